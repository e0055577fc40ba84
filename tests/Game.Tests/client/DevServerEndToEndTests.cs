/*
 * Runs the game's client and launch sequence against a real development server on loopback, with
 * its database in a temporary directory. StartServer and Stop bracket the server's life, and Call
 * turns one callback-style request into a returned reply. Server state lives in the database file
 * and game state in the world's data directory; both sit under _dir, so a test can restart either
 * side and see what survived. The signature test skips the game client and posts raw bytes with
 * HttpClient.
 */
using System.Text;
using DevServer;
using Engine;
using Microsoft.AspNetCore.Builder;
using NuboClient;
using NuboUnityNetwork;
using RavoModel;

namespace Game.Tests.Client;

public sealed class DevServerEndToEndTests : IDisposable
{
    private static readonly string RemoteConfig = DevServerRun.RemoteConfig;
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a directory of its own and no users
    /// or caches carry over between tests.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Kept in a subdirectory because _dir itself is also the game's data directory.
    /// </summary>
    private string Database => Path.Combine(_dir, "server", "devserver.db");

    public void Dispose()
    {
        try
        {
            // A directory that was never created is fine; any other failure to delete still
            // surfaces.
            Directory.Delete(_dir, true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    private WebApplication StartServer() => DevServerRun.Start(Database);

    private static void Stop(WebApplication app) => DevServerRun.Stop(app);

    /// <summary>
    /// Sends one request, settles the world so that its callback has run, and returns the reply. A
    /// failure callback fails the test here, so callers use the result without checking it.
    /// </summary>
    private static T Call<T>(ServerWorld w, Action<RequestSuccess<T>, RequestFail> send)
    {
        var got = new ServerWorld.Outcomes<T>(w);
        send(got.Success, got.Fail);
        w.Settle();
        return got.OnlySuccess();
    }

    [Fact]
    public void TheGameSignsInSyncsUploadsDownloadsAndFindsItsCachesAfterARestart()
    {
        var app = StartServer();
        var address = DevServerApp.Addresses(app).Single();
        string userId;
        // keepDataDir leaves the game's saved files in place when this world is disposed; the
        // later worlds on the same directory depend on them.
        using (var w = new ServerWorld(_dir, keepDataDir: true).Point(address))
        {
            var login = Call<LoginAPOutput>(w, (s, f) => NuboClient.Client.Login(s, f));
            userId = login.user!.user_id!;
            // 1 marks the sign-in that created the account. The sign-in after the restart must
            // give 0 with the same id.
            Assert.Equal(1, login.user.first_signup_user);
            Assert.Equal(userId, NuboUserInfoCache.Instance.CurrentUser.user_id);
            Assert.True(NuboUserInfoCache.Instance.is_login);
            // The server's configuration switches the subscription text off; the packaged one has no such switch.
            Assert.False(NuboConfigCache.Instance.RemoteConfig.switchers_config!.subscribe_money_user_description_switcher!.enable);
            // Its waterfalls are ones the simulated networks fill, so a game signed in to it plays videos.
            var config = NuboConfigCache.Instance.RemoteConfig;
            // The interstitial section is first re-read as the video type, so one conversion and
            // one set of checks serve both sections.
            foreach (var section in new[] { config.video_config, NuboVideoAdConfigConvert.ReRead<NuboVideoAdsConfig>(config.interstitial_ads_config) })
            {
                var model = NuboVideoAdConfigConvert.toInitializationModel(section)!;
                var entry = Assert.Single(model.GetPlacementModel(NuboMonetizationAds.NuboMonetizationAdsPlacementKey.global)!.placementIdModels);
                Assert.Equal((NuboMonetizationAds.NuboMonetizationAdsPlatform.admob, "sim-admob-app"), (entry.platform, model.SDKs.admob!.app_id));
            }

            // The bound is in Unix seconds; a time missing from the reply would read as 0 and fail
            // it.
            Assert.True(Call<SyncTimeAPIOutput>(w, (s, f) => NuboClient.Client.SyncTime(s, f)).utc_time > 1_700_000_000);
            var purchases = new RavoRestoreIapModel();
            purchases.DailyDelivery["weekly_pack"] = new RavoStoreDelivery { DeliveryStartTime = 100, DeliveryEndTime = 700, RewardEachDay = 30, DeliveryName = "Weekly" };
            Call<LoadUserDataAPIOutput>(w, (s, f) => NuboClient.Client.UploadUserData(purchases, s, f));
            var data = Call<GetUserDataAPIOutput>(w, (s, f) => NuboClient.Client.GetUserData(s, f));
            Assert.Equal(30, data.DailyDelivery!["weekly_pack"]!.RewardEachDay);
            Assert.False(data.is_Purchase_NoAds);
        }

        // This world is not pointed at the server, so the user and the switch can only come from
        // the files the first world saved.
        using (var w = new ServerWorld(_dir, keepDataDir: true))
        {
            Assert.Equal(userId, NuboUserInfoCache.Instance.CurrentUser.user_id);
            Assert.False(NuboConfigCache.Instance.RemoteConfig.switchers_config!.subscribe_money_user_description_switcher!.enable);
        }

        Stop(app);
        // The new server opens the same database file. Its address is asked for again, since it
        // need not be the earlier one.
        app = StartServer();
        using (var w = new ServerWorld(_dir, keepDataDir: true).Point(DevServerApp.Addresses(app).Single()))
        {
            var again = Call<LoginAPOutput>(w, (s, f) => NuboClient.Client.Login(s, f));
            Assert.Equal(userId, again.user!.user_id);
            Assert.Equal(0, again.user.first_signup_user);
            Assert.Equal(1, new DevStore(Database).UserCount());
        }
        Stop(app);
    }

    [Fact]
    public void TheLaunchSignsInOnceThroughTheServerAndAgainWhenTheAttributionChanges()
    {
        var app = StartServer();
        using (var w = new ServerWorld(_dir, keepDataDir: true).WithShippedAssets().Point(DevServerApp.Addresses(app).Single()))
        {
            var heard = new List<string>();
            // Both listeners are added before the setup starts, so neither event can be missed.
            NuboAppLaunchControl.LoginSuccess += () => heard.Add("success");
            NuboAppLaunchControl.ReLoginSuccessOnChannelChanged += () => heard.Add("relogin");
            var scenes = new List<(string, bool)>();
            GameSetup.StartSetup();
            // Assigned after StartSetup but before Settle; this works because the main scene is
            // not entered until the world is settled.
            GameSetup.WillIntoMainScene = (scene, ok) => scenes.Add((scene, ok));
            w.Settle();

            var user = NuboUserInfoCache.Instance.CurrentUser;
            Assert.NotNull(user.user_id);
            Assert.True(NuboUserInfoCache.Instance.is_login);
            Assert.Equal(user.user_id, ZuEventSystem.ZuEventTracker.Instance.CommonData!.user_id);
            Assert.Equal(NuboDeviceCommonInfoFetcher.UmengChannelString(), user.custom_group);
            // The desktop's attribution stand-in reported the organic install it already held: no second sign-in.
            Assert.Equal(1, GameObject.FindObjectOfType<AppsFlyerTracker>()!.Reports);
            Assert.Equal(0, w.Logs.Count("will relogin"));
            Assert.Equal(new[] { "success" }, heard);
            Assert.Equal(new[] { (GameSetup.GameSceneName, true) }, scenes);

            // New attribution data makes the launch sign in again. That raises only the relogin
            // event, and the server finds the existing account instead of adding one, so the user
            // count stays at 1.
            NuboAppLaunchControl.simulateAppsflyerDataReceived();
            w.Settle();
            Assert.Equal(new[] { "success", "relogin" }, heard);
            Assert.Equal(user.user_id, NuboUserInfoCache.Instance.CurrentUser.user_id);
            Assert.Equal(1, new DevStore(Database).UserCount());
        }
        Stop(app);
    }

    [Fact]
    public async Task TheServerRecomputesTheSignatureOverTheBytesItReceived()
    {
        // Port 0 lets the system pick a free port, so the address can be read only once the server
        // has started.
        var app = DevServerApp.Build(new DevServerOptions { Port = 0, DatabasePath = Database, Salt = ServerWorld.Salt, RemoteConfigPath = RemoteConfig, LogRequests = false });
        await app.StartAsync();
        try
        {
            var address = DevServerApp.Addresses(app).Single();
            var body = Encoding.UTF8.GetBytes("{\"action\":\"sign_in\",\"user\":{\"name\":\"a\"}}");
            var key = RequestSignature.Of(body, ServerWorld.Salt);
            using var http = new HttpClient();
            async Task<int> Status(byte[] sent, string accessKey) =>
                (int)(await http.PostAsync(address + "/user/no_user_id?accesskey=" + accessKey, new ByteArrayContent(sent))).StatusCode;
            var changed = (byte[])body.Clone();
            // The body ends in a"}}, so the fourth byte from the end is the name's letter.
            // Changing it to b keeps the JSON valid, which leaves the signature as the only reason
            // to refuse it.
            changed[^4] = (byte)'b';
            Assert.Equal(200, await Status(body, key));
            Assert.Equal(401, await Status(changed, key));
            // The same digits in upper case are refused: the key is compared case-sensitively.
            Assert.Equal(401, await Status(body, key.ToUpperInvariant()));
            Assert.Equal(200, await Status(changed, RequestSignature.Of(changed, ServerWorld.Salt)));
            // A GET has no body to sign and is answered without an accesskey.
            Assert.Equal(200, (int)(await http.GetAsync(address + "/kvr/sync_time/no_user_id")).StatusCode);
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }
}
