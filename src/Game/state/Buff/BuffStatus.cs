namespace RavoGameData;

/// <summary>Whether a buff is passive, running or over.</summary>
public enum BuffStatus
{
    /// <summary>Always in effect, with no running time.</summary>
    Passiv = 0,
    /// <summary>Running for a limited time.</summary>
    Active = 1,
    /// <summary>Its time has run out.</summary>
    Expired = 2,
}
