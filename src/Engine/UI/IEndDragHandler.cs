namespace Engine.UI;

/// <summary>Called when a drag ends with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
