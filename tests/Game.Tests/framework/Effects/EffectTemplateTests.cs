/*
 * Builds the registered particle templates on a bare canvas and follows them from first particle
 * to removal. The constructor sets the resource store on the host and then refills the template
 * registry, which is shared, so it is cleared before use and again in Dispose. The theory takes
 * its cases from EffectTemplates.Paths, so a newly listed path is tested without a change here.
 */
using Engine;
using Engine.Particles;
using Engine.Resources;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Framework.Effects;

/// <summary>The particle templates: each builds a playing burst that stops and removes itself, in real time.</summary>
public sealed class EffectTemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _canvas;

    public EffectTemplateTests()
    {
        _host.Runtime.Services.Set(new ResourceStore(ShippedAssets.Root));
        _canvas = GameObject.CreateUI("Canvas");
        _canvas.AddComponent<Canvas>();
        Templates.Clear();
        EffectTemplates.Register();
    }

    public void Dispose() => Templates.Clear();

    /// <summary>
    /// Pairs each path with time scales 1 and 0, giving two cases per template.
    /// </summary>
    public static TheoryData<string, float> PathsAndTimeScales()
    {
        var data = new TheoryData<string, float>();
        foreach (var path in EffectTemplates.Paths)
        {
            data.Add(path, 1f);
            data.Add(path, 0f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PathsAndTimeScales))]
    public void BurstsPlayThenRemoveThemselvesWithinTheirCycle(string path, float timeScale)
    {
        Assert.True(Templates.IsRegistered(path));
        _host.Runtime.Clock.TimeScale = timeScale; // a tutorial step holds the game; bursts still play
        var burst = Templates.Instantiate(path, _canvas.Transform);
        Assert.NotNull(burst);
        var emitter = burst!.GetComponent<ParticleEmitter>();
        Assert.NotNull(emitter);
        // A template whose sprite cannot be loaded from the shipped assets fails here.
        Assert.NotNull(emitter!.Sprite);
        // Two frames are enough for the first particles to appear and be drawn.
        _host.Step(2);
        Assert.True(emitter.ParticleCount > 0);
        Assert.NotEmpty(_host.Renderer.Quads);

        // Whoever plays a burst may take it away after its latest burst time plus its duration: it must be over by then.
        _host.RunFor(emitter.LatestBurstTime + emitter.Duration + 0.05f);
        // The burst destroys itself; nothing in the test removes it, and the 0.05 s added above
        // only allows for frame rounding.
        Assert.False(burst.IsAlive);
        Assert.Empty(_host.Renderer.Quads);
    }

    [Fact]
    public void CashBurstsCarryTheirContinentsCashAndTheVipBurstIsBigger()
    {
        for (var area = 0; area < EffectTemplates.AreaCount; area++)
        {
            // The path is built as prefix, effect name and area number, so a template is needed
            // for every area from 0 to AreaCount - 1.
            var plain = Templates.Instantiate(EffectTemplates.ParticlePath + EffectTemplates.CashExplosion + area, _canvas.Transform)!;
            var vip = Templates.Instantiate(EffectTemplates.ParticlePath + EffectTemplates.VipCashExplosion + area, _canvas.Transform)!;
            var coins = plain.GetComponent<ParticleEmitter>()!;
            Assert.Equal("rv_icon_cash" + area, coins.Sprite!.Name);
            // Size is compared by the particle count summed over the bursts, not by scale.
            Assert.True(vip.GetComponent<ParticleEmitter>()!.Bursts.Sum(b => b.Count) > coins.Bursts.Sum(b => b.Count));
        }
    }
}
