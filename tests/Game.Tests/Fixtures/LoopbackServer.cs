using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Fixtures;

/// <summary>
/// A scripted HTTP server on a loopback port: it records every request it receives (method, target, headers, the body's
/// bytes) and answers each with the next scripted reply or fault, one connection per request.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<Reply> _script = new();
    private readonly ConcurrentQueue<Received> _received = new();
    private readonly ConcurrentDictionary<Received, byte> _holding = new(ReferenceEqualityComparer.Instance);
    private readonly Task _accepting;
    private int _open;
    private int _mostOpen;

    public LoopbackServer(Reply? always = null)
    {
        Always = always;
        _listener.Start();
        _accepting = Task.Run(AcceptAll);
    }

    /// <summary>The base address, "http://127.0.0.1:port".</summary>
    public string BaseAddress => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture);

    /// <summary>The reply for every request once the script is used up.</summary>
    public Reply? Always { get; set; }

    /// <summary>Chooses the reply of a request from what it carries, before the script; null leaves it to the script.</summary>
    public Func<Received, Reply?>? Respond { get; set; }

    /// <summary>Every request received so far, in order.</summary>
    public IReadOnlyList<Received> Requests => _received.ToList();

    /// <summary>The requests whose reply holds back until the client gives up (a hang, a late reply), while it does.</summary>
    public IEnumerable<object> Holding => _holding.Keys;

    /// <summary>The most requests the server held open at one time.</summary>
    public int MostOpenAtOnce => Volatile.Read(ref _mostOpen);

    /// <summary>Adds replies for the next requests, in order.</summary>
    public LoopbackServer Then(params Reply[] replies)
    {
        foreach (var r in replies) _script.Enqueue(r);
        return this;
    }

    private async Task AcceptAll()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptSocketAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(socket));
        }
    }

    private async Task Serve(Socket socket)
    {
        var open = Interlocked.Increment(ref _open);
        InterlockedMax(ref _mostOpen, open);
        try
        {
            using var stream = new NetworkStream(socket, ownsSocket: false);
            var request = await Read(stream);
            if (request == null) return;
            _received.Enqueue(request);
            var reply = Respond?.Invoke(request) ?? (_script.TryDequeue(out var next) ? next : Always ?? Reply.Status(200, "OK", ""));
            if (reply.HoldsBack) _holding[request] = 0;
            try
            {
                await reply.Send(socket, stream, _stop.Token);
            }
            finally
            {
                _holding.TryRemove(request, out _);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            Interlocked.Decrement(ref _open);
            socket.Dispose();
        }
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen)
        {
        }
    }

    private static async Task<Received?> Read(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0) return null;
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l, CultureInfo.InvariantCulture) : 0;
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return new Received(first[0], first[1], headers, body);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _accepting.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    /// <summary>One request as the server received it.</summary>
    public sealed record Received(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string Path => Target.Split('?')[0];

        public string Query => Target.Contains('?') ? Target[(Target.IndexOf('?') + 1)..] : "";

        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    /// <summary>What the server does with one request.</summary>
    public abstract record Reply
    {
        public abstract Task Send(Socket socket, NetworkStream stream, CancellationToken stop);

        /// <summary>True for a reply that comes only once the client has given up, if at all.</summary>
        public virtual bool HoldsBack => false;

        /// <summary>A complete response with a status, reason phrase and body.</summary>
        public static Reply Status(int code, string reason, string body) => new StatusReply(code, reason, body);

        /// <summary>Waits until the client gives up (closes the connection), then answers: a reply that comes past the time-out.</summary>
        public static Reply AfterClientGaveUp(string body) => new LateReply(body);

        /// <summary>Holds the reply back until the gate opens.</summary>
        public static Reply After(Task gate, Reply then) => new GatedReply(gate, then);

        /// <summary>Never answers while the server lives.</summary>
        public static Reply Hang() => new HangReply();

        /// <summary>Resets the connection without a response.</summary>
        public static Reply Reset() => new ResetReply();
    }

    private sealed record StatusReply(int Code, string Reason, string Body) : Reply
    {
        public override async Task Send(Socket socket, NetworkStream stream, CancellationToken stop)
        {
            var bytes = Encoding.UTF8.GetBytes(Body);
            var bodyless = Code is 204 or 304;
            var head = "HTTP/1.1 " + Code.ToString(CultureInfo.InvariantCulture) + " " + Reason + "\r\nConnection: close\r\n" +
                       (bodyless ? "" : "Content-Type: application/json\r\nContent-Length: " + bytes.Length.ToString(CultureInfo.InvariantCulture) + "\r\n") + "\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
            if (!bodyless) await stream.WriteAsync(bytes, stop);
            await stream.FlushAsync(stop);
            socket.Shutdown(SocketShutdown.Send);
        }
    }

    private sealed record LateReply(string Body) : Reply
    {
        public override bool HoldsBack => true;

        public override async Task Send(Socket socket, NetworkStream stream, CancellationToken stop)
        {
            var sink = new byte[256];
            while (await stream.ReadAsync(sink, stop) > 0)
            {
            }
            await new StatusReply(200, "OK", Body).Send(socket, stream, stop);
        }
    }

    private sealed record GatedReply(Task Gate, Reply Then) : Reply
    {
        public override async Task Send(Socket socket, NetworkStream stream, CancellationToken stop)
        {
            await Gate.WaitAsync(stop);
            await Then.Send(socket, stream, stop);
        }
    }

    private sealed record HangReply : Reply
    {
        public override bool HoldsBack => true;

        public override Task Send(Socket socket, NetworkStream stream, CancellationToken stop) => Task.Delay(Timeout.Infinite, stop);
    }

    private sealed record ResetReply : Reply
    {
        public override Task Send(Socket socket, NetworkStream stream, CancellationToken stop)
        {
            socket.LingerState = new LingerOption(true, 0);
            socket.Close();
            return Task.CompletedTask;
        }
    }
}
