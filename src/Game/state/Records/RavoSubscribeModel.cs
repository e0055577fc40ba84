namespace RavoModel;

/// <summary>Whether the weekly subscription is active.</summary>
public sealed class RavoSubscribeModel : RavoSaveableData
{
    /// <summary>Subscription active.</summary>
    public bool mIsSubscription;

    /// <summary>UTC seconds at which the running period ends, as the purchase service last told; 0 when not known.</summary>
    public long ExpiresAt;

    /// <summary>The record, loaded.</summary>
    public RavoSubscribeModel() => Load();

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoSubscribeModel(Unloaded unloaded)
    {
    }

    /// <summary>Raised whenever the flag is written.</summary>
    public event Action? OnChangeSubscriptionState;

    /// <summary>The flag; writing it always recomputes the idle income and raises the event, even without a change.</summary>
    public bool IsSubscription
    {
        get => mIsSubscription;
        set
        {
            mIsSubscription = value;
            RavoUserDataController.Instance.ChangeIdleCash();
            OnChangeSubscriptionState?.Invoke();
        }
    }

    /// <inheritdoc />
    public override void Load()
    {
        mIsSubscription = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_IS_SUBSCRIPTION, false);
        ExpiresAt = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUBSCRIPTION_EXPIRY, 0L);
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_IS_SUBSCRIPTION, mIsSubscription);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUBSCRIPTION_EXPIRY, ExpiresAt);
    }
}
