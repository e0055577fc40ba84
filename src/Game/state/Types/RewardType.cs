namespace RavoGameData;

/// <summary>Currency a reward task pays.</summary>
public enum RewardType
{
    /// <summary>SuperCash.</summary>
    SuperCash = 0,
    /// <summary>Cash.</summary>
    Cash = 1,
}
