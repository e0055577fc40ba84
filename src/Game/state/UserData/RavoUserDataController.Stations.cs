using Engine;
using GameUtil;
using RavoConstKey;
using RavoGameData;
using RavoModel;

namespace RavoController;

// Cash, diamonds and the stations' levels and piles.
public sealed partial class RavoUserDataController
{
    /// <summary>Credits or debits cash of an area (-1 = current area); credits also feed the earned totals and are reported to the tutorial.</summary>
    public void ChangeCash(bool add, double changeNum, int areaIndex)
    {
        var a = GetUserCommonData();
        if (!double.IsFinite(changeNum))
        {
            // A broken amount would poison the balance for good; refuse it and say so.
            Log.Error("cash change refused: amount is not a number (" + changeNum + ")");
            return;
        }

        var area = areaIndex < 0 ? a.AreaIndex : areaIndex;
        if (!a.CashList.ContainsKey(area))
        {
            Log.Error("cash change refused: area " + area + " has no cash yet");
            return;
        }

        a.ChangeCash(add, changeNum, area);
        if (add)
        {
            a.AllGetCash = RavoSaturating.Add(a.AllGetCash, changeNum);
            a.MarketGetCashDic.TryGetValue(a.CurrentIndex, out var earned);
            a.MarketGetCashDic[a.CurrentIndex] = RavoSaturating.Add(earned, changeNum);
            RavoGuideTriggers.Report(GuideMoment.CashCredited);
        }

        OnCashChanged?.Invoke();
    }

    /// <summary>Credits or debits diamonds.</summary>
    public void ChangeSuperCash(bool add, int changeNum)
    {
        var a = GetUserCommonData();
        var sum = (long)a.SuperCash + (add ? changeNum : -(long)changeNum);
        a.SuperCash = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        OnSuperCashChanged?.Invoke();
    }

    /// <summary>A floor was bought (its row already appended): refresh the elevator's cached throughput, announce it, refresh the income.</summary>
    public void WorkerUnlocked(int layer)
    {
        var m = GetUserData();
        var e = m.ElevatorDataModel.ElevatorData;
        if (e != null)
        {
            var n = m.WorkerDataModle.WorkerDataList.Count;
            e.TotalTrans = e.LoadMax / (2 * e.LoadMax / e.LoadingSpeed + (2.0 * n + 2) / e.MovementSpeedRate);
        }

        OnWorkerUnlocked?.Invoke(layer);
        ChangeIdleCash();
    }

    /// <summary>Announces a barrier unlock.</summary>
    public void BarrierUnlocked() => OnBarrierUnlocked?.Invoke();

    /// <summary>Sets the seconds left of the barrier unlock.</summary>
    public void ChangeUnlockBarrierWaitTime(int time)
    {
        var m = GetUserData();
        m.WorkerDataModle.UnlockWaitTime = time;
    }

    /// <summary>Counts opened five-floor blocks.</summary>
    public void ChangeUnlockBarrierCount(int count)
    {
        var m = GetUserData();
        m.WorkerDataModle.UnlockBarrierCount += count;
        OnWorkerBarrierUnlocked?.Invoke();
    }

    /// <summary>Stores a floor pile's amount, announces it and checks the floor and elevator boost offers.</summary>
    public void SetCurrentFloorWorkerStorage(int floorIndex, double currentAmount)
    {
        var m = GetUserData();
        if (floorIndex < 0) return;
        var list = m.WorkerDataModle.WorkerStoreCashList;
        while (list.Count <= floorIndex) list.Add(0);
        list[floorIndex] = currentAmount;
        OnGoodsStored?.Invoke();
        ShowBoostWorkerAds();
        ShowBoostEvevatorAds();
    }

    /// <summary>Stores the elevator pile's amount; the bus check comes before the event, the checkout-boost check after.</summary>
    public void SetCurrentElevatorStorage(double currentAmount)
    {
        var m = GetUserData();
        var old = m.ElevatorDataModel.ElevatorStoreCash;
        m.ElevatorDataModel.ElevatorStoreCash = currentAmount;
        ShowBusAds();
        OnElevatorStoreCashChanged?.Invoke(old, currentAmount);
        ShowBoostCustomerAds();
    }

    /// <summary>Raises a floor (1-based) by some levels; the panel has debited the price.</summary>
    public void WorkerUpgrade(int layer, int upgradeNum)
    {
        var m = GetUserData();
        var tables = RavoStateTables.Tables;
        if (!RavoStateTables.HasTables) return;
        var i = layer - 1;
        var floors = m.WorkerDataModle.WorkerDataList;
        if (i < 0 || i >= floors.Count || !tables.WorkerDataList.TryGetValue(i, out var rows))
        {
            Log.Error("floor upgrade refused: floor " + layer + " is not unlocked");
            return;
        }

        var old = floors[i].WorkerLevel;
        var at = old + upgradeNum - 1;
        if (at < 0 || at >= rows.Count)
        {
            Log.Error("floor upgrade refused: floor " + layer + " has no level " + (old + upgradeNum));
            return;
        }

        floors[i] = rows[at];
        OnWorkerUpgrade?.Invoke(layer, old, rows[at].WorkerLevel);
        ChangeIdleCash();
    }

    /// <summary>Raises the elevator by some levels (0 refetches the current row); the panel has debited the price.</summary>
    public void ElevatorUpgrade(int upgradeNum)
    {
        var m = GetUserData().ElevatorDataModel;
        UpgradeStation(RavoStateTables.Tables.ElevatorDataList, m.ElevatorData?.ElevatorLevel ?? 1, upgradeNum, "elevator",
            row => m.ElevatorData = row, OnElevatorUpgrade);
    }

    /// <summary>Raises the checkout by some levels (0 refetches the current row); the panel has debited the price.</summary>
    public void CustomerUpgrade(int upgradeNum)
    {
        var m = GetUserData().CustomerDataModel;
        UpgradeStation(RavoStateTables.Tables.CustomerDataList, m.CustomerData?.CustomerLevel ?? 1, upgradeNum, "checkout",
            row => m.CustomerData = row, OnCustomerUpgrade);
    }

    // The steps the elevator and the checkout share: the levels count toward the upgrade offer, the row of the level
    // upgradeNum above old replaces the station's row, its upgrade event is raised and the idle income recomputed. Without
    // tables nothing happens; a level the table lacks is logged as refused and changes nothing.
    private void UpgradeStation<TRow>(IReadOnlyList<TRow> rows, int old, int upgradeNum, string station, Action<TRow> replaceRow, Action? upgraded)
    {
        if (!RavoStateTables.HasTables) return;
        var at = old + upgradeNum - 1;
        if (at < 0 || at >= rows.Count)
        {
            Log.Error(station + " upgrade refused: no level " + (old + upgradeNum));
            return;
        }

        CountUpgradeLevels(upgradeNum);
        replaceRow(rows[at]);
        upgraded?.Invoke();
        ChangeIdleCash();
    }

    /// <summary>An upgrade panel stepped to another station.</summary>
    public void ChangeUpgradeView(int workerLayer) => OnUpgradeViewChanged?.Invoke(workerLayer);

    /// <summary>Unlocked floors of a market: the live list for the current one, the saved list for others.</summary>
    public int GetWorkerLayerCount(int index)
    {
        var a = GetUserCommonData();
        var m = GetUserData();
        if (index == a.CurrentIndex) return m.WorkerDataModle.WorkerDataList.Count;
        return EasyDataHelper.Instance.GetES3Helper()
            .Load(RavoMainData.MarketKey(index, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA), new List<RavoWorkerData>()).Count;
    }
}
