/*
 * Plays whole launches of the game against a development server started by the test, checking that
 * deliveries are uploaded and restored, and that purchases made while the server is down are
 * granted once. The server's database and a data directory for each device lie under one temporary
 * directory, which Dispose removes. Launch boots a device and lets its server traffic settle.
 * DevServerRun.PointAt is called while a game is up, and the launch after it is the one expected
 * to be signed in, so each test launches once before its real work. Holdings and Granted turn the
 * player's goods into strings that can be compared across launches.
 */
using DevServer;
using Engine;
using GameUtil;
using Microsoft.AspNetCore.Builder;
using NuboClient;
using RavoController;
using RavoGameData;

namespace Game.Tests.Store;

// The store against the development server: the delivery upload and the restore, through the whole game.
[LongRunning]
public sealed class StoreServerTests : IDisposable
{
    private const string Delivery = "ravo_delivery_daily";
    private const string Pack = "ravo_diamonds_small";
    private const string Starter = "ravo_offer_starter";
    private const string Subscription = "ravo_subscribe_week";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ravo-store-server-" + Guid.NewGuid().ToString("N"));

    private string Database => Path.Combine(_dir, "server.db");

    /// <summary>
    /// The same number launches the same device again with its saved data; a new number is a device
    /// that knows nothing yet.
    /// </summary>
    private string Device(int n) => Path.Combine(_dir, "device" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Directory.Delete throws on a missing directory, hence the check for a test that ended before
    /// the server start created it.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private WebApplication StartServer()
    {
        Directory.CreateDirectory(_dir);
        return DevServerRun.Start(Database);
    }

    private static void Stop(WebApplication app) => DevServerRun.Stop(app);

    /// <summary>
    /// Settling here lets the work a launch starts with the server, such as sending a pending
    /// delivery, finish before the test looks at the result.
    /// </summary>
    private static GameBoot Launch(string dir, double secondsLater = 0)
    {
        var g = new GameBoot(GameBoot.Start.AddSeconds(secondsLater), dir, keepDataDir: true).AsTutorialDone();
        g.RunToMarket();
        DevServerRun.Settle(g);
        return g;
    }

    /// <summary>
    /// The newest tip's text, or null when none is on screen, which the tests read as the game
    /// having said nothing.
    /// </summary>
    private static string? Tip(GameBoot g) =>
        GameObject.FindObjectsOfType<RavoLabelTipsView>().LastOrDefault()?.Tips;

    [Fact]
    public void AFailedUploadIsSentAtTheNextLaunchAndANewDeviceRestoresTheDeliveryPayingNoDayTwice()
    {
        var app = StartServer();
        using (var g = Launch(Device(1)))
        {
            // Bought straight through the manager, since the store hides its real-money sections
            // at this point. The game has no server to reach yet, so the delivery is granted but
            // its upload stays pending.
            RavoPurchaseManager.Instance.Purchase(RavoPurchaseManager.Instance.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Single(p => p.product_id == Delivery), null);
            RavoPurchaseManager.Instance.Service.Answer(true);
            DevServerRun.Settle(g);
            Assert.True(g.A.StoreIapModel.DeliveryUploadPending);
            Assert.False(RavoPurchaseManager.CanShowRealMoneySections());
            DevServerRun.PointAt(DevServerApp.Addresses(app).Single());
        }

        string user;
        // Nothing in this block asks for an upload; the launch alone must send the delivery left
        // pending.
        using (var g = Launch(Device(1), 10))
        {
            Assert.True(RavoPurchaseManager.CanShowRealMoneySections());
            Assert.False(g.A.StoreIapModel.DeliveryUploadPending);
            user = NuboUserInfoCache.Instance.CurrentUser.user_id!;
            // Read from the database through a separate DevStore, so this is what the server kept
            // and not what the game believes it sent.
            var kept = new DevStore(Database).UserData(user)!["DailyDelivery"]![Delivery]!;
            Assert.Equal(60, (int)kept["RewardEachDay"]!);
        }

        // The same player on a new device two days later: only the settings (who the player is) came along.
        Directory.CreateDirectory(Device(2));
        File.Copy(Path.Combine(Device(1), "settings.json"), Path.Combine(Device(2), "settings.json"));
        using (var g = Launch(Device(2), 2 * 86400))
        {
            Assert.Equal(user, NuboUserInfoCache.Instance.CurrentUser.user_id);
            var before = g.A.SuperCash;
            RavoPurchaseManager.Instance.RestorePurchase(null);
            DevServerRun.Settle(g);
            g.Run(10);
            // One day's 60 comes in although two days have gone by, and PaidDays stands at 3. The
            // second restore below then adds nothing.
            Assert.Equal(before + 60, g.A.SuperCash);
            Assert.Equal(3, g.A.StoreIapModel.StoreDeliveries[Delivery].PaidDays);

            RavoPurchaseManager.Instance.RestorePurchase(null);
            DevServerRun.Settle(g);
            // A restore with nothing left to bring back answers with a tip, compared through its
            // localization key so the wording can change.
            Assert.Equal(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_2"), Tip(g));
            g.Run(10);
            Assert.Equal(before + 60, g.A.SuperCash);
        }

        Stop(app);
    }
    private sealed class Killed : Exception
    {
    }

    /// <summary>
    /// Unused props are stored by kind and then by duration, so the counts of all durations are
    /// added up; a kind the player does not have gives 0.
    /// </summary>
    private static int Owned(GameBoot g, TypeOfProp kind) =>
        g.A.UserPropModel.AllNoUsedProps.TryGetValue(kind, out var byTime) ? byTime.Values.Sum() : 0;

    // Diamonds, owned X2 and instant-cash props, owned deliveries, subscribed.
    private static string Holdings(GameBoot g) =>
        string.Join(" ", g.A.SuperCash, Owned(g, TypeOfProp.X2Prop), Owned(g, TypeOfProp.InstantCash), g.A.StoreIapModel.StoreDeliveries.Count, g.A.SubscribeModel.IsSubscription);

    /// <summary>
    /// What Holdings should read once the product is granted. It adds to the present state, so it
    /// must be called before the purchase, and its fields must keep the order of Holdings because
    /// the two are compared as text. Starter on "50 0 0 0 False" gives "350 2 0 0 False".
    /// </summary>
    private static string Granted(GameBoot g, string product)
    {
        // The last arm stands for the subscription, so a new product needs an arm of its own or it
        // would be expected to grant the subscription's goods.
        var (diamonds, x2, cash, deliveries, subscribed) = product switch
        {
            Pack => (100, 0, 0, 0, false),
            Delivery => (60, 0, 0, 1, false),
            Starter => (300, 2, 0, 0, false),
            _ => (100, 1, 1, 0, true),
        };
        return string.Join(" ", g.A.SuperCash + diamonds, Owned(g, TypeOfProp.X2Prop) + x2, Owned(g, TypeOfProp.InstantCash) + cash,
            g.A.StoreIapModel.StoreDeliveries.Count + deliveries, subscribed || g.A.SubscribeModel.IsSubscription);
    }

    // Signed in to the development server, which then stops: the player buys in the simulated purchase dialog, and the
    // game dies there or goes on. The purchase is granted once, now or at the next start with the server back, and the
    // game says nothing of its own about the server that is gone.
    [Theory]
    [InlineData(Pack, "")]
    [InlineData(Pack, "paid")]
    [InlineData(Delivery, "")]
    [InlineData(Delivery, "paid")]
    [InlineData(Starter, "")]
    [InlineData(Subscription, "")]
    [InlineData(Subscription, "paid")]
    public void APurchaseWhileTheServerIsGoneIsGrantedOnceNowOrAtTheNextStartWithTheServerBack(string product, string killAt)
    {
        var app = StartServer();
        var address = DevServerApp.Addresses(app).Single();
        // This launch serves only to give the device the server's address; the next one signs in
        // with it.
        using (Launch(Device(1))) DevServerRun.PointAt(address);

        string expected;
        using (var g = Launch(Device(1), 10))
        {
            Assert.True(RavoUserInfoController.Instance.IsLoggedIn);
            // Stopped only after the sign-in has been checked: the player counts as signed in
            // while requests to the server can no longer succeed.
            Stop(app);
            var store = RavoPurchaseManager.Instance;
            expected = Granted(g, product);
            GameRoot.Current.PurchaseStep = step =>
            {
                if (step == killAt) throw new Killed();
            };
            var results = new List<PurchaseUpdate>();
            Assert.True(store.Purchase(store.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Single(p => p.product_id == product), results.Add));
            g.Step(2);
            // The dialog's Buy; a kill inside it is the service's answer thrown through (a tap's handler would be caught).
            if (killAt == "") g.Host.Tap(SimulatedPurchaseModal.Live!.BuyButton!.GameObject.RectTransform.WorldRect.Center);
            else Assert.Throws<Killed>(() => store.Service.Answer(true));
            // Gives requests to the stopped server time to fail, so that the checks for no tip and
            // no logged error cover those failures.
            DevServerRun.Settle(g);
            g.Run(2);
            if (killAt == "")
            {
                Assert.Equal(PurchaseState.Success, Assert.Single(results).State);
                Assert.Equal(expected, Holdings(g));
                // Of the products tried here only the delivery has to reach the server, so it
                // alone leaves an upload pending.
                Assert.Equal(product == Delivery, g.A.StoreIapModel.DeliveryUploadPending);
            }
            Assert.Null(Tip(g));
            Assert.DoesNotContain(g.Logs.Logged, l => l.Level >= LogLevel.Error);
            // Killed: no quit.
        }

        // The server back: nothing is granted again, the delivery reaches it, and a purchase now is granted once too.
        app = DevServerRun.Start(Database, new Uri(address).Port);
        for (var launch = 2; launch <= 3; launch++)
        {
            using var g = Launch(Device(1), launch * 10);
            // After a kill the grant has to come from this launch; after a finished purchase the
            // launch must add nothing. Both end at the same string.
            Assert.Equal(expected, Holdings(g));
            var store = RavoPurchaseManager.Instance;
            // One ledger entry at launch 2, and two at launch 3 once the pack bought below has
            // joined it.
            Assert.Equal(launch - 1, store.Service.Ledgered.Count);
            Assert.Empty(store.Service.Unconfirmed());
            Assert.False(g.A.StoreIapModel.DeliveryUploadPending);
            if (product == Delivery)
                Assert.Equal(60, (int)new DevStore(Database).UserData(NuboUserInfoCache.Instance.CurrentUser.user_id!)!["DailyDelivery"]![Delivery]!["RewardEachDay"]!);
            if (launch == 2)
            {
                // Raised before buying, so launch 3 compares with the new total. After the
                // delivery that is 60 and then 100 more diamonds.
                expected = Granted(g, Pack);
                store.Purchase(store.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Single(p => p.product_id == Pack), null);
                g.Step(2);
                g.Host.Tap(SimulatedPurchaseModal.Live!.BuyButton!.GameObject.RectTransform.WorldRect.Center);
                DevServerRun.Settle(g);
                Assert.Equal(expected, Holdings(g));
            }
        }

        Stop(app);
    }

    [Fact]
    public void APurchaseCancelledWhileTheServerIsGoneChargesNothingAndGrantsNothing()
    {
        var app = StartServer();
        using (Launch(Device(1))) DevServerRun.PointAt(DevServerApp.Addresses(app).Single());
        using var g = Launch(Device(1), 10);
        Stop(app);
        // The whole string is compared afterwards, so a prop, delivery or subscription granted by
        // mistake would show as well as diamonds.
        var before = Holdings(g);
        var store = RavoPurchaseManager.Instance;
        var results = new List<PurchaseUpdate>();
        Assert.True(store.Purchase(store.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Single(p => p.product_id == Pack), results.Add));
        g.Step(2);
        g.Host.Tap(SimulatedPurchaseModal.Live!.CancelButton!.GameObject.RectTransform.WorldRect.Center);
        g.Step(2);
        Assert.Equal(PurchaseState.Cancelled, Assert.Single(results).State);
        Assert.Equal(before, Holdings(g));
        Assert.Empty(store.Service.Ledgered);
        Assert.False(store.IsPurchasing);
        Assert.Null(Tip(g));
    }
}
