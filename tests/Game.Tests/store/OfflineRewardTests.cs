/*
 * Takes the offline income from the controller through its popup to the market's cash. Due sets
 * the incomes and the time away, asks for the popup and returns the live view; the tests then act
 * on its buttons and compare the cash with the balance read before. The open popup is found
 * through the static Current, which is null again once it has closed. Collecting pays and clears
 * the amounts, while leaving for the subscription offer pays nothing and keeps them for the way
 * back.
 */
using Engine;
using Engine.Resources;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

public sealed class OfflineRewardTests
{
    // The market earned 40000 while away for 100 s; the popup is asked for with the queue's next entry as its close.
    private static RavoOfflineRewardView Due(GameBoot g, Action next)
    {
        // The incomes and the time away must be set before the popup is asked for, as it shows
        // what they hold; the two steps then let it open before Current is read.
        var offline = RavoOfflineTimeController.Instance;
        offline.BaseIncome = 30000;
        offline.ToolsIncome = 10000;
        g.A.GetCurrentBaseData().OfflineTime = 100;
        offline.ShowOfflineReward(next);
        g.Step(2);
        return RavoOfflineRewardView.Current!;
    }

    [Fact]
    public void ThePopupOffersTheTimeAwayPaysItOnceSavedAtOnceAndTheQueueGoesOn()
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
            // 30000 + 10000 gives 40K, the video doubles it to 80K, and 100 s reads as 1m 40s.
            Assert.Equal(("40K", "80K", "1m 40s"), (view.m_OfflineIncome!.Value, view.m_OfflineVideoIncome!.Value, view.m_OfflineTime!.Value));
            // Showing the popup must not let the queue go on; only its close does.
            Assert.Equal(0, after);

            var at = view.m_BackBtn!.GameObject.RectTransform.WorldRect.Center;
            // Two taps with no frame between them: the second must neither pay again nor call the
            // queue's next entry twice. The point is read beforehand, while the popup is sure to
            // exist.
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
        // The cash has to come from the save; up to 1 more than the paid amount is accepted.
        Assert.InRange(again.A.GetCurrentCash(), paidTo, paidTo + 1);
        Assert.Equal(0, again.A.GetCurrentBaseData().HasIdleCash);
    }

    [Fact]
    public void WithoutAVideoNothingIsPaidAndThePopupStays()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var cash = g.A.GetCurrentCash();
        var view = Due(g, () => { });
        g.Host.Tap(view.m_BtnVideoReward!.GameObject.RectTransform.WorldRect.Center);
        // One second longer than the longest wait for a video, so the request has given up by the
        // time the popup is checked.
        g.Run(RavoAdsShowController.WaitForVideoSeconds + 1);
        Assert.Same(view, RavoOfflineRewardView.Current);
        Assert.Equal(cash, g.A.GetCurrentCash());
        Assert.Equal(0d, view.Paid);
    }

    [Fact]
    public void CollectingFliesTheCoinsIntoTheHeadsUpCounterFromTheCashBefore()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW))!;
        var cash = g.A.GetCurrentCash();
        var view = Due(g, () => { });
        g.Host.Tap(view.m_BackBtn!.GameObject.RectTransform.WorldRect.Center);
        // After a single step the cash is already paid in full, but the counter must still show
        // the old amount; it catches up while the coins fly.
        g.Step(1);
        Assert.Equal(cash + 40000, g.A.GetCurrentCash());
        Assert.Equal(NumberUnit.FloorMinifyFormat(cash), counter.TxtCurrentCash!.Value);
        g.Run(4);
        Assert.Equal(NumberUnit.FloorMinifyFormat(cash + 40000), counter.TxtCurrentCash.Value);
    }

    [Fact]
    public void WithoutTheSubscriptionOfferThePopupKeepsItsSmallBackgroundAndNoEntry()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var view = Due(g, () => { });
        Assert.False(view.m_SubscriptionObj!.ActiveSelf);
        // The larger background belongs to the popup with the offer, so its size must not be
        // applied here.
        Assert.NotEqual(RavoOfflineRewardView.SubscriptionBackground, view.m_BackgroundRect!.SizeDelta);
    }

    [Fact]
    public void TheSubscriptionEntrySetsTheAmountsAsideAndThePopupComesBackWithThemFromTheOffer()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        // A stand-in for the offer's popup: only what the entry uses.
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_SUBSCRIPTION, p =>
        {
            // Created inactive and switched on last, so the view component is already attached
            // when the object becomes active.
            var root = new GameObject("RavoSubscribeView", p, rect: true, active: false);
            root.AddComponent<RavoSubscribeView>();
            root.SetActive(true);
            return root;
        });
        var cash = g.A.GetCurrentCash();
        var after = 0;
        var view = Due(g, () => after++);
        // Calls the entry's click listener directly, so the test does not depend on where the
        // entry lies on the screen.
        EventTriggerListener.Get(view.m_SubscriptionEnterObj!).onClick!(view.m_SubscriptionEnterObj!);
        g.Step(4);
        Assert.Null(RavoOfflineRewardView.Current);
        // Leaving for the offer counts as the popup's close, so the queue goes on although nothing
        // was paid.
        Assert.Equal(1, after);
        Assert.Equal(cash, g.A.GetCurrentCash());
        var offer = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SUBSCRIPTION)!.GetComponent<RavoSubscribeView>()!;

        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_SUBSCRIPTION);
        // Going back to the popup hangs on this callback, so it is invoked by hand once the offer
        // is closed. The offer was fetched earlier because it can no longer be looked up by then.
        offer.OnClickBackBtn!();
        g.Step(2);
        var back = RavoOfflineRewardView.Current!;
        Assert.NotNull(back);
        Assert.Equal(("40K", "80K"), (back.m_OfflineIncome!.Value, back.m_OfflineVideoIncome!.Value));
        g.Host.Tap(back.m_BackBtn!.GameObject.RectTransform.WorldRect.Center);
        g.Step(4);
        Assert.Equal(cash + 40000, g.A.GetCurrentCash());
        // The popup that came back must not call the queue's next entry a second time when it
        // closes.
        Assert.Equal(1, after);
    }
}
