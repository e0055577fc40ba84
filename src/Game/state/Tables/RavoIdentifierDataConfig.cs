namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoIdentifierDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoIdentifierData> IdentifierDataConfig = new();
}
