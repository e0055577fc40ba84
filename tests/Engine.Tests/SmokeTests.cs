/*
 * Steps a headless host three times and expects its frame counter to read three.
 */
namespace Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void HostRunsFrames()
    {
        var host = new HeadlessHost();
        host.Step(3);
        Assert.Equal(3, host.Runtime.Clock.FrameCount);
    }
}
