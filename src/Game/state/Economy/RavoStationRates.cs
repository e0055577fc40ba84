using System.Diagnostics.CodeAnalysis;

namespace RavoGameData;

/// <summary>What each station level yields once a manager's active skill and the prestige factor are applied, and the stations' throughputs.</summary>
public static class RavoStationRates
{
    // An active skill of the matching effect multiplies the quantity by the manager's value and the research factor of that
    // effect; a single-precision quantity is multiplied in single precision.
    private static double Skill(double value, RavoManagerData? m, ManagerEffectName effect) =>
        SkillApplies(m, effect) ? value * m.SkillValueX * Research(effect) : value;

    private static float SkillF(float value, RavoManagerData? m, ManagerEffectName effect) =>
        SkillApplies(m, effect) ? value * m.SkillValueX * Research(effect) : value;

    private static bool SkillApplies([NotNullWhen(true)] RavoManagerData? m, ManagerEffectName effect) =>
        m != null && m.isSkillOn && m.SkillEffectId == (int)effect;

    private static float Research(ManagerEffectName effect) => RavoBuffDataController.Instance.GetSkillFactor(SkillType.ManagerEffect, effect);

    /// <summary>How much faster an active skill of <paramref name="effect"/> makes its station's animations; 1 without one.</summary>
    public static float SkillPace(this RavoManagerData? manager, ManagerEffectName effect) => SkillF(1f, manager, effect);

    private static double Prestige => RavoBuffDataController.Instance.GetIncomeFactor();

    /// <summary>Floor level price, lowered by an active upgrade-cost skill.</summary>
    public static double GetUpgradeCost(this RavoWorkerData row, RavoManagerData? manager) =>
        Skill(row.UpgradeCost, manager, ManagerEffectName.WorkerUpgradeCost);

    /// <summary>Floor production speed.</summary>
    public static double GetCreateSpeed(this RavoWorkerData row, RavoManagerData? manager) =>
        Skill(row.CreateSpeed, manager, ManagerEffectName.WorkerWorkingSpeed) * Prestige;

    /// <summary>Floor conveyor speed rate (single precision).</summary>
    public static float GetTrackMovementSpeedRate(this RavoWorkerData row, RavoManagerData? manager) =>
        SkillF(row.TrackMovementSpeedRate, manager, ManagerEffectName.WorkerTrackMovementSpeed);

    /// <summary>What one worker carries.</summary>
    public static double GetItemCapacity(this RavoWorkerData row) => row.ItemCapacity * Prestige;

    /// <summary>Floor throughput: C x N / (C / S + 20 / T).</summary>
    public static double GetTotalCreater(this RavoWorkerData row, RavoManagerData? manager)
    {
        var c = row.GetItemCapacity();
        var s = row.GetCreateSpeed(manager);
        var t = (double)row.GetTrackMovementSpeedRate(manager);
        return c * row.WorkerNum / (c / s + 20 / t);
    }

    /// <summary>Elevator level price, lowered by an active upgrade-cost skill.</summary>
    public static double GetUpgradeCost(this RavoElevatorData row, RavoManagerData? manager) =>
        Skill(row.UpgradeCost, manager, ManagerEffectName.ElevatorUpgradeCost);

    /// <summary>Elevator load capacity.</summary>
    public static double GetLoadMax(this RavoElevatorData row, RavoManagerData? manager) =>
        Skill(row.LoadMax, manager, ManagerEffectName.ElevatorCapacity) * Prestige;

    /// <summary>Elevator movement speed rate.</summary>
    public static double GetMovementSpeedRate(this RavoElevatorData row, RavoManagerData? manager) =>
        Skill(row.MovementSpeedRate, manager, ManagerEffectName.ElevatorMovementSpeed);

    /// <summary>Elevator loading speed.</summary>
    public static double GetLoadingSpeed(this RavoElevatorData row, RavoManagerData? manager) =>
        Skill(row.LoadingSpeed, manager, ManagerEffectName.ElevatorLoadingSpeed) * Prestige;

    /// <summary>Elevator throughput: L / (2 x L / V + (2 x F + 2) / M) over the current market's floors.</summary>
    public static double GetTotalTrans(this RavoElevatorData row, RavoManagerData? manager)
    {
        var l = row.GetLoadMax(manager);
        var v = row.GetLoadingSpeed(manager);
        var m = row.GetMovementSpeedRate(manager);
        var f = RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList.Count;
        return l / (2 * l / v + (2.0 * f + 2) / m);
    }

    /// <summary>Checkout level price, lowered by an active upgrade-cost skill.</summary>
    public static double GetUpgradeCost(this RavoCustomerData row, RavoManagerData? manager) =>
        Skill(row.UpgradeCost, manager, ManagerEffectName.CustomerUpgradeCost);

    /// <summary>Goods one customer buys.</summary>
    public static double GetBuyPerCustomer(this RavoCustomerData row, RavoManagerData? manager) =>
        Skill(row.BuyPerCustomer, manager, ManagerEffectName.CustomerCapacity) * Prestige;

    /// <summary>Customer walking speed rate (single precision).</summary>
    public static float GetCustomerWalkingSpeedRate(this RavoCustomerData row, RavoManagerData? manager) =>
        SkillF(row.CustomerWalkingSpeedRate, manager, ManagerEffectName.CustomerWalkingSpeed);

    /// <summary>Customer shopping speed.</summary>
    public static double GetShoppingSpeed(this RavoCustomerData row, RavoManagerData? manager) =>
        Skill(row.ShoppingSpeed, manager, ManagerEffectName.CustomerLoadingSpeed) * Prestige;

    /// <summary>Checkout throughput: B x N / (2 x B / V + 20 / W).</summary>
    public static double GetTotalCustom(this RavoCustomerData row, RavoManagerData? manager)
    {
        var b = row.GetBuyPerCustomer(manager);
        var v = row.GetShoppingSpeed(manager);
        var w = (double)row.GetCustomerWalkingSpeedRate(manager);
        return b * row.CustomersNum / (2 * b / v + 20 / w);
    }
}
