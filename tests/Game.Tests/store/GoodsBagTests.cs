/*
 * Runs GameUserBag on a small catalogue served from memory and checks the two records it keeps per
 * category: the owned ids and the id in use. Bag checks the catalogue out, which seeds the
 * records, and the getters then answer from them. A GameWorld is opened first in each test,
 * because the records live in the static GameSettings.Store.
 */
using GameUtil;
using RavoController;

namespace Game.Tests.Store;

public sealed class GoodsBagTests
{
    private const string Catalogue = "Goods/signs";

    // Three signs: the second owned and in use from the start.
    private const string Signs = """{"goodsModelList":[{"ID":11,"UserOwn":false,"InUse":false},{"ID":12,"UserOwn":true,"InUse":true},{"ID":13}]}""";

    /// <summary>
    /// Answers only the catalogue's path from memory and leaves other paths to the shipped assets.
    /// The bag names the catalogue without its extension, but the loader is asked with .json.
    /// </summary>
    private static GameWorld World(string? dir = null) =>
        new(loader: path => path == Catalogue + ".json" ? Signs : ShippedAssets.Read(path), dataDir: dir, keepDataDir: dir != null);

    private static GameUserBag Bag(string category = "signs")
    {
        var bag = new GameUserBag(category);
        bag.CheckOutUserBag(Catalogue);
        return bag;
    }

    [Fact]
    public void ACheckoutSeedsTheStartGoodsOnceAndTheRecordsOutliveTheRun()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-goods-" + Guid.NewGuid().ToString("N"));
        using (var w = World(dir))
        {
            var bag = Bag();
            Assert.Equal(new[] { 11, 12, 13 }, bag.GetAllGoodsIDs());
            Assert.Equal(new[] { 12 }, bag.GetOwnGoodsIDs(0));
            // Sign 12 is both in use and the default, because the catalogue marks it InUse; 13 has
            // no flags and counts as not owned.
            Assert.Equal((12, 12), (bag.GetInUseGoodsID(0), bag.mDefaultUseGoodsID));
            Assert.Equal("[12]", GameSettings.Store.GetString("kOwnRecorderKeysigns"));
            bag.GoingToOwnGoods(13);
            bag.GoingToUseGoods(13);
            // A second checkout leaves what the player has.
            var again = Bag();
            Assert.Equal(new[] { 12, 13 }, again.GetOwnGoodsIDs(0));
            Assert.Equal(13, again.GetInUseGoodsID(0));
            // This checkout found records and seeded nothing, so the new bag's default stays at 0.
            Assert.Equal(0, again.mDefaultUseGoodsID);
        }

        using (World(dir))
        {
            // No checkout here: the stored records alone must answer.
            var bag = new GameUserBag("signs");
            Assert.Equal(new[] { 12, 13 }, bag.GetOwnGoodsIDs(0));
            Assert.Equal(13, bag.GetInUseGoodsID(0));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void OwningTwiceStoresOnceAndTellsOnce()
    {
        using var w = World();
        var bag = Bag();
        var told = 0;
        bag.OwnGoodsDidChangeObservers += () => told++;
        bag.GoingToOwnGoods(11);
        bag.GoingToOwnGoods(11);
        // Ids are kept in the order they were gained, not sorted.
        Assert.Equal(new[] { 12, 11 }, bag.GetOwnGoodsIDs(0));
        Assert.Equal(1, told);
    }

    [Fact]
    public void LosingTheGoodsInUsePutsTheDefaultBackInUse()
    {
        using var w = World();
        var bag = Bag();
        var (owned, inUse) = (0, 0);
        bag.OwnGoodsDidChangeObservers += () => owned++;
        bag.InUseGoodsDidChangeObservers += () => inUse++;
        bag.GoingToOwnGoods(13);
        bag.GoingToUseGoods(13);
        // Using the sign already in use must not notify again.
        bag.GoingToUseGoods(13);
        Assert.Equal(1, inUse);
        bag.GoingToLoseGoods(13);
        // Owned changed twice, by gaining and losing 13; in use changed twice, to 13 and back to
        // 12.
        Assert.Equal((12, 2, 2), (bag.GetInUseGoodsID(0), owned, inUse));
        // Losing what is not owned changes nothing.
        bag.GoingToLoseGoods(99);
        Assert.Equal((2, 2), (owned, inUse));
    }

    [Fact]
    public void AnEmptyCategoryCopiedElsewhereCopiesNothingAndAFilledOneCopiesBothRecords()
    {
        using var w = World();
        var empty = new GameUserBag("none");
        empty.CopyGoodsRecorderToAnotherCategory("copy");
        Assert.False(GameSettings.Store.HasKey("kOwnRecorderKeycopy"));
        Assert.False(GameSettings.Store.HasKey("kInUseRecorderKeycopy"));
        Assert.Empty(new GameUserBag("copy").GetOwnGoodsIDs(5));
        // With no record the argument comes back as the fallback, whereas the owned list above
        // stays empty.
        Assert.Equal(5, new GameUserBag("copy").GetInUseGoodsID(5));

        var bag = Bag();
        bag.CopyGoodsRecorderToAnotherCategory("copy");
        bag.SwitchToCategory("copy");
        Assert.Equal(new[] { 12 }, bag.GetOwnGoodsIDs(0));
        Assert.Equal(12, bag.GetInUseGoodsID(0));
    }

    [Fact]
    public void AMissingCatalogueOrADamagedRecordGivesNoGoodsInsteadOfFailing()
    {
        using var w = World();
        var bag = new GameUserBag("signs");
        bag.CheckOutUserBag("Goods/none");
        Assert.Empty(bag.GetAllGoodsIDs());
        // The checkout wrote -1 for nothing in use; reading with a fallback of 0 tells that apart
        // from a missing key.
        Assert.Equal(-1, GameSettings.Store.GetInt("kInUseRecorderKeysigns", 0));
        GameSettings.Store.SetString("kOwnRecorderKeysigns", "[12,");
        Assert.Empty(bag.GetOwnGoodsIDs(0));
    }
}
