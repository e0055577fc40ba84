/*
 * Exercises the rate-us popup inside a booted game: which face a user type gets, what its buttons
 * do, and how the fourth floor unlock opens it. Most tests boot with CareerTests.Market, show the
 * popup, click a button or send focus and pause events to the host, then run frames and read the
 * window manager. A click on the rate button only opens the store link and sets mClickRate; the
 * callback runs when the player comes back to the game, so a click is followed by losing and
 * regaining focus. Links go to a launcher placed in the current game root, so RecordLinks is
 * called after the boot.
 */
using System.Numerics;
using Engine;
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Panels;

public sealed class RateUsTests
{
    private static string Text(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    /// <summary>
    /// The launcher keeps adding to the list that was returned, so a test can click again and check
    /// the same list. It returns true to report a successful launch without opening a browser.
    /// </summary>
    private static List<string> RecordLinks()
    {
        var opened = new List<string>();
        Game.GameRoot.Current.Seams.LinkLauncher = link =>
        {
            opened.Add(link);
            return true;
        };
        return opened;
    }

    /// <summary>
    /// The callbacks are assigned after Show but before the first step, so they are in place by the
    /// time a frame runs on the popup.
    /// </summary>
    private static RavoRateUsView Open(GameBoot g, Action? exit, Action? rate)
    {
        var view = RavoRateUsView.Show()!;
        view.OnExitView = exit;
        view.OnClickRate = rate;
        g.Step();
        return view;
    }

    /// <summary>
    /// Asks the window manager on each read, so it can also be used inside a callback to learn
    /// whether the popup was still there at that moment.
    /// </summary>
    private static bool IsOpen => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_RATEUSVIEW) != null;

    [Theory]
    [InlineData("m", true)]
    [InlineData("m2", true)]
    [InlineData("g", false)]
    [InlineData(null, false)]
    public void PayingUsersSeeTheRewardFaceAndOthersTheTemplatesFace(string? ut, bool paying)
    {
        using var g = CareerTests.Market();
        // The user type has to be set before SetUi, which picks the face from it: "m" and "m2" get
        // the reward face, "g" and null the other one.
        NuboUserInfoCache.Instance.CurrentUser.ut = ut;
        var view = RavoRateUsView.Show()!;
        // Taken before SetUi, so the non-paying cases can show that the button kept this place
        // while the paying ones move it to (0, -210, 0).
        var ratePosition = view.m_RateBtn!.Transform.LocalPosition;
        view.SetUi();
        Assert.Equal(paying, view.m_MoneyUserUiObj!.ActiveSelf);
        Assert.Equal(!paying, view.m_GoodUserUiObj!.ActiveSelf);
        Assert.Equal(!paying, view.m_CancelBtn!.GameObject.ActiveSelf);
        if (paying)
        {
            Assert.Equal("x50", view.m_DiamondCountText!.Value);
            Assert.Equal(Text("View_Static_Rate_Us_Tip6"), view.m_TitleText!.Value);
            Assert.Equal(Text("View_Static_Rate_Us_Tip5"), view.m_RateText!.Value);
            Assert.Equal(new Vector3(0, -210, 0), view.m_RateBtn.Transform.LocalPosition);
        }
        else
        {
            Assert.Equal(Text("View_Static_Rate_Us_Tip1"), view.m_TitleText!.Value);
            Assert.Equal(Text("View_Static_Rate_Us_Tip3"), view.m_RateText!.Value);
            Assert.Equal(ratePosition, view.m_RateBtn.Transform.LocalPosition);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RatingThenComingBackRunsTheRateCallbackOnceAndClosesWithTheCloseSoundOnly(bool minimised)
    {
        using var g = CareerTests.Market();
        var links = RecordLinks();
        var rated = 0;
        var exited = 0;
        var view = Open(g, () => exited++, () => rated++);
        view.m_RateBtn!.OnClick.Invoke();
        Assert.Equal(new[] { RavoPanelLinks.DefaultStoreLink }, links);
        Assert.True(view.mClickRate);
        // Marked after the rate click, so sounds played by that click are not counted and only
        // those of the return are examined.
        var mark = CareerTests.Mark();
        if (minimised)
        {
            g.Host.Pause();
            g.Host.Resume();
        }
        else
        {
            g.Host.Focus(false);
            // Runs a frame while the game is out of focus, so the callback must cope with frames
            // passing before the return; the pause branch resumes without one.
            g.Step();
            g.Host.Focus(true);
        }
        Assert.Equal(1, rated);
        // A second return right after the first, before the popup has had time to close. The count
        // must stay at one, which matters because the callback can hand out a reward.
        g.Host.Focus(false);
        g.Host.Focus(true);
        g.Host.Resume();
        g.Run(1);
        Assert.Equal(1, rated);
        Assert.Equal(0, exited);
        Assert.False(IsOpen);
        var played = CareerTests.Played(mark).ToList();
        Assert.Single(played, c => c == RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
        Assert.DoesNotContain(RavoAudioNames.RAVO_AUDIONAME_BUTTON, played);
    }

    [Fact]
    public void GoingAwayAndBackWithoutRatingLeavesThePopupOpen()
    {
        using var g = CareerTests.Market();
        var rated = 0;
        Open(g, null, () => rated++);
        // Both ways of leaving are tried with mClickRate still false, so coming back must neither
        // call the rate callback nor close the popup.
        g.Host.Focus(false);
        g.Host.Focus(true);
        g.Host.Pause();
        g.Host.Resume();
        g.Run(1);
        Assert.True(IsOpen);
        Assert.Equal(0, rated);
    }

    [Fact]
    public void TheStorePageIsASettingAndWithoutOneTheRateButtonOpensNothing()
    {
        using var g = CareerTests.Market();
        var links = RecordLinks();
        GameSettings.SetString(RavoPanelLinks.StoreLinkKey, "https://store.example/ravo");
        var rated = 0;
        var view = Open(g, null, () => rated++);
        view.m_RateBtn!.OnClick.Invoke();
        Assert.Equal(new[] { "https://store.example/ravo" }, links);
        // Clears the flag set by the first click. Otherwise the check below could not tell whether
        // the second click had set it.
        view.mClickRate = false;

        GameSettings.SetString(RavoPanelLinks.StoreLinkKey, "");
        view.m_RateBtn.OnClick.Invoke();
        // The list still holds the link of the first click, so a single entry shows that the
        // second click launched nothing.
        Assert.Single(links);
        Assert.False(view.mClickRate);
        Assert.Equal(1, g.Logs.Count("rate us: no store page is set"));
        g.Host.Focus(false);
        g.Host.Focus(true);
        Assert.True(IsOpen);
        Assert.Equal(0, rated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackAndCancelRunTheExitCallbackOnceBeforeClosing(bool back)
    {
        using var g = CareerTests.Market();
        // Stores whether the popup was open at each exit call. One entry with the value true
        // therefore shows two things: the callback ran once, and it ran before the close.
        var openWhenCalled = new List<bool>();
        var view = Open(g, () => openWhenCalled.Add(IsOpen), null);
        var button = back ? view.m_BackBtn! : view.m_CancelBtn!;
        // Three clicks arrive before any frame runs: the tested button twice, then the back
        // button. Only the first may reach the callback, even though the popup may not have
        // finished closing.
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        view.m_BackBtn!.OnClick.Invoke();
        g.Run(1);
        Assert.Equal(new[] { true }, openWhenCalled);
        Assert.False(IsOpen);
    }

    [Fact]
    public void TheFourthFloorOfMarketOneOpensThePopupOnceAndAPayingRaterGetsFiftyDiamonds()
    {
        using var g = CareerTests.Market();
        RecordLinks();
        var once = g.A.GuideOnceDataModel;
        // The popup is tied to this one-time guide. It must be NotStart for the fourth floor to
        // open the popup, and it reads Complete afterwards.
        once.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_SHOW_RATEUS, GuideState.NotStart);
        NuboUserInfoCache.Instance.CurrentUser.ut = "m";
        // Floors count from zero here, so Panel(3) is the fourth floor.
        RavoWorkerLockView Panel(int floor) =>
            RavoGameView.Instance.m_WorkerGroup!.GetChild(floor).GameObject.GetComponentInChildren<RavoWorkerLockView>(true)!;
        for (var f = 0; f < 3; f++)
        {
            // Adds the price of the floor before each unlock, since the unlock is paid in cash.
            // The first three floors are opened in order and must not show the popup.
            g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(f), -1);
            Panel(f).UnlockBtnWithCashListener();
            g.Run(3);
            Assert.False(IsOpen);
        }
        g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(3), -1);
        Panel(3).UnlockBtnWithCashListener();
        g.Run(3);
        Assert.Equal(GuideState.Complete, once.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_SHOW_RATEUS));
        var view = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_RATEUSVIEW)!.GetComponent<RavoRateUsView>()!;
        Assert.True(view.m_MoneyUserUiObj!.ActiveSelf);
        // Read before the rating, so the reward is checked as a difference and does not depend on
        // the starting balance.
        var diamonds = g.A.SuperCash;
        view.m_RateBtn!.OnClick.Invoke();
        g.Host.Focus(false);
        g.Host.Focus(true);
        g.Run(1);
        Assert.Equal(diamonds + RavoRateUsView.RateUsRewardDiamondCount, g.A.SuperCash);
        // The new balance must also be in the save file by now, not just in memory.
        Assert.Equal(g.A.SuperCash, g.File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, 0));
        Assert.False(IsOpen);
        // The shared reward popup tells of the diamonds; the daily reward waits for it to close.
        var reward = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!.GetComponent<RavoBoughtOrUseView>()!;
        Assert.Equal((Text("Store_Tip_9"), "You got 50 diamonds!"), (reward.m_TitleText!.Value, reward.m_DescriptionText!.Value));
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW));
        // Taps the middle of the button on the screen instead of invoking OnClick, so the claim
        // button must really be reachable by input.
        g.Host.Tap(reward.m_ClaimBtn!.GameObject.RectTransform.WorldRect.Center);
        g.Run(1);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW));
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW));
        // Compared with the balance from before the rating once more, so closing the reward popup
        // must not pay the fifty diamonds a second time.
        Assert.Equal(diamonds + RavoRateUsView.RateUsRewardDiamondCount, g.A.SuperCash);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW);
        g.Run(1);

        // The fifth floor is opened with the guide already Complete, so the popup must stay away.
        g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(4), -1);
        Panel(4).UnlockBtnWithCashListener();
        g.Run(3);
        Assert.False(IsOpen);
        Assert.DoesNotContain(g.Logs.Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AnOrdinaryPlayerWhoLeavesGetsNoDiamonds()
    {
        using var g = CareerTests.Market();
        NuboUserInfoCache.Instance.CurrentUser.ut = "g";
        var after = 0;
        // Uses the same entry point as the floor unlock. The callback must run once even when the
        // player cancels, while the diamonds stay as they were.
        var view = RavoRateUsView.ShowAfterFourthFloor(() => after++)!;
        g.Step();
        var diamonds = g.A.SuperCash;
        view.m_CancelBtn!.OnClick.Invoke();
        g.Run(1);
        Assert.Equal(1, after);
        Assert.Equal(diamonds, g.A.SuperCash);
    }
}
