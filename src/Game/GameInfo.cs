namespace Game;

/// <summary>Names and versions of the game itself.</summary>
public static class GameInfo
{
    public const string Title = "Ravo Market";

    public const string Version = "0.1.0";

    /// <summary>The application's own identifier, reported where a platform would report its bundle id.</summary>
    public const string Identifier = "com.ravomarket.desktop";
}
