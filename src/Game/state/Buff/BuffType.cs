namespace RavoGameData;

/// <summary>Kind of a multiplier buff.</summary>
public enum BuffType
{
    /// <summary>BaseFactor.</summary>
    BaseFactor = 0,
    /// <summary>Prestige.</summary>
    Prestige = 1,
    /// <summary>Tools.</summary>
    Tools = 2,
    /// <summary>Iap.</summary>
    Iap = 3,
    /// <summary>AdBoost.</summary>
    AdBoost = 4,
    /// <summary>Research.</summary>
    Research = 5,
    /// <summary>Card.</summary>
    Card = 6,
    /// <summary>Invite.</summary>
    Invite = 7,
}
