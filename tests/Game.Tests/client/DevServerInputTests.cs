/*
 * Checks how the development server and its store handle malformed input, failing steps and heavy
 * parallel load. Before each test InitializeAsync starts a server on a fresh database; requests go
 * through Signed for signed bodies or Upload for encrypted event batches. Results are then read
 * from the database file through a separate DevStore, so what is checked is what was committed and
 * not only what was answered. The tests of atomic steps use a DevStore directly, on files of their
 * own.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using DevServer;
using Microsoft.AspNetCore.Builder;

namespace Game.Tests.Client;

/// <summary>The development server against input the game's models do not allow, and under load, over real HTTP on loopback.</summary>
[LongRunning]
public sealed class DevServerInputTests : IAsyncLifetime
{
    /// <summary>
    /// Server and Upload must share this key. Its 16 ASCII characters give 16 bytes, which selects
    /// AES-128.
    /// </summary>
    private const string EventKey = "0123456789abcdef";
    private const string Behaviour = "/v2/in-app-behavior";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new();
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before the test method runs.
    /// </summary>
    private WebApplication _app = null!;
    private string _address = "";

    private string Database => Path.Combine(_dir, "devserver.db");

    public async Task InitializeAsync()
    {
        _app = DevServerApp.Build(new DevServerOptions
        {
            Port = 0, DatabasePath = Database, Salt = ServerWorld.Salt, RemoteConfigPath = DevServerRun.RemoteConfig, LogRequests = false, EventKey = EventKey,
        });
        await _app.StartAsync();
        _address = DevServerApp.Addresses(_app).Single();
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        // The server is stopped and disposed before the directory is deleted, so that it no longer
        // holds the database file open.
        await _app.StopAsync();
        await _app.DisposeAsync();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    /// <summary>
    /// Signs exactly the bytes it sends, whatever they contain. A malformed body therefore passes
    /// the signature check and reaches the parser, so a refusal is about the content and gives 400
    /// rather than 401.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Body)> Signed(string path, string json)
    {
        var body = Encoding.UTF8.GetBytes(json);
        using var reply = await _http.PostAsync(_address + path + "?accesskey=" + RequestSignature.Of(body, ServerWorld.Salt), new ByteArrayContent(body));
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    // An upload as the game's collector client makes it: the batch's JSON encrypted under "data".
    private async Task<HttpStatusCode> Upload(string batchJson, string? outer = null)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(EventKey);
        // ECB uses no initialization vector, so the ciphertext is all that has to travel; Base64
        // makes it fit in a JSON string.
        var data = Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(batchJson), PaddingMode.PKCS7));
        // A JsonObject cannot hold one name twice, so a test that needs a repeated "data" passes
        // the outer JSON as a text template.
        var body = outer?.Replace("{data}", data) ?? new JsonObject { ["data"] = data }.ToJsonString();
        using var reply = await _http.PostAsync(_address + Behaviour, new StringContent(body, Encoding.UTF8, "application/json"));
        return reply.StatusCode;
    }

    /// <summary>
    /// Built by joining text, not by a serializer, so that tests can put in events that are
    /// malformed or not objects at all.
    /// </summary>
    private static string Batch(string session, params string[] events) => "{\"session\":\"" + session + "\",\"events\":[" + string.Join(",", events) + "]}";

    private static string Event(int id) => "{\"event_name\":\"quest_finish\",\"custom_local_event_id\":" + id + "}";

    private async Task<string> SignIn()
    {
        var (status, body) = await Signed("/user/no_user_id", "{\"action\":\"sign_in\",\"user\":{\"name\":\"a\"}}");
        Assert.Equal(HttpStatusCode.OK, status);
        return (string)JsonNode.Parse(body)!["user"]!["user_id"]!;
    }

    /// <summary>
    /// The rows repeat a member at the top level, repeat one inside a nested object, or cut the
    /// JSON short. Routes without {uid} are used as they stand.
    /// </summary>
    [Theory]
    [InlineData("/user/no_user_id", "{\"action\":\"sign_in\",\"action\":\"sign_in\",\"user\":{}}")]
    [InlineData("/user/no_user_id", "{\"action\":\"sign_in\",\"user\":{\"name\":\"a\",\"name\":\"b\"}}")]
    [InlineData("/user/no_user_id", "{\"action\":\"sign_in\",")]
    [InlineData("/bonus/video_bonus/{uid}", "{\"game_reward\":5,\"game_reward\":7}")]
    [InlineData("/bonus/video_bonus/{uid}", "{\"game_reward\":5")]
    public async Task ASignedBodyThatIsNotJsonOrNamesAMemberTwiceIsABadRequestAndChangesNothing(string route, string json)
    {
        var uid = await SignIn();
        Assert.Equal(HttpStatusCode.BadRequest, (await Signed(route.Replace("{uid}", uid), json)).Status);
        var store = new DevStore(Database);
        // The one user is the one SignIn created, so the refused sign-ins added none. Coins of "0"
        // show that neither the 5 nor the 7 of the repeated reward was applied.
        Assert.Equal(1, store.UserCount());
        Assert.Equal("0", store.User(uid)!["coins"]!.ToJsonString());
    }

    /// <summary>
    /// Where a bad second event follows Event(1), the first is valid on its own, so a server that
    /// stored events as it read them would leave it in the ledger. The other rows repeat a member
    /// in the batch, in an event or in the outer object.
    /// </summary>
    public static TheoryData<string, string?> RefusedBatches => new()
    {
        { Batch("s", Event(1), "{\"event_name\":\"no id\"}"), null },
        { Batch("s", Event(1), "{\"event_name\":\"text id\",\"custom_local_event_id\":\"2\"}"), null },
        { Batch("s", Event(1), "{\"event_name\":\"fraction\",\"custom_local_event_id\":2.5}"), null },
        { Batch("s", Event(1), "{\"event_name\":\"nothing\",\"custom_local_event_id\":null}"), null },
        { Batch("s", Event(1), "7"), null },
        { Batch("s", Event(1), "[" + Event(2) + "]"), null },
        { Batch("s", Event(1), "\"an event\""), null },
        { "{\"session\":\"s\",\"session\":\"t\",\"events\":[" + Event(1) + "]}", null },
        { Batch("s", "{\"event_name\":\"twice\",\"custom_local_event_id\":1,\"custom_local_event_id\":2}"), null },
        { Batch("s", Event(1)), "{\"data\":\"{data}\",\"data\":\"{data}\"}" },
    };

    [Theory]
    [MemberData(nameof(RefusedBatches))]
    public async Task ABatchTheEventModelDoesNotAllowIsRefusedWholeAndNothingOfItIsKept(string batch, string? outer)
    {
        Assert.Equal(HttpStatusCode.BadRequest, await Upload(batch, outer));
        Assert.Empty(new DevStore(Database).Ledger());

        // Sends id 1 again in the same session, now in a good batch. It is stored, so the refused
        // batch did not use up the id.
        Assert.Equal(HttpStatusCode.OK, await Upload(Batch("s", Event(1), Event(2))));
        Assert.Equal(new long[] { 1, 2 }, new DevStore(Database).Ledger().Select(e => e.LocalId));
    }

    [Theory]
    [InlineData("\"1\"", false)]
    [InlineData("1.5", false)]
    [InlineData("true", false)]
    [InlineData("{}", false)]
    [InlineData("1", true)]
    [InlineData("0", true)]
    public async Task TheVipStateIsTakenOnlyAsAWholeNumber(string vip, bool taken)
    {
        // The name is sent in the same update as the VIP state, so a refusal must hold back both.
        // For 1.5 the answer is 400, vip_user stays 0 and the name stays unset. For 0 the stored
        // value equals the starting one, and only the name "b" shows that the update was applied.
        var uid = await SignIn();
        var (status, _) = await Signed("/user/" + uid, "{\"action\":\"update_user\",\"user\":{\"user_name\":\"b\",\"vip_user\":" + vip + "}}");

        Assert.Equal(taken ? HttpStatusCode.OK : HttpStatusCode.BadRequest, status);
        var user = new DevStore(Database).User(uid)!;
        Assert.Equal(taken ? JsonNode.Parse(vip)!.ToJsonString() : "0", user["vip_user"]!.ToJsonString());
        Assert.Equal(taken ? "\"b\"" : "null", user["user_name"]?.ToJsonString() ?? "null");
    }

    /// <summary>
    /// Runs 200 steps in parallel on one store and makes every third one fail.
    /// </summary>
    [Fact]
    public async Task AStepThatFailsKeepsNothingOfItselfAndTheStepsCommittedBesideItStay()
    {
        using var store = new DevStore(Path.Combine(_dir, "steps.db"));
        JsonObject User(string id) => new() { ["user_id"] = id, ["coins"] = 1 };
        var steps = Enumerable.Range(0, 200).Select(i => Task.Run(() =>
        {
            // The filter accepts only this step's own message; an exception from another step or
            // from the store escapes and fails the test.
            try
            {
                return store.Atomically(() =>
                {
                    store.SaveUser(User("u" + i));
                    // Thrown after the save, so there is a written user to take back.
                    if (i % 3 == 0) throw new InvalidOperationException("step " + i);
                    return true;
                });
            }
            catch (InvalidOperationException e) when (e.Message == "step " + i)
            {
                return false;
            }
        })).ToArray();
        var kept = await Task.WhenAll(steps);

        // WhenAll returns the results in task order, so position i belongs to step i.
        Assert.Equal(Enumerable.Range(0, 200).Select(i => i % 3 != 0), kept);
        // The multiples of 3 from 0 to 198 are 67 steps, and 200 - 67 = 133.
        Assert.Equal(133, store.UserCount());
        Assert.Null(store.User("u3"));
        Assert.NotNull(store.User("u4"));
    }

    [Fact]
    public async Task BonusesSentTogetherAllAddUpInTheAnswersAndTheFile()
    {
        var uid = await SignIn();
        // The answers arrive on many threads and in no fixed order, hence a concurrent bag here
        // and a sort before the comparison. Two bonuses that started from the same total would
        // show up as a repeated value.
        var coins = new System.Collections.Concurrent.ConcurrentBag<long>();
        await Parallel.ForEachAsync(Enumerable.Range(1, 300), new ParallelOptions { MaxDegreeOfParallelism = 50 }, async (_, _) =>
        {
            var (status, body) = await Signed("/bonus/video_bonus/" + uid, "{\"game_reward\":2}");
            Assert.Equal(HttpStatusCode.OK, status);
            coins.Add((long)JsonNode.Parse(body)!["user"]!["coins"]!);
        });

        // Each answer tells the coins after its own bonus: every total from 2 to 600 once.
        Assert.Equal(Enumerable.Range(1, 300).Select(i => 2L * i), coins.Order());
        Assert.Equal("600", new DevStore(Database).User(uid)!["coins"]!.ToJsonString());
        // One more bonus of 1 must continue from 600, so the running server and the file agree on
        // the total.
        var (_, last) = await Signed("/bonus/video_bonus/" + uid, "{\"game_reward\":1}");
        Assert.Equal(601, (long)JsonNode.Parse(last)!["user"]!["coins"]!);
    }

    [Fact]
    public void AStepThatFailsAfterChangingAUserLeavesTheRecordAsCommittedForTheStepsAfterIt()
    {
        using var store = new DevStore(Path.Combine(_dir, "undo.db"));
        store.SaveUser(new JsonObject { ["user_id"] = "u", ["coins"] = 1 });
        // The step changes the user object in place, saves it and reads back 99, then throws.
        // Afterwards 1 must be seen inside a new step, outside any step, and by a second store
        // opened on the same file, so neither memory nor disk may keep the 99.
        Assert.Throws<InvalidOperationException>(() => store.Atomically<int>(() =>
        {
            var user = store.User("u")!;
            user["coins"] = 99;
            store.SaveUser(user);
            Assert.Equal("99", store.User("u")!["coins"]!.ToJsonString());
            throw new InvalidOperationException("undone");
        }));

        Assert.Equal("1", store.Atomically(() => store.User("u")!["coins"]!.ToJsonString()));
        Assert.Equal("1", store.User("u")!["coins"]!.ToJsonString());
        Assert.Equal("1", new DevStore(Path.Combine(_dir, "undo.db")).User("u")!["coins"]!.ToJsonString());
    }

    [Fact]
    public void AStepReadsTheScoreItWroteBeforeItsCommit()
    {
        using var store = new DevStore(Path.Combine(_dir, "scores.db"));
        // The first read happens inside the step and must see the uncommitted write; the second,
        // after the commit, must give the same pair.
        var seen = store.Atomically(() =>
        {
            store.SaveScore("u", "e", "", "100", "0");
            return store.Score("u", "e", "");
        });

        Assert.Equal(("100", "0"), seen);
        Assert.Equal(("100", "0"), store.Score("u", "e", ""));
    }

    [Fact]
    public async Task FourThousandRequestsAHundredAtATimeStoreEveryRowOnceInASoundFile()
    {
        var failures = 0;
        // Even numbers sign in and odd numbers upload one event, which makes 2000 of each. Every
        // event has its own id, so a ledger row with more than one copy would mean that a request
        // was stored twice.
        await Parallel.ForEachAsync(Enumerable.Range(1, 4000), new ParallelOptions { MaxDegreeOfParallelism = 100 }, async (i, _) =>
        {
            var ok = i % 2 == 0
                ? (await Signed("/user/no_user_id", "{\"action\":\"sign_in\",\"user\":{\"name\":\"p" + i + "\"}}")).Status == HttpStatusCode.OK
                : await Upload(Batch("load", Event(i))) == HttpStatusCode.OK;
            // Up to 100 of these bodies run at once, so a plain increment could lose counts.
            if (!ok) Interlocked.Increment(ref failures);
        });

        Assert.Equal(0, failures);
        var store = new DevStore(Database);
        Assert.Equal(2000, store.UserCount());
        var ledger = store.Ledger();
        Assert.Equal(2000, ledger.Count);
        Assert.All(ledger, e => Assert.Equal(1, e.Copies));
        Assert.Equal("ok", store.IntegrityCheck());
    }
}
