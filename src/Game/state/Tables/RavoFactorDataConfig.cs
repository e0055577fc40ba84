namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoFactorDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoFactorData> FactorDataConfig = new();
}
