namespace Engine.Tweening;

/// <summary>A tween of one value from its start (read when it starts playing) to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private readonly T _endInput;
    private bool _hasFrom;
    private T _from = default!;

    /// <summary>Makes a tween through a getter, a setter and an unclamped interpolation.</summary>
    public Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp;
        _add = add;
        _endInput = end;
        EndValue = end;
        Duration = duration;
    }

    /// <summary>The value at the start of the first loop, once started.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value at the end of the first loop (the end plus the start for relative tweens), once started.</summary>
    public T EndValue { get; private set; }

    /// <summary>Runs once, right after the start values were read (paths and shakes build their points here).</summary>
    internal Action<Tweener<T>>? StartHook { get; set; }

    /// <summary>Plays from <paramref name="from"/> to the value as it stands now; the start value is applied at once.</summary>
    public Tweener<T> From(T from)
    {
        _hasFrom = true;
        _from = from;
        EndValue = _getter();
        try
        {
            _setter(from);
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween from");
        }
        return this;
    }

    /// <summary>Replaces the end value from a start hook (the short way round for rotations).</summary>
    internal void SetEnd(T end) => EndValue = end;

    internal override Ease DefaultEase => Ease.OutQuad;

    internal override void CaptureStart()
    {
        if (_hasFrom)
        {
            StartValue = IsRelative ? _add(EndValue, _from) : _from;
        }
        else
        {
            StartValue = _getter();
            EndValue = IsRelative ? _add(StartValue, _endInput) : _endInput;
        }
        StartHook?.Invoke(this);
    }

    internal override void Apply(float eased, int increment, bool callbacks) =>
        _setter(_lerp(StartValue, EndValue, increment + eased));
}
