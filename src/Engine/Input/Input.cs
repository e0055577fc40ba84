using System.Numerics;

namespace Engine;

/// <summary>Static view of this frame's input.</summary>
public static class Input
{
    public static bool GetKeyDown(KeyCode key) => Runtime.Current.Input.GetKeyDown(key);

    public static Vector2 PointerPosition => Runtime.Current.Input.PointerPosition;

    public static bool PointerHeld => Runtime.Current.Input.PointerHeld;

    /// <summary>Multi-touch is always off: the mouse is the one touch. Kept so callers can switch it off.</summary>
    public static bool MultiTouchEnabled
    {
        get => false;
        set { }
    }
}
