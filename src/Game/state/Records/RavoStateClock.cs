namespace RavoModel;

// The records need "now" before the framework's time helpers exist; this reads the engine's wall clock so tests can set it.
internal static class RavoStateClock
{
    private static IWallClock Clock => Runtime.HasCurrent ? Runtime.Current.WallClock : SystemClock;

    private static readonly IWallClock SystemClock = new SystemWallClock();

    /// <summary>Whole UTC seconds since 1970, truncated.</summary>
    public static long NowSeconds() => (long)Math.Floor((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>The device's local calendar date now.</summary>
    public static DateTime LocalToday => Clock.LocalNow.Date;

    /// <summary>The local calendar date of a moment given in UTC seconds.</summary>
    public static DateTime LocalDateOf(long utcSeconds)
    {
        // A damaged file can hold any number; outside the calendar's range it counts as the earliest or latest day.
        var offset = Clock.LocalNow - Clock.UtcNow;
        var max = (long)(DateTime.MaxValue.AddDays(-2) - DateTime.UnixEpoch).TotalSeconds;
        var seconds = Math.Clamp(utcSeconds, 0, max);
        return (DateTime.UnixEpoch.AddSeconds(seconds) + offset).Date;
    }
}
