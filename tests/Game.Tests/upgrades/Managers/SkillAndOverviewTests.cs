/*
 * Follows a manager's skill and assignment through the views that show them: the skill button, the
 * station slot, the sell popup and the market overview. Tests change the data by hiring,
 * assigning, clicking or letting game seconds run, then read the widgets, which have to keep up.
 * One number holds the skill's state: SkillEffectTime is positive while the skill runs, negative
 * while it cools down and zero when it is ready. Some tests replace hooks on
 * GameRoot.Current.Upgrades, such as ShowVideo or Track, and do so before the click that uses
 * them.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoGameData;
using RavoView;

namespace Game.Tests.Upgrades.Managers;

public sealed class SkillAndOverviewTests : IDisposable
{
    private readonly UpgradeWorld _u = new();

    public void Dispose() => _u.Dispose();

    private RavoModel.RavoManagerDataModel Mm => _u.W.M.ManagerDataModel;

    /// <summary>
    /// Builds the button by hand under an inactive root and switches the root on only when type,
    /// floor and all widgets are set, so the component does not become active with fields still
    /// null. Moving SetActive up would break that order.
    /// </summary>
    private static RavoManagerSkillButton SkillButton(ManagerType type, int floor = 1)
    {
        var root = new GameObject("Skill", null, rect: true, active: false);
        var b = root.AddComponent<RavoManagerSkillButton>();
        b.mManagerType = type;
        b.WorkerLayer = floor;
        var btnGo = GameObject.CreateUI("Btn", root.Transform);
        b.m_BtnSkill = btnGo.AddComponent<Button>();
        var front = GameObject.CreateUI("Front", root.Transform).AddComponent<Image>();
        front.Type = ImageType.Filled;
        b.m_BGFront = front;
        b.m_GOTime = GameObject.CreateUI("Time", root.Transform);
        b.m_TxtTime = GameObject.CreateUI("Txt", b.m_GOTime.Transform).AddComponent<Text>();
        b.m_GOSkill = GameObject.CreateUI("Icon", root.Transform);
        b.m_SkillIcon = b.m_GOSkill.AddComponent<Image>();
        root.SetActive(true);
        // A floor's button gets an explicit InitView once its floor is known; the elevator's is
        // used without one.
        if (type == ManagerType.Worker) b.InitView();
        return b;
    }

    [Fact]
    public void TheSkillButtonFollowsReadyActiveAndCoolingDown()
    {
        var b = SkillButton(ManagerType.Elevator);
        Assert.False(b.m_BtnSkill!.Interactable);
        Assert.False(b.m_GOSkill!.ActiveSelf);
        // Without a manager nothing is drawn that would not answer a tap.
        Assert.False(b.m_BtnSkill.GameObject.ActiveSelf);
        // Assigning a manager must wake the button without any call to it: ready means usable, an
        // empty front and no time shown.
        var m = _u.W.HireAndAssign(ManagerType.Elevator);
        Assert.True(b.m_BtnSkill.GameObject.ActiveSelf);
        Assert.True(b.m_BtnSkill.Interactable);
        Assert.Equal(0, b.m_BGFront!.FillAmount);
        Assert.False(b.m_GOTime!.ActiveSelf);

        b.m_BtnSkill.OnClick.Invoke();
        b.m_BtnSkill.OnClick.Invoke(); // a second tap while it starts does nothing
        Assert.True(m.SkillEffectTime > 0);
        Assert.False(b.m_BtnSkill.Interactable);
        // Taken right after the start, so the ten seconds that follow must lower it by exactly
        // ten.
        var active = m.SkillEffectTime;
        _u.W.Run(10);
        Assert.Equal(active - 10, m.SkillEffectTime);
        // The front fills as the skill is used up: 1 minus the share of time left. With 90 of 100
        // seconds left it would be 0.1. Four decimals are compared because the values are floats.
        Assert.Equal(1f - (float)m.SkillEffectTime / m.SkillActiveTime, b.m_BGFront.FillAmount, 4);
        Assert.Equal(ManagerFace.SkillTimeText(m.SkillEffectTime), b.m_TxtTime!.Value);

        // Ten seconds of the skill are already gone, so running its whole length again ends it and
        // goes on into the cooldown, where the time is negative and the front stays full.
        _u.W.Run(active);
        Assert.True(m.SkillEffectTime < 0);
        Assert.Equal(1f, b.m_BGFront.FillAmount);
        Assert.True(b.m_GOTime.ActiveSelf);
        Assert.False(b.m_BtnSkill.Interactable);

        // Negating the time gives the seconds of cooldown left. The extra second shows that the
        // count stops at zero and does not climb into positive values, which would mean a running
        // skill.
        _u.W.Run(-m.SkillEffectTime + 1);
        Assert.Equal(0, m.SkillEffectTime);
        Assert.True(b.m_BtnSkill.Interactable);
        Assert.False(b.m_GOTime.ActiveSelf);
        Assert.Equal("", b.m_TxtTime.Value);
        Assert.Equal(0, b.m_BGFront.FillAmount);
    }

    [Fact]
    public void AFloorsSkillButtonIgnoresOtherFloors()
    {
        _u.SetCash(1e9);
        _u.W.UnlockFloor();
        _u.W.UnlockFloor();
        _u.W.UnlockFloor();
        // Built before either manager is assigned, so it must pick its own floor out of the
        // changes that follow: floor 2 leaves it empty, floor 3 fills it.
        var b3 = SkillButton(ManagerType.Worker, 3);
        _u.W.HireAndAssign(ManagerType.Worker, 2);
        Assert.Null(b3.mCurrentManagerData);
        Assert.False(b3.m_GOSkill!.ActiveSelf);
        var m3 = _u.W.HireAndAssign(ManagerType.Worker, 3);
        Assert.Same(m3, b3.mCurrentManagerData);
        // Taking it off hides the icon group and leaves the button dead.
        _u.C.ChangeWorkerManager(false, m3, 3);
        Assert.False(b3.m_GOSkill.ActiveSelf);
        Assert.False(b3.m_BtnSkill!.Interactable);
        Assert.False(b3.m_BtnSkill.GameObject.ActiveSelf);
    }

    // The station's own seat pictures look like a button: they are drawn only while the slot they stand for is.
    [Theory]
    [InlineData(ManagerType.Worker, RavoGuideItemKey.RAVO_GUIDE_KEY_SECOND_100_Cash)]
    [InlineData(ManagerType.Elevator, RavoGuideItemKey.RAVO_GUIDE_KEY_THIRD_100_Cash)]
    [InlineData(ManagerType.Customer, RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash)]
    public void ASeatIsDrawnOnlyWithItsSlot(ManagerType type, string revealKey)
    {
        var once = _u.W.A.GuideOnceDataModel;
        // The guide step is set back before the slot is built, so the slot starts hidden and the
        // seat handed to the builder has to hide with it.
        once.SetGuidState(revealKey, GuideState.NotStart);
        var parent = GameObject.CreateUI("Station");
        var seat = GameObject.CreateUI("Seat", parent.Transform).AddComponent<Image>();
        var slot = UpgradeWorldWidgets.BuildManagerButton(parent.Transform, type, 1, System.Numerics.Vector2.Zero, seat);
        _u.Frames(1);
        Assert.False(slot.m_BtnUpgrade!.GameObject.ActiveSelf);
        Assert.False(seat.GameObject.ActiveSelf);
        once.SetGuidState(revealKey, GuideState.Guiding);
        // The guide state is changed directly on the model, so the slot is told to look again;
        // slot and seat then have to appear together.
        slot.InitManagerImage();
        Assert.True(slot.m_BtnUpgrade.GameObject.ActiveSelf);
        Assert.True(seat.GameObject.ActiveSelf);
    }

    // The checkout's and the elevator's slots each follow their own station's manager, and stop when they go. Without
    // the continent's figures a drawn manager shows as the portrait, which hides the empty seat's "+".
    [Theory]
    [InlineData(ManagerType.Elevator, RavoGuideItemKey.RAVO_GUIDE_KEY_THIRD_100_Cash)]
    [InlineData(ManagerType.Customer, RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash)]
    public void AStationSlotRedrawsWhenItsManagerIsAssignedOrTakenOff(ManagerType type, string revealKey)
    {
        // With its guide step reached the slot is drawn from the start, so the "+" can be checked.
        _u.W.A.GuideOnceDataModel.SetGuidState(revealKey, GuideState.Guiding);
        var slot = UpgradeWorldWidgets.BuildManagerButton(GameObject.CreateUI("Station").Transform, type, 1, System.Numerics.Vector2.Zero);
        _u.Frames(1);
        var plus = slot.m_BtnUpgrade!.Transform.GetChild(0).GameObject;
        Assert.True(plus.ActiveSelf);
        // The other station's manager is hired first, the elevator's for the checkout and the
        // reverse; this slot's "+" must stay.
        _u.W.HireAndAssign(type == ManagerType.Customer ? ManagerType.Elevator : ManagerType.Customer);
        Assert.True(plus.ActiveSelf);
        var m = _u.W.HireAndAssign(type);
        Assert.False(plus.ActiveSelf);
        Take(type, m);
        Assert.True(plus.ActiveSelf);
        // After this one more manager is assigned and taken off. There is nothing to assert: the
        // test fails if a handler of the destroyed slot still runs and throws.
        GameObject.DestroyImmediate(slot.GameObject);
        // Gone: a later change reaches no slot.
        Take(type, _u.W.HireAndAssign(type));
    }

    /// <summary>
    /// Meant for the checkout and the elevator only: any type other than Customer goes to the
    /// elevator's call. Floors need ChangeWorkerManager, which also takes the floor number.
    /// </summary>
    private void Take(ManagerType type, RavoManagerData m)
    {
        if (type == ManagerType.Customer) _u.C.ChangeCustomerManager(false, m);
        else _u.C.ChangeElevatorManager(false, m);
    }

    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 300)]
    public void SellingRefundsHalfOrAllAfterAPaidVideo(bool half, double refund)
    {
        _u.SetCash(1e6);
        _u.C.HireManager(ManagerType.Customer, false); // onto the bench: the controller does not assign
        var m = Mm.HiredCustomerManagerData.Single();
        Assert.Equal(300, m.buyCost);
        // Calls back at once with a paid result, so the sale is complete when the click returns
        // and no frames are needed.
        Game.GameRoot.Current.Upgrades.ShowVideo = (_, cb, _) => cb(true, true);
        var sell = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERSELLVIEW, false)!.GetComponent<RavoManagerSellView>()!;
        sell.Refresh(m);
        // Starts as null, so an OnSell that was never called cannot pass for a refund of zero.
        double? told = null;
        sell.OnSell = r => told = r;
        // Read after the hire was paid, so the difference is the refund alone: 150 or 300 for a
        // manager bought at 300.
        var cash = _u.W.A.GetCurrentCash();
        (half ? sell.m_BtnSellHalf : sell.m_BtnSell)!.OnClick.Invoke();
        Assert.Equal(refund, told);
        Assert.Equal(cash + refund, _u.W.A.GetCurrentCash());
        // The bench is empty again, yet the price does not fall back to the 300 of the first hire:
        // a sale does not take back the step in price.
        Assert.Empty(Mm.HiredCustomerManagerData);
        // The next hire costs what it did before the sale.
        Assert.Equal(3000, RavoController.RavoGameDataCalculater.CalculateManagerCost(ManagerType.Customer));
    }

    [Fact]
    public void TheSellPopupShowsThePricePaidBesideItsCashIconAndTheSkillNameInInk()
    {
        _u.SetCash(1e12);
        for (var i = 0; i < 4; i++) _u.C.HireManager(ManagerType.Customer, false);
        // The dearest of the four is chosen by price, so the test does not depend on the order of
        // the list.
        var m = Mm.HiredCustomerManagerData.OrderByDescending(h => h.buyCost).First();
        var sell = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERSELLVIEW, false)!.GetComponent<RavoManagerSellView>()!;
        sell.Refresh(m);
        _u.W.Step();
        var price = sell.m_TxtPrice!;
        Assert.Equal(NumberUnit.MinifyFormat(m.buyCost), price.Value);
        Assert.False(ScreenRects.Overlap(sell.m_cashIconImg!.RectTransform.WorldRect, price.RectTransform.WorldRect),
            "the cash icon lies on the price " + price.Value);
        // The card is pale: a white skill name could not be read on it.
        var ink = sell.mManagerBaseItem!.m_TxtSkillName!.Color;
        // The weighted sum is the colour's luminance, with green counting most and blue least:
        // white gives 1, pure red 0.2126, black 0. Below 0.5 counts as dark.
        Assert.True(0.2126f * ink.R + 0.7152f * ink.G + 0.0722f * ink.B < 0.5f, "the skill name is drawn in " + ink);
    }

    [Fact]
    public void AVideoThatDidNotPaySellsNothingAndRecordsNoAdSale()
    {
        _u.SetCash(1e6);
        _u.C.HireManager(ManagerType.Customer, false);
        var m = Mm.HiredCustomerManagerData.Single();
        var tracked = new List<string>();
        // Recording starts before the click, so an ad sale reported by mistake would be caught.
        // ShowVideo is not replaced here, and the manager must stay on the bench with the popup
        // still open.
        Game.GameRoot.Current.Upgrades.Track = (e, d) => tracked.Add(e + ":" + d);
        var sell = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERSELLVIEW, false)!.GetComponent<RavoManagerSellView>()!;
        sell.Refresh(m);
        sell.m_BtnSell!.OnClick.Invoke();
        Assert.Single(Mm.HiredCustomerManagerData);
        Assert.DoesNotContain("sell_manager:ad", tracked);
        Assert.True(sell.IsAlive);
    }

    // A market with a floor, and a manager on the checkout and on the elevator.
    private (RavoManagerData Checkout, RavoManagerData Elevator) StationManagers()
    {
        _u.SetCash(1e9);
        _u.W.UnlockFloor();
        return (_u.W.HireAndAssign(ManagerType.Customer), _u.W.HireAndAssign(ManagerType.Elevator));
    }

    [Fact]
    public void ActivateAllStartsOnlyReadyManagers()
    {
        // The pair is taken apart by position: the checkout's manager stays ready and the
        // elevator's has its skill used up.
        var (ready, cooling) = StationManagers();
        UpgradeServices.StartSkill(cooling);
        // Two seconds more than the skill lasts, which puts the manager just inside the cooldown.
        _u.W.Run(cooling.SkillEffectTime + 2);
        Assert.True(cooling.SkillEffectTime < 0);
        var coolingLeft = cooling.SkillEffectTime;
        var view = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MARKETOVERVIEW, true)!.GetComponent<RavoMarketOverviewView>()!;
        Assert.True(view.m_BtnActiveAll!.Interactable);
        view.m_BtnActiveAll.OnClick.Invoke();
        Assert.True(ready.SkillEffectTime > 0);
        // No game time runs between the two readings, so any difference would come from the click.
        // With one skill running and one cooling, none is ready and the button goes off.
        Assert.Equal(coolingLeft, cooling.SkillEffectTime);
        Assert.False(view.m_BtnActiveAll.Interactable);
    }

    // The checkout's and the elevator's sections each take their own station's manager and show its rate.
    [Fact]
    public void TheStationSectionsShowTheirOwnManagerAndRate()
    {
        var (cashier, lift) = StationManagers();
        var view = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MARKETOVERVIEW, true)!;
        var checkout = view.GetComponentInChildren<RavoCustomerOverview>()!;
        var elevator = view.GetComponentInChildren<RavoElevatorOverview>()!;
        Assert.Same(cashier, checkout.mManagerData);
        Assert.Same(lift, elevator.mManagerData);
        // The expected text is worked out from the section's own data with its own manager, then
        // shortened like other numbers and given "/s".
        Assert.Equal(GameUtil.NumberUnit.MinifyFormat(checkout.mCustomerData!.GetTotalCustom(cashier)) + "/s", checkout.m_TxtTotal!.Value);
        Assert.Equal(GameUtil.NumberUnit.MinifyFormat(elevator.mElevatorData!.GetTotalTrans(lift)) + "/s", elevator.m_TxtTotal!.Value);
    }

    [Fact]
    public void WithNoManagerActivateAllIsOffAndFloorCardsStillShowTheirShare()
    {
        _u.SetCash(1e9);
        for (var i = 0; i < 7; i++) _u.W.UnlockFloor();
        var view = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MARKETOVERVIEW, true)!;
        Assert.False(view.GetComponent<RavoMarketOverviewView>()!.m_BtnActiveAll!.Interactable);
        var floors = view.GetComponentInChildren<RavoWorkerOverview>()!;
        _u.Frames(1);
        // The list takes its full height, seven cards plus 84, after one frame, before all cards
        // exist.
        Assert.Equal(7 * RavoWorkerOverview.CardHeight + 84, floors.GameObject.RectTransform.SizeDelta.Y, 3);
        _u.Frames(2);
        var cards = floors.m_GOList!.GameObject.GetComponentsInChildren<RavoManagerOverviewItem>();
        // Three frames have run by now, so about three cards are expected; the range allows one
        // either way. Ten more frames are ample for all seven.
        Assert.InRange(cards.Count, 2, 4); // one per frame
        _u.Frames(10);
        cards = floors.m_GOList.GameObject.GetComponentsInChildren<RavoManagerOverviewItem>();
        Assert.Equal(7, cards.Count);
        Assert.All(cards, c => Assert.EndsWith("%", c.m_TxtPercent!.Value));
        Assert.All(cards, c => Assert.False(c.m_GOSkill!.ActiveSelf));
    }

    [Fact]
    public void TheFloorMapAnswersForEveryFloorEvenWithFewerSavedEntries()
    {
        _u.SetCash(1e9);
        _u.W.UnlockFloor();
        // The empty list has fewer entries than there are floors. ManagerOf must answer null for
        // each index from 0 to 29 and not run past the end, and the frames at the end must draw
        // the floor cards without throwing.
        Mm.AssignWorkerManagerDataList.Clear();
        var view = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MARKETOVERVIEW, true)!;
        var floors = view.GetComponentInChildren<RavoWorkerOverview>()!;
        for (var i = 0; i < 30; i++) Assert.Null(floors.ManagerOf(i));
        _u.Frames(3);
    }

    /// <summary>
    /// The share is value / total in percent with at most two decimals and no trailing zeros: 1 of
    /// 3 gives 33.33%, 25 of 100 gives 25%. A tiny positive share is raised to 0.01% and does not
    /// read as zero.
    /// </summary>
    [Theory]
    [InlineData(25, 100, "25%")]
    [InlineData(0.000001, 100, "0.01%")]
    [InlineData(1, 3, "33.33%")]
    public void FloorSharesAreFormattedAsPercent(double value, double total, string text) =>
        Assert.Equal(text, RavoManagerOverviewItem.PercentText(value, total));
}
