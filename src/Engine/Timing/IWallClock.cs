namespace Engine;

/// <summary>The calendar clock: the only source of "now" for dates, offline time and daily resets.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
