/*
 * Boots the game on a temporary save directory, opens the collect popup and checks what its
 * collect and boost buttons do to cash, idle cash and boost times. BootWithVideos ties the
 * simulated ad networks to _clock, Play moves that clock together with the game's frames, and
 * WatchToTheEnd presses a button and plays long enough for its video to pay out. Tests about
 * saving boot a second time from the same directory and compare the figures. Each test deletes its
 * directory as its last step.
 */
using Engine;
using Engine.UI;
using GameUtil;
using NuboAdsSimulation;
using RavoConstKey;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta;

/// <summary>The collect popup played through taps and simulated videos, on the set clock and the real save file.</summary>
public sealed class CollectTests
{
    /// <summary>
    /// The networks read this through the delegate given to their shared instance, so it is static
    /// and BootWithVideos sets it back to 0. Only Play advances it; a bare g.Step leaves network
    /// time standing.
    /// </summary>
    private static double _clock;

    private static GameBoot BootWithVideos(string dir, int owned, Action<GameBoot>? setUp = null)
    {
        _clock = 0;
        // The hook runs before the view comes up, so the first screen already sees the owned
        // markets. setUp comes after Own and can therefore adjust the data of markets that are
        // owned by then.
        return Boot(dir, beforeView: g =>
        {
            SimulatedAdNetworks.Instance.UseClock(() => _clock);
            Own(g, owned);
            setUp?.Invoke(g);
        });
    }

    // Frames with the networks' clock moving along and their work handed over.
    private static void Play(GameBoot g, double seconds)
    {
        // The clock moves first, then Pump delivers whatever has come due, and only then does the
        // game step, so a finished video reaches the game in the same frame. A length that is no
        // multiple of Dt is rounded up to a whole frame.
        for (var t = 0.0; t < seconds; t += g.Dt)
        {
            _clock += g.Dt;
            SimulatedAdNetworks.Instance.Pump();
            g.Step();
        }
    }

    private static List<RavoMapMainlandItem> OpenCollect(GameBoot g)
    {
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW);
        // The popup gets four frames before its rows are read. If it did not open, the
        // null-forgiving access below throws and the test fails there.
        g.Step(4);
        return Open<RavoMapCollectView>(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW)!.m_AreaList;
    }

    private static void WatchToTheEnd(GameBoot g, Button? button)
    {
        Press(g, button);
        Play(g, 10);
    }

    [Fact]
    public void CollectingTwicePaysOnceAndThePaymentIsKeptAfterARestart()
    {
        var dir = NewDir();
        double before;
        // Market 2 starts with 400 idle and 100 boosted idle cash, so the row shows a total of
        // 500. The watched video pays double that, 1000, though the tip still names 500.
        using (var g = BootWithVideos(dir, 2, b =>
               {
                   b.A.BaseDataList[2].HasIdleCash = 400;
                   b.A.BaseDataList[2].HasBoostIdleCash = 100;
               }))
        {
            Play(g, 2);
            // Taken after the warm-up frames, so that only what the video pays lies between this
            // figure and the later ones.
            before = g.A.CashList[0];
            var row = Assert.Single(OpenCollect(g));
            Assert.Equal(2, row.mCityList.Count);
            Assert.Equal(696, row.GameObject.RectTransform.SizeDelta.Y);
            Assert.Equal("You are here", row.mCityList[0].m_NameText!.Value);
            Assert.False(row.mCityList[0].m_IdleCashText!.GameObject.ActiveSelf);
            Assert.Equal("No boost", row.mCityList[1].m_BoostTimeText!.Value);
            Assert.Equal(NumberUnit.MinifyFormat(500), row.m_TotalText!.Value);

            WatchToTheEnd(g, row.m_CollectBtn);
            Assert.Equal(before + 1000, g.A.CashList[0]);
            Assert.Equal("Collect " + NumberUnit.MinifyFormat(500) + "!", Tip());
            Assert.Equal(0, g.A.BaseDataList[2].StoreIdleCash);

            // The button stays bound; a second video finds nothing left to pay.
            WatchToTheEnd(g, row.m_CollectBtn);
            Assert.Equal(before + 1000, g.A.CashList[0]);
            // An orderly quit before the reboot, unlike the kill test below, which leaves this
            // call out.
            g.Host.Quit();
        }

        using (var again = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            Assert.Equal(before + 1000, again.A.CashList[0]);
            Assert.Equal(0, again.A.BaseDataList[2].StoreIdleCash);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void SixMarketsGiveTwoRowsAndBoostAllNeedsTheWholeContinent()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir, 6))
        {
            var rows = OpenCollect(g);
            Assert.Equal(2, rows.Count);
            Assert.Equal(920, rows[0].GameObject.RectTransform.SizeDelta.Y);
            // Six owned markets split into five on the first continent and one on the second. No
            // idle cash was seeded, so the first row's collect button is not interactable.
            Assert.Single(rows[1].mCityList);
            Assert.False(rows[0].m_CollectBtn!.Interactable);
            // Called directly on the row that holds one market of its continent. It must refuse
            // with a tip and leave market 6 without boost time, with no video involved.
            rows[1].BoostAll();
            Assert.Equal("Own all five markets of this continent to boost them all.", Tip());
            Assert.Equal(0, g.A.BaseDataList[6].BoostTime);

            Play(g, 2);
            WatchToTheEnd(g, rows[0].m_BoostBtn);
            // The boost covers the five markets of the first row only; market 6 in the other row
            // must remain at zero.
            Assert.All(Enumerable.Range(1, 5), m => Assert.True(g.A.BaseDataList[m].BoostTime > 0));
            Assert.Equal(0, g.A.BaseDataList[6].BoostTime);
        }
        Directory.Delete(dir, true);
    }

    // The wheel scrolls the list wherever the pointer lies over it: on a line, in a row's empty part, in the gap between rows.
    [Fact]
    public void TheWheelScrollsTheRowsWhereverThePointerLiesOverTheList()
    {
        var dir = NewDir();
        using (var g = BootWithVideos(dir, 6))
        {
            var rows = OpenCollect(g);
            var content = rows[0].Transform.Parent!.GameObject.RectTransform;
            // The rectangles are measured once, before any scrolling, and the three probe points
            // are derived from them. The gap point lies halfway between the first row's lower edge
            // and the second row's upper edge.
            var first = rows[0].GameObject.RectTransform.WorldRect;
            var second = rows[1].GameObject.RectTransform.WorldRect;
            var lineRect = rows[1].mCityList[0].GameObject.RectTransform.WorldRect;
            var line = lineRect.Center;
            var empty = line with { Y = lineRect.YMin - 60 };
            var gap = first.Center with { Y = (first.YMin + second.YMax) / 2 };
            foreach (var (name, at) in new[] { ("a line", line), ("a row's empty part", empty), ("the gap between rows", gap) })
            {
                var before = content.AnchoredPosition.Y;
                g.Host.Scroll(at, -1);
                g.Step(2);
                Assert.True(content.AnchoredPosition.Y > before, "the wheel over " + name + " does not scroll the rows");
                // Scrolling back returns the list to where it was measured, so the next point
                // still lies over the part its name says.
                g.Host.Scroll(at, 1);
                g.Step(2);
            }
        }
        Directory.Delete(dir, true);
    }

    // A kill right after the watched video: what the video paid is in the save file, nothing is paid twice.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKillAfterTheWatchedVideoKeepsWhatItPaid(bool collect)
    {
        var dir = NewDir();
        double cash;
        using (var g = BootWithVideos(dir, 5, b => b.A.BaseDataList[2].HasIdleCash = 400))
        {
            Play(g, 2);
            // Puts the state before the video into the file. Anything the reboot finds beyond it
            // must have been written when the video paid.
            g.Data.SavePoint();
            cash = g.A.CashList[0];
            var row = Assert.Single(OpenCollect(g));
            WatchToTheEnd(g, collect ? row.m_CollectBtn : row.m_BoostBtn);
            // Collecting pays twice the seeded 400, so cash rises by 800 and no market is boosted.
            // Boosting leaves the cash alone and gives all five markets boost time.
            Assert.Equal(collect ? cash + 800 : cash, g.A.CashList[0]);
            Assert.All(Enumerable.Range(1, 5), m => Assert.Equal(collect, g.A.BaseDataList[m].BoostTime == 0));
            // Killed: no quit, no save point after the grant.
        }

        // Starts 30 seconds after the first boot's start time. Exact equality on the cash rules
        // out both a lost payment and a second one.
        using (var again = Boot(dir, GameBoot.Start.AddSeconds(30)))
        {
            Assert.Equal(collect ? cash + 800 : cash, again.A.CashList[0]);
            if (collect) Assert.Equal(0, again.A.BaseDataList[2].HasIdleCash);
            else Assert.All(Enumerable.Range(1, 5), m => Assert.True(again.A.BaseDataList[m].BoostTime > 0));
        }
        Directory.Delete(dir, true);
    }
}
