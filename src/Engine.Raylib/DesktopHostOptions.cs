namespace Engine.RaylibBackend;

/// <summary>How the desktop window is opened and how long it runs.</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; set; } = "Game";

    public int WindowWidth { get; set; } = 540;

    public int WindowHeight { get; set; } = 960;

    /// <summary>Run this many frames, then quit cleanly; 0 runs until the window is closed.</summary>
    public int FrameLimit { get; set; }

    /// <summary>Save the last frame drawn as a PNG here.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>A TrueType font to use instead of the system's.</summary>
    public string? FontPath { get; set; }

    /// <summary>Asks the window for 4× multisampling: smoother edges on rotated shapes, at about twice the cost of filling each pixel; sprites and text look the same without it.</summary>
    public bool Msaa { get; set; }

    /// <summary>Runs as fast as the machine can: no frame cap and no waiting for the screen's refresh (for measuring).</summary>
    public bool Uncapped { get; set; }

    /// <summary>The background outside the letterboxed design screen.</summary>
    public Color LetterboxColor { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>The clear colour of the design screen.</summary>
    public Color ClearColor { get; set; } = Color.Black;
}
