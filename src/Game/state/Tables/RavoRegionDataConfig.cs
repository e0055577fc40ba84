namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoRegionDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoRegionData> RegionDataConfig = new();
}
