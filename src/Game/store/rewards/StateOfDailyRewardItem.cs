namespace RavoView;

/// <summary>State of one day of the daily reward calendar.</summary>
public enum StateOfDailyRewardItem
{
    /// <summary>Collected.</summary>
    Received = 0,

    /// <summary>The day to collect now.</summary>
    Receivable = 1,

    /// <summary>Still to come.</summary>
    Lock = 2,
}
