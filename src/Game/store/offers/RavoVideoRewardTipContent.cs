namespace RavoView;

/// <summary>
/// The heads-up area that announces the ad offers (bus, VIP customer, special boosts): one tip per raised offer. A tap
/// opens the offer's popup; a tip that goes away untapped ends its offer, which starts the offer's cooldown.
/// </summary>
public sealed class RavoVideoRewardTipContent : Behaviour
{
    /// <summary>The tip each offer gets.</summary>
    public Template? m_TipObj;

    private static readonly Offer Bus = new("ad_bus", "play_ad_bus", "rv_rewardads_bus", RavoViewPrefabName.RAVO_BUS_ADS_VIEW, null, null, () =>
    {
        Ads.isBusAdsShown = false;
        Ads.BusAdsShowLastTime = TimeUtils.GetCurrentUTSeconds();
    });

    private static readonly Offer Vip = new("ad_vip", "play_ad_vip", "rv_rewardads_vip", RavoViewPrefabName.RAVO_VIP_ADS_VIEW,
        () => Ads.VipAdsShowTimes += 1, null, () =>
        {
            Ads.VipAdsShowLastTime = TimeUtils.GetCurrentUTSeconds();
            Users.HasVipAds = false;
        });

    private static readonly Offer BoostCustomer = BoostOffer(RewardAdsType.FAST_CUSTOMER, "rv_rewardads_customer");
    private static readonly Offer BoostElevator = BoostOffer(RewardAdsType.FAST_ELEVATOR, "rv_rewardads_elevator");
    private static readonly Offer BoostWorker = BoostOffer(RewardAdsType.FAST_WORKER, "rv_rewardads_worker");

    // Every tip made here, shown or asleep. A tip that goes away sleeps until the next offer wakes it, and one is made
    // ahead, so an offer raised in the middle of play (the VIP customer at a checkout) builds nothing.
    private readonly List<Slot> _tips = new();
    private bool _listening;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private static RavoAdsShowDataModel Ads => Users.GetUserCommonData().AdsShowDataModel;

    protected override void Start()
    {
        // No bus tip exists before this area listens: a flag saved while one showed was left by a kill, and would keep
        // the bus away for good.
        Ads.isBusAdsShown = false;
        Users.OnRewardWidgetAdsShow += ShowTip;
        _listening = true;
        MakeTip()?.Tip.GameObject.SetActive(false);
        // A sale calls the VIP customer in the middle of play: its icon is loaded with the area. The other offers' icons
        // load when first shown; loaded here too, they would take a second picture page at the start.
        RavoWorldSprites.LoadAhead(SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_RewardAdsView, Vip.Sprite));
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
    public void ShowBusTip() => Show(Bus);

    /// <summary>The VIP customer offer's tip.</summary>
    public void ShowVipCustomerTip() => Show(Vip);

    /// <summary>The fast-checkout boost's tip.</summary>
    public void ShowBoostCustomerTip() => Show(BoostCustomer);

    /// <summary>The fast-elevator boost's tip.</summary>
    public void ShowBoostElevatorTip() => Show(BoostElevator);

    /// <summary>The fast-worker boost's tip.</summary>
    public void ShowBoostWorkerTip() => Show(BoostWorker);

    private static Offer BoostOffer(RewardAdsType kind, string sprite) =>
        new("ad_specialboost", "play_ad_specialboost", sprite, RavoViewPrefabName.RAVO_BOOST_ADS_VIEW,
            () => Ads.BoostAdsShowTimes += 1, popup => popup.GetComponent<RavoBoostAdsView>()?.Init(kind), RavoSpecialBoost.EndOffer);

    private void Show(Offer offer)
    {
        // An offer whose popup this game does not have would be a dead button: it ends as if left alone.
        if (Templates.Get(offer.PopupTemplate) == null)
        {
            Log.Info("no popup at " + offer.PopupPath + "; its offer is not shown");
            offer.UntappedEnd();
            return;
        }
        EventLogger.LogEvent(offer.Analytics, "action", "show");
        RavoZuBehaviorTrackHelper.TrackZuAction(offer.Behaviour, "show");
        offer.Count?.Invoke();
        var slot = AsleepTip() ?? MakeTip();
        if (slot == null)
        {
            Log.Error("RavoVideoRewardTipContent: no tip template");
            offer.UntappedEnd();
            return;
        }
        var tip = slot.Tip;
        // Woken last among the shown tips, as a new one would stand.
        tip.Transform.SetAsLastSibling();
        tip.GameObject.SetActive(true);
        slot.Offer = offer;
        tip.OnClick = slot.Click;
        tip.OnAutoDestory = offer.UntappedEnd;
        tip.Init(SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_RewardAdsView, offer.Sprite));
    }

    private Slot? AsleepTip()
    {
        foreach (var slot in _tips)
            if (slot.Tip.IsAlive && slot.Tip.IsAsleep) return slot;
        return null;
    }

    private Slot? MakeTip()
    {
        var tip = m_TipObj?.Instantiate(Transform)?.GetComponent<RavoVideoRewardTipWidget>();
        if (tip == null) return null;
        var slot = new Slot(tip);
        _tips.Add(slot);
        return slot;
    }

    /// <summary>What an offer's tip says, opens and does when it ends.</summary>
    private sealed record Offer(string Analytics, string Behaviour, string Sprite, string PopupPath, Action? Count, Action<GameObject>? Init, Action UntappedEnd)
    {
        // Where the popup's template is registered, as the window manager finds it.
        public string PopupTemplate { get; } = AssetUtils.GetFullPath(PopupPath, null, AssetUtils.DEFAULT_PREFAB_ROOT_PATH);
    }

    /// <summary>A tip and the offer it shows now, with its tap made once.</summary>
    private sealed class Slot
    {
        public Slot(RavoVideoRewardTipWidget tip)
        {
            Tip = tip;
            Click = Clicked;
        }

        public RavoVideoRewardTipWidget Tip { get; }

        public Offer? Offer { get; set; }

        public Action Click { get; }

        private void Clicked()
        {
            var offer = Offer!;
            EventLogger.LogEvent(offer.Analytics, "action", "click");
            RavoZuBehaviorTrackHelper.TrackZuAction(offer.Behaviour, "click");
            var popup = RavoWindowManager.ShowPopupView(offer.PopupPath);
            // A popup that did not open cannot end its offer; the tip's untapped end does.
            if (popup == null) Tip.mIsOnClick = false;
            else offer.Init?.Invoke(popup);
            Tip.Remove();
        }
    }
}
