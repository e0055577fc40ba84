namespace Engine;

/// <summary>Static access to the current runtime's wall clock.</summary>
public static class WallClock
{
    public static DateTime UtcNow => Runtime.Current.WallClock.UtcNow;

    public static DateTime LocalNow => Runtime.Current.WallClock.LocalNow;
}
