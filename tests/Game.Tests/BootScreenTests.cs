/*
 * Starts the game on a headless host with a throw-away data folder and checks that one second
 * later the boot screen is up.
 */
using Engine;

namespace Game.Tests;

public class BootScreenTests
{
    [Fact]
    public void StartShowsTheBootScreenAndItsBarFills()
    {
        var host = new HeadlessHost();
        var dir = Path.Combine(Path.GetTempPath(), "ravo-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameApp.Start(host.Runtime, new GameOptions { DataDirectory = dir });
            host.RunFor(1);
            var boot = GameObject.FindObjectOfType<BootScreen>();
            Assert.NotNull(boot);
            // Both ends are inclusive: the bar must have left zero but not yet reached 1.
            Assert.InRange(boot!.Progress, 0.1f, 0.92f);
            Assert.Contains(host.Renderer.Texts, t => t.Text == GameInfo.Title);
            Assert.True(Directory.Exists(dir));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
