/*
 * Checks that a store purchase is granted exactly once, that a daily delivery pays each day once,
 * and that a subscription ends on time. Launch starts a game on a data directory; disposing it and
 * launching again on the same directory stands for the game being killed and restarted, so the
 * save is what links the launches. The purchase manager asks a simulated service, whose answer the
 * test gives by hand, and the delivery manager pays the days. Launches follow one another and
 * never overlap, because the managers are reached through static instances.
 */
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.Store;

[LongRunning]
public sealed class PurchaseGrantTests
{
    /// <summary>
    /// Ids as they stand in the purchase config; Product looks them up there, so a renamed id fails
    /// in Single.
    /// </summary>
    private const string Starter = "ravo_offer_starter";
    private const string DoubleIncome = "ravo_offer_double_income";
    private const string Delivery = "ravo_delivery_daily";
    private const string Subscription = "ravo_subscribe_week";
    /// <summary>
    /// Diamonds that one day of the delivery pays.
    /// </summary>
    private const int PerDay = 60;
    /// <summary>
    /// Seconds in a day, as a long, so that sums with Unix times stay in long.
    /// </summary>
    private const long Day = 86400;

    /// <summary>
    /// A type of its own, because Assert.Throws accepts just the exact type: a real failure inside
    /// the purchase cannot pass for the planned kill.
    /// </summary>
    private sealed class Killed : Exception
    {
    }

    /// <summary>
    /// A new name for each call, so a launch finds no earlier save unless the test passes the same
    /// path again.
    /// </summary>
    private static string NewDir() => Path.Combine(Path.GetTempPath(), "ravo-grant-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The offset counts from GameBoot.Start and not from the previous launch: 10 and then 20 are
    /// ten seconds apart. The data directory is kept on disposal, since the next launch has to read
    /// the save in it.
    /// </summary>
    private static GameBoot Launch(string dir, double secondsLater = 0)
    {
        var g = new GameBoot(GameBoot.Start.AddSeconds(secondsLater), dir, keepDataDir: true).AsTutorialDone();
        g.RunToMarket();
        return g;
    }

    /// <summary>
    /// Needs a running game, as the config is read from the current manager.
    /// </summary>
    private static NuboIAPInfo Product(string id) =>
        RavoPurchaseManager.Instance.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Single(p => p.product_id == id);

    /// <summary>
    /// 0 when the kind is missing as well as when only its 3600 s entry is.
    /// </summary>
    private static int X2Hours(GameBoot g) =>
        g.A.UserPropModel.AllNoUsedProps.TryGetValue(TypeOfProp.X2Prop, out var byTime) && byTime.TryGetValue(3600, out var n) ? n : 0;

    // What each product moves, in one line: the diamonds, the owned one-hour X2 props, the income factor, the delivery's
    // paid days and the subscription. The reward chain a recovered subscription shows adds its own gifts, so a
    // subscription is looked at by its flag and its end only.
    private static string Holdings(GameBoot g, string product)
    {
        // The end time is part of the text, so a recovery that counted the period from a later
        // moment would be noticed.
        if (product == Subscription) return g.A.SubscribeModel.IsSubscription + " " + g.A.SubscribeModel.ExpiresAt;
        var paid = g.A.StoreIapModel.StoreDeliveries.TryGetValue(Delivery, out var d) ? d.PaidDays : 0;
        // Compared as text with Granted, so both have to keep this order: diamonds, X2 props,
        // income factor, paid days. With 100 diamonds and no props before, the starter offer gives
        // "400 2 1 0".
        return string.Join(" ", g.A.SuperCash, X2Hours(g), g.A.StoreIapModel.IncomeOfferMul, paid);
    }

    // The holdings after the product's grant, from those of a fresh game.
    private static string Granted(string product, int diamonds, int x2, long paidAt) => product switch
    {
        Starter => string.Join(" ", diamonds + 300, x2 + 2, 1, 0),
        DoubleIncome => string.Join(" ", diamonds, x2, 2, 0),
        Delivery => string.Join(" ", diamonds + PerDay, x2, 1, 1),
        Subscription => "True " + (paidAt + SimulatedPurchaseService.SubscriptionPeriodSeconds),
        _ => throw new ArgumentException(product),
    };

    /// <summary>
    /// The game's start in Unix seconds, the unit of the delivery and subscription times.
    /// </summary>
    private static long StartSeconds => (long)(GameBoot.Start - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// killAt names the point of death: "asked" is before the service answers, "paid" and "granted"
    /// are steps reported while the answer is handled, and an empty string lets the purchase
    /// finish.
    /// </summary>
    [Theory]
    [InlineData(Starter, "asked")]
    [InlineData(Starter, "paid")]
    [InlineData(Starter, "granted")]
    [InlineData(Starter, "")]
    [InlineData(DoubleIncome, "paid")]
    [InlineData(DoubleIncome, "")]
    [InlineData(Delivery, "asked")]
    [InlineData(Delivery, "paid")]
    [InlineData(Delivery, "granted")]
    [InlineData(Delivery, "")]
    [InlineData(Subscription, "asked")]
    [InlineData(Subscription, "paid")]
    [InlineData(Subscription, "granted")]
    [InlineData(Subscription, "")]
    public void EveryProductIsGrantedOnceWhateverStepTheGameDiesAt(string product, string killAt)
    {
        var dir = NewDir();
        string before, expected;
        using (var g = Launch(dir))
        {
            before = Holdings(g, product);
            // Worked out before buying, from the holdings and the time of this launch. A purchase
            // that was only asked for was never paid, so nothing is owed; the later steps must end
            // in the full grant, whichever launch delivers it.
            expected = killAt == "asked" ? before : Granted(product, g.A.SuperCash, X2Hours(g), g.Now);
            var store = RavoPurchaseManager.Instance;
            // Set after the launch, so the hook affects only the purchase made below. The launches
            // in the loop get no hook, and their recovery runs through.
            GameRoot.Current.PurchaseStep = step =>
            {
                if (step == killAt) throw new Killed();
            };
            var results = new List<PurchaseUpdate>();
            Assert.True(store.Purchase(Product(product), results.Add));
            // For "asked" neither branch runs: the request stays unanswered and leaving the using
            // block ends the game. For "paid" and "granted" the hook's exception comes out of
            // Answer.
            if (killAt == "") store.Service.Answer(true);
            else if (killAt != "asked") Assert.Throws<Killed>(() => store.Service.Answer(true));
            if (killAt == "")
            {
                Assert.Equal(expected, Holdings(g, product));
                // A second report of the same transaction (the platform's late callback) grants nothing more.
                Assert.False(store.Grant(Assert.Single(results)));
                Assert.Equal(expected, Holdings(g, product));
            }
        }

        // The first launch may still have to finish the grant; the second proves that finishing it
        // was saved and is not repeated.
        for (var launch = 1; launch <= 2; launch++)
        {
            using var again = Launch(dir, launch * 10);
            // The recovered grant's popups wait in the start-up queue; claiming them moves nothing that is looked at here.
            Assert.Equal(expected, Holdings(again, product));
            var store = RavoPurchaseManager.Instance;
            // A purchase cut off by the kill must not leave the store blocked for the next one.
            Assert.False(store.IsPurchasing);
            // Nothing is left to confirm, so the recovery has settled the transaction with the
            // service as well as in the save.
            Assert.Empty(store.Service.Unconfirmed());
            // An unanswered request leaves no ledger entry; a paid one leaves a single entry,
            // however often the game is launched.
            Assert.Equal(killAt == "asked" ? 0 : 1, store.Service.Ledgered.Count);
            if (store.Service.Ledgered.Count == 1)
            {
                // The late callback of the recovered transaction comes after the recovery: nothing more.
                var t = store.Service.Ledgered[0];
                Assert.False(store.Grant(new PurchaseUpdate(t.Id, t.ProductId, PurchaseState.Success, 0)));
                Assert.Equal(expected, Holdings(again, product));
            }
        }

        Directory.Delete(dir, true);
    }

    [Fact]
    public void ARecoveredGrantShowsItsPopupInTheStartUpQueueOnce()
    {
        var dir = NewDir();
        using (var g = Launch(dir))
        {
            var store = RavoPurchaseManager.Instance;
            // Dies at "paid", after the money and before the purchase is finished, so the popup is
            // left to the next launch.
            GameRoot.Current.PurchaseStep = step =>
            {
                if (step == "paid") throw new Killed();
            };
            // The result callback is optional.
            store.Purchase(Product(Starter), null);
            Assert.Throws<Killed>(() => store.Service.Answer(true));
        }

        using (var again = Launch(dir, 10))
        {
            again.Step(2);
            var shown = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)?.GetComponent<RavoBoughtOrUseView>();
            Assert.NotNull(shown);
            // The popup is identified by its localized title, since the same view also serves
            // other rewards.
            Assert.Equal(RavoGameView.Localized("Store_Tip_6"), shown!.m_TitleText!.Value);
        }

        using (var third = Launch(dir, 20))
        {
            // The same two steps that were enough for the popup in the second launch; here the
            // recovery is already saved and nothing is queued.
            third.Step(2);
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW));
        }

        Directory.Delete(dir, true);
    }

    [Fact]
    public void PendingGrantsNothingKeepsTheStoreBusyAndTheFinalResultGrantsOnce()
    {
        using var g = Launch(NewDir());
        var store = RavoPurchaseManager.Instance;
        var before = g.A.SuperCash;
        var results = new List<PurchaseUpdate>();
        Assert.True(store.Purchase(Product(Starter), results.Add));
        // Pending is not a final answer: the callback stays silent and the purchase stays open
        // until Answer.
        store.Service.AnswerPending();
        Assert.True(store.IsPurchasing);
        Assert.Empty(results);
        Assert.Equal(before, g.A.SuperCash);
        // A second product is refused while the first is open, and its callback is not called
        // either, as the single result below shows.
        Assert.False(store.Purchase(Product(DoubleIncome), results.Add));
        // Answers the purchase that has been pending since the start, not the refused one.
        store.Service.Answer(true);
        Assert.False(store.IsPurchasing);
        Assert.Equal(PurchaseState.Success, Assert.Single(results).State);
        Assert.Equal(before + 300, g.A.SuperCash);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACancelOrAFailureGrantsNothingAndFreesTheStore(bool fails)
    {
        using var g = Launch(NewDir());
        var store = RavoPurchaseManager.Instance;
        var before = Holdings(g, Starter);
        var results = new List<PurchaseUpdate>();
        // A product the service was not given fails at once, as a product the platform does not know would.
        var product = fails ? new NuboIAPInfo { product_id = "ravo_not_sold", price = 1 } : Product(Starter);
        Assert.True(store.Purchase(product, results.Add));
        // Only the cancelled case needs an answer; the unknown product has already reported its
        // failure inside Purchase.
        if (!fails) store.Service.Answer(false);
        var result = Assert.Single(results);
        Assert.Equal(fails ? PurchaseState.Failed : PurchaseState.Cancelled, result.State);
        Assert.Equal(before, Holdings(g, Starter));
        Assert.False(store.IsPurchasing);
        // No trace may remain in any of the three places: the service's ledger, the list of bought
        // products and the total spent.
        Assert.Empty(store.Service.Ledgered);
        Assert.Empty(g.A.StoreIapModel.StoreIapRecord);
        Assert.Equal(0, g.A.StoreIapModel.purchasedNum);
    }

    [Fact]
    public void PurchaseRecordsAndOneTimeOffersFollowTheLedger()
    {
        using var g = Launch(NewDir());
        var store = RavoPurchaseManager.Instance;
        var starter = Product(Starter);
        Assert.True(RavoPurchaseManager.CheckCanInitIap(starter));
        Assert.False(RavoPurchaseManager.CheckHadPurchasedSameDelivery(Delivery));
        // The delivery is bought twice, to tell apart what is kept per product and what is kept
        // per purchase.
        foreach (var p in new[] { starter, Product(Delivery), Product(Delivery) })
        {
            store.Purchase(p, null);
            store.Service.Answer(true);
        }

        // The starter offer can be had once, so it is no longer offered, while the delivery may be
        // bought again.
        Assert.False(RavoPurchaseManager.CheckCanInitIap(starter));
        Assert.True(RavoPurchaseManager.CheckCanInitIap(Product(Delivery)));
        Assert.True(RavoPurchaseManager.CheckHadPurchasedSameDelivery(Delivery));
        // One entry per product in order of first purchase, although three purchases were made.
        Assert.Equal(new[] { Starter, Delivery }, g.A.StoreIapModel.StoreIapRecord);
        // The total counts every purchase: 1.99 + 4.99 + 4.99 = 11.97, compared to six decimals
        // because the sum is in floating point.
        Assert.Equal(1.99 + 4.99 + 4.99, g.A.StoreIapModel.purchasedNum, 6);
        Assert.Equal(Product(Subscription), Assert.Single(store.SubscribeDic).Value);
    }

    // One delivery bought at noon, then the game asks at the given day offsets (twice on each); the diamonds it paid.
    private static int PaidOver(GameBoot g, IEnumerable<int> days, int purchases = 1)
    {
        // The diamonds are read before buying, so the result includes what the purchase itself
        // pays for its first day.
        var store = RavoPurchaseManager.Instance;
        var before = g.A.SuperCash;
        for (var i = 0; i < purchases; i++)
        {
            store.Purchase(Product(Delivery), null);
            store.Service.Answer(true);
        }

        foreach (var day in days)
            foreach (var at in new[] { 60L, 7 * 3600 })
            {
                // Start is noon, so taking off twelve hours gives midnight of day 0; the two asks
                // fall at 00:01 and 07:00 of each day. On day 0 both lie before the moment of
                // purchase. The time is handed over as an argument and the game's clock is not set
                // to it.
                var now = StartSeconds - 12 * 3600 + day * Day + at;
                RavoDeliveryManager.Instance.ShowDelivery(now, null);
                // Gives what ShowDelivery started time to play out before the next ask.
                g.Run(3);
            }

        return g.A.SuperCash - before;
    }

    /// <summary>
    /// One purchase pays 30 * 60 = 1800 diamonds and two pay 3600. The second row asks on even days
    /// only, 41 of them up to day 80, and still has to reach all 30 paid days, so a day without a
    /// launch is not lost.
    /// </summary>
    [Theory]
    [InlineData(1, 80, 1)]
    [InlineData(2, 80, 1)]
    [InlineData(1, 80, 2)]
    public void ADeliveryPaysEachOfItsDaysExactlyOnce(int everyNthDay, int lastDay, int purchases)
    {
        using var g = Launch(NewDir());
        var days = Enumerable.Range(0, lastDay + 1).Where(d => d % everyNthDay == 0).ToList();
        Assert.Equal(30 * purchases * PerDay, PaidOver(g, days, purchases));
        // Once all days are paid, the delivery no longer counts as running.
        Assert.False(RavoPurchaseManager.CheckHadPurchasedSameDelivery(Delivery));
    }

    [Fact]
    public void ADeliveryPaysItsPurchaseDayThenOneDayPerLaterLaunchThroughTheSaveFile()
    {
        var dir = NewDir();
        int start;
        using (var g = Launch(dir))
        {
            start = g.A.SuperCash;
            RavoPurchaseManager.Instance.Purchase(Product(Delivery), null);
            RavoPurchaseManager.Instance.Service.Answer(true);
            Assert.Equal(start + PerDay, g.A.SuperCash);
        }

        // Seconds after the start, then the paid days expected in total. An hour later it is still
        // day 0 and nothing is added; a day later the second day is paid, and another launch on
        // that day adds nothing. At three days the total is 3 and not 4, because a launch pays one
        // day even when one was skipped.
        var expected = new[] { (3600.0, 1), (Day + 10, 2), (Day + 3600, 2), (3 * Day, 3) };
        foreach (var (later, paidDays) in expected)
        {
            // Each launch continues from the save of the one before, so a day paid but not saved
            // would be paid again here.
            using var again = Launch(dir, later);
            again.Run(10);
            Assert.Equal(start + paidDays * PerDay, again.A.SuperCash);
        }

        Directory.Delete(dir, true);
    }

    [Fact]
    public void TheUploadCarriesTheFourFieldsOfEachDeliveryAndIsSentAgainUntilItArrives()
    {
        var dir = NewDir();
        using (var g = Launch(dir))
        {
            RavoPurchaseManager.Instance.Purchase(Product(Delivery), null);
            RavoPurchaseManager.Instance.Service.Answer(true);
            // Built from the same model type the restore reads its deliveries from, so the field
            // names are checked on the written JSON and not on the class.
            var body = NuboUnityNetwork.NuboJson.Write(new RavoRestoreIapModel { DailyDelivery = g.A.StoreIapModel.StoreDeliveries });
            var fields = System.Text.Json.Nodes.JsonNode.Parse(body)!["DailyDelivery"]![Delivery]!.AsObject().Select(p => p.Key);
            // Compares names and order, and an extra field would fail too. The paid days are not
            // among the four, so a restore has to work them out from the dates.
            Assert.Equal(new[] { "DeliveryEndTime", "DeliveryStartTime", "RewardEachDay", "DeliveryName" }, fields);
            g.Step(3);
            // No game server here: the upload failed and stays due.
            Assert.True(g.A.StoreIapModel.DeliveryUploadPending);
        }

        using (var again = Launch(dir, 10))
        {
            // The pending mark came through the save, and the log line below belongs to this
            // launch alone, which shows that it tried again.
            Assert.True(again.A.StoreIapModel.DeliveryUploadPending);
            Assert.Contains(again.Lines, l => l.Contains("deliveries not uploaded", StringComparison.Ordinal));
        }

        Directory.Delete(dir, true);
    }

    // The server's reply as the client reads it: the upload's JSON.
    private static Dictionary<string, RavoStoreDelivery?> ServerCopy(GameBoot g) =>
        NuboUnityNetwork.NuboJson.Read<GetUserDataAPIOutput>(NuboUnityNetwork.NuboJson.Write(new RavoRestoreIapModel { DailyDelivery = g.A.StoreIapModel.StoreDeliveries }))!.DailyDelivery!;

    [Fact]
    public void ARestoreNeverPaysADayTwice()
    {
        var dir = NewDir();
        Dictionary<string, RavoStoreDelivery?> server;
        using (var g = Launch(dir))
        {
            RavoPurchaseManager.Instance.Purchase(Product(Delivery), null);
            RavoPurchaseManager.Instance.Service.Answer(true);
            // Taken on the purchase day and reused for the later devices, which have save
            // directories of their own.
            server = ServerCopy(g);
            // The same device: the record is here, nothing is added.
            Assert.Equal(0, RavoDeliveryManager.Restore(server));
        }

        // A new device two days later: the days before today count as paid there; today pays once, however often asked.
        using (var fresh = Launch(NewDir(), 2 * Day))
        {
            var start = fresh.A.SuperCash;
            // Restore returns how many deliveries it added: 1 for the unknown one, then 0 because
            // the record is now here.
            Assert.Equal(1, RavoDeliveryManager.Restore(server));
            Assert.Equal(0, RavoDeliveryManager.Restore(server));
            for (var i = 0; i < 2; i++)
            {
                RavoDeliveryManager.Instance.ShowDelivery(fresh.Now, null);
                fresh.Run(6);
            }

            Assert.Equal(start + PerDay, fresh.A.SuperCash);
            // Days 0 and 1 are counted as paid elsewhere and day 2 was paid here, which makes 3,
            // although only one day's diamonds arrived.
            Assert.Equal(3, fresh.A.StoreIapModel.StoreDeliveries[Delivery].PaidDays);
        }

        // After the delivery's end its server copy pays nothing and goes.
        using (var late = Launch(NewDir(), 40 * Day))
        {
            var start = late.A.SuperCash;
            // The ended delivery is still taken in; it is ShowDelivery below that removes it,
            // without paying.
            Assert.Equal(1, RavoDeliveryManager.Restore(server));
            Assert.False(RavoDeliveryManager.Instance.CheckToShowDelivery(late.Now));
            RavoDeliveryManager.Instance.ShowDelivery(late.Now, null);
            late.Run(6);
            Assert.Equal(start, late.A.SuperCash);
            Assert.Empty(late.A.StoreIapModel.StoreDeliveries);
        }

        Directory.Delete(dir, true);
    }

    [Fact]
    public void AServerRecordThatNoDeliveryCouldBeIsNotRestored()
    {
        using var g = Launch(NewDir());
        // Each record breaks one rule: the end lies before the start, the daily reward is far too
        // large, or there is no record at all. The span of "huge" is an ordinary 30 days, so its
        // reward alone must get it refused.
        var bad = new Dictionary<string, RavoStoreDelivery?>
        {
            ["ends_first"] = new() { DeliveryStartTime = 200 * Day, DeliveryEndTime = 100 * Day, RewardEachDay = 10 },
            ["huge"] = new() { DeliveryStartTime = 100 * Day, DeliveryEndTime = 130 * Day, RewardEachDay = int.MaxValue },
            ["none"] = null,
        };
        Assert.Equal(0, RavoDeliveryManager.Restore(bad));
        Assert.Empty(g.A.StoreIapModel.StoreDeliveries);
    }

    [Fact]
    public void TheSubscriptionEndsItsFactorsAtItsExpiryAndALaunchAfterItClearsTheFlag()
    {
        var dir = NewDir();
        using (var g = Launch(dir))
        {
            RavoPurchaseManager.Instance.Purchase(Product(Subscription), null);
            RavoPurchaseManager.Instance.Service.Answer(true);
            Assert.Equal(1.5f, RavoBuffDataController.Instance.GetSubscribeIncomeFactor());
            // Stops one minute before the end, where the factor must still hold; the next 120
            // seconds lead to one minute past it.
            g.Away(SimulatedPurchaseService.SubscriptionPeriodSeconds - 60);
            Assert.Equal(1.5f, RavoBuffDataController.Instance.GetSubscribeIdleCashFactor());
            g.Away(120);
            // Past the end while playing: the factors stop before any check has run.
            Assert.Equal(1f, RavoBuffDataController.Instance.GetSubscribeIncomeFactor());
            Assert.Equal(1f, RavoBuffDataController.Instance.GetSubscribeADBoostOnceTimeFactor());
        }

        using (var again = Launch(dir, SimulatedPurchaseService.SubscriptionPeriodSeconds + 3600))
        {
            // The flag is read right after start-up, with no further steps, so the launch itself
            // must have cleared it.
            Assert.False(again.A.SubscribeModel.IsSubscription);
            Assert.Equal(1f, RavoBuffDataController.Instance.GetSubscribeIdleCashFactor());
        }

        Directory.Delete(dir, true);
    }

    [Fact]
    public void AReturnToTheGameReChecksTheSubscription()
    {
        using var g = Launch(NewDir());
        RavoPurchaseManager.Instance.Purchase(Product(Subscription), null);
        RavoPurchaseManager.Instance.Service.Answer(true);
        // The time passes between pause and resume, so the check that clears the flag is the one
        // made on return, not one at a launch.
        g.Host.Pause();
        g.Away(SimulatedPurchaseService.SubscriptionPeriodSeconds + 60);
        g.Host.Resume();
        g.Step(2);
        Assert.False(g.A.SubscribeModel.IsSubscription);
    }

    [Fact]
    public void ASubscribedSaveWithoutAnExpiryStaysSubscribedWhileTheServiceKnowsNothingOfIt()
    {
        var dir = NewDir();
        using (var g = Launch(dir))
        {
            // Written straight into the model, without a purchase, so the service has no
            // transaction for it and the expiry stays 0.
            g.A.SubscribeModel.IsSubscription = true;
            Assert.Equal(0, g.A.SubscribeModel.ExpiresAt);
            // Saved explicitly, since the next launch must find the flag in the file.
            g.C.Save();
        }

        using (var again = Launch(dir, 30 * Day))
        {
            // An expiry of 0 means that the end is unknown, not that it has passed, so neither the
            // flag nor the factor is taken away.
            Assert.True(again.A.SubscribeModel.IsSubscription);
            Assert.Equal(1.5f, RavoBuffDataController.Instance.GetSubscribeIncomeFactor());
        }

        Directory.Delete(dir, true);
    }
}
