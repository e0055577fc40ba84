namespace Engine.UI;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
