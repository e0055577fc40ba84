namespace Game;

/// <summary>Names and versions of the game itself.</summary>
public static class GameInfo
{
    public const string Title = "Ravo Market";

    public const string Version = "0.1.0";

    /// <summary>True in a build of the Debug configuration; development tools (cheats, consoles) exist only there.</summary>
    public static bool IsDebugBuild { get; } =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The application's own identifier, reported where a platform would report its bundle id.</summary>
    public const string Identifier = "com.ravomarket.desktop";
}
