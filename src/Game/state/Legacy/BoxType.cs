namespace Pellworks.Data;

/// <summary>Kind of reward box a goal or the store gives.</summary>
public enum BoxType
{
    /// <summary>None.</summary>
    None = 0,
    /// <summary>GoalBronze.</summary>
    GoalBronze = 1,
    /// <summary>GoalSilver.</summary>
    GoalSilver = 2,
    /// <summary>GoalGold.</summary>
    GoalGold = 3,
    /// <summary>StoreLegendary.</summary>
    StoreLegendary = 4,
    /// <summary>StoreGold.</summary>
    StoreGold = 5,
    /// <summary>StoreFree.</summary>
    StoreFree = 6,
    /// <summary>Boss.</summary>
    Boss = 7,
    /// <summary>SpecialDeal.</summary>
    SpecialDeal = 8,
}
