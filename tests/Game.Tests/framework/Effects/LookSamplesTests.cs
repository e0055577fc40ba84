using Engine;
using Engine.Animation;
using Engine.Resources;
using GameUtil;

namespace Game.Tests.Framework.Effects;

/// <summary>The figures gallery builds every figure from the shipped bundle and plays each of its animations.</summary>
[Collection("Singletons")]
public sealed class LookSamplesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EveryFigurePlaysEachAnimationWithEverySpriteFound(int area)
    {
        var host = new HeadlessHost();
        host.Runtime.Services.Set(new ResourceStore(ShippedAssets.Root));
        var problems = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level < LogLevel.Warning) return;
            if (message.Contains("not found", StringComparison.Ordinal) || message.Contains("unreadable", StringComparison.Ordinal))
                lock (problems) problems.Add(message);
        }
        Log.ResetOnce();
        Log.AddSink(Sink);
        try
        {
            var root = LookSamples.FiguresGallery(area);
            host.Step(10);
            var figures = root.GetComponentsInChildren<SkeletonGraphic>();
            Assert.Equal(LookSamples.Figures.Count, figures.Select(f => f.SkeletonData!.Name).Distinct().Count());
            foreach (var f in figures)
            {
                Assert.True(f.IsValid);
                Assert.Equal(f.StartingAnimation, f.AnimationState!.CurrentAnimationName(0));
            }
            Assert.True(host.Renderer.Quads.Count > figures.Count * 2);
            lock (problems) Assert.True(problems.Count == 0, string.Join("\n", problems));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }
}
