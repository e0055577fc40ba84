namespace RavoModel;

/// <summary>The account-wide buff record: research skill levels, store-offer, invite, card and tool buffs, boost videos per market.</summary>
public sealed class RavoBuffCommonDataModle : RavoSaveableData
{
    /// <summary>The store-offer buff.</summary>
    public RavoIapBuffData IapBuffData = new();

    /// <summary>The invite buff.</summary>
    public RavoInviteBuffData InviteBuffData = new();

    /// <summary>Card buffs (nothing grants them).</summary>
    public List<RavoCardBuffData> CardBuffDataList = new();

    /// <summary>Research skill buffs by skill id.</summary>
    public Dictionary<int, RavoSkillBuffData> SkillBuffDataDict = new();

    /// <summary>Tool buffs (nothing grants them).</summary>
    public List<RavoToolBuffData> ToolBuffData = new();

    /// <summary>Boost videos watched, by market number minus 1.</summary>
    public Dictionary<int, int> WatchBoostAdsTimes = new();

    /// <summary>The boost view's first box reward is still to come.</summary>
    public bool FirstGetWatchBoostAdsReward = true;

    /// <summary>The record, loaded.</summary>
    public RavoBuffCommonDataModle() => Load();

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoBuffCommonDataModle(Unloaded unloaded)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        IapBuffData = File.Load(RavoBuffDataKey.RAVO_BUFFDATA_KEY_IAP, new RavoIapBuffData());
        InviteBuffData = File.Load(RavoBuffDataKey.RAVO_BUFFDATA_KEY_INVITE, new RavoInviteBuffData());
        CardBuffDataList = File.Load(RavoBuffDataKey.RAVO_BUFFDATA_KEY_CARD, new List<RavoCardBuffData>());
        SkillBuffDataDict = File.Load(RavoBuffDataKey.RAVO_BUFFDATA_KEY_SKILL, new Dictionary<int, RavoSkillBuffData>());
        ToolBuffData = File.Load(RavoBuffDataKey.RAVO_BUFFDATA_KEY_TOOL, new List<RavoToolBuffData>());
        WatchBoostAdsTimes = File.Load(RavoBuffDataKey.RAVO_BUFFDATA_KEY_WATCH_BOOST_ADS_TIMES_NEW, new Dictionary<int, int>());
        FirstGetWatchBoostAdsReward = File.Load(RavoBuffDataKey.RAVO_BUFFDATA_KEY_FIRST_GET_WATCH_BOOST_ADS_REWARD, true);
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoBuffDataKey.RAVO_BUFFDATA_KEY_IAP, IapBuffData);
        File.Save(RavoBuffDataKey.RAVO_BUFFDATA_KEY_INVITE, InviteBuffData);
        File.Save(RavoBuffDataKey.RAVO_BUFFDATA_KEY_CARD, CardBuffDataList);
        File.Save(RavoBuffDataKey.RAVO_BUFFDATA_KEY_SKILL, SkillBuffDataDict);
        File.Save(RavoBuffDataKey.RAVO_BUFFDATA_KEY_TOOL, ToolBuffData);
        File.Save(RavoBuffDataKey.RAVO_BUFFDATA_KEY_WATCH_BOOST_ADS_TIMES_NEW, WatchBoostAdsTimes);
        File.Save(RavoBuffDataKey.RAVO_BUFFDATA_KEY_FIRST_GET_WATCH_BOOST_ADS_REWARD, FirstGetWatchBoostAdsReward);
    }

    private static int CurrentMarketKey() => RavoUserDataController.Instance.GetUserCommonData().CurrentIndex - 1;

    /// <summary>Boost videos watched in the current market; a market never counted gets its entry at 0.</summary>
    public int GetCurMaketAdsTimes()
    {
        var key = CurrentMarketKey();
        if (WatchBoostAdsTimes.TryGetValue(key, out var n)) return n;
        WatchBoostAdsTimes[key] = 0;
        return 0;
    }

    /// <summary>Adds to the current market's count of boost videos.</summary>
    public void AddCurMaketAdsTimes(int addNum)
    {
        var key = CurrentMarketKey();
        WatchBoostAdsTimes.TryGetValue(key, out var n);
        WatchBoostAdsTimes[key] = n + addNum;
    }

    /// <summary>Sets the current market's count of boost videos to 0.</summary>
    public void ResetCurMaketAdsTimes() => WatchBoostAdsTimes[CurrentMarketKey()] = 0;

    /// <summary>The account's props income rate.</summary>
    public float GetToolsFactor() => RavoUserDataController.Instance.GetUserCommonData().ToolsIncomeRate;

    /// <summary>Sum of the speed factors of the cards of a station; 1 when there are none.</summary>
    public float GetCardFactor(EffectType type)
    {
        var sum = 0f;
        foreach (var c in CardBuffDataList)
            if (c.CardBaseData.Type == type) sum += c.GetFactor();
        return sum == 0 ? 1f : sum;
    }

    /// <summary>Sum of the income factors of the cards of a station; 1 when there are none.</summary>
    public float GetCardIncomeFactor(EffectType type)
    {
        var sum = 0f;
        foreach (var c in CardBuffDataList)
            if (c.CardBaseData.Type == type) sum += c.GetIncomeFactor();
        return sum == 0 ? 1f : sum;
    }

    /// <summary>Product of the factors of the research skills of a type, filtered by their target where the type has one.</summary>
    public float GetSkillFactor(SkillType type, object? param) => SkillFactor(type, ToInt(param), param is int);

    /// <summary>As the other, for a market or manager number, without boxing it (incomes ask at every sale).</summary>
    public float GetSkillFactor(SkillType type, int param) => SkillFactor(type, param, true);

    // A market target must be given as a plain number; manager targets may come as their enum values too.
    private float SkillFactor(SkillType type, int? target, bool plain)
    {
        var factor = 1f;
        foreach (var buff in SkillBuffDataDict.Values)
        {
            var b = buff.SkillBaseData;
            if (b.Type != type) continue;
            switch (type)
            {
                case SkillType.OneMarketIncome:
                    if (!(plain && target is { } market && b.Index == market)) continue;
                    break;
                case SkillType.ManagerEffect:
                    if (!(target is { } effect && (int)b.MEffectName == effect)) continue;
                    break;
                case SkillType.ManagerEffectTime:
                case SkillType.ManagerEffectCooldown:
                    if (!(target is { } managerType && (int)b.MType == managerType)) continue;
                    break;
                case SkillType.OneLandIncome:
                    if (!(plain && target is { } m && b.AreaIndex == (m - 1) / 5)) continue;
                    break;
            }

            factor *= buff.GetFactor();
        }

        return factor;
    }

    // Targets come as enum values or plain numbers; both compare by their number.
    private static int? ToInt(object? param) => param switch
    {
        int i => i,
        ManagerEffectName e => (int)e,
        ManagerType t => (int)t,
        _ => null,
    };

    /// <summary>The buff of a skill id; a missing one is created at level 0 and added.</summary>
    public RavoSkillBuffData GetSkillBuffData(int id)
    {
        if (SkillBuffDataDict.TryGetValue(id, out var buff)) return buff;
        buff = new RavoSkillBuffData(id, 0);
        SkillBuffDataDict[id] = buff;
        return buff;
    }

    /// <summary>The level of a skill (0 when not recorded).</summary>
    public int GetSkillLevel(int id) => SkillBuffDataDict.TryGetValue(id, out var b) ? b.Level : 0;
}
