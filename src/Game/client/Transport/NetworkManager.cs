using System.Net;
using System.Net.Sockets;
using System.Text;

namespace NuboUnityNetwork;

/// <summary>
/// The one transport of the game-server client: GET and POST over its own HTTP client, every request in flight kept by
/// tag, and exactly one outcome per request, delivered through the main-thread queue. Nothing here blocks the frame.
/// Disposed with the game's root: what is still in flight is aborted and its connections are closed.
/// </summary>
public sealed class NetworkManager : Singleton<NetworkManager>, IDisposable
{
    private readonly Dictionary<string, Pending> _HttpRequests = new(StringComparer.Ordinal);
    private readonly object _postedGate = new();

    // Outcomes that came back and wait in the main-thread queue, in the order they came; guarded by the gate.
    private readonly List<Arrived> _arrived = new();

    // Who waits for the outcomes to be handed over, and for how many still out; guarded by the gate.
    private readonly List<PostedWaiter> _postedWaiters = new();
    private Dictionary<string, string>? _HttpHeaders;
    private long lastRequestId;
    private NetworkLimits _limits = NetworkLimits.Default;
    private HttpClient? _client;
    // Clients a change of limits replaced: requests sent on them may still be out, so they are closed with the transport.
    private readonly List<HttpClient> _replaced = new();
    private int _unposted;
    private bool _disposed;

    /// <summary>This transport's time-outs and limits; a change applies to the requests sent after it.</summary>
    public NetworkLimits Limits
    {
        get => _limits;
        set
        {
            _limits = value ?? NetworkLimits.Default;
            if (_client != null) _replaced.Add(_client);
            _client = null;
        }
    }

    /// <summary>The clock the request and connect time-outs count on: the system's, unless a test gives one it moves by hand.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>How many requests are sent and not yet completed.</summary>
    public int RequestsInFlight => _HttpRequests.Count;

    /// <summary>How many requests sent have not yet handed their outcome to the main-thread queue.</summary>
    internal int Unposted
    {
        get
        {
            lock (_postedGate) return _unposted;
        }
    }

    /// <summary>Whether a request of the tag is in flight.</summary>
    public bool HasRequest(string tag) => _HttpRequests.ContainsKey(tag);

    /// <summary>Replaces the headers added to every later request; an absent map is ignored.</summary>
    public void ConfigHTTPHeader(IDictionary<string, string>? headers)
    {
        if (headers != null) _HttpHeaders = new Dictionary<string, string>(headers, StringComparer.Ordinal);
    }

    /// <summary>Sends a POST whose body is the UTF-8 bytes of the text; returns the request's tag.</summary>
    public string Post(string url, string body, OnSuccess? onSuccess, OnFail? onFail) =>
        Send(HttpMethod.Post, url, Encoding.UTF8.GetBytes(body ?? ""), Plain(onSuccess), onFail);

    /// <summary>Sends a GET without a body; returns the request's tag.</summary>
    public string Get(string url, OnSuccess? onSuccess, OnFail? onFail) => Send(HttpMethod.Get, url, null, Plain(onSuccess), onFail);

    /// <summary>Aborts the request of the tag, if it is in flight; its failure callback still runs, with Aborted.</summary>
    public void AbortRequest(string tag)
    {
        if (!_HttpRequests.Remove(tag, out var pending)) return;
        pending.Abort.Cancel();
    }

    /// <summary>Aborts every request in flight.</summary>
    public void AbortAll()
    {
        foreach (var tag in _HttpRequests.Keys.ToArray()) AbortRequest(tag);
        _HttpRequests.Clear();
    }

    /// <summary>Sends a request; the success callback also learns the HTTP status, for callers that read the text further.</summary>
    internal string Send(HttpMethod method, string url, byte[]? body, Action<string, int>? onSuccess, OnFail? onFail)
    {
        var tag = NextTag();
        if (_disposed) return Refuse(tag, new NetworkError(ErrorState.Error, 0, "Request Finished with Error! the transport is closed"), onFail);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Refuse(tag, new NetworkError(ErrorState.Error, 0, "Request Finished with Error! not an http or https address"), onFail);
        var request = new HttpRequestMessage(method, uri) { Content = new ByteArrayContent(body ?? []) };
        addHttpHeader(request);
        var pending = new Pending(tag, url, request, onSuccess, onFail);
        AddRequest(tag, pending);
        var queue = Runtime.Current.MainThread;
        var client = _client ??= MakeClient(_limits);
        var limits = _limits;
        var clock = Clock;
        // The connect time-out counts from the send, on the transport's clock; a connection the request opens reads it.
        // Not disposed here: a connection attempt may outlive the request that started it.
        request.Options.Set(ConnectDeadline, new CancellationTokenSource(limits.ConnectionTimeout, clock).Token);
        lock (_postedGate) _unposted++;
        // The whole exchange runs off the main thread; only its outcome comes back, through the queue.
        _ = Task.Run(() => Execute(client, limits, clock, pending, queue));
        Log.Debug("Did Send Request with tag: " + tag + " url: " + url);
        return tag;
    }

    /// <summary>Aborts what is in flight and closes the connections; later requests fail without being sent. Main thread only.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        AbortAll();
        _client?.Dispose();
        _client = null;
        foreach (var client in _replaced) client.Dispose();
        _replaced.Clear();
    }

    /// <summary>Fails a request that is never sent (the game is offline): the callback runs through the queue, never inside the call.</summary>
    internal string Refuse(NetworkError error, OnFail? onFail) => Refuse(NextTag(), error, onFail);

    /// <summary>
    /// Completes once every request sent, but the given number still out, has handed its outcome to the main-thread queue.
    /// Nothing here waits for it: the one who asks decides how long to.
    /// </summary>
    internal Task WhenPosted(int stillOut = 0)
    {
        lock (_postedGate)
        {
            if (_unposted <= stillOut) return Task.CompletedTask;
            var waiter = new PostedWaiter(stillOut);
            _postedWaiters.Add(waiter);
            return waiter.Done.Task;
        }
    }

    private string NextTag() => (++lastRequestId).ToString(CultureInfo.InvariantCulture);

    private string Refuse(string tag, NetworkError error, OnFail? onFail)
    {
        Runtime.Current.MainThread.Post(() => Fail(error, onFail));
        return tag;
    }

    private static Action<string, int>? Plain(OnSuccess? onSuccess) => onSuccess == null ? null : (text, _) => onSuccess(text);

    private static HttpClient MakeClient(NetworkLimits limits)
    {
        var handler = new SocketsHttpHandler
        {
            MaxConnectionsPerServer = Math.Max(1, limits.MaxConnectionPerServer),
            // The connect time-out is the transport's own, on its clock (the handler's would count on the system's).
            ConnectTimeout = Timeout.InfiniteTimeSpan,
            ConnectCallback = ConnectWithinDeadline,
            // A redirect would resend a signed body elsewhere or turn it into a GET; a 3xx reply is a failure instead.
            AllowAutoRedirect = false,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        // The request time-out is the transport's own, so it can be told apart from a connect time-out and an abort.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = limits.MaxReplyBytes };
    }

    private static readonly HttpRequestOptionsKey<CancellationToken> ConnectDeadline = new("RavoConnectDeadline");

    // Connects as the handler itself does, but gives up when the deadline of the request that asked for the connection passes.
    private static async ValueTask<Stream> ConnectWithinDeadline(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        context.InitialRequestMessage.Options.TryGetValue(ConnectDeadline, out var deadline);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, deadline);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, either.Token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested && !cancel.IsCancellationRequested)
        {
            socket.Dispose();
            throw new ConnectTimedOut();
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private sealed class ConnectTimedOut() : TimeoutException("no connection within the connect time-out");

    private void addHttpHeader(HttpRequestMessage request)
    {
        if (_HttpHeaders == null) return;
        foreach (var (name, value) in _HttpHeaders)
            if (!request.Headers.TryAddWithoutValidation(name, value)) request.Content!.Headers.TryAddWithoutValidation(name, value);
    }

    private void AddRequest(string tag, Pending pending)
    {
        if (_HttpRequests.ContainsKey(tag)) AbortRequest(tag);
        _HttpRequests[tag] = pending;
    }

    private void removeRequest(Pending pending)
    {
        if (_HttpRequests.TryGetValue(pending.Tag, out var held) && ReferenceEquals(held, pending)) _HttpRequests.Remove(pending.Tag);
    }

    private async Task Execute(HttpClient client, NetworkLimits limits, TimeProvider clock, Pending pending, MainThreadQueue queue)
    {
        Outcome outcome;
        using var timeout = new CancellationTokenSource(limits.RequestTimeout, clock);
        try
        {
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(pending.Abort.Token, timeout.Token);
            using var response = await client.SendAsync(pending.Request, HttpCompletionOption.ResponseContentRead, linked.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(linked.Token).ConfigureAwait(false);
            outcome = new Outcome(null, (int)response.StatusCode, response.ReasonPhrase ?? "", bytes, "");
        }
        catch (Exception e)
        {
            outcome = Classify(e, pending.Abort.IsCancellationRequested, timeout.IsCancellationRequested);
        }
        finally
        {
            pending.Request.Dispose();
        }
        var arrived = new Arrived(pending, outcome);
        lock (_postedGate) _arrived.Add(arrived);
        queue.Post(() => Deliver(arrived));
        lock (_postedGate)
        {
            _unposted--;
            _postedWaiters.RemoveAll(w => w.TryRelease(_unposted));
        }
    }

    /// <summary>
    /// Runs now, in the order they came, the outcomes that have come back but still wait in the main-thread queue, so a
    /// game that quits before its next frame still hears the answers it already has. Main thread only.
    /// </summary>
    internal void DeliverArrived()
    {
        while (true)
        {
            Arrived next;
            lock (_postedGate)
            {
                if (_arrived.Count == 0) return;
                next = _arrived[0];
            }
            Deliver(next);
        }
    }

    // Each outcome runs once: from its own place in the queue, or earlier from DeliverArrived.
    private void Deliver(Arrived arrived)
    {
        lock (_postedGate)
        {
            if (!_arrived.Remove(arrived)) return;
        }
        Complete(arrived.Pending, arrived.Outcome);
    }

    private static Outcome Classify(Exception e, bool aborted, bool timedOut)
    {
        if (aborted) return Outcome.Failed(ErrorState.Aborted, "Request Aborted!");
        if (timedOut) return Outcome.Failed(ErrorState.TimedOut, "Processing the request Timed Out!");
        // The connect time-out comes back wrapped by the handler.
        for (var inner = e; inner != null; inner = inner.InnerException)
            if (inner is ConnectTimedOut) return Outcome.Failed(ErrorState.ConnectionTimedOut, "Connection Timed Out!");
        return Outcome.Failed(ErrorState.Error, "Request Finished with Error! " + Describe(e));
    }

    private static string Describe(Exception e)
    {
        var inner = e;
        while (inner.InnerException != null) inner = inner.InnerException;
        return ReferenceEquals(inner, e) || inner.Message == e.Message ? e.Message : e.Message + " (" + inner.Message + ")";
    }

    private void Complete(Pending pending, Outcome outcome)
    {
        try
        {
            HandleTextCallback(pending, outcome);
        }
        finally
        {
            removeRequest(pending);
            pending.Abort.Dispose();
        }
    }

    private static void HandleTextCallback(Pending pending, Outcome outcome)
    {
        Log.Debug("Request Returned: " + pending.Url);
        if (outcome.State == null && outcome.Code is >= 200 and <= 299 or 304)
        {
            var text = outcome.Text;
            Log.Debug("Request Succeed: " + text);
            pending.OnSuccess?.Invoke(text, outcome.Code);
            return;
        }
        HandleFailRequest(pending, outcome);
    }

    private static void HandleFailRequest(Pending pending, Outcome outcome)
    {
        var responded = outcome.State == null;
        var code = responded ? outcome.Code : 0;
        var message = responded ? outcome.Reason + ":" + outcome.Text : outcome.Message;
        Fail(new NetworkError(outcome.State ?? ErrorState.Error, code, message), pending.OnFail);
    }

    private static void Fail(NetworkError error, OnFail? onFail)
    {
        // The text can carry the server's address, so it stays in the debug log.
        Log.Debug("!!!Caution!!! Network Fail. " + error);
        if (onFail != null) onFail(error);
        else Log.Debug("With null failCallback.");
    }

    private sealed class PostedWaiter(int stillOut)
    {
        // Continuations run elsewhere, never under the gate.
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool TryRelease(int unposted)
        {
            if (unposted > stillOut) return false;
            Done.TrySetResult();
            return true;
        }
    }

    private sealed class Arrived(Pending pending, Outcome outcome)
    {
        public Pending Pending { get; } = pending;

        public Outcome Outcome { get; } = outcome;
    }

    private sealed record Pending(string Tag, string Url, HttpRequestMessage Request, Action<string, int>? OnSuccess, OnFail? OnFail)
    {
        public CancellationTokenSource Abort { get; } = new();
    }

    private sealed record Outcome(ErrorState? State, int Code, string Reason, byte[]? Body, string Message)
    {
        public string Text => Body == null ? "" : Encoding.UTF8.GetString(Body.AsSpan(Body.AsSpan().StartsWith(Utf8Mark) ? 3 : 0));

        private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

        public static Outcome Failed(ErrorState state, string message) => new(state, 0, "", null, message);
    }
}
