namespace Engine.Tweening;

/// <summary>
/// Where a replayable tween waits between runs: out of the tween pass, paused, remembering the runner to go back to
/// and the pass it stopped in.
/// </summary>
internal sealed class ReplayRest
{
    private readonly Tween _tween;
    private int _frame = -1;
    private double _fixedTime = double.NaN;

    /// <summary>Takes the just-made tween out of the pass it joined; it plays only once replayed.</summary>
    public ReplayRest(Tween tween)
    {
        _tween = tween;
        Home = tween.Runner;
        tween.Runner?.Remove(tween);
    }

    /// <summary>True from coming to rest until the owner plays again.</summary>
    public bool IsResting { get; set; }

    /// <summary>The runner to play in again: the one last left, or the current runtime's; null when there is none.</summary>
    public TweenRunner? Home { get; private set; }

    /// <summary>Finds <see cref="Home"/> when the tween never had one.</summary>
    public TweenRunner? FindHome() => Home ??= Runtime.HasCurrent ? TweenRunner.For(Runtime.Current) : null;

    /// <summary>Comes to rest: paused and out of the pass, noting the pass (or part of the frame) that is going on.</summary>
    public void Enter()
    {
        if (!IsResting && Runtime.HasCurrent)
        {
            var clock = Runtime.Current.Clock;
            _frame = clock.FrameCount;
            _fixedTime = clock.InFixedStep ? clock.FixedTime : double.NaN;
        }
        IsResting = true;
        _tween.Pause();
        if (_tween.Runner != null)
        {
            Home = _tween.Runner;
            _tween.Runner.Remove(_tween);
        }
    }

    /// <summary>
    /// True while the pass the tween came to rest in is still going on. A pass ticks the tweens it found at its start:
    /// one that rested and played again within the same pass would be ticked by it once more, a step early, where a
    /// newly made tween waits for the next pass.
    /// </summary>
    public bool JustNow
    {
        get
        {
            if (_frame < 0 || !Runtime.HasCurrent) return false;
            var clock = Runtime.Current.Clock;
            if (clock.FrameCount != _frame) return false;
            return clock.InFixedStep ? clock.FixedTime.Equals(_fixedTime) : double.IsNaN(_fixedTime);
        }
    }
}
