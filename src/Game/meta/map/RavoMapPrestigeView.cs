namespace RavoView;

/// <summary>The world map's prestige list: one row per owned market, each opening the prestige confirmation.</summary>
public sealed class RavoMapPrestigeView : RavoBasePopupUIView, IRowList
{
    /// <summary>Parent of the rows.</summary>
    public Transform? m_ContentTra;
    /// <summary>The panel behind the rows, sized to them.</summary>
    public RectTransform? m_BgTra;
    /// <summary>Template of a row.</summary>
    public Template? m_ItemObj;

    /// <summary>Height of the frame around the rows.</summary>
    public const float FrameHeight = 246f;

    /// <summary>The tallest the panel grows.</summary>
    public const float MaxHeight = 1500f;

    /// <inheritdoc />
    public void SetRows(Transform content, RectTransform background) => (m_ContentTra, m_BgTra) = (content, background);

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        EventLogger.LogEvent("dialog_prestige", "action", "show");
        SetUIName(RavoViewPrefabName.RAVO_MAPVIEW_PRESTIGEVIEW);
    }

    protected override void Start() => InitCityItem();

    /// <summary>One row per owned market, in market order; the panel grows with them up to its limit.</summary>
    public void InitCityItem()
    {
        if (m_ItemObj == null || m_ContentTra == null) return;
        var height = FrameHeight;
        var owned = RavoUserDataController.Instance.GetUserCommonData().BaseDataList.Count;
        for (var m = 1; m <= owned; m++)
        {
            var row = m_ItemObj.Instantiate(m_ContentTra);
            var item = row?.GetComponent<RavoMapCityPrestigeItem>();
            if (item == null) continue;
            item.Init(m);
            height += row!.RectTransform.SizeDelta.Y;
        }

        if (m_BgTra != null) m_BgTra.SizeDelta = new Vector2(m_BgTra.SizeDelta.X, Math.Clamp(height, 0, MaxHeight));
    }

    public override void CloseAction() => KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);

    protected override void OnDestroy() => EventLogger.LogEvent("dialog_prestige", "action", "close");
}
