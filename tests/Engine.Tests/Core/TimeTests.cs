/*
 * Checks the frame clock and the wall clock under a headless host that is told how long each frame
 * lasts. The tests cover how scaling and clamping separate the clocks, how many fixed steps a
 * second yields, and how the longest frame is remembered. Expected values follow from frame count
 * times frame length.
 */
namespace Engine.Tests.Core;

public class TimeTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    public void FixedStepsFollowTheTimeScale(float scale, int expectedSteps)
    {
        var host = new HeadlessHost();
        var p = new GameObject("p").AddComponent<Probe>();
        // One step first, so the start-up frame stays out of the count taken next.
        host.Step();
        var before = p.FixedUpdates;
        host.Runtime.Clock.TimeScale = scale;
        host.Step(100, 0.01f); // one real second
        // 50 steps for one second at scale 1 means a fixed step of 0.02 s. At scale 0.5 just half
        // a second is simulated, hence 25.
        Assert.Equal(expectedSteps, p.FixedUpdates - before);
    }

    [Fact]
    public void ClocksSeparateScaledUnscaledAndRealTime()
    {
        var host = new HeadlessHost();
        var clock = host.Runtime.Clock;
        clock.TimeScale = 0f;
        host.Step(60, 0.05f);
        Assert.Equal(0, clock.ElapsedTime, 6);
        // 60 frames of 0.05 s make 3 s; the 2 s frame below brings real time to 5 s.
        Assert.Equal(3.0, clock.UnscaledTime, 4);
        Assert.Equal(3.0, clock.RealTimeSinceStartup, 4);

        clock.TimeScale = 1f;
        host.Step(1, 2f); // a long hitch is clamped for the frame clocks, never for real time
        Assert.Equal(clock.MaximumDeltaTime, clock.UnscaledDeltaTime);
        Assert.Equal(5.0, clock.RealTimeSinceStartup, 4);
    }

    [Fact]
    public void WallClockIsSetByTheHostAndFollowsFrames()
    {
        var start = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        var host = new HeadlessHost(start);
        host.RunFor(2.0);
        // Whole frames may not add up to exactly 2 s, hence the tolerance of 20 ms.
        Assert.Equal(start.AddSeconds(2), WallClock.UtcNow, TimeSpan.FromMilliseconds(20));
        host.WallClock.Advance(TimeSpan.FromHours(3));
        Assert.Equal(start.AddHours(3).AddSeconds(2), WallClock.UtcNow, TimeSpan.FromMilliseconds(20));
    }

    [Fact]
    public void TheLongestFrameIsKeptUnclampedUntilForgotten()
    {
        var host = new HeadlessHost();
        var clock = host.Runtime.Clock;
        host.Step(3, 0.016f);
        host.Step(1, 0.4f); // frame 4 is told that frame 3 took 0.4 s
        host.Step(2, 0.02f);
        Assert.Equal(0.4, clock.LongestFrame, 5);
        Assert.Equal(3, clock.LongestFrameAt);
        // The frames of 0.016 and 0.02 s are not counted as slow.
        Assert.Equal(1, clock.SlowFrames);

        clock.ForgetLongestFrame();
        host.Step(1, 0.03f);
        Assert.Equal(0.03, clock.LongestFrame, 5);
        // Six frames had passed, so the seventh step reports the length of frame 6. Forgetting
        // also clears the slow count, and 0.03 s does not raise it.
        Assert.Equal(6, clock.LongestFrameAt);
        Assert.Equal(0, clock.SlowFrames);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void InvalidTimeScaleReadsAsZero(float value)
    {
        var host = new HeadlessHost();
        // NaN fails ordinary comparisons, so it needs its own row beside the negative value.
        host.Runtime.Clock.TimeScale = value;
        Assert.Equal(0f, host.Runtime.Clock.TimeScale);
    }
}
