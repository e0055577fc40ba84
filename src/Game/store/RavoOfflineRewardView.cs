namespace RavoController;

/// <summary>
/// The offline-earnings popup. Until its window is in the game it pays what it stands for when it opens (the idle cash
/// the market gathered while the player was away, the props' share included), says so in a short tip and closes, so the
/// start-up popups queued after it go on.
/// </summary>
public sealed class RavoOfflineRewardView
{
    /// <summary>The open popup, or none.</summary>
    public static RavoOfflineRewardView? Current { get; private set; }

    /// <summary>Run when the popup closes.</summary>
    public Action? OnCloseView;

    /// <summary>What the popup paid, once it has.</summary>
    public double Paid { get; private set; }

    /// <summary>Opens the popup with its close action; without its window it pays at once and closes.</summary>
    public static RavoOfflineRewardView Open(Action? onClose)
    {
        var view = new RavoOfflineRewardView { OnCloseView = onClose };
        Current = view;
        view.Collect();
        view.Close();
        return view;
    }

    /// <summary>Pays the time away once: the current area's cash grows by it, and the away time and its cash go back to 0.</summary>
    public void Collect()
    {
        if (Paid > 0) return;
        var offline = RavoOfflineTimeController.Instance;
        var amount = offline.BaseIncome + offline.ToolsIncome;
        offline.InitOfflineTimes();
        offline.BaseIncome = 0;
        offline.ToolsIncome = 0;
        if (!double.IsFinite(amount) || amount <= 0) return;
        Paid = amount;
        RavoUserDataController.Instance.ChangeCash(true, amount, -1);
        Log.Info("offline earnings paid: " + amount.ToString("R", CultureInfo.InvariantCulture));
        RavoMessageBoxManager.ShowLabelTips("While you were away your market earned " + NumberUnit.MinifyFormat(amount) + "!");
    }

    /// <summary>Closes the popup and runs its close action.</summary>
    public void Close()
    {
        if (Current == this) Current = null;
        OnCloseView?.Invoke();
    }
}
