namespace RavoGameData;

/// <summary>Kind of a reward task.</summary>
public enum RewardTaskType
{
    /// <summary>CustomerCheckout.</summary>
    CustomerCheckout = 0,
    /// <summary>BusinessUpgrade.</summary>
    BusinessUpgrade = 1,
    /// <summary>HireBusinessManager.</summary>
    HireBusinessManager = 2,
    /// <summary>HireElevatorManager.</summary>
    HireElevatorManager = 3,
    /// <summary>HireCustomerManager.</summary>
    HireCustomerManager = 4,
    /// <summary>ActivateManagerSkill.</summary>
    ActivateManagerSkill = 5,
    /// <summary>UnlockBusiness.</summary>
    UnlockBusiness = 6,
    /// <summary>UsePropTool.</summary>
    UsePropTool = 7,
    /// <summary>ElevatorUpgrade.</summary>
    ElevatorUpgrade = 8,
    /// <summary>CustomerUpgrade.</summary>
    CustomerUpgrade = 9,
    /// <summary>WatchAds.</summary>
    WatchAds = 10,
    /// <summary>BuyBarrier.</summary>
    BuyBarrier = 11,
    /// <summary>UnlockBarrier.</summary>
    UnlockBarrier = 12,
}
