using System.Buffers;

namespace Engine.Tweening;

/// <summary>Advances the tweens of one runtime: frame-clock tweens in the tween pass, fixed-step ones in each fixed step.</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _pass = new(); // the tweens of the running pass; reused so a frame allocates nothing
    private bool _purge;

    private TweenRunner(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Tweens, UpdateFrame);
        runtime.AddSystem(FramePhase.FixedStep, UpdateFixed);
    }

    /// <summary>The tween runner of a runtime, made on first use.</summary>
    public static TweenRunner For(Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new TweenRunner(r));

    /// <summary>The random source of shakes; seeded, so runs repeat exactly.</summary>
    public Random Random { get; set; } = new(20261226);

    /// <summary>Top-level tweens not yet killed.</summary>
    public int Count => _tweens.Count(t => !t.Killed);

    internal void Add(Tween tween)
    {
        tween.Runner = this;
        _tweens.Add(tween);
    }

    internal void Remove(Tween tween)
    {
        _tweens.Remove(tween);
        tween.Runner = null;
    }

    private void UpdateFrame()
    {
        var clock = _runtime.Clock;
        Run(TimeBase.Scaled, clock.FrameDeltaTime, TimeBase.Unscaled, clock.UnscaledDeltaTime);
    }

    private void UpdateFixed() => Run(TimeBase.Fixed, _runtime.Clock.FixedDeltaTime, TimeBase.Fixed, _runtime.Clock.FixedDeltaTime);

    private void Run(TimeBase a, float dtA, TimeBase b, float dtB)
    {
        _pass.Clear();
        _pass.AddRange(_tweens);
        foreach (var t in _pass)
        {
            if (t.Killed || t.Parent != null)
            {
                _purge = true;
                continue;
            }
            if (t.TargetIsDead())
            {
                // Also a paused tween, or one whose clock is not running, must not keep a destroyed target.
                t.KillSilently();
                _purge = true;
                continue;
            }
            var dt = t.TimeBase == a ? dtA : t.TimeBase == b ? dtB : -1f;
            if (dt < 0f) continue;
            try
            {
                t.Tick(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, "tween");
            }
            if (t.Killed) _purge = true;
        }
        _pass.Clear();
        if (!_purge) return;
        _purge = false;
        _tweens.RemoveAll(t => t.Killed || t.Parent != null);
    }

    /// <summary>Kills every tween (also inside sequences) on a target; returns how many top-level tweens were hit.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        var count = 0;
        // A kill's callbacks may start or kill tweens: the list is walked as it stood, in a pooled copy (a callback may
        // come back here, so the copy is not shared).
        var n = _tweens.Count;
        var roots = ArrayPool<Tween>.Shared.Rent(n);
        _tweens.CopyTo(roots);
        try
        {
            for (var i = 0; i < n; i++)
            {
                var root = roots[i];
                if (root.Killed) continue;
                if (root.TargetMatches(target))
                {
                    root.Kill(complete);
                    count++;
                    continue;
                }
                root.KillInsideTweensOf(target);
            }
        }
        finally
        {
            Array.Clear(roots, 0, n);
            ArrayPool<Tween>.Shared.Return(roots);
        }
        return count;
    }

    /// <summary>Whether any playing tween, at top level or inside a playing sequence, animates the target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var root in _tweens)
            if (root.IsPlaying && root.AnimatesInTree(target))
                return true;
        return false;
    }

    /// <summary>Kills every tween of the runtime.</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var t in _tweens.ToArray()) t.Kill(complete);
        _tweens.Clear();
    }
}
