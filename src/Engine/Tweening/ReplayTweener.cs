namespace Engine.Tweening;

/// <summary>
/// A value tween that is built once and played again with a new end and duration: a station that repeats the same
/// move or fill every cycle keeps one of these inside a <see cref="ReplaySequence"/> instead of building a new tween.
/// It can also play on its own (<see cref="Replay"/>), like a tween made anew each time, resting in between.
/// It starts, interpolates and eases exactly as a <see cref="Tweener{T}"/> made with the same interpolation.
/// </summary>
public sealed class ReplayTweener<T> : Tween, IReplayChild
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _end = default!;
    private bool _silenced;
    private readonly ReplayRest _rest;
    private bool _solo;
    private float _soloLength;

    /// <summary>Makes the tween through a getter, a setter and an unclamped interpolation; it plays only inside a replay sequence.</summary>
    public ReplayTweener(Func<T> getter, Action<T> setter, Func<T, T, float, T> lerp)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp ?? throw new ArgumentNullException(nameof(lerp));
        // It plays inside the sequence it is put into, or on its own once replayed.
        _rest = new ReplayRest(this);
    }

    /// <summary>True while it plays on its own, from <see cref="Replay"/> to its end or <see cref="Stop"/>.</summary>
    public bool IsRunning => _solo && !_rest.IsResting && !Killed;

    /// <summary>True while it plays on its own or came to rest in the pass still going on; such a tween cannot be replayed yet.</summary>
    public bool IsBusy => IsRunning || _rest.JustNow;

    /// <summary>
    /// Plays on its own towards <paramref name="end"/> over <paramref name="duration"/> seconds from the next tween pass,
    /// as a tween made now would; false when it was killed, is busy or sits in a sequence.
    /// </summary>
    public bool Replay(T end, float duration)
    {
        if (Killed || IsBusy || ((IReplayChild)this).Owner != null)
        {
            if (!Killed) Log.Warn("a replay tween cannot play on its own while it plays or sits in a sequence");
            return false;
        }
        var home = _rest.FindHome();
        if (home == null) return false;
        Retarget(end, duration);
        _solo = true;
        _rest.IsResting = false;
        // The base clock never reaches its end: the run ends itself where its own length ends, so it is never
        // killed for finishing and can play again.
        _soloLength = Duration;
        Duration = float.MaxValue;
        home.Add(this);
        Play();
        return true;
    }

    /// <summary>Halts a run on its own where it is; the tween rests until replayed.</summary>
    public void Stop()
    {
        if (_solo && !Killed) _rest.Enter();
    }

    /// <summary>The replay sequence the tween is in, if any.</summary>
    ReplaySequence? IReplayChild.Owner { get; set; }

    /// <summary>True while a replay sequence that is running (or inside its own callbacks) holds the tween.</summary>
    public bool IsHeld => ((IReplayChild)this).Owner is { IsBusy: true };

    /// <summary>The value at the start of the run, read when it starts playing.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value the run ends at.</summary>
    public T EndValue { get; private set; } = default!;

    /// <summary>Gets the tween ready for a new run towards <paramref name="end"/> over <paramref name="duration"/> seconds; false once it was killed.</summary>
    public bool Retarget(T end, float duration)
    {
        if (Killed || IsRunning) return false;
        _solo = false;
        Play();
        _end = end;
        _silenced = false;
        Duration = duration;
        ForgetPlayed();
        return true;
    }

    /// <summary>Leaves the value alone for the rest of this run, as killing the tween would, but keeps it for the next run.</summary>
    public void Silence() => _silenced = true;

    internal override Ease DefaultEase => Ease.OutQuad;

    internal override void CaptureStart()
    {
        StartValue = _getter();
        EndValue = _end;
    }

    internal override void Apply(float eased, int increment, bool callbacks)
    {
        if (!_solo)
        {
            if (!_silenced) _setter(_lerp(StartValue, EndValue, increment + eased));
            return;
        }
        if (_rest.IsResting) return;
        // On its own the base clock only counts; the run is worked out here as a tween of this length would do it.
        var d = _soloLength;
        var pos = Math.Max(Math.Min(Position, d), 0f);
        var u = d <= 0f ? 1f : Math.Clamp(pos / d, 0f, 1f);
        var e = Curve != null ? Curve.Evaluate(u) : Easing.Evaluate(Ease == Ease.Unset ? DefaultEase : Ease, u);
        if (u <= 0f && Curve == null) e = 0f;
        _setter(_lerp(StartValue, EndValue, e));
        if (!Killed && (d <= 0f || pos >= d)) _rest.Enter();
    }
}
