using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.Tutorial.Hub;

/// <summary>
/// A fresh game played the way a new player plays it: while a guide shows, only the step's Next button or the place its
/// hand points at is tapped; between guides the player taps the floors, the elevator and the checkout, collects the quests,
/// does what the quest asks, buys the next floor when the cash covers it and spends what is left on the station that holds
/// the line back. The session fails the moment a step stands still with nothing to answer, a tap where the hand points does
/// not move the guide on, a press during a step is lost, a quest shows a goal already met, or nothing is gained for long.
/// </summary>
[LongRunning]
public sealed class NewPlayerTests
{
    private const float Dt = 1f / 30f;

    /// <summary>How a step is answered: its Next button, or a tap where its hand points.</summary>
    public enum Answer
    {
        Next,
        Tap,
        /// <summary>A step that lets every touch through: the tap goes where its talk says.</summary>
        Screen,
    }

    /// <summary>A guide of the first market: its steps as they show, and whether a first session must meet it.</summary>
    /// <param name="Key">The guide's key.</param>
    /// <param name="Always">The guide comes in every first session (the any-time guides come only when the floors fill up).</param>
    /// <param name="Steps">How each shown step is answered, in order.</param>
    public sealed record Expect(string Key, bool Always, params Answer[] Steps)
    {
        /// <summary>The screens the guide leads into are in the game, and so are those of the guide it is entered from: it can run today.</summary>
        public bool RunsToday => RavoGuideTable.Guides.First(g => g.Key == Key).Needs.All(p => WindowManager.GetPrefab(p) != null)
            && (!EnteredFrom.TryGetValue(Key, out var from) || FirstMarket.First(e => e.Key == from).RunsToday);
    }

    /// <summary>Guides that start only when another ends: the prop guide begins when the player leaves the store guide's store.</summary>
    public static readonly Dictionary<string, string> EnteredFrom = new()
    {
        [O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP] = O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO,
    };

    private static readonly Answer Next = Answer.Next, Tap = Answer.Tap, Screen = Answer.Screen;

    /// <summary>
    /// Every guide a first session meets, in the order it meets them. A guide whose screen is not in the game yet must not
    /// show (it waits, unfinished, for its screen); the change that builds the screen makes this session play it.
    /// </summary>
    public static readonly Expect[] FirstMarket =
    {
        new(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, true, Next, Next, Tap),
        new(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, true, Next, Tap),
        new(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, true, Next, Tap),
        new(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, true, Next, Tap),
        new(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, true, Next),
        new(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, true, Tap),
        new(K.RAVO_GUIDE_KEY_FIRST_100_Cash, true, Next),
        new(K.RAVO_GUIDE_KEY_SECOND_100_Cash, true, Tap, Tap),
        new(K.RAVO_GUIDE_KEY_THIRD_100_Cash, true, Next, Tap, Tap),
        new(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, true, Next, Tap, Tap),
        new(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, true, Next, Tap),
        new(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, false, Tap),
        new(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, false, Tap),
        new(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, true, Tap, Tap),
        // Entered from the store guide: points at the props tab, the store's gift in the props view, then the confirmation's use button.
        new(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, true, Tap, Tap, Tap),
    };

    /// <summary>The guides met on the way from the second floor to the fourth, in the order they come.</summary>
    public static readonly Expect[] ToFourFloors =
    {
        new(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, false, Tap),
        new(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, false, Tap),
        // The third floor's first shift: the boost tab.
        new(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, true, Tap),
        // The fourth floor's first shift: the map tab, then two steps on the map.
        new(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, true, Tap, Screen, Screen),
    };

    // ------------------------------------------------------------------ the journey to the second market, leg by leg
    //
    // The journey is played in legs, each from where the one before left the game (its save, closed, and its clock), so
    // that no test plays for long. A leg is played once per run, by the first test that needs it, and is checked as it
    // is played: every guide answered as its table says, the quest never showing a goal already met, no tap on a step
    // lost, the game never standing still.

    /// <summary>Where a leg left the game: its data folder and the wall clock at its close.</summary>
    private sealed record Stop(string DataDir, DateTime At);

    private static readonly Lazy<Stop> SecondFloorAtWork = new(PlayToTheSecondFloor);
    private static readonly Lazy<Stop> MapSeen = new(PlayToTheMap);

    // From the first launch until the second floor's first shift has brought the store guide and its prop guide.
    private static Stop PlayToTheSecondFloor()
    {
        var dir = StopFolder();
        using var game = new GameBoot(GameBoot.Start, dir, keepDataDir: true);
        game.RunToMarket();
        var p = new Player(game);
        Assert.True(p.Hub.HasForceGuide());

        // Play until the second floor has finished its first shift: that moment brings the store guide.
        p.PlayUntil(() => p.Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO) != GuideState.NotStart, 1500);
        // The store guide gives a boost, and leaving the store brings the guide that uses it.
        p.PlayUntil(() => p.Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP) == GuideState.Complete, 60);
        p.PlayFor(5);
        p.AssertPlayed(FirstMarket);
        Assert.Equal(2, game.M.WorkerDataModle.WorkerDataList.Count);
        Assert.False(p.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
        // The boost the store guide gave is running, and the tabs the guides reveal are there.
        Assert.Equal(new[] { TypeOfProp.X2Prop }, game.A.UserPropModel.UsingProps.Keys);
        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        Assert.True(bar.m_StoreTog!.GameObject.ActiveSelf);
        Assert.True(bar.m_PropsTog!.GameObject.ActiveSelf);

        // The tutorial's level markers, without the world's own floor levels ("1-2"), in the order a player reaches them.
        Assert.Equal(new[]
        {
            "level start unlock_1", "level finish unlock_1", "level start pack_1", "level finish pack_1", "level start elevator",
            "level finish elevator", "level start customer", "level finish customer", "level start checkout", "level finish checkout",
            "level start reward", "level finish reward", "level start upgrade_main", "level start hire_manager_1", "level finish upgrade_main",
            "level finish hire_manager_1", "level start hire_manager_2", "level finish hire_manager_2", "level start hire_manager_3",
            "level finish hire_manager_3", "level start unlock_2", "level finish unlock_2", "level start shop", "level finish shop",
            "level start buy_boost", "level finish buy_boost", "level start boost", "level finish boost", "level start use_boost",
            "level finish use_boost", "level start comfirm_use", "level finish comfirm_use",
        }, TutorialMarkers(game));
        return Close(game, p);
    }

    // From there, playing on until the fourth floor's first shift has brought the map guide and the map is closed again.
    private static Stop PlayToTheMap()
    {
        var dir = StopFolder();
        using var game = Resume(SecondFloorAtWork.Value, dir);
        var p = new Player(game);
        p.PlayUntil(() => p.Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR) == GuideState.Complete, 900);
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
        p.PlayFor(3);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
        p.AssertPlayed(ToFourFloors);
        // No guide of the first leg comes twice.
        Assert.DoesNotContain(p.Seen, s => FirstMarket.Any(e => e.Key == s.Key));
        Assert.True(game.M.WorkerDataModle.WorkerDataList.Count >= 4);
        Assert.Equal(new[] { "level start adboost", "level finish adboost", "level start map", "level finish map" }, TutorialMarkers(game));
        return Close(game, p);
    }

    // The player finishes what it has open and quits; the save and the clock are where the next leg starts.
    private static Stop Close(GameBoot game, Player p)
    {
        p.PlayUntil(() => !RavoWindowManager.HasPopupView() && RavoMainGuideView.Live?.ShownStep == null, 60);
        game.Host.Quit();
        return new Stop(game.DataDir, game.Host.WallClock.UtcNow);
    }

    // The game launched again on a copy of a stop's save, at the clock it was left with.
    private static GameBoot Resume(Stop stop, string? dataDir = null)
    {
        var dir = dataDir ?? Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var file in Directory.GetFiles(stop.DataDir).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        var game = new GameBoot(stop.At, dir, keepDataDir: dataDir != null);
        game.RunToMarket();
        return game;
    }

    // A data folder kept for the run (the legs that start from it may come in any test); it goes when the run ends.
    private static string StopFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", "leg-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                if (Directory.Exists(dir)) Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        };
        return dir;
    }

    // The tutorial's level markers of this run, without the world's own floor levels ("1-2").
    private static List<string> TutorialMarkers(GameBoot game) =>
        game.Lines.Select(GuideWorld.Marker).OfType<string>().Where(l => !System.Text.RegularExpressions.Regex.IsMatch(l, @"\d+-\d+$")).ToList();

    [Fact]
    public void ANewPlayerFollowsTheHandFromTheFirstLaunchToTheSecondFloorAtWork()
    {
        using var game = Resume(SecondFloorAtWork.Value);
        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        // Signed in on a network, the player goes back to the store and buys the small diamond pack in the purchase modal.
        SignedIn.ToAServer();
        var diamonds = game.A.SuperCash;
        void Tap(Component? c)
        {
            Assert.True(c != null && c.GameObject.ActiveInHierarchy, c?.GameObject.Name + " is not on screen");
            game.Host.Tap(c!.GameObject.RectTransform.WorldRect.Center);
            game.Host.Step(3, Dt);
        }
        Tap(bar.m_StoreTog);
        var store = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW)!.GetComponent<RavoStoreView>()!;
        // The packs lie below the offer and delivery banners.
        store.MoveToDiamond();
        game.Host.Step(3, Dt);
        var pack = store.IapRows().First();
        Tap(pack.m_BuyBtn);
        Tap(SimulatedPurchaseModal.Live!.BuyButton);
        Assert.Equal(diamonds + pack.mRewardCount, game.A.SuperCash);
        Tap(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!.GetComponent<RavoBoughtOrUseView>()!.m_ClaimBtn);
        game.Host.Step(60, Dt);
        Tap(store.m_BackBtn);
        game.Host.Step(30, Dt);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW));
        Assert.Equal(diamonds + pack.mRewardCount, game.A.SuperCash);
    }

    [Fact]
    public void FromTheSecondFloorThePlayerPlaysOnToFourFloorsWhereTheMapGuideShowsTheMap()
    {
        using var game = Resume(MapSeen.Value);
        // Launched again, the guides met stay done and none comes back.
        Assert.All(FirstMarket.Concat(ToFourFloors).Where(e => e.Always), e => Assert.Equal(GuideState.Complete, RavoGuideEventController.Instance.GetState(e.Key)));
        new Player(game).PlayFor(5);
        Assert.Null(RavoMainGuideView.Live?.ShownStep);
    }

    [Fact]
    public void APropGuideLeftUnderWayComesBackAtLaunchAndPlaysThroughThePropsViewAndTheConfirmation()
    {
        using var game = new GameBoot();
        game.AsTutorialDone();
        game.A.GuideOnceDataModel.SetGuidState(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, GuideState.Guiding);
        // A player this early has not yet met the guides of a second market.
        game.A.GuideOnceDataModel.SetGuidState(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, GuideState.NotStart);
        game.A.GuideOnceDataModel.SetGuidState(O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, GuideState.NotStart);
        // The store guide's purchase: the prop this guide uses.
        game.C.ChangeNotUsedPropCount(true, TypeOfProp.X2Prop, 3600, 1);
        game.RunToMarket();
        var p = new Player(game);

        p.PlayUntil(() => p.Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP) == GuideState.Complete, 60);
        p.PlayFor(2);

        var expect = FirstMarket.First(e => e.Key == O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP);
        Assert.Equal(expect.Steps, p.Seen.Where(s => s.Key == expect.Key).Select(s => s.Answer));
        Assert.Equal(new[] { TypeOfProp.X2Prop }, game.A.UserPropModel.UsingProps.Keys);
        Assert.False(p.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
        var markers = game.Lines.Select(GuideWorld.Marker).OfType<string>().ToList();
        Assert.Equal(new[] { "level finish buy_boost", "level start boost", "level finish boost", "level start use_boost", "level finish use_boost", "level start comfirm_use", "level finish comfirm_use" },
            markers.Where(m => m.EndsWith("boost", StringComparison.Ordinal) || m.EndsWith("comfirm_use", StringComparison.Ordinal)));
    }

    [Fact]
    public void AtFourFloorsTheMapGuideShowsTheMapAndWithTheMoneyTheUnlockGuidesLeadIntoTheSecondMarket()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        using (var game = new GameBoot(GameBoot.Start, dir, keepDataDir: true))
        {
            game.AsTutorialDone();
            foreach (var key in new[] { O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET })
                game.A.GuideOnceDataModel.SetGuidState(key, GuideState.NotStart);
            var floors = game.M.WorkerDataModle.WorkerDataList;
            while (floors.Count < 3) floors.Add(game.T.WorkerDataList[floors.Count][0]);
            game.RunToMarket();
            var p = new Player(game);

            // The player buys the fourth floor, and from now on only follows the guides and closes what opens.
            p.OpenFloor(3);
            // The fourth floor's first shift brings the map guide: the map tab, then two steps on the map.
            p.PlayUntil(() => p.Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR) == GuideState.Complete, 120);
            Assert.Equal(new[] { Tap, Screen, Screen }, p.Seen.Where(s => s.Key == O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR).Select(s => s.Answer));
            Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
            p.PlayFor(3);
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
            Assert.Contains("level finish map", game.Lines.Select(GuideWorld.Marker));

            // Twice the second market's price after the tenth floor's first shift: the unlock guide.
            p.Hub.HasFinishTenFloorWork = true;
            game.C.ChangeCash(true, 2 * game.Data.GetRavoFactorData(2, 0)!.UnlockCost, 0);
            IntoTheSecondMarket(game, p, 60);
        }
        AssertTheSecondMarketKept(dir, GameBoot.Start.AddMinutes(1));
    }

    [Fact]
    public void AtFourFloorsGivenTheSavingsOfHoursThePlayerBuysTenFloorsAndTheUnlockGuideLeadsIntoTheSecondMarket()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        DateTime at;
        using (var game = Resume(MapSeen.Value, dir))
        {
            // The one shortcut of the journey: what hours of play would save up is given at once, the price of the floors up
            // to the tenth and what the unlock guide waits for (twice the second market's price). From here the player plays on
            // as before, buying the floors and following the guides: the expedition guide at six floors, the unlock guide
            // after the tenth floor's first shift.
            var floors = game.M.WorkerDataModle.WorkerDataList.Count;
            var savings = Enumerable.Range(floors, 10 - floors).Sum(RavoWorkerLockView.FloorPrice) + 2 * game.Data.GetRavoFactorData(2, 0)!.UnlockCost;
            game.C.ChangeCash(true, savings, 0);
            var p = new Player(game) { SavesForTheMarket = true };
            Assert.Equal(10, IntoTheSecondMarket(game, p, 600));
            Assert.Equal(new[] { Tap, Tap, Tap, Next }, p.Seen.Where(s => s.Key == O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR).Select(s => s.Answer));
            at = game.Host.WallClock.UtcNow.AddMinutes(1);
        }
        AssertTheSecondMarketKept(dir, at);
    }

    // With the unlock guide's need met, the player follows it: the map tab, the second market on the map, which is bought
    // and entered; there its first-visit guide talks twice. The player quits in the second market. Returns the first market's
    // floors when the guide began.
    private static int IntoTheSecondMarket(GameBoot game, Player p, double seconds)
    {
        var price = game.Data.GetRavoFactorData(2, 0)!.UnlockCost;
        double? before = null;
        var floors = 0;
        p.PlayUntil(() =>
        {
            // The cash when the unlock guide begins, to see the market paid for.
            if (before == null && p.Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET) != GuideState.NotStart)
            {
                before = game.A.CashList[0];
                floors = game.M.WorkerDataModle.WorkerDataList.Count;
            }
            return p.Seen.Count(s => s.Key == O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET) == 2 && RavoMainGuideView.Live?.ShownStep == null;
        }, seconds);
        AssertTheMarketsNameShows(RavoMapNames.GetMapCityName(1));
        p.PlayFor(2);
        Assert.Equal(2, game.A.CurrentIndex);
        Assert.Equal(new[] { Tap, Screen }, p.Seen.Where(s => s.Key == O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET).Select(s => s.Answer));
        Assert.Equal(new[] { Next, Next }, p.Seen.Where(s => s.Key == O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET).Select(s => s.Answer));
        Assert.Equal(GuideState.Complete, p.Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET));
        Assert.Equal(2, game.A.BaseDataList.Count);
        Assert.True(game.A.CashList[0] <= before!.Value - price + 1e-6 * price, "the second market was not paid for");
        Assert.False(p.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
        game.Host.Quit();
        return floors;
    }

    // The market's name is on screen, clear of the top bar and the quest box, where its first visit's guide left the floors.
    private static void AssertTheMarketsNameShows(string name)
    {
        var view = GameObject.FindObjectOfType<RavoGameView>()!;
        Assert.Equal(name, view.m_MarketNameTxt!.Value);
        var sign = view.m_MarketNameTxt.Transform.Parent!.GameObject.RectTransform.WorldRect;
        var quest = view.m_QuestView!.GameObject.RectTransform;
        var frame = view.m_Content!.WorldRect;
        var bar = frame.YMax - RavoGameViewTemplates.TopBarHeight * frame.Height / view.m_Content.Rect.Height;
        Assert.True(sign.YMax <= bar && (!quest.GameObject.ActiveInHierarchy || sign.YMax <= quest.WorldRect.YMin),
            "the name " + name + " lies under the top bar or the quest box: " + sign + ", the quest box " + quest.WorldRect);
    }

    // Launched again, the game opens in the second market, both owned, the unlock guide done.
    private static void AssertTheSecondMarketKept(string dir, DateTime at)
    {
        using var again = new GameBoot(at, dir);
        again.RunToMarket();
        Assert.Equal(2, again.A.CurrentIndex);
        Assert.Equal(2, again.A.BaseDataList.Count);
        Assert.Equal(GuideState.Complete, again.A.GuideOnceDataModel.GetGuidState(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET));
    }

    [Fact]
    public void AtSixFloorsTheExpeditionGuideLeadsThroughTheMapAndItsEntranceIntoTheFirstExpeditionWhichThenPays()
    {
        using var game = FiveFloorsBeforeTheExpeditions(new GameBoot());
        var explor = RavoExplorManager.Data;
        var offer = Assert.Single(explor.TodayExplorItems);
        var p = new Player(game);

        // Opening the sixth floor brings the guide: the map tab, the entrance on the map, the offer's start, then a word on the running expedition.
        p.OpenFloor(5);
        p.PlayUntil(() => p.Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR) == GuideState.Complete, 120);
        Assert.Equal(new[] { Tap, Tap, Tap, Next }, p.Seen.Where(s => s.Key == O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR).Select(s => s.Answer));
        Assert.Same(offer, explor.ExploringItem);
        Assert.Empty(explor.TodayExplorItems);
        p.PlayFor(2);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
        Assert.False(p.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);

        // When it has run its time the player goes back through the map, collects it and claims what it brought.
        p.PlayFor(offer.ExplorTime + 1);
        var diamonds = game.A.SuperCash;
        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        p.Tap(bar.m_MapTog!.GameObject.RectTransform);
        // The entrance lies away from the first market the map opens on: the player scrolls to it.
        var map = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW)!.GetComponent<RavoMapView>()!;
        map.CenterOn(map.m_ExplorEntrance!.RectTransform);
        for (var i = 0; i < 6; i++) p.Frame();
        p.Tap(map.m_ExplorEntrance.GetComponent<RavoExplorEntrance>()!.m_EntranceBtn!.GameObject.RectTransform);
        var running = Assert.Single(GameObject.FindObjectsOfType<RavoExplorItem>());
        Assert.True(running.mIsExploringItem);
        p.Tap(running.m_ResponseBtn!.GameObject.RectTransform);
        p.PlayFor(5);
        Assert.True(game.A.SuperCash > diamonds, "the first expedition brought nothing");
        Assert.False(RavoExplorManager.HasExploring);
        Assert.Equal(GuideState.Complete, game.A.GuideOnceDataModel.GetGuidState(O.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR));
        Assert.Equal(3, explor.TodayExplorItems.Count);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
        Assert.DoesNotContain(p.Seen, s => s.Key != O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR);
    }

    [Fact]
    public void AGameClosedWhileTheFirstExpeditionRunsEndsTheExpeditionGuideOnTheRunningExpeditionWhichCollectedCompletesIt()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        DateTime at;
        using (var game = FiveFloorsBeforeTheExpeditions(new GameBoot(dataDir: dir, keepDataDir: true)))
        {
            // The player follows the guide up to the offer's start, and the game ends with the word on the running expedition unread.
            var p = new Player(game);
            p.OpenFloor(5);
            p.PlayUntil(() => RavoExplorManager.HasExploring, 120);
            Assert.Equal(GuideState.Guiding, game.A.GuideOnceDataModel.GetGuidState(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR));
            at = game.Host.WallClock.UtcNow.AddSeconds(30);
        }

        using var again = new GameBoot(at, dir);
        again.RunToMarket();
        Assert.True(RavoExplorManager.HasExploring);
        var next = new Player(again) { GuidesOnly = true };
        // The guide comes again: the map tab and the entrance, which now opens the running expedition, and the word on it.
        next.PlayUntil(() => next.Seen.Any(s => s.Key == O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR && s.Answer == Next), 120);
        Assert.Equal(new[] { Tap, Tap, Next }, next.Seen.Where(s => s.Key == O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR).Select(s => s.Answer));

        // The player stays on the expedition until it has run its time and collects it there: the guide is over.
        var running = Assert.Single(GameObject.FindObjectsOfType<RavoExplorItem>());
        while (!running.m_ResponseBtn!.Interactable) next.Frame();
        next.Tap(running.m_ResponseBtn.GameObject.RectTransform);
        for (var i = 0; i < 60; i++) next.Frame();
        Assert.False(RavoExplorManager.HasExploring);
        Assert.Equal(GuideState.Complete, again.A.GuideOnceDataModel.GetGuidState(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR));
        Assert.False(next.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
    }

    // A player of six floors has not yet met the guides of a second market, nor any of the expeditions: the game of one
    // who has five floors, shown.
    private static GameBoot FiveFloorsBeforeTheExpeditions(GameBoot game)
    {
        game.AsTutorialDone();
        foreach (var key in new[] { O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, O.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR, O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET })
            game.A.GuideOnceDataModel.SetGuidState(key, GuideState.NotStart);
        var floors = game.M.WorkerDataModle.WorkerDataList;
        while (floors.Count < 5) floors.Add(game.T.WorkerDataList[floors.Count][0]);
        game.RunToMarket();
        return game;
    }

    /// <summary>The player: answers the guide on screen, else plays the market.</summary>
    private sealed class Player
    {
        public readonly GameBoot Game;
        public readonly List<(string Key, int Index, Answer Answer)> Seen = new();
        /// <summary>Between guides the player only closes what opens, and plays nothing.</summary>
        public bool GuidesOnly;
        /// <summary>
        /// The player saves for the second market: it buys the floors up to the tenth and what the quests and guides ask,
        /// nothing more (else, between quests, it spends spare cash on the station that holds the line back).
        /// </summary>
        public bool SavesForTheMarket;
        private double _played;
        private long _frames;
        private int _bought = -1;
        private Vector2? _lastTap;
        private double _lastTapAt = -1;
        private string? _lastList;
        private double _staleSince = -1;

        /// <summary>Presses that landed on a step's dim layer (each had to show where to tap).</summary>
        public int MissedTaps { get; private set; }

        public Player(GameBoot game)
        {
            Game = game;
            // The game's draws (the managers a hire brings, the customers, the offers that come by) are seeded, so that a
            // session plays the same whatever ran before it.
            RavoDice.Instance.Managers = new Random(7);
            RavoDice.Instance.Customers = new Random(5);
            RavoDice.Instance.Bus = new Random(3);
            RavoDice.Instance.Airship = new Random(9);
        }

        public RavoGuideEventController Hub => RavoGuideEventController.Instance;

        private static RavoMainGuideView? View => RavoMainGuideView.Live;

        /// <summary>One frame; the world never stands still without a step on screen.</summary>
        public void Frame(float dt = Dt)
        {
            // The player's eye needs no picture: a frame is drawn twice a second, enough to keep every screen drawable,
            // and the session runs several times faster than one drawing every frame.
            var host = Game.Host;
            if (host.WallClockFollowsFrames) host.WallClock.Advance(dt);
            host.Runtime.Tick(dt);
            if (++_frames % 15 == 0) host.Draw();
            Assert.False(Time.TimeScale == 0f && View?.ShownStep == null, "the game stands still with no step on screen");
            WatchQuest();
            WatchNewGuide();
        }

        // A quest whose goal is met fills its bar (two seconds when it was met before it showed) and turns to Collect!.
        private void WatchQuest()
        {
            var quest = Find<RavoQuestWidgetView>();
            var task = quest?.mRewardTaskData;
            if (!Shown(quest) || task == null || quest!.m_GODoing is not { ActiveSelf: true } || !GoalMet(task))
            {
                _staleSince = -1;
                return;
            }
            if (_staleSince < 0) _staleSince = Time.UnscaledTime;
            Assert.True(Time.UnscaledTime - _staleSince < 3, "the quest \"" + RavoGameView.Localized(task.Title) + "\" shows for "
                + (Time.UnscaledTime - _staleSince).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s although its goal is met");
        }

        // A guide that waits for a free screen opens only when no panel or popup is open (those raised directly inside their panels may).
        private void WatchNewGuide()
        {
            var view = View;
            var key = view?.ShownStep != null ? view.CurrentGuideKey : null;
            if (key == _lastList) return;
            _lastList = key;
            if (key == null || view!.mGuideIndex != 0) return;
            Assert.False(RavoWindowManager.HasPopupView() && Hub.WaitsForFreeScreen(key), key + " opened over " + string.Join(", ",
                new[] { 20, 35, 50, 59, 60 }.SelectMany(l => RavoWindowManager.GetWindow(l).Transform.Children).Select(c => c.GameObject.Name)));
        }

        /// <summary>Game time with nothing gained (no quest, floor, level, manager or guide step) after which the game is taken to stand still.</summary>
        public const double StandStill = 300;

        private (int, RewardTaskState, int, int, int, int, int, int, int) _progress;
        private double _progressAt, _progressCheck;

        // A player who plays gains something now and then: a quest, a floor, a level, a manager, a guide step.
        private void WatchProgress()
        {
            if (_played < _progressCheck) return;
            _progressCheck = _played + 1;
            var m = Game.M;
            var r = m.RewardTaskDataModel;
            var floors = m.WorkerDataModle.WorkerDataList;
            var managers = m.ManagerDataModel;
            var now = (r.CurrentTaskIndex, r.CurrentTaskState, floors.Count, floors.Sum(f => f.WorkerLevel), m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 0,
                m.CustomerDataModel.CustomerData?.CustomerLevel ?? 0, managers.AssignWorkerManagerDataList.Count(x => x.Value != null) + (managers.AssignElevatorManagerData != null ? 1 : 0) + (managers.AssignCustomerManagerData != null ? 1 : 0),
                Seen.Count, Game.A.CurrentIndex);
            if (GuidesOnly || !now.Equals(_progress))
            {
                _progress = now;
                _progressAt = _played;
                return;
            }
            var rows = RavoGameDataController.CurrentTables.RewardTaskDataList;
            Assert.True(_played - _progressAt < StandStill, "the game stands still: nothing gained for " + StandStill + " s; cash "
                + Game.A.CashList[0].ToString("0", System.Globalization.CultureInfo.InvariantCulture) + ", quest " + r.CurrentTaskIndex + " "
                + (r.CurrentTaskIndex < rows.Count ? rows[r.CurrentTaskIndex].TaskType + " " + rows[r.CurrentTaskIndex].TargetNum : "-") + " " + r.CurrentTaskState + ", progress " + now);
        }

        private bool GoalMet(RavoRewardTaskData t)
        {
            var m = Game.M;
            var floors = m.WorkerDataModle.WorkerDataList;
            var counts = m.RewardTaskDataModel.TasksData;
            double Count(RewardTaskType k) => counts.TryGetValue(k, out var n) ? n : 0;
            var have = t.TaskType switch
            {
                RewardTaskType.CustomerCheckout or RewardTaskType.ActivateManagerSkill or RewardTaskType.UsePropTool or RewardTaskType.WatchAds => Count(t.TaskType),
                RewardTaskType.BusinessUpgrade => t.Layer >= 1 && t.Layer <= floors.Count ? floors[t.Layer - 1].WorkerLevel : 0,
                RewardTaskType.HireBusinessManager => m.ManagerDataModel.AssignWorkerManagerDataList.GetValueOrDefault(t.Layer - 1) != null ? 1 : 0,
                RewardTaskType.HireElevatorManager => m.ManagerDataModel.AssignElevatorManagerData != null ? 1 : 0,
                RewardTaskType.HireCustomerManager => m.ManagerDataModel.AssignCustomerManagerData != null ? 1 : 0,
                RewardTaskType.UnlockBusiness => floors.Count >= t.Layer ? 1 : 0,
                RewardTaskType.ElevatorUpgrade => m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 0,
                RewardTaskType.CustomerUpgrade => m.CustomerDataModel.CustomerData?.CustomerLevel ?? 0,
                _ => 0,
            };
            return have >= t.TargetNum;
        }

        /// <summary>
        /// Every guide of the table that came was answered step by step as the table says and is complete; one that always
        /// comes did. A guide whose screen is not in the game yet must not show (it waits, unfinished, for its screen).
        /// </summary>
        public void AssertPlayed(Expect[] table)
        {
            foreach (var e in table)
            {
                var answers = Seen.Where(s => s.Key == e.Key).Select(s => s.Answer).ToArray();
                if (!e.RunsToday)
                {
                    Assert.True(answers.Length == 0, e.Key + " showed although the screen it leads into is not in the game");
                    if (e.Always) Assert.NotEqual(GuideState.Complete, Hub.GetState(e.Key));
                    continue;
                }
                if (!e.Always && answers.Length == 0) continue;
                Assert.True(e.Steps.SequenceEqual(answers), e.Key + " showed " + string.Join(",", answers) + ", expected " + string.Join(",", e.Steps)
                    + "; seen: " + string.Join(", ", Seen.Select(s => s.Key + "#" + s.Index)));
                Assert.Equal(GuideState.Complete, Hub.GetState(e.Key));
            }
        }

        public void PlayFor(double seconds)
        {
            var end = _played + seconds;
            PlayUntil(() => _played >= end, seconds + 1);
        }

        /// <summary>Plays until the condition holds; fails when it does not within the time.</summary>
        public void PlayUntil(Func<bool> done, double seconds)
        {
            var nextMove = 0.0;
            var start = _played;
            for (var t = 0.0; t < seconds; t = _played - start)
            {
                var before = Time.UnscaledTime;
                Step(done, ref nextMove, t);
                if (done()) return;
                _played += Math.Max(Dt, Time.UnscaledTime - before);
                WatchProgress();
            }
            Assert.Fail("not reached within " + seconds + " s; guides seen: " + string.Join(", ", Seen.Select(s => s.Key + "#" + s.Index)));
        }

        private void Step(Func<bool> done, ref double nextMove, double t)
        {
            if (done()) return;
            // Nothing can be tapped while the loading screen of a market change covers the game.
            if (LoadingScreenUp())
            {
                Frame();
                return;
            }
            if (View?.ShownStep != null)
            {
                AnswerStep();
                return;
            }
            if (t >= nextMove)
            {
                PlayMarket();
                nextMove = t + 0.5;
            }
            Frame();
        }

        /// <summary>Buys floor <paramref name="index"/> (zero-based) with the cash given for it and sets it to work; from then on the player only follows the guides.</summary>
        public void OpenFloor(int index)
        {
            GuidesOnly = true;
            var floors = Game.M.WorkerDataModle.WorkerDataList;
            Game.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(index), -1);
            PlayFor(1);
            Assert.True(UnlockNextFloor(), "floor " + (index + 1) + " cannot be bought with the cash given for it");
            RavoWorkerView? floor = null;
            PlayUntil(() => (floor = GameObject.FindObjectsOfType<RavoWorkerView>().FirstOrDefault(f => f.CurFloorIndex == index)) is { } f && Idle(f), 5);
            Assert.Equal(index + 1, floors.Count);
            Assert.True(Reach(floor!.mWorkersList[0].GameObject.RectTransform, () => CanTap(floor)), "floor " + (index + 1) + "'s worker stays out of reach");
            TapAt(floor.mWorkersList[0].GameObject.RectTransform);
            _bought = -1;
        }

        // ------------------------------------------------------------------ a guide on screen

        private void AnswerStep()
        {
            var view = View!;
            var step = view.ShownStep!;
            var key = view.CurrentGuideKey!;
            var index = view.mGuideIndex;
            // A step takes no touch for its first moments; then it shows its Next button or its hand.
            RectTransform? arrow = null;
            if (ReferenceEquals(step.TargetClickRTF, view.GameObject.RectTransform))
            {
                AnswerScreenStep(view, step, key, index);
                return;
            }
            // A quick player's finger is still on its way: the tap it meant for what it was doing lands on the step.
            if (_lastTap is { } late && Time.UnscaledTime - _lastTapAt < 0.6) TapDuringStep(view, step, key, index, late);
            _lastTap = null;
            if (!ReferenceEquals(view.ShownStep, step)) return;
            for (var i = 0; i < 30; i++)
            {
                // The player reads the step for half a second first.
                if (view.m_BtnNext!.GameObject.ActiveInHierarchy && i >= 15) break;
                arrow = ActiveArrow(view);
                if (arrow != null && ReferenceEquals(view.m_ClickMask!.TargetRect, step.TargetClickRTF) && i >= 15) break;
                arrow = null;
                Frame();
                if (!ReferenceEquals(view.ShownStep, step)) return;
            }
            Assert.True(Time.TimeScale == 0f, key + " step " + index + " shows while the game runs");
            Answer answer;
            Vector2 at;
            if (view.m_BtnNext!.GameObject.ActiveInHierarchy)
            {
                answer = Answer.Next;
                at = view.m_BtnNext.GameObject.RectTransform.WorldRect.Center;
            }
            else
            {
                Assert.True(arrow != null, key + " step " + index + " shows neither a Next button nor a hand");
                answer = Answer.Tap;
                at = PastTheTip(arrow!, ReferenceEquals(arrow, view.m_TFDownArrow));
                AssertBubbleClearOf(view, step, key, index);
            }
            if (step.IsShowGuider) AssertSpeakerShown(view, key, index);
            AssertWordsClearOfWhatTheyName(view, step, key, index);
            Seen.Add((key, index, answer));
            Game.Host.Tap(at);
            for (var i = 0; i < 30 && ReferenceEquals(view.ShownStep, step); i++) Frame();
            Assert.False(ReferenceEquals(view.ShownStep, step),
                key + " step " + index + ": a tap " + (answer == Answer.Next ? "on Next" : "where the hand points, " + at) + " does not move it on; under it: "
                + string.Join(" > ", CanvasSystem.For(Runtime.Current).HitAll(at).Select(g => g.GameObject.Name)));
        }

        // A press during a step is never lost: on the dim layer, within a moment the step shows where to tap (its Next button or
        // its arrow pulses); anywhere else it lands on what the step lets through or on its Next button.
        private void TapDuringStep(RavoMainGuideView view, RavoGuideModule step, string key, int index, Vector2 at)
        {
            var top = CanvasSystem.For(Runtime.Current).HitAll(at).FirstOrDefault();
            Game.Host.Tap(at);
            if (top == null) return;
            if (!ReferenceEquals(top.GameObject, view.m_ClickMask!.GameObject))
            {
                var through = (step.TargetClickRTF is { } target && top.Transform.IsChildOf(target)) || top.Transform.IsChildOf(view.m_BtnNext!.Transform);
                Assert.True(through, key + " step " + index + ": a press at " + at + " landed on " + Under(at) + ", which the step does not let through, and nothing showed where to tap");
                return;
            }
            MissedTaps++;
            var pointed = false;
            for (var i = 0; i < 20 && !pointed && ReferenceEquals(view.ShownStep, step); i++)
            {
                Frame();
                pointed = new[] { view.m_BtnNext!.GameObject.RectTransform, view.m_TFDownArrow, view.m_TFUpArrow }
                    .Any(r => r != null && r.GameObject.ActiveInHierarchy && r.LocalScale.X > 1.05f);
            }
            Assert.True(pointed || !ReferenceEquals(view.ShownStep, step), key + " step " + index + ": a press at " + at + " landed on the dim layer and nothing showed where to tap");
        }

        // The character stands beside its bubble: every talking step shows its speaker.
        private static void AssertSpeakerShown(RavoMainGuideView view, string key, int index)
        {
            var g = view.m_GuiderView!;
            Assert.True(g.GameObject.ActiveInHierarchy && g.m_TFManager!.GameObject.ActiveInHierarchy, key + " step " + index + " talks without its speaker");
            Assert.True(g.m_TFManager.WorldRect.Overlaps(view.GameObject.RectTransform.WorldRect), key + " step " + index + ": its speaker stands off the screen");
        }

        // Every touch goes through: the player taps the market the map guide points at, else the middle of the screen.
        private void AnswerScreenStep(RavoMainGuideView view, RavoGuideModule step, string key, int index)
        {
            for (var i = 0; i < 15; i++)
            {
                Frame();
                if (!ReferenceEquals(view.ShownStep, step)) return;
            }
            Assert.True(Time.TimeScale == 0f, key + " step " + index + " shows while the game runs");
            AssertWordsClearOfWhatTheyName(view, step, key, index);
            var map = Find<RavoMapView>();
            var at = map?.m_MarketGuideBtn is { } market && market.GameObject.ActiveInHierarchy
                ? market.GameObject.RectTransform.WorldRect.Center
                : view.GameObject.RectTransform.WorldRect.Center;
            Seen.Add((key, index, Answer.Screen));
            Game.Host.Tap(at);
            for (var i = 0; i < 30 && ReferenceEquals(view.ShownStep, step); i++) Frame();
            Assert.False(ReferenceEquals(view.ShownStep, step), key + " step " + index + ": a tap on the screen at " + at + " does not move it on; under it: "
                + string.Join(" > ", CanvasSystem.For(Runtime.Current).HitAll(at).Select(g => g.GameObject.Name)));
        }

        private static bool LoadingScreenUp() => RavoLoadingView.Instance.m_ContainerObj is { ActiveInHierarchy: true };

        private static RectTransform? ActiveArrow(RavoMainGuideView view) =>
            view.m_TFDownArrow!.GameObject.ActiveInHierarchy ? view.m_TFDownArrow
            : view.m_TFUpArrow!.GameObject.ActiveInHierarchy ? view.m_TFUpArrow : null;

        // Just past the arrow's tip, where a player's finger lands when following it.
        private static Vector2 PastTheTip(RectTransform arrow, bool down)
        {
            var r = arrow.WorldRect;
            return down ? new Vector2(r.Center.X, r.YMin - 45f) : new Vector2(r.Center.X, r.YMax + 45f);
        }

        // The words on the map are about the player's market and the next one, and those on the expedition screen about the
        // running expedition: the talk bubble leaves their names, buttons and figures readable.
        private static void AssertWordsClearOfWhatTheyName(RavoMainGuideView view, RavoGuideModule step, string key, int index)
        {
            var tip = view.m_GuiderView!.m_TFTip;
            if (!step.IsShowGuider || tip == null) return;
            var named = new List<Component?>();
            if (Find<RavoMapView>() is { } map && Shown(map))
                named.AddRange(new[] { map.Pin(RavoUserDataController.Instance.GetUserCommonData().CurrentIndex), map.Pin(RavoMarketUnlock.Owned + 1) });
            if (Find<RavoExplorView>() is { } expedition && Shown(expedition)) named.AddRange(GameObject.FindObjectsOfType<RavoExplorItem>());
            var bubble = tip.WorldRect;
            foreach (var c in named.OfType<Component>().Where(Shown))
                foreach (var (name, rect) in ScreenRects.Fields(c.GameObject))
                    Assert.False(ScreenRects.Overlap(bubble, rect), key + " step " + index + ": the talk bubble covers " + c.GameObject.Name + "'s " + name);
        }

        private static void AssertBubbleClearOf(RavoMainGuideView view, RavoGuideModule step, string key, int index)
        {
            var tip = view.m_GuiderView!.m_TFTip;
            if (!step.IsShowGuider || tip == null || step.TargetClickRTF == null) return;
            var bubble = tip.WorldRect;
            Assert.False(bubble.Overlaps(step.TargetClickRTF.WorldRect), key + " step " + index + ": the talk bubble covers what the step asks to tap");
        }

        // ------------------------------------------------------------------ between guides

        private static T? Find<T>() where T : Component => GameObject.FindObjectOfType<T>();

        public void Tap(RectTransform rt) => TapAt(rt);

        private void TapAt(RectTransform rt)
        {
            _lastTap = rt.WorldRect.Center;
            _lastTapAt = Time.UnscaledTime;
            Game.Host.Tap(rt.WorldRect.Center);
            Frame();
        }

        private static bool Shown(Component? c) => c != null && c.IsAlive && c.GameObject.ActiveInHierarchy;

        private void PlayMarket()
        {
            // What is still open (a popup on its way out) is waited for: the market lies under it.
            if (Panels() || GuidesOnly || RavoWindowManager.HasPopupView()) return;
            // The quest widget is tapped only when nothing lies over it (a popup's backdrop on its way out).
            var quest = Find<RavoQuestWidgetView>() is { } q && Shown(q) && OnScreen(q.m_BtnNowTask!.GameObject.RectTransform) ? q : null;
            if (Shown(quest) && quest!.m_GOComplete is { ActiveSelf: true })
            {
                TapAt(quest.m_BtnNowTask!.GameObject.RectTransform);
                return;
            }
            if (Shown(quest) && FollowQuest(quest!)) return;
            var managers = Game.M.ManagerDataModel;
            foreach (var floor in GameObject.FindObjectsOfType<RavoWorkerView>())
            {
                if (!Idle(floor)) continue;
                // A floor just bought is set to work at once (scrolled to when the player looked elsewhere meanwhile);
                // any other only when on screen: the finger lands on what it sees.
                var worker = floor.mWorkersList[0].GameObject.RectTransform;
                if (floor.CurFloorIndex == _bought) Reach(worker, () => CanTap(floor));
                if (!CanTap(floor)) continue;
                TapAt(worker);
                if (floor.CurFloorIndex == _bought) _bought = -1;
            }
            var elevator = Find<RavoElevatorView>();
            if (elevator?.m_Elevator is { IsAuto: false, IsWorking: false } cab && cab.GameObject.ActiveInHierarchy) TapAt(cab.GameObject.RectTransform);
            var market = Find<RavoCustomerView>();
            if (market != null && managers.AssignCustomerManagerData == null && market.m_ImgCashierDesk != null) TapAt(market.m_ImgCashierDesk.RectTransform);
            if (!UnlockNextFloor() && !SavesForTheMarket) UpgradeSlowest();
        }

        // The next floor is bought as soon as the cash covers it: the player scrolls down to its lock and taps its cash button.
        public bool UnlockNextFloor()
        {
            var lockView = NextFloorLock();
            if (lockView == null || Game.A.CashList[0] < lockView.mUnlockCashNum || (SavesForTheMarket && lockView.CurFloorIndex >= 10)) return false;
            var button = lockView.m_UnlockWithCashBtn!.GameObject.RectTransform;
            Assert.True(Reach(button), "the next floor's cash button stays out of reach; under its middle: " + Under(button.WorldRect.Center));
            TapAt(button);
            _bought = lockView.CurFloorIndex;
            return true;
        }

        // ------------------------------------------------------------------ what the player buys between quests

        // Spare cash goes to the station that holds the line back, as the upgrade panels' per-second figures show:
        // the floors together, the elevator or the checkout; among the floors, the level that adds most for its price.
        private (ManagerType Type, int Layer) BestBuy()
        {
            var m = Game.M;
            var t = Game.T;
            var managers = m.ManagerDataModel;
            var floors = m.WorkerDataModle.WorkerDataList;
            var made = 0.0;
            var (bestLayer, bestGain) = (0, 0.0);
            for (var i = 0; i < floors.Count; i++)
            {
                var rows = t.WorkerDataList[i];
                var level = floors[i].WorkerLevel;
                var manager = managers.AssignWorkerManagerDataList.GetValueOrDefault(i);
                made += rows[level - 1].GetTotalCreater(manager);
                if (level >= rows.Count) continue;
                var gain = (rows[level].GetTotalCreater(manager) - rows[level - 1].GetTotalCreater(manager)) / UpgradePricing.StepCost(ManagerType.Worker, i + 1, level, manager);
                if (gain > bestGain) (bestLayer, bestGain) = (i + 1, gain);
            }
            var carried = t.ElevatorDataList[m.ElevatorDataModel.ElevatorData!.ElevatorLevel - 1].GetTotalTrans(managers.AssignElevatorManagerData);
            var sold = t.CustomerDataList[m.CustomerDataModel.CustomerData!.CustomerLevel - 1].GetTotalCustom(managers.AssignCustomerManagerData);
            if (sold <= carried && sold <= made) return (ManagerType.Customer, 1);
            if (carried <= made) return (ManagerType.Elevator, 1);
            return (ManagerType.Worker, bestLayer);
        }

        private bool IsBestBuy(ManagerType type, int layer) => BestBuy() == (type, type == ManagerType.Worker ? layer : 1);

        // The next floor is what the player saves for: an upgrade is bought when it leaves the floor's price, or costs a tenth of it at most.
        private bool Spare(double cost)
        {
            var floors = Game.M.WorkerDataModle.WorkerDataList.Count;
            var next = RavoWorkerLockView.FloorPrice(floors);
            return Game.A.CashList[0] - cost >= next || cost <= next / 10;
        }

        // The player taps the level button of the best buy, when it is on screen or the wheel brings it there.
        private bool UpgradeSlowest()
        {
            var (type, layer) = BestBuy();
            RavoUpgradeButton? button = type switch
            {
                ManagerType.Worker => GameObject.FindObjectsOfType<WorkerUpgradeButton>().FirstOrDefault(b => b.CurrentLayer == layer),
                ManagerType.Elevator => Find<ElevatorUpgradeButton>(),
                _ => Find<CustomerUpgradeButton>(),
            };
            var level = UpgradePricing.CurrentLevel(type, layer);
            var cost = UpgradePricing.StepCost(type, layer, level, UpgradePricing.AssignedManager(type, layer));
            if (button == null || !Shown(button.m_BtnUpgrade) || cost <= 0 || Game.A.CashList[0] < cost || !Spare(cost)) return false;
            var at = button.m_BtnUpgrade!.GameObject.RectTransform;
            if (!Reach(at)) return false;
            TapAt(at);
            return true;
        }

        // A tap on a floor's worker lands on the floor: it is on screen and nothing lies over it.
        private static bool CanTap(RavoWorkerView floor) =>
            CanvasSystem.For(Runtime.Current).HitAll(floor.mWorkersList[0].GameObject.RectTransform.WorldRect.Center).FirstOrDefault() is { } hit && hit.Transform.IsChildOf(floor.Transform);

        // The player turns the wheel over the market until the element is on screen (a tap at its middle lands on it, or
        // on what <paramref name="reached"/> asks for).
        private bool Reach(RectTransform rt, Func<bool>? reached = null)
        {
            reached ??= () => OnScreen(rt);
            if (reached()) return true;
            var market = GameObject.FindObjectsOfType<ScrollRect>().FirstOrDefault(r => r.Content != null && rt.Transform.IsChildOf(r.Content));
            if (market == null) return false;
            var view = market.GameObject.RectTransform.WorldRect;
            for (var i = 0; i < 40 && !reached(); i++)
            {
                // What lies below the middle (y grows upwards) is reached by turning the wheel towards the player.
                Game.Host.Scroll(view.Center, rt.WorldRect.Center.Y < view.Center.Y ? -3 : 3);
                Frame();
            }
            Frame();
            return reached();
        }

        // A floor without a manager waits for a tap to work.
        private static bool Idle(RavoWorkerView floor) =>
            floor.IsUnlocked && !floor.mIsSetManager && floor.mWorkersList.Count > 0 && !floor.mWorkersList.Any(w => w.IsWorking);

        private static RavoWorkerLockView? NextFloorLock() =>
            GameObject.FindObjectsOfType<RavoWorkerLockView>().FirstOrDefault(l => !l.IsBought && l.m_UnlockWithCashBtn is { } b && b.GameObject.ActiveInHierarchy);

        // A tap at its middle lands on it: it is on screen and nothing lies over it.
        private static bool OnScreen(RectTransform rt) =>
            CanvasSystem.For(Runtime.Current).HitAll(rt.WorldRect.Center).FirstOrDefault() is { } top && top.Transform.IsChildOf(rt);

        private static string Under(Vector2 at) => string.Join(" > ", CanvasSystem.For(Runtime.Current).HitAll(at).Select(g => g.GameObject.Name));

        // An upgrade or manager panel the player opened: buy what the quest asks while it can be paid, then close it.
        private bool Panels()
        {
            // A reward is claimed, and the store is left once its guide is done.
            var reward = Find<RavoBoughtOrUseView>();
            if (Shown(reward))
            {
                TapAt(reward!.m_ClaimBtn!.GameObject.RectTransform);
                return true;
            }
            // The daily reward of a player with four floors is collected.
            var daily = Find<RavoDailyRewardView>();
            if (Shown(daily))
            {
                TapAt((daily!.m_CollectBtn is { Interactable: true } collect ? collect : daily.m_BackBtn!).GameObject.RectTransform);
                return true;
            }
            // Asked to rate the game after the fourth floor, the player says later.
            var rate = Find<RavoRateUsView>();
            if (Shown(rate))
            {
                TapAt((Shown(rate!.m_CancelBtn) ? rate.m_CancelBtn : rate.m_BackBtn)!.GameObject.RectTransform);
                return true;
            }
            var expedition = (Component?)Find<RavoExplorView>() ?? Find<RavoExplorChoiceView>();
            if (Shown(expedition))
            {
                TapAt((expedition is RavoExplorView v ? v.m_BackBtn : ((RavoExplorChoiceView)expedition!).m_BackBtn)!.GameObject.RectTransform);
                return true;
            }
            var map = Find<RavoMapView>();
            if (Shown(map))
            {
                TapAt(map!.m_BackBtn!.GameObject.RectTransform);
                return true;
            }
            var store = Find<RavoStoreView>();
            if (Shown(store))
            {
                TapAt(store!.m_BackBtn!.GameObject.RectTransform);
                return true;
            }
            var upgrade = Find<RavoStationUpgradeView>();
            if (Shown(upgrade))
            {
                if (upgrade!.CanBuy && ((QuestWants() && QuestIsAbout(upgrade)) || (!SavesForTheMarket && IsBestBuy(upgrade.StationType, upgrade.StationLayer) && Spare(upgrade.mRealCost)))) TapAt(upgrade.m_BtnUpgrade!.GameObject.RectTransform);
                else TapAt(upgrade.m_BtnBack!.GameObject.RectTransform);
                return true;
            }
            var hire = Find<RavoManagerView>();
            if (!Shown(hire))
            {
                // Any other popup the player looked at is closed with its back button.
                var other = GameObject.FindObjectsOfType<RavoBasePopupUIView>().FirstOrDefault(v => Shown(v) && Shown(v.m_BackBtn));
                if (other == null) return false;
                TapAt(other.m_BackBtn!.GameObject.RectTransform);
                return true;
            }
            if (hire!.m_BtnHire is { Interactable: true } && QuestWants()) TapAt(hire.m_BtnHire.GameObject.RectTransform);
            else TapAt(hire.m_BtnBack!.GameObject.RectTransform);
            return true;
        }

        // The level the quest asks for is bought in the panel of the station it names.
        private bool QuestIsAbout(RavoStationUpgradeView panel)
        {
            var r = Game.M.RewardTaskDataModel;
            var rows = RavoGameDataController.CurrentTables.RewardTaskDataList;
            if (r.CurrentTaskIndex >= rows.Count) return false;
            var task = rows[r.CurrentTaskIndex];
            return panel switch
            {
                RavoWorkerUpgradeView w => task.TaskType == RewardTaskType.BusinessUpgrade && w.mCurrentWorkerLayer == task.Layer,
                RavoElevatorUpgradeView => task.TaskType == RewardTaskType.ElevatorUpgrade,
                RavoCustomerUpgradeView => task.TaskType == RewardTaskType.CustomerUpgrade,
                _ => false,
            };
        }

        private bool QuestWants() => Game.M.RewardTaskDataModel.CurrentTaskState == RewardTaskState.Doing;

        // A task the player can do now: the quest widget shows where, and the player goes there.
        private bool FollowQuest(RavoQuestWidgetView quest)
        {
            var task = quest.mRewardTaskData;
            if (task == null || !Doable(task)) return false;
            TapAt(quest.m_BtnNowTask!.GameObject.RectTransform);
            for (var i = 0; i < 20; i++)
            {
                Frame();
                // A guide that comes meanwhile takes the screen and clears the hints; it is answered first.
                if (View?.ShownStep != null) return true;
            }
            var arrow = TaskArrow();
            Assert.True(arrow != null, "the quest \"" + task.Title + "\" shows no arrow to where it is done; bubbles: "
                + string.Join(", ", GameObject.FindObjectsOfType<RavoUnforceGuideView>(true).Select(b => b.Transform.Parent?.GameObject.Name + ":" + b.GameObject.ActiveInHierarchy + "/" + b.m_TFDownArrow?.GameObject.ActiveSelf)));
            Game.Host.Tap(PastTheTip(arrow!, true));
            Frame();
            return true;
        }

        private static RectTransform? TaskArrow() =>
            GameObject.FindObjectsOfType<RavoUnforceGuideView>()
                .Where(b => b.GameObject.ActiveInHierarchy && b.m_TFDownArrow is { } a && a.GameObject.ActiveInHierarchy)
                .Select(b => b.m_TFDownArrow).FirstOrDefault();

        // What the quest asks can be done now: paid, or (a manager's skill) started.
        private static bool Doable(RavoRewardTaskData task)
        {
            switch (task.TaskType)
            {
                case RewardTaskType.UnlockBusiness:
                    return NextFloorLock() is { } next && next.CurFloorIndex == task.Layer - 1 && RavoUserDataController.Instance.GetUserCommonData().GetCurrentCash() >= next.mUnlockCashNum;
                case RewardTaskType.ActivateManagerSkill:
                    return GameObject.FindObjectsOfType<RavoManagerSkillButton>().Any(b => b.m_BtnSkill is { Interactable: true } s && s.GameObject.ActiveInHierarchy
                        && (task.Layer <= 0 || (b.mManagerType == ManagerType.Worker && b.WorkerLayer == task.Layer)));
            }
            RavoUpgradeButton? button = task.TaskType switch
            {
                RewardTaskType.BusinessUpgrade => GameObject.FindObjectsOfType<WorkerUpgradeButton>().FirstOrDefault(b => b.CurrentLayer == Math.Max(1, task.Layer)),
                RewardTaskType.ElevatorUpgrade => Find<ElevatorUpgradeButton>(),
                RewardTaskType.CustomerUpgrade => Find<CustomerUpgradeButton>(),
                _ => null,
            };
            if (button != null) return Shown(button.m_BtnUpgrade) && button.GetCanUpradeLevels() > 0;
            var type = task.TaskType switch
            {
                RewardTaskType.HireBusinessManager => ManagerType.Worker,
                RewardTaskType.HireElevatorManager => ManagerType.Elevator,
                RewardTaskType.HireCustomerManager => ManagerType.Customer,
                _ => (ManagerType?)null,
            };
            return type is { } t && RavoUserDataController.Instance.GetUserCommonData().GetCurrentCash() >= RavoGameDataCalculater.CalculateManagerCost(t);
        }
    }
}
