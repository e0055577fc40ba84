using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer event as delivered to UI handlers.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>The object whose handler took the press.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost object under the pointer when the event was made.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Set by a handler to stop the event from bubbling further.</summary>
    public bool Used { get; set; }
}
