namespace Engine.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
