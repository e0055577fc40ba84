namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoLocalizationDataConfig
{
    /// <summary>The table's rows.</summary>
    public LocalizationConfigDictionary LocalizationConfig = new();
}
