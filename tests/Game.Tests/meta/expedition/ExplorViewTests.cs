/*
 * Boots a whole game in a new directory per test, puts expedition offers or times into the shared
 * manager and its data, then presses buttons and checks what the views show and what the player
 * was paid. Show opens a popup and Rows finds its expedition rows; ExplorBoot, Press, Open and
 * ClaimAll come from the statically imported test classes. Two kinds of time matter: game frames,
 * and a separate clock for the simulated ad videos that moves only inside Play. A test that
 * watches a video must therefore wait with Play, and the directory is deleted only after the game
 * using it is disposed.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;
using NuboAdsSimulation;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;
using static Game.Tests.Meta.Expedition.ExplorManagerTests;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta.Expedition;

/// <summary>The expedition popups and the map entrance played through taps, on the set clock and the real save file.</summary>
public sealed class ExplorViewTests
{
    /// <summary>
    /// Seconds as seen by the simulated ad networks. It is static, so BootWithVideos sets it back
    /// to 0 before a boot and no time carries over from the previous test.
    /// </summary>
    private static double _clock;

    /// <summary>
    /// Looked up on each use rather than stored, so a test that boots a second game does not hold
    /// on to an earlier instance.
    /// </summary>
    private static RavoExplorManager X => RavoExplorManager.Instance;

    private static RavoExplorDataModel D => RavoExplorManager.Data;

    /// <summary>
    /// Boots through ExplorBoot and uses its callback to hand the ad networks a lambda that reads
    /// _clock at call time, so later changes by Play are seen. The optional setUp runs after that
    /// in the same callback, and the expedition templates are registered before the caller gets the
    /// game to open a popup.
    /// </summary>
    private static GameBoot BootWithVideos(string dir, bool firstExpeditionDone = true, Action<GameBoot>? setUp = null)
    {
        _clock = 0;
        var g = ExplorBoot(dir, GameBoot.Start, firstExpeditionDone, b =>
        {
            SimulatedAdNetworks.Instance.UseClock(() => _clock);
            setUp?.Invoke(b);
        });
        MetaTemplates.RegisterExpedition();
        return g;
    }

    /// <summary>
    /// Advances ad time and game time together, one frame of g.Dt at a time. The clock moves first,
    /// Pump then lets the networks react to it, and Step lets the game see the outcome in the same
    /// frame. A duration that is not a multiple of g.Dt is rounded up to a whole frame.
    /// </summary>
    private static void Play(GameBoot g, double seconds)
    {
        for (var t = 0.0; t < seconds; t += g.Dt)
        {
            _clock += g.Dt;
            SimulatedAdNetworks.Instance.Pump();
            g.Step();
        }
    }

    /// <summary>
    /// Steps four frames between the request and the lookup so the popup has time to open. The
    /// result is not checked here: if the view is missing or of another type, the test fails where
    /// it first uses the null.
    /// </summary>
    private static T Show<T>(GameBoot g, string path) where T : Component
    {
        RavoWindowManager.ShowPopupView(path);
        g.Step(4);
        return Open<T>(path)!;
    }

    private static List<RavoExplorItem> Rows(Component view) =>
        view.GameObject.GetComponentsInChildren<RavoExplorItem>().ToList();

    /// <summary>
    /// Null counts as not shown, so a negative check holds both for a hidden object and for one
    /// that is absent. Activity is judged through the hierarchy, so a hidden parent hides the
    /// component too.
    /// </summary>
    private static bool Shows(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    private static bool Shows(GameObject? o) => o != null && o.ActiveInHierarchy;

    /// <summary>
    /// Follows the first expedition from start to payout. The trip lasts 300 seconds ("5m"), and
    /// the waits are chosen around that: about 151 seconds for the halfway check, then about 303
    /// for the finished one.
    /// </summary>
    [Fact]
    public void TheGuidedFirstExpeditionGoesFromItsOfferToTheThreeOffersOfTheDay()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir, firstExpeditionDone: false))
        {
            var diamonds = g.A.SuperCash;
            var choice = Show<RavoExplorChoiceView>(g, RavoExplorManager.EntryViewPath());
            var offer = Assert.Single(Rows(choice));
            Assert.False(Shows(choice.m_RefreshBtn));
            Assert.False(Shows(choice.m_WatchAdsBtn));
            Assert.Equal("Common Expedition", offer.m_NormalText!.Value);
            Assert.Equal("5m", offer.m_RemainTime!.Value);
            Assert.Equal("Start", offer.m_BtnText!.Value);
            var icons = offer.GameObject.GetComponentsInChildren<RavoExplorRewardItem>();
            // The first reward is revealed and the second is only hinted at, which is why the next
            // checks read a time from the first icon and a vague picture from the second.
            Assert.Equal(new[] { true, false }, icons.Select(i => Shows(i.m_ClearObj)));
            Assert.Equal("5m", icons[0].m_RewardTimeText!.Value);
            Assert.True(Shows(icons[1].m_VagueIconImg));

            Press(g, offer.m_ResponseBtn);
            // The popups change over during this second: the choice view has to be gone before the
            // running view is inspected.
            g.Run(1);
            Assert.Null(Open<RavoExplorChoiceView>(RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW));
            var view = Open<RavoExplorView>(RavoViewPrefabName.RAVO_EXPLORVIEW)!;
            var running = Assert.Single(Rows(view));
            Assert.True(running.mIsExploringItem);
            Assert.Equal("Collect", running.m_BtnText!.Value);
            Assert.False(running.m_ResponseBtn!.Interactable);
            Assert.False(Shows(running.m_BtnAdsMinusTime));
            Assert.EndsWith("\nCommon Expedition", running.m_ExploringText!.Value);
            Assert.False(Shows(view.m_RestObj));

            g.Run(150);
            // One second has passed since the start and 150 more here, so the fill is near 151 /
            // 300 = 0.50; the range leaves room for the frames spent on taps.
            Assert.InRange(running.m_TimeProcessImg!.FillAmount, 0.45f, 0.55f);
            // A tap on the button while it is not interactable must pay nothing, so the balance is
            // compared with the one taken before the start.
            Press(g, running.m_ResponseBtn);
            Assert.Equal(diamonds, g.A.SuperCash);
            g.Run(152);
            Assert.Equal("Finished", running.m_RemainTime!.Value);
            Assert.True(running.m_ResponseBtn.Interactable);
            Press(g, running.m_ResponseBtn);
            // The second tap on the finished row checks that one expedition pays once: the balance
            // may rise by 10, not by 20.
            Press(g, running.m_ResponseBtn);
            Assert.Equal(diamonds + 10, g.A.SuperCash);
            g.Run(1);

            // The choice view takes over with the day's three offers, the reward popups on top of it.
            Assert.Null(Open<RavoExplorView>(RavoViewPrefabName.RAVO_EXPLORVIEW));
            choice = Open<RavoExplorChoiceView>(RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW)!;
            Assert.Equal(3, Rows(choice).Count);
            Assert.True(Shows(choice.m_RefreshBtn));
            // Two reward popups are waiting, yet the diamonds were already added at the collect,
            // so claiming leaves the balance at +10.
            Assert.Equal(2, ClaimAll(g));
            Assert.Equal(diamonds + 10, g.A.SuperCash);
            Assert.Equal(1, Owned(g, TypeOfProp.X10Prop, 300));
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Covers both ends of a day: starting the middle offer leaves the other two in their order,
    /// and collecting when no offers are left shows the resting state instead of the choice view.
    /// </summary>
    [Fact]
    public void StartingOneOfThreeKeepsTheOthersAndTheLastCollectOfTheDayRests()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir))
        {
            X.ManualRefreshExplor();
            // Copied with ToList because starting an offer takes it out of the day's list, and the
            // later comparison needs the list as it was.
            var today = D.TodayExplorItems.ToList();
            var choice = Show<RavoExplorChoiceView>(g, RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW);
            var rows = Rows(choice);
            Assert.Equal(3, rows.Count);
            // The model is kept before the tap, since the row belongs to the popup that the start
            // replaces.
            var started = rows[1].mCurrentItemModel!;
            Press(g, rows[1].m_ResponseBtn);
            g.Run(1);
            Assert.Equal(today.Where(o => o != started), D.TodayExplorItems);
            Assert.Same(started, D.ExploringItem);

            // The last one of the day: its collect turns the view into the resting state.
            D.TodayExplorItems.Clear();
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLORVIEW);
            g.Run(1);
            // ExplorTime is in seconds, and the two extra ones carry the trip past its end. It
            // runs out with the view closed, so the reopened view must show it as finished from
            // the data alone.
            g.Run(started.ExplorTime + 2);
            var view = Show<RavoExplorView>(g, RavoExplorManager.EntryViewPath());
            var row = Assert.Single(Rows(view));
            Assert.True(row.m_ResponseBtn!.Interactable);
            Press(g, row.m_ResponseBtn);
            Assert.True(Shows(view.m_RestObj));
            // Rows that are destroyed or hidden may still be found under the view, so only live,
            // visible ones count against the resting state.
            Assert.DoesNotContain(Rows(view), r => r.IsAlive && r.GameObject.ActiveInHierarchy);
            ClaimAll(g);
            Assert.NotNull(Open<RavoExplorView>(RavoViewPrefabName.RAVO_EXPLORVIEW));
            // With nothing running and nothing left to choose, the entry rule still leads to the
            // expedition view, where the rest message is.
            Assert.Equal(RavoViewPrefabName.RAVO_EXPLORVIEW, RavoExplorManager.EntryViewPath());
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Walks the reroll through its two states: free with the refresh button, then waiting with the
    /// video button and a countdown. The two buttons are expected to swap, not to appear together.
    /// </summary>
    [Fact]
    public void ARerollStartsTheDayWaitAndAVideoCutsIt()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir))
        {
            X.ManualRefreshExplor();
            var choice = Show<RavoExplorChoiceView>(g, RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW);
            Assert.Equal("Reroll", choice.m_RefreshText!.Value);
            var before = Rows(choice).Select(r => r.mCurrentItemModel).ToList();
            Press(g, choice.m_RefreshBtn);
            var confirm = Open<RavoExplorRefreshTipView>(RavoViewPrefabName.RAVO_EXPLOR_REFRESH_TIPVIEW)!;
            Press(g, confirm.m_RefreshBtn);
            // Confirming twice checks that the extra tap does no harm: three offers must remain,
            // none of them from before.
            Press(g, confirm.m_RefreshBtn);
            g.Run(1);
            Assert.Null(Open<RavoExplorRefreshTipView>(RavoViewPrefabName.RAVO_EXPLOR_REFRESH_TIPVIEW));
            // Rows of the replaced offers can still be in the hierarchy, so dead ones are filtered
            // out before counting.
            var after = Rows(choice).Where(r => r.IsAlive).Select(r => r.mCurrentItemModel).ToList();
            Assert.Equal(3, after.Count);
            Assert.Empty(after.Intersect(before));
            Assert.False(Shows(choice.m_RefreshBtn));
            Assert.True(Shows(choice.m_WatchAdsBtn));
            Assert.Equal("Skip 4h", choice.m_AdsBtnText!.Value);
            Assert.StartsWith("Next reroll in 23h 59m", choice.m_CountDownText!.Value);

            // The wait drops by four hours per video, and a video with no more than that left clears it.
            D.RefreshExplorTime = g.Now + 14460;
            // The end time was just set in the data to 14460 seconds from now, which is four hours
            // (14400) plus 60. Reopening the popup makes the new view start from that value.
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW);
            g.Run(1);
            choice = Show<RavoExplorChoiceView>(g, RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW);
            Press(g, choice.m_WatchAdsBtn);
            Play(g, 10);
            // The first video takes off 14400 of the 14460 seconds. Roughly 49 remain after the
            // played time, so the wait is still on and the reroll stays hidden.
            Assert.False(Shows(choice.m_RefreshBtn));
            // Less than four hours is left now, so this video ends the wait outright and the
            // stored time becomes 0 rather than a moment in the past.
            Press(g, choice.m_WatchAdsBtn);
            Play(g, 10);
            Assert.True(Shows(choice.m_RefreshBtn));
            Assert.False(Shows(choice.m_WatchAdsBtn));
            Assert.Equal("", choice.m_CountDownText!.Value);
            Assert.Equal(0, D.RefreshExplorTime);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Checks the handover from the video button to the collect button, including the short time in
    /// which the collect button is visible but cannot be pressed yet.
    /// </summary>
    [Fact]
    public void OneVideoFinishesATripWith1000SLeftAndCollectWorksWithinTwoSeconds()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir))
        {
            var offer = new RavoExplorItemModel { ExplorLevel = TypeOfExplorLevel.Epic, ExplorTime = 20000, Rewards = new() { new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsCount = 7 } } };
            D.TodayExplorItems = new List<RavoExplorItemModel> { offer };
            X.StartExplor(offer);
            // 20000 - 19000 leaves 1000 seconds, few enough for a single video to finish the trip.
            X.CutExplorTime(offer, 19000);
            var view = Show<RavoExplorView>(g, RavoExplorManager.EntryViewPath());
            var row = Assert.Single(Rows(view));
            Assert.True(Shows(row.m_BtnAdsMinusTime));
            Assert.False(Shows(row.m_ResponseBtn));
            Press(g, row.m_BtnAdsMinusTime);
            // Polls in quarter seconds, for 15 seconds at the most, and stops as soon as the video
            // button goes. A single long wait would skip past the not yet pressable state checked
            // below.
            for (var t = 0; t < 60 && Shows(row.m_BtnAdsMinusTime); t++) Play(g, 0.25);
            Assert.False(Shows(row.m_BtnAdsMinusTime));
            Assert.False(row.m_ResponseBtn!.Interactable);
            Assert.True(Shows(row.m_ResponseBtn));
            Play(g, 2);
            Assert.True(row.m_ResponseBtn!.Interactable);
            var diamonds = g.A.SuperCash;
            Press(g, row.m_ResponseBtn);
            Assert.Equal(diamonds + 7, g.A.SuperCash);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Follows the entrance through running, finished and collected, and checks that its tap opens
    /// a different popup according to that state.
    /// </summary>
    [Fact]
    public void TheEntranceOnItsNodeCountsDownTurnsFinishedAndOpensByTheRule()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir))
        {
            var offer = new RavoExplorItemModel { ExplorTime = 250, Rewards = new() };
            // The second offer is there for the end of the test: because it is still open after
            // the collect, the tap leads to the choice view and not to the resting one.
            D.TodayExplorItems = new List<RavoExplorItemModel> { offer, new() { ExplorTime = 300, Rewards = new() } };
            X.StartExplor(offer);
            var patch = Show<RavoExplorEntranceTestView>(g, RavoExplorEntranceTestView.Path);
            var entrance = patch.Entrance!;
            // Attaching again to the same node must return the entrance already on it instead of
            // adding another.
            Assert.Same(entrance, RavoExplorEntrance.Attach(patch.m_Node!, null));
            Assert.StartsWith("Ends in <color=#ffd711>4m", entrance.m_ExploringTimeText!.Value);
            Assert.Equal(1.15f, entrance.m_TimeBgTra!.LocalScale.X, 3);
            // No map is attached here, so the zoom is passed in by hand. At 2.2 the label scale
            // falls from 1.15 to 1.
            entrance.OnScaleChanged(new Vector3(2.2f, 2.2f, 1));
            Assert.Equal(1f, entrance.m_TitleBgTra!.LocalScale.X, 2);
            var first = entrance.m_ExploringTimeText.Value;
            g.Run(2);
            Assert.NotEqual(first, entrance.m_ExploringTimeText.Value);

            Press(g, entrance.m_EntranceBtn);
            Assert.NotNull(Open<RavoExplorView>(RavoViewPrefabName.RAVO_EXPLORVIEW));
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLORVIEW);
            // The trip lasts 250 seconds and some have already passed, so this wait ends beyond
            // it.
            g.Run(250);
            Assert.Equal("<color=#79f3ff>Finished</color>", entrance.m_ExploringTimeText.Value);

            X.CollectExplor(null);
            ClaimAll(g);
            Assert.Equal("", entrance.m_ExploringTimeText.Value);
            Assert.False(Shows(entrance.m_TimeBgTra));
            Press(g, entrance.m_EntranceBtn);
            var choice = Open<RavoExplorChoiceView>(RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW)!;
            Assert.NotNull(choice.OnClickBack);
            RavoWindowManager.CloseView(RavoExplorEntranceTestView.Path);
            g.Run(1);
            Assert.False(entrance.IsAlive);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The locked state comes from the guide step being NotStart, set during the boot through
    /// setUp. The tap must still reach OnClickBtn, but show a tip in place of a popup.
    /// </summary>
    [Fact]
    public void UntilTheSixthFloorTheEntranceIsDisabledAndATapOnlyTellsWhy()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir, setUp: b => b.A.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, GuideState.NotStart)))
        {
            var patch = Show<RavoExplorEntranceTestView>(g, RavoExplorEntranceTestView.Path);
            var entrance = patch.Entrance!;
            Assert.Equal("rv_explor_icon_disable", entrance.m_EntranceImg!.Sprite!.Name);
            var taps = 0;
            entrance.OnClickBtn = () => taps++;
            Press(g, entrance.m_EntranceBtn);
            Assert.Equal(1, taps);
            Assert.Null(Open<RavoExplorChoiceView>(RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW));
            Assert.Null(Open<RavoExplorView>(RavoViewPrefabName.RAVO_EXPLORVIEW));
            Assert.Equal("Expeditions open when your first market has six floors.", Tip());
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Uses a real scroll rect instead of calling OnScaleChanged, so it covers the link between the
    /// map's zoom and the entrance as well as the end of that link.
    /// </summary>
    [Fact]
    public void OnTheZoomableMapTheLabelsFollowItsZoomAndStopListeningWhenGone()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir))
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>().SortingOrder = 500;
            var viewport = GameObject.CreateUI("Map", canvas.Transform);
            viewport.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
            viewport.AddComponent<Image>();
            var map = viewport.AddComponent<PinchableScrollRect>();
            map.Content = GameObject.CreateUI("Content", viewport.Transform).RectTransform;
            map.Content.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4000, 3000));
            var node = GameObject.CreateUI("ExplorEntrance", map.Content.Transform);
            var entrance = RavoExplorEntrance.Attach(node, map);
            entrance.Init();
            g.Step(3);
            Assert.Equal(RavoExplorEntrance.ScaleFor(map.CurrentZoom), entrance.m_TitleBgTra!.LocalScale.X, 3);
            // The starting scale has to lie below the 1.15 maximum, which shows that the entrance
            // took the map's zoom at Init and not just a default.
            Assert.InRange(entrance.m_TitleBgTra.LocalScale.X, 1.0f, 1.149f);
            var before = map.CurrentZoom;
            // The point (540, 960) is the centre of the 1080 by 1920 viewport, so the scroll lands
            // on the map.
            g.Host.Scroll(new Vector2(540, 960), 5);
            g.Step(3);
            Assert.NotEqual(before, map.CurrentZoom);
            Assert.Equal(RavoExplorEntrance.ScaleFor(map.CurrentZoom), entrance.m_TimeBgTra!.LocalScale.X, 3);
            GameObject.Destroy(node);
            // One frame lets the destruction take effect before the map is zoomed again. No assert
            // follows: the test fails here only if zooming without the entrance throws.
            g.Step();
            g.Host.Scroll(new Vector2(540, 960), -5);
            g.Step(3);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The button on the game view depends on a finished trip, not a running one. With a 100 second
    /// trip it must be hidden at 50 seconds and shown at 102.
    /// </summary>
    [Fact]
    public void TheGameViewsExpeditionButtonShowsForAFinishedExpeditionOpensItAndGoesWithTheCollect()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir))
        {
            var button = RavoGameView.Instance.m_ExplorBtn!;
            var offer = new RavoExplorItemModel { ExplorTime = 100, Rewards = new() { new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsCount = 5 } } };
            var next = new RavoExplorItemModel { ExplorTime = 100, Rewards = new() };
            D.TodayExplorItems = new List<RavoExplorItemModel> { offer, next };
            Assert.True(X.StartExplor(offer));
            Play(g, 50);
            Assert.False(Shows(button));
            Play(g, 52);
            Assert.True(Shows(button));

            // The tap opens the finished expedition; its collect takes the button away.
            Press(g, button);
            var view = Open<RavoExplorView>(RavoViewPrefabName.RAVO_EXPLORVIEW)!;
            Press(g, Assert.Single(Rows(view)).m_ResponseBtn);
            Assert.False(RavoExplorManager.HasExploring);
            Assert.False(Shows(button));
            // Starting the next offer succeeds only once the collect has freed the place, and it
            // leaves a running trip in the save for the second boot.
            Assert.True(X.StartExplor(next));
        }

        // The next one ends while the game is closed: the button is there at the start.
        using (var g = ExplorBoot(dir, GameBoot.Start.AddSeconds(1000)))
        {
            // The trip began a little over 100 seconds after the first start and needs 100 more,
            // so a boot 1000 seconds after that start finds it long finished.
            g.Run(1);
            Assert.True(Shows(RavoGameView.Instance.m_ExplorBtn));
        }
        Directory.Delete(dir, true);
    }
}
