using System.Numerics;

namespace Engine;

/// <summary>Static view of this frame's input.</summary>
public static class Input
{
    public static bool GetKeyDown(KeyCode key) => Runtime.Current.Input.GetKeyDown(key);

    /// <summary>True when the key was pressed this frame while exactly these modifier keys were held.</summary>
    public static bool GetKeyDown(KeyCode key, KeyModifiers modifiers) => Runtime.Current.Input.GetKeyDown(key, modifiers);

    public static Vector2 PointerPosition => Runtime.Current.Input.PointerPosition;

    public static bool PointerHeld => Runtime.Current.Input.PointerHeld;

    /// <summary>Multi-touch is always off: the mouse is the one touch. Kept so callers can switch it off.</summary>
    public static bool MultiTouchEnabled
    {
        get => false;
        set { }
    }
}
