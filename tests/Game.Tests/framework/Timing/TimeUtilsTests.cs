/*
 * Checks the conversions, day arithmetic and text formats of TimeUtils. Tests that need a current
 * time construct a HeadlessHost with a chosen start, which sets the clock TimeUtils reads; the
 * others work on plain numbers. Times are whole seconds since the 1970 epoch, and a day is 86400
 * of them.
 */
using Engine;
using GameUtil;

namespace Game.Tests.Framework.Timing;

public class TimeUtilsTests
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(1.9, 1)]
    [InlineData(0.0, 0)]
    [InlineData(1767225600.999, 1767225600)]
    public void CurrentSecondsAreTruncated(double sinceEpoch, long expected)
    {
        // The host is not kept, as constructing it is what sets the time.
        _ = new HeadlessHost(Epoch.AddSeconds(sinceEpoch));
        Assert.Equal(expected, TimeUtils.GetCurrentUTSeconds());
    }

    [Fact]
    public void LocalSecondsFollowTheLocalOffset()
    {
        var host = new HeadlessHost(Epoch.AddSeconds(1000));
        host.WallClock.LocalOffset = TimeSpan.FromHours(2);
        Assert.Equal(1000 + 7200, TimeUtils.GetCurrentLocalSeconds());
        Assert.Equal(1000, TimeUtils.GetCurrentUTSeconds());
    }

    /// <summary>
    /// Days split at multiples of 86400: 86399 is the last second of the first day, and 86400 to
    /// 172799 make up the second.
    /// </summary>
    [Theory]
    [InlineData(86399, 86400, false)]
    [InlineData(86400, 172799, true)]
    [InlineData(0, 86399, true)]
    [InlineData(1767225600, 1767225600 + 43200, true)]
    public void SameNaturalDay(long a, long b, bool expected) =>
        Assert.Equal(expected, TimeUtils.isSameNaturalDay(a, b));

    [Fact]
    public void ConversionsRoundTripWithoutTimeZones()
    {
        // 90061 is 86400 + 3600 + 60 + 1, hence one day, one hour, one minute and one second after
        // the epoch.
        var t = TimeUtils.ConvertUTCSecondToDateTime(90061);
        Assert.Equal(new DateTime(1970, 1, 2, 1, 1, 1), t);
        Assert.Equal(90061, TimeUtils.ConvertDateTimeToUTC(t));
        // The Local kind causes no shift, and the 900 ms are cut off rather than rounded up.
        Assert.Equal(90061, TimeUtils.ConvertDateTimeToUTC(new DateTime(1970, 1, 2, 1, 1, 1, 900, DateTimeKind.Local)));
    }

    [Fact]
    public void UtcNowDateIsMidnightOfTheUtcDay()
    {
        _ = new HeadlessHost(new DateTime(2026, 3, 4, 23, 59, 59, DateTimeKind.Utc));
        Assert.Equal(new DateTime(2026, 3, 4), TimeUtils.GetUtcNowDateTime());
    }

    /// <summary>
    /// Negative input is shown as zero, and hours run on past 24 instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(90061, "25:01:01")]
    public void ClockFormat(long seconds, string expected) => Assert.Equal(expected, TimeUtils.GetTimeFormat(seconds));

    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90061, "25:01:01")]
    public void RemainTimeDropsHoursUnderAnHour(long seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.GetRemainTimeString(seconds));

    [Fact]
    public void DayHelpers()
    {
        Assert.Equal(86400, TimeUtils.Day0(86400 + 500));
        // The two times are one second apart across midnight. DiffNaturalDay counts the midnight,
        // DiffDay counts full 24-hour spans, and isSameDay agrees with DiffDay, so it is true
        // where isSameNaturalDay is false.
        Assert.Equal(1, TimeUtils.DiffNaturalDay(86400, 86399));
        Assert.Equal(0, TimeUtils.DiffDay(86400, 86399));
        Assert.True(TimeUtils.isSameDay(86400, 86399));
        // 3665 s is 1 h 1 min 5 s; the text holds minutes and seconds, without the hour.
        Assert.Equal("01:05", TimeUtils.getTime(3665));
        Assert.Equal("2.50", TimeUtils.Parse2FloatSecond(TimeSpan.FromMilliseconds(2500)));
    }

    [Fact]
    public void TimeStampsReadTheWallClock()
    {
        _ = new HeadlessHost(Epoch.AddMilliseconds(12345));
        Assert.Equal(12, TimeUtils.GetTimeStamp());
        Assert.Equal(12345, TimeUtils.GetTimeStamp(false));
    }
}
