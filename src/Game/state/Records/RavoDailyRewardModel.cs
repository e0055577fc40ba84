namespace RavoModel;

/// <summary>Progress through the 30-day reward calendar.</summary>
public sealed class RavoDailyRewardModel : RavoSaveableData
{
    /// <summary>Rewards taken in the current cycle: the 0-based row of the next reward.</summary>
    public int CurrentDailyRewardDays;

    /// <summary>Seconds from 1970 to the local date and time from which the next reward can be taken; 0 at once.</summary>
    public long NextDailyRewardLocalTime;

    /// <summary>The record, loaded.</summary>
    public RavoDailyRewardModel() => Load();

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoDailyRewardModel(Unloaded unloaded)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        CurrentDailyRewardDays = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_GET_DAILY_REWARD_DAYS, 0);
        NextDailyRewardLocalTime = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_NEXT_DAILY_REWARD_TIME, 0L);
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_GET_DAILY_REWARD_DAYS, CurrentDailyRewardDays);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_NEXT_DAILY_REWARD_TIME, NextDailyRewardLocalTime);
    }
}
