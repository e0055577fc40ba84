namespace RavoView;

/// <summary>A guide marker (a pressing hand over an element) as world and store views hold it.</summary>
public abstract class RavoGuideBase : Behaviour, IRavoGuideMarker
{
    private Sequence? _pulse;

    /// <summary>Completes the marker's key and removes the marker.</summary>
    public abstract void SetComplete();

    /// <summary>Places a marker for a key over or in a rectangle.</summary>
    public abstract void Init(string key, RectTransform? rectTrans, bool isOnce, Vector3 offset, int rotation);

    /// <summary>Writes a state for the marker's key into the guide store it belongs to.</summary>
    public abstract void SetState(GuideState state);

    /// <summary>Names the element that receives touches passed on by the marker.</summary>
    public abstract void SetEventTriggerObj(GameObject? go);

    /// <summary>The running pulse, or null.</summary>
    public Sequence? Pulse => _pulse;

    protected override void OnDestroy() => StopPulse();

    protected void StopPulse()
    {
        _pulse?.Kill();
        _pulse = null;
    }

    // Each marker's pulse is one round of its own, played again from its start without end.
    protected void LoopPulse(Sequence round) => _pulse = round.SetLoops(-1, LoopType.Restart);
}
