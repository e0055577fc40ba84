namespace GameUtil;

/// <summary>What the pointer listeners share: a handler per pointer and selection event, called with the object it happened on.</summary>
public abstract class PointerListenerBase : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler
{
    /// <summary>A handler that receives the object the event happened on.</summary>
    public delegate void VoidDelegate(GameObject go);

    /// <summary>Called on a click (down and up on this object).</summary>
    public VoidDelegate? onClick;

    /// <summary>Called when the pointer goes down on this object.</summary>
    public VoidDelegate? onDown;

    /// <summary>Called when the pointer enters this object.</summary>
    public VoidDelegate? onEnter;

    /// <summary>Called when the pointer leaves this object.</summary>
    public VoidDelegate? onExit;

    /// <summary>Called when the pointer that went down here comes up.</summary>
    public VoidDelegate? onUp;

    /// <summary>Called when this object becomes selected.</summary>
    public VoidDelegate? onSelect;

    /// <summary>Called every frame while this object is selected.</summary>
    public VoidDelegate? onUpdateSelect;

    /// <summary>Pointer down: calls <see cref="onDown"/>.</summary>
    public virtual void OnPointerDown(PointerEventData data) => onDown?.Invoke(GameObject);

    /// <summary>Pointer up: calls <see cref="onUp"/>.</summary>
    public virtual void OnPointerUp(PointerEventData data) => onUp?.Invoke(GameObject);

    /// <summary>Click: calls <see cref="onClick"/>.</summary>
    public void OnPointerClick(PointerEventData data) => onClick?.Invoke(GameObject);

    /// <summary>Pointer enter: calls <see cref="onEnter"/>.</summary>
    public void OnPointerEnter(PointerEventData data) => onEnter?.Invoke(GameObject);

    /// <summary>Pointer exit: calls <see cref="onExit"/>.</summary>
    public virtual void OnPointerExit(PointerEventData data) => onExit?.Invoke(GameObject);

    /// <summary>Selection: calls <see cref="onSelect"/>.</summary>
    public void OnSelect() => onSelect?.Invoke(GameObject);

    /// <summary>Per-frame selection update: calls <see cref="onUpdateSelect"/>.</summary>
    public void OnUpdateSelected() => onUpdateSelect?.Invoke(GameObject);
}
