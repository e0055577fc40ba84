/*
 * Exercises the flying cash icons and the particle bursts of CashAnimController against a game
 * state, a top window and a label. The flying icons are children of the guide window, where Icons
 * counts them, and the label's text is the visible record of their landings. Tests start an
 * animation, step the host in frames of 10 ms and compare the label, the icon count and the
 * completion callback. Several of them set the time scale to 0 to show that the animation runs on
 * real time.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.UI;
using GameUtil;
using L = GameUtil.RavoWindowOrderInLayerDataHelper;

namespace Game.Tests.Framework.Effects;

public sealed class CashFlyTests : IDisposable
{
    /// <summary>
    /// Frames of 10 ms, which the spawn timing below depends on.
    /// </summary>
    private const float Dt = 1f / 100f;

    private readonly StateWorld _world = new();
    private readonly Engine.UI.Text _label;
    private readonly GameObject _target;

    public CashFlyTests()
    {
        WindowManager.SetDesignResolution(new Vector2(1080, 1920));
        FrameworkTemplates.Register();
        RavoWindowManager.Init();
        var top = RavoWindowManager.GetWindow(L.WOIL_GAME_UI_TOP);
        _target = new GameObject("CashIcon", top.Transform, rect: true);
        _target.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-300, 850), new Vector2(80, 80));
        _label = new GameObject("TxtCash", top.Transform, rect: true).AddComponent<Engine.UI.Text>();
    }

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    /// <summary>
    /// Icons already marked for destruction are left out, since they stay in the hierarchy until
    /// the destruction is carried out.
    /// </summary>
    private int Icons() => RavoWindowManager.GetWindow(L.WOIL_GUIDE_TOP).GetComponentsInChildren<CashFlyAnim>().Count(f => !f.GameObject.IsDestroyPending);

    private float _peakScale;

    /// <summary>
    /// Steps 1500 frames, 15 s in total, and returns the label's texts in order with repeats in a
    /// row dropped. The first entry is the text at the time of the call.
    /// </summary>
    private List<string> RunUntilLanded()
    {
        var seen = new List<string> { _label.Value };
        for (var i = 0; i < 1500; i++)
        {
            Host.Step(1, Dt);
            // One test destroys the label in mid-flight, so its transform is read only while it
            // lives.
            if (_label.IsAlive && _label.GameObject.IsAlive) _peakScale = Math.Max(_peakScale, _label.Transform.LocalScale.X);
            if (_label.Value != seen[^1]) seen.Add(_label.Value);
        }
        return seen;
    }

    [Theory]
    [InlineData(15, new[] { 3, 6, 9, 12, 15 })]
    [InlineData(5, new[] { 3, 5 })]
    public void IconsSpawnInBatchesOfThreeOnRealTime(int count, int[] spawned)
    {
        Time.TimeScale = 0f;
        CashAnimController.CashFlyAnim(_label, _target, Vector2.Zero, 100, 1500, count, null);
        var seen = new List<int> { Icons() };
        // Batches are 0.025 s of real time apart (rounded up to whole frames): the first at once.
        for (var i = 0; i < 15; i++)
        {
            Host.Step(1, Dt);
            if (Icons() != seen[^1]) seen.Add(Icons());
        }
        Assert.Equal(spawned, seen.Where(n => n > 0).Distinct().ToArray());
    }

    [Fact]
    public void TheLabelCountsUpOneShareAPerLandingThenShowsTheStoredCash()
    {
        // The stored cash is far from 1000 + 1500, so the final text can only come from the store
        // and not from the counting.
        _world.A.CashList[_world.A.AreaIndex] = 987654;
        var finishedAt = "";
        CashAnimController.CashFlyAnim(_label, _target, Vector2.Zero, 1000, 1500, 15, () => finishedAt = _label.Value);
        Assert.Equal("1K", _label.Value);
        var seen = RunUntilLanded();
        // Icons may land in the same frame, so some steps go unseen; every seen value is one of the
        // equal steps, in rising order, and the last is the stored cash.
        var steps = Enumerable.Range(0, 15).Select(i => NumberUnit.FloorMinifyFormat(1000 + 100 * i)).ToList();
        // The last text is left out because it is the stored cash, which is not one of the steps.
        var indices = seen.Take(seen.Count - 1).Select(v => steps.IndexOf(v)).ToList();
        Assert.DoesNotContain(-1, indices);
        Assert.Equal(indices.OrderBy(i => i), indices);
        Assert.Equal(NumberUnit.FloorMinifyFormat(987654), seen[^1]);
        // The completion ran on the last landing, after 14 equal steps and before the stored amount.
        Assert.Equal(NumberUnit.FloorMinifyFormat(2400), finishedAt);
        Assert.Equal(0, Icons());
        // Each landing pulses the label up to 1.15 and back.
        Assert.InRange(_peakScale, 1.1f, 1.151f);
        Assert.Equal(1f, _label.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void SuperCashIsRoundedAndFliesWhileTheTimeScaleIsZero()
    {
        _world.A.SuperCash = 1234;
        Time.TimeScale = 0f;
        var done = 0;
        CashAnimController.SuperCashFlyAnim(_label, _target, Vector2.Zero, 1000, 234, 5, () => done++);
        RunUntilLanded();
        Assert.Equal(1, done);
        // The text is the stored 1234 in the MinifyFormat form, where the ordinary cash test uses
        // FloorMinifyFormat.
        Assert.Equal(NumberUnit.MinifyFormat(1234), _label.Value);
    }

    [Fact]
    public void AFlyWithNoIconsCompletesAtOnceAndStartsNothing()
    {
        var done = 0;
        CashAnimController.CashFlyAnim(_label, _target, Vector2.Zero, 10, 5, 0, () => done++);
        // With nothing to wait for, the callback runs inside the call, before any frame is
        // stepped.
        Assert.Equal(1, done);
        Host.Step(5, Dt);
        Assert.Equal(0, Icons());
    }

    [Fact]
    public void ALabelClosedMidFlightStillLetsTheFlyComplete()
    {
        var done = 0;
        CashAnimController.CashFlyAnim(_label, _target, Vector2.Zero, 10, 5, 6, () => done++);
        // Three frames leave the icons in the air when the label is destroyed.
        Host.Step(3, Dt);
        GameObject.Destroy(_label.GameObject);
        RunUntilLanded();
        Assert.Equal(1, done);
    }

    [Fact]
    public void MissingTargetsFlyNothing()
    {
        var done = 0;
        CashAnimController.CashFlyAnim(null, _target, Vector2.Zero, 10, 5, 6, () => done++);
        CashAnimController.CashFlyAnim(_label, null, Vector2.Zero, 10, 5, 6, () => done++);
        // A missing label or target drops the whole request, so the callback is not run either.
        Assert.Equal(0, done);
        Assert.Equal(0, Icons());
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void ABurstIsPutAwayWhenItEndsAndAFrozenOneAtOnceAndTheNextPlaysTheSameObjectAgain(float speed, bool waits)
    {
        // The speed is part of the path, so the two cases register separate templates.
        var path = CashAnimController.ParticlePath + "TestBurst" + speed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Templates.Register(path, p =>
        {
            var go = new GameObject("Burst", p, rect: true);
            var ps = go.AddComponent<Engine.Particles.ParticleEmitter>();
            ps.Duration = 0.5f;
            ps.SimulationSpeed = speed;
            // The burst starts at 0.2 s and the duration is 0.5 s, so the effect is over at 0.7 s:
            // still pending after 0.5 s, done after 0.8 s.
            ps.Bursts.Add(new Engine.Particles.ParticleBurst(0.2f, 5));
            return go;
        });
        var parent = RavoWindowManager.GetWindow(L.WOIL_GAME_UI_TOP);
        var done = 0;
        CashAnimController.ExplosionAnim(Templates.Get(path), Vector2.Zero, 0, parent, () => done++, 1f);
        // A simulation speed of 0 would never reach an end, so the callback runs at once in that
        // case.
        Assert.Equal(waits ? 0 : 1, done);
        Host.RunFor(0.5, Dt);
        Assert.Equal(waits ? 0 : 1, done);
        Host.RunFor(0.3, Dt);
        Assert.Equal(1, done);
        Assert.Empty(parent.GetComponentsInChildren<Engine.Particles.ParticleEmitter>());
        // The finished emitter is deactivated and kept under its parent, so only a search that
        // includes inactive objects finds it.
        var kept = Assert.Single(parent.GetComponentsInChildren<Engine.Particles.ParticleEmitter>(includeInactive: true));

        CashAnimController.ExplosionAnim(Templates.Get(path), new Vector2(30, 40), 0, parent, () => done++, 2f);
        // Still a single emitter and the same one, so the second call took the kept object instead
        // of building another.
        Assert.Same(kept, Assert.Single(parent.GetComponentsInChildren<Engine.Particles.ParticleEmitter>(includeInactive: true)));
        Assert.Equal(waits, kept.IsActiveAndEnabled);
        if (waits)
        {
            Assert.True(kept.IsPlaying);
            // A reused object takes the scale of the new call, 2 instead of the earlier 1.
            Assert.Equal(2f, kept.Transform.LocalScale.X);
            Host.RunFor(0.3, Dt);
            Assert.True(kept.ParticleCount > 0); // its burst at 0.2 s came again
        }
        // For the running case this makes 0.9 s since the replay began, again past 0.7 s.
        Host.RunFor(0.6, Dt);
        Assert.Equal(2, done);
        Assert.Empty(parent.GetComponentsInChildren<Engine.Particles.ParticleEmitter>());
    }
}
