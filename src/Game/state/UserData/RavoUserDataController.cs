using NuboClient;

namespace RavoController;

/// <summary>The one entry point for progress changes: cash, diamonds, stations, managers, props, boosts, markets, prestige; each change raises its event after the state changed.</summary>
public sealed class RavoUserDataController : Singleton<RavoUserDataController>
{
    /// <summary>A boosted floor worker's goods count this many times.</summary>
    public const int BoostWorkerMultiple = 5;

    /// <summary>Seconds of VIP tapping after a video.</summary>
    public const int VipCustomerDuration = 10;

    /// <summary>Seconds of VIP tapping after paying diamonds.</summary>
    public const int VipCustomerDiamondDuration = 30;

    /// <summary>Seconds of a special boost after a video.</summary>
    public const int BoostEffectDuration = 30;

    /// <summary>Seconds of a special boost after paying diamonds.</summary>
    public const int BoostEffectDiamondDuration = 120;

    private RavoUserDataHelper? mUserDataHelper;

    /// <summary>A special-boost tip is pending.</summary>
    public bool HasBoostAds;

    /// <summary>A VIP tip is pending.</summary>
    public bool HasVipAds;

    /// <summary>The floors' special boost is running.</summary>
    public bool IsBoostWorkerOn;

    /// <summary>The elevator's special boost is running.</summary>
    public bool IsBoostElevatorOn;

    /// <summary>The checkout's special boost is running.</summary>
    public bool IsBoostCustomerOn;

    /// <summary>The coin that picks a manager's gender at hire; tests seed it.</summary>
    internal static Random Dice { get; set; } = new();

    #region events

    /// <summary>1. The idle income was recomputed.</summary>
    public event Action? OnIdleCashChanged;
    /// <summary>2. Cash of an area was credited or debited.</summary>
    public event Action? OnCashChanged;
    /// <summary>3. Diamonds changed.</summary>
    public event Action? OnSuperCashChanged;
    /// <summary>4. A floor was bought (1-based floor number).</summary>
    public event Action<int>? OnWorkerUnlocked;
    /// <summary>5. A barrier was unlocked.</summary>
    public event Action? OnBarrierUnlocked;
    /// <summary>6. A floor pile changed.</summary>
    public event Action? OnGoodsStored;
    /// <summary>7. A skill point was bought with cash.</summary>
    public event Action? OnPurchaseCashSkillPoint;
    /// <summary>8. The store's skill-point display changed (area, value).</summary>
    public event Action<int, int>? OnSkillPointUiChanged;
    /// <summary>9. The elevator pile changed (old, new).</summary>
    public event Action<double, double>? OnElevatorStoreCashChanged;
    /// <summary>10. An area's skill points changed (area, old, new).</summary>
    public event Action<int, int, int>? OnSkillPointCountChanged;
    /// <summary>11. Ad-boost time was added after a video.</summary>
    public event Action? OnWatchVideoAds;
    /// <summary>12. The first market of a new area was added.</summary>
    public event Action? OnAddNewAreaMarket;
    /// <summary>13. A manager was hired (its position in the hired list).</summary>
    public event Action<int>? OnHireManager;
    /// <summary>14. A manager of a station type was hired.</summary>
    public event Action<ManagerType>? OnManagerHired;
    /// <summary>15. A manager skill started.</summary>
    public event Action? OnManagerSkillUsed;
    /// <summary>16. A manager was sold (its id).</summary>
    public event Action<int>? OnDeleteManager;
    /// <summary>17. A floor's manager changed (floor, index that went back, former index of the new one).</summary>
    public event Action<int, int, int>? OnWorkerManagerChanged;
    /// <summary>18. The elevator's manager changed (index that went back, former index of the new one).</summary>
    public event Action<int, int>? OnElevatorManagerChanged;
    /// <summary>19. The checkout's manager changed (index that went back, former index of the new one).</summary>
    public event Action<int, int>? OnCustomerManagerChanged;
    /// <summary>20. A running prop ran out.</summary>
    public event Action<TypeOfProp>? OnUseOutProp;
    /// <summary>21. Props were added to the stock.</summary>
    public event Action<TypeOfProp>? OnAddNewNotUsedProp;
    /// <summary>22. A prop kind started running.</summary>
    public event Action? OnAddNewUsingProp;
    /// <summary>23. A running prop's remaining time changed.</summary>
    public event Action<TypeOfProp>? OnPropRemainTimeChange;
    /// <summary>24. The elevator's free-levels offer shows.</summary>
    public event Action? OnElevatorUpgradeAdsShow;
    /// <summary>25. The checkout's free-levels offer shows.</summary>
    public event Action? OnCustomerUpgradeAdsShow;
    /// <summary>26. A reward-ad tip shows.</summary>
    public event Action<RewardAdsType>? OnRewardWidgetAdsShow;
    /// <summary>27. A special boost started (kind, seconds).</summary>
    public event Action<RewardAdsType, int>? OnStartAdsBoostEffect;
    /// <summary>28. A special boost ended.</summary>
    public event Action<RewardAdsType>? OnFinishAdsBoostEffect;
    /// <summary>29. A bus brings customers.</summary>
    public event Action<int>? OnDoAddBusCustomers;
    /// <summary>30. The reward-task view should show.</summary>
    public event Action? OnShowRewardTaskView;
    /// <summary>31. A paying customer left.</summary>
    public event Action? OnCustomerCheckout;
    /// <summary>32. Point the player to the current task's station (floor, task type).</summary>
    public event Action<int, RewardTaskType>? OnMoveToCurrentTaskShowArrow;
    /// <summary>33. The current reward task's progress was recomputed.</summary>
    public event Action? OnRewardTaskStateUpdate;
    /// <summary>34. A floor was upgraded (floor, old level, new level).</summary>
    public event Action<int, int, int>? OnWorkerUpgrade;
    /// <summary>35. The elevator was upgraded.</summary>
    public event Action? OnElevatorUpgrade;
    /// <summary>36. The checkout was upgraded.</summary>
    public event Action? OnCustomerUpgrade;
    /// <summary>37. A five-floor block was opened.</summary>
    public event Action? OnWorkerBarrierUnlocked;
    /// <summary>38. An upgrade panel stepped to another station (floor layer).</summary>
    public event Action<int>? OnUpgradeViewChanged;
    /// <summary>39. A floor's active merge level changed (floor index, row or none).</summary>
    public event Action<int, RavoMergeData?>? OnMergeActiveLevelChanged;

    #endregion

    #region start-up and access

    /// <summary>Builds and loads all user data; once per run, during loading.</summary>
    public void Init()
    {
        mUserDataHelper = new RavoUserDataHelper();
        mUserDataHelper.Init();
    }

    /// <summary>Loads the records of the market that just became current.</summary>
    public void ReinitUserData() => mUserDataHelper?.ReinitUserData();

    /// <summary>The live account record (null before <see cref="Init"/>).</summary>
    public RavoUserCommonDataModel? GetUserCommonData() => mUserDataHelper?.UserCommonDataModel;

    /// <summary>The live records of the current market (null before <see cref="Init"/>); replaced at every market change.</summary>
    public RavoUserDataModel? GetUserData() => mUserDataHelper?.UserDataModel;

    /// <summary>The holder of both record objects (null before <see cref="Init"/>).</summary>
    public RavoUserDataHelper? GetUserDataHelper() => mUserDataHelper;

    /// <summary>Recomputes the current market's idle income, then raises <see cref="OnIdleCashChanged"/>.</summary>
    public void ChangeIdleCash()
    {
        RavoGameDataCalculater.CalculateIdleCash();
        OnIdleCashChanged?.Invoke();
    }

    /// <summary>The settings panel's music switch.</summary>
    public void ChangeMusicState(bool isOn)
    {
        var a = GetUserCommonData();
        if (a == null) return;
        KWSound.setMusicMute(!isOn);
        if (isOn && !a.IsMusicOn) KWSound.PlayMusic(RavoAudioNames.RAVO_AUDIONAME_BGM, 0.8f, true, 0f);
        else if (!isOn) KWSound.StopAudio(RavoAudioNames.RAVO_AUDIONAME_BGM); // the background music is the game's only music
        a.IsMusicOn = isOn;
    }

    /// <summary>The settings panel's sound-effect switch.</summary>
    public void ChangeSoundState(bool isOn)
    {
        var a = GetUserCommonData();
        if (a == null) return;
        a.IsSoundOn = isOn;
        KWSound.setSoundMute(!isOn);
    }

    #endregion

    #region cash, diamonds and stations

    /// <summary>Credits or debits cash of an area (-1 = current area); credits also feed the earned totals and the cash tutorial steps.</summary>
    public void ChangeCash(bool add, double changeNum, int areaIndex)
    {
        var a = GetUserCommonData();
        if (a == null) return;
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
            a.AllGetCash += changeNum;
            a.MarketGetCashDic.TryGetValue(a.CurrentIndex, out var earned);
            a.MarketGetCashDic[a.CurrentIndex] = earned + changeNum;
            var hub = RavoGuideEventController.Instance;
            hub.CheckShowUnlockNewMarketGuide();
            var current = a.GetAreaCash(a.AreaIndex);
            if (current >= 100)
            {
                hub.Third100CashEarned();
                hub.Fourth100CashEarned();
                if (current >= 1000) hub.First1000CashEarned();
            }
        }

        OnCashChanged?.Invoke();
    }

    /// <summary>Credits or debits diamonds.</summary>
    public void ChangeSuperCash(bool add, int changeNum)
    {
        var a = GetUserCommonData();
        if (a == null) return;
        a.SuperCash = add ? a.SuperCash + changeNum : a.SuperCash - changeNum;
        OnSuperCashChanged?.Invoke();
    }

    /// <summary>A floor was bought (its row already appended): refresh the elevator's cached throughput, announce it, refresh the income.</summary>
    public void WorkerUnlocked(int layer)
    {
        var m = GetUserData();
        if (m == null) return;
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
        if (m != null) m.WorkerDataModle.UnlockWaitTime = time;
    }

    /// <summary>Counts opened five-floor blocks.</summary>
    public void ChangeUnlockBarrierCount(int count)
    {
        var m = GetUserData();
        if (m == null) return;
        m.WorkerDataModle.UnlockBarrierCount += count;
        OnWorkerBarrierUnlocked?.Invoke();
    }

    /// <summary>Stores a floor pile's amount, announces it and checks the floor and elevator boost offers.</summary>
    public void SetCurrentFloorWorkerStorage(int floorIndex, double currentAmount)
    {
        var m = GetUserData();
        if (m == null || floorIndex < 0) return;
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
        if (m == null) return;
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
        if (m == null || tables == null) return;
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
        var m = GetUserData();
        var rows = RavoStateTables.Tables?.ElevatorDataList;
        if (m == null || rows == null) return;
        var old = m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 1;
        var at = old + upgradeNum - 1;
        if (at < 0 || at >= rows.Count)
        {
            Log.Error("elevator upgrade refused: no level " + (old + upgradeNum));
            return;
        }

        CountUpgradeLevels(upgradeNum);
        m.ElevatorDataModel.ElevatorData = rows[at];
        OnElevatorUpgrade?.Invoke();
        ChangeIdleCash();
    }

    /// <summary>Raises the checkout by some levels (0 refetches the current row); the panel has debited the price.</summary>
    public void CustomerUpgrade(int upgradeNum)
    {
        var m = GetUserData();
        var rows = RavoStateTables.Tables?.CustomerDataList;
        if (m == null || rows == null) return;
        var old = m.CustomerDataModel.CustomerData?.CustomerLevel ?? 1;
        var at = old + upgradeNum - 1;
        if (at < 0 || at >= rows.Count)
        {
            Log.Error("checkout upgrade refused: no level " + (old + upgradeNum));
            return;
        }

        CountUpgradeLevels(upgradeNum);
        m.CustomerDataModel.CustomerData = rows[at];
        OnCustomerUpgrade?.Invoke();
        ChangeIdleCash();
    }

    /// <summary>An upgrade panel stepped to another station.</summary>
    public void ChangeUpgradeView(int workerLayer) => OnUpgradeViewChanged?.Invoke(workerLayer);

    /// <summary>Unlocked floors of a market: the live list for the current one, the saved list for others.</summary>
    public int GetWorkerLayerCount(int index)
    {
        var a = GetUserCommonData();
        var m = GetUserData();
        if (a != null && m != null && index == a.CurrentIndex) return m.WorkerDataModle.WorkerDataList.Count;
        return EasyDataHelper.Instance.GetES3Helper()
            .Load(RavoMainData.MarketKey(index, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA), new List<RavoWorkerData>()).Count;
    }

    #endregion

    #region managers

    /// <summary>Hires the next manager of a station into the current market; refuses (nothing debited, no event) for an unknown type, empty pools or a hire past the price table. Returns the position in the hired list, -1 when refused.</summary>
    public int HireManager(ManagerType managerType, bool isFree)
    {
        var m = GetUserData()?.ManagerDataModel;
        var tables = RavoStateTables.Tables;
        if (m == null || tables == null) return -1;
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
        var pool = Dice.Next(2) == 1 ? womanPool : manPool;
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
        return pool.Count == 0 ? null : pool[Dice.Next(pool.Count)];
    }

    /// <summary>Sells a manager from its station's bench for its price (half when <paramref name="isHalf"/>); a manager not on the bench is refused and pays nothing.</summary>
    public double DeleteManager(RavoManagerData manangerData, bool isHalf)
    {
        var m = GetUserData()?.ManagerDataModel;
        if (m == null) return 0;
        var hired = HiredListOf(m, manangerData.MType);
        if (hired == null || !hired.Contains(manangerData))
        {
            Log.Error("sale refused: manager " + manangerData.Id + " is not on the bench");
            return 0;
        }

        var refund = isHalf ? manangerData.buyCost / 2 : manangerData.buyCost;
        if (!double.IsFinite(refund) || refund < 0) refund = 0;
        // Off the bench first, so the credit's listeners already see the manager gone.
        hired.Remove(manangerData);
        ChangeCash(true, refund, -1);
        var id = manangerData.Id;
        manangerData.StopAllCoroutine();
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
    public void ChangeCustomerManager(bool isAssign, RavoManagerData manangerData)
    {
        var m = GetUserData()?.ManagerDataModel;
        if (m == null) return;
        var slot = m.AssignCustomerManagerData;
        if (!ChangeSlot(isAssign, manangerData, ManagerType.Customer, m.HiredCustomerManagerData, ref slot, "sales", out var back, out var former)) return;
        m.AssignCustomerManagerData = slot;
        OnCustomerManagerChanged?.Invoke(back, former);
        ChangeIdleCash();
    }

    /// <summary>Assigns a bench manager to the elevator (the previous one goes back) or takes the elevator's manager off.</summary>
    public void ChangeElevatorManager(bool isAssign, RavoManagerData manangerData)
    {
        var m = GetUserData()?.ManagerDataModel;
        if (m == null) return;
        var slot = m.AssignElevatorManagerData;
        if (!ChangeSlot(isAssign, manangerData, ManagerType.Elevator, m.HiredElevatorManagerData, ref slot, "elevator", out var back, out var former)) return;
        m.AssignElevatorManagerData = slot;
        OnElevatorManagerChanged?.Invoke(back, former);
        ChangeIdleCash();
    }

    /// <summary>Assigns a bench manager to a floor (1-based; the previous one goes back) or takes the floor's manager off.</summary>
    public void ChangeWorkerManager(bool isAssign, RavoManagerData manangerData, int layer)
    {
        var m = GetUserData()?.ManagerDataModel;
        if (m == null) return;
        var key = layer - 1;
        if (key < 0 || key >= RavoWorkerDataModel.MaxFloors)
        {
            Log.Error("manager change refused: there is no floor " + layer);
            return;
        }

        m.AssignWorkerManagerDataList.TryGetValue(key, out var slot);
        if (!ChangeSlot(isAssign, manangerData, ManagerType.Worker, m.HiredWorkerManagerData, ref slot, "business", out var back, out var former)) return;
        m.AssignWorkerManagerDataList[key] = slot;
        OnWorkerManagerChanged?.Invoke(layer, back, former);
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

    #endregion

    #region props, ad boost and reward-ad offers

    /// <summary>Runs a prop kind for some seconds; a running kind only gets the seconds added.</summary>
    public void AddUsingPropRemainTime(TypeOfProp propType, int useTime)
    {
        var a = GetUserCommonData();
        if (a == null) return;
        var props = a.UserPropModel.UsingProps;
        if (props.TryGetValue(propType, out var left))
        {
            props[propType] = left + useTime;
            return;
        }

        props[propType] = useTime;
        a.ToolsIncomeRate = RavoPropsSystemController.Instance.GetBoostNum();
        ChangeIdleCash();
        OnAddNewUsingProp?.Invoke();
    }

    /// <summary>Sets a running prop's remaining seconds.</summary>
    public void ChangeUsingPropRemainTime(TypeOfProp propType, long remainTime)
    {
        var props = GetUserCommonData()?.UserPropModel.UsingProps;
        if (props == null || !props.ContainsKey(propType)) return;
        props[propType] = (int)Math.Clamp(remainTime, 0, int.MaxValue);
        OnPropRemainTimeChange?.Invoke(propType);
    }

    /// <summary>A running prop ran out.</summary>
    public void RemoveUseOutProp(TypeOfProp propType)
    {
        var a = GetUserCommonData();
        if (a == null || !a.UserPropModel.UsingProps.Remove(propType)) return;
        a.ToolsIncomeRate = RavoPropsSystemController.Instance.GetBoostNum();
        ChangeIdleCash();
        OnUseOutProp?.Invoke(propType);
    }

    /// <summary>Adds props of a kind and duration to the stock, or takes them out.</summary>
    public void ChangeNotUsedPropCount(bool add, TypeOfProp propType, int usedTime, int ChangeNum)
    {
        var stock = GetUserCommonData()?.UserPropModel.AllNoUsedProps;
        if (stock == null) return;
        if (add)
        {
            if (!stock.TryGetValue(propType, out var byTime)) stock[propType] = byTime = new Dictionary<int, int>();
            byTime.TryGetValue(usedTime, out var count);
            byTime[usedTime] = count + ChangeNum;
            OnAddNewNotUsedProp?.Invoke(propType);
            return;
        }

        if (!stock.TryGetValue(propType, out var times) || !times.TryGetValue(usedTime, out var have)) return;
        have -= ChangeNum;
        if (have > 0)
        {
            times[usedTime] = have;
            return;
        }

        times.Remove(usedTime);
        if (times.Count == 0) stock.Remove(propType);
    }

    /// <summary>Adds ad-boost seconds for the current area after a video.</summary>
    public void AddADBoostTime(long addTime, long maxTime) => AddADBoostTime(addTime, maxTime, GetUserCommonData()?.AreaIndex ?? 0);

    /// <summary>Adds ad-boost seconds for an area: every owned market of a complete area, else the current market when it lies in that area, else that area's owned markets.</summary>
    public void AddADBoostTime(long addTime, long maxTime, int areaIndex)
    {
        var a = GetUserCommonData();
        if (a == null) return;
        var marketsInArea = RavoStateTables.GetRavoIdentifierDataList(areaIndex).Count;
        var owned = a.BaseDataList.Values.Where(b => b.AreaIndex == areaIndex).ToList();
        List<RavoBaseData> chosen;
        var current = a.GetCurrentBaseData();
        if (owned.Count >= marketsInArea && owned.Count > 0) chosen = owned;
        else if (current != null && current.AreaIndex == areaIndex) chosen = new List<RavoBaseData> { current };
        // A video watched for another continent boosts that continent's own markets, not the market on screen elsewhere.
        else chosen = owned;
        foreach (var b in chosen)
        {
            var t = b.BoostTime + addTime;
            b.BoostTime = t < 0 ? 0 : Math.Min(t, maxTime);
            b.StartBoost(RavoStateTables.Host);
        }

        OnWatchVideoAds?.Invoke();
        ChangeIdleCash();
    }

    /// <summary>A market's ad boost ended; the current market's income is refreshed.</summary>
    public void OnADBoostOver(int index)
    {
        if (GetUserCommonData()?.CurrentIndex == index) ChangeIdleCash();
    }

    private static NuboAdDisplayConfig? AdPlaces => NuboConfigCache.Instance.RemoteConfig?.ads_display_config;

    private int FloorsUnlocked => GetUserData()?.WorkerDataModle.WorkerDataList.Count ?? 0;

    private bool MoreThanOneMarket => (GetUserCommonData()?.BaseDataList.Count ?? 0) > 1;

    private bool FloorsEnough(NuboAdDisplayPlaceConfig place) =>
        FloorsUnlocked >= (place.effect_requirement?.level ?? 0) || MoreThanOneMarket;

    private double CheckoutBuyPerCustomer() => GetUserData()?.CustomerDataModel.CustomerData?.GetBuyPerCustomer(null) ?? 0;

    /// <summary>Offers the bus when the elevator pile is large, within the daily cap and cooldown.</summary>
    public void ShowBusAds()
    {
        var a = GetUserCommonData();
        var m = GetUserData();
        var bus = AdPlaces?.bus;
        if (a == null || m == null || bus == null) return;
        var ads = a.AdsShowDataModel;
        if (ads.isBusAdsShown) return;
        var per = CheckoutBuyPerCustomer();
        if (!(per > 0) || !(m.ElevatorDataModel.ElevatorStoreCash / per >= bus.rate)) return;
        if (!FloorsEnough(bus)) return;
        if (TimeUtils.GetCurrentUTSeconds() - ads.BusAdsShowLastTime < bus.cooldown) return;
        if (ads.BusAdsShowTimes >= bus.times) return;
        ShowRewardAds(RewardAdsType.BUS);
        ads.isBusAdsShown = true;
        ads.BusAdsShowTimes += 1;
    }

    private double FloorPileSum() => GetUserData()?.WorkerDataModle.WorkerStoreCashList.Sum() ?? 0;

    private double ElevatorLoadMax() => GetUserData()?.ElevatorDataModel.ElevatorData?.LoadMax ?? 0;

    /// <summary>The floors hold the others back: the elevator could carry five times what waits on the floors.</summary>
    public bool CanShowBoostWorkerGoods() => ElevatorLoadMax() >= 5 * FloorPileSum();

    /// <summary>The elevator holds the others back: three loads wait on the floors.</summary>
    public bool CanShowBoostEvevatorLoadSpeed() => FloorPileSum() >= 3 * ElevatorLoadMax();

    /// <summary>The checkout holds the others back: the elevator pile exceeds the special-boost rate in customers.</summary>
    public bool CanShowBoostCustomerLoadSpeed()
    {
        var place = AdPlaces?.special_boost;
        var m = GetUserData();
        if (place == null || m == null) return false;
        return m.ElevatorDataModel.ElevatorStoreCash >= CheckoutBuyPerCustomer() * place.rate;
    }

    /// <summary>Offers the floors' special boost.</summary>
    public void ShowBoostWorkerAds() => ShowSpecialBoost(CanShowBoostWorkerGoods(), RewardAdsType.FAST_WORKER);

    /// <summary>Offers the elevator's special boost.</summary>
    public void ShowBoostEvevatorAds() => ShowSpecialBoost(CanShowBoostEvevatorLoadSpeed(), RewardAdsType.FAST_ELEVATOR);

    /// <summary>Offers the checkout's special boost.</summary>
    public void ShowBoostCustomerAds() => ShowSpecialBoost(CanShowBoostCustomerLoadSpeed(), RewardAdsType.FAST_CUSTOMER);

    private void ShowSpecialBoost(bool trigger, RewardAdsType type)
    {
        var a = GetUserCommonData();
        var place = AdPlaces?.special_boost;
        if (!trigger || a == null || place == null) return;
        if (HasBoostAds) return;
        var ads = a.AdsShowDataModel;
        if (TimeUtils.GetCurrentUTSeconds() - ads.BoostAdsShowLastTime < place.cooldown) return;
        // The tip counts itself when it shows, so the cap admits counter values 0 to times.
        if (ads.BoostAdsShowTimes > place.times) return;
        if (!FloorsEnough(place)) return;
        HasBoostAds = true;
        ShowRewardAds(type);
    }

    /// <summary>Shows a reward-ad tip.</summary>
    public void ShowRewardAds(RewardAdsType type) => OnRewardWidgetAdsShow?.Invoke(type);

    /// <summary>Raises the same event as <see cref="ShowRewardAds"/>; nothing calls it.</summary>
    public void CloseRewardAds(RewardAdsType type) => OnRewardWidgetAdsShow?.Invoke(type);

    /// <summary>A bus brings customers.</summary>
    public void AddBusCustomers(int num) => OnDoAddBusCustomers?.Invoke(num);

    /// <summary>A special boost starts for some seconds.</summary>
    public void StartAdsBoostEffect(RewardAdsType type, int time) => OnStartAdsBoostEffect?.Invoke(type, time);

    /// <summary>A special boost ended.</summary>
    public void FinishAdsBoostEffect(RewardAdsType type) => OnFinishAdsBoostEffect?.Invoke(type);

    /// <summary>The cash of one tap in the VIP tapping view.</summary>
    public double GetVipEachTapCount() => (GetUserData()?.CustomerDataModel.CustomerData?.BuyPerCustomer ?? 0) / 5;

    /// <summary>Counts checkout and elevator levels bought toward the upgrade offer.</summary>
    public void CountUpgradeLevels(int upgradeLevel)
    {
        var a = GetUserCommonData();
        if (a != null) a.AdsShowDataModel.UpgradeLevel += upgradeLevel;
    }

    private bool CustomerBelowTop()
    {
        var row = GetUserData()?.CustomerDataModel.CustomerData;
        var rows = RavoStateTables.Tables?.CustomerDataList;
        return row != null && rows != null && rows.Count > 0 && row.CustomerLevel < rows[^1].CustomerLevel;
    }

    private bool ElevatorBelowTop()
    {
        var row = GetUserData()?.ElevatorDataModel.ElevatorData;
        var rows = RavoStateTables.Tables?.ElevatorDataList;
        return row != null && rows != null && rows.Count > 0 && row.ElevatorLevel < rows[^1].ElevatorLevel;
    }

    /// <summary>Gate 1: no upgrade offer pending.</summary>
    public bool CanUpgradeAdsShow1()
    {
        var ads = GetUserCommonData()?.AdsShowDataModel;
        return ads != null && !ads.isShown && !ads.isShownNoMoney;
    }

    /// <summary>Gate 2: records and tables loaded, and the checkout or the elevator below its top level.</summary>
    public bool CanUpgradeAdsShow2() => GetUserData() != null && RavoStateTables.Tables != null && (CustomerBelowTop() || ElevatorBelowTop());

    /// <summary>Gate 3: at least 20 levels bought since the last offer.</summary>
    public bool CanUpgradeAdsShow3() => (GetUserCommonData()?.AdsShowDataModel.UpgradeLevel ?? 0) >= 20;

    /// <summary>Gate 4: enough floors, or more than one market.</summary>
    public bool CanUpgradeAdsShow4() => AdPlaces?.after_upgrade is { } p && FloorsEnough(p);

    /// <summary>Gate 5: the cooldown since the last offer has passed.</summary>
    public bool CanUpgradeAdsShow5() =>
        AdPlaces?.after_upgrade is { } p && GetUserCommonData() is { } a && TimeUtils.GetCurrentUTSeconds() - a.AdsShowDataModel.AdsShowLastTime >= p.cooldown;

    /// <summary>Gate 6: today's cap not reached.</summary>
    public bool CanUpgradeAdsShow6() =>
        AdPlaces?.after_upgrade is { } p && GetUserCommonData() is { } a && a.AdsShowDataModel.AdsShowTimes < p.times;

    /// <summary>The upgrade panels' close: offer free levels on the checkout or the elevator when all gates hold.</summary>
    public void ShowUpgradeAds()
    {
        if (!CanUpgradeAdsShow1() || !CanUpgradeAdsShow2() || !CanUpgradeAdsShow3() || !CanUpgradeAdsShow4() || !CanUpgradeAdsShow5() || !CanUpgradeAdsShow6()) return;
        var ads = GetUserCommonData()!.AdsShowDataModel;
        var m = GetUserData()!;
        ManagerType station;
        if (ads.AdsShowTimes > 0)
        {
            if (ads.AdsShowLastPlace == ManagerType.Customer && OnElevatorUpgradeAdsShow != null) station = ManagerType.Elevator;
            else if (ads.AdsShowLastPlace == ManagerType.Elevator && OnCustomerUpgradeAdsShow != null) station = ManagerType.Customer;
            else return;
        }
        else
        {
            var customer = m.CustomerDataModel.CustomerData?.CustomerLevel ?? 0;
            var elevator = m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 0;
            if (customer <= elevator && OnCustomerUpgradeAdsShow != null) station = ManagerType.Customer;
            else if (OnElevatorUpgradeAdsShow != null) station = ManagerType.Elevator;
            else return;
        }

        ShowRealUpgradeAds(station);
    }

    /// <summary>Shows the free-levels offer on a station (falling back to the other when it is at its top) and records it.</summary>
    public void ShowRealUpgradeAds(ManagerType type)
    {
        var ads = GetUserCommonData()?.AdsShowDataModel;
        if (ads == null) return;
        ManagerType station;
        if (type == ManagerType.Customer && CustomerBelowTop()) station = ManagerType.Customer;
        else if (type == ManagerType.Elevator && ElevatorBelowTop()) station = ManagerType.Elevator;
        else if (CustomerBelowTop()) station = ManagerType.Customer;
        else if (ElevatorBelowTop()) station = ManagerType.Elevator;
        else return;
        var handler = station == ManagerType.Customer ? OnCustomerUpgradeAdsShow : OnElevatorUpgradeAdsShow;
        if (handler == null) return;
        handler();
        ads.AdsShowLastPlace = station;
        ads.isShown = true;
    }

    /// <summary>Offers free levels after the cash ran out in a panel, within its own cap and cooldown.</summary>
    public void ShowUpgradeAdsNoMoney(ManagerType type)
    {
        var ads = GetUserCommonData()?.AdsShowDataModel;
        var place = AdPlaces?.after_upgrade_nomoney;
        if (ads == null || place == null) return;
        if (ads.isShown || ads.isShownNoMoney) return;
        if (!FloorsEnough(place)) return;
        if (TimeUtils.GetCurrentUTSeconds() - ads.NoMoneyAdsShowLastTime < place.cooldown) return;
        if (ads.NoMoneyAdsShowTimes >= place.times) return;
        var handler = type switch
        {
            ManagerType.Elevator => OnElevatorUpgradeAdsShow,
            ManagerType.Customer => OnCustomerUpgradeAdsShow,
            _ => null,
        };
        if (handler == null) return;
        handler();
        ads.isShownNoMoney = true;
        ads.NoMoneyAdsShowLastPlace = type;
    }

    #endregion

    #region markets, prestige, skill points and merge

    /// <summary>Makes another market current: the old one is stamped, saved and starts earning in the background; the target's background routine stops.</summary>
    public void ChangeMarketIndex(int targetIndex)
    {
        var a = GetUserCommonData();
        if (a == null) return;
        OfflineCurrentMarket();
        a.CurrentIndex = targetIndex;
        if (a.BaseDataList.TryGetValue(targetIndex, out var target)) target.StopRunIdleCash();
    }

    /// <summary>Stamps the current market as left, saves, and starts its background income.</summary>
    public void OfflineCurrentMarket()
    {
        var b = GetUserCommonData()?.GetCurrentBaseData();
        if (b == null) return;
        b.OfflineStartTime = TimeUtils.GetCurrentUTSeconds();
        Save();
        b.StartRunIdleCash(RavoStateTables.Host);
    }

    /// <summary>Adds the first market of a newly bought area (the map debited the price); its area starts with 10 cash.</summary>
    public void AddNewAreaMarket(int index)
    {
        var a = GetUserCommonData();
        var row = RavoStateTables.GetRavoIdentifierData(index);
        if (a == null || row == null) return;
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
        var b = GetUserCommonData()?.GetCurrentBaseData();
        return b != null && RavoStateTables.GetRavoFactorData(b.Index, b.PrestigeLevel + 1) != null;
    }

    /// <summary>Applies the next prestige to the current market: pays its price, grants its diamonds, raises its factor and resets its records.</summary>
    public void DoPrestige()
    {
        var a = GetUserCommonData();
        var b = a?.GetCurrentBaseData();
        if (a == null || b == null) return;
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
        mUserDataHelper?.DoPrestige();
    }

    /// <summary>The current market's prestige factor (1 outside markets 1 to 20).</summary>
    public double GetFactor()
    {
        var a = GetUserCommonData();
        if (a == null || a.CurrentIndex > 20) return 1;
        return a.GetCurrentBaseData()?.Factor ?? 1;
    }

    /// <summary>The game goes offline: stamp the account and the current market, then save.</summary>
    public void Offline()
    {
        var a = GetUserCommonData();
        if (a == null) return;
        var now = TimeUtils.GetCurrentUTSeconds();
        a.OfflineStartTime = now;
        a.GetCurrentBaseData().OfflineStartTime = now;
        Save();
    }

    /// <summary>Writes all user data to storage; false when the write failed (memory stays intact).</summary>
    public bool Save() => mUserDataHelper?.Save() ?? false;

    /// <summary>Adds or spends skill points of an area.</summary>
    public void ChangeSkillPoint(bool add, int index, int changeNum)
    {
        var s = GetUserCommonData()?.SkillPointModel;
        if (s == null) return;
        s.SkillPointCount.TryGetValue(index, out var old);
        int now;
        if (add) now = old + changeNum;
        else
        {
            s.UsedSkillPointCount.TryGetValue(index, out var used);
            s.UsedSkillPointCount[index] = used + changeNum;
            now = old - changeNum;
        }

        s.SkillPointCount[index] = now;
        OnSkillPointCountChanged?.Invoke(index, old, now);
    }

    /// <summary>Resets every research skill and gives each area its spent points back.</summary>
    public void DoResetSkillPoint()
    {
        var s = GetUserCommonData()?.SkillPointModel;
        if (s == null) return;
        RavoBuffDataController.Instance.ResetSkillBuffData();
        var areas = s.SkillPointCount.Count;
        for (var k = 0; k < areas; k++)
        {
            s.UsedSkillPointCount.TryGetValue(k, out var used);
            ChangeSkillPoint(true, k, used);
            s.UsedSkillPointCount[k] = 0;
        }
    }

    /// <summary>Counts the skill points of an area bought with cash.</summary>
    public void ChangeCashSkillPointIndex(bool add, int index, int changeNum)
    {
        var s = GetUserCommonData()?.SkillPointModel;
        if (s == null) return;
        s.CashSkillPointIndexDic.TryGetValue(index, out var n);
        s.CashSkillPointIndexDic[index] = add ? n + changeNum : n - changeNum;
    }

    /// <summary>A skill point was bought with cash.</summary>
    public void PurchaseCashSkillPoint() => OnPurchaseCashSkillPoint?.Invoke();

    /// <summary>The store's skill-point display changed.</summary>
    public void ChangeStoreSkillPointUi(int areaIndex, int value) => OnSkillPointUiChanged?.Invoke(areaIndex, value);

    private RavoMergeData? MergeRow(int index, int level)
    {
        var tables = RavoStateTables.Tables;
        if (tables == null || !tables.MergeDataDict.TryGetValue(index + 1, out var rows) || level < 1 || level > rows.Count) return null;
        return rows[level - 1];
    }

    private Dictionary<int, double>? MergePrices(int index)
    {
        var w = GetUserData()?.WorkerDataModle;
        if (w == null || index < 0) return null;
        // The price list is kept in memory only, one entry per floor, filled as floors are first priced.
        while (w.MergeBuyPriceList.Count <= index) w.MergeBuyPriceList.Add(new Dictionary<int, double>());
        return w.MergeBuyPriceList[index];
    }

    /// <summary>The price of the next merge item of a level on a floor (0-based).</summary>
    public double GetBuyMergeItemCost(int index, int level)
    {
        var row = MergeRow(index, level);
        if (row == null) return 0;
        var prices = MergePrices(index);
        return prices != null && prices.TryGetValue(level, out var p) ? p * row.Coefficient : row.BaseCost;
    }

    /// <summary>Counts a bought merge item and raises its next price.</summary>
    public void AddBuyMergeItemNum(int index, int level)
    {
        var w = GetUserData()?.WorkerDataModle;
        var row = MergeRow(index, level);
        var prices = MergePrices(index);
        if (w == null || row == null || prices == null) return;
        while (w.MergeBuyDataList.Count <= index) w.MergeBuyDataList.Add(new Dictionary<int, int>());
        var counts = w.MergeBuyDataList[index];
        if (counts.TryGetValue(level, out var n))
        {
            counts[level] = n + 1;
            prices[level] = prices.TryGetValue(level, out var p) ? p * row.Coefficient : row.BaseCost;
        }
        else
        {
            counts[level] = 1;
            prices[level] = row.BaseCost;
        }
    }

    /// <summary>Sets a floor's active merge level (0 or less = none) and refreshes the income.</summary>
    public void ChangMergeActiveLevel(int index, int level)
    {
        var w = GetUserData()?.WorkerDataModle;
        if (w == null || index < 0) return;
        var row = level <= 0 ? null : MergeRow(index, level);
        while (w.MergeDataList.Count <= index) w.MergeDataList.Add(null);
        w.MergeDataList[index] = row;
        OnMergeActiveLevelChanged?.Invoke(index, row);
        ChangeIdleCash();
    }

    #endregion

    #region reward tasks

    /// <summary>A paying customer left the market.</summary>
    public void CustomerCheckout() => OnCustomerCheckout?.Invoke();

    /// <summary>Points the player to the current task's station.</summary>
    public void MoveToCurrentTaskShowArrow(int layer, RewardTaskType taskType) => OnMoveToCurrentTaskShowArrow?.Invoke(layer, taskType);

    /// <summary>Announces the current task's progress.</summary>
    public void RewardTaskStateUpdate() => OnRewardTaskStateUpdate?.Invoke();

    /// <summary>Asks the reward-task view to show.</summary>
    public void ShowRewardTaskView() => OnShowRewardTaskView?.Invoke();

    #endregion
}
