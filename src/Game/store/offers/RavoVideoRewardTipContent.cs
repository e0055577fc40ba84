namespace RavoView;

/// <summary>
/// The heads-up area that announces the ad offers (bus, VIP customer, special boosts): one tip per raised offer. A tap
/// opens the offer's popup; a tip that goes away untapped ends its offer, which starts the offer's cooldown.
/// </summary>
public sealed class RavoVideoRewardTipContent : Behaviour
{
    /// <summary>The tip each offer gets.</summary>
    public Template? m_TipObj;

    private bool _listening;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private static RavoAdsShowDataModel Ads => Users.GetUserCommonData().AdsShowDataModel;

    protected override void Start()
    {
        Users.OnRewardWidgetAdsShow += ShowTip;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) Users.OnRewardWidgetAdsShow -= ShowTip;
        _listening = false;
    }

    /// <summary>Shows the tip of a raised offer; other values do nothing.</summary>
    public void ShowTip(RewardAdsType kind)
    {
        switch (kind)
        {
            case RewardAdsType.BUS: ShowBusTip(); break;
            case RewardAdsType.VIP: ShowVipCustomerTip(); break;
            case RewardAdsType.FAST_CUSTOMER: ShowBoostCustomerTip(); break;
            case RewardAdsType.FAST_ELEVATOR: ShowBoostElevatorTip(); break;
            case RewardAdsType.FAST_WORKER: ShowBoostWorkerTip(); break;
        }
    }

    /// <summary>The bus offer's tip.</summary>
    public void ShowBusTip() => Show("ad_bus", "play_ad_bus", "rv_rewardads_bus", RavoViewPrefabName.RAVO_BUS_ADS_VIEW, null, null, () =>
    {
        Ads.isBusAdsShown = false;
        Ads.BusAdsShowLastTime = TimeUtils.GetCurrentUTSeconds();
    });

    /// <summary>The VIP customer offer's tip.</summary>
    public void ShowVipCustomerTip() => Show("ad_vip", "play_ad_vip", "rv_rewardads_vip", RavoViewPrefabName.RAVO_VIP_ADS_VIEW,
        () => Ads.VipAdsShowTimes += 1, null, () =>
        {
            Ads.VipAdsShowLastTime = TimeUtils.GetCurrentUTSeconds();
            Users.HasVipAds = false;
        });

    /// <summary>The fast-checkout boost's tip.</summary>
    public void ShowBoostCustomerTip() => ShowBoostTip(RewardAdsType.FAST_CUSTOMER, "rv_rewardads_customer");

    /// <summary>The fast-elevator boost's tip.</summary>
    public void ShowBoostElevatorTip() => ShowBoostTip(RewardAdsType.FAST_ELEVATOR, "rv_rewardads_elevator");

    /// <summary>The fast-worker boost's tip.</summary>
    public void ShowBoostWorkerTip() => ShowBoostTip(RewardAdsType.FAST_WORKER, "rv_rewardads_worker");

    private void ShowBoostTip(RewardAdsType kind, string sprite) =>
        Show("ad_specialboost", "play_ad_specialboost", sprite, RavoViewPrefabName.RAVO_BOOST_ADS_VIEW,
            () => Ads.BoostAdsShowTimes += 1, popup => popup.GetComponent<RavoBoostAdsView>()?.Init(kind), RavoSpecialBoost.EndOffer);

    private void Show(string analytics, string behaviour, string sprite, string popupPath, Action? count, Action<GameObject>? init, Action untappedEnd)
    {
        // An offer whose popup this game does not have would be a dead button: it ends as if left alone.
        if (WindowManager.GetPrefab(popupPath) == null)
        {
            Log.Info("no popup at " + popupPath + "; its offer is not shown");
            untappedEnd();
            return;
        }
        EventLogger.LogEvent(analytics, "action", "show");
        RavoZuBehaviorTrackHelper.TrackZuAction(behaviour, "show");
        count?.Invoke();
        var tip = m_TipObj?.Instantiate(Transform)?.GetComponent<RavoVideoRewardTipWidget>();
        if (tip == null)
        {
            Log.Error("RavoVideoRewardTipContent: no tip template");
            untappedEnd();
            return;
        }
        tip.OnClick = () =>
        {
            EventLogger.LogEvent(analytics, "action", "click");
            RavoZuBehaviorTrackHelper.TrackZuAction(behaviour, "click");
            var popup = RavoWindowManager.ShowPopupView(popupPath);
            // A popup that did not open cannot end its offer; the tip's untapped end does.
            if (popup == null) tip.mIsOnClick = false;
            else init?.Invoke(popup);
            tip.Remove();
        };
        tip.OnAutoDestory = untappedEnd;
        tip.Init(SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_RewardAdsView, sprite));
    }
}
