/*
 * Pins the tables that are written in code instead of loaded from assets: name constants, the
 * daily reward calendar, colours and guide tips. No GameWorld is needed, because the values come
 * from static members, a fresh config object or reflection over the constant classes. Only the
 * sound test touches the disk, to match names with shipped files.
 */
using System.Reflection;
using RavoConstKey;
using RavoGameData;

namespace Game.Tests.State.Tables;

public sealed class BuiltInTableTests
{
    /// <summary>
    /// The counts are fixed on purpose of comparison with the class: adding or removing a constant
    /// means changing the number here as well.
    /// </summary>
    [Theory]
    [InlineData(typeof(RavoViewPrefabName), 57)]
    [InlineData(typeof(RavoGuideItemKey), 18)]
    [InlineData(typeof(RavoGuideEventType), 9)]
    [InlineData(typeof(RavoGuideOnceItemKey), 22)]
    [InlineData(typeof(RavoGuideOnceEventType), 12)]
    [InlineData(typeof(RavoUserCommanDataKey), 35)]
    [InlineData(typeof(RavoUserDataKey), 45)]
    [InlineData(typeof(RavoBuffDataKey), 7)]
    [InlineData(typeof(RavoAudioNames), 11)]
    public void ConstantClassesHoldTheirNames(Type type, int count)
    {
        // IsLiteral keeps the const fields and drops static readonly ones, so the raw constant
        // value can be read below.
        var constants = type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToList();
        Assert.Equal(count, constants.Count);
        var values = constants.Select(f => (string)f.GetRawConstantValue()!).ToList();
        // Two constants with one value would make two entries share the same key or name.
        Assert.Equal(values.Count, values.Distinct().Count());
        // Keys must equal their field names, so renaming a field also changes the key it stands
        // for. Prefab and audio names are exempt from that rule.
        if (type != typeof(RavoViewPrefabName) && type != typeof(RavoAudioNames))
            Assert.All(constants, f => Assert.Equal(f.Name, (string)f.GetRawConstantValue()!));
    }

    [Fact]
    public void EverySoundNameHasAShippedFile()
    {
        var sounds = typeof(RavoAudioNames).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!);
        var withoutFile = sounds.Where(n => !File.Exists(Path.Combine(ShippedAssets.Root, "Sounds", n + ".wav"))).ToList();
        Assert.Empty(withoutFile);
    }

    [Fact]
    public void NoSaveKeyBeginsWithADigitSoMarketPrefixesNeverCollide()
    {
        // Market data is stored under the market number followed by the key, as in
        // 1RAVO_USERDATA_KEY_IDLECASH. If a key could start with a digit, market 1 with key 2X and
        // market 12 with key X would both give 12X.
        var keys = new[] { typeof(RavoUserCommanDataKey), typeof(RavoUserDataKey), typeof(RavoBuffDataKey) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(f => (string)f.GetRawConstantValue()!);
        Assert.All(keys, k => Assert.False(char.IsDigit(k[0])));
    }

    [Fact]
    public void CalendarHasThirtyDaysWithTheIncomeEntryFirstOnDoubleDays()
    {
        var days = new RavoDailyRewardConfig().DailyRewardInfos;
        Assert.Equal(30, days.Count);
        // The list counts from zero and the calendar from one, hence the added 1: index 6 is day
        // 7.
        Assert.Equal(new[] { 7, 14, 21, 30 }, days.Select((d, i) => (d, i)).Where(x => x.d.CurrentDailyReward.Count == 2).Select(x => x.i + 1));
        Assert.All(days.Where(d => d.CurrentDailyReward.Count == 2), d =>
        {
            // Position carries meaning on double days: the income entry is at index 0 and the
            // diamonds at index 1.
            Assert.Equal(TypeOfDailyRewardItem.Income, d.CurrentDailyReward[0].Type);
            Assert.Equal(TypeOfDailyRewardItem.Diamond, d.CurrentDailyReward[1].Type);
        });
        var day8 = Assert.Single(days[7].CurrentDailyReward);
        // A diamond entry uses Count and leaves both income fields at zero; an income entry, as on
        // day 24, does the reverse.
        Assert.Equal((TypeOfDailyRewardItem.Diamond, 20, 0, 0), (day8.Type, day8.Count, day8.IncomeFactor, day8.IncomeDuration));
        var day24 = Assert.Single(days[23].CurrentDailyReward);
        Assert.Equal((TypeOfDailyRewardItem.Income, 0, 50, 300), (day24.Type, day24.Count, day24.IncomeFactor, day24.IncomeDuration));
        Assert.Equal(200, days[29].CurrentDailyReward[1].Count);
    }

    [Theory]
    [InlineData(1, "#4FDCFF", "#1D2D3F")]
    [InlineData(2, "#FFD477", "#332114")]
    [InlineData(3, "#87D4FF", "#1B2F3B")]
    [InlineData(9, "#87FCFF", "#1B2F3B")]
    [InlineData(10, "#FFDF60", "#28251A")]
    [InlineData(15, "#FFD477", "#332114")]
    [InlineData(20, "#FFD477", "#332114")]
    public void ProductNameColours(int market, string text, string underlay) =>
        Assert.Equal(new[] { text, underlay }, RavoProductNameTextColor.GetProductNameTextColor(market));

    [Fact]
    public void MarketsPastTwentyHaveNoColours() => Assert.Empty(RavoProductNameTextColor.GetProductNameTextColor(21));

    [Fact]
    public void EveryManagerLevelHasAColour()
    {
        Assert.All(Enum.GetValues<ManagerLevel>(), l => Assert.StartsWith("#", RavoManagerTextColor.GetColor(l)));
        Assert.Equal("#3ebfff", RavoManagerTextColor.GetColor(ManagerLevel.Junior));
        // Four different colours are required, so two levels cannot be told apart wrongly by
        // sharing one.
        Assert.Equal(4, RavoManagerTextColor.ManagerTextColor.Distinct().Count());
    }

    [Fact]
    public void TipListsCoverEveryGuideTipOnce()
    {
        var lists = typeof(RavoGuideTextTips).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(f => (IReadOnlyList<string>)f.GetValue(null)!).ToList();
        // Joined in the order reflection returns the fields, the lists must read 1 to 35. A gap, a
        // repeat or a tip moved out of sequence fails.
        Assert.Equal(Enumerable.Range(1, 35).Select(i => "Guide_Tips_" + i), lists);
    }
}
