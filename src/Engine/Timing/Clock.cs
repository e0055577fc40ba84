namespace Engine;

/// <summary>The frame clocks of one runtime: scaled, unscaled, fixed and real time.</summary>
public sealed class Clock
{
    /// <summary>Length of one fixed step: 50 steps a second.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Global time scale; 0 freezes scaled time and fixed steps. Negative or non-finite values read as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>The longest frame the clocks accept; a longer hitch is clamped so the game does not jump.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds of the current frame (the fixed step while inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Unscaled (but clamped) seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double ElapsedTime { get; private set; }

    /// <summary>Unscaled (clamped) seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds of fixed steps run since start.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since start, never clamped: real-time waits count on this.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The longest real frame length handed to the clocks since start (or <see cref="ForgetLongestFrame"/>), unclamped, in seconds.</summary>
    public double LongestFrame { get; private set; }

    /// <summary>The frame that took <see cref="LongestFrame"/> (each frame is told the length of the one before; 0: the time before the first).</summary>
    public int LongestFrameAt { get; private set; }

    /// <summary>A frame longer than this (seconds) counts in <see cref="SlowFrames"/>: two frames' time at 60 fps by default.</summary>
    public double SlowFrameSeconds { get; set; } = 1.0 / 30.0;

    /// <summary>Frames longer than <see cref="SlowFrameSeconds"/> since start (or <see cref="ForgetLongestFrame"/>).</summary>
    public int SlowFrames { get; private set; }

    /// <summary>The first slow frames since start (or <see cref="ForgetLongestFrame"/>): the frame and its length in seconds, at most <see cref="SlowFramesNoted"/> of them.</summary>
    public ReadOnlySpan<(int Frame, double Seconds)> FirstSlowFrames => _slow.AsSpan(0, Math.Min(SlowFrames, SlowFramesNoted));

    /// <summary>How many slow frames <see cref="FirstSlowFrames"/> keeps.</summary>
    public const int SlowFramesNoted = 16;

    private readonly (int Frame, double Seconds)[] _slow = new (int, double)[SlowFramesNoted];

    /// <summary>Starts counting <see cref="LongestFrame"/> and <see cref="SlowFrames"/> afresh from the next frame.</summary>
    public void ForgetLongestFrame()
    {
        LongestFrame = 0;
        LongestFrameAt = 0;
        SlowFrames = 0;
    }

    /// <summary>Where a clock stands now: seconds since start, or frames begun for <see cref="ClockKind.Frames"/>.</summary>
    public double Now(ClockKind kind) => kind switch
    {
        ClockKind.Scaled => ElapsedTime,
        ClockKind.Unscaled => UnscaledTime,
        ClockKind.Real => RealTimeSinceStartup,
        _ => FrameCount,
    };

    /// <summary>True while the runtime is running fixed steps.</summary>
    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;

    internal void BeginFrame(float realDt)
    {
        if (!float.IsFinite(realDt) || realDt < 0f) realDt = 0f;
        RealTimeSinceStartup += realDt;
        if (realDt > SlowFrameSeconds)
        {
            if (SlowFrames < SlowFramesNoted) _slow[SlowFrames] = (FrameCount, realDt);
            SlowFrames++;
        }
        if (realDt > LongestFrame)
        {
            LongestFrame = realDt;
            LongestFrameAt = FrameCount;
        }
        var dt = Math.Min(realDt, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        FrameDeltaTime = dt * _timeScale;
        ElapsedTime += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
