/*
 * Boots a whole game to the market for each test and works the store as a player would, by tapping
 * screen positions and running frames. A test sets the balance, opens the store from the bottom
 * bar, presses a row's button and goes on through the popup that follows. Results are read from
 * the account and prop models as well as from the views. The constructor, Press, Open, View and
 * Diamonds are the common ground for the tests of this partial class.
 */
using Engine;
using Engine.UI;
using GameUtil;
using NuboAdsSimulation;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

/// <summary>The store opened from the bottom bar: its boost and instant-cash rows paid with diamonds, and their two popups.</summary>
public sealed partial class StoreViewTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a game; Dispose
    /// ends it after the test.
    /// </summary>
    private readonly GameBoot _game = new();

    /// <summary>
    /// The ad networks get a lambda that reads this field at each call, so assigning to it moves
    /// their time at once.
    /// </summary>
    private double _adClock;

    public StoreViewTests()
    {
        _game.AsTutorialDone();
        // The video networks run on a clock of the test's own, set before the loading screen starts them.
        SimulatedAdNetworks.Instance.UseClock(() => _adClock);
        _game.RunToMarket();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tap goes to the middle of the button on the screen, not to its click handler, so the
    /// button must be active together with its parents. Two frames then let the game handle the tap
    /// before the caller looks at the result.
    /// </summary>
    private void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.GameObject.ActiveInHierarchy, button.GameObject.Name + " is not on screen");
        _game.Host.Tap(button.GameObject.RectTransform.WorldRect.Center);
        _game.Step(2);
    }

    /// <summary>
    /// Needs the bottom bar, which is there once the constructor has run the game to the market.
    /// </summary>
    private RavoStoreView Open()
    {
        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        Press(bar.m_StoreTog);
        return RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW)!.GetComponent<RavoStoreView>()!;
    }

    /// <summary>
    /// Null when no window is open under the path or it lacks the component, which is how the tests
    /// check that a popup has closed.
    /// </summary>
    private static T? View<T>(string path) where T : Component => RavoWindowManager.GetView(path)?.GetComponent<T>();

    /// <summary>
    /// Reads and writes the account's balance directly, so a test can set it up without buying
    /// anything.
    /// </summary>
    private int Diamonds
    {
        get => _game.A.SuperCash;
        set => _game.A.SuperCash = value;
    }

    /// <summary>
    /// Unused props are held by kind and then by duration in seconds; a missing kind or a missing
    /// duration both count as 0.
    /// </summary>
    private int Owned(TypeOfProp kind, int seconds) =>
        _game.A.UserPropModel.AllNoUsedProps.TryGetValue(kind, out var byTime) ? byTime.GetValueOrDefault(seconds) : 0;

    [Fact]
    public void TheStoreShowsThePackagedBoostsAndInstantCashWithThePlayersBalance()
    {
        Diamonds = 45;
        var store = Open();
        var boosts = store.IncomeRows().ToList();
        // Each row is compared as kind, duration in seconds and diamond price, in display order.
        // The first, 3600 seconds for 20, is the one shown as "1h" and "20" below and bought in
        // the other tests.
        Assert.Equal(new[] { (TypeOfProp.X2Prop, 3600, 20), (TypeOfProp.X2Prop, 14400, 60), (TypeOfProp.X4Prop, 3600, 50), (TypeOfProp.X10Prop, 3600, 120) },
            boosts.Select(r => (r.mCurPropType, r.mIncomeItemInfo!.active_time_seconds, r.mIncomeItemInfo.diamonds_cost)));
        Assert.Equal(("1h", "20"), (boosts[0].m_TileText!.Value, boosts[0].m_PriceText!.Value));
        Assert.Equal(3, store.CashRows().Count());
        Assert.Equal("45", store.m_DiamondNumText!.Value);
        // Online isn't called here, so the section that sells diamond packs stays hidden.
        Assert.False(store.m_DiamondContentTra!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABoostBoughtWithDiamondsIsChargedOnceAndGrantedOnceEvenOnADoubleTap()
    {
        Diamonds = 50;
        var row = Open().IncomeRows().First();
        Press(row.m_BuyBtn);
        var confirm = View<RavoConfirmPurchaseView>(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW)!;
        Assert.Equal("Use x2 income for 1h?", confirm.m_DescriptionText!.Value);
        // The position is read once, before the first tap, because both taps must land on the same
        // spot with no frame between them.
        var at = confirm.m_PurchaseBtn!.GameObject.RectTransform.WorldRect.Center;
        _game.Host.Tap(at);
        _game.Host.Tap(at);
        _game.Step(2);
        // 50 - 20 = 30 is one charge; a second would have left 10.
        Assert.Equal(30, Diamonds);
        Assert.Equal(1, Owned(TypeOfProp.X2Prop, 3600));
    }

    [Fact]
    public void TooFewDiamondsOpensTheShortagePopupAndChargesNothing()
    {
        // One diamond short of the first boost's price of 20, the nearest balance that must be
        // refused.
        Diamonds = 19;
        var store = Open();
        Press(store.IncomeRows().First().m_BuySmallBtn);
        Assert.Null(View<RavoConfirmPurchaseView>(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW));
        var none = View<RavoNoDiamondsView>(RavoViewPrefabName.RAVO_NODIAMONDVIEW)!;
        Assert.Equal("Get diamonds", none.ButtonTextStr);
        Press(none.m_GoToShopBtn);
        Assert.Null(View<RavoNoDiamondsView>(RavoViewPrefabName.RAVO_NODIAMONDVIEW));
        Assert.Equal(19, Diamonds);
        Assert.Equal(0, Owned(TypeOfProp.X2Prop, 3600));
    }

    /// <summary>
    /// Both sides of the price of 20: exactly 20 buys and leaves 0, while 19 buys nothing and stays
    /// 19. The popup closes either way.
    /// </summary>
    [Theory]
    [InlineData(20, 0, true)]
    [InlineData(19, 19, false)]
    public void TheConfirmationReadsTheBalanceWhenPressed(int atPress, int after, bool granted)
    {
        // Enough for the confirmation to open, so that the balance can fall behind its back.
        Diamonds = 100;
        Press(Open().IncomeRows().First().m_BuyBtn);
        // Spent elsewhere between opening the confirmation and pressing it.
        Diamonds = atPress;
        Press(View<RavoConfirmPurchaseView>(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW)!.m_PurchaseBtn);
        Assert.Equal(after, Diamonds);
        Assert.Equal(granted ? 1 : 0, Owned(TypeOfProp.X2Prop, 3600));
        Assert.Null(View<RavoConfirmPurchaseView>(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW));
    }

    [Fact]
    public void InstantCashSellsTheIncomeOfWhenTheStoreOpened()
    {
        Diamonds = 30;
        _game.M.CashData.IdleCash = 150;
        var row = Open().CashRows().First();
        // An income of 150 over one hour: 150 × 3600 = 540000.
        Assert.Equal(540000, row.mRewardCount);
        // Worked out again from this lower income, the reward would be 36000, so the checks below
        // show that the row keeps its first amount.
        _game.M.CashData.IdleCash = 10;
        var before = _game.A.GetCurrentCash();
        Press(row.m_BuyBtn);
        Assert.Equal("540K Cash", View<RavoConfirmPurchaseView>(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW)!.m_DescriptionText!.Value);
        Press(View<RavoConfirmPurchaseView>(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW)!.m_PurchaseBtn);
        Assert.Equal(0, Diamonds);
        Assert.Equal(before + 540000, _game.A.GetCurrentCash());
    }

    [Fact]
    public void ABoostBoughtAndUsedAtOnceFliesWhenTheStoreIsLeft()
    {
        Diamonds = 20;
        var store = Open();
        Press(store.IncomeRows().First().m_BuyBtn);
        Press(View<RavoConfirmPurchaseView>(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW)!.m_PurchaseBtn);
        Press(View<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!.m_ClaimBtn);
        Press(View<RavoStoreUsePropView>(RavoViewPrefabName.RAVO_STOREUSEPROPVIEW)!.m_UseBtn);
        Assert.Equal(new[] { TypeOfProp.X2Prop }, _game.A.UserPropModel.UsingProps.Keys);
        // The list is static and outlives a store instance. It collects the boosts used while the
        // store is open, for the animation that plays on leaving.
        Assert.Equal(new[] { TypeOfProp.X2Prop }, RavoStoreView.mCurrentUsedPropList);
        _game.Host.Tap(store.m_BackBtn!.GameObject.RectTransform.WorldRect.Center);
        _game.Step(2);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW));
        Assert.True(View<RavoPropUsedAnimView>(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW)!.IsPlaying);
        // Leaving must empty the static list, or the same boost would still be listed for the next
        // store.
        Assert.Empty(RavoStoreView.mCurrentUsedPropList);
    }
}
