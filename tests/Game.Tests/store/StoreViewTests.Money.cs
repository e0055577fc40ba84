using Engine;
using Engine.UI;
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoView;

namespace Game.Tests.Store;

// The store's real-money side: diamond packs bought through the simulated purchase modal, and when it shows.
public sealed partial class StoreViewTests
{
    private NetworkReachability _network = NetworkReachability.ReachableViaLocalAreaNetwork;

    // A signed-in player on a network the test switches.
    private void Online() => SignedIn.ToAServer(() => _network);

    [Fact]
    public void TheDiamondPacksAreThePackagedProductsWithTheStoreItemsCounts()
    {
        Online();
        var rows = Open().IapRows().ToList();
        Assert.Equal(new[] { ("ravo_diamonds_small", 100, "100", "$0.99"), ("ravo_diamonds_medium", 550, "550", "$4.99"), ("ravo_diamonds_large", 1200, "1 200", "$9.99") },
            rows.Select(r => (r.mCurIapInfo!.product_id!, r.mRewardCount, r.m_TileText!.Value, r.m_PriceText!.Value)));
        // No tag configured: no tag image; the purchase bonus is never offered.
        Assert.All(rows, r => Assert.False(r.m_TagImg!.GameObject.ActiveSelf));
        Assert.All(rows, r => Assert.False(r.m_BonusObj!.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHudCountersPlusOpensTheStoreAtItsSection(bool diamonds)
    {
        Online();
        var main = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW);
        var add = diamonds
            ? RavoMessageBoxManager.GetInChildren<RavoMainSuperCashView>(main)!.m_GOBG!.GetComponent<Button>()
            : RavoMessageBoxManager.GetInChildren<RavoMainCashView>(main)!.m_BtnAddCash;
        Press(add);
        var store = View<RavoStoreView>(RavoViewPrefabName.RAVO_STOREVIEW)!;
        var opened = store.m_ContentTra!.AnchoredPosition.Y;
        if (diamonds) store.MoveToDiamond();
        else store.MoveToCash();
        Assert.True(store.m_ContentTra.AnchoredPosition.Y > 0, "the section is not below the top");
        Assert.Equal(store.m_ContentTra.AnchoredPosition.Y, opened, 0.01f);
    }

    [Theory]
    [InlineData(true, 550)]
    [InlineData(false, 0)]
    public void APackBoughtThroughItsRowAndTheModalGrantsTheItemsCountOnce(bool buy, int gained)
    {
        Online();
        var before = _game.A.SuperCash;
        var store = Open();
        // Below the offer and delivery banners: the player scrolls down to the packs.
        store.MoveToDiamond();
        _game.Step(2);
        var row = store.IapRows().ElementAt(1);
        var buyAt = row.m_BuyBtn!.GameObject.RectTransform.WorldRect.Center;
        _game.Host.Tap(buyAt);
        _game.Host.Tap(buyAt);
        _game.Step(2);
        var modal = SimulatedPurchaseModal.Live;
        Assert.NotNull(modal);
        var at = (buy ? modal!.BuyButton! : modal!.CancelButton!).GameObject.RectTransform.WorldRect.Center;
        _game.Host.Tap(at);
        _game.Step(2);

        Assert.Null(SimulatedPurchaseModal.Live);
        Assert.Equal(before + gained, _game.A.SuperCash);
        Assert.Equal(buy ? 1 : 0, RavoPurchaseManager.Instance.Service.Ledgered.Count);
        Assert.False(RavoPurchaseManager.Instance.IsPurchasing);
        var popup = View<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW);
        Assert.Equal(buy, popup != null);
        if (!buy) return;
        Assert.Equal("You got 550 diamonds!", popup!.m_DescriptionText!.Value);
        // Claiming flies the diamonds into the store's counter, which counts up from the balance before.
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), store.m_DiamondNumText!.Value);
        Press(popup.m_ClaimBtn);
        _game.Run(3);
        Assert.Equal(before + gained, _game.A.SuperCash);
        Assert.Equal(NumberUnit.MinifyFormat(before + gained), store.m_DiamondNumText.Value);
    }

    [Theory]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(true, NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(true, NetworkReachability.NotReachable, false)]
    [InlineData(false, NetworkReachability.ReachableViaLocalAreaNetwork, false)]
    public void TheMoneySectionsShowOnlySignedInAndOnlineAndFollowAChange(bool signedIn, NetworkReachability network, bool shown)
    {
        Online();
        RavoUserInfoController.Instance.IsLoggedIn = signedIn;
        _network = network;
        var store = Open();
        Assert.Equal(shown, store.m_DiamondContentTra!.GameObject.ActiveSelf);
        Assert.Equal(shown, store.MoneySectionsShown);
        // The diamond sections never take the boosts with them.
        Assert.True(store.m_IncomeContentTra!.GameObject.ActiveSelf);
        Assert.True(store.m_CashContentTra!.GameObject.ActiveSelf);

        // Signed in with the network back, they all appear on the next frame, and go on the frame after the network does.
        RavoUserInfoController.Instance.IsLoggedIn = true;
        _network = NetworkReachability.ReachableViaLocalAreaNetwork;
        _game.Host.Step(1, 1 / 60f);
        Assert.True(store.m_DiamondContentTra.GameObject.ActiveSelf);
        Assert.True(store.m_DeliveryContentTra!.GameObject.ActiveSelf);
        Assert.True(store.m_OfferContentTra!.GameObject.ActiveSelf);
        // The purchase bonus is never offered: its banner stays away with them.
        Assert.False(store.m_StoreBonusBanner!.GameObject.ActiveSelf);
        _network = NetworkReachability.NotReachable;
        _game.Host.Step(1, 1 / 60f);
        Assert.False(store.m_DiamondContentTra.GameObject.ActiveSelf);
        Assert.False(store.m_DeliveryContentTra.GameObject.ActiveSelf);
        Assert.False(store.m_OfferContentTra.GameObject.ActiveSelf);
        Assert.True(store.m_IncomeContentTra.GameObject.ActiveSelf);
    }
}
