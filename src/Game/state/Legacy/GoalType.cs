namespace Pellworks.Data;

/// <summary>What a goal asks for.</summary>
public enum GoalType
{
    /// <summary>None.</summary>
    None = 0,
    /// <summary>BusinessBuild.</summary>
    BusinessBuild = 1,
    /// <summary>BusinessCollection.</summary>
    BusinessCollection = 2,
    /// <summary>BusinessAutoCollection.</summary>
    BusinessAutoCollection = 3,
    /// <summary>TheBusinessCustomerRequirement.</summary>
    TheBusinessCustomerRequirement = 4,
    /// <summary>BusinessesCustomerRequirement.</summary>
    BusinessesCustomerRequirement = 5,
    /// <summary>TotalCustomerRequirement.</summary>
    TotalCustomerRequirement = 6,
    /// <summary>MilestoneTotalRequirement.</summary>
    MilestoneTotalRequirement = 7,
    /// <summary>MoneyCollection.</summary>
    MoneyCollection = 8,
    /// <summary>TheBusinessUpgradeRequirement.</summary>
    TheBusinessUpgradeRequirement = 9,
    /// <summary>BusinessUpgradeTimes.</summary>
    BusinessUpgradeTimes = 10,
    /// <summary>CharactersUpgradeRequirement.</summary>
    CharactersUpgradeRequirement = 11,
    /// <summary>CharacterUpgradeTimes.</summary>
    CharacterUpgradeTimes = 12,
    /// <summary>CardCollection.</summary>
    CardCollection = 13,
    /// <summary>ColaSpend.</summary>
    ColaSpend = 14,
    /// <summary>ColaCollection.</summary>
    ColaCollection = 15,
    /// <summary>TradeTimes.</summary>
    TradeTimes = 16,
    /// <summary>PropPurchase.</summary>
    PropPurchase = 17,
    /// <summary>BusinessesUpgradeRequirement.</summary>
    BusinessesUpgradeRequirement = 18,
}
