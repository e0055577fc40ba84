/*
 * Fills a public, mutable list in the constructor, so each new instance starts with its own full
 * calendar, built from three local helpers that wrap one or more rewards per day.
 */
namespace RavoGameData;

/// <summary>The 30-day reward calendar; row 0 is day 1.</summary>
public sealed class RavoDailyRewardConfig
{
    /// <summary>Name under which the daily-reward feature loads the calendar.</summary>
    public const string AssetName = "RavoDailyRewardConfig";

    /// <summary>One entry per day.</summary>
    public List<CurrentDailyRewardInfo> DailyRewardInfos;

    /// <summary>Builds the shipped calendar.</summary>
    public RavoDailyRewardConfig()
    {
        static CurrentDailyRewardInfo Day(params SingleDailyRewardInfo[] rewards) => new() { CurrentDailyReward = rewards.ToList() };
        static SingleDailyRewardInfo D(int n) => SingleDailyRewardInfo.Diamonds(n);
        // Multiplier first, then seconds; both are ints, so swapped arguments would still compile.
        static SingleDailyRewardInfo I(int f, int s) => SingleDailyRewardInfo.Income(f, s);
        // Position alone sets the day here, five to a row, so inserting an entry shifts all later
        // days. Index 6, for example, is day 7: double income for 3600 seconds plus 45 diamonds.
        DailyRewardInfos = new List<CurrentDailyRewardInfo>
        {
            Day(D(20)), Day(D(45)), Day(I(2, 600)), Day(D(45)), Day(I(2, 1800)),
            Day(I(2, 3600)), Day(I(2, 3600), D(45)), Day(D(20)), Day(D(45)), Day(I(4, 600)),
            Day(I(4, 1800)), Day(I(10, 600)), Day(D(45)), Day(I(4, 3600), D(70)), Day(D(20)),
            Day(D(45)), Day(I(10, 1800)), Day(D(20)), Day(D(45)), Day(D(70)),
            Day(I(10, 3600), D(100)), Day(D(20)), Day(I(2, 43200)), Day(I(50, 300)), Day(D(45)),
            Day(I(10, 3600)), Day(D(45)), Day(I(50, 600)), Day(D(70)), Day(I(50, 3600), D(200)),
        };
    }
}
