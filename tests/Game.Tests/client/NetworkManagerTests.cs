/*
 * Checks how NetworkManager turns the outcome of an HTTP exchange into one callback, using a
 * loopback server that can answer, reset, stall or hang. Get and Post return a tag at once, and
 * the outcome waits in a queue until the world's Settle runs it on the main thread. That is why
 * tests assert an empty list straight after the call and look at the result after settling.
 * Failures arrive as a NetworkError made of a state, a code and a message, where the code is 0 if
 * no HTTP status was received.
 */
using System.Net;
using System.Net.Sockets;
using Game.Tests.Fixtures;
using NuboUnityNetwork;
using static Game.Tests.Fixtures.LoopbackServer;

namespace Game.Tests.Client;

public sealed class NetworkManagerTests
{
    /// <summary>
    /// Looked up by the names in Failures, so a case added there needs an entry here or the lookup
    /// throws.
    /// </summary>
    private static readonly Dictionary<string, Reply> Faults = new()
    {
        ["400"] = Reply.Status(400, "Bad Request", "no"),
        ["401"] = Reply.Status(401, "Unauthorized", "bad signature"),
        ["404"] = Reply.Status(404, "Not Found", "x"),
        ["500"] = Reply.Status(500, "Internal Server Error", ""),
        ["503"] = Reply.Status(503, "Service Unavailable", "busy"),
        ["302"] = Reply.Status(302, "Found", ""),
        ["late"] = Reply.AfterClientGaveUp("{}"),
        ["hang"] = Reply.Hang(),
    };

    /// <summary>
    /// For a refused status the message is the reason phrase, a colon and the body, so 503 with
    /// "busy" reads "Service Unavailable:busy". Both ways of leaving the client waiting end in the
    /// same time-out error with code 0.
    /// </summary>
    public static TheoryData<string, ErrorState, int, string> Failures => new()
    {
        { "400", ErrorState.Error, 400, "Bad Request:no" },
        { "401", ErrorState.Error, 401, "Unauthorized:bad signature" },
        { "404", ErrorState.Error, 404, "Not Found:x" },
        { "500", ErrorState.Error, 500, "Internal Server Error:" },
        { "503", ErrorState.Error, 503, "Service Unavailable:busy" },
        { "302", ErrorState.Error, 302, "Found:" },
        { "late", ErrorState.TimedOut, 0, "Processing the request Timed Out!" },
        { "hang", ErrorState.TimedOut, 0, "Processing the request Timed Out!" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFaultEndsInOneFailureOnTheMainThreadNeverInsideTheCall(string fault, ErrorState state, int code, string message)
    {
        using var server = new LoopbackServer(Faults[fault]);
        using var w = new ServerWorld { Held = () => server.Holding };
        var (successes, failures, offMain) = (0, new List<NetworkError>(), false);
        var tag = NetworkManager.Instance.Get(server.BaseAddress + "/kvr/sync_time/u", _ => successes++, e =>
        {
            // Accumulated with |= so that one callback on another thread is remembered whatever
            // follows it.
            offMain |= Environment.CurrentManagedThreadId != w.MainThreadId;
            failures.Add(e);
        });
        // Nothing may arrive inside the call itself, because the caller does not have its tag yet.
        // The tag counts as a request until the failure has been delivered.
        Assert.Empty(failures);
        Assert.True(NetworkManager.Instance.HasRequest(tag));
        w.Settle();
        Assert.Equal(0, successes);
        var error = Assert.Single(failures);
        Assert.False(offMain, fault);
        Assert.Equal(new NetworkError(state, code, message), error);
        Assert.False(NetworkManager.Instance.HasRequest(tag));
        // One request on the server also shows that a failure is not retried.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void AResetConnectionIsAnErrorWithoutAStatus()
    {
        using var server = new LoopbackServer(Reply.Reset());
        using var w = new ServerWorld();
        NetworkError? error = null;
        NetworkManager.Instance.Post(server.BaseAddress + "/user/u?accesskey=0", "{}", _ => Assert.Fail("no success"), e => error = e);
        w.Settle();
        Assert.Equal(ErrorState.Error, error!.Value.state);
        Assert.Equal(0, error.Value.code);
        // Just the prefix is pinned, since the rest describes the connection fault and may differ
        // between platforms.
        Assert.StartsWith("Request Finished with Error! ", error.Value.message, StringComparison.Ordinal);
        Assert.Equal("Req State:Error, Code:0, msg:" + error.Value.message, error.Value.ToString());
    }

    /// <summary>
    /// A 304 counts as a success here, whereas the 302 among the failures does not, so the line is
    /// not drawn simply at 300.
    /// </summary>
    [Theory]
    [InlineData(200, "hello", "hello")]
    [InlineData(204, "", "")]
    [InlineData(304, "", "")]
    public void SuccessStatusesHandOverTheReplyText(int status, string body, string text)
    {
        using var server = new LoopbackServer(Reply.Status(status, "Whatever", body));
        using var w = new ServerWorld();
        var texts = new List<string>();
        NetworkManager.Instance.Get(server.BaseAddress + "/x", texts.Add, e => Assert.Fail(e.ToString()));
        w.Settle();
        Assert.Equal(new[] { text }, texts);
        Assert.Equal(0, NetworkManager.Instance.RequestsInFlight);
    }

    /// <summary>
    /// The abort takes the tag out at once, but its failure callback still waits for Settle.
    /// Aborting a tag that does not exist has no effect, and the second request runs on to its own
    /// time-out.
    /// </summary>
    [Fact]
    public void TagsCountFromOneAndAnAbortedRequestFailsOnceWithAborted()
    {
        using var server = new LoopbackServer(Reply.Hang());
        using var w = new ServerWorld { Held = () => server.Holding };
        var (aborted, timedOut) = (new List<NetworkError>(), new List<NetworkError>());
        Assert.Equal("1", NetworkManager.Instance.Get(server.BaseAddress + "/a", _ => { }, aborted.Add));
        Assert.Equal("2", NetworkManager.Instance.Get(server.BaseAddress + "/b", _ => { }, timedOut.Add));
        NetworkManager.Instance.AbortRequest("1");
        NetworkManager.Instance.AbortRequest("unknown");
        Assert.False(NetworkManager.Instance.HasRequest("1"));
        w.Settle();
        // Each request's one outcome, in whichever order the two came back.
        Assert.Equal(new NetworkError(ErrorState.Aborted, 0, "Request Aborted!"), Assert.Single(aborted));
        Assert.Equal(ErrorState.TimedOut, Assert.Single(timedOut).state);
    }

    [Fact]
    public void ADisposedTransportAbortsWhatIsInFlightAndSendsNothingMore()
    {
        using var server = new LoopbackServer(Reply.Hang());
        using var w = new ServerWorld();
        var errors = new List<NetworkError>();
        NetworkManager.Instance.Get(server.BaseAddress + "/a", _ => { }, errors.Add);
        NetworkManager.Instance.Dispose();
        // A request made after Dispose does not throw; it is refused through its failure callback
        // and never reaches the server.
        NetworkManager.Instance.Get(server.BaseAddress + "/b", _ => Assert.Fail("no success"), errors.Add);
        Assert.Empty(errors);
        w.Settle();
        // The refusal is queued at once, the abort once the exchange has wound down: in whichever order, one each.
        Assert.Equal(2, errors.Count);
        Assert.Contains(new NetworkError(ErrorState.Aborted, 0, "Request Aborted!"), errors);
        Assert.Contains(new NetworkError(ErrorState.Error, 0, "Request Finished with Error! the transport is closed"), errors);
        Assert.DoesNotContain(server.Requests, r => r.Path == "/b");
        // A repeated Dispose has to be harmless.
        NetworkManager.Instance.Dispose();
    }

    [Fact]
    public void AConnectionThatIsNeverAcceptedEndsInAConnectTimeOut()
    {
        // A listener whose one-place backlog is taken: the kernel lets further connection attempts wait unanswered.
        using var listener = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back below.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        var fillers = Enumerable.Range(0, 3).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToList();
        // The attempts are not awaited, as those beyond the backlog may never complete.
        foreach (var f in fillers) f.ConnectAsync(IPAddress.Loopback, port);
        using var w = new ServerWorld();
        // Time-outs far longer than the test: the connect one falls due only as the test's clock passes it.
        NetworkManager.Instance.Limits = NetworkManager.Instance.Limits with { ConnectionTimeout = TimeSpan.FromHours(1), RequestTimeout = TimeSpan.FromHours(2) };
        NetworkError? error = null;
        NetworkManager.Instance.Get("http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/", _ => Assert.Fail("no success"), e => error = e);
        // One hour and a millisecond is past the connect limit of one hour but short of the
        // request limit of two, so the connect time-out is the one that can fire.
        w.TransportClock.Advance(TimeSpan.FromHours(1) + TimeSpan.FromMilliseconds(1));
        w.Settle();
        fillers.ForEach(f => f.Dispose());
        Assert.Equal(new NetworkError(ErrorState.ConnectionTimedOut, 0, "Connection Timed Out!"), error);
    }

    /// <summary>
    /// An unsupported scheme is reported like a network failure: Get returns normally, and the
    /// error comes with Settle instead of as an exception.
    /// </summary>
    [Fact]
    public void AnAddressThatIsNotHttpFailsThroughTheQueue()
    {
        using var w = new ServerWorld();
        var errors = new List<NetworkError>();
        NetworkManager.Instance.Get("file:///etc/passwd", _ => Assert.Fail("no success"), errors.Add);
        Assert.Empty(errors);
        w.Settle();
        Assert.Equal(ErrorState.Error, Assert.Single(errors).state);
    }
}
