using System.Numerics;
using Engine;
using Engine.UI;

namespace GameUtil;

/// <summary>Pointer listener of one scene object: down, up, click, enter, exit and selection handlers, and the held flag.</summary>
public sealed class EventTriggerListener : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>A handler that receives the object the event happened on.</summary>
    public delegate void VoidDelegate(GameObject go);

    /// <summary>A handler with the object and a flag.</summary>
    public delegate void BoolDelegate(GameObject go, bool state);

    /// <summary>A handler with the object and a number.</summary>
    public delegate void FloatDelegate(GameObject go, float delta);

    /// <summary>A handler with the object and a vector.</summary>
    public delegate void VectorDelegate(GameObject go, Vector2 delta);

    /// <summary>A handler with the object and another object.</summary>
    public delegate void ObjectDelegate(GameObject go, GameObject obj);

    /// <summary>A handler with the object and a key.</summary>
    public delegate void KeyCodeDelegate(GameObject go, KeyCode key);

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

    /// <summary>True while the pointer is held down on this object; upgrade buttons repeat while it is set.</summary>
    public bool IsLongClick { get; private set; }

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventTriggerListener Get(GameObject go) =>
        go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    /// <summary>The listener of the transform's object, added when it has none.</summary>
    public static EventTriggerListener Get(Transform transform) => Get(transform.GameObject);

    /// <summary>Pointer down: sets the held flag, then calls <see cref="onDown"/>.</summary>
    public void OnPointerDown(PointerEventData data)
    {
        IsLongClick = true;
        onDown?.Invoke(GameObject);
    }

    /// <summary>Pointer up: calls <see cref="onUp"/>, then clears the held flag.</summary>
    public void OnPointerUp(PointerEventData data)
    {
        onUp?.Invoke(GameObject);
        IsLongClick = false;
    }

    /// <summary>Click: calls <see cref="onClick"/>.</summary>
    public void OnPointerClick(PointerEventData data) => onClick?.Invoke(GameObject);

    /// <summary>Pointer enter: calls <see cref="onEnter"/>.</summary>
    public void OnPointerEnter(PointerEventData data) => onEnter?.Invoke(GameObject);

    /// <summary>Pointer exit: clears the held flag first, so a press that slides off stops repeating, then calls <see cref="onExit"/>.</summary>
    public void OnPointerExit(PointerEventData data)
    {
        IsLongClick = false;
        onExit?.Invoke(GameObject);
    }

    /// <summary>Selection: calls <see cref="onSelect"/>.</summary>
    public void OnSelect() => onSelect?.Invoke(GameObject);

    /// <summary>Per-frame selection update: calls <see cref="onUpdateSelect"/>.</summary>
    public void OnUpdateSelected() => onUpdateSelect?.Invoke(GameObject);
}
