/*
 * Runs the game's static load helpers against the repository's real assets. Each test opens an
 * AssetWorld on ShippedAssets.Root before it touches a helper, loads through the calls the game
 * uses, and ends by checking that Problems is still zero. That last check catches a load that
 * hands back an object but also logs a complaint.
 */
using GameUtil;
using RavoConstKey;

namespace Game.Tests.Framework.Resources;

/// <summary>The committed atlases, bundles and clips load through the game's loaders without a single complaint.</summary>
public sealed class ShippedArtTests
{
    [Fact]
    public void InterfaceAtlasesPreloadAndHoldTheCashIcons()
    {
        using var w = new AssetWorld(ShippedAssets.Root);
        SpriteLoadHelper.Init();

        Assert.Equal(17, SpriteLoadHelper.SpriteDatas.Count);
        for (var area = 0; area < 4; area++) Assert.NotNull(SpriteLoadHelper.LoadSprite("UIBase", "rv_icon_cash" + area));
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void EveryMarketLoadsItsContinentAndMarketBundles()
    {
        using var w = new AssetWorld(ShippedAssets.Root);
        for (var market = 1; market <= 20; market++)
        {
            RavoAreaResLoadHelper.Instance.Init(market);
            RavoCityResLoadHelper.Instance.Init(market);
            // Markets count from 1 in groups of five, so integer division gives the continent:
            // market 5 gives 4 / 5 = 0, market 6 gives 1 and market 20 gives 3.
            Assert.Equal((market - 1) / 5, RavoAreaResLoadHelper.Instance.mIndex);
            Assert.NotNull(RavoAreaResLoadHelper.Instance.LoadSprite("GameView", "rv_worker_bg_00"));
            Assert.NotNull(RavoCityResLoadHelper.Instance.LoadSprite("City", "rv_market_counter"));
        }
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void EveryClipLoads()
    {
        using var w = new AssetWorld(ShippedAssets.Root);
        var names = new List<string>
        {
            RavoAudioNames.RAVO_AUDIONAME_BGM, RavoAudioNames.RAVO_AUDIONAME_TOOL, RavoAudioNames.RAVO_AUDIONAME_BUTTON,
            RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE,
        };
        names.AddRange(RavoAudioNames.RAVO_AUDIONAMES_MERGE);
        foreach (var n in names) Assert.NotNull(AssetUtils.GetSound(n));
        Assert.Equal(0, w.Problems);
    }
}
