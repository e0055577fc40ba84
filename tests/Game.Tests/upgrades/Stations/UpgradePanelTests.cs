/*
 * Drives the station upgrade panels in an UpgradeWorld and checks what each way of buying does to
 * levels, cash, diamonds and the widgets on the panel. A test sets cash, levels, milestones or an
 * advert offer, opens a panel, then buys by a simulated press, by DoUpgrade or by the advert
 * button, and reads the result from the data model and the view. xUnit builds a new instance for
 * each case and disposes it afterwards, so cases do not share the world held in _u.
 */
using RavoConstKey;
using RavoGameData;
using RavoView;

namespace Game.Tests.Upgrades.Stations;

public sealed class UpgradePanelTests : IDisposable
{
    private readonly UpgradeWorld _u = new();

    public void Dispose() => _u.Dispose();

    private RavoCustomerUpgradeView OpenCheckout() => _u.Open<RavoCustomerUpgradeView>(RavoViewPrefabName.RAVO_CUSTOMERVIEW_UPGRADEVIEW);

    private int CheckoutLevel => _u.W.M.CustomerDataModel.CustomerData!.CustomerLevel;

    // Frames of 0.01 s; purchases of a hold fall at 0.2, 0.4, 0.55, 0.65, 0.70 s and then every frame.
    [Theory]
    [InlineData(10, 1)] // a tap: one level, on release
    [InlineData(30, 2)] // 0.2 s and the release
    [InlineData(60, 4)] // 0.2, 0.4, 0.55 s and the release
    public void HoldToRepeatBuysByReleaseTime(int frames, int levels)
    {
        _u.SetCash(1e9);
        var view = OpenCheckout();
        _u.Frames(1);
        var start = CheckoutLevel;
        _u.Press(view.m_BtnUpgrade!);
        _u.Frames(frames);
        _u.Release(view.m_BtnUpgrade!);
        // In the 60-frame case these five frames reach about 0.65 s, where the next hold purchase
        // would fall, so a hold that outlived its release would buy a fifth level.
        _u.Frames(5);
        Assert.Equal(start + levels, CheckoutLevel);
    }

    [Theory]
    [InlineData(true)] // slides off, waits, comes back and lets go over the button
    [InlineData(false)] // lets go beside the button
    public void LeavingTheButtonOrLettingGoAwayFromItEndsTheHold(bool slideOffFirst)
    {
        _u.SetCash(1e9);
        var view = OpenCheckout();
        _u.Frames(1);
        var start = CheckoutLevel;
        var b = view.m_BtnUpgrade!;
        _u.Press(b);
        // 0.25 s lies after the first hold purchase at 0.2 s and before the second at 0.4 s, so
        // exactly one level has been bought when the pointer leaves.
        _u.Frames(25);
        if (slideOffFirst)
        {
            _u.SlideOff(b);
            _u.Frames(50);
            _u.Release(b);
        }
        else _u.Host.PointerUp(UpgradeWorld.OffTheButton(b));
        _u.Frames(50);
        // Only the purchase at 0.2 s of the hold; neither the rest of the hold nor the release buys.
        Assert.Equal(start + 1, CheckoutLevel);
    }

    [Fact]
    public void AFastSecondPressNeverBuysAtDoubleRate()
    {
        _u.SetCash(1e9);
        var view = OpenCheckout();
        _u.Frames(1);
        var start = CheckoutLevel;
        var b = view.m_BtnUpgrade!;
        _u.Press(b);
        _u.Frames(5);
        _u.Release(b); // tap: +1
        // The first press would have reached its own 0.2 s purchase 0.15 s into this one. A timer
        // left running would therefore give a third level within the 30 frames; this press is not
        // released, so no release purchase joins the count.
        _u.Press(b);
        _u.Frames(30); // one hold purchase at 0.2 s after this press, none from the first
        Assert.Equal(start + 2, CheckoutLevel);
    }

    [Fact]
    public void APurchaseDebitsThePriceOfTheLevelLeftAndTheButtonFollowsTheCash()
    {
        var view = OpenCheckout();
        var price = UpgradePricing.StepCost(ManagerType.Customer, 1, 1, null);
        // Cash is set after the panel opened and Refresh is not called, so the button has to react
        // to the cash change itself.
        _u.SetCash(price);
        Assert.True(view.m_BtnUpgrade!.Interactable);
        GameUtil.EffectTemplates.Register();
        view.DoUpgrade(false);
        Assert.Equal(2, CheckoutLevel);
        Assert.Equal(0, _u.W.A.GetCurrentCash());
        Assert.False(view.m_BtnUpgrade.Interactable);
        Assert.NotNull(view.m_BtnUpgrade.Transform.Find(GameUtil.EffectTemplates.UpgradeParticle)); // the stars burst from the button
        view.DoUpgrade(false);
        Assert.Equal(2, CheckoutLevel);
    }

    [Fact]
    public void AtTheHighestLevelNothingIsPricedOrPaid()
    {
        _u.Milestones(ManagerType.Customer, 20);
        _u.SetLevel(ManagerType.Customer, 20);
        // Ample cash shows that the end of the table, at level 20, disables the button and not a
        // lack of money.
        _u.SetCash(1e9);
        var view = OpenCheckout();
        Assert.Equal(0, view.mUpgradeLevelNum);
        Assert.Equal(0, view.mRealCost);
        Assert.False(view.m_BtnUpgrade!.Interactable);
        Assert.Equal("Max level reached.", view.m_ProcessNextLevelText!.Value);
        Assert.Equal(" ", view.m_ProcessCurLevelText!.Value);
        Assert.False(view.m_TxtSuperCash!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(RavoStationUpgradeView.ProgressWidth, view.m_ImgCurrentLevelProgress!.RectTransform.SizeDelta.X);
    }

    [Fact]
    public void AFloorPurchaseReachingAMilestonePaysTwoDiamonds()
    {
        _u.Milestones(ManagerType.Worker, 2);
        _u.SetCash(1e9);
        _u.W.UnlockFloor();
        var before = _u.W.A.SuperCash;
        var view = _u.OpenFloor(1);
        Assert.Equal("+2", view.m_TxtSuperCash!.Value);
        view.DoUpgrade(false);
        Assert.Equal(before + 2, _u.W.A.SuperCash);
        Assert.Equal(2, _u.W.M.WorkerDataModle.WorkerDataList[0].WorkerLevel);
    }

    [Fact]
    public void AFreeBlockNearTheEndBuysTheLevelsLeftWithTheirMilestones()
    {
        _u.Milestones(ManagerType.Customer, 18, 20);
        _u.SetLevel(ManagerType.Customer, 17);
        var ads = _u.W.A.AdsShowDataModel;
        // The offer is set before the panel opens, since the opened panel must already show the
        // advert button and the block's three levels.
        ads.isShown = true;
        ads.AdsShowLastPlace = ManagerType.Customer;
        var view = OpenCheckout();
        // A free block gives five levels, as from 1 to 6 in the late-video test, but the table
        // ends at 20, so from 17 only three remain.
        Assert.Equal(3, view.mUpgradeLevelNum);
        Assert.True(view.m_BtnAdsUpgradeBtn!.GameObject.ActiveSelf);
        Assert.False(view.m_BtnUpgrade!.GameObject.ActiveSelf);
        var videos = 0;
        Game.GameRoot.Current.Upgrades.ShowVideo = (_, cb, _) =>
        {
            videos++;
            cb(true, true);
        };
        // Refreshing twice more would expose a click handler added on each refresh: one click
        // would then show several videos.
        view.Refresh(false);
        view.Refresh(false);
        var cash = _u.W.A.GetCurrentCash();
        var diamonds = _u.W.A.SuperCash;
        view.m_BtnAdsUpgradeBtn.OnClick.Invoke();
        Assert.Equal(1, videos);
        Assert.Equal(20, CheckoutLevel);
        Assert.Equal(cash, _u.W.A.GetCurrentCash());
        // Milestones 18 and 20 pay 15 diamonds each.
        Assert.Equal(diamonds + 30, _u.W.A.SuperCash);
        Assert.False(ads.isShown);
        Assert.True(view.m_BtnUpgrade.GameObject.ActiveSelf);
        Assert.Equal(0, view.mUpgradeLevelNum);
    }

    [Fact]
    public void AnUnfilledVideoConsumesTheOfferAndGivesNothing()
    {
        var ads = _u.W.A.AdsShowDataModel;
        ads.isShown = true;
        ads.AdsShowLastPlace = ManagerType.Elevator;
        var view = _u.Open<RavoElevatorUpgradeView>(RavoViewPrefabName.RAVO_ELEVATORVIEW_UPGRADEVIEW);
        var upgrades = 0;
        _u.C.OnElevatorUpgrade += () => upgrades++;
        view.m_BtnAdsUpgradeBtn!.OnClick.Invoke();
        Assert.False(ads.isShown);
        Assert.Equal(1, _u.W.M.ElevatorDataModel.ElevatorData!.ElevatorLevel);
        Assert.Equal(1, upgrades); // the world button leaves its offer look
        Assert.True(view.m_BtnUpgrade!.GameObject.ActiveSelf);
        // With the offer gone the panel falls back from the free block to a single paid level.
        Assert.Equal(1, view.mUpgradeLevelNum);
    }

    [Fact]
    public void AVideoThatPaysAfterThePanelClosedStillGivesTheLevels()
    {
        var ads = _u.W.A.AdsShowDataModel;
        ads.isShown = true;
        ads.AdsShowLastPlace = ManagerType.Customer;
        Action<bool, bool>? later = null;
        // The callback is kept and not run, so the test can pay the reward after the view is gone.
        Game.GameRoot.Current.Upgrades.ShowVideo = (_, cb, _) => later = cb;
        var view = OpenCheckout();
        view.m_BtnAdsUpgradeBtn!.OnClick.Invoke();
        GameUtil.RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_CUSTOMERVIEW_UPGRADEVIEW);
        _u.Frames(60);
        Assert.False(view.IsAlive);
        later!(true, true);
        Assert.Equal(6, CheckoutLevel);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void ClosingAfterTenCashPurchasesWithoutCashAsksForTheNoMoneyOffer(int purchases, bool offered)
    {
        var view = OpenCheckout();
        for (var i = 0; i < purchases; i++)
        {
            _u.SetCash(view.mRealCost);
            view.DoUpgrade(false);
        }

        _u.SetCash(0);
        Assert.Equal(purchases, view.mDoUpgradeLevels);
        Assert.Equal(offered, view.WantsNoMoneyOffer());
        // Cash equal to the next price is enough.
        _u.SetCash(view.mRealCost);
        Assert.False(view.WantsNoMoneyOffer());
    }

    [Fact]
    public void TheRatingFillsStarsByLevel()
    {
        _u.SetCash(1e9);
        _u.W.UnlockFloor();
        var view = _u.OpenFloor(1);
        // The default table ends at level 20; the rows up to 250 must exist before the level is
        // set.
        for (var l = 21; l <= 250; l++)
            _u.T.WorkerDataList[0].Add(new RavoWorkerData { WorkerLevel = l, WorkerNum = 2, UpgradeCost = 1 });
        _u.SetLevel(ManagerType.Worker, 250);
        view.Refresh(false);
        // Level 250 gives 2.5 stars: two full, one half and two empty, the same figure as the
        // text. Rounding hides float noise in the fills.
        Assert.Equal(new[] { 1f, 1f, 0.5f, 0f, 0f }, view.m_StarsImg.Select(s => MathF.Round(s.FillAmount, 3)));
        Assert.Equal("2.50", view.m_RatingText!.Value);
    }

    [Fact]
    public void TheBurstHidesAShortWhileAfterTheLastPurchase()
    {
        _u.SetCash(1e9);
        var view = OpenCheckout();
        _u.Frames(2);
        var burst = view.m_UpgradeProcessAni!;
        view.DoUpgrade(false);
        Assert.True(burst.isPlaying);
        _u.Frames(20);
        view.DoUpgrade(false);
        // 0.4 s after the first purchase but only 0.2 s after the second the burst still plays, so
        // the second restarted its wait; 12 more frames make 0.32 s and it is hidden.
        _u.Frames(20);
        Assert.True(burst.isPlaying);
        _u.Frames(12);
        Assert.False(burst.isPlaying);
        Assert.False(burst.GameObject.ActiveSelf);
    }
}
