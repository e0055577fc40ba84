using System.Diagnostics;
using Engine;

namespace Engine.Bench;

/// <summary>The cost of one headless engine frame for a scene of 1,000 live components with per-frame and fixed-step work.</summary>
public static class FrameBenchmark
{
    private sealed class Worker : Behaviour
    {
        public double Sum;

        protected internal override void Update() => Sum += Time.DeltaTime;

        protected internal override void FixedUpdate() => Sum += Time.FixedDeltaTime;
    }

    public static void Run()
    {
        var host = new HeadlessHost();
        var root = new GameObject("root");
        for (var i = 0; i < 1000; i++)
            new GameObject("w" + i, root.Transform).AddComponent<Worker>();
        // At 60 fps most frames run one fixed step (50 a second), some none.
        const float dt = 1f / 60f;
        for (var i = 0; i < 600; i++) host.Runtime.Tick(dt);

        const int frames = 2000;
        var samples = new double[21];
        for (var s = 0; s < samples.Length; s++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++) host.Runtime.Tick(dt);
            sw.Stop();
            samples[s] = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
        }
        Array.Sort(samples);
        var alloc = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) host.Runtime.Tick(dt);
        alloc = (GC.GetAllocatedBytesForCurrentThread() - alloc) / frames;
        Console.WriteLine($"frame: 1000 components, median {samples[samples.Length / 2]:F1} us per frame " +
                          $"(min {samples[0]:F1}, max {samples[^1]:F1}), {alloc} bytes allocated per frame");
    }
}
