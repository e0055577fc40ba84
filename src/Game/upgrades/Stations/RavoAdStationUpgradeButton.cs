namespace RavoView;

/// <summary>The checkout's and the elevator's upgrade buttons: besides the normal look, an ad look while a free-level offer is pending.</summary>
public abstract class RavoAdStationUpgradeButton : RavoUpgradeButton
{
    /// <summary>Reward-task arrow.</summary>
    public RavoTaskArrow? m_RewardGuide;
    /// <summary>Background image.</summary>
    public Image? m_ImgUpgradeBG;
    /// <summary>Objects of the normal look.</summary>
    public GameObject? m_GONormal;
    /// <summary>Objects of the ad look.</summary>
    public GameObject? m_GOAds;
    /// <summary>Button of the ad look.</summary>
    public Button? m_BtnAdsUpgrade;
    /// <summary>Text of the ad look.</summary>
    public Text? m_TxtAdsUpgrade;
    /// <summary>The shine over the ad look.</summary>
    public ZNBtnFlashAnimation? m_BFA;

    private bool _clicksBound;

    /// <summary>The reward-task type whose arrow points here.</summary>
    protected abstract RewardTaskType TaskType { get; }

    /// <summary>The panel path the button opens.</summary>
    protected abstract string PanelPath { get; }

    /// <summary>Analytics value of a click.</summary>
    protected abstract string ClickValue { get; }

    /// <summary>Subscribes or drops the station's upgrade and offer events.</summary>
    protected abstract void SubscribeStation(bool on);

    /// <summary>Creation: the normal look and the task arrow and offer subscriptions.</summary>
    protected override void Awake()
    {
        NormalInit();
        RavoUserDataController.Instance.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
        PointGuide(true);
        SubscribeStation(true);
    }

    private Func<Engine.RectTransform?>? _guideTarget;

    private string GuideTargetName => mManagerType == ManagerType.Customer ? "m_TFCustomerUpgrade" : "m_TFElevatorUpgrade";

    // The station's guide for a full pile (the checkout's) or too many goods (the elevator's) points at this button.
    private void PointGuide(bool on)
    {
        _guideTarget ??= () => m_BtnUpgrade?.GameObject.Transform as Engine.RectTransform;
        if (on) RavoGuideTriggers.AddTarget(GuideTargetName, _guideTarget);
        else RavoGuideTriggers.RemoveTarget(GuideTargetName, _guideTarget);
    }

    /// <inheritdoc />
    public override void Init()
    {
        InitLevelText();
        AddUpdateClickListener();
    }

    /// <summary>Both looks open the panel.</summary>
    public void AddUpdateClickListener()
    {
        if (_clicksBound) return;
        _clicksBound = true;
        m_BtnUpgrade?.OnClick.AddListener(ShowUpgradeView);
        m_BtnAdsUpgrade?.OnClick.AddListener(ShowUpgradeView);
    }

    /// <summary>Opens the station's panel.</summary>
    public void ShowUpgradeView()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("main_scene", "click", ClickValue);
        RavoWindowManager.ShowGameUpgradeView(PanelPath);
    }

    /// <summary>The station was upgraded (or its offer ended): normal look, level re-read.</summary>
    protected void OnStationUpgrade()
    {
        if (!IsAlive) return;
        NormalInit();
        InitLevelText();
    }

    /// <summary>An offer is pending for the station: the ad look with the free levels.</summary>
    protected void OnStationAdsShow()
    {
        if (!IsAlive) return;
        m_GONormal?.SetActive(false);
        m_GOAds?.SetActive(true);
        m_BFA?.GameObject.SetActive(true);
        SetBackground("rv_upgrade_ads_bg");
        var n = Math.Max(0, Math.Min(RavoAdStationUpgradeView.FreeLevels, UpgradePricing.TableLength(mManagerType, 1) - mCurrentLevel));
        if (m_TxtAdsUpgrade != null)
            m_TxtAdsUpgrade.Value = "Lv." + mCurrentLevel.ToString(CultureInfo.InvariantCulture) + " <color=#ffe100>+" + n.ToString(CultureInfo.InvariantCulture) + "</color>";
        EventLogger.LogEvent("ad_upgrade", "action", "show");
    }

    /// <summary>The normal look.</summary>
    public void NormalInit()
    {
        if (m_GONormal is { ActiveSelf: true } && m_GOAds is not { ActiveSelf: true }) return;
        m_BFA?.StopFlashAnimation();
        m_GONormal?.SetActive(true);
        m_GOAds?.SetActive(false);
        SetBackground("rv_upgrade_bt");
    }

    /// <summary>Whether the ad look is shown.</summary>
    public bool IsAdLook => m_GOAds is { ActiveSelf: true };

    private void SetBackground(string sprite)
    {
        if (m_ImgUpgradeBG == null || !Runtime.HasCurrent) return;
        var s = RavoAreaResLoadHelper.Instance.LoadSprite(RavoAreaResLoadHelper.Atl_GameView, sprite);
        if (s != null) m_ImgUpgradeBG.Sprite = s;
    }

    private void OnMoveToCurrentTaskShowArrow(int layer, RewardTaskType type)
    {
        if (type != TaskType) return;
        if (m_RewardGuide != null) m_RewardGuide.ShowRewardTaskArrowOnly();
        else RavoGuideTriggers.ShowHint(m_BtnUpgrade?.GameObject.RectTransform, GuideHintLook.TaskArrow);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        RavoUserDataController.Instance.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
        PointGuide(false);
        SubscribeStation(false);
    }
}
