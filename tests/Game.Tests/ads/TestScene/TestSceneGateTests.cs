/*
 * Checks the debug switch in both positions and then the console's life: open, open again, filter,
 * dismiss. The switch is the DebugPanels seam of the current game root, so it is set after the
 * GameWorld exists and before anything is opened. A refusal shows as null, not as an exception.
 */
using NuboMonetizationAds;
using NuboUnityAdsHelper;

namespace Game.Tests.Ads;

/// <summary>The test scene and the ads console exist only in debug builds; the console filters one format's lines.</summary>
public sealed class TestSceneGateTests
{
    [Fact]
    public void AReleaseBuildCannotOpenTheSceneOrTheConsole()
    {
        using var w = new GameWorld();
        Game.GameRoot.Current.Seams.DebugPanels = false;
        Assert.Null(TestAds.Open());
        DebugEventLogController.ShowDebugView();
        Assert.Null(DebugEventLogController.debugView);
    }

    [Fact]
    public void InADebugBuildTheConsoleOpensOnceAndFiltersByStageAndNetwork()
    {
        using var w = new GameWorld();
        Game.GameRoot.Current.Seams.DebugPanels = true;
        DebugEventLogController.ShowDebugView();
        var view = DebugEventLogController.debugView;
        Assert.NotNull(view);
        // A second call keeps the view that is already open, so repeated taps do not stack
        // consoles.
        DebugEventLogController.ShowDebugView();
        Assert.Same(view, DebugEventLogController.debugView);
        var log = DebugEventLogManager.Instance;
        log.DidResponse(NuboMonetizationAdsFormat.video, NuboMonetizationAdsPlatform.admob, "a-1", null);
        log.DidResponse(NuboMonetizationAdsFormat.video, NuboMonetizationAdsPlatform.vungle, "v-1", null);
        log.DidResponse(NuboMonetizationAdsFormat.video, NuboMonetizationAdsPlatform.admob, "a-2", "no fill");
        // Each line left out fails one condition: v-1 has the wrong network, and a-2 carries an
        // error, so it does not count as LoadOK.
        var only = log.GetLogs(NuboMonetizationAdsFormat.video, "LoadOK", "admob");
        Assert.Contains("a-1", only);
        Assert.DoesNotContain("v-1", only);
        Assert.DoesNotContain("a-2", only);
        DebugEventLogController.DismissDebugView();
        Assert.Null(DebugEventLogController.debugView);
    }
}
