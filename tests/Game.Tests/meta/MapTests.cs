/*
 * Plays the world map the way a player does. Apart from the table of pin states, the tests boot
 * the whole game on a save directory, open the map through the bottom bar and then press its
 * buttons and pins. Pins sit on a scrolling, zoomed content, so FocusOn has to bring one to the
 * middle before it is tapped; TapPin and TapOverlay do that themselves. The restart tests end one
 * game's using block before booting the next on the same directory, which is the link between the
 * two runs, and delete that directory last.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta;

/// <summary>The world map played through taps on the set clock and the real save file: buying, entering and leaving markets, continents and prestige.</summary>
[LongRunning]
public sealed class MapTests
{
    /// <summary>
    /// The price of buying market m comes from its row for prestige level 0. The prestige test
    /// reads row 1 of market 1 instead, which holds the price of that market's first prestige.
    /// </summary>
    private static double Cost(GameBoot g, int m) => g.Data.GetRavoFactorData(m, 0)!.UnlockCost;

    /// <summary>
    /// Goes through the map tab instead of opening the view directly, so a tab that no longer leads
    /// to the map fails the tests too. A map that did not open stops here and not at a later null
    /// access.
    /// </summary>
    private static RavoMapView OpenMap(GameBoot g)
    {
        var bar = Open<RavoMainBottomView>(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!;
        Press(g, bar.m_MapTog);
        var map = Open<RavoMapView>(RavoViewPrefabName.RAVO_MAPVIEW);
        Assert.NotNull(map);
        return map!;
    }

    // A pin's part the player taps: the picture of a market not owned, the change button of an owned one.
    private static void TapPin(GameBoot g, RavoMapView map, int m)
    {
        // The pin is centred before the press, because a market elsewhere on the map can lie
        // outside the viewport, where a tap would not reach it.
        var pin = map.Pin(m)!;
        FocusOn(g, map, pin);
        Press(g, pin.m_ClickBtn);
    }

    /// <summary>
    /// Scrolls the content so that the pin lands in the middle of the viewport. A pin's position is
    /// relative to its area, so the two anchored positions are added, then negated and multiplied
    /// by the zoom: a pin at (100, 200) on a map scaled 1.47 puts the content at (-147, -294). The
    /// steps afterwards let the move take effect before anything is tapped or measured.
    /// </summary>
    private static void FocusOn(GameBoot g, RavoMapView map, RavoMapMarketView pin)
    {
        var content = map.ZoomContent!;
        var area = (RectTransform)pin.Transform.Parent!;
        var local = area.AnchoredPosition + pin.GameObject.RectTransform.AnchoredPosition;
        content.LocalPosition = new System.Numerics.Vector3(-local * content.LocalScale.X, 0);
        g.Step(2);
    }

    // The overlay covers the continent's pins: the player taps where the first one lies.
    private static void TapOverlay(GameBoot g, RavoMapView map, int first)
    {
        // Taps a point on the screen and not the pin's button, so whatever lies on top there
        // receives the tap. While the continent is closed that is the overlay.
        var pin = map.Pin(first)!;
        FocusOn(g, map, pin);
        g.Host.Tap(pin.m_BgImg!.RectTransform.WorldRect.Center);
        g.Step(4);
    }

    /// <summary>
    /// Presses the claim button of the popup that follows a purchase. What comes next depends on
    /// the market: the second market is entered and the map closes, while the first market of a new
    /// continent leaves the player on the map.
    /// </summary>
    private static void Claim(GameBoot g)
    {
        var popup = GameObject.FindObjectOfType<RavoBoughtOrUseView>();
        Assert.NotNull(popup);
        Press(g, popup!.m_ClaimBtn);
    }

    /// <summary>
    /// Markets come in continents of five, and a continent not yet begun reads A throughout. With 7
    /// owned, pin 8 is for sale, 9 is a preview, 10 is unknown and 11 to 20 are closed. With 5
    /// owned the first continent is complete, yet pin 6 still reads A, because the next continent
    /// opens only with the purchase of its first market.
    /// </summary>
    [Theory]
    // Owned markets, current market, expected states of pins 1 to 20 (U unknown, L locked, P preview, O other, C current, A locked area).
    [InlineData(1, 1, "CLPUUAAAAAAAAAAAAAAA")]
    [InlineData(7, 3, "OOCOOOOLPUAAAAAAAAAA")]
    [InlineData(5, 5, "OOOOCAAAAAAAAAAAAAAA")]
    [InlineData(6, 6, "OOOOOCLPUUAAAAAAAAAA")]
    [InlineData(19, 2, "OCOOOOOOOOOOOOOOOOOL")]
    public void EachPinShowsItsStateFromTheOwnedMarketsAndTheCurrentOne(int owned, int current, string expected)
    {
        // A status missing from this table makes the lookup throw, so a new CityStatus returned
        // for one of these pins cannot pass unnoticed.
        var code = new Dictionary<CityStatus, char>
        {
            [CityStatus.Unknown] = 'U', [CityStatus.Locked] = 'L', [CityStatus.LockedPreview] = 'P',
            [CityStatus.UnlockedOther] = 'O', [CityStatus.UnlockedCurrent] = 'C', [CityStatus.LockedArea] = 'A',
        };
        var states = string.Concat(Enumerable.Range(1, 20).Select(m => code[RavoMapMarketView.StatusOf(m, owned, current)]));
        Assert.Equal(expected, states);
    }

    [Theory]
    // Owned markets and the current one: the map opens on it.
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 4)]
    public void TheMapOpensWithYouAreHereOnTheCurrentMarketAndEveryLabelNearItOnScreen(int owned, int current)
    {
        var dir = NewDir();
        // Ownership and the current market are set in the beforeView callback, so the map is
        // already opened on them and needs no refresh.
        using (var g = Boot(dir, beforeView: b =>
        {
            Own(b, owned);
            b.A.CurrentIndex = current;
        }))
        {
            var map = OpenMap(g);
            var pin = map.Pin(current)!;
            // On the current market the change button carries the "You are here" label, so its
            // rectangle is the one to compare with the pins' pictures.
            var here = pin.m_ChangeBtn!.GameObject.RectTransform.WorldRect;
            Assert.Equal("You are here", pin.m_ChangeText!.Value);
            Assert.True(pin.m_BgImg!.RectTransform.WorldRect.Contains(here.Center), "\"You are here\" does not stand on the current market");
            // Inactive pins are skipped: they draw nothing, so an overlap with their rectangles
            // would not be seen.
            foreach (var other in map.m_CityList.Where(p => p != pin && p.GameObject.ActiveInHierarchy))
                Assert.False(other.m_BgImg!.RectTransform.WorldRect.Overlaps(here), "\"You are here\" lies over market " + other.MarketIndex);
            // Every label of the pins and entrances the screen shows lies whole across it (the continent overlays span the map).
            var viewport = map.m_ScrollView!.ViewRect.WorldRect;
            // The filter keeps labels with text that overlap the viewport vertically. Those wholly
            // above or below it can be scrolled to, but one that sticks out sideways is cut where
            // the player reads it, so only the left and right edges are compared.
            var labels = map.m_CityList.Select(p => p.GameObject)
                .Concat(new[] { map.m_ResearchEntrance!, map.m_ExplorEntrance! })
                .SelectMany(o => o.GetComponentsInChildren<Text>(false))
                .Where(t => t.Value.Length > 0 && t.RectTransform.WorldRect.YMin < viewport.YMax && t.RectTransform.WorldRect.YMax > viewport.YMin)
                .ToList();
            // Without this check an empty list would let the loop below pass without testing a
            // single label.
            Assert.NotEmpty(labels);
            foreach (var label in labels)
            {
                var r = label.RectTransform.WorldRect;
                Assert.True(r.XMin >= viewport.XMin && r.XMax <= viewport.XMax, "\"" + label.Value + "\" of " + label.GameObject.Transform.Parent!.GameObject.Name + " is cut at the screen's edge");
            }
        }
        Directory.Delete(dir, true);
    }

    [Theory]
    // Owned markets and the current one; the first is the first map visit.
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    public void TheMapOpensWithItsArtDownToTheScreensBottomAndTheMarketsLabelsClearOfTheButtons(int owned, int current)
    {
        var dir = NewDir();
        using (var g = Boot(dir, beforeView: b =>
        {
            Own(b, owned);
            b.A.CurrentIndex = current;
        }))
        {
            var map = OpenMap(g);
            var viewport = map.m_ScrollView!.ViewRect.WorldRect;
            // Below the first continent's art lies only the narrow sea that keeps the first market's labels above the buttons.
            var art = map.ZoomContent!.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name == "Bg").Select(i => i.RectTransform.WorldRect).ToList();
            // The lowest edge of the "Bg" images is where the art ends. Up to 100 units of sea may
            // show beneath it; a negative gap means the art reaches past the screen's bottom,
            // which is fine.
            var lowest = art.Min(r => r.YMin);
            Assert.True(lowest - viewport.YMin <= 100f, "the map's art ends " + (lowest - viewport.YMin) + " above the screen's bottom");
            var pin = map.Pin(current)!;
            // Only buttons on show count: with one market owned both are hidden and this loop has
            // nothing to compare.
            foreach (var button in new[] { map.m_CollectBtn!, map.m_PrestigeBtn! }.Where(b => b.GameObject.ActiveInHierarchy))
                foreach (var (name, rect) in ScreenRects.Fields(pin.GameObject))
                    Assert.False(ScreenRects.Overlap(rect, button.GameObject.RectTransform.WorldRect), "market " + current + "'s " + name + " lies on " + button.GameObject.Name);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void EachOpenedContinentHasItsMarkerWhoseTapSaysItIsComing()
    {
        var dir = NewDir();
        // Six markets are one more than the first continent holds, so the second continent is open
        // as well and its marker is not under an overlay.
        using (var g = Boot(dir, beforeView: b => Own(b, 6)))
        {
            var map = OpenMap(g);
            // Area numbers start at 1, while the list index and the names of the parent objects
            // start at 0: the marker numbered 1 hangs under "Area0".
            Assert.Equal(new[] { 1, 2, 3, 4 }, map.m_AreaBases.Select(m => m.mAreaNumber));
            var content = map.ZoomContent!;
            foreach (var (marker, area) in map.m_AreaBases.Select((m, a) => (m, a)))
                Assert.Equal("Area" + area, marker.Transform.Parent!.GameObject.Name);
            foreach (var area in new[] { 0, 1 })
            {
                var marker = map.m_AreaBases[area].GameObject.RectTransform;
                // The same centring as in FocusOn, written out because that helper takes a market
                // pin and this is a continent marker.
                var local = ((RectTransform)marker.Parent!).AnchoredPosition + marker.AnchoredPosition;
                content.LocalPosition = new System.Numerics.Vector3(-local * content.LocalScale.X, 0);
                g.Step(2);
                // Tips left from the previous round are removed first. Otherwise the second marker
                // could pass on the text that the first one brought up.
                foreach (var tip in GameObject.FindObjectsOfType<RavoLabelTipsView>()) GameObject.DestroyImmediate(tip.GameObject);
                g.Step(1);
                g.Host.Tap(marker.WorldRect.Center);
                g.Step(4);
                Assert.Equal("Coming soon!", Tip());
            }
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void WithOneMarketTheMapHidesPrestigeAndCollectAndTheSecondMarketIsBoughtOnlyWhenPaidInFull()
    {
        var dir = NewDir();
        double left;
        using (var g = Boot(dir))
        {
            var map = OpenMap(g);
            Assert.False(map.m_PrestigeBtn!.GameObject.ActiveSelf);
            Assert.False(map.m_CollectBtn!.GameObject.ActiveSelf);
            Assert.Equal(CityStatus.UnlockedCurrent, map.Pin(1)!.mStatus);
            Assert.Equal("You are here", map.Pin(1)!.m_ChangeText!.Value);
            var pin = map.Pin(2)!;
            Assert.Equal(CityStatus.Locked, pin.mStatus);
            Assert.Equal(NumberUnit.MinifyFormat(Cost(g, 2)), pin.m_CostText!.Value);
            Assert.Equal("????", map.Pin(3)!.m_NameText!.Value);
            Assert.Equal("???", map.Pin(3)!.m_CostText!.Value);
            // The map opens zoomed in, on the current market, and the labels keep about one size on screen.
            Assert.Equal(1.47f, map.MapScale.X, 3);
            // The labels shrink more slowly than the map grows. At zoom 1.47 the label's own scale
            // is 0.642 / 1.47 + 0.708, about 1.145, which gives about 1.683 on screen; at zoom 1
            // the same formula would give 1.35.
            Assert.Equal(0.642f / 1.47f + 0.708f, pin.m_LockCostTra!.LocalScale.X, 3);
            Assert.Equal(0.642f / 1.47f + 0.708f, map.Pin(1)!.m_ChangeBtn!.Transform.LocalScale.X, 3);
            var viewport = map.m_ScrollView!.ViewRect.WorldRect;
            Assert.True(viewport.Contains(map.Pin(1)!.m_BgImg!.RectTransform.WorldRect.Center), "the current market is not on screen");

            // The next amount below the price: the tap only says so.
            var short_ = Math.BitDecrement(Cost(g, 2));
            // The starting balance is cleared so that the amounts added below are the whole
            // balance.
            g.A.CashList[0] = 0;
            g.C.ChangeCash(true, short_, 0);
            TapPin(g, map, 2);
            Assert.Equal("Not enough cash to unlock this market yet.", Tip());
            Assert.False(pin.mHasEnoughMoney);
            Assert.Single(g.A.BaseDataList);

            // The exact price is enough, and the look follows the balance at once.
            g.C.ChangeCash(true, Cost(g, 2) - short_, 0);
            Assert.Equal(Cost(g, 2), g.A.CashList[0]);
            Assert.True(pin.mHasEnoughMoney);
            Assert.Equal(RavoMapMarketView.CanUnlockColor, pin.m_NameText!.Color);
            left = 0;
            // Tapped twice on purpose: the second tap must neither add another market nor take the
            // balance below zero.
            TapPin(g, map, 2);
            TapPin(g, map, 2);
            Assert.Equal(2, g.A.BaseDataList.Count);
            Assert.Equal(left, g.A.CashList[0], 6);
            Assert.NotNull(GameObject.FindObjectOfType<RavoBoughtOrUseView>());
            // Killed with the popup open: the payment and the market are on disk together.
        }

        using (var g = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            // Two markets with the current one still 1: the purchase was saved at once, while
            // entering waits for the claim button, which was not pressed before the game ended.
            Assert.Equal(2, g.A.BaseDataList.Count);
            Assert.Equal(1, g.A.CurrentIndex);
            Assert.Equal(left, g.A.CashList[0], 6);
            // The market waits on the map; a second purchase is not offered.
            var map = OpenMap(g);
            Assert.Equal(CityStatus.UnlockedOther, map.Pin(2)!.mStatus);
            Assert.Equal(CityStatus.Locked, map.Pin(3)!.mStatus);
            Assert.True(map.m_CollectBtn!.GameObject.ActiveSelf);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void BuyingTheSecondMarketEntersItAndSwitchingBackAndForthKeepsCashAndMarketsAcrossRestarts()
    {
        var dir = NewDir();
        double left;
        using (var g = Boot(dir))
        {
            // The price plus 1000, so the remainder shows that the price was taken exactly once.
            g.A.CashList[0] = Cost(g, 2) + 1000;
            left = 1000;
            var map = OpenMap(g);
            TapPin(g, map, 2);
            Claim(g);
            // The market change takes some time after the claim, so the game has to run before the
            // current market and the closed map can be checked.
            g.Run(4);
            Assert.Equal(2, g.A.CurrentIndex);
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
            Assert.Equal(left, g.A.CashList[0], 6);
            g.Host.Quit();
        }

        using (var g = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            Assert.Equal(2, g.A.CurrentIndex);
            Assert.Equal(2, g.A.BaseDataList.Count);
            // Only a lower bound: cash earned since the purchase must not fail the test, but a
            // second payment would.
            Assert.True(g.A.CashList[0] >= left);
            var map = OpenMap(g);
            Assert.Equal(CityStatus.UnlockedCurrent, map.Pin(2)!.mStatus);
            // The first market: selected by its pin, entered by its change button.
            var first = map.Pin(1)!;
            // This group marks the pin that is selected, not the market the player is in. Tapping
            // pin 1 moves it there from pin 2 while market 2 is still the current one.
            Assert.False(first.m_UnlockedCurrentGroup!.ActiveSelf);
            TapPin(g, map, 1);
            Assert.True(first.m_UnlockedCurrentGroup.ActiveSelf);
            Assert.False(map.Pin(2)!.m_UnlockedCurrentGroup!.ActiveSelf);
            Assert.Same(first, map.m_CurrentClickCity);
            // Pressed twice as an impatient player would: the second press must not disturb the
            // change already under way.
            Press(g, first.m_ChangeBtn);
            Press(g, first.m_ChangeBtn);
            g.Run(4);
            Assert.Equal(1, g.A.CurrentIndex);
            // Killed without a quit: the change was saved when it was made.
        }

        using (var g = Boot(dir, GameBoot.Start.AddMinutes(2)))
        {
            Assert.Equal(1, g.A.CurrentIndex);
            Assert.Equal(2, g.A.BaseDataList.Count);
            // The current market's change button only closes the map.
            var map = OpenMap(g);
            var pin = map.Pin(1)!;
            FocusOn(g, map, pin);
            Press(g, pin.m_ChangeBtn);
            g.Run(1);
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
            Assert.Equal(1, g.A.CurrentIndex);
            // The bottom bar's map tab has to accept taps again once the map is closed, or the
            // player could not reopen it.
            var bar = Open<RavoMainBottomView>(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!;
            Assert.True(bar.m_MapTog!.Interactable);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void AContinentOpensOnlyAfterThePreviousOneIsCompleteAndThePlayerStaysOnTheMapWithItsFirstMarket()
    {
        var dir = NewDir();
        // Four markets leave the first continent one short of complete.
        using (var g = Boot(dir, beforeView: b => Own(b, 4)))
        {
            // Ten times the price, so the missing market is the only thing left that can refuse
            // the purchase.
            g.A.CashList[RavoMarketUnlock.CashType(6)] = Cost(g, 6) * 10;
            var map = OpenMap(g);
            var overlay = map.m_LockAreas.Single(o => o.AreaIndex == 1);
            Assert.True(overlay.GameObject.ActiveSelf);
            TapOverlay(g, map, 6);
            Assert.Equal(RavoMapLockAreaView.PreviousContinentTip, Tip());
            Assert.Equal(4, g.A.BaseDataList.Count);
            Press(g, map.m_BackBtn);
            g.Run(1);
        }

        // The same save is booted again and now raised to five markets, which completes the first
        // continent.
        using (var g = Boot(dir, beforeView: b => Own(b, 5)))
        {
            var cashType = RavoMarketUnlock.CashType(6);
            // Each continent is paid for in its own cash, so the price goes under market 6's cash
            // type and not under key 0.
            g.A.CashList[cashType] = Cost(g, 6);
            var map = OpenMap(g);
            var overlay = map.m_LockAreas.Single(o => o.AreaIndex == 1);
            // The overlays of the two continents beyond stay in place: completing the first
            // continent makes only the next one available.
            Assert.Equal(new[] { true, true }, map.m_LockAreas.Where(o => o.AreaIndex > 1).Select(o => o.GameObject.ActiveSelf));
            // The continent's cash counter is looked up with inactive objects included, because it
            // stays hidden until the continent opens.
            var counter = map.GetComponentsInChildren<RavoMapCashView>(true).Single(c => c.mAreaIndex == 1);
            Assert.False(counter.GameObject.ActiveSelf);
            // One tap on the overlay both opens the continent and buys market 6; there is no
            // separate step for the opening.
            TapOverlay(g, map, 6);
            Assert.False(overlay.GameObject.ActiveSelf);
            Assert.Equal(6, g.A.BaseDataList.Count);
            Assert.Equal(1, g.A.CurrentIndex);
            Assert.Equal(0, g.A.CashList[cashType], 6);
            Assert.True(g.A.CashList.ContainsKey(1));
            // The new continent now follows the same pattern as the first: 6 is owned but not
            // current, 7 is for sale, 8 is a preview, 9 and 10 are unknown.
            Assert.Equal(new[] { CityStatus.UnlockedOther, CityStatus.Locked, CityStatus.LockedPreview, CityStatus.Unknown, CityStatus.Unknown },
                Enumerable.Range(6, 5).Select(m => map.Pin(m)!.mStatus));
            Assert.Same(map.Pin(6), map.m_CurrentClickCity);
            Assert.True(counter.GameObject.ActiveSelf);
            // Claiming here only closes the popup. The map stays open and the current market stays
            // 1, unlike after the purchase of market 2.
            Claim(g);
            g.Run(1);
            Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
            Assert.Equal(1, g.A.CurrentIndex);
        }

        using (var g = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            Assert.Equal(6, g.A.BaseDataList.Count);
            Assert.Equal(1, g.A.CurrentIndex);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void ThePrestigeListOpensFromTheMapAndAPrestigeThereStaysDoneAfterARestart()
    {
        var dir = NewDir();
        int level;
        using (var g = Boot(dir, beforeView: b => Own(b, 2)))
        {
            // Exactly the price of market 1's first prestige, read from row 1. The second market
            // is owned because the prestige button is hidden with only one.
            g.A.CashList[0] = g.Data.GetRavoFactorData(1, 1)!.UnlockCost;
            var map = OpenMap(g);
            Assert.True(map.m_PrestigeBtn!.GameObject.ActiveSelf);
            Press(g, map.m_PrestigeBtn);
            // The list has an entry per city, so the one for market 1 is picked by its index and
            // not by its place in the list.
            var first = GameObject.FindObjectsOfType<RavoMapCityPrestigeItem>().Single(i => i.mCityIndex == 1);
            Press(g, first.m_PrestigeBtn);
            var confirm = Open<RavoPrestigeView>(RavoViewPrefabName.RAVO_PRESTIGEVIEW)!;
            Press(g, confirm.m_PrestigeBtn);
            g.Run(4);
            level = g.A.BaseDataList[1].PrestigeLevel;
            Assert.Equal(1, level);
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
        }

        using (var g = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            Assert.Equal(level, g.A.BaseDataList[1].PrestigeLevel);
            Assert.Equal(2, g.A.BaseDataList.Count);
            // The collect popup closes with the map.
            var map = OpenMap(g);
            Press(g, map.m_CollectBtn);
            Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW));
            // The map is closed from code with the collect popup still on top. The popup must go
            // with it, or it would be left standing over the main screen.
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAPVIEW);
            g.Run(1);
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW));
        }
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUnlockGuidePaysForTheSecondMarketInTheSameSaveThatOwnsIt(bool enterBeforeTheStop)
    {
        var dir = NewDir();
        double left;
        using (var g = Boot(dir, beforeView: b =>
               {
                   // Both guide steps are put back to not started, so the guide can begin whatever
                   // state this save gives them.
                   b.A.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, GuideState.NotStart);
                   b.A.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, GuideState.NotStart);
               }))
        {
            // Twice the price after the tenth floor's first shift brings the guide: the map tab, then the second market.
            RavoGuideEventController.Instance.HasFinishTenFloorWork = true;
            g.A.CashList[0] = 0;
            g.C.ChangeCash(true, 2 * Cost(g, 2), 0);
            // What must remain after one payment: from a balance of twice the price, exactly one
            // price.
            left = g.A.CashList[0] - Cost(g, 2);
            g.Run(2);
            var guide = RavoMainGuideView.Live!;
            Assert.Equal(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, guide.CurrentGuideKey);
            var map = OpenMap(g);
            g.Run(1);
            Assert.NotNull(guide.ShownStep);
            Assert.True(map.m_MarketGuideBtn!.GameObject.ActiveSelf);
            // The guide lays its own button over the market, so this purchase takes another way
            // than a tap on the pin and needs its own check of payment and ownership.
            Press(g, map.m_MarketGuideBtn);
            Assert.Equal(GuideState.Complete, g.A.GuideOnceDataModel.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET));
            Assert.Equal(2, g.A.BaseDataList.Count);
            Assert.Equal(left, g.A.CashList[0], 6);
            // The guide must leave the game running at normal speed once its step is done.
            Assert.Equal(1f, Time.TimeScale);
            if (enterBeforeTheStop)
            {
                Claim(g);
                g.Run(4);
                Assert.Equal(2, g.A.CurrentIndex);
                g.Host.Quit();
            }
            // Otherwise the game stops with the popup open, before the market change, without a quit.
        }

        using (var g = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            Assert.Equal(2, g.A.BaseDataList.Count);
            Assert.Equal(enterBeforeTheStop ? 2 : 1, g.A.CurrentIndex);
            // With a price of P the save should hold P. Paid twice it would hold 0, below the
            // lower bound; not paid it would hold 2P, which the strict upper bound rejects.
            // Between the two there is room for cash earned meanwhile.
            Assert.True(g.A.CashList[0] >= left && g.A.CashList[0] < left + Cost(g, 2), "the second market was paid twice or not at all");
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void TheMapHoldsBothEntrancesAndItsResearchEntranceSellsAndOpensTheTree()
    {
        using var g = Boot(NewDir());
        // Exactly the price, so a balance of zero afterwards proves that it was taken once and in
        // full.
        g.A.CashList[0] = RavoResearchEntrance.UNLOCK_COST;
        var map = OpenMap(g);
        Assert.NotNull(map.m_ExplorEntrance!.GetComponent<RavoExplorEntrance>()!.m_EntranceBtn);
        var research = map.m_ResearchEntrance!.GetComponent<RavoResearchEntrance>()!;
        Assert.Same(map.m_ScrollView, research.m_SRMain);
        var content = map.ZoomContent!;
        var area = (RectTransform)research.Transform.Parent!;
        content.LocalPosition = new System.Numerics.Vector3(-(area.AnchoredPosition + research.GameObject.RectTransform.AnchoredPosition) * content.LocalScale.X, 0);
        g.Step(2);
        // One press does both: it pays for the research and opens the skill tree.
        Press(g, research.m_BtnEntrance);
        Assert.True(g.A.SkillPointModel.IsUnlock);
        Assert.Equal(0, g.A.CashList[0]);
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SKILLTREEVIEW));
    }

    // The idle cash of a market left behind stands on a cream plate (the art fills it with #fff7e0): it must read against it.
    [Fact]
    public void AnOwnedMarketsIdleCashReadsOnItsPlate()
    {
        using var g = Boot(NewDir(), beforeView: b =>
        {
            // Own leaves market 1 as the current one, so market 2 is a market left behind and its
            // pin shows idle cash.
            Own(b, 2);
            b.A.BaseDataList[2].HasIdleCash = 855;
        });
        var pin = OpenMap(g).Pin(2)!;
        var text = pin.m_CashText!;
        Assert.True(text.GameObject.ActiveInHierarchy);
        Assert.Equal("855", text.Value);
        var plate = text.Transform.Parent!.GameObject.GetComponent<Image>()!;
        // An image's tint multiplies its art, so the colour behind the text is the cream of the
        // picture times the plate's own colour.
        var ratio = Contrast(text.Color, Color.FromBytes(0xff, 0xf7, 0xe0) * plate.Color);
        // 4.5 is the minimum that WCAG level AA asks for text of normal size.
        Assert.True(ratio >= 4.5, "the idle cash's contrast with its plate is " + ratio.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    // The contrast ratio of two colours, as readability guides measure text against what lies behind it (1 to 21).
    private static double Contrast(Color a, Color b)
    {
        // Relative luminance from 0 for black to 1 for white. Each sRGB channel is made linear
        // first, then weighted by how bright the eye sees it.
        static double Lum(Color c)
        {
            static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        }
        var (x, y) = (Lum(a), Lum(b));
        // The lighter colour goes on top, so the order of the arguments does not matter. Black on
        // white gives 1.05 / 0.05 = 21, and two equal colours give 1.
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    // In a window of another shape than the screen, letterbox bars lie beside or above it. The map's sea and a popup's dim
    // reach over them whole, so no band of either shows at the screen's edges with the bare bars beyond.
    [Theory]
    [InlineData(4f)]
    [InlineData(0.25f)]
    public void TheMapsSeaAndAPopupsDimCoverTheLetterboxOfAWideOrTallWindow(float windowShape)
    {
        using var g = Boot(NewDir());
        OpenMap(g);
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW);
        g.Step(4);
        var screen = RavoWindowManager.GetWindow(RavoWindowOrderInLayerDataHelper.WOIL_POPUP).RectTransform.WorldRect;
        // The screen fits the window whole: along its other side the window reaches past it, in screen units.
        var halfWidth = MathF.Max(screen.Width, screen.Height * windowShape) / 2f;
        var halfHeight = MathF.Max(screen.Height, screen.Width / windowShape) / 2f;
        var backdrops = new[] { Open<RavoMapView>(RavoViewPrefabName.RAVO_MAPVIEW)!.GameObject, Open<RavoMapCollectView>(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW)!.GameObject }
            .SelectMany(v => v.GetComponentsInChildren<Image>())
            .Where(i => i.GameObject.Name is "Sea" or "Mask")
            .ToList();
        // One sea from the map and one mask from the popup. A renamed or hidden image fails here
        // instead of dropping out of the loop.
        Assert.Equal(2, backdrops.Count);
        foreach (var backdrop in backdrops)
        {
            var r = backdrop.RectTransform.WorldRect;
            Assert.True(r.XMin <= screen.Center.X - halfWidth && r.XMax >= screen.Center.X + halfWidth
                && r.YMin <= screen.Center.Y - halfHeight && r.YMax >= screen.Center.Y + halfHeight,
                backdrop.GameObject.Name + " covers " + r.Min + " to " + r.Max + ", short of a window " + 2 * halfWidth + " by " + 2 * halfHeight + " round the screen");
        }
    }

    [Fact]
    public void TheWelcomeBackPopupClosesTheMap()
    {
        using var g = Boot(NewDir());
        OpenMap(g);
        var popup = RavoOfflineRewardView.Open(null);
        g.Step(2);
        g.Run(1);
        Assert.NotNull(popup);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
        // The popup is closed again: what it keeps for the run must not outlive this test.
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE);
        g.Run(1);
        Assert.Null(RavoOfflineRewardView.Current);
    }
}
