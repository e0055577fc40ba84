using Engine;
using RavoGameData;
using RavoModel;

namespace RavoController;

// Hiring, selling and posting managers.
public sealed partial class RavoUserDataController
{
    /// <summary>Hires the next manager of a station into the current market; refuses (nothing debited, no event) for an unknown type, empty pools or a hire past the price table. Returns the position in the hired list, -1 when refused.</summary>
    public int HireManager(ManagerType managerType, bool isFree)
    {
        var m = GetUserData().ManagerDataModel;
        var tables = RavoStateTables.Tables;
        if (!RavoStateTables.HasTables) return -1;
        List<RavoManagerData> hired, man, woman;
        int n;
        switch (managerType)
        {
            case ManagerType.Worker:
                (hired, man, woman, n) = (m.HiredWorkerManagerData, tables.WorkerManManagerList, tables.WorkerWomanManagerList, m.HiredWorkerManagerNum);
                break;
            case ManagerType.Elevator:
                (hired, man, woman, n) = (m.HiredElevatorManagerData, tables.ElevatorManManagerList, tables.ElevatorWomanManagerList, m.HiredElevatorManagerNum);
                break;
            case ManagerType.Customer:
                (hired, man, woman, n) = (m.HiredCustomerManagerData, tables.CustomerManManagerList, tables.CustomerWomanManagerList, m.HiredCustomerManagerNum);
                break;
            default:
                Log.Error("hire refused: " + managerType + " is not a station");
                return -1;
        }

        if (man.Count == 0 && woman.Count == 0)
        {
            Log.Error("hire refused: no " + managerType + " manager left to hire");
            return -1;
        }

        if (n < 0 || n >= tables.ManagerCostDataList.Count)
        {
            Log.Error("hire refused: no price for " + managerType + " hire " + (n + 1));
            return -1;
        }

        var price = isFree ? 0 : RavoGameDataCalculater.CalculateManagerCost(managerType);
        if (!double.IsFinite(price) || price < 0)
        {
            Log.Error("hire refused: price of " + managerType + " hire is " + price);
            return -1;
        }

        var position = AddManagerToList(price, n, hired, man, woman);
        switch (managerType)
        {
            case ManagerType.Worker: m.HiredWorkerManagerNum = n + 1; break;
            case ManagerType.Elevator: m.HiredElevatorManagerNum = n + 1; break;
            default: m.HiredCustomerManagerNum = n + 1; break;
        }

        ChangeCash(false, price, -1);
        OnHireManager?.Invoke(position);
        OnManagerHired?.Invoke(managerType);
        return position;
    }

    /// <summary>Picks a manager for hire number <paramref name="index"/> from the man or woman pool (a coin toss), prices it and inserts it into the hired list; returns its position.</summary>
    public int AddManagerToList(double cost, int index, List<RavoManagerData> hired, List<RavoManagerData> manPool, List<RavoManagerData> womanPool)
    {
        var pool = RavoDice.Instance.Managers.Next(2) == 1 ? womanPool : manPool;
        // An empty side of the coin falls to the other pool, so a hire never draws from nothing.
        if (pool.Count == 0) pool = ReferenceEquals(pool, womanPool) ? manPool : womanPool;
        var manager = FindManagerData(index, pool);
        if (manager == null) return -1;
        pool.Remove(manager);
        manager.buyCost = cost;
        return RavoGameDataCalculater.AddToManagerList(hired, manager);
    }

    /// <summary>The pool's manager for hire number <paramref name="index"/> (order = index + 1), else a random one; null for an empty pool.</summary>
    public RavoManagerData? FindManagerData(int index, List<RavoManagerData> pool)
    {
        foreach (var m in pool)
            if (m.order == index + 1) return m;
        return pool.Count == 0 ? null : pool[RavoDice.Instance.Managers.Next(pool.Count)];
    }

    /// <summary>Sells a manager from its station's bench for its price (half when <paramref name="isHalf"/>); a manager not on the bench is refused and pays nothing.</summary>
    public double DeleteManager(RavoManagerData manager, bool isHalf)
    {
        var m = GetUserData().ManagerDataModel;
        var hired = HiredListOf(m, manager.MType);
        if (hired == null || !hired.Contains(manager))
        {
            Log.Error("sale refused: manager " + manager.Id + " is not on the bench");
            return 0;
        }

        var refund = isHalf ? manager.buyCost / 2 : manager.buyCost;
        if (!double.IsFinite(refund) || refund < 0) refund = 0;
        // Off the bench first, so the credit's listeners already see the manager gone.
        hired.Remove(manager);
        ChangeCash(true, refund, -1);
        var id = manager.Id;
        manager.StopAllCoroutine();
        OnDeleteManager?.Invoke(id);
        return refund;
    }

    private static List<RavoManagerData>? HiredListOf(RavoManagerDataModel m, ManagerType type) => type switch
    {
        ManagerType.Worker => m.HiredWorkerManagerData,
        ManagerType.Elevator => m.HiredElevatorManagerData,
        ManagerType.Customer => m.HiredCustomerManagerData,
        _ => null,
    };

    /// <summary>Assigns a bench manager to the checkout (the previous one goes back) or takes the checkout's manager off.</summary>
    public void ChangeCustomerManager(bool isAssign, RavoManagerData manager)
    {
        var m = GetUserData().ManagerDataModel;
        ChangePost(isAssign, manager, ManagerType.Customer, m.HiredCustomerManagerData, m.AssignCustomerManagerData, "sales",
            slot => m.AssignCustomerManagerData = slot, (back, former) => OnCustomerManagerChanged?.Invoke(back, former));
    }

    /// <summary>Assigns a bench manager to the elevator (the previous one goes back) or takes the elevator's manager off.</summary>
    public void ChangeElevatorManager(bool isAssign, RavoManagerData manager)
    {
        var m = GetUserData().ManagerDataModel;
        ChangePost(isAssign, manager, ManagerType.Elevator, m.HiredElevatorManagerData, m.AssignElevatorManagerData, "elevator",
            slot => m.AssignElevatorManagerData = slot, (back, former) => OnElevatorManagerChanged?.Invoke(back, former));
    }

    /// <summary>Assigns a bench manager to a floor (1-based; the previous one goes back) or takes the floor's manager off.</summary>
    public void ChangeWorkerManager(bool isAssign, RavoManagerData manager, int layer)
    {
        var m = GetUserData().ManagerDataModel;
        var key = layer - 1;
        if (key < 0 || key >= RavoWorkerDataModel.MaxFloors)
        {
            Log.Error("manager change refused: there is no floor " + layer);
            return;
        }

        m.AssignWorkerManagerDataList.TryGetValue(key, out var slot);
        ChangePost(isAssign, manager, ManagerType.Worker, m.HiredWorkerManagerData, slot, "business",
            post => m.AssignWorkerManagerDataList[key] = post, (back, former) => OnWorkerManagerChanged?.Invoke(layer, back, former));
    }

    // What follows the change of hands on every post: the post is written back only now, after the manager who left it
    // has stopped its skill, then the station's event is raised and the idle income recomputed.
    private void ChangePost(bool isAssign, RavoManagerData manager, ManagerType type, List<RavoManagerData> hired, RavoManagerData? slot,
        string kind, Action<RavoManagerData?> writeBack, Action<int, int> changed)
    {
        if (!ChangeSlot(isAssign, manager, type, hired, ref slot, kind, out var back, out var former)) return;
        writeBack(slot);
        changed(back, former);
        ChangeIdleCash();
    }

    // The shared assign and unassign steps. A manager is either on its bench or on one post, never both:
    // only a bench manager of the right type can be assigned, only the post's own manager taken off.
    private static bool ChangeSlot(bool isAssign, RavoManagerData manager, ManagerType type, List<RavoManagerData> hired,
        ref RavoManagerData? slot, string kind, out int backIndex, out int formerIndex)
    {
        backIndex = -1;
        formerIndex = -1;
        if (isAssign)
        {
            if (manager.MType != type || !hired.Contains(manager))
            {
                Log.Error("manager change refused: manager " + manager.Id + " is not on the " + type + " bench");
                return false;
            }

            RavoZuBehaviorTrackHelper.TrackAssignManager(kind, true);
            var previous = slot;
            slot = manager;
            formerIndex = hired.IndexOf(manager);
            hired.Remove(manager);
            if (previous != null)
            {
                RavoGameDataCalculater.AddToManagerList(hired, previous);
                previous.StopSkillEffect();
                previous.ClearEvent();
                backIndex = hired.IndexOf(previous);
            }

            return true;
        }

        if (slot == null || !ReferenceEquals(slot, manager))
        {
            Log.Error("manager change refused: manager " + manager.Id + " does not run this station");
            return false;
        }

        RavoZuBehaviorTrackHelper.TrackAssignManager(kind, false);
        backIndex = RavoGameDataCalculater.AddToManagerList(hired, manager);
        manager.StopSkillEffect();
        manager.ClearEvent();
        slot = null;
        return true;
    }

    /// <summary>A manager skill started.</summary>
    public void ManagerSkillUsed() => OnManagerSkillUsed?.Invoke();
}
