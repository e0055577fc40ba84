namespace RavoController;

/// <summary>The economy's formulas: idle income, hire price, manager list order, difficulty and the diamond price of opening a floor at once.</summary>
public static class RavoGameDataCalculater
{
    /// <summary>Recomputes the current market's idle income: the smallest of managed production, elevator and checkout, per ten seconds.</summary>
    public static void CalculateIdleCash()
    {
        var c = RavoUserDataController.Instance;
        var a = c.GetUserCommonData();
        var m = c.GetUserData();
        var managers = m.ManagerDataModel;
        var floors = m.WorkerDataModle.WorkerDataList;
        var buff = RavoBuffDataController.Instance;

        double production = 0;
        foreach (var (k, manager) in managers.AssignWorkerManagerDataList)
        {
            if (manager == null || k < 0 || k >= floors.Count) continue;
            production += floors[k].GetTotalCreater(null) * buff.GetMergeFactor(k);
        }

        double elevator = 0;
        var eRow = m.ElevatorDataModel.ElevatorData;
        if (managers.AssignElevatorManagerData != null && eRow != null)
        {
            var trans = eRow.GetTotalTrans(null);
            elevator = production > trans ? trans : production;
        }

        double checkout = 0;
        var cRow = m.CustomerDataModel.CustomerData;
        if (managers.AssignCustomerManagerData != null && cRow != null)
        {
            var custom = cRow.GetTotalCustom(null);
            checkout = elevator > custom ? custom : elevator;
        }

        // A zero rate in a table row would make a throughput undefined; such a market earns nothing idle rather than NaN.
        var idle = double.IsFinite(checkout) && checkout > 0 ? checkout / 10 : 0;
        m.CashData.IdleCash = idle;
        var b = a.GetCurrentBaseData();
        b.IdleCash = idle;
        m.CashData.IdleCash *= buff.GetAllIdleCashFactor();
    }

    /// <summary>Price of the next hire of a station: the cost row of its hire count, times the hire-cost research factor; unavailable (infinite) past the table's end.</summary>
    public static double CalculateManagerCost(ManagerType type)
    {
        var managers = RavoUserDataController.Instance.GetUserData().ManagerDataModel;
        var rows = RavoStateTables.Tables.ManagerCostDataList;
        if (!RavoStateTables.HasTables) return 0;
        int n;
        switch (type)
        {
            case ManagerType.Worker: n = managers.HiredWorkerManagerNum; break;
            case ManagerType.Elevator: n = managers.HiredElevatorManagerNum; break;
            case ManagerType.Customer: n = managers.HiredCustomerManagerNum; break;
            default: return 0;
        }

        if (n < 0 || n >= rows.Count) return double.PositiveInfinity;
        var row = rows[n];
        var cost = type switch
        {
            ManagerType.Worker => row.WorkerManagerCost,
            ManagerType.Elevator => row.ElevatorManagerCost,
            _ => row.CustomerManagerCost,
        };
        return cost * RavoBuffDataController.Instance.GetSkillFactor(SkillType.ManagerHireCost);
    }

    /// <summary>Inserts a manager before the first one of the same or a lower level (highest level first); returns the position.</summary>
    public static int AddToManagerList(List<RavoManagerData> list, RavoManagerData manager)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Level > manager.Level) continue;
            list.Insert(i, manager);
            return i;
        }

        list.Add(manager);
        return list.Count - 1;
    }

    /// <summary>Managers of a station that the current market owns (benched and assigned).</summary>
    public static int GetManagerNum(ManagerType type)
    {
        var m = RavoUserDataController.Instance.GetUserData().ManagerDataModel;
        return type switch
        {
            ManagerType.Worker => m.HiredWorkerManagerData.Count + m.AssignWorkerManagerDataList.Values.Count(x => x != null),
            ManagerType.Elevator => m.HiredElevatorManagerData.Count + (m.AssignElevatorManagerData != null ? 1 : 0),
            ManagerType.Customer => m.HiredCustomerManagerData.Count + (m.AssignCustomerManagerData != null ? 1 : 0),
            _ => 0,
        };
    }

    /// <summary>The current market's price multiplier.</summary>
    public static double GetDifficulty()
    {
        var rows = RavoStateTables.Tables.DifficultyDataList;
        var index = RavoUserDataController.Instance.GetUserCommonData().CurrentIndex;
        if (index < 1 || index > rows.Count) return 1;
        return rows[index - 1].Difficulty;
    }

    /// <summary>The floor price multiplier: the first floor's first ten levels pay (d-1)^2/9 + 1, everything else d.</summary>
    public static double GetScaledDifficulty(int layer, int level)
    {
        var d = GetDifficulty();
        if (d <= 1) return 1;
        if (layer == 1 && level <= 10) return (d - 1) * ((d - 1) / 9) + 1;
        return d;
    }

    /// <summary>Seconds the current market needs to earn an amount at its boosted idle income.</summary>
    public static double TimeToGainCashForUnlocking(double cost)
    {
        var idle = RavoUserDataController.Instance.GetUserData().CashData.IdleCash;
        return cost / idle;
    }

    /// <summary>The boosted idle income of the owned markets of the current continent.</summary>
    public static double RelevantGainPerSecond()
    {
        var a = RavoUserDataController.Instance.GetUserCommonData();
        double sum = 0;
        foreach (var b in a.BaseDataList.Values)
            if (b.AreaIndex == a.AreaIndex)
                sum += b.IdleCash * RavoBuffDataController.Instance.GetAllIdleCashFactor(b.Index);
        return sum;
    }

    /// <summary>The diamond price of opening a floor at once: 10 to 10000, and 10000 whenever the time to earn it cannot be told.</summary>
    public static int SuperCostsForTierUnlock(double costReductionFactor, double cost)
    {
        const int most = 10000;
        var gain = RelevantGainPerSecond();
        if (gain < 0 || double.IsNaN(gain)) return most;
        var r = costReductionFactor;
        if (DoubleComparer.AlmostEqual(r, 1)) r = 1;
        var t = TimeToGainCashForUnlocking(cost);
        var v = Math.Floor(r * Math.Max(0.65 * Math.Pow(t / r, 0.65), 10));
        // 0/0 (no income and a free floor) or any other broken value must never make the floor free.
        if (!double.IsFinite(v) || v > most || v < 0) return most;
        return (int)v;
    }

    /// <summary>The square root of a boost factor above 1, else 1.</summary>
    public static double GetRelevantBoostFactor(double boostFactor) => boostFactor > 1 ? Math.Sqrt(boostFactor) : 1;
}
