namespace RavoView;

/// <summary>
/// The checkout and elevator panels: besides cash purchases they offer up to 5 free levels for a rewarded video while
/// an upgrade ad offer is pending for their station, and they arm the next offer when they close.
/// </summary>
public abstract class RavoAdStationUpgradeView : RavoStationUpgradeView
{
    /// <summary>Most free levels one video gives.</summary>
    public const int FreeLevels = 5;

    /// <summary>Ad button shown in place of the buy button while an offer is pending.</summary>
    public Button? m_BtnAdsUpgradeBtn;

    /// <summary>Levels bought with cash since the panel opened.</summary>
    public int mDoUpgradeLevels;

    private bool _adsBound;

    /// <summary>Opening: sound, log, subscriptions, pointer events, carousel buttons, first draw, icons.</summary>
    protected override void Awake()
    {
        OpenCommon();
        mManagerData = UpgradePricing.AssignedManager(StationType, 1);
        ListenManager(mManagerData);
        m_BtnLast?.OnClick.AddListener(LastBtnListener);
        m_BtnNext?.OnClick.AddListener(NextBtnListener);
        Refresh(false);
        SetCashIcons();
        EndTooManyGuide();
    }

    /// <summary>
    /// Titles the panel with the station's level and gives the table rows of that level and of the level the purchase
    /// reaches; false, with nothing drawn, when the level has no row.
    /// </summary>
    protected bool TitledRows<TRow>(IReadOnlyList<TRow> rows, out TRow now, out TRow next)
    {
        now = next = default!;
        var level = CurrentLevel;
        if (level < 1 || level > rows.Count) return false;
        now = rows[level - 1];
        next = rows[Math.Min(level + Math.Max(mUpgradeLevelNum, 0), rows.Count) - 1];
        Set(m_TxtTitle, UpgradeServices.T("Upgrade_Tip_1") + " " + level.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    // Opening this panel is what the too-many guide of its station asks for.
    private void EndTooManyGuide() => RavoGuideTriggers.Report(GuideMoment.StationUpgradePanelOpened, (int)StationType);

    /// <summary>First frame: back and tip buttons, the reward pulse, and from now on the bar animates.</summary>
    protected override void Start()
    {
        BindBackAndTip();
        StartPulse();
        mHasInit = true;
    }

    /// <summary>With a pending offer for this station N is the free block; otherwise one level.</summary>
    protected override void ChooseLevelNum()
    {
        var ads = RavoUserDataController.Instance.GetUserCommonData().AdsShowDataModel;
        if (ads.isAdsShow(StationType))
        {
            var n = Math.Min(FreeLevels, TableLength - CurrentLevel);
            mUpgradeLevelNum = Math.Max(n, 0);
            if (n < 1) return;
            m_BtnAdsUpgradeBtn?.GameObject.SetActive(true);
            m_BtnUpgrade?.GameObject.SetActive(false);
            if (!_adsBound && m_BtnAdsUpgradeBtn != null)
            {
                // Bound once, however often the panel refreshes, so one click starts one video.
                m_BtnAdsUpgradeBtn.OnClick.AddListener(OnAdsUpgradeClick);
                _adsBound = true;
            }
            EventLogger.LogEvent("ad_upgrade", "action", "click");
            return;
        }

        m_BtnAdsUpgradeBtn?.GameObject.SetActive(false);
        m_BtnUpgrade?.GameObject.SetActive(true);
        mUpgradeLevelNum = 1;
    }

    /// <summary>Ad button: plays the video for the free levels.</summary>
    public void OnAdsUpgradeClick()
    {
        UpgradeServices.ShowVideo("Upgrade", OnAdsUpgradeResult, Transform);
    }

    /// <summary>Video result: the offer is consumed either way; a reward buys the free levels.</summary>
    public void OnAdsUpgradeResult(bool reward, bool shown)
    {
        var c = RavoUserDataController.Instance;
        c.GetUserCommonData().AdsShowDataModel.AdsShowOver(reward);
        if (reward)
        {
            UpgradeServices.Track("ads_upgrade", StationType == ManagerType.Customer ? "sale" : "elevator");
            EventLogger.LogEvent("ad_upgrade", "action", "watch");
            if (IsAlive)
            {
                DoUpgrade(true);
                return;
            }

            // The panel closed while the video played: the free levels are still the player's.
            var level = UpgradePricing.CurrentLevel(StationType, 1);
            var n = Math.Max(0, Math.Min(FreeLevels, UpgradePricing.TableLength(StationType, 1) - level));
            if (n == 0) return;
            var diamonds = UpgradePricing.MilestonePayment(StationType, 1, level, n);
            if (diamonds > 0) c.ChangeSuperCash(true, diamonds);
            UpgradeStation(n);
            return;
        }

        if (IsAlive) Refresh(false);
        // No level changes, but the station's upgrade event takes the world button out of its offer look.
        UpgradeStation(0);
    }

    /// <summary>Counts cash purchases toward the no-money offer.</summary>
    protected override void AfterUpgrade(bool isAds, int levels)
    {
        if (!isAds) mDoUpgradeLevels += levels;
    }

    /// <summary>Closing arms the next upgrade offer, and the no-money one after 10 purchases the cash no longer continues.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        var c = RavoUserDataController.Instance;
        c.ShowUpgradeAds();
        if (WantsNoMoneyOffer()) c.ShowUpgradeAdsNoMoney(StationType);
    }

    /// <summary>After 10 cash purchases, whether the cash no longer covers the next level as this panel charges it.</summary>
    public bool WantsNoMoneyOffer() =>
        mDoUpgradeLevels >= 10 && UpgradePricing.CurrentCash() < UpgradePricing.StepCost(StationType, 1, CurrentLevel, mManagerData);
}
