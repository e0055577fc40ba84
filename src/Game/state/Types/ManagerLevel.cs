namespace RavoGameData;

/// <summary>Rank of a manager.</summary>
public enum ManagerLevel
{
    /// <summary>Junior.</summary>
    Junior = 0,
    /// <summary>Senior.</summary>
    Senior = 1,
    /// <summary>Executive.</summary>
    Executive = 2,
    /// <summary>Super.</summary>
    Super = 3,
}
