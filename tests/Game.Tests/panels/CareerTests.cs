/*
 * Runs the career popup of a booted game from its button to its closing: the player and area tabs,
 * the figures per market, live cash updates and renaming. Cases boot with Market and open the
 * popup with OpenCareer; save data or a user that the tabs should show has to be put in place
 * between the two. Mark and Played work as a pair to look only at sounds played after a chosen
 * point. The last case also runs a development server and launches the game twice on one data
 * directory.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.Panels;

public sealed class CareerTests
{
    private static string Text(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    /// <summary>The career popup opened the way the player opens it: a tap on the game view's career button.</summary>
    internal static RavoUserCareerView OpenCareer(GameBoot g)
    {
        // The tap goes through the host at the button's screen position, so the button must be
        // reachable on screen; the popup is looked up one step later.
        var button = (RectTransform)RavoGameView.Instance.m_GoCareerBtn!.Transform;
        g.Host.Tap(RavoWorldScene.ScreenPointOf(button));
        g.Step();
        var view = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_USERCAREERVIEW)?.GetComponent<RavoUserCareerView>();
        Assert.NotNull(view);
        return view!;
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. DebugPanelTests starts its cheat cases
    /// from here too.
    /// </summary>
    internal static GameBoot Market()
    {
        var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        return g;
    }

    /// <summary>
    /// Skips the calls before the given position and keeps those of kind play, reduced to the
    /// clip's file name; a null clip becomes an empty string. The cast needs the recording backend
    /// to be the one in use.
    /// </summary>
    internal static IEnumerable<string> Played(int from = 0) =>
        ((RecordingAudioBackend)AudioSystem.Current.Backend).Calls.Skip(from).Where(c => c.Kind == "play").Select(c => Path.GetFileName(c.Clip ?? ""));

    /// <summary>
    /// Taken before an action and passed to Played, this count leaves out the sounds of earlier
    /// steps.
    /// </summary>
    internal static int Mark() => ((RecordingAudioBackend)AudioSystem.Current.Backend).Calls.Count;

    // Seven owned markets: floors and managers of markets 2 to 7 are in the save file as a past session left them.
    private static void SevenMarkets(GameBoot g)
    {
        var a = g.A;
        // Integer division puts five markets in an area: market 5 gives 4 / 5 = 0, market 6 gives
        // 5 / 5 = 1.
        for (var m = 2; m <= 7; m++) a.BaseDataList[m] = new RavoBaseData { Index = m, AreaIndex = (m - 1) / 5 };
        a.BaseDataList[6].PrestigeLevel = 3;
        a.BaseDataList[2].IdleCash = 40;
        a.CashList[1] = 1234.5;
        a.MarketGetCashDic[2] = 5000;
        a.MarketGetCashDic[6] = 70;
        // Two worker records here and one for market 6 become the 2 and the 1 in the per-market
        // list, and their 3 + 4 + 5 workers are added to those of the open market.
        g.File.Save(RavoMainData.MarketKey(2, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA),
            new List<RavoWorkerData> { new() { WorkerLevel = 1, WorkerNum = 3 }, new() { WorkerLevel = 1, WorkerNum = 4 } });
        g.File.Save(RavoMainData.MarketKey(6, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA), new List<RavoWorkerData> { new() { WorkerLevel = 1, WorkerNum = 5 } });
        var manager = new RavoManagerData(g.T.WorkerManManagerList[0]);
        // The same manager listed twice counts as two; with the elevator manager and the two
        // filled slots of market 6 that makes five saved managers.
        g.File.Save(RavoMainData.MarketKey(2, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERMANAGERDATA), new List<RavoManagerData> { manager, manager });
        g.File.Save(RavoMainData.MarketKey(2, RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORMANAGER), manager);
        // The null slot is an unfilled one and must not be counted.
        g.File.Save(RavoMainData.MarketKey(6, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERMANAGER),
            new Dictionary<int, RavoManagerData?> { [0] = manager, [1] = null, [2] = manager });
    }

    [Fact]
    public void TheCareerButtonOpensThePlayerTabAndBackClosesThePopup()
    {
        using var g = Market();
        // Marked before the popup opens, so that its opening sound falls inside the range.
        var mark = Mark();
        var view = OpenCareer(g);
        Assert.Contains("RavoPopupOpen", Played(mark));
        Assert.True(view.m_UserInfoView!.GameObject.ActiveSelf);
        Assert.False(view.m_AreaInfoView!.GameObject.ActiveSelf);
        Assert.False(view.m_SettingView!.GameObject.ActiveSelf);
        Assert.Equal(Color.White, view.m_UserInfoTxt!.Color);
        Assert.Equal(RavoUserCareerView.NormalLabelColor, view.m_AreaInfoTxt!.Color);
        Assert.Equal(Text("View_Static_Career_Tip1"), view.m_UserInfoTxt.Value);

        // Switching this toggle on is enough: the player tab goes off and the label colours swap
        // without the other toggle being touched.
        view.m_AreaInfoTog!.IsOn = true;
        Assert.True(view.m_AreaInfoView.GameObject.ActiveSelf);
        Assert.False(view.m_UserInfoView.GameObject.ActiveSelf);
        Assert.Equal(Color.White, view.m_AreaInfoTxt.Color);
        Assert.Equal(RavoUserCareerView.NormalLabelColor, view.m_UserInfoTxt.Color);

        mark = Mark();
        view.m_BackBtn!.OnClick.Invoke();
        g.Run(1);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_USERCAREERVIEW));
        // The exact sequence is compared, so an extra sound or a changed order fails as well.
        Assert.Equal(new[] { "RavoButtonSound", "RavoPopupClose" }, Played(mark));
        Assert.DoesNotContain(g.Logs.Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ThePlayerTabShowsTheFiguresOfEveryOwnedMarket()
    {
        using var g = Market();
        SevenMarkets(g);
        g.C.ChangeSuperCash(true, 1234567);
        // HireManager returns the key under which the new manager is found; assigning that manager
        // gives the open market its single one in the total below.
        var hired = g.C.HireManager(ManagerType.Customer, true);
        g.C.ChangeCustomerManager(true, g.M.ManagerDataModel.HiredCustomerManagerData[hired]);
        var view = OpenCareer(g);
        var tab = view.m_UserInfoView!;
        Assert.Equal(7, RavoUserInfoManager.CurrentUnlockMarkets);
        // Entry i stands for market i + 1 and holds its number of worker records; markets 3, 4, 5
        // and 7 have none saved and give 0.
        Assert.Equal(new[] { g.M.WorkerDataModle.WorkerDataList.Count, 2, 0, 0, 0, 1, 0 }, RavoUserInfoManager.EachMarketUnlockWorkerList);
        var here = g.M.WorkerDataModle.WorkerDataList.Sum(f => f.WorkerNum);
        Assert.Equal(here + 3 + 4 + 5, RavoUserInfoManager.TotalWorkersNum);
        // One manager hired in the open market, two worker managers and an elevator manager in
        // market 2, two in market 6: six.
        Assert.Equal(1 + 2 + 1 + 2, RavoUserInfoManager.TotalManagerNum);
        Assert.Equal(Text("View_Static_Career_Tip6") + " 7", tab.m_UnlockMarketsNumTxt!.Value);
        Assert.Equal((here + 12).ToString(System.Globalization.CultureInfo.InvariantCulture), tab.m_TotalWorkersNumTxt!.Value);
        Assert.Equal("6", tab.m_TotalManagersNumTxt!.Value);
        Assert.Equal(NumberUnit.MinifyFormat(g.A.SuperCash), tab.m_DiamondNumTxt!.Value);
        Assert.Equal(NumberUnit.FloorMinifyFormat(g.A.CashList[0]), tab.m_Area0CashNumTxt!.Value);
        Assert.Equal(NumberUnit.FloorMinifyFormat(1234.5), tab.m_Area1CashNumTxt!.Value);
        Assert.Equal("0", tab.m_Area2CashNumTxt!.Value);
        Assert.Equal("0", tab.m_Area3CashNumTxt!.Value);
        Assert.Equal("Boss", tab.m_UserNameTxt!.Value);
    }

    [Fact]
    public void SevenMarketsGiveTwoContinentRowsWithTheFirstSevenEntriesOwned()
    {
        using var g = Market();
        SevenMarkets(g);
        var view = OpenCareer(g);
        var rows = view.m_AreaInfoView!.mAreasList;
        Assert.Equal(2, rows.Count);
        // Markets 6 and 7 lie in the second area, so two rows of five are built; the last three
        // entries, markets 8 to 10, are listed but locked.
        Assert.Equal(new[] { true, true, true, true, true, true, true, false, false, false },
            rows.SelectMany(r => r.mMarketsList).Select(e => e.mIsUnlock));
        Assert.Equal(Enumerable.Range(1, 10), rows.SelectMany(r => r.mMarketsList).Select(e => e.mCityIndex));
        Assert.Equal(RavoMapNames.GetMapAreaName(1), rows[1].m_AreaNameTxt!.Value);
        // The first entry of the second row is market 6; city names are looked up from zero, hence
        // the 5 below.
        var paris = rows[1].mMarketsList[0];
        Assert.True(paris.m_UnlockObj!.ActiveSelf);
        Assert.Equal(RavoMapNames.GetMapCityName(5), paris.m_CityNameTxt!.Value);
        Assert.Equal("3", paris.m_PrestigeLevelTxt!.Value);
        Assert.Equal(Text("Manager_Tip_4") + ": 1", paris.m_UnlockBusinessTxt!.Value);
        Assert.Equal(NumberUnit.MinifyFormat(70), paris.m_TotalCashTxt!.Value);
        var second = rows[0].mMarketsList[1];
        // Market 2 was given no prestige level, and the label is then empty rather than 0.
        Assert.Equal("", second.m_PrestigeLevelTxt!.Value);
        // The rate shown is the market's idle cash of 40 times its buff factor, with the unit
        // appended after formatting.
        Assert.Equal(NumberUnit.MinifyFormat(g.A.BaseDataList[2].IdleCash * RavoBuffDataController.Instance.GetAllIdleCashFactor(2)) + "/s", second.m_IdleCashTxt!.Value);
        Assert.NotNull(second.m_IconImg!.Sprite);
        // The third entry of the second row is market 8, the first one not owned.
        var locked = rows[1].mMarketsList[2];
        Assert.True(locked.m_LockObj!.ActiveSelf);
        Assert.False(locked.m_UnlockObj!.ActiveSelf);
        Assert.Equal(0, locked.TotalCash);
        // Market 6 is the only one of this area given recorded cash, so the area total equals its
        // 70.
        Assert.Equal(NumberUnit.MinifyFormat(70), rows[1].m_AreaTotalCashTxt!.Value);
    }

    [Fact]
    public void CashEarnedWhileThePopupIsOpenReachesTheMarketItsRowAndThePlayerTab()
    {
        using var g = Market();
        var view = OpenCareer(g);
        var row = Assert.Single(view.m_AreaInfoView!.mAreasList);
        // The total is read first because the run to the market may already have earned cash; the
        // checks below rest on the difference.
        var before = row.mMarketsList[0].TotalCash;
        g.C.ChangeCash(true, 2e6, -1);
        // One change has to reach four places: the market's total, its label, the area's label and
        // the cash on the player tab.
        Assert.Equal(before + 2e6, row.mMarketsList[0].TotalCash);
        Assert.Equal(NumberUnit.MinifyFormat(before + 2e6), row.mMarketsList[0].m_TotalCashTxt!.Value);
        Assert.Equal(NumberUnit.MinifyFormat(before + 2e6), row.m_AreaTotalCashTxt!.Value);
        Assert.Equal(NumberUnit.FloorMinifyFormat(g.A.GetCurrentCash()), view.m_UserInfoView!.m_Area0CashNumTxt!.Value);

        // Once the popup is gone its rows and tab stop listening.
        view.ExitView();
        g.Run(1);
        // A row or tab still subscribed would be updated after its popup has gone; the check is
        // that this change logs no error.
        g.C.ChangeCash(true, 5, -1);
        Assert.DoesNotContain(g.Logs.Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void RenamingThroughTheFieldReplacesTheSelectedNameKeepsTwelveCharactersAndShowsTheOldNameWhenOffline()
    {
        using var g = Market();
        // The user is loaded before the popup opens. It has no user_name, so the tab shows the id
        // without its prefix, 4711.
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "ravo_4711" }, -1);
        var view = OpenCareer(g);
        var tab = view.m_UserInfoView!;
        Assert.Equal("4711", tab.m_UserNameTxt!.Value);
        tab.m_EditNameBtn!.OnClick.Invoke();
        var field = tab.m_NewNameInput!;
        Assert.True(field.GameObject.ActiveSelf);
        Assert.False(tab.m_EditNameBtn.GameObject.ActiveSelf);
        Assert.True(field.IsFocused);
        Assert.Equal("4711", field.Text);
        // The label is blanked while the field is open, so the name does not stand on screen
        // twice.
        Assert.Equal("", tab.m_UserNameTxt.Value);

        // The name is selected as the field takes the focus: what is typed replaces it.
        Assert.True(field.IsAllSelected);
        g.Host.TypeText("abcdefghijklmnop");
        g.Step();
        // Sixteen letters were typed and the first twelve are kept.
        Assert.Equal("abcdefghijkl", field.Text);
        g.Host.PressKey(KeyCode.Backspace);
        g.Step();
        // Backspace left eleven characters. Two emoji are typed and one fits: it counts as one
        // character although it takes two UTF-16 units, so the limit must neither count units nor
        // cut a pair in half.
        g.Host.TypeText("\U0001F600\U0001F600");
        g.Step();
        Assert.Equal("abcdefghijk\U0001F600", field.Text);

        g.Host.PressKey(KeyCode.Enter);
        g.Step();
        // Enter starts the rename behind a loading view; once that has gone, the field is closed,
        // the old name is back and the cached user is unchanged.
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW));
        g.Run(1);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW));
        Assert.True(tab.m_EditNameBtn.GameObject.ActiveSelf);
        Assert.False(field.GameObject.ActiveSelf);
        Assert.Equal("4711", tab.m_UserNameTxt.Value);
        Assert.Null(NuboUserInfoCache.Instance.CurrentUser.user_name);
    }
    [Fact]
    public void SignedInTheFieldHoldsTheNameSelectedSoTypingReplacesItAndAFailedRenameSaysNothing()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-rename-" + Guid.NewGuid().ToString("N"));
        var game = Path.Combine(dir, "game");
        var db = Path.Combine(dir, "server.db");
        Directory.CreateDirectory(dir);
        var app = DevServerRun.Start(db);
        // Boots on the shared data directory, which is kept on disposal so that the second launch
        // continues from what the first one left. The exchange with the server is settled before
        // the game is handed over.
        GameBoot Launch(int secondsLater)
        {
            var b = new GameBoot(GameBoot.Start.AddSeconds(secondsLater), game, keepDataDir: true).AsTutorialDone();
            b.RunToMarket();
            DevServerRun.Settle(b);
            return b;
        }

        try
        {
            // The first game lives only for this statement and is disposed before the second
            // starts, ten seconds later in game time, on the same directory; the second is
            // expected to be signed in.
            using (Launch(0)) DevServerRun.PointAt(DevServer.DevServerApp.Addresses(app).Single());
            using var g = Launch(10);
            Assert.True(RavoUserInfoController.Instance.IsLoggedIn);
            var id = NuboUserInfoCache.Instance.CurrentUser.user_id!;
            // The server's configuration offers the subscription at launch when it came in time; the player declines it.
            if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SUBSCRIPTION)?.GetComponent<RavoSubscribeView>() is { } offer)
            {
                g.Host.Tap(offer.m_BackBtn!.GameObject.RectTransform.WorldRect.Center);
                g.Run(1);
            }
            // No popup may be left over the game view, since OpenCareer taps its button through
            // the screen.
            Assert.False(RavoWindowManager.HasPopupView());
            var tab = OpenCareer(g).m_UserInfoView!;
            // A new player has no name: the id stands for it, long enough to fill the field.
            var name = RavoUserInfoManager.UserName;
            Assert.Equal(RavoUserInfoManager.NameFromId(id), name);
            Assert.Equal(name, tab.m_UserNameTxt!.Value);
            g.Host.Tap(tab.m_EditNameBtn!.GameObject.RectTransform.WorldRect.Center);
            g.Step();
            var field = tab.m_NewNameInput!;
            // The field takes at most twelve characters, so a longer id is cut here while the
            // label shows it in full.
            Assert.Equal(name[..Math.Min(name.Length, 12)], field.Text);
            Assert.Equal(12, RavoUserInfoView.NameCharacterLimit(field.Text));
            Assert.True(field.IsAllSelected);
            g.Host.TypeText("Ann");
            g.Step();
            Assert.Equal("Ann", field.Text);
            g.Host.PressKey(KeyCode.Enter);
            g.Step();
            // The rename travels to the server, so the exchange is settled before the label and
            // the stored user are read.
            DevServerRun.Settle(g);
            Assert.Equal("Ann", tab.m_UserNameTxt.Value);
            // Read through a separate store on the same database, so this checks what the server
            // wrote and not the client's cache.
            Assert.Equal("Ann", (string?)new DevServer.DevStore(db).User(id)!["user_name"]);

            // The server gone, a rename fails and says nothing: the name stays on screen and in the cached user.
            DevServerRun.Stop(app);
            g.Host.Tap(tab.m_EditNameBtn.GameObject.RectTransform.WorldRect.Center);
            g.Step();
            // The field now starts from the confirmed name, and typing replaces it again.
            Assert.Equal("Ann", field.Text);
            g.Host.TypeText("Bob");
            g.Host.PressKey(KeyCode.Enter);
            g.Step();
            DevServerRun.Settle(g);
            g.Run(1);
            Assert.Equal("Ann", tab.m_UserNameTxt.Value);
            Assert.Equal("Ann", NuboUserInfoCache.Instance.CurrentUser.user_name);
            Assert.Empty(GameObject.FindObjectsOfType<RavoLabelTipsView>());
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW));
        }
        finally
        {
            // The game declared inside the try is disposed as that block is left, which comes
            // before its directory is removed here.
            Directory.Delete(dir, true);
        }
    }
}
