namespace RavoView;

/// <summary>
/// The one price function of station levels. The panels charge with it and the world buttons count their badge with it,
/// so a badge never promises a level the panel then refuses.
/// </summary>
public static class UpgradePricing
{
    /// <summary>Skill effect that lowers checkout upgrade prices.</summary>
    public const int CustomerCostEffect = 3;

    /// <summary>Skill effect that lowers elevator upgrade prices.</summary>
    public const int ElevatorCostEffect = 16;

    /// <summary>Skill effect that lowers floor upgrade prices.</summary>
    public const int WorkerCostEffect = 10;

    /// <summary>Most levels one badge counts.</summary>
    public const int BadgeMaxLevels = 50;

    /// <summary>The price-lowering skill effect of a station type.</summary>
    public static int CostEffect(ManagerType type) => type switch
    {
        ManagerType.Customer => CustomerCostEffect,
        ManagerType.Elevator => ElevatorCostEffect,
        _ => WorkerCostEffect,
    };

    /// <summary>Highest level of a station's table (floor 1-based); 0 when the table is missing.</summary>
    public static int TableLength(ManagerType type, int layer)
    {
        var t = RavoStateTables.Tables;
        return type switch
        {
            ManagerType.Customer => t.CustomerDataList.Count,
            ManagerType.Elevator => t.ElevatorDataList.Count,
            _ => t.WorkerDataList.TryGetValue(layer - 1, out var rows) ? rows.Count : 0,
        };
    }

    /// <summary>Price of one table row k (1-based) with a manager's discount; 0 past the table.</summary>
    public static double Cost(ManagerType type, int layer, int level, RavoManagerData? manager)
    {
        var t = RavoStateTables.Tables;
        if (level < 1 || level > TableLength(type, layer)) return 0;
        return type switch
        {
            ManagerType.Customer => t.CustomerDataList[level - 1].GetUpgradeCost(manager) * RavoGameDataCalculater.GetDifficulty(),
            ManagerType.Elevator => t.ElevatorDataList[level - 1].GetUpgradeCost(manager) * RavoGameDataCalculater.GetDifficulty(),
            _ => t.WorkerDataList[layer - 1][level - 1].GetUpgradeCost(manager) * RavoGameDataCalculater.GetScaledDifficulty(layer, level),
        };
    }

    /// <summary>
    /// Price of the step from level L to L + 1. The checkout and the elevator charge the row of the level being left,
    /// a floor the row of the level being reached (its row 1 is the unlock price). 0 at the table's end.
    /// </summary>
    public static double StepCost(ManagerType type, int layer, int fromLevel, RavoManagerData? manager)
    {
        if (fromLevel >= TableLength(type, layer)) return 0;
        return type == ManagerType.Worker ? Cost(type, layer, fromLevel + 1, manager) : Cost(type, layer, fromLevel, manager);
    }

    /// <summary>Price of up to <paramref name="levels"/> steps from L; the count shrinks to the levels left at the table's end.</summary>
    public static double PriceOf(ManagerType type, int layer, int level, ref int levels, RavoManagerData? manager)
    {
        var c = TableLength(type, layer);
        var sum = 0d;
        var i = 0;
        while (i < levels && level + i < c)
        {
            sum += StepCost(type, layer, level + i, manager);
            i++;
        }

        levels = i;
        return sum;
    }

    /// <summary>How many further levels (0 to 50) the cash pays for, step by step with the panel's prices.</summary>
    public static int CountAffordable(ManagerType type, int layer, int level, double cash, RavoManagerData? manager)
    {
        var c = TableLength(type, layer);
        var sum = 0d;
        var n = 0;
        while (n < BadgeMaxLevels && level + n < c)
        {
            sum += StepCost(type, layer, level + n, manager);
            if (sum > cash) break;
            n++;
        }

        return n;
    }

    /// <summary>Whether table row k (1-based) of a station is a milestone.</summary>
    public static bool IsMilestone(ManagerType type, int layer, int level)
    {
        var t = RavoStateTables.Tables;
        if (level < 1 || level > TableLength(type, layer)) return false;
        return type switch
        {
            ManagerType.Customer => t.CustomerDataList[level - 1].BoostCash,
            ManagerType.Elevator => t.ElevatorDataList[level - 1].BoostCash,
            _ => t.WorkerDataList[layer - 1][level - 1].BoostCash,
        };
    }

    /// <summary>Diamonds per milestone: more before the market's first prestige; checkout and elevator pay more than floors.</summary>
    public static int MilestoneReward(ManagerType type)
    {
        var prestige = CurrentPrestigeLevel();
        if (type == ManagerType.Worker) return prestige < 1 ? 2 : 1;
        return prestige < 1 ? 15 : 5;
    }

    /// <summary>Prestige level of the current market (0 when unknown).</summary>
    public static int CurrentPrestigeLevel()
    {
        var a = RavoUserDataController.Instance.GetUserCommonData();
        return a.BaseDataList.TryGetValue(a.CurrentIndex, out var b) ? b.PrestigeLevel : 0;
    }

    /// <summary>
    /// Diamonds a purchase from L of N levels earns: a reward for every milestone row newly passed (L + 1 … L + N).
    /// Floors pay one reward at most, when the purchase reaches a milestone.
    /// </summary>
    public static int MilestonePayment(ManagerType type, int layer, int level, int levels)
    {
        var rows = 0;
        for (var k = level + 1; k <= level + levels; k++)
            if (IsMilestone(type, layer, k)) rows++;
        if (rows == 0) return 0;
        var a = MilestoneReward(type);
        return type == ManagerType.Worker ? a : a * rows;
    }

    /// <summary>Highest milestone m with 2 ≤ m ≤ L, or <paramref name="keep"/> when there is none.</summary>
    public static int LastMilestone(ManagerType type, int layer, int level, int keep)
    {
        for (var m = level; m >= 2; m--)
            if (IsMilestone(type, layer, m)) return m;
        return keep;
    }

    /// <summary>First milestone above <paramref name="after"/>, or <paramref name="keep"/> when there is none.</summary>
    public static int NextMilestone(ManagerType type, int layer, int after, int keep)
    {
        var c = TableLength(type, layer);
        for (var m = after + 1; m <= c; m++)
            if (IsMilestone(type, layer, m)) return m;
        return keep;
    }

    /// <summary>Current level of a station (floor 1-based; a floor not yet unlocked reads 1).</summary>
    public static int CurrentLevel(ManagerType type, int layer)
    {
        var m = RavoUserDataController.Instance.GetUserData();
        return type switch
        {
            ManagerType.Customer => m.CustomerDataModel.CustomerData?.CustomerLevel ?? 1,
            ManagerType.Elevator => m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 1,
            _ => layer >= 1 && layer <= m.WorkerDataModle.WorkerDataList.Count ? m.WorkerDataModle.WorkerDataList[layer - 1].WorkerLevel : 1,
        };
    }

    /// <summary>The manager assigned to a station at this moment (floor 1-based), or null.</summary>
    public static RavoManagerData? AssignedManager(ManagerType type, int layer)
    {
        var mm = RavoUserDataController.Instance.GetUserData().ManagerDataModel;
        return type switch
        {
            ManagerType.Customer => mm.AssignCustomerManagerData,
            ManagerType.Elevator => mm.AssignElevatorManagerData,
            _ => mm.AssignWorkerManagerDataList.TryGetValue(layer - 1, out var w) ? w : null,
        };
    }

    /// <summary>Cash of the current area.</summary>
    public static double CurrentCash() => RavoUserDataController.Instance.GetUserCommonData().GetCurrentCash();
}
