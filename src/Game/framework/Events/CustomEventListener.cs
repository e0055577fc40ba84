using Engine;
using Engine.UI;

namespace GameUtil;

/// <summary>A pointer listener with drag, scroll and submit handlers as well; nothing in the game attaches one.</summary>
public sealed class CustomEventListener : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>A handler that receives the object the event happened on.</summary>
    public delegate void VoidDelegate(GameObject go);

    /// <summary>A handler that receives the event data of a drag.</summary>
    public delegate void DragDelegate(PointerEventData data);

    /// <summary>Called on a click.</summary>
    public VoidDelegate? onClick;

    /// <summary>Called on pointer down.</summary>
    public VoidDelegate? onDown;

    /// <summary>Called on pointer enter.</summary>
    public VoidDelegate? onEnter;

    /// <summary>Called on pointer exit.</summary>
    public VoidDelegate? onExit;

    /// <summary>Called on pointer up.</summary>
    public VoidDelegate? onUp;

    /// <summary>Called on selection.</summary>
    public VoidDelegate? onSelect;

    /// <summary>Called on the per-frame selection update.</summary>
    public VoidDelegate? onUpdateSelect;

    /// <summary>Called on submit.</summary>
    public VoidDelegate? onSubmit;

    /// <summary>Called when a drag begins.</summary>
    public VoidDelegate? onBeginDrag;

    /// <summary>Called when a drag ends.</summary>
    public VoidDelegate? onEndDrag;

    /// <summary>Called on a scroll.</summary>
    public VoidDelegate? onScroll;

    /// <summary>Called on every drag move, with the event data.</summary>
    public DragDelegate? onDrag;

    /// <summary>The object's listener, added when it has none.</summary>
    public static CustomEventListener Get(GameObject go) =>
        go.GetComponent<CustomEventListener>() ?? go.AddComponent<CustomEventListener>();

    /// <summary>Calls <see cref="onClick"/>.</summary>
    public void OnPointerClick(PointerEventData data) => onClick?.Invoke(GameObject);

    /// <summary>Calls <see cref="onDown"/>.</summary>
    public void OnPointerDown(PointerEventData data) => onDown?.Invoke(GameObject);

    /// <summary>Calls <see cref="onUp"/>.</summary>
    public void OnPointerUp(PointerEventData data) => onUp?.Invoke(GameObject);

    /// <summary>Calls <see cref="onEnter"/>.</summary>
    public void OnPointerEnter(PointerEventData data) => onEnter?.Invoke(GameObject);

    /// <summary>Calls <see cref="onExit"/>.</summary>
    public void OnPointerExit(PointerEventData data) => onExit?.Invoke(GameObject);

    /// <summary>Calls <see cref="onSelect"/>.</summary>
    public void OnSelect() => onSelect?.Invoke(GameObject);

    /// <summary>Calls <see cref="onUpdateSelect"/>.</summary>
    public void OnUpdateSelected() => onUpdateSelect?.Invoke(GameObject);

    /// <summary>Calls <see cref="onSubmit"/>.</summary>
    public void OnSubmit() => onSubmit?.Invoke(GameObject);

    /// <summary>Calls <see cref="onBeginDrag"/>.</summary>
    public void OnBeginDrag(PointerEventData data) => onBeginDrag?.Invoke(GameObject);

    /// <summary>Calls <see cref="onEndDrag"/>.</summary>
    public void OnEndDrag(PointerEventData data) => onEndDrag?.Invoke(GameObject);

    /// <summary>Calls <see cref="onScroll"/>.</summary>
    public void OnScroll(PointerEventData data) => onScroll?.Invoke(GameObject);

    /// <summary>Calls <see cref="onDrag"/> with the event data.</summary>
    public void OnDrag(PointerEventData data) => onDrag?.Invoke(data);
}
