namespace RavoController;

/// <summary>The offline-earnings popup: it remembers that it is open and its close action.</summary>
public sealed class RavoOfflineRewardView
{
    /// <summary>The open popup, or none.</summary>
    public static RavoOfflineRewardView? Current { get; private set; }

    /// <summary>Run when the popup closes.</summary>
    public Action? OnCloseView;

    /// <summary>Opens the popup with its close action.</summary>
    public static RavoOfflineRewardView Open(Action? onClose)
    {
        Current = new RavoOfflineRewardView { OnCloseView = onClose };
        return Current;
    }

    /// <summary>Closes the popup and runs its close action.</summary>
    public void Close()
    {
        if (Current == this) Current = null;
        OnCloseView?.Invoke();
    }
}
