/*
 * Starts a game up to the market and compares the pictures the renderer was asked to load ahead
 * with the full list expected.
 */
using Engine.Rendering;

namespace Game.Tests.World.View;

/// <summary>Pictures the market swaps in during play are asked of the window while the market is made.</summary>
public sealed class PicturesAheadTests
{
    [Fact]
    public void TheMarketLoadsItsFillLevelsCabinLoadsFacesAndTheVipIconBeforeTheLoadingScreenGoes()
    {
        using var g = new GameBoot().AsTutorialDone();
        // Registered before RunToMarket, because the requests are made while the market is being
        // built.
        g.Host.Runtime.Services.Set<IRenderer>(g.Host.Renderer);
        g.RunToMarket();
        var asked = g.Host.Renderer.LoadedAhead.Select(t => Path.GetFileNameWithoutExtension(t.Path)).ToList();
        string[] expected =
        [
            "rv_elevator_load_1", "rv_elevator_load_2", "rv_elevator_load_3", "rv_elevator_load_4",
            "rv_market_counter1", "rv_market_counter2", "rv_market_counter3", "rv_market_counter4",
            "rv_customer_angry", "rv_customer_guide",
            "rv_rewardads_vip",
        ];
        // Sorting both sides ignores the order of loading, but a missing, extra or repeated
        // picture still fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), asked.Order(StringComparer.Ordinal));
    }
}
