namespace Engine;

/// <summary>How long to wait and on which clock: seconds of game, unscaled or real time, or a number of frames.</summary>
public readonly record struct Delay
{
    private Delay(ClockKind clock, double amount)
    {
        Clock = clock;
        Amount = amount;
    }

    /// <summary>The clock the wait counts on.</summary>
    public ClockKind Clock { get; }

    /// <summary>Seconds, or frames for <see cref="ClockKind.Frames"/>.</summary>
    public double Amount { get; }

    /// <summary>True when there is nothing to wait (0, less, or not a number).</summary>
    public bool IsNothing => !(Amount > 0);

    /// <summary>Seconds of game time; frozen while the time scale is 0.</summary>
    public static Delay Seconds(double seconds) => new(ClockKind.Scaled, seconds);

    /// <summary>Seconds of frame time without the time scale.</summary>
    public static Delay UnscaledSeconds(double seconds) => new(ClockKind.Unscaled, seconds);

    /// <summary>Seconds of real time.</summary>
    public static Delay RealSeconds(double seconds) => new(ClockKind.Real, seconds);

    /// <summary>Whole frames; a wait is always at least one.</summary>
    public static Delay Frames(int frames) => new(ClockKind.Frames, frames);

    /// <summary>Where the clock will stand when a wait begun now is over.</summary>
    public double DueFrom(Clock clock) =>
        Clock == ClockKind.Frames ? clock.FrameCount + Math.Max(1, (int)Amount) : clock.Now(Clock) + Amount;

    /// <summary>Whether a wait that ends at <paramref name="due"/> is over.</summary>
    public bool IsDue(Clock clock, double due) => !(clock.Now(Clock) < due);
}
