namespace GameUtil;

/// <summary>Pointer listener of one scene object: down, up, click, enter, exit and selection handlers, and the held flag.</summary>
public sealed class EventTriggerListener : PointerListenerBase
{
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

    /// <summary>True while the pointer is held down on this object; upgrade buttons repeat while it is set.</summary>
    public bool IsLongClick { get; private set; }

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventTriggerListener Get(GameObject go) =>
        go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    /// <summary>The listener of the transform's object, added when it has none.</summary>
    public static EventTriggerListener Get(Transform transform) => Get(transform.GameObject);

    /// <summary>Pointer down: sets the held flag, then calls <see cref="PointerListenerBase.onDown"/>.</summary>
    public override void OnPointerDown(PointerEventData data)
    {
        IsLongClick = true;
        base.OnPointerDown(data);
    }

    /// <summary>Pointer up: calls <see cref="PointerListenerBase.onUp"/>, then clears the held flag.</summary>
    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        IsLongClick = false;
    }

    /// <summary>Pointer exit: clears the held flag first, so a press that slides off stops repeating, then calls <see cref="PointerListenerBase.onExit"/>.</summary>
    public override void OnPointerExit(PointerEventData data)
    {
        IsLongClick = false;
        base.OnPointerExit(data);
    }
}
