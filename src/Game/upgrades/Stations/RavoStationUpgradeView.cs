namespace RavoView;

/// <summary>
/// What the three station upgrade panels share: the purchase state, buying N levels, tap and hold, milestones and their
/// diamonds, the milestone bar, the rating and the back and tip buttons. Each subclass names its station.
/// </summary>
public abstract class RavoStationUpgradeView : Behaviour
{
    /// <summary>Full width of the milestone progress bar.</summary>
    public const float ProgressWidth = 846f;

    /// <summary>Height of the milestone progress bar.</summary>
    public const float ProgressHeight = 46f;

    /// <summary>Panel title.</summary>
    public Text? m_TxtTitle;
    /// <summary>Station total per second.</summary>
    public Text? m_TxtTotalCurrent;
    /// <summary>Gain of the station total.</summary>
    public Text? m_TxtTotalAdd;
    /// <summary>Buy button.</summary>
    public Button? m_BtnUpgrade;
    /// <summary>Close button.</summary>
    public Button? m_BtnBack;
    /// <summary>Previous station.</summary>
    public Button? m_BtnLast;
    /// <summary>Next station.</summary>
    public Button? m_BtnNext;
    /// <summary>Opens the milestone list.</summary>
    public Button? m_TipButton;
    /// <summary>Price text.</summary>
    public Text? m_TxtCost;
    /// <summary>Currency icon beside the price.</summary>
    public Image? m_cash1IconImg;
    /// <summary>Second currency icon.</summary>
    public Image? m_cash2IconImg;
    /// <summary>Milestone reward preview.</summary>
    public Text? m_TxtSuperCash;
    /// <summary>The element that pulses to draw the eye to the reward.</summary>
    public GameObject? m_RewardTip;
    /// <summary>Label of the last milestone.</summary>
    public Text? m_ProcessCurLevelText;
    /// <summary>Label of the next milestone.</summary>
    public Text? m_ProcessNextLevelText;
    /// <summary>Milestone progress bar.</summary>
    public Image? m_ImgCurrentLevelProgress;
    /// <summary>Milestone ratio text.</summary>
    public Text? m_CashRatioText;
    /// <summary>The five rating stars (filled images).</summary>
    public Image[] m_StarsImg = Array.Empty<Image>();
    /// <summary>Rating number.</summary>
    public Text? m_RatingText;
    /// <summary>Star burst played after each purchase.</summary>
    public RavoUpgradeProcessAni? m_UpgradeProcessAni;

    /// <summary>N: the levels the next purchase buys.</summary>
    public int mUpgradeLevelNum = 1;
    /// <summary>Price of those N levels; 0 means nothing is left to buy.</summary>
    public double mRealCost;
    /// <summary>Highest milestone at or below the current level (0 in a new panel).</summary>
    public int mLastBoostLevel;
    /// <summary>Next milestone above the last one.</summary>
    public int mNextBoostLevel;
    /// <summary>The station's assigned manager taken at opening, or null.</summary>
    public RavoManagerData? mManagerData;
    /// <summary>Rating per level.</summary>
    public float mEachLevelAddRate = 0.0033334f;
    /// <summary>Set on the first frame; from then on the progress bar animates.</summary>
    public bool mHasInit;
    /// <summary>Pointer-down position of a swipe.</summary>
    public Vector2 mLastPostion;

    private Routine? _holdRoutine;
    private Routine? _pulseRoutine;
    private RavoManagerData? _listenedManager;
    private bool _animateBar;

    /// <summary>The station type of this panel.</summary>
    public abstract ManagerType StationType { get; }

    /// <summary>Floor (1-based) for the floor panel, 1 for the others.</summary>
    public virtual int StationLayer => 1;

    /// <summary>Current level L.</summary>
    public abstract int CurrentLevel { get; }

    /// <summary>The panel's view path.</summary>
    protected abstract string ViewPath { get; }

    /// <summary>Analytics name of the panel.</summary>
    protected abstract string AnalyticsName { get; }

    /// <summary>Highest level of this station.</summary>
    public int TableLength => UpgradePricing.TableLength(StationType, StationLayer);

    /// <summary>Price of one table row of this station with the panel's manager.</summary>
    public double RowCost(int level) => UpgradePricing.Cost(StationType, StationLayer, level, mManagerData);

    /// <summary>The event listener of the buy button.</summary>
    protected EventTriggerListener? BuyListener { get; private set; }

    /// <summary>Subscribes to cash changes and sets up the buy button's pointer events.</summary>
    protected void OpenCommon()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN);
        EventLogger.LogEvent(AnalyticsName, "action", "show");
        RavoUserDataController.Instance.OnCashChanged += OnCashChanged;
        if (m_BtnUpgrade != null)
        {
            BuyListener = EventTriggerListener.Get(m_BtnUpgrade.GameObject);
            BuyListener.onDown = _ => OnBuyDown();
            BuyListener.onUp = _ => OnBuyUp();
        }
    }

    /// <summary>Sets both currency icons to the current area's cash icon.</summary>
    protected void SetCashIcons()
    {
        var icon = SpriteLoadHelper.GetCashIconSprite();
        if (icon == null) return;
        if (m_cash1IconImg != null) m_cash1IconImg.Sprite = icon;
        if (m_cash2IconImg != null) m_cash2IconImg.Sprite = icon;
    }

    /// <summary>Binds the back and milestone-list buttons.</summary>
    protected void BindBackAndTip()
    {
        m_BtnBack?.OnClick.AddListener(OnBack);
        m_TipButton?.OnClick.AddListener(OnTip);
    }

    /// <summary>Follows the manager's skill changes while it is on, moving the subscription when the manager changes.</summary>
    protected void ListenManager(RavoManagerData? manager)
    {
        if (_listenedManager != null) _listenedManager.OnSkillEffectChange -= OnManagerSkillChanged;
        _listenedManager = null;
        if (manager is { isSkillOn: true })
        {
            manager.OnSkillEffectChange += OnManagerSkillChanged;
            _listenedManager = manager;
        }
    }

    private void OnManagerSkillChanged() => Refresh(true);

    /// <summary>Cash changed: the buy button and the figures are re-evaluated.</summary>
    public void OnCashChanged()
    {
        if (!IsAlive) return;
        InitUpgradeButtonStatus();
        InitViewValue();
    }

    /// <summary>Chooses N for this refresh (algorithm of the panel's station).</summary>
    protected abstract void ChooseLevelNum();

    /// <summary>Writes the station's figures now and after the purchase.</summary>
    public abstract void InitViewValue();

    /// <summary>Raises the station by N levels through the user-data controller.</summary>
    protected abstract void UpgradeStation(int levels);

    /// <summary>Logged "level" text of a purchase reaching a level.</summary>
    protected virtual string LevelText(int reached) => reached.ToString(CultureInfo.InvariantCulture);

    /// <summary>Tracker name of the station.</summary>
    protected abstract string TrackName { get; }

    /// <summary>Re-reads the level, prices N levels and redraws; <paramref name="animateBar"/> animates the milestone bar.</summary>
    public void Refresh(bool animateBar)
    {
        if (!IsAlive) return;
        _animateBar = animateBar;
        ChooseLevelNum();
        CalculateCost();
        InitViewValue();
        InitUpgradeButtonStatus();
        CalculateNextBoost();
        RefreshSuperCashProgressView();
        ProcessTextColor();
        RefreshRating();
    }

    /// <summary>Sets the price of N levels and shrinks N at the table's end.</summary>
    public void CalculateCost()
    {
        var n = mUpgradeLevelNum;
        mRealCost = UpgradePricing.PriceOf(StationType, StationLayer, CurrentLevel, ref n, mManagerData);
        mUpgradeLevelNum = n;
    }

    /// <summary>The buy button can be used exactly when something is priced and the cash covers it.</summary>
    public void InitUpgradeButtonStatus()
    {
        if (m_BtnUpgrade == null) return;
        m_BtnUpgrade.Interactable = mRealCost > 0 && UpgradePricing.CurrentCash() >= mRealCost;
    }

    /// <summary>Whether the buy button would buy now.</summary>
    public bool CanBuy => m_BtnUpgrade != null && m_BtnUpgrade.Interactable && m_BtnUpgrade.GameObject.ActiveInHierarchy;

    /// <summary>Buys N levels: logs, pays the milestone diamonds, upgrades, debits (cash purchases) and plays the effects.</summary>
    public void DoUpgrade(bool isAds)
    {
        var level = CurrentLevel;
        var n = mUpgradeLevelNum;
        if (n <= 0) return;
        var cost = mRealCost;
        // A cash purchase the cash no longer covers is refused here too, not only by the button's look.
        if (!isAds && (cost <= 0 || UpgradePricing.CurrentCash() < cost)) return;
        EventLogger.LogEvent(AnalyticsName, "action", "upgrade");
        EventLogger.LogEvent(AnalyticsName, "level", LevelText(level + n));
        UpgradeServices.Track("upgrade", TrackName + ":" + (level + n).ToString(CultureInfo.InvariantCulture));
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_UPGRADE_CLICK);
        AddSuperCash(level, n);
        UpgradeStation(n);
        if (!isAds) RavoUserDataController.Instance.ChangeCash(false, cost, -1);
        AfterUpgrade(isAds, n);
        Refresh(true);
        SpawnUpgradeParticle();
        m_UpgradeProcessAni?.PlayAnimation();
    }

    // The stars that burst from the buy button; the burst takes itself away when its last particle dies.
    private void SpawnUpgradeParticle()
    {
        if (m_BtnUpgrade == null) return;
        var burst = Engine.Resources.Templates.Instantiate(EffectTemplates.ParticlePath + EffectTemplates.UpgradeParticle, m_BtnUpgrade.Transform);
        if (burst == null) return;
        burst.Transform.LocalScale = Vector3.One;
        burst.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Counts a purchase (checkout and elevator count cash purchases).</summary>
    protected virtual void AfterUpgrade(bool isAds, int levels)
    {
    }

    /// <summary>Pays the diamonds of the milestones newly passed by a purchase of N levels from L.</summary>
    public void AddSuperCash(int level, int levels)
    {
        var reward = UpgradePricing.MilestonePayment(StationType, StationLayer, level, levels);
        if (reward <= 0) return;
        var before = RavoUserDataController.Instance.GetUserCommonData().SuperCash;
        RavoUserDataController.Instance.ChangeSuperCash(true, reward);
        var (text, icon) = UpgradeServices.SuperCashCounter();
        // Without the heads-up counter there is nowhere to fly to; the reward is paid all the same.
        if (text != null && icon != null && m_TxtSuperCash != null)
        {
            var p = m_TxtSuperCash.Transform.Position;
            CashAnimController.SuperCashFlyAnim(text, icon, new Vector2(p.X, p.Y), before, reward, 5, null);
        }
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_UPGRADEP_ROCESS);
    }

    /// <summary>Finds the last and the next milestone and fills the milestone texts.</summary>
    public void CalculateNextBoost()
    {
        var level = CurrentLevel;
        var c = TableLength;
        if (level >= c)
        {
            mLastBoostLevel = mNextBoostLevel = level;
            ShowRewardPreview(false);
            Set(m_ProcessCurLevelText, " ");
            Set(m_ProcessNextLevelText, "Max level reached.");
            return;
        }

        mLastBoostLevel = UpgradePricing.LastMilestone(StationType, StationLayer, level, mLastBoostLevel);
        mNextBoostLevel = UpgradePricing.NextMilestone(StationType, StationLayer, mLastBoostLevel, mNextBoostLevel);
        ShowRewardPreview(true);
        Set(m_TxtSuperCash, RewardPreview(level));
        var t1 = UpgradeServices.T("Upgrade_Tip_1");
        Set(m_ProcessCurLevelText, t1 + " " + Math.Max(mLastBoostLevel, 1).ToString(CultureInfo.InvariantCulture));
        Set(m_ProcessNextLevelText, t1 + " " + mNextBoostLevel.ToString(CultureInfo.InvariantCulture));
        Set(m_CashRatioText, RatioText(mNextBoostLevel));
    }

    /// <summary>The reward preview text for the next purchase.</summary>
    protected virtual string RewardPreview(int level)
    {
        var a = UpgradePricing.MilestoneReward(StationType);
        var more = 0;
        for (var k = mNextBoostLevel + 1; k <= level + mUpgradeLevelNum; k++)
            if (UpgradePricing.IsMilestone(StationType, StationLayer, k)) more++;
        return "+" + (a * (1 + more)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Ratio text of a milestone row.</summary>
    protected abstract string RatioText(int milestoneLevel);

    /// <summary>Shows or hides the reward preview (and its pulse).</summary>
    protected virtual void ShowRewardPreview(bool show)
    {
        var parent = m_TxtSuperCash?.Transform.Parent?.GameObject;
        parent?.SetActive(show);
    }

    /// <summary>Fills the milestone bar: animated after purchases, at once at opening.</summary>
    public void RefreshSuperCashProgressView()
    {
        var bar = m_ImgCurrentLevelProgress;
        if (bar == null) return;
        var level = CurrentLevel;
        var p = mLastBoostLevel == mNextBoostLevel ? 1f : (float)(level - mLastBoostLevel) / (mNextBoostLevel - mLastBoostLevel);
        p = Math.Clamp(p, 0f, 1f);
        var rt = bar.RectTransform;
        if (_animateBar && mHasInit)
        {
            Tween.KillTweensOf(rt, complete: true);
            if (p < 1e-6f) p = 1f;
            var differ = mLastBoostLevel != mNextBoostLevel;
            var full = (int)p == 1;
            rt.TweenSizeDelta(new Vector2(ProgressWidth * p, ProgressHeight), 0.3f).SetEase(Ease.Linear).SetTarget(rt)
                .OnComplete(() =>
                {
                    if (full && differ && rt.IsAlive) rt.SizeDelta = new Vector2(0, ProgressHeight);
                });
            return;
        }

        if (mLastBoostLevel != mNextBoostLevel && (int)p == 1) p = 0;
        rt.SizeDelta = new Vector2(ProgressWidth * p, ProgressHeight);
    }

    /// <summary>The price turns gold while the manager's price skill runs.</summary>
    public virtual void ProcessTextColor()
    {
        if (m_TxtCost == null) return;
        if (mManagerData is { isSkillOn: true } m)
        {
            if (m.SkillEffectId == UpgradePricing.CostEffect(StationType)) m_TxtCost.Color = ColorUtil.HexToColor("#FFDC54");
            return;
        }

        m_TxtCost.Color = Color.White;
    }

    /// <summary>Stars and rating number from the level.</summary>
    public void RefreshRating()
    {
        var r = MathF.Min(mEachLevelAddRate * CurrentLevel, 5f);
        var whole = (int)MathF.Floor(r);
        for (var i = 0; i < m_StarsImg.Length; i++)
        {
            var fill = i < whole ? 1f : i == whole ? r - whole : 0f;
            m_StarsImg[i].FillAmount = fill;
        }

        Set(m_RatingText, r.ToString("F2", CultureInfo.InvariantCulture));
    }

    /// <summary>Pointer-down on the buy button: one hold routine per button, a new press stops the old one.</summary>
    public void OnBuyDown()
    {
        if (_holdRoutine != null) StopRoutine(_holdRoutine);
        _holdRoutine = StartRoutine(DoAutoUpgrade());
    }

    /// <summary>Pointer-up on the buy button: a still-held press buys once more.</summary>
    public void OnBuyUp()
    {
        if (BuyListener is { IsLongClick: true } && CanBuy) BuyOnce();
    }

    /// <summary>One purchase as the buy button makes it.</summary>
    protected virtual void BuyOnce() => DoUpgrade(false);

    /// <summary>The hold-to-repeat routine: first buy 0.2 s after the press, then faster, down to once a frame.</summary>
    public IEnumerator DoAutoUpgrade()
    {
        yield return new WaitSeconds(0.2f);
        var t = 0.2f;
        var first = true;
        while (true)
        {
            if (BuyListener is not { IsLongClick: true } || !CanBuy) yield break;
            BuyOnce();
            if (!first && t > 0f) t -= 0.05f;
            first = false;
            if (t > 0f) yield return new WaitSeconds(t);
            else yield return null;
        }
    }

    /// <summary>Pointer-down on the panel root: remembers the swipe start.</summary>
    public void OnRootDown(Vector2 position) => mLastPostion = position;

    /// <summary>Pointer-up on the panel root: a horizontal move over 1 unit steps the carousel.</summary>
    public void OnRootUp(Vector2 position)
    {
        var dx = position.X - mLastPostion.X;
        if (MathF.Abs(dx) <= 1f) return;
        if (dx > 0) LastBtnListener();
        else NextBtnListener();
    }

    /// <summary>Steps to the previous station.</summary>
    public abstract void LastBtnListener();

    /// <summary>Steps to the next station.</summary>
    public abstract void NextBtnListener();

    /// <summary>Opens a station panel of the carousel and scrolls the world to it.</summary>
    protected static void OpenStation(ManagerType type, int layer)
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        switch (type)
        {
            case ManagerType.Customer:
                RavoWindowManager.ShowGameUpgradeView(RavoViewPrefabName.RAVO_CUSTOMERVIEW_UPGRADEVIEW);
                RavoUserDataController.Instance.ChangeUpgradeView(0);
                break;
            case ManagerType.Elevator:
                RavoWindowManager.ShowGameUpgradeView(RavoViewPrefabName.RAVO_ELEVATORVIEW_UPGRADEVIEW);
                RavoUserDataController.Instance.ChangeUpgradeView(0);
                break;
            default:
                var view = RavoWindowManager.ShowGameUpgradeView(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW);
                view?.GetComponent<RavoWorkerUpgradeView>()?.Init(layer);
                RavoUserDataController.Instance.ChangeUpgradeView(layer);
                break;
        }
    }

    /// <summary>Closes this panel by its path.</summary>
    protected void ClosePanel() => RavoWindowManager.CloseView(ViewPath);

    private void OnBack()
    {
        m_BtnBack?.GameObject.SetActive(false);
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
        ClosePanel();
    }

    private void OnTip()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_UPGRADE_TIP_VIEW);
        view?.GetComponent<RavoUpgradeTipView>()?.Init(TipType, StationLayer - 1);
    }

    private TypeOfUpgradeTip TipType => StationType switch
    {
        ManagerType.Customer => TypeOfUpgradeTip.Customer,
        ManagerType.Elevator => TypeOfUpgradeTip.Elevator,
        _ => TypeOfUpgradeTip.Worker,
    };

    /// <summary>(Re)starts the reward pulse.</summary>
    protected void StartPulse()
    {
        StopPulse();
        _pulseRoutine = StartRoutine(RewardPulse());
    }

    /// <summary>Stops the reward pulse.</summary>
    protected void StopPulse()
    {
        if (_pulseRoutine != null) StopRoutine(_pulseRoutine);
        _pulseRoutine = null;
    }

    private IEnumerator RewardPulse()
    {
        while (m_RewardTip != null && m_RewardTip.ActiveInHierarchy)
        {
            var tr = m_RewardTip.Transform;
            tr.TweenScale(1.05f, 0.5f).SetEase(Ease.Linear).SetTarget(tr);
            yield return new WaitSeconds(0.5f);
            tr.TweenScale(1f, 0.5f).SetEase(Ease.Linear).SetTarget(tr);
            yield return new WaitSeconds(0.5f);
            yield return new WaitRealSeconds(1.5f);
        }
    }

    /// <summary>Writes the gain text "+" and a difference.</summary>
    protected static string Gain(double diff) => "+" + NumberUnit.MinifyFormat(diff);

    /// <summary>Sets a text when present.</summary>
    protected static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    /// <summary>A figure of the panel: its value now (with its unit) and what the levels bought would add.</summary>
    protected static void SetRow(Text? current, Text? add, double now, double next, string unit = "")
    {
        Set(current, NumberUnit.MinifyFormat(now) + unit);
        Set(add, Gain(next - now));
    }

    /// <summary>Shows the end state of the price at the highest level, or the price.</summary>
    protected void ShowPrice(params Text?[] gains)
    {
        if (m_TxtCost == null) return;
        var icon = m_TxtCost.Transform.ChildCount > 0 ? m_TxtCost.Transform.GetChild(0).GameObject : null;
        if (mRealCost != 0)
        {
            m_TxtCost.Value = NumberUnit.MinifyFormat(mRealCost);
            icon?.SetActive(true);
            foreach (var g in gains) g?.GameObject.SetActive(true);
            return;
        }

        foreach (var g in gains) g?.GameObject.SetActive(false);
        m_TxtCost.Value = UpgradeServices.T("Upgrade_Tip_2");
        var lp = m_TxtCost.Transform.LocalPosition;
        m_TxtCost.Transform.LocalPosition = new Vector3(0, lp.Y, lp.Z);
        icon?.SetActive(false);
    }

    /// <summary>Drops the subscriptions and tweens of the panel.</summary>
    protected override void OnDestroy()
    {
        RavoUserDataController.Instance.OnCashChanged -= OnCashChanged;
        ListenManager(null);
        if (m_RewardTip != null) Tween.KillTweensOf(m_RewardTip.Transform);
    }
}
