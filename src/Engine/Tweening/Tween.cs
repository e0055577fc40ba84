using System.Numerics;

namespace Engine.Tweening;

/// <summary>A timed change of something over a duration: a single value tween or a sequence of them.</summary>
public abstract class Tween
{
    private float _duration;
    private int _loops = 1;

    internal TweenRunner? Runner;
    internal Sequence? Parent;
    internal bool Started;
    internal bool CompletedFired;
    internal float DelayElapsed;
    internal float Position; // time played after the delay, across loops
    private int _loop; // the loop the position is in, counted as loops end (see MoveTo)

    internal Action? OnStartCallback;
    internal Action? OnUpdateCallback;
    internal Action? OnCompleteCallback;
    internal Action? OnStepCompleteCallback;
    internal Action? OnKillCallback;

    /// <summary>Registers the tween with the current runtime's tween runner; it starts playing on the next tween pass.</summary>
    protected Tween()
    {
        if (!Runtime.HasCurrent) return;
        Runner = TweenRunner.For(Runtime.Current);
        Runner.Add(this);
    }

    /// <summary>What the tween animates; it dies when that component or object is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds to wait before the tween starts and captures its start values.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration
    {
        get => _duration;
        internal set => _duration = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>How many loops to play; -1 plays without end.</summary>
    public int Loops
    {
        get => _loops;
        internal set => _loops = value < 0 ? -1 : Math.Max(value, 1);
    }

    /// <summary>What each loop after the first does.</summary>
    public LoopType LoopType { get; internal set; } = LoopType.Restart;

    /// <summary>The named easing; ignored when a custom curve is set.</summary>
    public Ease Ease { get; internal set; } = Ease.Unset;

    /// <summary>A custom easing curve evaluated from 0 to 1 over each loop.</summary>
    public EaseCurve? Curve { get; internal set; }

    /// <summary>The clock that drives the tween.</summary>
    public TimeBase TimeBase { get; internal set; } = TimeBase.Scaled;

    /// <summary>When set, the end value is taken as an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>False once killed (by a call, by finishing, or with its target).</summary>
    public bool IsActive => !Killed;

    /// <summary>True between Pause and Play.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Active, not paused and not yet complete.</summary>
    public bool IsPlaying => !Killed && !IsPaused && !IsComplete;

    /// <summary>True once every loop has played.</summary>
    public bool IsComplete => CompletedFired;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => _duration <= 0f ? (CompletedFired ? Math.Max(_loops, 1) : 0) : (int)(Position / _duration);

    /// <summary>Seconds played after the delay.</summary>
    public float Elapsed => Position;

    internal bool Killed { get; private set; }

    internal bool Infinite => _loops < 0;

    internal float PlayLength => Infinite ? float.PositiveInfinity : _duration * _loops;

    /// <summary>Delay plus every loop: the room the tween takes inside a sequence.</summary>
    internal float TotalLength => Delay + (Infinite ? _duration : _duration * _loops);

    /// <summary>Makes a float tween through a getter and a setter.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    /// <summary>Makes a double tween through a getter and a setter.</summary>
    public static Tweener<double> To(Func<double> getter, Action<double> setter, double end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    /// <summary>Makes a 2-D vector tween through a getter and a setter.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    /// <summary>Makes a 3-D vector tween through a getter and a setter.</summary>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    /// <summary>Makes a colour tween through a getter and a setter.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, Color.LerpUnclamped,
            static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));

    /// <summary>Runs a callback after a delay, as a tween (so it can be killed, and it follows the tween's time base).</summary>
    public static Sequence DelayedCall(float seconds, Action callback) =>
        new Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>A new empty sequence, playing from the next tween pass.</summary>
    public static Sequence NewSequence() => new();

    /// <summary>Kills every tween on a target (a component, or an object and its components); returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) =>
        Runtime.HasCurrent ? TweenRunner.For(Runtime.Current).KillTweensOf(target, complete) : 0;

    /// <summary>Whether a tween is playing on a target (a component, or an object and its components).</summary>
    public static bool IsTweening(object target) =>
        Runtime.HasCurrent && TweenRunner.For(Runtime.Current).IsTweening(target);

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed) return;
        if (complete)
        {
            Complete();
            if (Killed) return;
        }
        Killed = true;
        KillChildren();
        Invoke(OnKillCallback, "OnKill");
    }

    /// <summary>Jumps to the end state and reports completion; inner sequence callbacks run only when asked.</summary>
    public void Complete(bool withCallbacks = false)
    {
        if (Killed || CompletedFired) return;
        if (!Started) Start(withCallbacks);
        if (Killed) return;
        if (Infinite)
        {
            // An endless tween ends where its current loop ends.
            var loop = _duration <= 0f ? 0 : CurrentLoop();
            Position = (loop + 1) * _duration;
            _loop = loop + 1;
            RenderCycle(_duration, loop, withCallbacks);
            FireComplete();
        }
        else MoveTo(PlayLength, withCallbacks);
        if (Parent == null && !Killed)
        {
            Killed = true;
            KillChildren();
            Invoke(OnKillCallback, "OnKill");
        }
    }

    /// <summary>Holds the tween where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets a paused tween go on.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Puts the tween back at its start (before its delay) and plays it again.</summary>
    public void Restart()
    {
        if (Killed) return;
        if (Started) MoveTo(0, false);
        ForgetPlayed();
        _loop = 0;
        IsPaused = false;
    }

    /// <summary>Takes the tween back to before its first pass: not started, nothing played, its delay still to wait.</summary>
    private protected void ForgetPlayed()
    {
        Position = 0f;
        DelayElapsed = 0f;
        Started = false;
        CompletedFired = false;
    }

    /// <summary>Puts the tween back at its start and pauses it.</summary>
    public void Rewind()
    {
        Restart();
        IsPaused = true;
    }

    /// <summary>Advances a top-level tween by its clock's delta.</summary>
    internal void Tick(float dt)
    {
        if (Killed || IsPaused) return;
        if (TargetIsDead())
        {
            KillSilently();
            return;
        }
        if (!Started)
        {
            DelayElapsed += dt;
            if (DelayElapsed < Delay) return;
            dt = DelayElapsed - Delay;
            Start(true);
            if (Killed) return;
        }
        MoveTo(Position + dt, true);
        if (CompletedFired && !Killed) Kill();
    }

    /// <summary>Moves a tween inside a sequence to a time counted from its own start (its delay included).</summary>
    internal void GotoLocal(float local, bool callbacks)
    {
        if (Killed) return;
        if (TargetIsDead())
        {
            KillSilently();
            return;
        }
        if (local < Delay)
        {
            if (Started) MoveTo(0, false);
            return;
        }
        if (!Started)
        {
            Start(callbacks);
            if (Killed) return;
        }
        MoveTo(Math.Min(local - Delay, Infinite ? _duration : PlayLength), callbacks);
    }

    internal void KillSilently()
    {
        if (Killed) return;
        Killed = true;
        KillChildren();
    }

    private void Start(bool callbacks)
    {
        Started = true;
        try
        {
            CaptureStart();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween start");
            KillSilently();
            return;
        }
        if (callbacks) Invoke(OnStartCallback, "OnStart");
    }

    /// <summary>Moves the play position, rendering each loop end it passes and reporting step and final completion.</summary>
    internal void MoveTo(float target, bool callbacks)
    {
        if (!Infinite) target = Math.Min(target, PlayLength);
        target = Math.Max(target, 0f);
        var d = _duration;
        if (d <= 0f)
        {
            // Nothing to interpolate: every loop ends at once.
            Position = target;
            var loops = Infinite ? 1 : _loops;
            RenderCycle(0f, loops - 1, callbacks);
            if (!CompletedFired)
            {
                for (var i = 0; i < loops && !Killed; i++)
                    if (callbacks) Invoke(OnStepCompleteCallback, "OnStepComplete");
                FireComplete();
            }
            return;
        }
        if (target < Position)
        {
            Position = target;
            CompletedFired = false;
            var back = Math.Min((int)(target / d), Infinite ? int.MaxValue : _loops - 1);
            _loop = back;
            RenderCycle(target - back * d, back, callbacks);
            return;
        }
        // The loop index is counted as loops end, not re-derived from the position: (n * d) / d can round to
        // either side of n, which would count a loop end twice, skip one, or find the same loop again for ever.
        var loop = CurrentLoop();
        if (!Infinite && loop >= _loops) loop = _loops - 1;
        while (!Killed)
        {
            var loopEnd = (loop + 1) * d;
            var isLast = !Infinite && loop == _loops - 1;
            if (target < loopEnd || isLast)
            {
                Position = target;
                _loop = loop;
                RenderCycle(target - loop * d, loop, callbacks);
                if (isLast && target >= loopEnd && !CompletedFired)
                {
                    if (callbacks) Invoke(OnStepCompleteCallback, "OnStepComplete");
                    FireComplete();
                }
                return;
            }
            Position = loopEnd;
            RenderCycle(d, loop, callbacks);
            if (callbacks) Invoke(OnStepCompleteCallback, "OnStepComplete");
            if (Killed) return;
            if (LoopType == LoopType.Restart) RewindForNextLoop();
            loop++;
            _loop = loop;
            if (IsPaused && Parent == null) return; // paused at a loop's end: the next loop waits for Play
        }
    }

    // The counted loop, unless the position was moved to another loop some other way.
    private int CurrentLoop()
    {
        var d = _duration;
        var slack = d * 1e-3f;
        if (Position < _loop * d - slack || Position > (_loop + 1) * d + slack) _loop = (int)(Position / d);
        return _loop;
    }

    private void FireComplete()
    {
        if (CompletedFired) return;
        CompletedFired = true;
        Invoke(OnCompleteCallback, "OnComplete");
    }

    private void RenderCycle(float cycleTime, int loop, bool callbacks)
    {
        var u = _duration <= 0f ? 1f : Math.Clamp(cycleTime / _duration, 0f, 1f);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) u = 1f - u;
        var eased = Curve != null ? Curve.Evaluate(u) : Easing.Evaluate(Ease == Ease.Unset ? DefaultEase : Ease, u);
        if (u <= 0f && Curve == null) eased = 0f;
        try
        {
            Apply(eased, LoopType == LoopType.Incremental ? loop : 0, callbacks);
        }
        catch (Exception e)
        {
            // A setter that throws would throw every frame: log it once and stop this tween.
            Log.Exception(e, "tween update");
            KillSilently();
            return;
        }
        if (callbacks) Invoke(OnUpdateCallback, "OnUpdate");
    }

    /// <summary>The easing used when none is set.</summary>
    internal abstract Ease DefaultEase { get; }

    /// <summary>Reads the start values, at the moment the tween starts playing.</summary>
    internal abstract void CaptureStart();

    /// <summary>Shows the tween at an eased fraction of a loop; <paramref name="increment"/> counts loops to add.</summary>
    internal abstract void Apply(float eased, int increment, bool callbacks);

    /// <summary>Goes back to the loop's start before a restarting loop plays again.</summary>
    internal virtual void RewindForNextLoop()
    {
    }

    internal virtual void KillChildren()
    {
    }

    /// <summary>Whether this tween or, for sequences, one inside it is alive and animates the target.</summary>
    internal virtual bool AnimatesInTree(object target) => !Killed && TargetMatches(target);

    /// <summary>For sequences: kills, without their callbacks, the tweens inside (not this one) that animate the target.</summary>
    internal virtual void KillInsideTweensOf(object target)
    {
    }

    internal bool TargetIsDead() => Target switch
    {
        Component c => !c.IsAlive,
        GameObject go => !go.IsAlive,
        _ => false,
    };

    /// <summary>Whether the tween's target is the given object or belongs to it.</summary>
    internal bool TargetMatches(object target)
    {
        if (Target == null) return false;
        if (ReferenceEquals(Target, target)) return true;
        return target is GameObject go && Target is Component c && c.IsAlive && c.GameObject == go;
    }

    internal static void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween " + what);
        }
    }
}
