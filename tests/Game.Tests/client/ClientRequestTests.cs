/*
 * Drives the static client against a loopback HTTP server and checks both the requests that arrive
 * and the callback or cache change that follows. A typical test gives the server its canned
 * replies, points a ServerWorld at the server's address, sends with the Success and Fail of an
 * Outcomes recorder, and calls Settle before it looks at any result. The client, the user cache
 * and the settings are reached through statics, so each test creates its ServerWorld before
 * touching them. Expected signatures are computed here with the test's own MD5 code, not with the
 * client's.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using GameUtil;
using NuboClient;
using NuboUnityNetwork;
using static Game.Tests.Fixtures.LoopbackServer;

namespace Game.Tests.Client;

public sealed class ClientRequestTests
{
    /// <summary>
    /// The hex must be lower case: SignatureOver hashes this text again for the salt, so upper-case
    /// digits would give a different signature and not merely a different spelling.
    /// </summary>
    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    // The server's side of the check: over the bytes received, followed by md5hex(salt).
    private static string SignatureOver(byte[] body, string salt) =>
        Md5(body.Concat(Encoding.UTF8.GetBytes(Md5(Encoding.UTF8.GetBytes(salt)))).ToArray());

    /// <summary>
    /// Follows one upload from call to wire. The signature is checked over the raw bytes received,
    /// because parsing and rewriting the JSON could change spacing or escapes and with them the
    /// hash.
    /// </summary>
    [Fact]
    public void APostIsSignedOverTheExactBytesSentAndCarriesTheCommonMembersAndHeaders()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var got = new ServerWorld.Outcomes<LoadUserDataAPIOutput>(w);
        // The body's timestamp is compared for exact equality below, so this relies on the world's
        // clock standing still between this read and the stamping of the request.
        var sentAt = new DateTimeOffset(w.Host.WallClock.UtcNow).ToUnixTimeMilliseconds();
        NuboClient.Client.UploadUserData(new RavoModel.RavoRestoreIapModel(), got.Success, got.Fail);
        w.Settle();
        got.OnlySuccess();
        var post = Assert.Single(server.Requests);
        Assert.Equal("POST", post.Method);
        // With nobody signed in, the path ends in no_user_id; once the cache holds a user, the id
        // goes into the path, as in the update test with /user/u7.
        Assert.Equal("/kvr/user/upload_user_data/no_user_id", post.Path);
        Assert.Matches("^accesskey=[0-9a-f]{32}$", post.Query);
        // The range skips the ten characters of the parameter name and leaves the 32 digits.
        Assert.Equal(SignatureOver(post.Body, ServerWorld.Salt), post.Query["accesskey=".Length..]);
        using var body = JsonDocument.Parse(post.Body);
        Assert.Equal("test_RavoMarket", body.RootElement.GetProperty("client_name").GetString());
        Assert.Equal(Game.GameInfo.Version, body.RootElement.GetProperty("client_version").GetString());
        Assert.Equal(sentAt, body.RootElement.GetProperty("timestamp").GetInt64());
        Assert.Equal(JsonValueKind.Object, body.RootElement.GetProperty("data").GetProperty("DailyDelivery").ValueKind);
        Assert.StartsWith("application/json", post.Headers["Content-Type"], StringComparison.Ordinal);
        Assert.Equal("test_RavoMarket", post.Headers["Client-Name"]);
        Assert.Equal(Game.GameInfo.Version, post.Headers["Client-Version"]);
    }

    [Fact]
    public void TheSignatureIsThirtyTwoLowerHexDigitsAndOneChangedByteChangesIt()
    {
        // No request is made in this test, so nothing has to listen at this address.
        using var w = new ServerWorld().Point("http://127.0.0.1:1");
        var body = "{\"action\":\"sign_in\"}";
        var signature = NetworkExtensions.MD5EncrptWithSand(body);
        Assert.Matches("^[0-9a-f]{32}$", signature);
        Assert.Equal(SignatureOver(Encoding.UTF8.GetBytes(body), ServerWorld.Salt), signature);
        // The two bodies differ in one letter, sign_in against sign_on, so they have equal length
        // and only the content can change the result.
        Assert.NotEqual(signature, NetworkExtensions.MD5EncrptWithSand("{\"action\":\"sign_on\"}"));
        // This is the widely published MD5 of "abc". It ties the unsalted hash to a value that
        // does not come from the Md5 helper above.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", NetworkExtensions.NuboCalculateMD5Hash("abc"));
    }

    [Fact]
    public void AGetSendsNoBodyNoSignatureAndEscapesItsQueryValues()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        // The event id holds an ampersand and an equals sign on purpose: unescaped, it would end
        // early and add a second sub_event_id. Escaped, they arrive as %26 and %3D, and the space
        // as %20, not a plus.
        NuboClient.Client.FetchLeaderBoardInfo("week 1&sub_event_id=x", null, null, "a/b?c");
        NuboClient.Client.FetchLeaderBoardInfo("e", null, null);
        w.Settle();
        // Each request is found by its query, so the test does not depend on which of the two
        // arrives first.
        var first = server.Requests.Single(r => r.Query.StartsWith("event_id=week", StringComparison.Ordinal));
        Assert.Equal("GET", first.Method);
        Assert.Equal("/kvr/game_event/leader_board/no_user_id", first.Path);
        Assert.Equal("event_id=week%201%26sub_event_id%3Dx&sub_event_id=a%2Fb%3Fc", first.Query);
        Assert.Empty(first.Body);
        // Matching the whole query shows that an omitted sub event adds no parameter at all, not
        // even an empty one.
        Assert.Equal("event_id=e", server.Requests.Single(r => r.Query == "event_id=e").Query);
    }

    /// <summary>
    /// The rows fail in different ways: broken syntax, text where a number belongs, a fraction
    /// where a whole number belongs, a null that parses but gives no model, and no content. The
    /// HTTP status stays 200 in the error, so a caller has to look at the state and not the code to
    /// see the failure.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"utc_time\":\"soon\"}")]
    [InlineData("{\"utc_time\":1.5}")]
    [InlineData("null")]
    [InlineData("")]
    public void AReplyThatIsNotTheModelGoesToTheFailurePathWithItsStatus(string reply)
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", reply));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var got = new ServerWorld.Outcomes<SyncTimeAPIOutput>(w);
        NuboClient.Client.SyncTime(got.Success, got.Fail);
        w.Settle();
        var error = got.OnlyFailure();
        Assert.Equal(ErrorState.Error, error.state);
        Assert.Equal(200, error.code);
    }

    [Fact]
    public void AnUnreadableSignInReplyReachesNoCache()
    {
        // Only coins is of the wrong type. The user_id is readable, so a client that applied the
        // reply member by member would leave "u1" in the cache; the checks cover both the cache in
        // memory and the saved setting.
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{\"user\":{\"user_id\":\"u1\",\"coins\":\"many\"}}"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var got = new ServerWorld.Outcomes<LoginAPOutput>(w);
        NuboClient.Client.Login(got.Success, got.Fail);
        w.Settle();
        got.OnlyFailure();
        Assert.Null(NuboUserInfoCache.Instance.CurrentUser.user_id);
        Assert.False(GameSettings.Store.HasKey(NuboUserInfoCache.UNITY_LOCAL_SAVED_USER_INFO_KEY));
    }

    /// <summary>
    /// The counterpart of the empty row in the theory above: an empty body fails SyncTime, yet
    /// counts as success for this reply type, which has nothing to fill.
    /// </summary>
    [Fact]
    public void AnEmptyReplyIsASuccessForTheUploadWhoseReplyHasNoMembers()
    {
        using var server = new LoopbackServer(Reply.Status(204, "No Content", ""));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var got = new ServerWorld.Outcomes<LoadUserDataAPIOutput>(w);
        NuboClient.Client.UploadUserData(new RavoModel.RavoRestoreIapModel(), got.Success, got.Fail);
        w.Settle();
        got.OnlySuccess();
    }

    [Fact]
    public void AUserUpdateChangesTheCacheOnlyWithTheRepliedUser()
    {
        // The replies are served in order, so the first update meets the 500 and the second the
        // 200.
        using var server = new LoopbackServer().Then(
            Reply.Status(500, "Internal Server Error", ""),
            Reply.Status(200, "OK", "{\"user\":{\"user_id\":\"u7\",\"user_name\":\"Ann\",\"email\":\"a@b\"}}"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var cache = NuboUserInfoCache.Instance;
        // The cached user supplies the id for the request path, and the name "Old" makes it
        // visible if the cache were changed before the server had agreed.
        cache.ReloadUser(new NuboUser { user_id = "u7", user_name = "Old" }, -1);
        var got = new ServerWorld.Outcomes<UpdateCurrentUserAPIOutput>(w);
        NuboClient.Client.UpdateCurrentUserInfo("Ann", "a@b", got.Success, got.Fail);
        w.Settle();
        // Checked before the second send, because both calls report to the same recorder.
        got.OnlyFailure();
        Assert.Equal("Old", cache.CurrentUser.user_name);
        NuboClient.Client.UpdateCurrentUserInfo("Ann", "a@b", got.Success, got.Fail);
        w.Settle();
        Assert.Equal("Ann", cache.CurrentUser.user_name);
        Assert.Contains("\"user_name\":\"Ann\"", GameSettings.GetString(NuboUserInfoCache.UNITY_LOCAL_SAVED_USER_INFO_KEY), StringComparison.Ordinal);
        Assert.Equal("/user/u7", server.Requests[1].Path);
        Assert.Contains("\"action\":\"update_user\"", server.Requests[1].BodyText, StringComparison.Ordinal);
    }

    [Fact]
    public void OfflineEveryOperationFailsThroughTheQueueAndTheLogSaysSoOnce()
    {
        using var w = new ServerWorld().Point(null);
        NuboClient.Client.SetClientName("test_RavoMarket");
        Assert.True(NuboClient.Client.IsOffline);
        var sync = new ServerWorld.Outcomes<SyncTimeAPIOutput>(w);
        var login = new ServerWorld.Outcomes<LoginAPOutput>(w);
        NuboClient.Client.SyncTime(sync.Success, sync.Fail);
        NuboClient.Client.Login(login.Success, login.Fail);
        // Right after the calls nothing has been reported: even an offline failure is delivered
        // later, through the queue, and never inside the call that caused it.
        Assert.Equal(0, sync.Count + login.Count);
        w.Settle();
        Assert.Equal(NetworkError.Offline, sync.OnlyFailure());
        Assert.Equal(NetworkError.Offline, login.OnlyFailure());
        // Two operations failed but one line is logged.
        Assert.Equal(1, w.Logs.Count("NuboClient: offline"));
    }

    [Theory]
    [InlineData("http://127.0.0.1:8010/", true, "http://127.0.0.1:8010")]
    [InlineData("https://game.invalid", true, "https://game.invalid")]
    [InlineData("http://127.0.0.1:8010/api", true, "")]
    [InlineData("http://127.0.0.1:8010?x=1", true, "")]
    [InlineData("ftp://127.0.0.1", true, "")]
    [InlineData("http://game.invalid", false, "")]
    [InlineData("https://game.invalid:8443", false, "https://game.invalid:8443")]
    public void OnlyABareBaseAddressIsTakenAndProductionMustBeHttps(string setting, bool debugBuild, string used)
    {
        using var w = new ServerWorld();
        Game.GameRoot.Current.Seams.ServerDebugBuild = debugBuild;
        // The build kind decides which setting is read, so the address must go under the matching
        // key, and before the client name is set.
        GameSettings.Store.SetString(debugBuild ? NuboAPIBaseHelper.DevelopmentKey : NuboAPIBaseHelper.ProductionKey, setting);
        GameSettings.Store.SetString(NuboAPIBaseHelper.SaltKey, ServerWorld.Salt);
        NuboClient.Client.SetClientName("test_RavoMarket");
        Assert.Equal(used, NuboAPIBaseHelper.apiDomain);
        Assert.Equal(used.Length == 0, NuboClient.Client.IsOffline);
    }

    [Fact]
    public void TheSaltAndTheAddressesNeverReachTheLog()
    {
        // The 503 sends both calls down the failure path, and the null callbacks show that a
        // failure with no listener is tolerated.
        using var server = new LoopbackServer(Reply.Status(503, "Service Unavailable", ""));
        using var w = new ServerWorld().Point(server.BaseAddress);
        NuboClient.Client.Login(null, null);
        NuboClient.Client.SyncTime(null, null);
        w.Settle();
        Assert.DoesNotContain(w.Logs.Lines, l => l.Contains(ServerWorld.Salt, StringComparison.Ordinal) || l.Contains(server.BaseAddress, StringComparison.Ordinal)
                                                 || l.Contains("accesskey", StringComparison.Ordinal));
    }

    /// <summary>
    /// The world is neither pointed at a server nor given a client name. SyncTime then throws at
    /// the call itself, while Login reports through its failure callback after Settle; the message
    /// is compared as exact text.
    /// </summary>
    [Fact]
    public void ARequestBeforeTheClientNameIsSetIsRefusedAndASignInGetsItsFailurePath()
    {
        using var w = new ServerWorld();
        Assert.Throws<InvalidOperationException>(() => NuboClient.Client.SyncTime(null, null));
        var login = new ServerWorld.Outcomes<LoginAPOutput>(w);
        NuboClient.Client.Login(login.Success, login.Fail);
        w.Settle();
        Assert.Equal("NuboNewwork: Client Name must be configured", login.OnlyFailure().message);
    }
}
