namespace RavoView;

/// <summary>The world map's collect popup: the owned markets by continent, their uncollected cash and boost time, and two video offers per continent.</summary>
public sealed class RavoMapCollectView : RavoBasePopupUIView, IRowList
{
    /// <summary>Parent of the continent rows.</summary>
    public Transform? m_ContentTra;
    /// <summary>The panel behind the rows, sized to them.</summary>
    public RectTransform? m_BgTra;
    /// <summary>Template of a continent row.</summary>
    public Template? m_ItemObj;

    /// <summary>The continent rows in continent order.</summary>
    public readonly List<RavoMapMainlandItem> m_AreaList = new();

    private Routine? _refresh;

    /// <inheritdoc />
    public void SetRows(Transform content, RectTransform background) => (m_ContentTra, m_BgTra) = (content, background);

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        EventLogger.LogEvent("dialog_collect", "action", "show");
        SetUIName(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW);
    }

    protected override void Start()
    {
        InitAreaItem();
        _refresh = StartRoutine(RefreshCash());
    }

    /// <summary>One row per continent the player owns a market of; the panel grows with them up to its limit.</summary>
    public void InitAreaItem()
    {
        if (m_ItemObj == null || m_ContentTra == null) return;
        var owned = RavoUserDataController.Instance.GetUserCommonData().BaseDataList.Count;
        var height = RavoMapPrestigeView.FrameHeight;
        for (var a = 0; a < (owned + 4) / 5; a++)
        {
            var item = m_ItemObj.Instantiate(m_ContentTra)?.GetComponent<RavoMapMainlandItem>();
            if (item == null) continue;
            item.Init(a, Transform);
            m_AreaList.Add(item);
            height += item.GameObject.RectTransform.SizeDelta.Y;
        }

        if (m_BgTra != null) m_BgTra.SizeDelta = new Vector2(m_BgTra.SizeDelta.X, Math.Clamp(height, 0, RavoMapPrestigeView.MaxHeight));
    }

    // Game time: the figures stand still while a tutorial step holds the game.
    private IEnumerator RefreshCash()
    {
        while (true)
        {
            foreach (var row in m_AreaList) row.RefreshUI();
            yield return new WaitSeconds(1f);
        }
    }

    public override void CloseAction() => KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);

    protected override void OnDestroy()
    {
        StopRoutine(_refresh);
        EventLogger.LogEvent("dialog_collect", "action", "close");
    }
}
