namespace GameUtil;

/// <summary>The game's clock: whole Unix seconds of the wall clock, calendar-day tests and small time texts.</summary>
public static class TimeUtils
{
    /// <summary>Seconds in one day.</summary>
    public const long DayInSeconds = 86400;

    // The epoch carries no time zone: stamps are counted from it as they stand.
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Whole seconds from the epoch to the wall clock's UTC now, truncated: the game's single "now".</summary>
    public static long GetCurrentUTSeconds() => WholeSeconds(WallClock.UtcNow);

    /// <summary>Whole seconds from the epoch to the wall clock's local time.</summary>
    public static long GetCurrentLocalSeconds() => WholeSeconds(WallClock.LocalNow);

    /// <summary>True when both epoch-second stamps fall on the same calendar date (no time zone applied).</summary>
    public static bool isSameNaturalDay(long day1, long day2) =>
        ConvertUTCSecondToDateTime(day1).Date == ConvertUTCSecondToDateTime(day2).Date;

    /// <summary>The date-time that many seconds after the epoch.</summary>
    public static DateTime ConvertUTCSecondToDateTime(long utcSeconds) => Epoch.AddSeconds(utcSeconds);

    /// <summary>Whole seconds from the epoch to the date-time, truncated, taken without time-zone conversion.</summary>
    public static long ConvertDateTimeToUTC(DateTime time) => WholeSeconds(time);

    /// <summary>Today's UTC date at 00:00:00.</summary>
    public static DateTime GetUtcNowDateTime() => WallClock.UtcNow.Date;

    /// <summary>"hh:mm:ss" with hours counting whole days too; a negative value reads as 0.</summary>
    public static string GetTimeFormat(long seconds) => ThreeFields(TimeSpan.FromSeconds(Math.Max(0, seconds)));

    /// <summary>"mm:ss" for a span under an hour, else "hh:mm:ss".</summary>
    public static string GetTimeFormat(TimeSpan span) =>
        span.Days == 0 && span.Hours == 0 ? Format("{0:D2}:{1:D2}", span.Minutes, span.Seconds) : ThreeFields(span);

    /// <summary>As <see cref="GetTimeFormat(TimeSpan)"/> for a number of seconds.</summary>
    public static string GetRemainTimeString(long seconds) => GetTimeFormat(TimeSpan.FromSeconds(seconds));

    /// <summary>"mm:ss" of the minutes and seconds parts.</summary>
    public static string getTime(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return Format("{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    /// <summary>True when two second counts lie less than a whole day apart.</summary>
    public static bool isSameDay(long seconds1, long seconds2) => DiffDay(seconds1, seconds2) == 0;

    /// <summary>The whole days of the difference of two second counts.</summary>
    public static int DiffDay(long seconds1, long seconds2) => TimeSpan.FromSeconds(seconds1 - seconds2).Days;

    /// <summary>Days between the calendar dates of two epoch-second stamps.</summary>
    public static int DiffNaturalDay(long seconds1, long seconds2) =>
        (ConvertUTCSecondToDateTime(seconds1).Date - ConvertUTCSecondToDateTime(seconds2).Date).Days;

    /// <summary>Epoch seconds of 00:00 of that stamp's date.</summary>
    public static long Day0(long seconds) => WholeSeconds(ConvertUTCSecondToDateTime(seconds).Date);

    /// <summary>True when the local now is on a later calendar date than the given date.</summary>
    public static bool isNewDay(DateTime date) => WallClock.LocalNow.Date > date.Date;

    /// <summary>Milliseconds from the epoch to the local now.</summary>
    public static long GetCurrentUTCMilliSeconds() => (WallClock.LocalNow.Ticks - Epoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>Seconds plus milliseconds of a span as text with two decimals.</summary>
    public static string Parse2FloatSecond(TimeSpan span) =>
        (span.Seconds + span.Milliseconds / 1000f).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Unix seconds (flag set) or milliseconds of the UTC now.</summary>
    public static long GetTimeStamp(bool inSeconds = true)
    {
        var ticks = WallClock.UtcNow.Ticks - Epoch.Ticks;
        return inSeconds ? ticks / TimeSpan.TicksPerSecond : ticks / TimeSpan.TicksPerMillisecond;
    }

    // Integer division of ticks truncates toward zero, as the game's stamps always have.
    private static long WholeSeconds(DateTime time) => (time.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond;

    private static string ThreeFields(TimeSpan span) =>
        Format("{0:D2}:{1:D2}:{2:D2}", span.Days * 24 + span.Hours, span.Minutes, span.Seconds);

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
