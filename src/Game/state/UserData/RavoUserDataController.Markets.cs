using Engine;
using GameUtil;
using RavoGameData;
using RavoModel;

namespace RavoController;

// Market switch, new markets, prestige, going offline and saving.
public sealed partial class RavoUserDataController
{
    /// <summary>Makes another market current: the old one is stamped, saved and starts earning in the background; the target's background routine stops.</summary>
    public void ChangeMarketIndex(int targetIndex)
    {
        var a = GetUserCommonData();
        OfflineCurrentMarket();
        a.CurrentIndex = targetIndex;
        if (a.BaseDataList.TryGetValue(targetIndex, out var target)) target.StopRunIdleCash();
    }

    /// <summary>
    /// Stamps the current market (and the account) as left, puts its records into the in-memory file and starts its
    /// background income. The file is written once the new market is in (<see cref="RavoGameDataController.SavePoint"/>),
    /// so that what is stored never pairs the new market with an old stamp.
    /// </summary>
    public void OfflineCurrentMarket()
    {
        StampOffline();
        mUserDataHelper.SaveRecords();
        GetUserCommonData().GetCurrentBaseData().StartRunIdleCash(RavoStateTables.Host);
    }

    /// <summary>Adds the first market of a newly bought area (the map debited the price); its area starts with 10 cash.</summary>
    public void AddNewAreaMarket(int index)
    {
        var a = GetUserCommonData();
        var row = RavoStateTables.GetRavoIdentifierData(index);
        if (row == null) return;
        if (a.BaseDataList.ContainsKey(index))
        {
            Log.Error("market " + index + " is owned already");
            return;
        }

        var b = new RavoBaseData(row, RavoStateTables.GetFactorData(index));
        a.BaseDataList[index] = b;
        if (!a.CashList.ContainsKey(b.AreaIndex)) a.CashList[b.AreaIndex] = 10;
        OnAddNewAreaMarket?.Invoke();
    }

    /// <summary>True when the current market has a prestige row for its next level.</summary>
    public bool CanPrestige()
    {
        var b = GetUserCommonData().GetCurrentBaseData();
        return RavoStateTables.GetRavoFactorData(b.Index, b.PrestigeLevel + 1) != null;
    }

    /// <summary>Applies the next prestige to the current market: pays its price, grants its diamonds, raises its factor, resets its records and recomputes its idle income.</summary>
    public void DoPrestige()
    {
        var a = GetUserCommonData();
        var b = a.GetCurrentBaseData();
        var row = RavoStateTables.GetRavoFactorData(a.CurrentIndex, b.PrestigeLevel + 1);
        if (row == null)
        {
            Log.Error("prestige refused: market " + a.CurrentIndex + " has no level " + (b.PrestigeLevel + 1));
            return;
        }

        ChangeCash(false, row.UnlockCost * RavoBuffDataController.Instance.GetSkillFactor(SkillType.PrestigeCost), -1);
        ChangeSuperCash(true, row.SuperCashReward);
        b.PrestigeLevel += 1;
        b.Factor = row.Factor;
        mUserDataHelper.DoPrestige();
        // The income of the reset market, not the one it had: a market left after its prestige earns in the background
        // at this rate. The cash it had piled up uncollected stays.
        ChangeIdleCash();
    }

    /// <summary>The current market's prestige factor (1 outside markets 1 to 20).</summary>
    public double GetFactor()
    {
        var a = GetUserCommonData();
        if (a.CurrentIndex > 20) return 1;
        return a.GetCurrentBaseData().Factor;
    }

    /// <summary>The game goes offline: stamp the account and the current market, then save.</summary>
    public void Offline()
    {
        StampOffline();
        Save();
    }

    /// <summary>Stamps the account and the current market with now, in memory: everything saved with these stamps was earned up to here.</summary>
    public void StampOffline()
    {
        var a = GetUserCommonData();
        var now = RavoOfflineTimeController.Instance.StampTime();
        a.OfflineStartTime = now;
        a.GetCurrentBaseData().OfflineStartTime = now;
    }

    /// <summary>Writes all user data to storage; false when the write failed (memory stays intact).</summary>
    public bool Save() => mUserDataHelper.Save();
}
