using NuboMonetizationAds;

namespace NuboUnityAdsHelper;

/// <summary>
/// The ads debug log: per format, one line for each step of every placement id and free-form DEBUG lines, recorded only
/// while its switch is on. Each format keeps its newest <see cref="MaxLinesPerFormat"/> lines of each kind, so a long
/// session cannot fill the memory.
/// </summary>
public sealed class DebugEventLogManager : Singleton<DebugEventLogManager>
{
    public const string kAllItemKey = "all";

    public const string DebugLogEnableKey = "nubo_unity_ads_debug_log_enable";

    /// <summary>How many step lines, and how many DEBUG lines, a format keeps.</summary>
    public const int MaxLinesPerFormat = 500;

    private readonly Dictionary<NuboMonetizationAdsFormat, Queue<DebugLogModel>> _steps = new();
    private readonly Dictionary<NuboMonetizationAdsFormat, Queue<string>> _debugLines = new();
    private bool _enabled;

    public DebugEventLogManager()
    {
        // A stored switch belongs to a development device: a player's build records nothing, whatever the settings say.
        _enabled = NuboAdDebug.DebugBuild && GameSettings.Store.GetInt(DebugLogEnableKey) != 0;
    }

    /// <summary>Stage names seen so far, in first-seen order.</summary>
    public List<string> statusList { get; } = new();

    /// <summary>Non-empty platform names seen so far, in first-seen order.</summary>
    public List<string> platformList { get; } = new();

    /// <summary>The mediation model of each format as indented JSON, once the console asked for it.</summary>
    public Dictionary<NuboMonetizationAdsFormat, string> monetizationAdsConfig { get; } = new();

    /// <summary>Raised after each step line and after a clear.</summary>
    public event DebugEventLogUpdate? LogUpdateEvents;

    /// <summary>Every kept step line of each format, each followed by an empty line.</summary>
    public Dictionary<NuboMonetizationAdsFormat, string> Logs =>
        _steps.ToDictionary(p => p.Key, p => string.Concat(p.Value.Select(m => m.log + "\n\n")));

    /// <summary>Every kept DEBUG line of each format, each followed by an empty line.</summary>
    public Dictionary<NuboMonetizationAdsFormat, string> DevDebugLogs =>
        _debugLines.ToDictionary(p => p.Key, p => string.Concat(p.Value.Select(l => l + "\n\n")));

    /// <summary>The kept step lines of each format as records, oldest first, for filtering.</summary>
    public Dictionary<NuboMonetizationAdsFormat, List<DebugLogModel>> LogList =>
        _steps.ToDictionary(p => p.Key, p => p.Value.ToList());

    /// <summary>The recording switch.</summary>
    public static bool isDebugLogEnabled() => Instance._enabled;

    /// <summary>Switches recording on for this run and stores the switch; only a debug build reads it back at the next start.</summary>
    public static void EnableDebugLog()
    {
        Instance._enabled = true;
        GameSettings.Store.SetInt(DebugLogEnableKey, 1);
    }

    public void DidRequest(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId) =>
        Step(format, platform.ToString(), placementId, AdLogStage.DidRequest, null);

    /// <summary>LoadOK when the error is empty, else LoadFailed with it.</summary>
    public void DidResponse(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId, string? error) =>
        Step(format, platform.ToString(), placementId, error.IsValid() ? AdLogStage.LoadFailed : AdLogStage.LoadOK, error);

    /// <summary>PlayOK when the error is empty, else PlayFailed with it.</summary>
    public void DidShow(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId, string? error) =>
        Step(format, platform.ToString(), placementId, error.IsValid() ? AdLogStage.PlayFailed : AdLogStage.PlayOK, error);

    public void DidImpression(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId) =>
        Step(format, platform.ToString(), placementId, AdLogStage.Impression, null);

    public void DidClose(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId, bool receivedReward) =>
        Step(format, platform.ToString(), placementId, AdLogStage.Close, null, receivedReward);

    public void DidClick(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId) =>
        Step(format, platform.ToString(), placementId, AdLogStage.Click, null);

    /// <summary>A step line of any stage, the platform given as text.</summary>
    public void LogDebugInfo(NuboMonetizationAdsFormat format, string? platform, string? placementId, AdLogStage stage, string? error) =>
        Step(format, platform, placementId, stage, error);

    /// <summary>A DEBUG line of the format.</summary>
    public void LogDebugInfo(NuboMonetizationAdsFormat format, string? debugInfo)
    {
        if (!_enabled) return;
        var line = new DebugLogModel(format, debugInfo, WallClock.LocalNow);
        Keep(_debugLines, format, line.log);
        AddOnce(statusList, nameof(AdLogStage.DEBUG));
    }

    /// <summary>The format's lines filtered by stage and platform ("all" for any); DEBUG gives the free-form lines whatever the platform.</summary>
    public string GetLogs(NuboMonetizationAdsFormat format, string status, string platform)
    {
        if (status == kAllItemKey && platform == kAllItemKey) return Logs.GetValueOrDefault(format) ?? "";
        if (status == nameof(AdLogStage.DEBUG)) return DevDebugLogs.GetValueOrDefault(format) ?? "";
        if (!_steps.TryGetValue(format, out var lines)) return "";
        return string.Concat(lines
            .Where(m => (platform == kAllItemKey || m.platform == platform) && (status == kAllItemKey || m.status.ToString() == status))
            .Select(m => m.log + "\n\n"));
    }

    public List<string> GetStatusList() => statusList.Prepend(kAllItemKey).ToList();

    public List<string> GetPlatformList() => platformList.Prepend(kAllItemKey).ToList();

    /// <summary>The format's configuration text, taken from the model in force the first time and kept from then on.</summary>
    public string GetMonetizationAdsConfig(NuboMonetizationAdsFormat format)
    {
        if (monetizationAdsConfig.TryGetValue(format, out var text)) return text;
        var model = NuboMonetizationAdsManager.Instance.GetMonetizationInitializationConfig(format);
        text = model == null ? "" : System.Text.Json.JsonSerializer.Serialize(model, new System.Text.Json.JsonSerializerOptions(NuboUnityNetwork.NuboJson.Options) { WriteIndented = true });
        monetizationAdsConfig[format] = text;
        return text;
    }

    public void SetAdConfigWithPrettyPrintJson(NuboMonetizationAdsFormat format, string json) => monetizationAdsConfig[format] = json;

    /// <summary>Empties the lines of every format, then raises <see cref="LogUpdateEvents"/> with the given one.</summary>
    public void ClearLogs(NuboMonetizationAdsFormat format)
    {
        _steps.Clear();
        _debugLines.Clear();
        LogUpdateEvents?.Invoke(format);
    }

    private void Step(NuboMonetizationAdsFormat format, string? platform, string? placementId, AdLogStage stage, string? error, bool reward = false)
    {
        if (!_enabled) return;
        var model = new DebugLogModel(format, platform, placementId, stage, error, WallClock.LocalNow, reward);
        AddOnce(statusList, stage.ToString());
        if (model.platform.IsValid()) AddOnce(platformList, model.platform);
        Keep(_steps, format, model);
        LogUpdateEvents?.Invoke(format);
    }

    private static void Keep<T>(Dictionary<NuboMonetizationAdsFormat, Queue<T>> table, NuboMonetizationAdsFormat format, T item)
    {
        if (!table.TryGetValue(format, out var lines)) table[format] = lines = new Queue<T>();
        lines.Enqueue(item);
        while (lines.Count > MaxLinesPerFormat) lines.Dequeue();
    }

    private static void AddOnce(List<string> list, string name)
    {
        if (!list.Contains(name)) list.Add(name);
    }
}
