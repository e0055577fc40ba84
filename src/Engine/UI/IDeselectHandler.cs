namespace Engine.UI;

/// <summary>Told when a press lands outside the selected object (an input field ends editing).</summary>
internal interface IDeselectHandler
{
    void OnDeselect(PointerEventData data);
}
