namespace RavoGameData;

/// <summary>Kind of one daily-reward entry.</summary>
public enum TypeOfDailyRewardItem
{
    /// <summary>An income multiplier for a number of seconds.</summary>
    Income = 0,

    /// <summary>A number of diamonds.</summary>
    Diamond = 1,
}
