namespace Engine.UI;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
