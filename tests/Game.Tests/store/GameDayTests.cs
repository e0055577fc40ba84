using RavoController;

namespace Game.Tests.Store;

/// <summary>The first launch of a new UTC day, over launches on the real save file.</summary>
public sealed class GameDayTests
{
    private static readonly DateTime LateEvening = new(2026, 3, 10, 23, 59, 0, DateTimeKind.Utc);

    private static RavoGameDayManager Days => RavoGameDayManager.Instance;

    [Theory]
    [InlineData(120, true)]
    [InlineData(-120, false)]
    [InlineData(30, false)]
    [InlineData(-86400 * 2, false)]
    [InlineData(86400 * 3, true)]
    public void ALaunchOnALaterUtcDateBeginsADayAndAnEarlierOrSameOneNeverDoes(double secondsLater, bool newDay)
    {
        // Local time is not UTC: only the UTC date counts.
        using var w = new StateWorld(now: LateEvening.AddSeconds(-30));
        w.Host.WallClock.LocalOffset = TimeSpan.FromHours(-5);
        Days.Init();
        Assert.False(Days.IsDiffentDay);
        var first = w.A.LastLogInTime;
        Assert.Equal(Days.CurLogTime, first);

        w.Restart(secondsLater);
        Days.Init();
        Assert.Equal(newDay, Days.IsDiffentDay);
        Assert.Equal(newDay ? Days.CurLogTime : first, w.A.LastLogInTime);

        // The same day is never begun twice, whatever the launches in between.
        w.Restart(1);
        Days.Init();
        Assert.False(Days.IsDiffentDay);
    }
}
