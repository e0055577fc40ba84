/*
 * Opens the reward, use-prop, animation and boost popups in a booted game and reads back their
 * texts, icons and rows and what they do to the player's cash and props. xUnit builds a new
 * instance for each test case, so the constructor's game, already past the tutorial and in the
 * market, is not shared between cases. A test opens a view through a controller or the window
 * manager, steps frames where it needs them, finds the view by its prefab path with Open or Popup,
 * and taps through Press. Props have to be put into the inventory with Own before they are used.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

/// <summary>The shared reward popup, the prop-use popups, the use animation and the boost overview in the running game.</summary>
public sealed class RewardPopupTests : IDisposable
{
    private readonly GameBoot _game = new();

    public RewardPopupTests()
    {
        _game.AsTutorialDone();
        _game.RunToMarket();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Null when no view is found under the path or the view lacks the component. Callers that add
    /// "!" therefore fail on the next member access if the popup did not open.
    /// </summary>
    private static T? Open<T>(string path) where T : Component => RavoWindowManager.GetView(path)?.GetComponent<T>();

    /// <summary>
    /// Looked up afresh on each call, so after another reward is shown it reads the popup now on
    /// screen and not a stale reference.
    /// </summary>
    private static RavoBoughtOrUseView Popup() => Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!;

    /// <summary>
    /// Taps the button's centre through the host's input instead of invoking its handler, then
    /// steps four frames so that what the tap set off, such as a view closing, has happened before
    /// the caller looks.
    /// </summary>
    private void Press(Button? button)
    {
        Assert.NotNull(button);
        _game.Host.Tap(button!.GameObject.RectTransform.WorldRect.Center);
        _game.Step(4);
    }

    /// <summary>
    /// Adds one unused prop. Unused props are kept by kind and duration, so the seconds given here
    /// must match those passed to the later use.
    /// </summary>
    private void Own(TypeOfProp kind, int seconds) => _game.C.ChangeNotUsedPropCount(true, kind, seconds, 1);

    [Fact]
    public void ClaimingABoughtBoostOffersToUseItAndACallerMayPutItsOwnCloseInPlace()
    {
        // The prop is owned before its popup opens, so the use view that follows the claim has one
        // to spend.
        Own(TypeOfProp.X10Prop, 3600);
        RavoRewardViewController.ShowGetIncomeRewardView(null, TypeOfProp.X10Prop, 3600, null);
        _game.Step(2);
        Assert.Equal("Income x10 for 1h", Popup().m_DescriptionText!.Value);
        Press(Popup().m_ClaimBtn);
        var use = Open<RavoStoreUsePropView>(RavoViewPrefabName.RAVO_STOREUSEPROPVIEW)!;
        Assert.Equal("Income x10 for 1h", use.m_DescriptionText!.Value);
        Press(use.m_UseBtn);
        Assert.Equal(new[] { TypeOfProp.X10Prop }, _game.A.UserPropModel.UsingProps.Keys);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREUSEPROPVIEW));

        var own = 0;
        var view = RavoRewardViewController.ShowGetIncomeRewardView(null, TypeOfProp.X2Prop, 60, null)!;
        // With its own close action set, the popup runs that instead of offering the prop: the use
        // view stays shut below. The second press checks that the action does not run again.
        view.OnCloseView = () => own++;
        _game.Step(2);
        Press(view.m_ClaimBtn);
        Press(view.m_ClaimBtn);
        Assert.Equal(1, own);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREUSEPROPVIEW));
    }

    [Fact]
    public void TheTextsOfTheEntries()
    {
        // No frame is stepped in this test, so the Show call itself must set the texts, and
        // Popup() must return the entry shown last although nobody claimed the earlier ones.
        RavoRewardViewController.ShowGetDiamondRewardView(5, null, false, 0, "");
        Assert.Equal(("Reward", "You got 5 diamonds!"), (Popup().m_TitleText!.Value, Popup().m_DescriptionText!.Value));
        RavoRewardViewController.ShowGetBonusRewardView(null, TypeOfProp.X50Prop);
        // A bonus prop is announced by its enum name, unlike the income popup, which writes out
        // factor and duration.
        Assert.Equal("You got X50Prop!", Popup().m_DescriptionText!.Value);
        // A delivery or an offer bought is no first-purchase bonus.
        RavoRewardViewController.ShowDeliveryOfferRewardView("Daily Delivery", null, false);
        Assert.Equal(("Reward", "You got Daily Delivery!"), (Popup().m_TitleText!.Value, Popup().m_DescriptionText!.Value));
        // 7200 seconds are shown as 2h, and the line break belongs to the expected text.
        RavoRewardViewController.ShowDailyRewardView(SingleDailyRewardInfo.Income(2, 7200), null, null, 0);
        Assert.Equal("Get 2x income boost \nfor 2h", Popup().m_DescriptionText!.Value);
        // Both samples fit the argument less 5: 6 gives sprite 1 and 10 gives sprite 5.
        Assert.Equal("Rv_market_unlocked1", RavoRewardViewController.MarketUnlockedSprite(6));
        Assert.Equal("Rv_market_unlocked5", RavoRewardViewController.MarketUnlockedSprite(10));
    }

    [Fact]
    public void APopupWithoutAPictureShowsNoBlankSquare()
    {
        // An offer has no art of its own, and an offer's bonus props come without one.
        RavoRewardViewController.ShowDeliveryOfferRewardView("Starter Offer", null, false);
        _game.Step(2);
        Assert.False(Popup().m_IconImg!.GameObject.ActiveInHierarchy);
        RavoRewardViewController.ShowGetBonusRewardView(null, TypeOfProp.X2Prop);
        _game.Step(2);
        Assert.False(Popup().m_IconImg!.GameObject.ActiveInHierarchy);

        // The two popups before this one hid the image, so a picture passed now must also bring it
        // back.
        var art = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_store_diamond_icon");
        RavoRewardViewController.ShowDeliveryOfferRewardView("Daily Delivery", art, false);
        _game.Step(2);
        Assert.True(Popup().m_IconImg!.GameObject.ActiveInHierarchy);
        Assert.Same(art, Popup().m_IconImg!.Sprite);
    }

    [Theory]
    [InlineData("diamond", true)]
    [InlineData("cash", false)]
    [InlineData("gift", false)]
    [InlineData(null, false)]
    public void TheAfterActionRunsOnClaimWhateverTheRewardAndADiamondOneWhileTheCoinsStillFly(string? type, bool flies)
    {
        var after = 0;
        RavoRewardViewController.ShowSubscriptionRewardView(null, type, 10, () => after++, _game.A.SuperCash, TypeOfProp.X2Prop);
        _game.Step(2);
        Press(Popup().m_ClaimBtn);
        // Checked four frames after the tap. For "diamond" the flying coins still exist at that
        // moment, as the next line shows, so the action does not wait for them to land.
        Assert.Equal(1, after);
        Assert.Equal(flies, GameObject.FindObjectsOfType<CashFlyAnim>().Count > 0);
    }

    [Fact]
    public void ADailyDiamondPopupRunsItsAfterActionAlsoWhenNoCounterIsOnScreen()
    {
        // The main view holds the HUD counters. With it closed, an after-action tied to diamonds
        // arriving at a counter would not run.
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAINVIEW);
        _game.Step(4);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        var after = 0;
        RavoRewardViewController.ShowDailyRewardView(SingleDailyRewardInfo.Diamonds(20), null, () => after++, 0);
        _game.Step(2);
        Press(Popup().m_ClaimBtn);
        Assert.Equal(1, after);
    }

    [Fact]
    public void ConfirmingAnInstantCashPropPaysOnceHoweverOftenUseIsTappedAndCountsTheCashUp()
    {
        Own(TypeOfProp.InstantCash, 1800);
        // 12.5 a second for 1800 seconds gives the 22500 expected below, a product that a double
        // holds exactly, so the balance is compared without a tolerance.
        _game.M.CashData.IdleCash = 12.5;
        var before = _game.A.GetCurrentCash();
        var confirm = RavoPropsSystemController.Instance.ShowConfirmUseView(TypeOfProp.InstantCash, 1800, null, null)!;
        _game.Step(2);
        Assert.Equal("Instant cash: " + NumberUnit.MinifyFormat(22500) + " for 30m of income.", confirm.m_DescriptionText!.Value);
        // Two presses before the closing popup has gone.
        confirm.m_UseBtn!.OnClick.Invoke();
        confirm.m_UseBtn.OnClick.Invoke();
        _game.Step(4);
        // The cash is in the balance before the "Prop used" popup is claimed; claiming it only
        // leads to the counter catching up.
        Assert.Equal(before + 22500, _game.A.GetCurrentCash());
        Assert.Equal("Prop used", Popup().m_TitleText!.Value);
        Press(Popup().m_ClaimBtn);
        // The counter's text is separate from the balance, so four seconds are left for it to
        // count up to the new amount.
        _game.Run(4);
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW))!;
        Assert.Equal(NumberUnit.MinifyFormat(before + 22500), counter.TxtCurrentCash!.Value);
    }

    [Fact]
    public void TheUseAnimationFliesEachKindIntoItsSlotOfThePropsBar()
    {
        Own(TypeOfProp.X2Prop, 600);
        Own(TypeOfProp.X50Prop, 600);
        // Both props are already running before the animation starts. It is given only a list of
        // kinds and shows them moving to the bar.
        RavoPropsSystemController.Instance.UseProp(TypeOfProp.X2Prop, 600);
        RavoPropsSystemController.Instance.UseProp(TypeOfProp.X50Prop, 600);
        var top = GameObject.FindObjectOfType<RavoGameTopView>()!;
        var anim = RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW)!.GetComponent<RavoPropUsedAnimView>()!;
        anim.ShowPropAnim(new List<TypeOfProp> { TypeOfProp.X2Prop, TypeOfProp.X50Prop });
        _game.Step(1);
        // The flag on the top view is up while the animation plays and must be down again once its
        // view has closed, whether it ended by itself or was skipped.
        Assert.True(top.mIsShowPropAnim);
        Assert.True(anim.m_ImgIcon!.GameObject.ActiveSelf);
        _game.Run(2.5);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW));
        Assert.False(top.mIsShowPropAnim);
        // Sorted by enum value, so the check does not depend on the order in which the dictionary
        // lists its keys.
        Assert.Equal(new[] { TypeOfProp.X2Prop, TypeOfProp.X50Prop }, top.mUsingPropDic.Keys.OrderBy(k => (int)k));
        Assert.All(top.mUsingPropDic.Values, icon => Assert.Equal(new System.Numerics.Vector2(80, 80), icon.RectTransform.SizeDelta));

        // Skipped half-way, a prop that ran out meanwhile is gone from the rebuilt bar.
        Own(TypeOfProp.X4Prop, 1);
        RavoPropsSystemController.Instance.UseProp(TypeOfProp.X4Prop, 1);
        anim = RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW)!.GetComponent<RavoPropUsedAnimView>()!;
        anim.ShowPropAnim(new List<TypeOfProp> { TypeOfProp.X4Prop });
        // 2.25 seconds outlast the X4 prop's single second, so it has expired by the time the mask
        // is pressed. The X2 and X50 props run for 600 seconds and must still be in the bar.
        _game.Run(2.25);
        Press(anim.m_BtnMask);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW));
        Assert.False(top.mIsShowPropAnim);
        Assert.Equal(new[] { TypeOfProp.X2Prop, TypeOfProp.X50Prop }, top.mUsingPropDic.Keys.OrderBy(k => (int)k));
    }

    [Fact]
    public void TheBoostOverviewListsWhatRunsAndFollowsItAsItEnds()
    {
        Own(TypeOfProp.X2Prop, 3);
        Own(TypeOfProp.X4Prop, 600);
        // X2 gets 3 seconds and X4 gets 600, so the five-second run further down ends the first
        // and leaves the second.
        RavoPropsSystemController.Instance.UseProp(TypeOfProp.X2Prop, 3);
        RavoPropsSystemController.Instance.UseProp(TypeOfProp.X4Prop, 600);
        var b = _game.A.GetCurrentBaseData();
        _game.C.AddADBoostTime(2, 100);
        RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_BOOSTOVERVIEW);
        _game.Step(2);
        var view = Open<RavoBoostOverView>(RavoViewPrefabName.RAVO_BOOSTOVERVIEW)!;
        // A removed row can still be among the children while its destruction is pending, so such
        // rows are left out. The order is kept: prop rows, their total, then the video row and its
        // total.
        string[] Rows() => view.m_ItemContentTra!.Children.Where(c => !c.GameObject.IsDestroyPending).Select(c => c.GameObject.Name).ToArray();
        Assert.Equal(new[] { "RavoBoostOverItem", "RavoBoostOverItem", "RavoBoostTotalItem", "RavoBoostVideoItem", "RavoBoostTotalItem" }, Rows());
        var props = view.m_ItemContentTra!.GetComponentsInChildren<RavoBoostOverItem>();
        Assert.False(props[0].m_IconObj!.ActiveSelf);
        Assert.True(props[1].m_IconObj!.ActiveSelf);
        var totals = view.m_ItemContentTra.GetComponentsInChildren<RavoBoostTotalItem>();
        // Prop factors add up, 2 + 4 = 6 rather than 8, while the ad factor multiplies that sum in
        // the second total.
        Assert.Equal("6x Income", totals[0].m_BoostTotalText!.Value);
        Assert.Equal(NumberUnit.MinifyFormat(6 * RavoBuffDataController.Instance.GetADFactor()) + "x Income", totals[1].m_BoostTotalText!.Value);

        // The ad boost and the short prop run out: their rows go, and the video total goes with its only row.
        _game.Run(5);
        Assert.Equal(0, b.BoostTime);
        Assert.Equal(new[] { "RavoBoostOverItem", "RavoBoostTotalItem" }, Rows());
        Assert.Equal("4x Income", view.m_ItemContentTra.GetComponentsInChildren<RavoBoostTotalItem>()[0].m_BoostTotalText!.Value);

        // A prop started meanwhile adds to the totals but no row.
        Own(TypeOfProp.X10Prop, 60);
        RavoPropsSystemController.Instance.UseProp(TypeOfProp.X10Prop, 60);
        _game.Step(1);
        Assert.Equal(new[] { "RavoBoostOverItem", "RavoBoostTotalItem" }, Rows());
        // 4 + 10 = 14: the total is worked out from what is running now, while the rows stay those
        // made when the view opened, less the ones that ended.
        Assert.Equal("14x Income", view.m_ItemContentTra.GetComponentsInChildren<RavoBoostTotalItem>()[0].m_BoostTotalText!.Value);
        Press(view.m_BackBtn);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOOSTOVERVIEW));
    }

    [Fact]
    public void TheBoostOverviewOpensEmptyWhenNothingRuns()
    {
        RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_BOOSTOVERVIEW);
        _game.Step(2);
        // No children at all, so the total rows are left out too and no zero total is shown.
        Assert.Equal(0, Open<RavoBoostOverView>(RavoViewPrefabName.RAVO_BOOSTOVERVIEW)!.m_ItemContentTra!.ChildCount);
    }
}
