/*
 * Checks that subscription gifts are granted exactly once, however the game ends while their
 * popups are waiting. A test launches the game several times on one save directory, moving the
 * start time forward to reach the same day or a later one. Holdings are taken as diamonds, X2
 * props and instant-cash props and compared with an earlier state plus a number of gift sets. The
 * gifts are owned before their popups are claimed, so claiming may only show them and must not add
 * to them.
 */
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

/// <summary>The subscriber's gifts (a day's and a new subscription's), through the real save file, whatever ends the game while their popups wait.</summary>
public sealed class SubscriberRewardTests
{
    /// <summary>
    /// Seconds in a day, added to the start time to launch on a later day.
    /// </summary>
    private const long Day = 86400;
    // What a subscriber is given each time, in the order of the holdings below.
    private static readonly int[] Gifts = { 100, 1, 1 };

    /// <summary>
    /// A fresh random name per call keeps one test's save from being loaded by another.
    /// </summary>
    private static string NewDir() => Path.Combine(Path.GetTempPath(), "ravo-subscriber-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Launching again with the same directory loads the save left there, with the clock at
    /// secondsLater after the fixed start. The directory is kept when the game is disposed, so the
    /// test has to delete it itself. The offer is enabled before the run to the market, since the
    /// day's gifts are granted during launch.
    /// </summary>
    private static GameBoot Launch(string dir, double secondsLater)
    {
        var g = new GameBoot(GameBoot.Start.AddSeconds(secondsLater), dir, keepDataDir: true).AsTutorialDone();
        // The packaged configuration leaves the offer off; the development server's turns it on.
        NuboConfigCache.Instance.RemoteConfig.misc_config!.subscribe_config!.enable = true;
        g.RunToMarket();
        return g;
    }

    /// <summary>
    /// Counts only unused props of 3600 seconds; a kind or duration the player doesn't have gives
    /// 0.
    /// </summary>
    private static int Owned(GameBoot g, TypeOfProp kind) =>
        g.A.UserPropModel.AllNoUsedProps.TryGetValue(kind, out var byTime) && byTime.TryGetValue(3600, out var n) ? n : 0;

    // Diamonds, owned one-hour X2 props, owned one-hour instant-cash props.
    private static int[] Holdings(GameBoot g) => new[] { g.A.SuperCash, Owned(g, TypeOfProp.X2Prop), Owned(g, TypeOfProp.InstantCash) };

    /// <summary>
    /// Adds the gifts position by position: holdings of 50, 0 and 1 with two sets give "250 2 3".
    /// As text, the three numbers are compared in one check.
    /// </summary>
    private static string Plus(int[] holdings, int times) =>
        string.Join(" ", holdings.Zip(Gifts, (h, gift) => h + times * gift));

    private static string Shown(GameBoot g) => string.Join(" ", Holdings(g));

    private static RavoBoughtOrUseView? Popup() => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)?.GetComponent<RavoBoughtOrUseView>();

    /// <summary>
    /// Fails if no popup is waiting, so a test can't claim more gifts than the chain shows. The run
    /// afterwards lets the next popup come up.
    /// </summary>
    private static void Claim(GameBoot g)
    {
        var popup = Popup();
        Assert.NotNull(popup);
        g.Host.Tap(popup!.m_ClaimBtn!.GameObject.RectTransform.WorldRect.Center);
        g.Run(2);
    }

    private static void Leave(GameBoot g, bool quit)
    {
        // A quit saves; a kill leaves the file as the last save point wrote it.
        if (quit) g.Host.Quit();
        g.Dispose();
    }

    /// <summary>
    /// The number claimed before leaving goes from none to all three, with a quit or a kill at the
    /// end. The expected holdings are the same in each row.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void ASubscriberWhoLeavesDuringTheDaysChainHoldsEveryGiftOfThatDayOnce(int claims, bool quit)
    {
        var dir = NewDir();
        int[] before;
        using (var first = Launch(dir, 0))
        {
            // Buys through the manager, without the popup, and answers for the payment service
            // that it succeeded.
            RavoPurchaseManager.Instance.Purchase(RavoSubscribeManager.WeeklyProduct()!, null);
            RavoPurchaseManager.Instance.Service.Answer(true);
            Assert.True(first.A.SubscribeModel.IsSubscription);
            // Taken after the purchase, so the gifts of the new subscription are already in it and
            // the sums below count daily gifts only.
            before = Holdings(first);
            first.Host.Quit();
        }

        // The next day's launch grants the day's gifts at once, before the first popup is claimed.
        var nextDay = Launch(dir, Day);
        Assert.Equal(Plus(before, 1), Shown(nextDay));
        for (var i = 0; i < claims; i++) Claim(nextDay);
        // The same total as before the claims: a claim that granted again would show here.
        Assert.Equal(Plus(before, 1), Shown(nextDay));
        Leave(nextDay, quit);

        using (var again = Launch(dir, Day + 600))
        {
            // Ten minutes later on the same day there is neither a second grant nor a popup for
            // gifts left unclaimed.
            Assert.Equal(Plus(before, 1), Shown(again));
            Assert.Null(Popup());
            again.Host.Quit();
        }

        // A day further on, exactly one more set has been added, so the interrupted day neither
        // blocked nor doubled the next one.
        using (var third = Launch(dir, 2 * Day))
            Assert.Equal(Plus(before, 2), Shown(third));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void TheDaysPopupsShowTheGrantedGiftsInOrderAndTheDiamondsCountUpFromBeforeTheGrant()
    {
        var dir = NewDir();
        int diamonds;
        using (var first = Launch(dir, 0))
        {
            RavoPurchaseManager.Instance.Purchase(RavoSubscribeManager.WeeklyProduct()!, null);
            RavoPurchaseManager.Instance.Service.Answer(true);
            // The balance after the purchase and before the daily grant, which is where the
            // counter has to start.
            diamonds = first.A.SuperCash;
            first.Host.Quit();
        }

        using var g = Launch(dir, Day);
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainSuperCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW))!;
        var texts = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            texts.Add(Popup()!.m_DescriptionText!.Value);
            // At the third popup the account already holds the 100 diamonds, but the counter must
            // still show the old balance until they are claimed.
            if (i == 2) Assert.Equal(NumberUnit.MinifyFormat(diamonds), counter.TxtCurrentCash!.Value);
            Claim(g);
        }

        // Time for the counter to finish counting up before its end value is read.
        g.Run(3);
        Assert.Equal(new[] { "Income x2 for 1h", "Instant cash worth 1h of income", "You got 100 diamonds!" }, texts);
        Assert.Null(Popup());
        Assert.Equal(NumberUnit.MinifyFormat(diamonds + 100), counter.TxtCurrentCash!.Value);
        Assert.Equal(diamonds + 100, g.A.SuperCash);
        Assert.Equal(0, RavoActionQueue.Count);
        // Disposed here so the game has ended before its directory is deleted. The using
        // declaration disposes it again at the end of the method, so Dispose must bear a second
        // call.
        g.Dispose();
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASubscriptionBoughtAndLeftBeforeItsPopupsAreClaimedKeepsAllItsGifts(bool quit)
    {
        var dir = NewDir();
        int[] before;
        var g = Launch(dir, 0);
        StoreTemplates.Register();
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SUBSCRIPTION)!.GetComponent<RavoSubscribeView>()!;
        g.Step(2);
        // Taken before the purchase, unlike in the daily tests, so one set of gifts is expected on
        // top of it.
        before = Holdings(g);
        g.Host.Tap(view.m_SubscribeBtn!.GameObject.RectTransform.WorldRect.Center);
        g.Step(2);
        g.Host.Tap(SimulatedPurchaseModal.Live!.BuyButton!.GameObject.RectTransform.WorldRect.Center);
        g.Step(2);
        Assert.NotNull(Popup());
        Assert.Equal(Plus(before, 1), Shown(g));
        // For a kill nothing more is saved at this point, so the gifts must already be in the file
        // from the purchase itself.
        Leave(g, quit);

        using (var again = Launch(dir, 600))
        {
            Assert.True(again.A.SubscribeModel.IsSubscription);
            // Still one set: the relaunch on the same day must not grant the gifts again or bring
            // their popups back.
            Assert.Equal(Plus(before, 1), Shown(again));
            Assert.Null(Popup());
        }

        Directory.Delete(dir, true);
    }
}
