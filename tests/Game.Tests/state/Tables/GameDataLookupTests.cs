/*
 * Checks the lookups that the game data controller offers over the loaded tables, and above all
 * what they answer when there is no row: a fixed text, a factor of 1, null or an empty list. Tests
 * load the tables first, except the one on the state before start-up, which shows that callers get
 * defaults instead of exceptions. The last test covers the local shop and purchase configurations,
 * which come through the world's loader and not through the tables.
 */
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.State.Tables;

public sealed class GameDataLookupTests
{
    [Theory]
    [InlineData(null, "Unknown Localization key!")]
    [InlineData("No_Such_Key", "Unknown Localization key!")]
    [InlineData("Test_Two_Lines", "first\nsecond")]
    [InlineData("MapArea_Africa", "Africa")]
    public void TextLookup(string? key, string expected)
    {
        using var w = new GameWorld();
        w.LoadTables();
        // The table holds a backslash followed by the letter n, as two characters; the lookup has
        // to turn them into one real line break.
        w.T.LocalizationList["Test_Two_Lines"] = "first\\nsecond";
        Assert.Equal(expected, w.Data.GetLocalizationText(key));
    }

    [Fact]
    public void MapNamesComeThroughTheTextTable()
    {
        using var w = new GameWorld();
        w.LoadTables();
        Assert.Equal(w.Data.GetLocalizationText("MapCity_Orearea"), RavoMapNames.GetMapCityName(19));
        Assert.Equal("Africa", RavoMapNames.GetMapAreaName(3));
        // City indexes start at zero and 19 is the last with a name. Index 20 gives the
        // unknown-key text instead of failing.
        Assert.Equal(RavoGameDataController.UnknownKeyText, RavoMapNames.GetMapCityName(20));
    }

    [Fact]
    public void EveryKeyTheGameLooksUpHasAnEnglishText()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var keys = new List<string>();
        keys.AddRange(typeof(RavoGuideTextTips).GetFields().SelectMany(f => (IReadOnlyList<string>)f.GetValue(null)!));
        keys.AddRange(RavoMapNames.MapAreaNames);
        keys.AddRange(RavoMapNames.MapCityNames);
        // The goods number is worked out from the floor: floor 0 gives 0, floor 7 gives 1 + 1 * 10
        // = 11 and floor 29 gives 4 + 5 * 10 = 54.
        keys.AddRange(Enumerable.Range(0, 30).Select(f => "Goods_Name_" + (f / 6 + f % 6 * 10)));
        keys.AddRange(w.T.OtherManagerDataList.Keys.Select(id => "Manager_Name_ID_" + id));
        keys.AddRange(w.T.ManagerEffectDataList.Select(e => "Manager_Skill_Effect_" + e.Id));
        keys.AddRange(w.T.RewardTaskDataList.Select(t => t.Title));
        keys.AddRange(w.T.SkillNodeDataList.Select(n => "Skill_Effect_Id_" + n.EffectId));
        keys.AddRange(Enumerable.Range(0, 4).Select(r => "Expedition_Type_" + r));
        keys.AddRange(new[] { "Base_Unlock_Business", "Base_Tip_10", "Base_Tip_11", "Unforce_Guide_Tip_5", "Store_Tip_9", "Store_Tip_2" });
        // ContainsKey is used because the text lookup answers a missing key with its fallback
        // text, which would hide the gap.
        Assert.All(keys, k => Assert.True(w.T.LocalizationList.ContainsKey(k), "missing text " + k));
    }

    /// <summary>
    /// Zero, a negative market and the first one past twenty all fall outside the table and get the
    /// neutral factor.
    /// </summary>
    [Theory]
    [InlineData(21, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void FactorOfMarketsWithoutARowIsOne(int market, int expected)
    {
        using var w = new GameWorld();
        w.LoadTables();
        Assert.Equal(expected, w.Data.GetFactorData(market));
    }

    [Fact]
    public void FactorAndIdentifierLookups()
    {
        using var w = new GameWorld();
        w.LoadTables();
        Assert.Equal(w.T.FactorDataList[0].Factor, w.Data.GetFactorData(1));
        // Markets count from one and rows from zero, so market 7 is row 6. The plain lookup
        // answers with the prestige 0 row.
        Assert.Equal(w.T.FactorDataList[6].Factor, w.Data.GetFactorData(7));
        var row = w.Data.GetRavoFactorData(3, 2);
        Assert.NotNull(row);
        Assert.Equal((3, 2), (row!.Index, row.PrestigeLevel));
        // Unlike GetFactorData, the lookup by market and prestige level answers null when no row
        // fits, so its callers must check.
        Assert.Null(w.Data.GetRavoFactorData(3, 99));
        Assert.Equal(new[] { 6, 7, 8, 9, 10 }, w.Data.GetRavoIdentifierDataList(1).Select(r => r.Index));
        // Each of the two calls returns its own list, so a caller that sorts or trims one does not
        // disturb the next.
        Assert.NotSame(w.Data.GetRavoIdentifierDataList(1), w.Data.GetRavoIdentifierDataList(1));
        Assert.Equal(3, w.Data.GetRavoIdentifierData(16)!.AreaIndex);
        Assert.Null(w.Data.GetRavoIdentifierData(21));
    }

    [Fact]
    public void BeforeStartUpTheTablesReadEmptyAndTheLookupsAnswerTheirDefaults()
    {
        using var w = new GameWorld();
        // LoadTables has not been called, so what follows reads an empty table set that exists in
        // place of null.
        Assert.False(RavoGameDataController.HasCurrentTables);
        Assert.Empty(RavoGameDataController.CurrentTables.WorkerDataList);
        Assert.False(w.Data.HasTables);
        Assert.Same(RavoGameDataController.CurrentTables, w.Data.GetGameData());
        Assert.Equal(1, w.Data.GetFactorData(1));
        Assert.Null(w.Data.GetRavoFactorData(1, 0));
        Assert.Empty(w.Data.GetRavoIdentifierDataList(0));
        Assert.Null(w.Data.GetRavoIdentifierData(1));
        Assert.Equal(RavoGameDataController.UnknownKeyText, w.Data.GetLocalizationText("MapArea_Africa"));
        // Hiring without tables reports failure as -1, and both price calculations give 0, so 0
        // here means no row and not a free purchase.
        Assert.Equal(-1, w.C.HireManager(ManagerType.Worker, true));
        Assert.Equal(0, RavoGameDataCalculater.CalculateManagerCost(ManagerType.Worker));
        Assert.Equal(0, UpgradePricing.Cost(ManagerType.Customer, 1, 1, null));

        w.LoadTables();
        Assert.True(RavoGameDataController.HasCurrentTables);
        Assert.NotEmpty(RavoGameDataController.CurrentTables.WorkerDataList);
    }

    private sealed class ShopModel
    {
#pragma warning disable IDE1006 // the config's own key, read by field name
        /// <summary>
        /// The default of -1 separates a field that was never read from the 3 in the test text.
        /// </summary>
        public int version = -1;
#pragma warning restore IDE1006
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("{ bad", false)]
    [InlineData("{\"version\": 3}", true)]
    public void LocalConfigurationParsesOrAnswersNull(string? text, bool parsed)
    {
        // The loader answers for the shop path only, so the purchase configuration has no file and
        // must give null in all three cases.
        using var w = new GameWorld(loader: p => p == RavoLocalConfigController.ShopConfigPath + ".json" ? text : null);
        var shop = RavoLocalConfigController.Instance.GetLocalShopConfig<ShopModel>();
        // Missing and malformed text both end in null; a parse error does not reach the caller.
        Assert.Equal(parsed, shop != null);
        if (parsed) Assert.Equal(3, shop!.version);
        Assert.Null(RavoLocalConfigController.Instance.GetLocalIapConfig<ShopModel>());
    }
}
