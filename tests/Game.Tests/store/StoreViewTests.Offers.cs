/*
 * Checks the offer and delivery banners against the player's purchase state, then buys through the
 * detail popup. Each test calls Online before it opens the store, because the banners are read
 * from a store built with the real-money sections on. State is written straight into StoreIapModel
 * before Open, so the store is built from it. Purchases run from banner to detail popup to
 * simulated payment dialog, and the results are read back from the model, the service's ledger and
 * the views. Open, Press, View and the running game are shared with the rest of the class.
 */
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoModel;
using RavoView;

namespace Game.Tests.Store;

// The store's offer and daily-delivery banners and the detail popup they open.
public sealed partial class StoreViewTests
{
    /// <summary>
    /// Product ids as the model holds them: Delivery is a key of StoreDeliveries, Starter an entry
    /// of StoreIapRecord. The banners only react if these match the configured ids exactly.
    /// </summary>
    private const string Delivery = "ravo_delivery_daily", Starter = "ravo_offer_starter";

    /// <summary>
    /// Press fails on a missing or hidden banner and then runs two frames, which is the time the
    /// popup has to appear. If it doesn't appear, the result is null in spite of the "!", and the
    /// caller fails on first use.
    /// </summary>
    private RavoStoreDetailView Detail(Engine.UI.Button? banner)
    {
        Press(banner);
        return View<RavoStoreDetailView>(RavoViewPrefabName.RAVO_STOREDETAILVIEW)!;
    }

    /// <summary>
    /// The expected titles are joined with commas in banner order, so a row checks both which
    /// banners show and their order. In the last row one delivery and two offers remain.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Daily Delivery,Premium Delivery", "Starter Offer,Double Income,Double Idle Cash")]
    [InlineData(true, false, "Premium Delivery", "Starter Offer,Double Income,Double Idle Cash")]
    [InlineData(false, true, "Daily Delivery,Premium Delivery", "Double Income,Double Idle Cash")]
    [InlineData(true, true, "Premium Delivery", "Double Income,Double Idle Cash")]
    public void ARunningDeliveryAndABoughtOnceOnlyOfferAreNotOffered(bool deliveryRuns, bool starterBought, string deliveries, string offers)
    {
        Online();
        // The end lies 86400 seconds after the game's present time, so the delivery still counts
        // as running when the store opens.
        if (deliveryRuns) _game.A.StoreIapModel.StoreDeliveries[Delivery] = new RavoStoreDelivery { DeliveryEndTime = _game.Now + 86400, RewardEachDay = 60 };
        if (starterBought) _game.A.StoreIapModel.StoreIapRecord.Add(Starter);
        var store = Open();
        Assert.Equal(deliveries, string.Join(",", store.DeliveryBanners().Select(b => b.m_TxtName!.Value)));
        Assert.Equal(offers, string.Join(",", store.OfferBanners().Select(b => b.Title!.Value)));
        // The store's own count covers both sections together: 2 + 3 = 5 banners in the first row,
        // 1 + 2 = 3 in the last.
        Assert.Equal(deliveries.Split(',').Length + offers.Split(',').Length, store.mShowOfferNum);
    }

    /// <summary>
    /// Only deliveries are varied, so the three offers stay at 3 × 400 + 24 = 1224 in each row,
    /// while two deliveries give 2 × 400 + 24 = 824 and one gives 424.
    /// </summary>
    [Theory]
    // Running deliveries, then the delivery and offer sections' heights: 400 a banner and 24, or -24 when empty.
    [InlineData(0, 824f, 1224f)]
    [InlineData(1, 424f, 1224f)]
    [InlineData(2, -24f, 1224f)]
    public void TheBannerSectionsAreAsHighAsTheirBannersAndAnEmptyOneStaysTakingBackItsSpacing(int running, float deliveries, float offers)
    {
        Online();
        // Take makes the first 0, 1 or 2 deliveries of the pair run, and a running one loses its
        // banner. With both running the delivery section is empty.
        foreach (var (id, daily) in new[] { (Delivery, 60), ("ravo_delivery_premium", 150) }.Take(running))
            _game.A.StoreIapModel.StoreDeliveries[id] = new RavoStoreDelivery { DeliveryEndTime = _game.Now + 86400, RewardEachDay = daily };
        var store = Open();
        Assert.Equal(new System.Numerics.Vector2(1080, deliveries), store.m_DeliveryContentTra!.SizeDelta);
        Assert.Equal(new System.Numerics.Vector2(1080, offers), store.m_OfferContentTra!.SizeDelta);
        // The empty section must stay active: its height of -24 can cancel a spacing only while it
        // still takes part in the layout.
        Assert.True(store.m_DeliveryContentTra.GameObject.ActiveSelf);
        Assert.True(store.m_OfferContentTra.GameObject.ActiveSelf);
        // Only the row with both deliveries running has an empty section to measure.
        if (running < 2) return;
        // An empty section shows nothing and takes no room: one spacing parts the offers from the diamond packs.
        Engine.UI.LayoutRebuilder.ForceRebuild(store.m_ContentTra!);
        Assert.Empty(store.m_DeliveryContentTra.GetComponentsInChildren<Engine.UI.Graphic>(false));
        var (above, below) = (store.m_OfferContentTra.WorldRect, store.m_DiamondContentTra!.WorldRect);
        // The higher bottom edge minus the lower top edge is the gap between two rectangles,
        // whichever is above. For spans 0 to 10 and 34 to 50 it is 34 - 10 = 24; an overlap would
        // come out negative.
        Assert.Equal(RavoStoreView.BannerRoom, Math.Max(above.YMin, below.YMin) - Math.Min(above.YMax, below.YMax), 2);
    }

    // Moves the store's content as a drag would, until the target is in the middle of the view.
    private void ScrollIntoView(RavoStoreView store, Engine.Component target)
    {
        var content = store.m_ContentTra!;
        var view = store.m_StoreScroll!.Viewport!.WorldRect;
        // The layout is rebuilt first so that the target's rectangle is up to date when its centre
        // is read.
        Engine.UI.LayoutRebuilder.ForceRebuild(content);
        var at = target.GameObject.RectTransform.WorldRect.Center.Y;
        // The content moves by the distance between the two centres: a target at 200 in a view
        // centred on 500 moves the content by +300. World distance is used directly as anchored
        // distance.
        content.AnchoredPosition -= new System.Numerics.Vector2(0, at - view.Center.Y);
        _game.Step(1);
        // Press taps a button's centre, so it is the centre that has to lie within the view; the
        // target's edges may stick out.
        Assert.True(view.Contains(target.GameObject.RectTransform.WorldRect.Center), target.GameObject.Name + " is not in the store's view");
    }

    [Fact]
    public void TheDetailsListWhatEachGrantsAtTheProductsPrice()
    {
        Online();
        var store = Open();
        var offer = Detail(store.OfferBanners().First().m_ClickButton);
        Assert.Equal(("Starter Offer", "$1.99"), (offer.m_TitleText!.Value, offer.m_PriceText!.Value));
        // Both the order of the lines and their icons are compared, so a grant that loses its icon
        // fails here too.
        Assert.Equal(new[] { ("Income x2", true), ("300 diamonds", true) }, offer.Lines().Select(l => (l.m_DesText!.Value, l.m_IconImg!.GameObject.ActiveSelf)));
        Assert.Null(offer.m_PackageSprite);
        // The offer's detail has to be gone before the delivery's is opened, or the lookup by the
        // same prefab path could return the old one.
        Press(offer.m_BackBtn);
        Assert.Null(View<RavoStoreDetailView>(RavoViewPrefabName.RAVO_STOREDETAILVIEW));

        // Below the offers: the player scrolls down to it.
        var banner = store.DeliveryBanners().First();
        ScrollIntoView(store, banner);
        var delivery = Detail(banner.m_ClickButton);
        Assert.Equal(("Daily Delivery", "$4.99"), (delivery.m_TitleText!.Value, delivery.m_PriceText!.Value));
        Assert.Equal(new[] { "60 diamonds every day for 30 days" }, delivery.Lines().Select(l => l.m_DesText!.Value));
        Assert.NotNull(delivery.m_PackageSprite);
        Assert.Single(delivery.m_ContentImageTrans!.Children);
    }

    /// <summary>
    /// One detail popup serves both halves: the cancelled purchase has to leave it usable, since
    /// the second purchase is started from the same button without reopening it.
    /// </summary>
    [Fact]
    public void ACancelledOfferLeavesItsDetailOpenAndABoughtOneRebuildsTheStoreWithoutIt()
    {
        Online();
        var purchases = RavoPurchaseManager.Instance;
        // The service is given the configured product ids before anything is bought; list entries
        // of another type are dropped by OfType.
        purchases.Service.Initialize(purchases.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Select(p => p.product_id!));
        var before = Diamonds;
        var store = Open();
        var detail = Detail(store.OfferBanners().First().m_ClickButton);

        Press(detail.m_PurchaseBtn);
        Press(SimulatedPurchaseModal.Live!.CancelButton);
        // Same instance, same balance, empty ledger and no record: a cancel must leave no trace in
        // any of the four places.
        Assert.Same(detail, View<RavoStoreDetailView>(RavoViewPrefabName.RAVO_STOREDETAILVIEW));
        Assert.Equal(before, Diamonds);
        Assert.Empty(purchases.Service.Ledgered);
        Assert.DoesNotContain(Starter, _game.A.StoreIapModel.StoreIapRecord);

        Press(detail.m_PurchaseBtn);
        Press(SimulatedPurchaseModal.Live!.BuyButton);
        // Ten frames instead of the usual two, because the grant, the reward popup and the rebuilt
        // store all have to be in place before the checks.
        _game.Step(10);
        Assert.Null(View<RavoStoreDetailView>(RavoViewPrefabName.RAVO_STOREDETAILVIEW));
        Assert.Equal("Reward", View<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!.m_TitleText!.Value);
        // A fresh store, built after the purchase manager has granted and recorded the purchase: a once-only offer it
        // recorded has gone.
        var fresh = View<RavoStoreView>(RavoViewPrefabName.RAVO_STOREVIEW)!;
        // The store held from before the purchase is dead by now, so banners must be read from the
        // one looked up afresh.
        Assert.NotSame(store, fresh);
        Assert.False(store.IsAlive);
        Assert.Contains(Starter, _game.A.StoreIapModel.StoreIapRecord);
        Assert.Equal(new[] { "Double Income", "Double Idle Cash" }, fresh.OfferBanners().Select(b => b.Title!.Value));
        Assert.Equal(2, fresh.DeliveryBanners().Count());
        // The single entry belongs to the completed purchase; the cancelled one before it added
        // none.
        Assert.Single(purchases.Service.Ledgered);
    }

    [Fact]
    public void APurchaseBonusRefreshesTheMarksOfThePackRowsInTheOpenStore()
    {
        Online();
        var purchases = RavoPurchaseManager.Instance;
        purchases.Service.Initialize(purchases.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Select(p => p.product_id!));
        var store = Open();
        // The row is taken before the purchase, so the checks at the end read the very object
        // whose mark was switched on.
        var row = store.IapRows().First();
        // A mark left on where the product has no tag: a refresh takes it off.
        row.m_TagImg!.GameObject.SetActive(true);

        // The starter offer grants a boost, which is the purchase bonus.
        var detail = Detail(store.OfferBanners().First().m_ClickButton);
        Press(detail.m_PurchaseBtn);
        Press(SimulatedPurchaseModal.Live!.BuyButton);
        _game.Step(10);
        // Confirms that the purchase did set the bonus; without that, the mark checks below would
        // prove nothing about it.
        Assert.True(_game.A.StoreIapModel.HasGotPurchaseBonus);
        Assert.False(row.m_TagImg.GameObject.ActiveSelf);
        Assert.False(row.m_BonusObj!.ActiveSelf);
    }
}
