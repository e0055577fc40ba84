namespace Game;

/// <summary>Names and versions of the game itself.</summary>
public static class GameInfo
{
    public const string Title = "Ravo Market";

    public const string Version = "0.1.0";
}
