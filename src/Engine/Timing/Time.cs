/*
 * Forwards each read to the clock of whichever runtime is current and keeps no state of its own;
 * only the time scale can be set from here.
 */
namespace Engine;

/// <summary>Static view of the current runtime's clocks.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    public static float TimeScale
    {
        get => C.TimeScale;
        // The clock stores negative or non-finite values as 0, so -1 reads back as 0.
        set => C.TimeScale = value;
    }

    /// <summary>
    /// Inside a fixed step this is FixedDeltaTime, not the frame's length.
    /// </summary>
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static double ElapsedTime => C.ElapsedTime;
    public static double UnscaledTime => C.UnscaledTime;
    public static double FixedTime => C.FixedTime;
    public static double RealTimeSinceStartup => C.RealTimeSinceStartup;
    public static int FrameCount => C.FrameCount;
    public static bool InFixedStep => C.InFixedStep;
}
