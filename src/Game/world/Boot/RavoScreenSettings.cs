namespace RavoView;

/// <summary>The screen settings every boot object applies: one touch, 60 frames a second, the 1080 x 1920 design screen.</summary>
public static class RavoScreenSettings
{
    /// <summary>Design width of the screen.</summary>
    public const float DesignWidth = 1080f;

    /// <summary>Design height of the screen.</summary>
    public const float DesignHeight = 1920f;

    /// <summary>Applies the settings; running them again changes nothing.</summary>
    public static void Apply()
    {
        // The mouse is the one touch on the desktop, so there is no multi-touch to switch off.
        if (Runtime.HasCurrent) Runtime.Current.TargetFrameRate = 60;
        var design = new Vector2(DesignWidth, DesignHeight);
        WindowManager.SetDesignResolution(design);
        WindowManagerV2.SetDesignResolution(design);
    }
}
