/*
 * Checks the game's one-time set-up inside a simulated asset world: what it takes from its asset,
 * when it signs in, which scene it chooses and what is left undone when the asset is missing. A
 * test builds an AssetWorld first, usually through WithAsset, because the set-up reads its asset
 * from there. It then sets the set-up going with StartSetup, a read of a GameSetup member or
 * stepped frames, and asserts on static state and on the messages the world counted. That state
 * lives in statics and singletons, so each test holds its world in a using declaration.
 */
using System.Text.Json.Nodes;
using Engine;
using NuboClient;
using NuboUnityNetwork;
using RavoController;
using ZuEventSystem;

namespace Game.Tests.Client;

public sealed class GameSetupTests
{
    // The shipped set-up asset with some members replaced, and the packaged configuration beside it.
    private static AssetWorld WithAsset(Action<JsonObject>? change = null)
    {
        var w = new AssetWorld();
        var asset = JsonNode.Parse(ShippedAssets.Read(GameSetupRawConfig.AssetPath + ".json")!)!.AsObject();
        // The change edits a freshly parsed tree before it is written back as text, so the set-up
        // sees the replaced members and one test's edits cannot reach another's.
        change?.Invoke(asset);
        w.Text(GameSetupRawConfig.AssetPath + ".json", asset.ToJsonString());
        w.Text(NuboConfigCache.PackagedConfigPath + ".json", ShippedAssets.Read(NuboConfigCache.PackagedConfigPath + ".json")!);
        ClientTemplates.Register();
        return w;
    }

    [Fact]
    public void TheShippedAssetSignsInByItselfInDebugModeUnderTheDesktopClientName()
    {
        using var w = WithAsset();
        // No StartSetup call is needed: this read alone must run the set-up, and without a single
        // frame stepped the launch flag below is already expected to be true.
        var config = GameSetup.appConfig;
        Assert.True(config.ShouldStartIndependently);
        Assert.True(config.AutoSwitchScenes);
        Assert.Equal("desktop_RavoMarket", config.ClientName);
        Assert.Equal("RavoMarket", GameSetup.AppName);
        Assert.Equal(new[] { GameSetup.GameSceneName, GameSetup.GameSceneName, GameSetup.GameSceneName }, new[] { config.MoneySceneName, config.GoodSceneName, config.HarmlessSceneName });
        Assert.Equal(GameInfo.Identifier, GameSetup.ApplicationIdentifier);
        Assert.Null(config.NuboVideoBuilder);
        Assert.Null(config.NuboNativeAdsBuilder);
        Assert.Equal(NuboAPIBaseHelper.IsDebugBuild, GameSetup.InDebugMode);
        Assert.True(NuboAppLaunchControl.Launched);
        Assert.Equal("desktop_RavoMarket", NuboAPIBaseHelper.nubo_client_name);
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void TheSetUpRunsOnceWhoeverStartsItAndRegistersEverythingOnce()
    {
        using var w = WithAsset();
        GameSetup.StartSetup();
        _ = GameSetup.appConfig;
        GameSetup.StartSetup();
        // Stepping frames gives a deferred second sign-in or registration the chance to show up in
        // the counts below.
        w.Step(3);

        Assert.Equal(1, GameSetup.SetupRuns);
        Assert.Equal(1, w.Count("will start set up"));
        Assert.Equal(1, w.Count("NuboClient will login"));
        Assert.Single(GameObject.FindObjectsOfType<AppsFlyerTrackerCallbacks>());
        Assert.Single(GameObject.FindObjectsOfType<AppsFlyerTracker>());
        Assert.Single(EventLogger.EventLoggers.OfType<UmengEventLogger>());
        Assert.Equal(0, w.Count("Error Same MessageName"));
        // Zero duplicate-name messages would also hold if nothing had been registered; the
        // "complete" reply shows that a handler answers.
        Assert.Equal("complete", MessageConnectUnityClient.CallbackFromCClient(NuboUserInfoCache.NuboMessageSetUser, "{\"user_id\":\"pushed\"}"));
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void TheEventTrackerGetsTheDeviceAndTheCachedUserAtSetUpAndTheAdvertisingIdWhenTheFetchAnswers()
    {
        using var w = WithAsset();
        // The user has to be cached before StartSetup, since the tracker's common data is checked
        // straight after it, before any frame.
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "u7", country_code = "NZ" }, -1);
        GameSetup.StartSetup();
        var data = ZuEventTracker.Instance.CommonData!;
        Assert.Equal("u7", data.user_id);
        Assert.Equal("NZ", data.country_code);
        Assert.Equal("desktop_RavoMarket", data.app_name);
        Assert.Equal(GameInfo.Identifier, data.bundle_id);
        Assert.Equal(NuboDeviceCommonInfoFetcher.DeviceId(), data.android_id);
        Assert.Equal("Android", data.platform);
        Assert.Equal(NuboDeviceCommonInfoFetcher.UmengChannelString(), UmengEventLogger.CHANNEL_ID);
        w.Step();
        // The object was taken before the frame, so an id written to a replacement object would
        // not be seen here.
        Assert.Equal("", data.gaid);
    }

    [Fact]
    public void AReleaseBuildKeepsDebugModeOffWhateverTheAssetSays()
    {
        using var w = WithAsset();
        Game.GameRoot.Current.Seams.ServerDebugBuild = false;
        // Starts as true so that the final assertion proves the set-up switched it off. The
        // asset's own InDebugMode stays true; only the effective value is forced down.
        Log.DebugMode = true;
        GameSetup.StartSetup();
        Assert.True(GameSetup.appConfig.InDebugMode);
        Assert.False(GameSetup.InDebugMode);
        Assert.False(Log.DebugMode);
    }

    [Fact]
    public void WithoutAnIndependentStartNothingSignsInNativeCodeIsToldAndEachAcceptedConfigurationRunsTheSceneSwitch()
    {
        using var w = WithAsset(a =>
        {
            a["ShouldStartIndependently"] = false;
            a["MoneySceneName"] = "money";
        });
        Game.GameRoot.Current.Seams.ServerDebugBuild = true;
        var scenes = new List<(string, bool)>();
        GameSetup.WillIntoMainScene = (s, ok) => scenes.Add((s, ok));
        w.Step(3);
        Assert.False(NuboAppLaunchControl.Launched);
        Assert.Equal(0, w.Count("NuboClient will login"));
        Assert.Equal(1, w.Count("dropped unity_set_up_finished"));
        NuboConfigCache.Instance.ReloadConfig(NuboConfigCache.BuiltIn());
        // The list is compared whole, so the three frames and the reload together may add just one
        // entry.
        Assert.Equal(new[] { ("money", true) }, scenes);
    }

    /// <summary>
    /// Null leaves the switch out, which acts like false. Without special_home the money scene wins
    /// even when harmless_style is on (false, true gives money); with it, harmless_style picks
    /// harmless over good.
    /// </summary>
    [Theory]
    [InlineData(null, null, "money")]
    [InlineData(false, true, "money")]
    [InlineData(true, true, "harmless")]
    [InlineData(true, false, "good")]
    [InlineData(true, null, "good")]
    public void TheRemoteSwitchesChooseTheScene(bool? specialHome, bool? harmlessStyle, string scene)
    {
        using var w = WithAsset(a =>
        {
            a["MoneySceneName"] = "money";
            a["GoodSceneName"] = "good";
            a["HarmlessSceneName"] = "harmless";
        });
        var config = NuboConfigCache.BuiltIn();
        config.switchers_config = new NuboSwitcherConfig
        {
            special_home = specialHome is { } h ? new NuboSingleSwitcher { enable = h } : null,
            harmless_style = harmlessStyle is { } s ? new NuboSingleSwitcher { enable = s } : null,
        };
        NuboConfigCache.Instance.ReloadConfig(config);
        Assert.Equal(scene, GameSetup.ChosenScene());
    }

    [Fact]
    public void NoSceneWithoutAMoneySceneAndBothSwitchesOff()
    {
        // With special_home off the choice falls on the money scene, and its blank name yields
        // null instead of falling back to another scene.
        using var w = WithAsset(a => a["MoneySceneName"] = "");
        var config = NuboConfigCache.BuiltIn();
        config.switchers_config = new NuboSwitcherConfig { special_home = new(), harmless_style = new() };
        NuboConfigCache.Instance.ReloadConfig(config);
        Assert.Null(GameSetup.ChosenScene());
    }

    [Fact]
    public void AFailedSignInHandsTheGoodSceneToTheHookWithFalse()
    {
        // The shipped asset gives all three scenes the same name, so a distinct one is needed to
        // tell which was handed over.
        using var w = WithAsset(a => a["GoodSceneName"] = "good");
        var scenes = new List<(string, bool)>();
        GameSetup.StartSetup();
        // Attaching the hook after StartSetup is early enough, because the failure is reported
        // only while frames are stepped.
        GameSetup.WillIntoMainScene = (s, ok) => scenes.Add((s, ok));
        w.Step(3);
        Assert.Equal(new[] { ("good", false) }, scenes);
    }

    /// <summary>
    /// Only the first underscore cuts: "desktop_Ravo_Market" keeps "Ravo_Market", a name without
    /// one is returned whole, and a leading one is dropped.
    /// </summary>
    [Theory]
    [InlineData("desktop_Ravo_Market", "Ravo_Market")]
    [InlineData("RavoMarket", "RavoMarket")]
    [InlineData("_x", "x")]
    public void TheAppNameIsTheClientNameAfterItsFirstUnderscore(string clientName, string appName)
    {
        using var w = WithAsset(a => a["ClientName"] = clientName);
        Assert.Equal(appName, GameSetup.AppName);
    }

    [Fact]
    public void WithoutItsAssetTheSetUpSaysSoAndSignsNothingIn()
    {
        using var w = new AssetWorld();
        GameSetup.StartSetup();
        w.Step(3);
        Assert.Equal(1, w.Count("set-up asset GameSetupDefaultConfig missing"));
        Assert.False(NuboAppLaunchControl.Launched);
        // A run that finds no asset still counts, and the frames that follow do not start another.
        Assert.Equal(1, GameSetup.SetupRuns);
    }
}
