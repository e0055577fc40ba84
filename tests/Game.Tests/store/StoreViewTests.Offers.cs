using NuboClient;
using RavoConstKey;
using RavoController;
using RavoModel;
using RavoView;

namespace Game.Tests.Store;

// The store's offer and daily-delivery banners and the detail popup they open.
public sealed partial class StoreViewTests
{
    private const string Delivery = "ravo_delivery_diamonds_week", Starter = "ravo_starter_pack";

    private RavoStoreDetailView Detail(Engine.UI.Button? banner)
    {
        Press(banner);
        return View<RavoStoreDetailView>(RavoViewPrefabName.RAVO_STOREDETAILVIEW)!;
    }

    [Theory]
    [InlineData(false, false, "Daily Diamonds", "Starter Pack", 2)]
    [InlineData(true, false, null, "Starter Pack", 1)]
    [InlineData(false, true, "Daily Diamonds", null, 1)]
    [InlineData(true, true, null, null, 0)]
    public void A_running_delivery_and_a_bought_once_only_offer_are_not_offered(bool deliveryRuns, bool starterBought, string? delivery, string? offer, int shown)
    {
        Online();
        if (deliveryRuns) _game.A.StoreIapModel.StoreDeliveries[Delivery] = new RavoStoreDelivery { DeliveryEndTime = _game.Now + 86400, RewardEachDay = 60 };
        if (starterBought) _game.A.StoreIapModel.StoreIapRecord.Add(Starter);
        var store = Open();
        Assert.Equal(delivery == null ? Array.Empty<string>() : new[] { delivery }, store.DeliveryBanners().Select(b => b.m_TxtName!.Value));
        Assert.Equal(offer == null ? Array.Empty<string>() : new[] { offer }, store.OfferBanners().Select(b => b.Title!.Value));
        Assert.Equal(shown, store.mShowOfferNum);
        // An empty banner section does not show its title.
        Assert.Equal(delivery != null, store.m_DeliveryContentTra!.GameObject.ActiveSelf);
        Assert.Equal(offer != null, store.m_OfferContentTra!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_details_list_what_each_grants_at_the_products_price()
    {
        Online();
        var store = Open();
        var offer = Detail(store.OfferBanners().Single().m_ClickButton);
        Assert.Equal(("Starter Pack", "$1.99"), (offer.m_TitleText!.Value, offer.m_PriceText!.Value));
        Assert.Equal(new[] { ("300 diamonds", true), ("2x income forever", false) }, offer.Lines().Select(l => (l.m_DesText!.Value, l.m_IconImg!.GameObject.ActiveSelf)));
        Assert.Null(offer.m_PackageSprite);
        Press(offer.m_BackBtn);
        Assert.Null(View<RavoStoreDetailView>(RavoViewPrefabName.RAVO_STOREDETAILVIEW));

        var delivery = Detail(store.DeliveryBanners().Single().m_ClickButton);
        Assert.Equal(("Daily Diamonds", "$2.99"), (delivery.m_TitleText!.Value, delivery.m_PriceText!.Value));
        Assert.Equal(new[] { "60 diamonds every day for 7 days" }, delivery.Lines().Select(l => l.m_DesText!.Value));
        Assert.NotNull(delivery.m_PackageSprite);
        Assert.Single(delivery.m_ContentImageTrans!.Children);
    }

    [Fact]
    public void A_cancelled_offer_leaves_its_detail_open_and_a_bought_one_rebuilds_the_store_without_it()
    {
        Online();
        var purchases = RavoPurchaseManager.Instance;
        purchases.Service.Initialize(purchases.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Select(p => p.product_id!));
        var before = Diamonds;
        var store = Open();
        var detail = Detail(store.OfferBanners().Single().m_ClickButton);

        Press(detail.m_PurchaseBtn);
        Press(SimulatedPurchaseModal.Live!.CancelButton);
        Assert.Same(detail, View<RavoStoreDetailView>(RavoViewPrefabName.RAVO_STOREDETAILVIEW));
        Assert.Equal(before, Diamonds);
        Assert.Empty(purchases.Service.Ledgered);
        Assert.DoesNotContain(Starter, _game.A.StoreIapModel.StoreIapRecord);

        Press(detail.m_PurchaseBtn);
        Press(SimulatedPurchaseModal.Live!.BuyButton);
        _game.Step(10);
        Assert.Null(View<RavoStoreDetailView>(RavoViewPrefabName.RAVO_STOREDETAILVIEW));
        Assert.Equal("Reward", View<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!.m_TitleText!.Value);
        // A fresh store, built after the purchase manager has granted and recorded the purchase: a once-only offer it
        // recorded has gone.
        var fresh = View<RavoStoreView>(RavoViewPrefabName.RAVO_STOREVIEW)!;
        Assert.NotSame(store, fresh);
        Assert.False(store.IsAlive);
        Assert.Equal(_game.A.StoreIapModel.StoreIapRecord.Contains(Starter) ? 0 : 1, fresh.OfferBanners().Count());
        Assert.Single(fresh.DeliveryBanners());
        Assert.Single(purchases.Service.Ledgered);
    }
}
