namespace Engine.UI;

/// <summary>Called on the object that took the press when the pointer is released (or a drag takes the press over).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
