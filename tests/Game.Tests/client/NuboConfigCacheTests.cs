/*
 * Checks which remote configuration is in force and when a new one may replace it. The cache
 * starts from the saved copy if that passes IsValidForTheGame, and otherwise from the packaged
 * one. ReloadConfig takes a parsed configuration and setConfig takes text; an accepted one is
 * stored and announced to the observers, while a refused one leaves everything as it was. Most
 * cases take the shipped JSON and alter a single spot through Changed, so that the altered member
 * alone decides the result.
 */
using System.Text.Json.Nodes;
using GameUtil;
using NuboClient;
using NuboUnityNetwork;

namespace Game.Tests.Client;

public sealed class NuboConfigCacheTests
{
    private static readonly string Packaged = ShippedAssets.Read(NuboConfigCache.PackagedConfigPath + ".json")!;

    // The packaged copy with one member changed by the edit.
    private static string Changed(Action<JsonObject> edit)
    {
        // Parsed afresh on each call, so an edit made for one case cannot leak into the next.
        var node = JsonNode.Parse(Packaged)!.AsObject();
        edit(node);
        return node.ToJsonString();
    }

    private static NuboRemoteConfig Read(string text) => NuboJson.Read<NuboRemoteConfig>(text)!;

    /// <summary>
    /// Returns the live node, so removing or setting members through it changes the root that
    /// Changed writes out.
    /// </summary>
    private static JsonObject Ads(JsonObject root) => root["ads_display_config"]!.AsObject();

    [Fact]
    public void ThePackagedCopyPassesTheRuleAndHoldsEverySection()
    {
        var config = Read(Packaged);
        Assert.True(NuboConfigCache.IsValidForTheGame(config));
        Assert.NotNull(config.switchers_config);
        Assert.Equal(2, config.misc_config!.save_life_times);
        // The configuration built in code has to pass the same rule as the packaged file.
        Assert.True(NuboConfigCache.IsValidForTheGame(NuboConfigCache.BuiltIn()));
    }

    [Fact]
    public void WithoutASavedCopyThePackagedOneIsInForceAndNothingIsWritten()
    {
        using var w = new AssetWorld(ShippedAssets.Root);
        var config = NuboConfigCache.Instance.RemoteConfig;
        Assert.Equal(NuboJson.Write(Read(Packaged)), NuboJson.Write(config));
        Assert.Equal(0, w.Problems);
        // The second read gives the same object, so the configuration is loaded once and then
        // kept.
        Assert.Same(config, NuboConfigCache.Instance.RemoteConfig);
        Assert.False(File.Exists(GameSettings.FilePath));
    }

    /// <summary>
    /// Within airship the rule demands scene_one but tolerates a missing scene_two. When the saved
    /// copy is refused the packaged one takes over, whose feedback_email is null.
    /// </summary>
    [Theory]
    [InlineData("scene_one", false)]
    [InlineData("scene_two", true)]
    public void ASavedCopyIsUsedOnlyWhileItPassesTheRule(string removed, bool used)
    {
        using var w = new GameWorld();
        GameSettings.SetString(NuboConfigCache.UNITY_LOCAL_SAVED_CONFIG_KEY, Changed(c =>
        {
            c["misc_config"]!["feedback_email"] = "saved@copy";
            Ads(c)["airship"]!.AsObject().Remove(removed);
        }));
        Assert.Equal(used ? "saved@copy" : null, NuboConfigCache.Instance.RemoteConfig.misc_config!.feedback_email);
        // A refused saved copy stays in the store until a valid configuration replaces it.
        Assert.Contains("saved@copy", GameSettings.GetString(NuboConfigCache.UNITY_LOCAL_SAVED_CONFIG_KEY), StringComparison.Ordinal);
    }

    /// <summary>
    /// Three ways to fail: a required member missing deep inside, the whole ads section missing,
    /// and no configuration at all. Each must leave the object in force, the store and the
    /// observers untouched.
    /// </summary>
    [Fact]
    public void AConfigurationThatFailsTheRuleChangesNothingAndRunsNoObserver()
    {
        using var w = new GameWorld();
        var cache = NuboConfigCache.Instance;
        var before = cache.RemoteConfig;
        var runs = 0;
        cache.AddConfigReLoadedObserver(() => runs++);
        cache.ReloadConfig(Read(Changed(c => Ads(c)["special_boost"]!.AsObject().Remove("effect_requirement"))));
        cache.ReloadConfig(Read(Changed(c => c.Remove("ads_display_config"))));
        cache.ReloadConfig(null);
        Assert.Same(before, cache.RemoteConfig);
        Assert.Equal(0, runs);
        Assert.False(GameSettings.Store.HasKey(NuboConfigCache.UNITY_LOCAL_SAVED_CONFIG_KEY));
    }

    [Fact]
    public void AnAcceptedConfigurationIsSavedAndAnnouncedToEachRegistration()
    {
        using var w = new GameWorld();
        var cache = NuboConfigCache.Instance;
        var runs = 0;
        void Observer() => runs++;
        cache.AddConfigReLoadedObserver(Observer);
        // Registering the same observer twice counts twice, so one reload brings runs to 2.
        // Removing it once takes away one registration, and the next reload brings runs to 3.
        cache.AddConfigReLoadedObserver(Observer);
        var received = Read(Changed(c =>
        {
            c["video_config"] = null;
            // This replaces the whole section and leaves out save_life_times, which must
            // nevertheless read as 2 afterwards.
            c["misc_config"] = JsonNode.Parse("{\"subscribe_config\":{\"enable\":false}}");
            c["not_in_the_model"] = 5;
        }));
        cache.ReloadConfig(received);
        Assert.Same(received, cache.RemoteConfig);
        Assert.Null(cache.RemoteConfig.video_config);
        Assert.Equal(2, cache.RemoteConfig.misc_config!.save_life_times);
        Assert.Equal(2, runs);
        var saved = GameSettings.GetString(NuboConfigCache.UNITY_LOCAL_SAVED_CONFIG_KEY);
        Assert.Contains("\"video_config\":null", saved, StringComparison.Ordinal);
        // The saved text is written from the model and not copied from what was received, so a
        // member the model does not know is lost while an explicit null survives.
        Assert.DoesNotContain("not_in_the_model", saved, StringComparison.Ordinal);
        cache.RemoveConfigReLoadedObserver(Observer);
        cache.ReloadConfig(Read(Packaged));
        Assert.Equal(3, runs);
    }

    /// <summary>
    /// One bad member in one ad entry, be it text, a fraction or null, is enough to reject the
    /// entire text. Reading does not fall back to a default for that member.
    /// </summary>
    [Theory]
    [InlineData("\"times\":\"three\"")]
    [InlineData("\"times\":1.5")]
    [InlineData("\"times\":null")]
    [InlineData("\"enable\":null")]
    public void AValueOfTheWrongTypeMakesTheWholeConfigurationUnreadableAndTheOldOneStays(string member)
    {
        using var w = new GameWorld();
        var cache = NuboConfigCache.Instance;
        var before = cache.RemoteConfig;
        var text = Changed(c => Ads(c)["bus"] = JsonNode.Parse("{\"effect_requirement\":{\"level\":1}," + member + "}"));
        Assert.Equal("invalid", cache.setConfig(text));
        Assert.Same(before, cache.RemoteConfig);
        // The same call with readable text succeeds, so the refusal above came from the member and
        // left the cache usable.
        Assert.Equal("complete", cache.setConfig(Packaged));
        Assert.NotSame(before, cache.RemoteConfig);
    }

    /// <summary>
    /// With two Boosts entries the lookup returns "second"; a type that is not listed gives null.
    /// </summary>
    [Fact]
    public void TheLastCategoryOfATypeWins()
    {
        var shop = new NuboShopConfig
        {
            categories =
            [
                new NuboStoreCategory { CategoryType = StoreCategoryType.Boosts, title = "first" },
                new NuboStoreCategory { CategoryType = StoreCategoryType.Boosts, title = "second" },
            ],
        };
        Assert.Equal("second", shop.GetCategory(StoreCategoryType.Boosts)!.title);
        Assert.Null(shop.GetCategory(StoreCategoryType.Offers));
    }

    /// <summary>
    /// With null the packaged switches stay unedited, and the flag comes out true. Otherwise Init
    /// takes over the value of the switch.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheSubscriptionFlagFollowsItsSwitchAndStaysUntilTheNextInit(bool? enable, bool flag)
    {
        using var w = new GameWorld();
        NuboConfigCache.Instance.ReloadConfig(Read(Changed(c =>
        {
            if (enable is { } e) c["switchers_config"] = JsonNode.Parse("{\"subscribe_money_user_description_switcher\":{\"enable\":" + (e ? "true" : "false") + "}}");
        })));
        var switches = RavoController.RavoGlobalFunctionSwitchManager.Instance;
        switches.Init();
        Assert.Equal(flag, switches.SubscribeMoneyUserDescriptionSwitcher);
        // Loads the opposite value without calling Init. With enable false, for example, the flag
        // is false, the new configuration says true, and the flag must still read false.
        NuboConfigCache.Instance.ReloadConfig(Read(Changed(c => c["switchers_config"] = JsonNode.Parse("{\"subscribe_money_user_description_switcher\":{\"enable\":" + (flag ? "false" : "true") + "}}"))));
        Assert.Equal(flag, switches.SubscribeMoneyUserDescriptionSwitcher);
    }
}
