namespace RavoGameData;

/// <summary>The reward-ad offers.</summary>
public enum RewardAdsType
{
    /// <summary>A bus of extra customers.</summary>
    BUS = 0,
    /// <summary>The VIP tap game.</summary>
    VIP = 1,
    /// <summary>Special boost of the checkout.</summary>
    FAST_CUSTOMER = 2,
    /// <summary>Special boost of the elevator.</summary>
    FAST_ELEVATOR = 3,
    /// <summary>Special boost of the floors.</summary>
    FAST_WORKER = 4,
}
