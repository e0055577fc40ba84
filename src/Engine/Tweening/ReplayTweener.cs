namespace Engine.Tweening;

/// <summary>
/// A value tween that is built once and played again with a new end and duration: a station that repeats the same
/// move or fill every cycle keeps one of these inside a <see cref="ReplaySequence"/> instead of building a new tween.
/// It starts, interpolates and eases exactly as a <see cref="Tweener{T}"/> made with the same interpolation.
/// </summary>
public sealed class ReplayTweener<T> : Tween, IReplayChild
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _end = default!;
    private bool _silenced;

    /// <summary>Makes the tween through a getter, a setter and an unclamped interpolation; it plays only inside a replay sequence.</summary>
    public ReplayTweener(Func<T> getter, Action<T> setter, Func<T, T, float, T> lerp)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp ?? throw new ArgumentNullException(nameof(lerp));
        // It is played by the sequence it is put into, never on its own.
        Runner?.Remove(this);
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
        if (Killed) return false;
        _end = end;
        _silenced = false;
        Duration = duration;
        Started = false;
        CompletedFired = false;
        Position = 0f;
        DelayElapsed = 0f;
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
        if (!_silenced) _setter(_lerp(StartValue, EndValue, increment + eased));
    }
}
