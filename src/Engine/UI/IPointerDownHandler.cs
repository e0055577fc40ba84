namespace Engine.UI;

/// <summary>Called when a press lands on the object (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
