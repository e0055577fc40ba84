namespace Engine.UI;

/// <summary>Called when the pointer leaves the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
