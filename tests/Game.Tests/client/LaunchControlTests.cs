/*
 * Plays launch and sign-in against a loopback HTTP server and checks where the outcome lands: the
 * user cache, the saved settings, the event tracker, the launch events and the log. A test scripts
 * the server's replies, builds a world pointed at it, subscribes through Listening and calls
 * StartLaunch. Report then feeds in an attribution category, and a category that differs from the
 * held one causes a second sign-in. Callbacks are driven by the world's Step and Settle, so
 * assertions come after those calls. The code under test is reached through singletons and static
 * events, so the world has to exist before they are used.
 */
using System.Globalization;
using GameUtil;
using NuboClient;
using NuboUnityNetwork;
using ZuEventSystem;

namespace Game.Tests.Client;

public sealed class LaunchControlTests
{
    /// <summary>
    /// The values are pasted into the JSON unescaped, so an id, ut or country with a quote or
    /// backslash would break the reply. The number is formatted with the invariant culture to keep
    /// the text the same on every machine.
    /// </summary>
    private static LoopbackServer.Reply SignedIn(string id, string ut = "n", int first = 0, string country = "DE") =>
        LoopbackServer.Reply.Status(200, "OK",
            "{\"user\":{\"user_id\":\"" + id + "\",\"ut\":\"" + ut + "\",\"first_signup_user\":" + first.ToString(CultureInfo.InvariantCulture) +
            ",\"country_code\":\"" + country + "\"},\"remote_config\":null,\"utc_time\":1700000000}");

    /// <summary>
    /// Has to run before StartLaunch, or the first outcome goes unheard. The three events share one
    /// list, so a test can check their order as well as their number. The common data set here is
    /// the object that later sign-ins fill in.
    /// </summary>
    private static (List<string> Heard, ServerWorld World) Listening(ServerWorld w)
    {
        var heard = new List<string>();
        NuboAppLaunchControl.LoginSuccess += () => heard.Add("success");
        NuboAppLaunchControl.LoginFailed += () => heard.Add("failed");
        NuboAppLaunchControl.ReLoginSuccessOnChannelChanged += () => heard.Add("relogin");
        ZuEventTracker.Instance.ConfigCommonData(new ZuEventBaseData());
        return (heard, w);
    }

    private static void Report(string category) =>
        AppsFlyerDataManager.Instance.onConversionDataReceived("{\"af_status\":\"" + category + "\"}");

    [Fact]
    public void AnOlderReSignInReplyThatLandsLastLeavesTheNewerUserInTheCaches()
    {
        var gate = new TaskCompletionSource();
        // The request carrying Non-organic is answered with "old" once the gate opens; null for
        // the others leaves them to the scripted replies, "first" and then "new".
        using var server = new LoopbackServer { Respond = r => r.BodyText.Contains("Non-organic", StringComparison.Ordinal) ? LoopbackServer.Reply.After(gate.Task, SignedIn("old")) : null };
        server.Then(SignedIn("first"), SignedIn("new"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        // The held request must outlive the steps below; if it timed out first, there would be no
        // late reply to test.
        NetworkManager.Instance.Limits = NetworkLimits.Default;
        var (heard, _) = Listening(w);
        NuboAppLaunchControl.StartLaunch(null);
        w.Settle();
        Assert.Equal("first", NuboUserInfoCache.Instance.CurrentUser.user_id);

        // Each change of category signs in again with the category of its moment; the first reply is held back.
        Report("Non-organic");
        w.Step();
        Report("Organic");
        w.Step();
        // One request may stay out, the held one. The wait therefore ends when the newer reply has
        // been posted, and the Step after it delivers that reply.
        Assert.True(NetworkManager.Instance.WaitUntilPosted(TimeSpan.FromSeconds(20), stillOut: 1));
        w.Step();
        Assert.Equal("new", NuboUserInfoCache.Instance.CurrentUser.user_id);
        gate.SetResult();
        w.Settle();

        Assert.Equal(3, server.Requests.Count);
        Assert.Equal("new", NuboUserInfoCache.Instance.CurrentUser.user_id);
        Assert.Contains("\"user_id\":\"new\"", GameSettings.GetString(NuboUserInfoCache.UNITY_LOCAL_SAVED_USER_INFO_KEY), StringComparison.Ordinal);
        Assert.Equal("new", ZuEventTracker.Instance.CommonData!.user_id);
        // Three sign-ins give three events: the late reply still announces a re-sign-in although
        // its user is dropped.
        Assert.Equal(new[] { "success", "relogin", "relogin" }, heard);
        Assert.Equal(1, w.Logs.Count("an older sign-in reply came after a newer one"));
    }

    [Fact]
    public void EverySuccessfulSignInGivesTheEventTrackerTheUserAndItsCountry()
    {
        using var server = new LoopbackServer();
        server.Then(SignedIn("u1", country: "FR"), SignedIn("u1", country: "BE"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var (heard, _) = Listening(w);
        NuboAppLaunchControl.StartLaunch(null);
        w.Settle();
        // The reference is taken before the second sign-in, so the later check for BE also proves
        // that this same object is updated in place.
        var data = ZuEventTracker.Instance.CommonData!;
        Assert.Equal(("u1", "FR"), (data.user_id, data.country_code));
        Report("Non-organic");
        w.Settle();
        Assert.Equal(("u1", "BE"), (data.user_id, data.country_code));
        Assert.Equal(new[] { "success", "relogin" }, heard);
        Assert.Contains("\"category\":\"Non-organic\"", server.Requests[1].BodyText, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second reply carries 0 for the first sign-up mark, yet the user in memory keeps the 1
    /// from the first reply while the saved text holds the 0. The change of ut from n to m is what
    /// produces the single launch event.
    /// </summary>
    [Fact]
    public void AReSignInOfAFirstRegisteredPlayerKeepsItsFirstSignUpMarkAndTellsTheUserModeChange()
    {
        using var server = new LoopbackServer();
        server.Then(SignedIn("u1", ut: "n", first: 1), SignedIn("u1", ut: "m", first: 0));
        using var w = new ServerWorld().Point(server.BaseAddress);
        Listening(w);
        var launchEvents = new List<string>();
        Nubo3LaunchEventHelper.Instance.EventLogger = (e, p, v) => launchEvents.Add(e + " " + p + " " + v);
        NuboAppLaunchControl.StartLaunch(null);
        w.Settle();
        Report("Non-organic");
        w.Settle();

        Assert.Equal(1, NuboUserInfoCache.Instance.CurrentUser.first_signup_user);
        Assert.Equal("m", NuboUserInfoCache.Instance.CurrentUser.ut);
        Assert.Contains("\"first_signup_user\":0", GameSettings.GetString(NuboUserInfoCache.UNITY_LOCAL_SAVED_USER_INFO_KEY), StringComparison.Ordinal);
        Assert.Equal(new[] { "appsflyer user_mode_change n->m" }, launchEvents);
    }

    /// <summary>
    /// The second StartLaunch and the report of the category already held must add no request.
    /// Since 503 is the server's standing reply, a retry during Run would show up as a second
    /// request and a second "failed".
    /// </summary>
    [Fact]
    public void ReportingTheHeldCategorySignsInOnceAndAFailedSignInIsNotRetried()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply.Status(503, "Service Unavailable", ""));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var (heard, _) = Listening(w);
        NuboAppLaunchControl.StartLaunch(null);
        NuboAppLaunchControl.StartLaunch(null);
        Report("Organic");
        w.Settle();
        w.Run(30);
        w.Settle();
        Assert.Single(server.Requests);
        Assert.Equal(new[] { "failed" }, heard);
    }

    [Fact]
    public void AFailedReSignInOnlySaysSo()
    {
        // The scripted reply is used first, so the launch succeeds and the standing 500 meets the
        // re-sign-in. That failure goes to the log without raising LoginFailed, and the earlier
        // user stays.
        using var server = new LoopbackServer(LoopbackServer.Reply.Status(500, "Internal Server Error", ""));
        server.Then(SignedIn("u1"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var (heard, _) = Listening(w);
        NuboAppLaunchControl.StartLaunch(null);
        w.Settle();
        Report("Non-organic");
        w.Settle();
        Assert.Equal(new[] { "success" }, heard);
        Assert.Equal("u1", NuboUserInfoCache.Instance.CurrentUser.user_id);
        Assert.Equal(1, w.Logs.Count("Relogin Fail: "));
    }

    [Fact]
    public void TheTrackerIsStartedWithTheAttributionKeyAndNoSavedUserName()
    {
        using var w = new ServerWorld();
        AppsFlyerDataManager.Instance.ConfigureAppsFlyer("key1", "ios1");
        var tracker = new Recorder();
        NuboAppLaunchControl.StartLaunch(tracker);
        // Checked without a Settle in between, so StartLaunch has to call the tracker before it
        // returns.
        Assert.Equal(new[] { ("key1", "ios1", "") }, tracker.Calls);
    }

    private sealed class Recorder : IAppTracker
    {
        public List<(string, string, string)> Calls { get; } = new();

        public void StartTrack(string key, string iOSAppid, string custom_user_id) => Calls.Add((key, iOSAppid, custom_user_id));
    }
}
