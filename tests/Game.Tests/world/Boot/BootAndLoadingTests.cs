/*
 * Steps a GameBoot through start-up and checks what exists at given frames, what is logged and
 * what reaches the network, the save data and the loading screen. Tests of the build-ahead work
 * step until a watched condition first holds, inspect that very frame, keep a reference to the
 * sleeping object, then show the market and expect that same object in use. Their loops are capped
 * at 200 or 300 steps, so a condition that does not come true ends in a failed assertion and not
 * in an endless run.
 */
using Engine;
using Engine.Resources;
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoView;

namespace Game.Tests.World.Boot;

public class BootAndLoadingTests
{
    [Fact]
    public void StartUpRunsTheAfterLoadStepsInOrderThenBuildsTheMarketAndHidesTheLoadingScreen()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        // The filter keeps log order and the comparison covers the whole list, so a missing,
        // repeated or moved step fails.
        var steps = g.Lines.Where(l => l.StartsWith("after-load: ", StringComparison.Ordinal)).Select(l => l["after-load: ".Length..]).ToList();
        Assert.Equal(new[] { "InitIap", "PropsSystem", "GameDay", "BehaviorTrack", "Explor", "DailyReward", "FunctionSwitch", "PlayBGM", "PopViewQueue" }, steps);
        Assert.True(RavoLoadingView.Instance.FinishInit);
        Assert.False(RavoLoadingView.Instance.m_ContainerObj!.ActiveSelf);
        Assert.Equal("100%", RavoLoadingView.Instance.m_TxtProgress!.Value);
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW));
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SCREEN_WAVEVIEW));
        Assert.NotNull(RavoGameWindowController.Instance.m_GameViewObj);
        Assert.Equal(1, GameSetup.SetupRuns);
        Assert.True(NuboAppLaunchControl.AdsStarted);
        // The app-events service reported its start during loading, and the start event reached every sink after it.
        Assert.Contains("LogAppEvent play_game - {action: start}", FacebookAppEvents.Calls.Recent);
        Assert.Contains("Event play_game {action: start}", UmengAnalytics.Calls.Recent);
    }

    [Fact]
    public void TheGameViewsAreBuiltAheadWhileTheBarFillsAndShownAsBuilt()
    {
        using var g = new GameBoot();
        var paths = new[] { RavoViewPrefabName.RAVO_MAINVIEW, RavoViewPrefabName.RAVO_MAINBOTTOMVIEW, RavoViewPrefabName.RAVO_SCREEN_WAVEVIEW };
        var gameView = Templates.Get(RavoGameViewTemplates.GameViewPath)!;
        var views = paths.Select(p => WindowManager.GetPrefab(p)!).ToArray();
        for (var i = 0; i < 200 && !views.All(v => v.IsPrepared); i++) g.Step();

        // All four wait, asleep, before the frame that shows the market; none of their components has woken.
        Assert.False(RavoLoadingView.Instance.FinishInit);
        Assert.True(gameView.IsPrepared);
        // Without includeInactive the search sees only active objects, so null here and a hit on
        // the next line mean the view exists but sleeps.
        Assert.Null(GameObject.FindObjectOfType<RavoGameView>());
        var waiting = GameObject.FindObjectOfType<RavoGameView>(includeInactive: true)!;

        g.RunToMarket();
        // The same object proves that the market took the copy built ahead and did not build
        // another; IsPrepared then turns false because that copy has been handed out.
        Assert.Same(waiting.GameObject, RavoGameWindowController.Instance.m_GameViewObj);
        Assert.True(waiting.GameObject.ActiveInHierarchy);
        Assert.False(gameView.IsPrepared);
        Assert.All(views, v => Assert.False(v.IsPrepared));
        Assert.All(paths, p => Assert.True(RavoWindowManager.GetView(p)!.ActiveInHierarchy));
    }

    [Fact]
    public void TheCheckoutsShelfAndACustomerAreBuiltAheadAndTakenByTheCheckoutsStart()
    {
        using var g = new GameBoot();
        // Looked up afresh on each call, because the city template may still be null in early
        // frames; the loop treats null as not prepared.
        static Template? Shelf() => RavoWorldTemplates.CityTemplate("Shelf");
        var customer = RavoWorldTemplates.GameTemplate(RavoWorldTemplates.CustomerPath)!;
        for (var i = 0; i < 200 && !(Shelf()?.IsPrepared == true && customer.IsPrepared); i++) g.Step();

        // Both wait, asleep, before the frame that shows the market.
        Assert.False(RavoLoadingView.Instance.FinishInit);
        Assert.True(Shelf()!.IsPrepared);
        Assert.True(customer.IsPrepared);
        var waitingShelf = GameObject.FindObjectOfType<RavoShelfBase>(includeInactive: true)!;
        var waitingCustomer = GameObject.FindObjectOfType<RavoCustomer>(includeInactive: true)!;
        Assert.False(waitingShelf.GameObject.ActiveInHierarchy);

        g.RunToMarket();
        var checkout = GameObject.FindObjectOfType<RavoCustomerView>()!;
        Assert.Same(waitingShelf, checkout.mShelfBase);
        Assert.Same(waitingCustomer, checkout.mCustomersList[0]);
        Assert.False(Shelf()!.IsPrepared);
        Assert.False(customer.IsPrepared);
    }

    [Fact]
    public void TheTutorialsOverlayAndTheWindowsAreMadeAheadAfterTheGameViewsAndUsedAsMade()
    {
        using var g = new GameBoot();
        var path = WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW;
        // Templates.Get may give null at first, which counts as not prepared. The assertion before
        // each step shows that the window is absent up to the frame that prepares the overlay, so
        // a window made earlier fails here.
        for (var i = 0; i < 300 && Templates.Get(path)?.IsPrepared != true; i++)
        {
            Assert.Null(WindowManager.FindWindow(RavoWindowOrderInLayerDataHelper.WOIL_GAME_UI_TOP));
            g.Step();
        }

        // A new player's forced-guide overlay waits, asleep, before the frame that shows the market.
        Assert.False(RavoLoadingView.Instance.FinishInit);
        Assert.True(Templates.Get(path)!.IsPrepared);
        // Still prepared and not yet taken: the game views were built before the overlay and wait
        // alongside it.
        Assert.True(WindowManager.GetPrefab(RavoViewPrefabName.RAVO_SCREEN_WAVEVIEW)!.IsPrepared);
        Assert.Null(RavoMainGuideView.Live);
        var waiting = GameObject.FindObjectOfType<RavoMainGuideView>(includeInactive: true)!;
        // With it the windows the views go in, without them.
        var window = WindowManager.FindWindow(RavoWindowOrderInLayerDataHelper.WOIL_GAME_UI_TOP);
        Assert.NotNull(window);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));

        g.RunToMarket();
        Assert.Same(window, RavoWindowManager.GetWindow(RavoWindowOrderInLayerDataHelper.WOIL_GAME_UI_TOP));
        Assert.Same(waiting, RavoMainGuideView.Live);
        Assert.True(waiting.GameObject.ActiveInHierarchy);
        Assert.False(Templates.Get(path)!.IsPrepared);
    }

    [Fact]
    public void TheGameViewIsBuiltAheadAPartAFrameAndTheFirstFloorViewAndFigureWithItsLast()
    {
        using var g = new GameBoot();
        var gameView = Templates.Get(RavoGameViewTemplates.GameViewPath)!;
        var floor = RavoWorldTemplates.GameTemplate(RavoWorldTemplates.WorkerViewPath)!;
        var figure = RavoWorldTemplates.AreaTemplate("Worker0")!;
        // The elevator view belongs to the first of the three parts, so its appearance marks the
        // first building frame, and each later g.Step() moves on by one part.
        for (var i = 0; i < 200 && GameObject.FindObjectOfType<RavoElevatorView>(includeInactive: true) == null; i++) g.Step();

        // The world's pieces in one frame, the top view in the next, the rest with the first floor view and its figure
        // in the third, all asleep.
        Assert.Null(GameObject.FindObjectOfType<RavoGameTopView>(includeInactive: true));
        Assert.False(gameView.IsPrepared);
        g.Step();
        Assert.NotNull(GameObject.FindObjectOfType<RavoGameTopView>(includeInactive: true));
        Assert.Null(GameObject.FindObjectOfType<RavoGameView>(includeInactive: true));
        Assert.False(floor.IsPrepared);
        g.Step();
        Assert.True(gameView.IsPrepared);
        Assert.True(floor.IsPrepared);
        Assert.True(figure.IsPrepared);
        Assert.Null(GameObject.FindObjectOfType<RavoGameView>());
        Assert.Null(GameObject.FindObjectOfType<RavoWorkerView>());
        // Taken while asleep, to recognise after RunToMarket that this object became Floor1 under
        // the worker group.
        var firstFloor = GameObject.FindObjectOfType<RavoWorkerView>(includeInactive: true)!;

        // The floor column's first floor is the one built ahead; the rest are built as they come.
        g.RunToMarket();
        Assert.Equal("Floor1", firstFloor.GameObject.Name);
        Assert.True(firstFloor.GameObject.ActiveInHierarchy);
        Assert.Same(RavoGameView.Instance.m_WorkerGroup, firstFloor.Transform.Parent);
        Assert.False(floor.IsPrepared);
    }

    [Fact]
    public void AGameViewStillPartlyBuiltWhenTheMarketIsShownIsFinishedThere()
    {
        using var g = new GameBoot();
        for (var i = 0; i < 200 && GameObject.FindObjectOfType<RavoElevatorView>(includeInactive: true) == null; i++) g.Step();
        var partly = GameObject.FindObjectOfType<RavoElevatorView>(includeInactive: true)!;

        // Called directly while only the first part exists, so the remaining parts have to be
        // finished inside this call and not in later frames.
        RavoGameWindowController.Instance.InitGameView();
        Assert.True(partly.GameObject.ActiveInHierarchy);
        // Being a child of the shown view proves that the part already built was kept and
        // completed.
        Assert.True(partly.Transform.IsChildOf(RavoGameWindowController.Instance.m_GameViewObj!.Transform));
        Assert.NotNull(RavoGameWindowController.Instance.m_GameViewObj!.GetComponent<RavoGameView>());
        Assert.False(Templates.Get(RavoGameViewTemplates.GameViewPath)!.IsPrepared);
    }

    [Fact]
    public void TheFloorViewsAreMadeAFewAFrameAfterTheGameViewWakesAndTheElevatorWithTheLast()
    {
        using var g = new GameBoot();
        // FinishInit turns true in the frame that places the market; the single steps below count
        // frames from there.
        for (var i = 0; i < 200 && !RavoLoadingView.Instance.FinishInit; i++) g.Step();

        // The frame after the market is placed wakes its views; the floor column makes its floors from the frame after,
        // a few a frame, while the loading screen still covers them, and the elevator takes its stops from all of them.
        g.Step();
        var view = RavoGameView.Instance;
        var elevator = GameObject.FindObjectOfType<RavoElevatorView>()!;
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Equal(0, view.FloorViewCount);
        g.Step();
        Assert.Equal(RavoGameBottomView.FloorViewsPerFrame, view.FloorViewCount);
        // One batch of floors is not enough for the elevator: its stops come only with the sixth
        // floor view, a frame later.
        Assert.Null(elevator.m_Elevator!._DropOffPlace);
        g.Step();
        Assert.Equal(6, view.FloorViewCount);
        Assert.NotNull(elevator.m_Elevator._DropOffPlace);
        Assert.True(RavoLoadingView.Instance.m_ContainerObj!.ActiveSelf);
    }

    [Fact]
    public void TheSaveFileIsReadWhileTheTablesComeInBeforeTheRecordsFrame()
    {
        using var g = new GameBoot();
        // Reading the file and loading the account from it are separate stages; stopping at the
        // first shows that the second has not yet run.
        for (var i = 0; i < 200 && !RavoModel.EasyDataHelper.Instance.IsFileRead; i++) g.Step();
        Assert.True(RavoModel.EasyDataHelper.Instance.IsFileRead);
        Assert.False(g.C.GetUserDataHelper().IsAccountLoaded);
        g.RunToMarket();
        Assert.True(g.C.GetUserDataHelper().IsAccountLoaded);
    }

    [Fact]
    public void ThePurchasesChooseTheirConfigurationsAFrameBeforeTheirServiceStartsWithTheNextStep()
    {
        using var g = new GameBoot();
        // The frame that logs InitIap has chosen both configurations but has not begun the next
        // step, so a further step is what separates the two.
        for (var i = 0; i < 200 && !g.Lines.Contains("after-load: InitIap"); i++) g.Step();
        var purchases = RavoController.RavoPurchaseManager.Instance;
        Assert.NotNull(purchases.IapConfig);
        Assert.NotNull(purchases.ShopConfig);
        Assert.DoesNotContain("after-load: PropsSystem", g.Lines);
        g.Step();
        Assert.Contains("after-load: PropsSystem", g.Lines);
        g.RunToMarket();
        // Started whole: the service sells what the game grants.
        var ids = purchases.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Select(p => p.product_id).OfType<string>().ToList();
        // Passes at the first id that Buy accepts; Asking is read right after that same call,
        // before another id could replace it. The OfType filters above drop null products and ids.
        Assert.Contains(ids, id => purchases.Service.Buy(id) && purchases.Service.Asking == id);
    }

    [Fact]
    public void TheEndOfTheStartUpIsLoggedOnceWithItsLongestFrame()
    {
        using var g = new GameBoot();
        g.Host.Step(3, 0.02f);
        g.Host.Step(1, 0.4f); // the third frame stood still for 400 ms
        g.RunToMarket();
        var view = RavoLoadingView.Instance;
        // Showing the screen again refills the bar, which would log a second line if the report
        // were tied to each filling.
        view.ShowLoadingView();
        g.Run(10); // the rebuild's bar fills again: no second report
        var done = Assert.Single(g.Lines, l => l.StartsWith("loading done: ", StringComparison.Ordinal));
        // The optional groups on either side allow more frames over 33 ms, but frame 3 must be
        // listed at 400 ms and be the longest. Allocation and collection figures are left open
        // since they vary between runs.
        Assert.Matches(@"^loading done: \d+ frames, longest 400\.0 ms \(frame 3\), \d+ over 33 ms \((frame \d+: \d+ ms, )*frame 3: 400 ms(, frame \d+: \d+ ms)*\); [\d.]+ MB allocated, \d+ full collections$", done);
    }

    [Fact]
    public void TheLoadingScreenWaitsOneRealSecondBeforeLoadingAndShowsTheBarMeanwhile()
    {
        using var g = new GameBoot();
        // Two frames of 0.25 s make 0.5 s, half of the one-second wait, so no after-load step may
        // have been logged.
        g.Host.Step(2, 0.25f);
        Assert.DoesNotContain(g.Lines, l => l.StartsWith("after-load", StringComparison.Ordinal));
        var bar = RavoLoadingView.Instance.m_ProgressTra!;
        Assert.InRange(bar.LocalScale.X, 0.01f, 0.25f);
        Assert.Equal(RavoLoadingView.ProgressText(bar.LocalScale.X), RavoLoadingView.Instance.m_TxtProgress!.Value);
    }

    /// <summary>
    /// 0.257 gives 25 and 0.999 gives 99, so the label reads 100% only when the bar is full.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.257f, "25%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void TheLabelTruncatesTheBarToWholePercent(float scale, string text) =>
        Assert.Equal(text, RavoLoadingView.ProgressText(scale));

    [Fact]
    public void ShowingTheLoadingScreenAgainRestartsTheBarFromEmpty()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var view = RavoLoadingView.Instance;
        view.ShowLoadingView();
        Assert.True(view.m_ContainerObj!.ActiveSelf);
        // Read before any further frame, so the bar is emptied by the call itself.
        Assert.Equal(0f, view.m_ProgressTra!.LocalScale.X);
        g.Run(2.5);
        Assert.InRange(view.m_ProgressTra.LocalScale.X, 0.15f, 0.25f);
        Assert.True(view.m_ContainerObj.ActiveSelf);
    }

    [Fact]
    public void OfflineTheBootRequestsFailOnceThroughTheQueueAndAreNotRetried()
    {
        using var g = new GameBoot();
        g.Host.Step(1, 0.25f);
        var setUp = ZNGameSetUp.Instance;
        Assert.Equal(1, setUp.SyncRequests);
        // A minute is long enough for several retries, had there been any: with a failing server
        // about six fall in that time.
        g.Run(60);
        // No server is set: asking again would only spin, so each request is made once.
        Assert.Equal(1, setUp.SyncRequests);
        Assert.Equal(1, setUp.UserDataRequests);
        Assert.Equal(1, g.Logs.Count("NuboClient: offline"));
    }

    [Fact]
    public void AFailingServerIsAskedAgainWithAGrowingWaitOneRequestAtATime()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply.Status(503, "Service Unavailable", ""));
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        // The address and salt must be on disk in this folder before GameBoot starts on it, and
        // the new GUID keeps the folder apart from other runs.
        var settings = new Engine.Storage.SettingsStore(Path.Combine(dir, "settings.json"));
        settings.SetString(NuboUnityNetwork.NuboAPIBaseHelper.DevelopmentKey, server.BaseAddress);
        settings.SetString(NuboUnityNetwork.NuboAPIBaseHelper.SaltKey, ServerWorld.Salt);
        Assert.True(settings.Save());
        using var g = new GameBoot(dataDir: dir);
        // A minute of frames; before each, every answer the server gave is back in the queue.
        for (var i = 0; i < 240; i++)
        {
            // Server answers come back in real time while frames are simulated. Waiting for them
            // before each step ties the retry waits to frame time, so a slow machine does not
            // change the count.
            Assert.True(NuboUnityNetwork.NetworkManager.Instance.WaitUntilPosted(TimeSpan.FromSeconds(20)));
            g.Step();
        }
        int Seen(string path) => server.Requests.Count(r => r.Path == path);
        var setUp = ZNGameSetUp.Instance;
        // Waits of about 1, 2, 4, 8, 16 and 32 s: six or seven tries in a minute, each one the set-up counted.
        Assert.InRange(Seen("/kvr/sync_time/no_user_id"), 5, 8);
        Assert.InRange(Seen("/kvr/user/user_data/no_user_id"), 5, 8);
        Assert.Equal(setUp.SyncRequests, Seen("/kvr/sync_time/no_user_id"));
        Assert.Equal(setUp.UserDataRequests, Seen("/kvr/user/user_data/no_user_id"));
        Assert.Equal(1, Seen("/user/no_user_id"));
        Assert.Equal(0, g.Logs.Count("NuboClient: offline"));
    }

    /// <summary>
    /// The unit runs from 0 to 1 and scales the delay from 0.8 to 1.2: 0 gives 0.8 s, 1 gives 1.2
    /// s, and 0.5 leaves 60 s unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.0, 0.8f)]
    [InlineData(1f, 1.0, 1.2f)]
    [InlineData(60f, 0.5, 60f)]
    public void TheRetryWaitCarriesAtMostAFifthOfJitter(float delay, double unit, float expected) =>
        Assert.Equal(expected, ZNGameSetUp.Jittered(delay, unit), 3);

    [Fact]
    public void ARewardedVideoRequestWaitsFiveRealSecondsThenReportsThatNoneWasShown()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        (bool reward, bool shown)? result = null;
        // With game time stopped, only real time can end the five-second wait; result stays null
        // until the callback runs, which tells no answer from an answer of (false, false).
        Time.TimeScale = 0f;
        RavoView.UpgradeServices.ShowVideo("Upgrade", (r, s) => result = (r, s), null);
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW));
        g.Run(4.5);
        Assert.Null(result);
        g.Run(1);
        Time.TimeScale = 1f;
        Assert.Equal((false, false), result);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW));
    }
}
