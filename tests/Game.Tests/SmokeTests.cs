/*
 * Stepping a headless host three frames must leave its frame counter at three.
 */
namespace Game.Tests;

public class SmokeTests
{
    [Fact]
    public void GameInfoIsSet()
    {
        var host = new Engine.HeadlessHost();
        host.Step(3);
        Assert.Equal(3, host.Runtime.Clock.FrameCount);
    }
}
