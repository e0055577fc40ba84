namespace Engine;

/// <summary>The logical screen the game sees, in design units (1080x1920 on every host).</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        Width = width;
        Height = height;
        SafeArea = new Rect(0, 0, width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The part of the screen not covered by notches or bars; the whole screen on the desktop.</summary>
    public Rect SafeArea { get; set; }

    /// <summary>The display the game is shown on, in pixels; 0 by 0 when the host does not know it (headless).</summary>
    public (int Width, int Height) DisplaySize { get; set; }

    /// <summary>Whether the device screen is kept awake; the desktop ignores it.</summary>
    public bool KeepAwake { get; set; }

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        SafeArea = new Rect(0, 0, width, height);
    }
}
