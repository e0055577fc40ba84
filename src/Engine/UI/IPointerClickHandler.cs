namespace Engine.UI;

/// <summary>Called when a press and its release land on the same object without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
