/*
 * Tests particle emitters on a canvas by counting live particles and reading the quads the
 * headless renderer received. Make builds an emitter and CashBurst gives it a common setup; tests
 * then step the host at its default of 60 frames a second. Lifetimes, burst times and run lengths
 * are chosen together, so expected counts depend on no random value.
 */
using Engine.Particles;
using Engine.UI;

namespace Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so a current runtime exists when the
    /// canvas is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly GameObject _canvas;

    public ParticleEmitterTests()
    {
        _canvas = GameObject.CreateUI("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    private ParticleEmitter Make(Action<ParticleEmitter> setup, string name = "Burst")
    {
        // Created inactive so that setup finishes before the emitter first becomes active;
        // otherwise it could start with default settings.
        var go = GameObject.CreateUI(name, _canvas.Transform, active: false);
        var e = go.AddComponent<ParticleEmitter>();
        setup(e);
        go.SetActive(true);
        return e;
    }

    /// <summary>
    /// Fifteen particles in two bursts. The shortest life is 0.6 s, so none has expired in tests
    /// that look before then. The fixed seed makes the random ranges repeatable.
    /// </summary>
    private static void CashBurst(ParticleEmitter e)
    {
        e.Duration = 0.5f;
        e.StartLifetime = new FloatRange(0.6f, 0.8f);
        e.StartSpeed = new FloatRange(100f, 300f);
        e.Bursts.Add(new ParticleBurst(0f, 10));
        e.Bursts.Add(new ParticleBurst(0.2f, 5));
        e.Seed = 7;
    }

    [Fact]
    public void BurstsEmitTheirCountsAtTheirTimes()
    {
        var e = Make(CashBurst);
        _host.Step(6); // 0.1 s
        Assert.Equal(10, e.ParticleCount);
        _host.Step(12); // 0.3 s
        Assert.Equal(15, e.ParticleCount);
        // One quad per particle, as nothing else on this canvas draws.
        Assert.Equal(15, _host.Renderer.Quads.Count);
        Assert.Equal(0.2f, e.LatestBurstTime);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameWay()
    {
        var a = Make(CashBurst, "A");
        var b = Make(CashBurst, "B");
        _host.Step(10);
        var quads = _host.Renderer.Quads;
        Assert.Equal(20, quads.Count);
        // At 10 frames just the first burst is out, so quads 0 to 9 belong to A and 10 to 19 to B.
        // Matching corners show that neither emitter draws random numbers from the other's
        // sequence.
        for (var i = 0; i < 10; i++) Assert.Equal(quads[i].BL, quads[i + 10].BL);

        var c = Make(e =>
        {
            CashBurst(e);
            e.Seed = 8;
        }, "C");
        _host.Step(10);
        Assert.NotEqual(_host.Renderer.Quads[0].BL, _host.Renderer.Quads[20].BL);
        Assert.True(a.IsRunning && b.IsRunning && c.IsRunning);
    }

    [Fact]
    public void StopsAfterTheCycleAndLastParticleThenDestroysItsObject()
    {
        var e = Make(x =>
        {
            CashBurst(x);
            x.StopAction = ParticleStopAction.Destroy;
        });
        // Past the 0.5 s cycle, but the burst at 0.2 s lives until at least 0.8 s.
        _host.RunFor(0.6);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsRunning); // particles still alive
        Assert.True(e.GameObject.IsAlive);
        _host.RunFor(0.7); // 0.2 s burst + 0.8 s longest life has passed
        Assert.False(e.IsRunning);
        Assert.False(e.GameObject.IsAlive);
    }

    [Fact]
    public void LoopingRepeatsBurstsUntilStopped()
    {
        var e = Make(x =>
        {
            x.Duration = 0.25f;
            x.Looping = true;
            // A life of 10 s outlasts the test, so the count is the total emitted: four cycles of
            // three particles make 12.
            x.StartLifetime = FloatRange.Constant(10f);
            x.Bursts.Add(new ParticleBurst(0f, 3));
        });
        _host.RunFor(0.9); // cycles start at 0, 0.25, 0.5 and 0.75 s
        Assert.Equal(12, e.ParticleCount);
        e.Stop();
        // A plain stop ends emission but keeps live particles; another half second would otherwise
        // have added two cycles.
        _host.RunFor(0.5);
        Assert.Equal(12, e.ParticleCount);
        e.Stop(clear: true);
        Assert.False(e.IsPlaying);
        Assert.True(e.GameObject.IsAlive); // no stop action
    }

    [Fact]
    public void ScaledTimeFreezesItUnlessUnscaled()
    {
        var frozen = Make(CashBurst, "Frozen");
        var free = Make(x =>
        {
            CashBurst(x);
            x.UseUnscaledTime = true;
        }, "Free");
        _host.Runtime.Clock.TimeScale = 0f;
        _host.Step(30);
        // Even the burst at time 0 is held back while the emitter's time does not advance.
        Assert.Equal(0, frozen.ParticleCount);
        // 30 frames are 0.5 s, past both bursts and short of the shortest life.
        Assert.Equal(15, free.ParticleCount);
    }

    [Fact]
    public void GravityPullsParticlesDownAndSpeedScalesTheSimulation()
    {
        var falling = Make(x =>
        {
            x.Bursts.Add(new ParticleBurst(0f, 1));
            x.StartSpeed = FloatRange.Constant(0f);
            x.Gravity = 1000f;
            x.SimulationSpeed = 2f;
        });
        _host.Step(30); // 0.5 s real, 1 s simulated: v = -1000, y about -500
        var q = _host.Renderer.Quads.Single();
        // The middle of the quad's left edge, measured from the emitter, so the canvas position
        // drops out.
        var centreY = (q.BL.Y + q.TL.Y) / 2f - falling.RectTransform.Position.Y;
        // Half of 1000 × 1² is 500 downwards; the margin of 20 covers the error of moving in
        // separate steps.
        Assert.InRange(centreY, -520f, -480f);
    }

    [Fact]
    public void SortingOrderDrawsItAboveAHigherPopupLayer()
    {
        var popup = GameObject.CreateUI("Popup60");
        popup.AddComponent<Canvas>().SortingOrder = 60;
        // With no sprite set, the panel's quad has no texture, which tells it apart from the
        // particles.
        GameObject.CreateUI("Panel", popup.Transform).AddComponent<Image>();
        var e = Make(x =>
        {
            x.Bursts.Add(new ParticleBurst(0f, 2));
            x.Sprite = new Engine.Rendering.Sprite("rv_star", new Engine.Rendering.Texture("star.png", 8, 8), new Rect(0, 0, 8, 8));
            // One above the popup's 60. The order has to come from the emitter, because its own
            // canvas was given none.
            x.SortingOrder = 61;
        });
        _host.Step(2);
        var quads = _host.Renderer.Quads;
        Assert.Equal(3, quads.Count);
        Assert.Null(quads[0].Texture); // the panel first, then the particles on top
        Assert.NotNull(quads[1].Texture);
        Assert.NotNull(quads[2].Texture);
        Assert.Equal(61, e.SortingOrder);
        Assert.False(e.RaycastTarget);
    }
}
