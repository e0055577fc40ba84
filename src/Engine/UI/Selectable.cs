using Engine.Rendering;

namespace Engine.UI;

/// <summary>Base of the controls: interactable flag, press tracking and the visual state transition.</summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Sprite? _normalSprite;
    private bool _swapped;
    private Graphic? _target;

    /// <summary>When false the control ignores touches and shows its disabled state.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How the state is shown.</summary>
    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    /// <summary>The graphic the transition acts on; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target is { IsAlive: true } t ? t : IsAlive ? GetComponent<Graphic>() : null;
        set => _target = value;
    }

    /// <summary>Tints of the states for the colour-tint transition.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Sprites of the states for the sprite-swap transition.</summary>
    public SpriteState SpriteState { get; set; }

    /// <summary>True while the pointer holds the control down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pressed pointer is over the control.</summary>
    public bool IsPointerInside { get; private set; }

    /// <summary>Interactable, enabled, and not inside a canvas group that turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Shows the pressed state when interactable.</summary>
    public virtual void OnPointerDown(PointerEventData data)
    {
        IsPressed = IsInteractable();
        IsPointerInside = true;
        ApplyState();
    }

    /// <summary>Leaves the pressed state.</summary>
    public virtual void OnPointerUp(PointerEventData data)
    {
        IsPressed = false;
        ApplyState();
    }

    /// <summary>Notes the pointer is over the control.</summary>
    public virtual void OnPointerEnter(PointerEventData data)
    {
        IsPointerInside = true;
        ApplyState();
    }

    /// <summary>Notes the pointer left the control.</summary>
    public virtual void OnPointerExit(PointerEventData data)
    {
        IsPointerInside = false;
        ApplyState();
    }

    protected internal override void Update() => ApplyState();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsPointerInside = false;
        if (TargetGraphic is { IsAlive: true } g) g.StateTint = Color.White;
        RestoreSprite();
    }

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void ApplyState()
    {
        var g = TargetGraphic;
        if (g == null || !g.IsAlive) return;
        var disabled = !IsInteractable();
        var pressed = !disabled && IsPressed && IsPointerInside;
        switch (Transition)
        {
            case SelectionTransition.ColorTint:
                var c = disabled ? Colors.Disabled : pressed ? Colors.Pressed : Colors.Normal;
                var k = Colors.ColorMultiplier;
                g.StateTint = new Color(Math.Min(c.R * k, 1f), Math.Min(c.G * k, 1f), Math.Min(c.B * k, 1f), Math.Min(c.A * k, 1f));
                break;
            case SelectionTransition.SpriteSwap when g is Image image:
                g.StateTint = Color.White;
                var swap = disabled ? SpriteState.Disabled : pressed ? SpriteState.Pressed : null;
                if (swap != null)
                {
                    if (!_swapped) _normalSprite = image.Sprite;
                    _swapped = true;
                    image.Sprite = swap;
                }
                else RestoreSprite();
                break;
            default:
                g.StateTint = Color.White;
                break;
        }
    }

    private void RestoreSprite()
    {
        if (!_swapped) return;
        _swapped = false;
        if (TargetGraphic is Image { IsAlive: true } image) image.Sprite = _normalSprite;
    }
}
