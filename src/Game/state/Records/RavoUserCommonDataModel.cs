namespace RavoModel;

/// <summary>The account-wide save record: current market and area, cash per area, diamonds, offline stamp, sound switches, totals, owned markets and eight sub-records.</summary>
public sealed class RavoUserCommonDataModel : RavoSaveableData
{
    /// <summary>Number of markets.</summary>
    public const int MarketCount = 20;

    /// <summary>Number of areas (continents).</summary>
    public const int AreaCount = 4;

    /// <summary>Cash an area gets when the player first enters one of its markets.</summary>
    public const double StartingAreaCash = 10.0;

    /// <summary>Current market number (1 to 20).</summary>
    public int CurrentIndex = 1;

    /// <summary>Area of the current market (0 to 3).</summary>
    public int AreaIndex;

    /// <summary>Combined income multiplier of the boost props in use.</summary>
    public float ToolsIncomeRate = 1f;

    /// <summary>Diamonds.</summary>
    public int SuperCash;

    /// <summary>UTC seconds at which the game last went offline.</summary>
    public long OfflineStartTime;

    /// <summary>Seconds away, counted by the offline-time controller; not saved.</summary>
    public long OfflineTime;

    /// <summary>UTC seconds of the last launch that began a new day (or of the first launch).</summary>
    public long LastLogInTime;

    /// <summary>Cash earned in each market, by market number.</summary>
    public Dictionary<int, double> MarketGetCashDic = new();

    /// <summary>Music switch.</summary>
    public bool IsMusicOn = true;

    /// <summary>Sound-effect switch.</summary>
    public bool IsSoundOn = true;

    /// <summary>Total seconds played.</summary>
    public long AllGameTime;

    /// <summary>Total cash ever earned.</summary>
    public double AllGetCash;

    /// <summary>Base record of each owned market, by market number.</summary>
    public Dictionary<int, RavoBaseData> BaseDataList = new();

    /// <summary>Cash of each area, by area index.</summary>
    public Dictionary<int, double> CashList = new();

    /// <summary>Props sub-record.</summary>
    public RavoUserPropModel UserPropModel;

    /// <summary>Store sub-record.</summary>
    public RavoStoreIapModel StoreIapModel;

    /// <summary>One-time guide states.</summary>
    public RavoGuideOnceDataModel GuideOnceDataModel;

    /// <summary>Reward-ad counters.</summary>
    public RavoAdsShowDataModel AdsShowDataModel;

    /// <summary>Expedition state.</summary>
    public RavoExplorDataModel ExplorDataModel;

    /// <summary>Research points.</summary>
    public RavoSkillPointModel SkillPointModel;

    /// <summary>Daily-reward progress.</summary>
    public RavoDailyRewardModel DailyRewardModel;

    /// <summary>Subscription flag.</summary>
    public RavoSubscribeModel SubscribeModel;

    /// <summary>The account record and its sub-records, loaded; the daily ad counters start again on a new day.</summary>
    public RavoUserCommonDataModel()
    {
        Load();
        UserPropModel = new RavoUserPropModel();
        StoreIapModel = new RavoStoreIapModel();
        GuideOnceDataModel = new RavoGuideOnceDataModel();
        AdsShowDataModel = new RavoAdsShowDataModel(IsNewDay());
        ExplorDataModel = new RavoExplorDataModel();
        SkillPointModel = new RavoSkillPointModel();
        DailyRewardModel = new RavoDailyRewardModel();
        SubscribeModel = new RavoSubscribeModel();
    }

    /// <summary>The account record and its sub-records with their defaults, not read from the save file: what the game holds before its start-up loads the player.</summary>
    internal RavoUserCommonDataModel(Unloaded unloaded)
    {
        UserPropModel = new RavoUserPropModel(unloaded);
        StoreIapModel = new RavoStoreIapModel(unloaded);
        GuideOnceDataModel = new RavoGuideOnceDataModel(unloaded);
        AdsShowDataModel = new RavoAdsShowDataModel(unloaded);
        ExplorDataModel = new RavoExplorDataModel(unloaded);
        SkillPointModel = new RavoSkillPointModel(unloaded);
        DailyRewardModel = new RavoDailyRewardModel(unloaded);
        SubscribeModel = new RavoSubscribeModel(unloaded);
        BaseDataList[1] = new RavoBaseData();
        CashList[0] = StartingAreaCash;
    }

    /// <inheritdoc />
    public override void Load()
    {
        CurrentIndex = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CURRENTINDEX, 1);
        AreaIndex = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CURRENTAREAINDEX, 0);
        ToolsIncomeRate = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_TOOLSINCOMERATE, 1f);
        SuperCash = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, 0);
        OfflineStartTime = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_OFFLINE_STARTTIME, 0L);
        LastLogInTime = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_LAST_LOGIN_TIME, 0L);
        MarketGetCashDic = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_MARKETS_GET_CASH, () => new Dictionary<int, double>());
        IsMusicOn = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_MUSIC_SWITCH, true);
        IsSoundOn = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SOUND_SWITCH, true);
        AllGameTime = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_ALL_GAME_TIME, 0L);
        AllGetCash = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_ALL_GET_CASH, 0d);
        BaseDataList = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_BASEDATALIST, () => new Dictionary<int, RavoBaseData>());
        CashList = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, () => new Dictionary<int, double>());
        ClampDamagedValues();
        if (BaseDataList.Count == 0) BaseDataList[1] = new RavoBaseData();
        if (CashList.Count == 0) CashList[0] = StartingAreaCash;
    }

    // The file may have been edited by hand or damaged: market and area numbers outside the game's range would index
    // past the tables later on, and a money amount that is not a number or below nothing would stay so for good once
    // saved again. They are brought back in range here, with one report; the stored copy of a corrected amount is kept
    // aside before the next write, so the player's original is never lost.
    private void ClampDamagedValues()
    {
        var problems = new List<string>();
        var correctedKeys = new HashSet<string>(StringComparer.Ordinal);
        double Currency(string key, string what, double value)
        {
            if (double.IsFinite(value) && value >= 0) return value;
            problems.Add(what + " " + value.ToString(CultureInfo.InvariantCulture));
            correctedKeys.Add(key);
            return double.IsPositiveInfinity(value) ? double.MaxValue : 0;
        }

        // A stamp beyond any date (the largest number a stamp can hold) is no moment the player was away: it is now.
        long Stamp(string what, long stamp)
        {
            if (stamp <= LastCalendarSecond) return stamp;
            Log.Once(LogLevel.Warning, "stamp-beyond-calendar", "save file: the offline stamp of " + what + " lies beyond any date; it is set to now");
            return TimeUtils.GetCurrentUTSeconds();
        }

        OfflineStartTime = Stamp("the account", OfflineStartTime);
        foreach (var b in BaseDataList.Values) b.OfflineStartTime = Stamp("market " + b.Index, b.OfflineStartTime);

        if (AreaIndex < 0 || AreaIndex >= AreaCount)
        {
            problems.Add("current area " + AreaIndex);
            AreaIndex = Math.Clamp(AreaIndex, 0, AreaCount - 1);
        }

        foreach (var key in BaseDataList.Keys.ToList())
        {
            var b = BaseDataList[key];
            if (key < 1 || key > MarketCount)
            {
                problems.Add("market record " + key);
                BaseDataList.Remove(key);
                continue;
            }

            if (b.Index != key || b.AreaIndex != (key - 1) / 5)
            {
                problems.Add("identity of market " + key);
                b.Index = key;
                b.AreaIndex = (key - 1) / 5;
            }
        }

        // Never a market the player does not own: that would hand out a market for free.
        if (CurrentIndex < 1 || CurrentIndex > MarketCount)
        {
            problems.Add("current market " + CurrentIndex);
            var owned = BaseDataList.Keys;
            CurrentIndex = owned.Count == 0 ? 1 : CurrentIndex > MarketCount ? owned.Max() : owned.Min();
        }

        foreach (var key in CashList.Keys.Where(k => k < 0 || k >= AreaCount).ToList())
        {
            problems.Add("cash of area " + key);
            CashList.Remove(key);
        }

        foreach (var key in CashList.Keys.ToList()) CashList[key] = Currency(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, "cash of area " + key, CashList[key]);
        foreach (var key in MarketGetCashDic.Keys.ToList())
            MarketGetCashDic[key] = Currency(RavoUserCommanDataKey.RAVO_USERDATA_KEY_MARKETS_GET_CASH, "earnings of market " + key, MarketGetCashDic[key]);
        AllGetCash = Currency(RavoUserCommanDataKey.RAVO_USERDATA_KEY_ALL_GET_CASH, "total earnings", AllGetCash);
        if (SuperCash < 0)
        {
            problems.Add("diamonds " + SuperCash);
            correctedKeys.Add(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH);
            SuperCash = 0;
        }

        const string bases = RavoUserCommanDataKey.RAVO_USERDATA_KEY_BASEDATALIST;
        foreach (var b in BaseDataList.Values)
        {
            b.HasIdleCash = Currency(bases, "idle cash of market " + b.Index, b.HasIdleCash);
            b.HasBoostIdleCash = Currency(bases, "boost cash of market " + b.Index, b.HasBoostIdleCash);
            b.mIdleCash = Currency(bases, "idle income of market " + b.Index, b.mIdleCash);
            if (b.OfflineTime < 0)
            {
                problems.Add("time away of market " + b.Index);
                b.OfflineTime = 0;
            }
        }

        if (problems.Count > 0)
            Log.Once(LogLevel.Warning, "account-clamp", "save file values out of range were corrected: " + string.Join(", ", problems));
        foreach (var key in correctedKeys) File.StoredValueCorrected(key);
    }

    // The last second a calendar date can show.
    private static readonly long LastCalendarSecond = (long)(DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds;

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_TOOLSINCOMERATE, ToolsIncomeRate);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CURRENTAREAINDEX, AreaIndex);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, SuperCash);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_OFFLINE_STARTTIME, OfflineStartTime);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_LAST_LOGIN_TIME, LastLogInTime);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CURRENTINDEX, CurrentIndex);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_BASEDATALIST, BaseDataList);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, CashList);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_MUSIC_SWITCH, IsMusicOn);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SOUND_SWITCH, IsSoundOn);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_ALL_GAME_TIME, AllGameTime);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_ALL_GET_CASH, AllGetCash);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_MARKETS_GET_CASH, MarketGetCashDic);
        UserPropModel.Save();
        StoreIapModel.Save();
        GuideOnceDataModel.Save();
        AdsShowDataModel.Save();
        ExplorDataModel.Save();
        SkillPointModel.Save();
        DailyRewardModel.Save();
        SubscribeModel.Save();
    }

    /// <summary>True when the last offline moment lies on an earlier local calendar date than today (years included).</summary>
    public bool IsNewDay() => RavoStateClock.LocalDateOf(OfflineStartTime) < RavoStateClock.LocalToday;

    /// <summary>Cash of the current area.</summary>
    public double GetCurrentCash() => GetAreaCash(AreaIndex);

    /// <summary>Cash of an area; an area without an entry reads 0 and gets none.</summary>
    public double GetAreaCash(int index) => CashList.TryGetValue(index, out var cash) ? cash : 0d;

    /// <summary>Adds to or takes from an area's cash (negative area: the current one), with no floor at 0 and no overflow to infinity; returns the new amount.</summary>
    public double ChangeCash(bool add, double cash, int areaIndex)
    {
        var area = areaIndex < 0 ? AreaIndex : areaIndex;
        var now = RavoSaturating.Add(GetAreaCash(area), add ? cash : -cash);
        CashList[area] = now;
        return now;
    }

    /// <summary>Base record of the current market.</summary>
    public RavoBaseData GetCurrentBaseData()
    {
        if (BaseDataList.TryGetValue(CurrentIndex, out var b)) return b;
        // The start-up creates the current market's record; should it be missing, create it rather than fail.
        b = new RavoBaseData { Index = CurrentIndex, AreaIndex = (CurrentIndex - 1) / 5 };
        BaseDataList[CurrentIndex] = b;
        return b;
    }

    /// <summary>Takes the time away off every market's ad boost, then starts every market's boost countdown on the host.</summary>
    public void InitAllBoost(Behaviour host)
    {
        RavoOfflineTimeController.Instance.ProcessBoostTime();
        foreach (var b in BaseDataList.Values.ToList()) b.StartBoost(host);
    }
}
