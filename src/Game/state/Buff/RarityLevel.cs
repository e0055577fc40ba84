namespace RavoGameData;

/// <summary>Rarity of a card.</summary>
public enum RarityLevel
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
