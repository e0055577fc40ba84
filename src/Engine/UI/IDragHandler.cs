namespace Engine.UI;

/// <summary>Called when the pointer moves during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
