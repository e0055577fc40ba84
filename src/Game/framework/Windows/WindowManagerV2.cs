namespace GameUtil;

/// <summary>The stack-based window manager; the game only gives it its design resolution.</summary>
public static class WindowManagerV2
{
    private static Vector2 _designResolution = new(414, 736);

    static WindowManagerV2() => SingletonRegistry.Add(static () => _designResolution = new Vector2(414, 736));

    /// <summary>Sets the reference resolution of windows it would create.</summary>
    public static void SetDesignResolution(Vector2 resolution) => _designResolution = resolution;

    /// <summary>The reference resolution of windows it would create.</summary>
    public static Vector2 GetDesignResolution() => _designResolution;
}
