namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoManagerEffectConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoManagerEffectData> ManagerEffectDataConfig = new();
}
