using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer event as delivered to UI handlers.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in screen units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Wheel notches turned, positive away from the user.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The object whose handler took the press; cleared when a drag takes the press over.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The deepest object under the pointer that took an enter event.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The topmost object under the pointer when the event was made.</summary>
    public GameObject? PointerCurrentRaycast { get; set; }

    /// <summary>The topmost object under the pointer when it was pressed.</summary>
    public GameObject? PointerPressRaycast { get; set; }

    /// <summary>True once the press has become a drag.</summary>
    public bool Dragging { get; set; }

    /// <summary>Set by a handler to stop the event from bubbling further.</summary>
    public bool Used { get; set; }
}
