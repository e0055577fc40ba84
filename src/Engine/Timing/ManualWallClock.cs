namespace Engine;

/// <summary>A wall clock that moves only when told; tests and the headless host set it.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime utcNow, TimeSpan? localOffset = null)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; set; }

    /// <summary>Offset of local time from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;

    public void Advance(double seconds) => UtcNow += TimeSpan.FromSeconds(seconds);
}
