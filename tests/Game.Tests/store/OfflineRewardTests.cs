using Engine;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

[Collection("Singletons")]
public sealed class OfflineRewardTests
{
    // The market earned 40000 while away for 100 s; the popup is asked for with the queue's next entry as its close.
    private static RavoOfflineRewardView Due(GameBoot g, Action next)
    {
        var offline = RavoOfflineTimeController.Instance;
        offline.BaseIncome = 30000;
        offline.ToolsIncome = 10000;
        g.A.GetCurrentBaseData().OfflineTime = 100;
        offline.ShowOfflineReward(next);
        g.Step(2);
        return RavoOfflineRewardView.Current!;
    }

    [Fact]
    public void The_popup_offers_the_time_away_pays_it_once_saved_at_once_and_the_queue_goes_on()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-offline-" + Guid.NewGuid().ToString("N"));
        double paidTo;
        using (var g = new GameBoot(dataDir: dir, keepDataDir: true).AsTutorialDone())
        {
            g.RunToMarket();
            var after = 0;
            var cash = g.A.GetCurrentCash();
            var view = Due(g, () => after++);
            Assert.NotNull(view);
            Assert.Equal(("40K", "80K", "1m 40s"), (view.m_OfflineIncome!.Value, view.m_OfflineVideoIncome!.Value, view.m_OfflineTime!.Value));
            Assert.Equal(0, after);

            var at = view.m_BackBtn!.GameObject.RectTransform.WorldRect.Center;
            g.Host.Tap(at);
            g.Host.Tap(at);
            g.Step(4);
            Assert.Null(RavoOfflineRewardView.Current);
            Assert.Equal(1, after);
            Assert.Equal(cash + 40000, g.A.GetCurrentCash());
            Assert.Equal((0L, 0d), (g.A.GetCurrentBaseData().OfflineTime, RavoOfflineTimeController.Instance.BaseIncome + RavoOfflineTimeController.Instance.ToolsIncome));
            paidTo = g.A.GetCurrentCash();
            // Killed right after collecting: no quit, no pause.
        }

        using var again = new GameBoot(GameBoot.Start.AddSeconds(5), dir);
        again.AsTutorialDone();
        Assert.InRange(again.A.GetCurrentCash(), paidTo, paidTo + 1);
        Assert.Equal(0, again.A.GetCurrentBaseData().HasIdleCash);
    }

    [Fact]
    public void Without_a_video_nothing_is_paid_and_the_popup_stays()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var cash = g.A.GetCurrentCash();
        var view = Due(g, () => { });
        g.Host.Tap(view.m_BtnVideoReward!.GameObject.RectTransform.WorldRect.Center);
        g.Run(RavoAdsShowController.WaitForVideoSeconds + 1);
        Assert.Same(view, RavoOfflineRewardView.Current);
        Assert.Equal(cash, g.A.GetCurrentCash());
        Assert.Equal(0d, view.Paid);
    }
}
