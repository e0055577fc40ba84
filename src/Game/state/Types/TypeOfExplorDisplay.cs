namespace RavoGameData;

/// <summary>How an expedition reward is shown before the trip.</summary>
public enum TypeOfExplorDisplay
{
    /// <summary>Clear.</summary>
    Clear = 0,
    /// <summary>Vague.</summary>
    Vague = 1,
    /// <summary>Unknown.</summary>
    Unknown = 2,
}
