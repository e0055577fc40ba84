using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Engine.Bench;

/// <summary>
/// Counts the methods the runtime compiles on the main thread while a benchmark runs, by the frame they were compiled
/// in, through the runtime's own events (which arrive later, on a thread of their own, stamped with the time and the
/// system's id of the thread that compiled); so a benchmark can say which frames waited for the compiler. Linux only.
/// </summary>
internal sealed partial class JitWatch : EventListener
{
    private const int MethodLoadVerbose = 143;
    private const long JitKeyword = 0x10;
    private readonly object _gate = new();
    private readonly List<(DateTime At, string Method)> _compiled = new();
    private readonly List<DateTime> _frameStarts = new();
    private readonly long _mainThread = gettid();

    /// <summary>Call as each frame starts on the main thread.</summary>
    public void FrameStarts() => _frameStarts.Add(DateTime.UtcNow);

    /// <summary>The methods compiled on the main thread in a frame (by its number from 0), "Namespace.Type::Method".</summary>
    public IReadOnlyList<string> CompiledIn(int frame)
    {
        Thread.Sleep(500); // the last events arrive a little later
        if (frame < 0 || frame >= _frameStarts.Count) return Array.Empty<string>();
        var from = _frameStarts[frame];
        var to = frame + 1 < _frameStarts.Count ? _frameStarts[frame + 1] : DateTime.MaxValue;
        lock (_gate) return _compiled.Where(c => c.At >= from && c.At < to).Select(c => c.Method).ToArray();
    }

    [LibraryImport("libc")]
    private static partial int gettid();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != MethodLoadVerbose || e.Payload == null || e.PayloadNames == null || e.OSThreadId != _mainThread) return;
        var ns = e.PayloadNames.IndexOf("MethodNamespace") is var n and >= 0 ? e.Payload[n] as string : null;
        var name = e.PayloadNames.IndexOf("MethodName") is var m and >= 0 ? e.Payload[m] as string : null;
        lock (_gate) _compiled.Add((e.TimeStamp.ToUniversalTime(), ns + "::" + name));
    }
}
