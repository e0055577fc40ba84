using System.Diagnostics.Tracing;

namespace Engine.Bench;

/// <summary>
/// Samples what a stretch of frames allocates through the runtime's allocation events (one about every 100 KB):
/// the types seen most, so a benchmark can say what still allocates.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const int AllocationTick = 10;
    private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);
    private bool _on;

    public static string? Sample(Action work)
    {
        using var sampler = new AllocationSampler();
        lock (sampler._bytes) sampler._on = true;
        work();
        Thread.Sleep(500); // the events arrive on their own thread, a little later
        lock (sampler._bytes)
        {
            sampler._on = false;
            if (sampler._bytes.Count == 0) return null;
            return string.Join(", ", sampler._bytes.OrderByDescending(kv => kv.Value).Take(12).Select(kv => $"{kv.Key} ~{kv.Value / 1024} KB"));
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTick || e.Payload == null || e.PayloadNames == null) return;
        var type = e.PayloadNames.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a], System.Globalization.CultureInfo.InvariantCulture) : 100_000L;
        lock (_bytes)
        {
            if (!_on) return;
            _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
        }
    }
}
