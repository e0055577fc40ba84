namespace Engine.UI;

/// <summary>Called when the mouse wheel turns over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
