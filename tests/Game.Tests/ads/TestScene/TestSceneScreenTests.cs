/*
 * Runs the ads test scene and the console as a developer would and checks what is drawn, not only
 * the state behind it. The scene tests choose a network and formats, start the SDK, let five
 * seconds pass and then play an ad. Simulated networks follow a clock held by the test while the
 * game follows its own frames, so each wait has to move both. The console test compares rendered
 * text and screen rectangles.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;
using NuboAdsSimulation;
using NuboClient;
using NuboMonetizationAds;
using NuboUnityAdsHelper;
using RavoView;

namespace Game.Tests.Ads;

/// <summary>What a developer sees in the ads test scene and the ads console of a debug build.</summary>
public sealed class TestSceneScreenTests
{
    /// <summary>
    /// A world in which the debug screens may open and text resources are read from the shipped
    /// assets, which is where the demo configuration can be found. Both seams are set before a
    /// screen is opened. The caller disposes the world.
    /// </summary>
    private static GameWorld DebugWorld()
    {
        var w = new GameWorld();
        Game.GameRoot.Current.Seams.DebugPanels = true;
        Game.GameRoot.Current.Seams.TextResources = p => TextAssetLoader.ReadFrom(ShippedAssets.Root, p);
        return w;
    }

    [Fact]
    public void ABannerComesUpWhileTheGameUnderTheSceneHasStoppedItsClock()
    {
        using var w = DebugWorld();
        double clock = 0;
        SimulatedAdNetworks.Instance.UseClock(() => clock);
        var scene = TestAds.Open()!;
        w.Step();
        // The first guide stops game time while it waits for a tap.
        Time.TimeScale = 0f;
        TestDemoDebugOptionManager.Instance.togglePlatform("admob");
        TestDemoDebugOptionManager.Instance.toggleAdsFormat(NuboMonetizationAdsFormat.banner);
        scene.InitSDK();
        // 50 rounds of 0.1 seconds give 5 seconds on both clocks. Small steps let requests,
        // answers and follow-up requests take turns, which one large jump would not.
        for (var i = 0; i < 50; i++)
        {
            clock += 0.1;
            SimulatedAdNetworks.Instance.Pump();
            w.Run(0.1);
        }
        scene.PlayBanner();
        var strip = GameObject.Find("TestAdsCanvas")!.Transform.Find("Banner")!.GameObject;
        Assert.True(strip.ActiveSelf);
        // The strip names format, network and id, so this also proves that the banner came from
        // the network switched on above.
        Assert.Equal("BANNER  admob  demo-admob-banner-1", strip.GetComponentInChildren<Text>()!.Value);
    }

    [Theory]
    [InlineData("admob", "demo-admob-video-1")]
    [InlineData("fb_an", "demo-fb-video-1")]
    [InlineData("applovin", "demo-applovin-video-1")]
    [InlineData("ironsource", "demo-ironsource-video-1")]
    [InlineData("unity", "demo-unity-video-1")]
    [InlineData("vungle", "demo-vungle-video-1")]
    public void EachWorkingNetworkSwitchedOnAloneStartsWithItsOwnIdsAndPlaysItsOwnVideo(string platform, string videoId)
    {
        using var w = DebugWorld();
        double clock = 0;
        SimulatedAdNetworks.Instance.UseClock(() => clock);
        var scene = TestAds.Open()!;
        Assert.NotNull(scene.GameObject.GetComponent<NuboMonetizationAdsDemoGUI>());
        w.Step();
        var options = TestDemoDebugOptionManager.Instance;
        // Options are set before InitSDK, which starts the mediation with the filtered
        // configuration.
        options.togglePlatform(platform);
        options.toggleAdsFormat(NuboMonetizationAdsFormat.video);
        options.toggleAdsFormat(NuboMonetizationAdsFormat.interstitials);
        scene.InitSDK();
        for (var i = 0; i < 50; i++)
        {
            clock += 0.1;
            SimulatedAdNetworks.Instance.Pump();
            w.Run(0.1);
        }
        var network = Enum.Parse<NuboMonetizationAdsPlatform>(platform);
        foreach (var format in new[] { NuboMonetizationAdsFormat.video, NuboMonetizationAdsFormat.interstitials })
        {
            // Single proves the filter: of all the networks in the demo waterfall one entry is
            // left for each format, and it belongs to the chosen network.
            var entry = Assert.Single(NuboMonetizationAdsManager.Instance.GetMonetizationInitializationConfig(format)!.GetPlacementModel(NuboMonetizationAdsPlacementKey.global)!.placementIdModels);
            Assert.Equal(network, entry.platform);
        }
        scene.PlayVideo();
        // A frame, a pump and another frame carry the request to show from the scene to the
        // network and bring the player up.
        w.Step();
        SimulatedAdNetworks.Instance.Pump();
        w.Step();
        var player = SimulatedVideoAdPlayer.Live;
        Assert.NotNull(player);
        Assert.Equal(network, player!.Platform);
        Assert.EndsWith(videoId, player.PlacementId, StringComparison.Ordinal);
    }

    [Fact]
    public void TheConsoleShowsColouredLinesFromTheTopAndNothingOfTheAdsScreensLiesUnderTheDebugCorner()
    {
        using var w = DebugWorld();
        TestAds.Open();
        DebugGUI.Attach();
        ClientTemplates.Register();
        NuboClientDebug.AttachDebug(true);
        DebugEventLogController.ShowDebugView();
        DebugEventLogManager.Instance.DidResponse(NuboMonetizationAdsFormat.video, NuboMonetizationAdsPlatform.admob, "a-1", null);
        w.Step(2);

        // The log is the console's only rich text, and Single relies on that: a second rich text
        // in this canvas would break the lookup.
        var content = GameObject.Find("DebugEventLogCanvas")!.GetComponentsInChildren<Text>(true).Single(t => t.RichText);
        // Drawn runs carry no owner, so those of the log are recognised by having the same matrix
        // as its content. Blank runs are dropped because they would distort the position check.
        var runs = w.Host.Renderer.Texts.Where(r => r.Matrix.Equals(content.RectTransform.LocalToWorld) && r.Text.Trim().Length > 0).ToList();
        Assert.Contains(runs, r => r.Text.Contains("a-1", StringComparison.Ordinal));
        // Colour tags must have been turned into colour. A '<' in a drawn run would mean that the
        // markup itself is shown.
        Assert.DoesNotContain(runs, r => r.Text.Contains('<'));
        Assert.Equal(Color.Green, runs.First(r => r.Text.Contains("a-1", StringComparison.Ordinal)).Color);
        // The first line starts at the top of the list, not in its middle.
        var top = Vector2.Transform(runs.Min(r => -r.LocalTopLeft.Y) * -Vector2.UnitY, content.RectTransform.LocalToWorld).Y;
        // Local y grows upwards, so the smallest negated value belongs to the highest run: tops at
        // -4 and -20 give 4, and so the point (0, -4). In world space that point may lie at most
        // 40 units below the content's upper edge.
        Assert.InRange(content.RectTransform.WorldRect.YMax - top, 0f, 40f);

        // The two debug buttons share a corner of the screen and could cover a button of the ads
        // screens, so no button there, hidden ones included, may overlap either rectangle.
        var corner = new[] { GameObject.Find("DebugGUICanvas")!.Transform.Find("Console")!, GameObject.Find(NuboClientDebug.TemplatePath)!.Transform.Find("DebugEntrance")! }
            .Select(t => t.GameObject.RectTransform.WorldRect).ToList();
        foreach (var canvas in new[] { "DebugEventLogCanvas", "TestAdsCanvas" })
            foreach (var button in GameObject.Find(canvas)!.GetComponentsInChildren<Button>(true))
                Assert.DoesNotContain(corner, c => c.Overlaps(button.GameObject.RectTransform.WorldRect));
    }
}
