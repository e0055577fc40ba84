namespace RavoGameData;

/// <summary>Rank of an expedition.</summary>
public enum TypeOfExplorLevel
{
    /// <summary>Common.</summary>
    Common = 0,
    /// <summary>Rare.</summary>
    Rare = 1,
    /// <summary>Epic.</summary>
    Epic = 2,
    /// <summary>Legendary.</summary>
    Legendary = 3,
}
