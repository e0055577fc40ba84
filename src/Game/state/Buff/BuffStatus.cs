namespace RavoGameData;

/// <summary>Whether a buff is passive, running or over.</summary>
public enum BuffStatus
{
    /// <summary>Passiv.</summary>
    Passiv = 0,
    /// <summary>Active.</summary>
    Active = 1,
    /// <summary>Expired.</summary>
    Expired = 2,
}
