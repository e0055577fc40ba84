namespace RavoGameData;

/// <summary>Progress of one tutorial key.</summary>
public enum GuideState : byte
{
    /// <summary>NotStart.</summary>
    NotStart = 0,
    /// <summary>Guiding.</summary>
    Guiding = 1,
    /// <summary>Complete.</summary>
    Complete = 2,
}
