using DevServer;
using Engine;
using GameUtil;
using Microsoft.AspNetCore.Builder;
using NuboClient;
using NuboUnityNetwork;
using RavoController;

namespace Game.Tests.Store;

// The store against the development server: the delivery upload and the restore, through the whole game.
[Collection("Singletons")]
public sealed class StoreServerTests : IDisposable
{
    private const string Delivery = "ravo_delivery_daily";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ravo-store-server-" + Guid.NewGuid().ToString("N"));

    private string Database => Path.Combine(_dir, "server.db");

    private string Device(int n) => Path.Combine(_dir, "device" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));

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

    private static GameBoot Launch(string dir, double secondsLater = 0)
    {
        var g = new GameBoot(GameBoot.Start.AddSeconds(secondsLater), dir, keepDataDir: true).AsTutorialDone();
        g.RunToMarket();
        DevServerRun.Settle(g);
        return g;
    }

    private static string? Tip(GameBoot g) =>
        GameObject.FindObjectsOfType<RavoLabelTipsView>().LastOrDefault()?.Tips;

    [Fact]
    public void A_failed_upload_is_sent_at_the_next_launch_and_a_new_device_restores_the_delivery_paying_no_day_twice()
    {
        var app = StartServer();
        using (var g = Launch(Device(1)))
        {
            RavoPurchaseManager.Instance.Purchase(RavoPurchaseManager.Instance.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Single(p => p.product_id == Delivery), null);
            RavoPurchaseManager.Instance.Service.Answer(true);
            DevServerRun.Settle(g);
            Assert.True(g.A.StoreIapModel.DeliveryUploadPending);
            Assert.False(RavoPurchaseManager.CanShowRealMoneySections());
            DevServerRun.PointAt(DevServerApp.Addresses(app).Single());
        }

        string user;
        using (var g = Launch(Device(1), 10))
        {
            Assert.True(RavoPurchaseManager.CanShowRealMoneySections());
            Assert.False(g.A.StoreIapModel.DeliveryUploadPending);
            user = NuboUserInfoCache.Instance.CurrentUser.user_id!;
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
            Assert.Equal(before + 60, g.A.SuperCash);
            Assert.Equal(3, g.A.StoreIapModel.StoreDeliveries[Delivery].PaidDays);

            RavoPurchaseManager.Instance.RestorePurchase(null);
            DevServerRun.Settle(g);
            Assert.Equal(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_2"), Tip(g));
            g.Run(10);
            Assert.Equal(before + 60, g.A.SuperCash);
        }

        Stop(app);
    }
}
