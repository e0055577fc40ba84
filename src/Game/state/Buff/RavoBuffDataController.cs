namespace RavoController;

/// <summary>Answers every multiplier of the game: prestige, ad boost, props, store offers, subscription, research and merge.</summary>
public sealed class RavoBuffDataController : Singleton<RavoBuffDataController>
{
    /// <summary>Base of the most boost seconds a market can hold (32 hours).</summary>
    public const int MAX_BOOST_TIME = 115200;

    /// <summary>Base of the seconds one boost video adds (4 hours).</summary>
    public const int ONECE_BOOST_TIME = 14400;

    private RavoBuffDataHelper mBuffDataHelper = new();

    /// <summary>Raised with skill id, type and new level when a research skill's level changes.</summary>
    public event Action<int, SkillType, int>? OnSkillChanged;

    /// <summary>Creates the holder, which loads the buff record.</summary>
    public void Init()
    {
        mBuffDataHelper = new RavoBuffDataHelper();
        mBuffDataHelper.Init();
    }

    /// <summary>Writes the buff record, then the save file; false when the write failed.</summary>
    public bool Save() => mBuffDataHelper.Save();

    /// <summary>Puts the buff record into the in-memory file without writing storage.</summary>
    public void SaveBuffCommonData() => mBuffDataHelper.SaveBuffCommonData();

    /// <summary>The buff record (defaults that nothing saves before <see cref="Init"/>).</summary>
    public RavoBuffCommonDataModle GetBuffCommonData() => mBuffDataHelper.BuffCommonDataModle;

    /// <summary>The research factor of a skill type for a target (1 without research).</summary>
    public float GetSkillFactor(SkillType type, object? param = null) => GetBuffCommonData().GetSkillFactor(type, param);

    /// <summary>As the other, for a market or manager number, without boxing it.</summary>
    public float GetSkillFactor(SkillType type, int param) => GetBuffCommonData().GetSkillFactor(type, param);

    private static RavoUserCommonDataModel Account => RavoUserDataController.Instance.GetUserCommonData();

    private static RavoBaseData? BaseOf(int index) =>
        Account is { } a && a.BaseDataList.TryGetValue(index, out var b) ? b : null;

    private static int CurrentIndex => Account.CurrentIndex;

    /// <summary>The current market's prestige factor.</summary>
    public int GetPrestigeFactor() => GetPrestigeFactor(CurrentIndex);

    /// <summary>A market's prestige factor (1 when not owned).</summary>
    public int GetPrestigeFactor(int index) => BaseOf(index)?.Factor ?? 1;

    /// <summary>The current market's income factor (its prestige factor).</summary>
    public int GetIncomeFactor() => GetIncomeFactor(CurrentIndex);

    /// <summary>A market's income factor (1 when not owned).</summary>
    public int GetIncomeFactor(int index) => BaseOf(index)?.Factor ?? 1;

    /// <summary>The income factor of a market at a prestige level, from the factor table (0 when there is no such row).</summary>
    public int GetIncomeFactor(int index, int prestigeLevel) => RavoStateTables.GetRavoFactorData(index, prestigeLevel)?.Factor ?? 0;

    /// <summary>The factor an ad boost gives, for display.</summary>
    public float GetADShowFactor() => 2f * GetSkillFactor(SkillType.AdBoostRate);

    /// <summary>The current market's ad-boost factor.</summary>
    public float GetADFactor() => GetADFactor(CurrentIndex);

    /// <summary>A market's ad-boost factor: 1 without boost seconds left.</summary>
    public float GetADFactor(int index)
    {
        var b = BaseOf(index);
        if (b == null || b.BoostTime <= 0) return 1f;
        return 2f * GetSkillFactor(SkillType.AdBoostRate);
    }

    /// <summary>The income factor of the merge item active on a floor (0-based) of the current market; 1 when none.</summary>
    public double GetMergeFactor(int index)
    {
        var list = RavoUserDataController.Instance.GetUserData().WorkerDataModle.MergeDataList;
        if (list == null || index < 0 || index >= list.Count) return 1;
        return list[index]?.ProfitCoefficient ?? 1;
    }

    /// <summary>The store's income offer multiplier.</summary>
    public float GetIapCashFactor() => GetBuffCommonData().IapBuffData.GetCashFactor();

    /// <summary>The store's idle-income offer multiplier.</summary>
    public float GetIapIdleCashFactor() => GetBuffCommonData().IapBuffData.GetIdleCashFactor();

    /// <summary>The running props' income multiplier.</summary>
    public float GetToolsFactor() => Account.ToolsIncomeRate;

    /// <summary>The invite factor.</summary>
    public float GetInviteFactor() => GetBuffCommonData().InviteBuffData.GetFactor();

    /// <summary>The card speed factor of a station.</summary>
    public float GetCardFactor(EffectType type) => GetBuffCommonData().GetCardFactor(type);

    /// <summary>The card income factor of a station.</summary>
    public float GetCardIncomeFactor(EffectType type) => GetBuffCommonData().GetCardIncomeFactor(type);

    /// <summary>The research income factor of a market: its own, its continent's and the all-market skills.</summary>
    public float GetSkillIncomeFactor(int index) =>
        GetSkillFactor(SkillType.OneMarketIncome, index) * GetSkillFactor(SkillType.OneLandIncome, index) * GetSkillFactor(SkillType.AllMarketIncome);

    // The factors stop at the stored end of the paid period, even before the next check clears the flag.
    private static bool Subscribed => RavoSubscribeManager.IsActive();

    /// <summary>The subscription's idle-income factor.</summary>
    public float GetSubscribeIdleCashFactor() => Subscribed ? 1.5f : 1f;

    /// <summary>The subscription's income factor.</summary>
    public float GetSubscribeIncomeFactor() => Subscribed ? 1.5f : 1f;

    /// <summary>The subscription's factor on the seconds one boost video adds.</summary>
    public float GetSubscribeADBoostOnceTimeFactor() => Subscribed ? 1.5f : 1f;

    /// <summary>The current market's combined idle-income factor: props, ad boost and subscription.</summary>
    public float GetAllIdleCashFactor() => GetAllIdleCashFactor(CurrentIndex);

    /// <summary>A market's combined idle-income factor: props, its ad boost and subscription.</summary>
    public float GetAllIdleCashFactor(int index) => GetToolsFactor() * GetADFactor(index) * GetSubscribeIdleCashFactor();

    /// <summary>Seconds one boost video adds.</summary>
    public int GetADBoostOnceTime() =>
        (int)MathF.Round(GetSkillFactor(SkillType.AdBoostLastTime) * ONECE_BOOST_TIME * GetSubscribeADBoostOnceTimeFactor(), MidpointRounding.ToEven);

    /// <summary>The most boost seconds a market can hold.</summary>
    public int GetADBoostMaxTime() => (int)MathF.Round(GetSkillFactor(SkillType.MaxAdBoostTime) * MAX_BOOST_TIME, MidpointRounding.ToEven);

    /// <summary>Sets a research skill's level; a changed level raises <see cref="OnSkillChanged"/> and, for income skills, refreshes the idle income.</summary>
    public void ChangeSkillLevel(int id, int level)
    {
        if (!mBuffDataHelper.IsLoaded) return;
        var record = GetBuffCommonData();
        var tables = RavoStateTables.Tables;
        if (!tables.SkillLevelDataList.TryGetValue(id, out var levels)) return;
        if (level > levels.Count - 1 || level < 0) return;
        var buff = record.GetSkillBuffData(id);
        var old = buff.Level;
        buff.SetData(id, level);
        if (old == level) return;
        var type = buff.SkillBaseData.Type;
        OnSkillChanged?.Invoke(id, type, level);
        if (type.IsIncomeType()) RavoUserDataController.Instance.ChangeIdleCash();
    }

    /// <summary>Puts every research skill back to level 0.</summary>
    public void ResetSkillBuffData()
    {
        if (!mBuffDataHelper.IsLoaded) return;
        var record = GetBuffCommonData();
        foreach (var id in record.SkillBuffDataDict.Keys.ToList()) ChangeSkillLevel(id, 0);
    }
}
