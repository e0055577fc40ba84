namespace RavoGameData;

/// <summary>What a research skill changes.</summary>
public enum SkillType
{
    /// <summary>Income of one market.</summary>
    OneMarketIncome = 1,
    /// <summary>Income of every market.</summary>
    AllMarketIncome = 2,
    /// <summary>Barrier unlock price.</summary>
    BarrierUnlockCost = 3,
    /// <summary>Barrier unlock speed.</summary>
    BarrierUnlockSpeed = 4,
    /// <summary>Prestige price.</summary>
    PrestigeCost = 5,
    /// <summary>Offline reward rate.</summary>
    OfflineRewardRate = 6,
    /// <summary>Ad-boost factor.</summary>
    AdBoostRate = 7,
    /// <summary>Seconds one boost video adds.</summary>
    AdBoostLastTime = 8,
    /// <summary>Most boost seconds a market holds.</summary>
    MaxAdBoostTime = 9,
    /// <summary>One manager effect.</summary>
    ManagerEffect = 10,
    /// <summary>Manager skill active time of one station type.</summary>
    ManagerEffectTime = 11,
    /// <summary>Manager skill cooldown of one station type.</summary>
    ManagerEffectCooldown = 12,
    /// <summary>Manager hire price.</summary>
    ManagerHireCost = 13,
    /// <summary>Income of one continent.</summary>
    OneLandIncome = 14,
    /// <summary>MainlandMineIncome.</summary>
    MainlandMineIncome = 15,
    /// <summary>MainlandMineReward.</summary>
    MainlandMineReward = 16,
    /// <summary>AllMainlandMineIncome.</summary>
    AllMainlandMineIncome = 17,
    /// <summary>MainlandWorkerCapacity.</summary>
    MainlandWorkerCapacity = 19,
    /// <summary>SuperManagerHireCost.</summary>
    SuperManagerHireCost = 20,
    /// <summary>SuperManagerLevelUpCost.</summary>
    SuperManagerLevelUpCost = 21,
    /// <summary>SuperManagerPromotingCost.</summary>
    SuperManagerPromotingCost = 22,
}
