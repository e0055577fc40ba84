using RavoView;

namespace RavoController;

/// <summary>
/// The daily login reward: one collection per open claim through a fixed calendar of days, after which the next claim opens
/// at 08:00 local time; after the last day the calendar starts again.
/// </summary>
public sealed class RavoDailyRewardManager : Singleton<RavoDailyRewardManager>
{
    /// <summary>Local hour at which the next claim opens.</summary>
    public const int OpeningHour = 8;

    /// <summary>The calendar, loaded from its packaged table.</summary>
    public RavoDailyRewardConfig? DailyRewardConfig;

    /// <summary>Raised after each collection.</summary>
    public event Action? AfterGetReward;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private static RavoDailyRewardModel Model => Users.GetUserCommonData().DailyRewardModel;

    /// <summary>Days in the calendar (0 when its table could not be read).</summary>
    public int DayCount => Config?.DailyRewardInfos?.Count ?? 0;

    private RavoDailyRewardConfig? Config => DailyRewardConfig ??= RavoTableStore.Load<RavoDailyRewardConfig>(RavoDailyRewardConfig.AssetName);

    /// <summary>Loads the calendar's table.</summary>
    public void Init() => DailyRewardConfig = RavoTableStore.Load<RavoDailyRewardConfig>(RavoDailyRewardConfig.AssetName);

    /// <summary>True when a claim is open now; a finished calendar starts again at its first day.</summary>
    public bool CheckDailyReward()
    {
        var days = DayCount;
        if (days == 0) return false;
        var m = Model;
        if (m.NextDailyRewardLocalTime != 0 && TimeUtils.GetCurrentLocalSeconds() < m.NextDailyRewardLocalTime) return false;
        // The table's own length ends the cycle, so a shorter table never indexes past its last day.
        if (m.CurrentDailyRewardDays >= days || m.CurrentDailyRewardDays < 0) m.CurrentDailyRewardDays = 0;
        return true;
    }

    /// <summary>The rewards of a day (0-based), or none.</summary>
    public List<SingleDailyRewardInfo> RewardsOf(int day) =>
        Config?.DailyRewardInfos is { } all && day >= 0 && day < all.Count ? all[day].CurrentDailyReward ?? new() : new();

    /// <summary>
    /// Collects the current day: the calendar moves on and every reward is granted and saved at once, then one popup per
    /// reward shows, one after the other; a quit before they are claimed loses nothing and pays nothing twice.
    /// </summary>
    public void GetDailyReward()
    {
        if (!CheckDailyReward())
        {
            Log.Warn("daily reward: no claim is open");
            return;
        }
        var m = Model;
        var rewards = RewardsOf(m.CurrentDailyRewardDays);
        SetNextDailyRewardTime();
        m.CurrentDailyRewardDays += 1;
        foreach (var reward in rewards) RavoActionQueue.Enqueue(Grant(reward));
        Users.Save();
        RavoActionQueue.Dequeue();
        AfterGetReward?.Invoke();
    }

    /// <summary>Stores 08:00 local of today (before 08:00) or of tomorrow as the next claim time.</summary>
    public void SetNextDailyRewardTime()
    {
        var now = TimeUtils.ConvertUTCSecondToDateTime(TimeUtils.GetCurrentLocalSeconds());
        var day = now.Hour >= OpeningHour ? now.Date.AddDays(1) : now.Date;
        Model.NextDailyRewardLocalTime = TimeUtils.ConvertDateTimeToUTC(day.AddHours(OpeningHour));
    }

    /// <summary>The diamond picture for a count: 1 up to 20, 2 up to 45, else 3.</summary>
    public static string DiamondSpriteName(int count) => "rv_daily_diamonds" + (count <= 20 ? 1 : count <= 45 ? 2 : 3).ToString(CultureInfo.InvariantCulture);

    /// <summary>The picture of a reward in its popup.</summary>
    public static Sprite? RewardIcon(SingleDailyRewardInfo reward) =>
        reward.Type == TypeOfDailyRewardItem.Diamond
            ? SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, DiamondSpriteName(reward.Count))
            : RavoPropsSystemController.Instance.GetStorePropIcon((TypeOfProp)reward.IncomeFactor, reward.IncomeDuration);

    // Grants now and hands back the popup that announces it, counting up from the balance before this grant.
    private static Action Grant(SingleDailyRewardInfo reward)
    {
        var icon = RewardIcon(reward);
        if (reward.Type == TypeOfDailyRewardItem.Diamond)
        {
            var before = Users.GetUserCommonData().SuperCash;
            Users.ChangeSuperCash(true, reward.Count);
            return () => RavoRewardViewController.ShowDailyRewardView(reward, icon, RavoActionQueue.Dequeue, before);
        }
        Users.ChangeNotUsedPropCount(true, (TypeOfProp)reward.IncomeFactor, reward.IncomeDuration, 1);
        return () => RavoRewardViewController.ShowDailyRewardView(reward, icon, RavoActionQueue.Dequeue, 0);
    }
}
