using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>Outcomes set in advance, per network: each load or show takes the next one of its kind, and draws when none is left.</summary>
public sealed class SimulatedAdScript
{
    private readonly Dictionary<NuboMonetizationAdsPlatform, Queue<SimulatedAdOutcome>> _loads = new();
    private readonly Dictionary<NuboMonetizationAdsPlatform, Queue<SimulatedAdOutcome>> _shows = new();

    /// <summary>Queues the outcomes of the network's next loads (Fill, NoFill) or shows (the others), in order.</summary>
    public void Then(NuboMonetizationAdsPlatform platform, params SimulatedAdOutcome[] outcomes)
    {
        foreach (var outcome in outcomes)
        {
            var table = outcome is SimulatedAdOutcome.Fill or SimulatedAdOutcome.NoFill ? _loads : _shows;
            if (!table.TryGetValue(platform, out var queue)) table[platform] = queue = new Queue<SimulatedAdOutcome>();
            queue.Enqueue(outcome);
        }
    }

    /// <summary>Forgets every queued outcome.</summary>
    public void Clear()
    {
        _loads.Clear();
        _shows.Clear();
    }

    public SimulatedAdOutcome? NextLoad(NuboMonetizationAdsPlatform platform) => Next(_loads, platform);

    public SimulatedAdOutcome? NextShow(NuboMonetizationAdsPlatform platform) => Next(_shows, platform);

    /// <summary>The network's next show outcome, left queued; null when none is.</summary>
    public SimulatedAdOutcome? PeekShow(NuboMonetizationAdsPlatform platform) =>
        _shows.TryGetValue(platform, out var queue) && queue.Count > 0 ? queue.Peek() : null;

    private static SimulatedAdOutcome? Next(Dictionary<NuboMonetizationAdsPlatform, Queue<SimulatedAdOutcome>> table, NuboMonetizationAdsPlatform platform) =>
        table.TryGetValue(platform, out var queue) && queue.Count > 0 ? queue.Dequeue() : null;
}
