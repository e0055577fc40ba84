namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoMergeBuyDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoMergeBuyData> MergeBuyDataConfig = new();
}
