namespace Engine;

/// <summary>The modifier keys held while a key was pressed; left and right count alike.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
