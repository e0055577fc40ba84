using System.Diagnostics;
using RavoController;
using RavoModel;
using RavoView;

namespace Engine.Bench;

/// <summary>The cost of one 60 fps frame of a full market: 30 floors, every station managed, the most customers, in steady state.</summary>
public static class WorldBenchmark
{
    public static void Run()
    {
        var host = new HeadlessHost(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        BenchGame.Start(host.Runtime);
        var ready = false;
        RavoGameDataController.Instance.Init(() => ready = true);
        // The start-up takes a few frames of its own (tables, player records, the market's art).
        for (var i = 0; i < 40 && !ready; i++) host.RunFor(0.25f, 0.25f);
        if (!ready)
        {
            Console.WriteLine("world: the player state did not load");
            return;
        }
        WorldSamples.PrepareState(30, managers: true, goods: true);
        var checkout = RavoUserDataController.Instance.GetUserData()!.CustomerDataModel.CustomerData;
        checkout.CustomersNum = Math.Max(checkout.CustomersNum, 5);
        var scene = BenchGame.BuildMarket();

        const float dt = 1f / 60f;
        // Long enough for every station to be deep in its managed cycle.
        for (var i = 0; i < 60 * 60; i++) host.Runtime.Tick(dt);

        const int frames = 600;
        var samples = new double[21];
        for (var s = 0; s < samples.Length; s++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++) host.Runtime.Tick(dt);
            sw.Stop();
            samples[s] = sw.Elapsed.TotalMilliseconds / frames;
        }
        Array.Sort(samples);
        // A minute of frames, so the autosave falls in it once and is counted apart.
        var alloc = FrameAllocations.Measure(() => host.Runtime.Tick(dt), 60 * 60, BenchGame.SaveFolder);
        var sampled = alloc.SteadyPerFrame > 0 ? AllocationSampler.Sample(() =>
        {
            for (var i = 0; i < 60 * 60 * 5; i++) host.Runtime.Tick(dt);
        }) : null;
        // The same frames with the scene drawn into the recording renderer (what a backend is handed).
        var drawn = new double[11];
        for (var s = 0; s < drawn.Length; s++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < frames / 4; i++)
            {
                host.Runtime.Tick(dt);
                host.Draw();
            }
            sw.Stop();
            drawn[s] = sw.Elapsed.TotalMilliseconds / (frames / 4);
        }
        Array.Sort(drawn);
        var working = scene.Floors.Sum(f => f.mWorkersList.Count(w => w.IsWorking));
        Console.WriteLine($"world: {scene.Floors.Count} floor views, {scene.CustomerView.mCustomersList.Count} customers, {working} workers busy; " +
                          $"median {samples[samples.Length / 2]:F3} ms per frame (min {samples[0]:F3}, max {samples[^1]:F3}), {alloc}; " +
                          $"with drawing {drawn[drawn.Length / 2]:F3} ms per frame");
        if (sampled != null) Console.WriteLine("world: still allocating, by type (sampled): " + sampled);
    }
}
