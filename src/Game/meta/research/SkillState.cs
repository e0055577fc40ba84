namespace RavoView;

/// <summary>Where a skill node stands, worked out from the saved levels.</summary>
public enum SkillState
{
    /// <summary>Its parent is not bought yet (or the skill cannot be bought).</summary>
    Lock = 0,
    /// <summary>Level 0 and buyable.</summary>
    CanUnlock = 1,
    /// <summary>Bought, with levels left.</summary>
    CanUpgrade = 2,
    /// <summary>At its top level.</summary>
    Max = 3,
}
