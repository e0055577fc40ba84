namespace RavoGameData;

/// <summary>One reward of a calendar day; the fields its kind does not use stay 0.</summary>
public sealed class SingleDailyRewardInfo
{
    /// <summary>Income multiplier or diamonds.</summary>
    [SaveField("Type")] public TypeOfDailyRewardItem Type;

    /// <summary>Diamonds, for a diamond reward.</summary>
    [SaveField("Count")] public int Count;

    /// <summary>Income multiplier, for an income reward.</summary>
    [SaveField("IncomeFactor")] public int IncomeFactor;

    /// <summary>Seconds the income multiplier lasts, for an income reward.</summary>
    [SaveField("IncomeDuration")] public int IncomeDuration;

    /// <summary>A diamond reward.</summary>
    public static SingleDailyRewardInfo Diamonds(int count) => new() { Type = TypeOfDailyRewardItem.Diamond, Count = count };

    /// <summary>An income reward of the given multiplier and length.</summary>
    public static SingleDailyRewardInfo Income(int factor, int seconds) =>
        new() { Type = TypeOfDailyRewardItem.Income, IncomeFactor = factor, IncomeDuration = seconds };
}
