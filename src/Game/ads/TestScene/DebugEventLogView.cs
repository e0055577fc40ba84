/*
 * Shows the text of DebugEventLogManager for one ad format on a canvas that Start builds. The
 * buttons change adType, selectedStatus or selectedPlatform, after which Refresh asks the manager
 * for the matching lines and Show replaces the text. The manager's update event leads to the same
 * Refresh, so an update also replaces a configuration or unfiltered log on display. OnDestroy ends
 * the subscription and removes the canvas.
 */
using NuboMonetizationAds;

namespace NuboUnityAdsHelper;

/// <summary>The ads console: one format's log lines at a time, filtered by stage and network, or the format's configuration.</summary>
public sealed class DebugEventLogView : Behaviour
{
    private GameObject? _canvas;
    private Text? _contentText;
    private Text? adTypeText;
    private Button? _statusDropdown;
    private Button? _platformDropdown;
    private List<string> _statuses = new();
    private List<string> _platforms = new();

    public NuboMonetizationAdsFormat adType { get; private set; } = NuboMonetizationAdsFormat.video;

    public string selectedStatus { get; private set; } = DebugEventLogManager.kAllItemKey;

    public string selectedPlatform { get; private set; } = DebugEventLogManager.kAllItemKey;

    public string Content => _contentText?.Value ?? "";

    protected override void Start()
    {
        var log = DebugEventLogManager.Instance;
        log.LogUpdateEvents += OnLogUpdate;
        _statuses = log.GetStatusList();
        _platforms = log.GetPlatformList();
        // Build must come before Show, which drops its text while _contentText is null.
        Build();
        Show(log.GetLogs(adType, selectedStatus, selectedPlatform));
    }

    protected override void OnDestroy()
    {
        DebugEventLogManager.Instance.LogUpdateEvents -= OnLogUpdate;
        // The canvas is an object of its own, not a child of this one, so it has to be destroyed
        // separately.
        if (_canvas != null) GameObject.Destroy(_canvas);
    }

    /// <summary>Steps to the next stage of the list (the stand-in for a dropdown choice).</summary>
    public void NextStatus()
    {
        selectedStatus = Next(_statuses, selectedStatus);
        Caption(_statusDropdown, "Stage: " + selectedStatus);
        Refresh();
    }

    public void NextPlatform()
    {
        selectedPlatform = Next(_platforms, selectedPlatform);
        Caption(_platformDropdown, "Network: " + selectedPlatform);
        Refresh();
    }

    public void ToggleType()
    {
        // The wrap relies on the format values running from 0 without gaps: the last one plus 1,
        // modulo the count, gives 0.
        adType = (NuboMonetizationAdsFormat)(((int)adType + 1) % Enum.GetValues<NuboMonetizationAdsFormat>().Length);
        if (adTypeText != null) adTypeText.Value = "Type:" + adType;
        Refresh();
    }

    /// <summary>
    /// Bypasses both filters without resetting them; a format with no log entry shows as empty
    /// text.
    /// </summary>
    public void ShowAllLogs() => Show(DebugEventLogManager.Instance.Logs.GetValueOrDefault(adType) ?? "");

    public void ShowConfig() => Show(DebugEventLogManager.Instance.GetMonetizationAdsConfig(adType));

    public void ClearLogs()
    {
        DebugEventLogManager.Instance.ClearLogs(NuboMonetizationAdsFormat.video);
        DebugEventLogManager.Instance.ClearLogs(NuboMonetizationAdsFormat.interstitials);
    }

    /// <summary>
    /// Wraps at the end: with three items, index 2 gives (2 + 1) % 3 = 0. A current value missing
    /// from the list has index -1 and so leads to the first item.
    /// </summary>
    private static string Next(List<string> items, string current) =>
        items.Count == 0 ? current : items[(items.IndexOf(current) + 1) % items.Count];

    private static void Caption(Button? button, string text)
    {
        if (button?.GameObject.GetComponentInChildren<Text>() is { } label) label.Value = text;
    }

    /// <summary>
    /// The format is not compared with adType, so an update of another format redraws the shown one
    /// too.
    /// </summary>
    private void OnLogUpdate(NuboMonetizationAdsFormat format) => Refresh();

    private void Refresh() => Show(DebugEventLogManager.Instance.GetLogs(adType, selectedStatus, selectedPlatform));

    private void Show(string text)
    {
        if (_contentText != null) _contentText.Value = text;
    }

    private void Build()
    {
        // Order 950 places the console above the ads test scene, whose canvas uses 900.
        var t = DebugViewKit.Screen("DebugEventLogCanvas", 950, new Color(0.05f, 0.06f, 0.08f, 0.97f), out var canvas);
        _canvas = canvas;
        var top = -DebugViewKit.CornerHeight;
        _statusDropdown = DebugViewKit.Button(t, "Stage: all", new Vector2(-270, top - 60), new Vector2(500, 80), NextStatus);
        _platformDropdown = DebugViewKit.Button(t, "Network: all", new Vector2(270, top - 60), new Vector2(500, 80), NextPlatform);
        var x = -430f;
        foreach (var (caption, act) in new (string, Action)[] { ("Log", ShowAllLogs), ("Config", ShowConfig), ("Type", ToggleType), ("Clear", ClearLogs), ("Close", DebugEventLogController.DismissDebugView) })
        {
            DebugViewKit.Button(t, caption, new Vector2(x, top - 160), new Vector2(200, 76), act);
            x += 215;
        }

        adTypeText = DebugViewKit.Label(t, "Type:" + adType, new Vector2(0, top - 250), 36);
        // The log lines carry their stage's colour as markup; the list reads from the top like a log.
        _contentText = DebugViewKit.Label(t, "", Vector2.Zero, 24);
        _contentText.RichText = true;
        _contentText.Alignment = TextAnchor.UpperLeft;
        var listTop = top - 320;
        // The list starts at -520 (top is -200, less 320). Taking 520 and 40 off the design height
        // leaves a 40-unit margin at the bottom.
        var listHeight = RavoView.RavoScreenSettings.DesignHeight + listTop - 40;
        _contentText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, listTop - listHeight / 2), new Vector2(1040, listHeight));
    }
}
