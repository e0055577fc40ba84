namespace RavoView;

/// <summary>The upgrade panel of one worker floor at a time; the carousel moves it between floors in place.</summary>
public sealed class RavoWorkerUpgradeView : RavoStationUpgradeView
{
    /// <summary>Goods name and level.</summary>
    public Text? m_TxtLevel;
    /// <summary>Picture of the floor's goods.</summary>
    public Image? m_ImgAvator;
    /// <summary>Workers.</summary>
    public Text? m_TxtWorkerCurrent;
    /// <summary>Gain of workers.</summary>
    public Text? m_TxtWorkerAdd;
    /// <summary>Worker walking speed.</summary>
    public Text? m_TxtWalkingSpeedCurrent;
    /// <summary>Gain of walking speed.</summary>
    public Text? m_TxtWalkingSpeedAdd;
    /// <summary>Production speed.</summary>
    public Text? m_TxtMiningSpeedCurrent;
    /// <summary>Gain of production speed.</summary>
    public Text? m_TxtMiningSpeedAdd;
    /// <summary>Worker capacity.</summary>
    public Text? m_TxtWorkerCapacityCurrent;
    /// <summary>Gain of capacity.</summary>
    public Text? m_TxtWorkerCapacityAdd;

    /// <summary>The floor shown, from 1.</summary>
    public int mCurrentWorkerLayer = 1;

    /// <summary>The floor's level at the last refresh.</summary>
    public int mCurrentWorkerLevel = 1;

    private bool _carousel;

    /// <inheritdoc />
    public override ManagerType StationType => ManagerType.Worker;

    /// <inheritdoc />
    public override int StationLayer => mCurrentWorkerLayer;

    /// <inheritdoc />
    public override int CurrentLevel => mCurrentWorkerLevel = UpgradePricing.CurrentLevel(ManagerType.Worker, mCurrentWorkerLayer);

    /// <inheritdoc />
    protected override string ViewPath => RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW;

    /// <inheritdoc />
    protected override string AnalyticsName => "dialog_upgrade_business";

    /// <inheritdoc />
    protected override string TrackName => "business";

    /// <summary>Opening: nothing is drawn until <see cref="Init"/> names the floor.</summary>
    protected override void Awake()
    {
        mEachLevelAddRate = 0.01f;
        mHasInit = true;
        OpenCommon();
        BindBackAndTip();
        var guides = RavoUserDataController.Instance.GetUserCommonData().GuideOnceDataModel;
        _carousel = guides.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_100_Cash) == GuideState.Complete;
        m_BtnLast?.GameObject.SetActive(_carousel);
        m_BtnNext?.GameObject.SetActive(_carousel);
        if (_carousel)
        {
            m_BtnLast?.OnClick.AddListener(LastBtnListener);
            m_BtnNext?.OnClick.AddListener(NextBtnListener);
        }
        SetCashIcons();
    }

    /// <summary>Shows a floor (from 1): one level at a time, milestones from scratch, its manager's skill followed.</summary>
    public void Init(int currentWorkerLayer)
    {
        mCurrentWorkerLayer = currentWorkerLayer;
        mUpgradeLevelNum = 1;
        mLastBoostLevel = 0;
        mManagerData = UpgradePricing.AssignedManager(ManagerType.Worker, currentWorkerLayer);
        ListenManager(mManagerData);
        Refresh(false);
    }

    /// <summary>The floor panel keeps its N; only the price calculation shrinks it.</summary>
    protected override void ChooseLevelNum()
    {
    }

    /// <inheritdoc />
    protected override void UpgradeStation(int levels) => RavoUserDataController.Instance.WorkerUpgrade(mCurrentWorkerLayer, levels);

    /// <inheritdoc />
    protected override string LevelText(int reached) =>
        mCurrentWorkerLayer.ToString(CultureInfo.InvariantCulture) + "_" + reached.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override string RewardPreview(int level) => "+" + UpgradePricing.MilestoneReward(ManagerType.Worker).ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override string RatioText(int milestoneLevel)
    {
        var row = Row(milestoneLevel);
        return ((row?.WorkerNum ?? 0) * 100).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <inheritdoc />
    protected override void ShowRewardPreview(bool show)
    {
        m_RewardTip?.SetActive(show);
        if (show) StartPulse();
        else StopPulse();
    }

    /// <summary>Gold while the price skill runs, white otherwise.</summary>
    public override void ProcessTextColor()
    {
        if (m_TxtCost == null) return;
        m_TxtCost.Color = mManagerData is { isSkillOn: true } m && m.SkillEffectId == UpgradePricing.WorkerCostEffect
            ? ColorUtil.HexToColor("#FFDC54")
            : Engine.Color.White;
    }

    private RavoWorkerData? Row(int level)
    {
        var t = RavoStateTables.Tables;
        if (!t.WorkerDataList.TryGetValue(mCurrentWorkerLayer - 1, out var rows) || level < 1 || level > rows.Count) return null;
        return rows[level - 1];
    }

    /// <inheritdoc />
    public override void InitViewValue()
    {
        var level = CurrentLevel;
        var now = Row(level);
        if (now == null) return;
        var next = Row(Math.Min(level + Math.Max(mUpgradeLevelNum, 0), TableLength)) ?? now;
        var m = mManagerData;
        var f = mCurrentWorkerLayer;
        Set(m_TxtTitle, UpgradeServices.T("Upgrade_Tip_3") + " " + f.ToString(CultureInfo.InvariantCulture));
        var goods = RavoGoodsManager.Instance.GetGoodsName(f - 1);
        if (m_ImgAvator != null && RavoGoodsManager.Instance.GetGoodsImgSprite(f - 1) is { } picture) m_ImgAvator.Sprite = picture;
        Set(m_TxtLevel, goods + " " + UpgradeServices.T("Upgrade_Tip_1") + " " + level.ToString(CultureInfo.InvariantCulture));
        SetRow(m_TxtTotalCurrent, m_TxtTotalAdd, now.GetTotalCreater(m), next.GetTotalCreater(m), "/s");
        Set(m_TxtWorkerCurrent, Math.Min(now.WorkerNum, 3).ToString(CultureInfo.InvariantCulture));
        Set(m_TxtWorkerAdd, "+" + (now.WorkerNum > 3 ? 0 : next.WorkerNum - now.WorkerNum).ToString(CultureInfo.InvariantCulture));
        Set(m_TxtWalkingSpeedCurrent, NumberUnit.MinifyFormat(now.GetTrackMovementSpeedRate(m)));
        Set(m_TxtWalkingSpeedAdd, Gain(next.GetTrackMovementSpeedRate(m) - now.GetTrackMovementSpeedRate(m)));
        // Past three workers the extra ones show as faster production and more capacity, not as more figures.
        var share = now.WorkerNum > 3 ? now.WorkerNum / 3d : 1d;
        var nextShare = next.WorkerNum > 3 ? next.WorkerNum / 3d : 1d;
        Set(m_TxtMiningSpeedCurrent, NumberUnit.MinifyFormat(now.GetCreateSpeed(m) * share) + "/s");
        Set(m_TxtMiningSpeedAdd, Gain((next.GetCreateSpeed(m) - now.GetCreateSpeed(m)) * share));
        Set(m_TxtWorkerCapacityCurrent, NumberUnit.MinifyFormat(now.GetItemCapacity() * share));
        Set(m_TxtWorkerCapacityAdd, Gain((next.GetItemCapacity() - now.GetItemCapacity()) * share));
        _ = nextShare;
        ShowPrice(m_TxtTotalAdd, m_TxtWorkerAdd, m_TxtWalkingSpeedAdd, m_TxtMiningSpeedAdd, m_TxtWorkerCapacityAdd);
    }

    private int Floors => RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList.Count;

    /// <summary>Previous station: floor f − 1 in place, or the elevator from floor 1.</summary>
    public override void LastBtnListener()
    {
        if (!_carousel) return;
        if (mCurrentWorkerLayer <= 1)
        {
            OpenStation(ManagerType.Elevator, 0);
            ClosePanel();
            return;
        }

        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        Init(mCurrentWorkerLayer - 1);
        RavoUserDataController.Instance.ChangeUpgradeView(mCurrentWorkerLayer);
    }

    /// <summary>Next station: floor f + 1 in place, or the checkout from the highest unlocked floor.</summary>
    public override void NextBtnListener()
    {
        if (!_carousel) return;
        if (mCurrentWorkerLayer >= Floors)
        {
            OpenStation(ManagerType.Customer, 0);
            ClosePanel();
            return;
        }

        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        Init(mCurrentWorkerLayer + 1);
        RavoUserDataController.Instance.ChangeUpgradeView(mCurrentWorkerLayer);
    }
}
