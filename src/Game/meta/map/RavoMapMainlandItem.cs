namespace RavoView;

/// <summary>One continent of the collect popup: its markets' lines, their total, and the Boost All and Collect video offers.</summary>
public sealed class RavoMapMainlandItem : Behaviour
{
    /// <summary>Row height with three lines or more.</summary>
    public const float TallHeight = 920f;

    /// <summary>Row height with fewer than three lines.</summary>
    public const float ShortHeight = 696f;

    /// <summary>Coins that fly to the cash counter.</summary>
    public const int FlyCoins = 15;

    /// <summary>Continent name.</summary>
    public Text? m_NameText;
    /// <summary>The lines' total.</summary>
    public Text? m_TotalText;
    /// <summary>Template of a market line.</summary>
    public Template? m_LineObj;
    /// <summary>Parent of the lines.</summary>
    public Transform? m_LineParent;
    /// <summary>Boost All.</summary>
    public Button? m_BoostBtn;
    /// <summary>Collect.</summary>
    public Button? m_CollectBtn;
    /// <summary>The video icons of the two buttons.</summary>
    public Image? m_BoostVideoIcon, m_CollectVideoIcon;
    /// <summary>The video animations of the two buttons.</summary>
    public GameObject? m_BoostVideoAnim, m_CollectVideoAnim;
    /// <summary>The continent's currency icon.</summary>
    public Image? m_CashIcon;

    /// <summary>The continent (0 to 3).</summary>
    public int mAreaIndex;
    /// <summary>The market lines in market order.</summary>
    public readonly List<RavoMapCityCollectItem> mCityList = new();
    /// <summary>The lines' uncollected cash at the latest refresh.</summary>
    public double mTotalCash;

    private Transform? _popup;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Builds the row of a continent; its tips go under <paramref name="parent"/>.</summary>
    public void Init(int areaIndex, Transform parent)
    {
        mAreaIndex = areaIndex;
        _popup = parent;
        mCityList.Clear();
        InitUI();
    }

    private void InitUI()
    {
        if (m_NameText != null) m_NameText.Value = RavoMapNames.GetMapAreaName(mAreaIndex).ToUpperInvariant();
        var owned = Users.GetUserCommonData().BaseDataList.Count;
        var k = Math.Min(owned - 5 * mAreaIndex, 5);
        var rt = GameObject.RectTransform;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, k >= 3 ? TallHeight : ShortHeight);
        for (var i = 0; i < k && m_LineObj != null && m_LineParent != null; i++)
        {
            var line = m_LineObj.Instantiate(m_LineParent)?.GetComponent<RavoMapCityCollectItem>();
            if (line == null) continue;
            line.Init(5 * mAreaIndex + i + 1);
            mCityList.Add(line);
        }

        RefreshUI();
        BindButtons();
        RavoMapCityPrestigeItem.SetCashIcon(m_CashIcon, mAreaIndex);
    }

    /// <summary>Refreshes every line and the total.</summary>
    public void RefreshUI()
    {
        mTotalCash = 0;
        foreach (var line in mCityList)
        {
            line.RefreshUI();
            mTotalCash += line.StoreIdleCash;
        }

        if (m_TotalText != null) m_TotalText.Value = NumberUnit.MinifyFormat(mTotalCash);
    }

    // Bound once: a continent with nothing to collect when the popup opened keeps its disabled Collect button.
    private void BindButtons()
    {
        if (mCityList.Count <= 4) Disable(m_BoostBtn, m_BoostVideoIcon, m_BoostVideoAnim, "rv_map_boost_disable");
        m_BoostBtn?.OnClick.AddListener(BoostAll);
        if (mTotalCash != 0) m_CollectBtn?.OnClick.AddListener(Collect);
        else
        {
            if (m_CollectBtn != null) m_CollectBtn.Interactable = false;
            Disable(m_CollectBtn, m_CollectVideoIcon, m_CollectVideoAnim, "rv_map_collect_disable");
        }
    }

    private static void Disable(Button? button, Image? videoIcon, GameObject? videoAnim, string icon)
    {
        if (button?.TargetGraphic is Image image && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MapView, "rv_map_disable") is { } bg) image.Sprite = bg;
        if (videoIcon != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MapView, icon) is { } s) videoIcon.Sprite = s;
        videoAnim?.SetActive(false);
    }

    /// <summary>A video adds boost time to every market of the continent, once all five are owned.</summary>
    public void BoostAll()
    {
        EventLogger.LogEvent("dialog_collect", "action", "boost_all");
        if (mCityList.Count <= 4)
        {
            RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_4"), _popup?.GameObject);
            return;
        }

        RavoAdsShowController.Instance.ShowVideo("Boost All", (reward, _) =>
        {
            if (!reward) return;
            RavoZuBehaviorTrackHelper.TrackBaseEvent("play_ad_boostall");
            RavoZuBehaviorTrackHelper.TrackMapBoostAll(m_NameText?.Value ?? "");
            var buff = RavoBuffDataController.Instance;
            Users.AddADBoostTime(buff.GetADBoostOnceTime(), buff.GetADBoostMaxTime(), mAreaIndex);
            // Paid for a watched video: a stop right after must not lose it.
            RavoGameDataController.Instance.SavePoint();
        }, Transform);
    }

    /// <summary>A video pays twice the continent's uncollected cash into its own currency.</summary>
    public void Collect()
    {
        EventLogger.LogEvent("dialog_collect", "action", "collect_all");
        RavoAdsShowController.Instance.ShowVideo("Collect", (reward, _) =>
        {
            if (reward) Grant();
        }, Transform);
    }

    // The total is taken at the moment of the grant from the records and emptied with it: a second collect of the
    // same cash (a second video, or one started before the figures refreshed) finds nothing.
    private void Grant()
    {
        RefreshUI();
        var total = mTotalCash;
        if (total <= 0) return;
        var a = Users.GetUserCommonData();
        var before = a.GetAreaCash(mAreaIndex);
        Users.ChangeCash(true, 2 * total, mAreaIndex);
        foreach (var line in mCityList) line.EmptyCash();
        // Paid for a watched video: a stop right after must neither lose it nor find the cash still there to collect.
        RavoGameDataController.Instance.SavePoint();
        RavoZuBehaviorTrackHelper.TrackBaseEvent("play_ad_collectall");
        RavoZuBehaviorTrackHelper.TrackMapCollectAll(m_NameText?.Value ?? "", mCityList.Count, 2 * total);
        RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Base_Collect") + " " + NumberUnit.MinifyFormat(total) + "!", _popup?.GameObject);
        RefreshUI();
        // The counter on screen shows the current continent; cash of another one lands without counting it up.
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        if (a.AreaIndex != mAreaIndex) return;
        CashAnimController.CashFlyAnim(counter?.TxtCurrentCash, counter?.TransIcon?.GameObject, new Vector2(Transform.Position.X, Transform.Position.Y), before, a.GetAreaCash(mAreaIndex) - before, FlyCoins, null);
    }
}
