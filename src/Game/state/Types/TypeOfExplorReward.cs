namespace RavoGameData;

/// <summary>Kind of an expedition reward.</summary>
public enum TypeOfExplorReward
{
    /// <summary>InstantCash.</summary>
    InstantCash = 0,
    /// <summary>Boost.</summary>
    Boost = 1,
    /// <summary>Diamonds.</summary>
    Diamonds = 2,
}
