namespace RavoController;

/// <summary>The subscription; switched off, as there is no remote configuration or purchase service.</summary>
public sealed class RavoSubscribeManager : Singleton<RavoSubscribeManager>
{
    private bool _showMainEntry = true;

    /// <summary>Raised when the main-screen entry is shown or hidden.</summary>
    public event Action? OnChangeMainEntry;

    /// <summary>True when the remote configuration enables the subscription (never, here).</summary>
    public static bool CanShowSubscriptionView() => false;

    /// <summary>True while the main-screen entry may show.</summary>
    public bool CanShowMainEntry() => _showMainEntry;

    /// <summary>Shows or hides the main-screen entry.</summary>
    public void ChangeShowMainEntry(bool show)
    {
        _showMainEntry = show;
        OnChangeMainEntry?.Invoke();
    }

    /// <summary>Grants the subscriber's daily items; none exist yet, so it finishes at once.</summary>
    public void GetSubscriptionReward(Action? finish) => finish?.Invoke();
}
