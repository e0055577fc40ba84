namespace RavoView;

/// <summary>
/// The research button of the world map: it first sells the feature for the first continent's cash, then opens the
/// research tree. It builds its own button on the map's (empty) entrance node when the node has none.
/// </summary>
public sealed class RavoResearchEntrance : Behaviour
{
    /// <summary>Price of the research feature in the first continent's cash.</summary>
    public const double UNLOCK_COST = 28800000000000.0;

    /// <summary>The button.</summary>
    public Button? m_BtnEntrance;
    /// <summary>Lock or research picture.</summary>
    public Image? m_EntranceImg;
    /// <summary>Behind the title.</summary>
    public Transform? m_TFTitleBg;
    /// <summary>Behind the price; shown while locked.</summary>
    public Transform? m_TFCashBg;
    /// <summary>The price.</summary>
    public Text? m_TxtCost;
    /// <summary>The map's scroll view, whose zoom the labels follow.</summary>
    public PinchableScrollRect? m_SRMain;
    /// <summary>Where the unlock hint points.</summary>
    public RectTransform? m_UnlockGuide;

    private bool mIsUnlock, mIsShowTip, _cashListening, _initialised;
    private PinchableScrollRect? _scaleSource;

    private static readonly Color Short = ColorUtil.HexToColor("#FF6F6F");
    private static readonly Color Enough = ColorUtil.HexToColor("#FFFFFF");

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private static double FirstContinentCash => Users.GetUserCommonData().CashList.GetValueOrDefault(0);

    /// <summary>Unlocked (a copy of the saved flag).</summary>
    public bool IsUnlock => mIsUnlock;

    /// <summary>Set up by the world map when it is built.</summary>
    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        if (m_BtnEntrance == null) RavoResearchEntranceParts.Build(this);
        if (m_TxtCost != null) m_TxtCost.Value = NumberUnit.MinifyFormat(UNLOCK_COST);
        mIsUnlock = Users.GetUserCommonData().SkillPointModel.IsUnlock;
        if (!mIsUnlock)
        {
            Users.OnCashChanged += OnCashChanged;
            _cashListening = true;
        }
        UpdateShow();
        m_BtnEntrance?.OnClick.AddListener(OnTap);
        FollowMapScale();
        CheckShowUnlockGuide();
    }

    protected override void OnDestroy()
    {
        if (_cashListening) Users.OnCashChanged -= OnCashChanged;
        _cashListening = false;
        if (_scaleSource is { IsAlive: true }) _scaleSource.OnScaleChanged -= OnScaleChanged;
        _scaleSource = null;
    }

    private void FollowMapScale()
    {
        if (m_SRMain == null) return;
        _scaleSource = m_SRMain;
        m_SRMain.OnScaleChanged += OnScaleChanged;
        if (m_SRMain.Content is { } content) OnScaleChanged(content.LocalScale);
    }

    /// <summary>Picture and price for the lock state.</summary>
    public void UpdateShow()
    {
        if (!mIsUnlock) OnCashChanged();
        if (m_EntranceImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_SkillTreeView, mIsUnlock ? "rv_skilltree_icon_unlock" : "rv_skilltree_icon_lock") is { } s)
            m_EntranceImg.Sprite = s;
        m_TFCashBg?.GameObject.SetActive(!mIsUnlock);
    }

    /// <summary>The price turns red while the first continent cannot pay it.</summary>
    public void OnCashChanged()
    {
        if (m_TxtCost != null) m_TxtCost.Color = FirstContinentCash < UNLOCK_COST ? Short : Enough;
        CheckShowUnlockGuide();
    }

    /// <summary>Points at the entrance once per map opening, as soon as the feature can be bought.</summary>
    public void CheckShowUnlockGuide()
    {
        if (mIsShowTip || mIsUnlock || FirstContinentCash < UNLOCK_COST) return;
        mIsShowTip = true;
        RavoGuideTriggers.ShowHint(m_UnlockGuide ?? GameObject.RectTransform, GuideHintLook.ArrowOnly);
    }

    /// <summary>Keeps the labels readable at every zoom of the map.</summary>
    public void OnScaleChanged(Vector3 scale)
    {
        if (scale.X == 0) return;
        var s = Math.Min(0.642f / scale.X + 0.708f, 1.15f);
        if (m_TFTitleBg != null) m_TFTitleBg.LocalScale = new Vector3(s, s, 1);
        if (m_TFCashBg != null) m_TFCashBg.LocalScale = new Vector3(s, s, 1);
    }

    private void OnTap()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (mIsUnlock)
        {
            EventLogger.LogEvent("map_scene", "click", "research");
            OpenTree();
            return;
        }
        if (FirstContinentCash < UNLOCK_COST)
        {
            RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_10"), m_SRMain?.Transform.Parent?.GameObject);
            return;
        }
        RavoZuBehaviorTrackHelper.TrackBaseEvent("skill_unlock");
        if (_cashListening) Users.OnCashChanged -= OnCashChanged;
        _cashListening = false;
        Users.ChangeCash(false, UNLOCK_COST, 0);
        mIsUnlock = true;
        Users.GetUserCommonData().SkillPointModel.IsUnlock = true;
        RavoGameDataController.Instance.SavePoint();
        UpdateShow();
        OpenTree();
    }

    /// <summary>Opens the research tree.</summary>
    public static void OpenTree() => RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SKILLTREEVIEW);
}
