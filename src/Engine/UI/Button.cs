namespace Engine.UI;

/// <summary>A clickable control: taps on its graphic (or its children's) call the click listeners.</summary>
public class Button : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public UIEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer holds the button down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and not inside a canvas group that turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    public virtual void OnPointerDown(PointerEventData data) => IsPressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData data) => IsPressed = false;
}
