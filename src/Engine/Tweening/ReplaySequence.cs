namespace Engine.Tweening;

/// <summary>
/// A sequence that is played again instead of being built anew: once played through (or stopped) it rests, out of
/// the tween pass, until <see cref="Replay"/> empties it and puts it back at the end of the pass, where a newly made
/// sequence would go, to be filled with the same Append/Insert/callback calls. The timeline, the callbacks and the
/// order of events are those of a <see cref="Sequence"/> built the same way, so a station that repeats one cycle
/// keeps a sequence (and its tweens and callbacks) instead of allocating them every cycle.
/// </summary>
public sealed class ReplaySequence : Tween
{
    private readonly Timeline _timeline;
    private readonly ReplayRest _rest;
    private float _length; // what the duration of a plain sequence of these items would be
    private int _rendering;

    /// <summary>Makes a resting sequence; nothing plays until <see cref="Replay"/>.</summary>
    public ReplaySequence()
    {
        // The base clock never reaches its end: this sequence ends itself where its own timeline ends, so it is never
        // killed for finishing and can play again.
        Duration = float.MaxValue;
        _rest = new ReplayRest(this) { IsResting = true };
        Pause();
        _timeline = new Timeline(this, () => _rest.IsResting);
    }

    /// <summary>True from <see cref="Replay"/> until the timeline has played through or <see cref="Stop"/> was called.</summary>
    public bool IsRunning => !_rest.IsResting && !Killed;

    /// <summary>
    /// True while the sequence is running, inside one of its own callbacks, or came to rest in the tween pass (or the
    /// part of the frame) that is still going on; such a sequence cannot be replayed yet.
    /// </summary>
    public bool IsBusy => IsRunning || _rendering > 0 || _rest.JustNow;

    /// <summary>
    /// Empties the sequence and registers it to play from the next tween pass, as a new sequence would; false (and
    /// nothing changes) when it was killed or is <see cref="IsBusy"/>.
    /// </summary>
    public bool Replay()
    {
        if (Killed) return false;
        if (IsBusy)
        {
            Log.Warn("a replay sequence cannot start again while it plays or in the pass it came to rest in");
            return false;
        }
        _rest.Enter();
        _timeline.Clear();
        _length = 0f;
        ForgetPlayed();
        var home = _rest.FindHome();
        if (home == null) return false;
        home.Add(this);
        _rest.IsResting = false;
        Play();
        return true;
    }

    /// <summary>Halts the sequence where it is (no further callbacks); it rests until replayed. Stopping from a callback ends the pass there.</summary>
    public void Stop()
    {
        if (!Killed) _rest.Enter();
    }

    /// <summary>Adds a tween at the sequence's current end.</summary>
    public ReplaySequence Append(Tween tween) => Insert(_timeline.End, tween);

    /// <summary>Adds a tween at the start time of the one added last.</summary>
    public ReplaySequence Join(Tween tween) => Insert(_timeline.LastStart, tween);

    /// <summary>Adds a tween (fresh, or a replay tweener just retargeted) at a time from the sequence's start.</summary>
    public ReplaySequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!_timeline.CanEdit()) return this;
        var child = tween as IReplayChild;
        // A tween of a resting replay sequence may move on to another one.
        if (child?.Owner is { } old && old != this && !old.IsBusy) old.Detach(tween);
        if (!_timeline.TryAddTween(atTime, tween, heldElsewhere: child?.Owner != null && child.Owner != this)) return this;
        if (child != null) child.Owner = this;
        return Edited(true);
    }

    /// <summary>Adds a pause at the end.</summary>
    public ReplaySequence AppendInterval(float seconds) => Edited(_timeline.TryAddInterval(seconds));

    /// <summary>Adds a callback at the current end.</summary>
    public ReplaySequence AppendCallback(Action callback) => InsertCallback(_timeline.End, callback);

    /// <summary>Adds a callback at a time from the sequence's start.</summary>
    public ReplaySequence InsertCallback(float atTime, Action callback) => Edited(_timeline.TryAddCallback(atTime, callback));

    // Whatever changed the timeline may have moved its end, and with it the length a plain sequence would have.
    private ReplaySequence Edited(bool changed)
    {
        if (changed) _length = Clamp(_timeline.End);
        return this;
    }

    private void Detach(Tween tween)
    {
        _timeline.Remove(tween);
        if (tween is IReplayChild child) child.Owner = null;
    }

    // A plain sequence's duration goes through the same guard: no NaN, no infinity, nothing below 0.
    private static float Clamp(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    internal override Ease DefaultEase => Ease.Linear;

    internal override void CaptureStart()
    {
        _timeline.CaptureStart();
        _length = Clamp(_timeline.End);
    }

    internal override void Apply(float eased, int increment, bool callbacks)
    {
        if (_rest.IsResting) return;
        // The base clock only counts; the timeline is worked out here just as a plain sequence of this length would.
        var d = _length;
        var pos = Math.Max(Math.Min(Position, d), 0f);
        var u = d <= 0f ? 1f : Math.Clamp(pos / d, 0f, 1f);
        var e = Easing.Evaluate(Ease.Linear, u);
        if (u <= 0f) e = 0f;
        _rendering++;
        try
        {
            _timeline.RenderTo(Math.Clamp(e, 0f, 1f) * d, callbacks);
        }
        finally
        {
            _rendering--;
        }
        if (!_rest.IsResting && !Killed && (d <= 0f || pos >= d)) _rest.Enter();
    }

    internal override void KillChildren() => _timeline.KillAll();

    internal override bool AnimatesInTree(object target) => base.AnimatesInTree(target) || _timeline.AnyAnimates(target);

    internal override void KillInsideTweensOf(object target) => _timeline.KillTweensOf(target);
}

/// <summary>A tween that can move from one resting replay sequence into another.</summary>
internal interface IReplayChild
{
    ReplaySequence? Owner { get; set; }
}
