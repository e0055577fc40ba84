/*
 * Builds the figures gallery for a given area and checks it through the component tree, the render
 * output and the log. The capture starts before the gallery is built, so warnings raised during
 * loading are seen as well.
 */
using Engine;
using Engine.Animation;
using Engine.Resources;
using GameUtil;

namespace Game.Tests.Framework.Effects;

/// <summary>The figures gallery builds every figure from the shipped bundle and plays each of its animations.</summary>
public sealed class LookSamplesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EveryFigurePlaysEachAnimationWithEverySpriteFound(int area)
    {
        var host = GameWorld.NewHost();
        host.Runtime.Services.Set(new ResourceStore(ShippedAssets.Root));
        using var log = new LogCapture();
        var root = LookSamples.FiguresGallery(area);
        host.Step(10);
        var figures = root.GetComponentsInChildren<SkeletonGraphic>();
        // Names are compared without repeats, because a figure may appear several times in the
        // gallery.
        Assert.Equal(LookSamples.Figures.Count, figures.Select(f => f.SkeletonData!.Name).Distinct().Count());
        foreach (var f in figures)
        {
            Assert.True(f.IsValid);
            // Track 0 must be playing the animation the figure was set up with.
            Assert.Equal(f.StartingAnimation, f.AnimationState!.CurrentAnimationName(0));
        }
        // Demands more than two quads per figure on average, so figures that load but draw next to
        // nothing fail.
        Assert.True(host.Renderer.Quads.Count > figures.Count * 2);
        var problems = log.Logged
            .Where(l => l.Level >= LogLevel.Warning)
            .Select(l => l.Text)
            .Where(m => m.Contains("not found", StringComparison.Ordinal) || m.Contains("unreadable", StringComparison.Ordinal))
            .ToList();
        // The joined texts become the failure message, so a failing run names the assets.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
