namespace GameUtil;

/// <summary>A pointer listener with drag, scroll and submit handlers as well; nothing in the game attaches one.</summary>
public sealed class CustomEventListener : PointerListenerBase, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>A handler that receives the event data of a drag.</summary>
    public delegate void DragDelegate(PointerEventData data);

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
