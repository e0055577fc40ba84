/*
 * Builds single shelves of a given variant, sets fill levels on them and reads back which pictures
 * their images show. Market prepares a world whose resource store reads the shipped artwork, and
 * has to run before BuildShelf because the shelves take their pictures from there. Shown turns an
 * image into a short text, so that hidden, missing and named pictures can all be compared with the
 * expected strings.
 */
using Engine;
using Engine.Resources;
using Engine.UI;
using RavoView;

namespace Game.Tests.World.Line;

/// <summary>The shelf variants: which goods pictures each shows at each fill level, and what the two-image shelves keep.</summary>
public sealed class ShelfVariantTests
{
    // Each step: the status shown, then what the two goods images show afterwards ("-" hidden).
    [Theory]
    [InlineData(2, "Goods1:rv_shelf_good1,-", "Goods2:rv_shelf_good2,-", "Goods3:rv_shelf_good2,rv_shelf_good3", "Goods4:rv_shelf_good2,rv_shelf_good4", "Empty:-,-")]
    [InlineData(5, "Goods1:rv_shelf_good1,-", "Goods2:rv_shelf_good2,-", "Goods4:rv_shelf_good3,rv_shelf_good4", "Goods3:rv_shelf_good3,rv_shelf_good4", "Empty:-,-")]
    [InlineData(2, "Goods3:rv_shelf_good2,rv_shelf_good3", "Empty:-,-", "Goods2:rv_shelf_good2,-")]
    public void TwoImageShelvesShowTheGoodsOfEachFillLevel(int variant, params string[] steps)
    {
        using var w = Market();
        var shelf = RavoWorldBuilders.BuildShelf(w.Scene.CustomerView.Transform, variant).GetComponent<RavoTwoShelfBase>()!;
        // One shelf goes through all steps, so a picture left over from the previous level shows
        // up as a failure.
        foreach (var step in steps)
        {
            // "Goods3:rv_shelf_good2,rv_shelf_good3" splits at the colon into the status Goods3
            // and the two expected pictures, first image first.
            var (status, shown) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..].Split(','));
            shelf.SetStatus(Enum.Parse<ShelfStatus>(status));
            Assert.Equal(shown[0], Shown(shelf.m_ImgStatus1!));
            Assert.Equal(shown[1], Shown(shelf.m_ImgStatus2!));
        }
    }

    [Fact]
    public void TheFifthMarketsSecondShelfKeepsItsTemplatePictureUntilTheFullestStep()
    {
        using var w = Market();
        var shelf = RavoWorldBuilders.BuildShelf(w.Scene.CustomerView.Transform, 5).GetComponent<RavoShelfMarket5>()!;
        // Taken before any status is set. Goods3 shows the second image without changing its
        // picture, which is why the same level shows rv_shelf_good4 when it follows Goods4 in the
        // test above.
        var own = shelf.m_ImgStatus2!.Sprite;
        shelf.SetStatus(ShelfStatus.Goods3);
        Assert.True(shelf.m_ImgStatus2.GameObject.ActiveSelf);
        Assert.Same(own, shelf.m_ImgStatus2.Sprite);
    }

    [Theory]
    [InlineData(ShelfStatus.Goods1, "rv_market_counter1")]
    [InlineData(ShelfStatus.Goods4, "rv_market_counter4")]
    [InlineData(ShelfStatus.Empty, "-")]
    public void TheCounterShelfShowsOneOverlayPerFillLevel(ShelfStatus status, string expected)
    {
        using var w = Market();
        var shelf = RavoWorldBuilders.BuildShelf(w.Scene.CustomerView.Transform, 1).GetComponent<RavoShelfMarket1>()!;
        // Starts from a visible overlay, so Empty has to hide something and the other levels have
        // to replace a picture.
        shelf.SetStatus(ShelfStatus.Goods2);
        shelf.SetStatus(status);
        Assert.Equal(expected, Shown(shelf.m_ImgStatus!));
    }

    // The shelves take their pictures from the market's bundle, so these tests read the game's own artwork.
    private static WorldFixture Market()
    {
        var w = new WorldFixture(1);
        w.Host.Runtime.Services.Set(new ResourceStore(ShippedAssets.Root));
        return w;
    }

    /// <summary>
    /// An active image without a sprite gives "(no picture)", which matches no expected value and
    /// so fails the test instead of passing as hidden.
    /// </summary>
    private static string Shown(Image image) =>
        !image.GameObject.ActiveSelf ? "-" : image.Sprite?.Name ?? "(no picture)";
}
