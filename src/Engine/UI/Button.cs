namespace Engine.UI;

/// <summary>A clickable control: taps on its graphic (or its children's) call the click listeners.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click while the button is interactable.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>Calls the click listeners when interactable.</summary>
    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
