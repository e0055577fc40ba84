namespace Engine.UI;

/// <summary>A clickable control: taps on its graphic (or its children's) call the click listeners.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
