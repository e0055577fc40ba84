namespace Engine;

/// <summary>The keys the game reacts to.</summary>
public enum KeyCode
{
    None,
    Escape,
    Backspace,
    Delete,
    Enter,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F1,
    F2,
    F3,
    D,
}
