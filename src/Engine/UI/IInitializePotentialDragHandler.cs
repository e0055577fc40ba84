namespace Engine.UI;

/// <summary>Called when a press lands on the drag target, before any drag begins.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}
