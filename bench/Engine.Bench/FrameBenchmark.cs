using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Bench;

/// <summary>The cost of one headless engine frame: 1,000 live components with per-frame and fixed-step work, then a screen of UI with layout and tweens.</summary>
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
        Measure(host, "1000 components");

        // A screen of UI: a canvas with a vertical list of 40 rows (an image and a text each) and 40 endless
        // tweens on the rows' scale, the way decorative loops run on a menu.
        host = new HeadlessHost();
        var canvas = GameObject.CreateUI("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var list = GameObject.CreateUI("list", canvas.Transform);
        list.RectTransform.Stretch();
        list.AddComponent<VerticalLayoutGroup>();
        for (var i = 0; i < 40; i++)
        {
            var row = GameObject.CreateUI("row" + i, list.Transform);
            row.AddComponent<Image>();
            var label = GameObject.CreateUI("label", row.Transform);
            label.AddComponent<Text>().Value = "row " + i;
            row.Transform.TweenScale(new Vector3(1.05f, 1.05f, 1f), 0.8f).SetLoops(-1, LoopType.Yoyo).SetTarget(row.Transform);
        }
        Measure(host, "UI of 40 rows with 40 endless tweens");
        var renderer = new NullRenderer();
        var canvases = CanvasSystem.For(host.Runtime);
        Measure(host, "the same UI, drawn", () => canvases.Draw(renderer));
    }

    private static void Measure(HeadlessHost host, string scene, Action? draw = null)
    {
        // At 60 fps most frames run one fixed step (50 a second), some none.
        const float dt = 1f / 60f;
        for (var i = 0; i < 600; i++) Frame(host, dt, draw);

        const int frames = 2000;
        var samples = new double[21];
        for (var s = 0; s < samples.Length; s++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++) Frame(host, dt, draw);
            sw.Stop();
            samples[s] = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
        }
        Array.Sort(samples);
        var alloc = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) Frame(host, dt, draw);
        alloc = (GC.GetAllocatedBytesForCurrentThread() - alloc) / frames;
        Console.WriteLine($"frame: {scene}, median {samples[samples.Length / 2]:F1} us per frame " +
                          $"(min {samples[0]:F1}, max {samples[^1]:F1}), {alloc} bytes allocated per frame");
    }

    private static void Frame(HeadlessHost host, float dt, Action? draw)
    {
        host.Runtime.Tick(dt);
        draw?.Invoke();
    }
}
