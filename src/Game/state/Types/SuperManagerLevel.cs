namespace RavoGameData;

/// <summary>Rarity of a super manager.</summary>
public enum SuperManagerLevel
{
    /// <summary>Common.</summary>
    Common = 0,
    /// <summary>Rare.</summary>
    Rare = 1,
    /// <summary>Epic.</summary>
    Epic = 2,
}
