namespace GameUtil;

/// <summary>The stack-based window manager; the game only gives it its design resolution.</summary>
public static class WindowManagerV2
{
    private static Vector2 _designResolution
    {
        get => Game.GameRoot.Scoped<State>().DesignResolution;
        set => Game.GameRoot.Scoped<State>().DesignResolution = value;
    }

    /// <summary>Sets the reference resolution of windows it would create.</summary>
    public static void SetDesignResolution(Vector2 resolution) => _designResolution = resolution;

    /// <summary>The reference resolution of windows it would create.</summary>
    public static Vector2 GetDesignResolution() => _designResolution;

    private sealed class State
    {
        public Vector2 DesignResolution = new(414, 736);
    }
}
