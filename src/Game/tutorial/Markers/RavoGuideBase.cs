namespace RavoView;

/// <summary>A guide marker (a pressing hand over an element) as world and store views hold it.</summary>
public abstract class RavoGuideBase : Behaviour, IRavoGuideMarker
{
    /// <summary>Completes the marker's key and removes the marker.</summary>
    public abstract void SetComplete();

    /// <summary>Places a marker for a key over or in a rectangle.</summary>
    public abstract void Init(string key, RectTransform? rectTrans, bool isOnce, Vector3 offset, int rotation);

    /// <summary>Writes a state for the marker's key into the guide store it belongs to.</summary>
    public abstract void SetState(GuideState state);

    /// <summary>Names the element that receives touches passed on by the marker.</summary>
    public abstract void SetEventTriggerObj(GameObject? go);
}
