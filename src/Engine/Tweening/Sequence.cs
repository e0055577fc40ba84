namespace Engine.Tweening;

/// <summary>Tweens and callbacks placed on one timeline and played as a single tween.</summary>
public sealed class Sequence : Tween
{
    private readonly Timeline _timeline;

    /// <summary>Makes an empty sequence that plays from the next tween pass.</summary>
    public Sequence() => _timeline = new Timeline(this);

    /// <summary>Adds a tween at the sequence's current end.</summary>
    public Sequence Append(Tween tween) => Insert(_timeline.End, tween);

    /// <summary>Adds a tween at the start time of the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_timeline.LastStart, tween);

    /// <summary>Adds a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!_timeline.CanEdit() || !_timeline.TryAddTween(atTime, tween, heldElsewhere: false)) return this;
        tween.Parent = this;
        return Edited(true);
    }

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendInterval(float seconds) => Edited(_timeline.TryAddInterval(seconds));

    /// <summary>Adds a pause at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds) => Edited(_timeline.TryDelay(seconds));

    /// <summary>Adds a callback at the current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_timeline.End, callback);

    /// <summary>Adds a callback at a time from the sequence's start.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => Edited(_timeline.TryAddCallback(atTime, callback));

    // Whatever changed the timeline may have moved its end, and with it the sequence's length.
    private Sequence Edited(bool changed)
    {
        if (changed) Duration = _timeline.End;
        return this;
    }

    internal override Ease DefaultEase => Ease.Linear;

    internal override void CaptureStart()
    {
        _timeline.CaptureStart();
        Duration = _timeline.End;
    }

    internal override void Apply(float eased, int increment, bool callbacks) =>
        _timeline.RenderTo(Math.Clamp(eased, 0f, 1f) * Duration, callbacks);

    internal override void RewindForNextLoop() => _timeline.Rewind();

    internal override void KillChildren() => _timeline.KillAll();

    internal override bool AnimatesInTree(object target) => base.AnimatesInTree(target) || _timeline.AnyAnimates(target);

    internal override void KillInsideTweensOf(object target) => _timeline.KillTweensOf(target);
}
