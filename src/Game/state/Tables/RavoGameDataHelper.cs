namespace RavoGameData;

/// <summary>The balancing tables in memory for the whole run, the pools of managers that can still be hired, and the free customer looks.</summary>
public sealed class RavoGameDataHelper
{
    /// <summary>Seconds of real time between two looks at the pending table loads.</summary>
    public const float PollSeconds = 0.2f;

    /// <summary>Checkout levels; row [level-1] is that level.</summary>
    public List<RavoCustomerData> CustomerDataList = new();

    /// <summary>Elevator levels; row [level-1] is that level.</summary>
    public List<RavoElevatorData> ElevatorDataList = new();

    /// <summary>Floor index (0-based) to that floor's levels; row [level-1] is that level.</summary>
    public Dictionary<int, List<RavoWorkerData>> WorkerDataList = new();

    /// <summary>Hire prices; row n is the hire made after n hires of that station.</summary>
    public List<RavoManagerCostData> ManagerCostDataList = new();

    /// <summary>Manager id to a copy of its roster row, for every manager the current market does not own.</summary>
    public Dictionary<int, RavoManagerData> OtherManagerDataList = new();

    /// <summary>Names of the manager skill effects.</summary>
    public List<RavoManagerEffectData> ManagerEffectDataList = new();

    /// <summary>Hireable checkout managers, men.</summary>
    public List<RavoManagerData> CustomerManManagerList = new();

    /// <summary>Hireable checkout managers, women.</summary>
    public List<RavoManagerData> CustomerWomanManagerList = new();

    /// <summary>Hireable elevator managers, men.</summary>
    public List<RavoManagerData> ElevatorManManagerList = new();

    /// <summary>Hireable elevator managers, women.</summary>
    public List<RavoManagerData> ElevatorWomanManagerList = new();

    /// <summary>Hireable floor managers, men.</summary>
    public List<RavoManagerData> WorkerManManagerList = new();

    /// <summary>Hireable floor managers, women.</summary>
    public List<RavoManagerData> WorkerWomanManagerList = new();

    /// <summary>Prestige levels of every market; the first twenty rows are the level-0 rows of markets 1-20.</summary>
    public List<RavoFactorData> FactorDataList = new();

    /// <summary>Price difficulty; row i-1 is market i.</summary>
    public List<RavoDifficultyData> DifficultyDataList = new();

    /// <summary>Floor-barrier regions.</summary>
    public List<RavoRegionData> RegionDataList = new();

    /// <summary>Market identities.</summary>
    public List<RavoIdentifierData> IdentifierDataList = new();

    /// <summary>The chain of reward tasks every market leads through.</summary>
    public List<RavoRewardTaskData> RewardTaskDataList = new();

    /// <summary>Prices of research points bought with cash.</summary>
    public List<RavoSkillPointCost> SkillPointCostList = new();

    /// <summary>Research-tree nodes in table order.</summary>
    public List<RavoSkillNodeData> SkillNodeDataList = new();

    /// <summary>Skill id to its levels; row [level] is that level.</summary>
    public Dictionary<int, List<RavoSkillLevelData>> SkillLevelDataList = new();

    /// <summary>Skills of the node table whose levels are unusable: shown locked, never bought.</summary>
    public HashSet<int> InvalidSkillIds { get; set; } = new();

    /// <summary>Skill id to its description row.</summary>
    public Dictionary<int, RavoSkillEffectData> SkillEffectDataList = new();

    /// <summary>Floor number (1-based) to its merge item levels; row [level-1] is that level.</summary>
    public Dictionary<int, List<RavoMergeData>> MergeDataDict = new();

    /// <summary>Merge buy levels by highest owned level.</summary>
    public List<RavoMergeBuyData> MergeBuyDataList = new();

    /// <summary>Text key to English text.</summary>
    public Dictionary<string, string> LocalizationList = new();

    /// <summary>Customer looks 0-4 not in use.</summary>
    public List<int> CustomerIndexList = new();

    /// <summary>The 18 tables, in load order.</summary>
    public static readonly IReadOnlyList<string> AssetNames = new[]
    {
        "RavoWorkerUpgradeConfig", "RavoElevatorUpgradeConfig", "RavoCustomerUpgradeConfig", "RavoManagerConfig",
        "RavoManagerCostConfig", "RavoFactorConfig", "RavoDifficultyConfig", "RavoRegionConfig", "RavoIdentifierConfig",
        "RavoManagerEffectConfig", "RavoRewardTaskConfig", "RavoSkillPointCostConfig", "RavoSkillNodeConfig",
        "RavoSkillDataConfig", "RavoSkillEffectConfig", "RavoMergeConfig", "RavoMergeBuyConfig", "RavoLocalizationConfig",
    };

    /// <summary>The container type of each table, in the order of <see cref="AssetNames"/>.</summary>
    public static readonly IReadOnlyList<Type> ContainerTypes = new[]
    {
        typeof(RavoWorkerDataConfig), typeof(RavoElevatorDataConfig), typeof(RavoCustomerDataConfig), typeof(RavoManagerDataConfig),
        typeof(RavoManagerCostDataConfig), typeof(RavoFactorDataConfig), typeof(RavoDifficultyDataConfig), typeof(RavoRegionDataConfig),
        typeof(RavoIdentifierDataConfig), typeof(RavoManagerEffectConfig), typeof(RavoRewardTaskDataConfig), typeof(RavoSkillPointDataConfig),
        typeof(RavoSkillNodeDataConfig), typeof(RavoSkillDataConfig), typeof(RavoSkillEffectDataConfig), typeof(RavoMergeDataConfig),
        typeof(RavoMergeBuyDataConfig), typeof(RavoLocalizationDataConfig),
    };

    /// <summary>Fresh customer looks, an empty roster and six empty pools.</summary>
    public void Init()
    {
        CustomerIndexList = new List<int> { 0, 1, 2, 3, 4 };
        OtherManagerDataList = new Dictionary<int, RavoManagerData>();
        ClearPools();
    }

    /// <summary>Timed routine that loads the 18 tables off the main thread, polling every 0.2 s of real time, fills the holder and calls <paramref name="afterDone"/> once.</summary>
    public IEnumerator AsyncLoadData(Action? afterDone)
    {
        // Each table is read and parsed on another thread; the rows come back through the main-thread queue.
        var requests = AssetNames.Select((name, i) => RavoTableRequest.Start(name, ContainerTypes[i])).ToList();
        WorkerDataList = new Dictionary<int, List<RavoWorkerData>>();
        SkillLevelDataList = new Dictionary<int, List<RavoSkillLevelData>>();
        SkillEffectDataList = new Dictionary<int, RavoSkillEffectData>();
        LocalizationList = new Dictionary<string, string>();

        // Completion is acted on one poll after the poll that finds every table in. The rows go into the holder in that
        // first poll: the caller's next step takes in the player's records, and the two in one frame held the loading bar
        // still too long.
        while (!requests.All(r => r.IsDone)) yield return new WaitRealSeconds(PollSeconds);
        Fill(requests);
        yield return new WaitRealSeconds(PollSeconds);
        afterDone?.Invoke();
    }

    /// <summary>Fresh customer looks, a fresh copy of the manager roster and empty pools; after a market switch or a prestige.</summary>
    public void ReInit()
    {
        CustomerIndexList = new List<int> { 0, 1, 2, 3, 4 };
        var roster = RavoSODataHelper.GetManagerDataConfig();
        OtherManagerDataList.Clear();
        foreach (var (id, row) in roster) OtherManagerDataList[id] = new RavoManagerData(row);
        ClearPools();
    }

    /// <summary>Removes every manager the current market owns from the roster and sorts the rest into the six pools.</summary>
    public void InitManagerData() => InitManagerData(RavoUserDataController.Instance.GetUserData().ManagerDataModel);

    /// <summary>As <see cref="InitManagerData()"/>, for a given manager record (none: nobody is owned).</summary>
    public void InitManagerData(RavoManagerDataModel? owned)
    {
        if (owned != null)
        {
            if (owned.AssignCustomerManagerData != null) OtherManagerDataList.Remove(owned.AssignCustomerManagerData.Id);
            if (owned.AssignElevatorManagerData != null) OtherManagerDataList.Remove(owned.AssignElevatorManagerData.Id);
            foreach (var m in owned.AssignWorkerManagerDataList.Values)
            {
                if (m != null) OtherManagerDataList.Remove(m.Id);
            }

            foreach (var m in owned.HiredCustomerManagerData) OtherManagerDataList.Remove(m.Id);
            foreach (var m in owned.HiredElevatorManagerData) OtherManagerDataList.Remove(m.Id);
            foreach (var m in owned.HiredWorkerManagerData) OtherManagerDataList.Remove(m.Id);
        }

        foreach (var m in OtherManagerDataList.Values)
        {
            var pool = m.MType switch
            {
                ManagerType.Worker => m.Gender == ManagerGender.Man ? WorkerManManagerList : WorkerWomanManagerList,
                ManagerType.Elevator => m.Gender == ManagerGender.Man ? ElevatorManManagerList : ElevatorWomanManagerList,
                ManagerType.Customer => m.Gender == ManagerGender.Man ? CustomerManManagerList : CustomerWomanManagerList,
                _ => null,
            };
            pool?.Add(m);
        }
    }

    /// <summary>The first research node of a skill, or null.</summary>
    public RavoSkillNodeData? GetSkillNodeData(int id) => SkillNodeDataList.FirstOrDefault(n => n.SkillId == id);

    private void ClearPools()
    {
        CustomerManManagerList.Clear();
        CustomerWomanManagerList.Clear();
        ElevatorManManagerList.Clear();
        ElevatorWomanManagerList.Clear();
        WorkerManManagerList.Clear();
        WorkerWomanManagerList.Clear();
    }

    private void Fill(List<RavoTableRequest> r)
    {
        if (r[0].Asset is RavoWorkerDataConfig floors) WorkerDataList = BuildFloors(floors);
        if (r[1].Asset is RavoElevatorDataConfig elevator) ElevatorDataList = elevator.ElevatorDataConfig;
        if (r[2].Asset is RavoCustomerDataConfig checkout) CustomerDataList = checkout.CustomerDataConfig;
        if (r[3].Asset is RavoManagerDataConfig managers)
        {
            // Live managers change their skill state; the roster rows must never see it, so the holder keeps copies.
            foreach (var (id, row) in managers.ManagerDataConfig.ToDictionary()) OtherManagerDataList[id] = new RavoManagerData(row);
        }

        if (r[4].Asset is RavoManagerCostDataConfig cost) ManagerCostDataList = cost.ManagerCostDataConfig;
        if (r[5].Asset is RavoFactorDataConfig factor) FactorDataList = factor.FactorDataConfig;
        if (r[6].Asset is RavoDifficultyDataConfig difficulty) DifficultyDataList = difficulty.DifficultyDataConfig;
        if (r[7].Asset is RavoRegionDataConfig region) RegionDataList = region.RegionDataConfig;
        if (r[8].Asset is RavoIdentifierDataConfig identifier) IdentifierDataList = identifier.IdentifierDataConfig;
        if (r[9].Asset is RavoManagerEffectConfig effects) ManagerEffectDataList = effects.ManagerEffectDataConfig;
        if (r[10].Asset is RavoRewardTaskDataConfig tasks) RewardTaskDataList = tasks.RewardTaskDataConfig;
        if (r[11].Asset is RavoSkillPointDataConfig points) SkillPointCostList = points.SkillPointDataConfig;
        if (r[12].Asset is RavoSkillNodeDataConfig nodes) SkillNodeDataList = nodes.SkillNodeDataConfig;
        if (r[13].Asset is RavoSkillDataConfig skills)
        {
            foreach (var (id, list) in skills.SkillDataConfig.ToDictionary()) SkillLevelDataList[id] = list.dataList;
        }

        if (r[14].Asset is RavoSkillEffectDataConfig skillEffects)
        {
            foreach (var (id, row) in skillEffects.SkillEffectDataConfig.ToDictionary()) SkillEffectDataList[id] = row;
        }

        if (r[15].Asset is RavoMergeDataConfig merge)
        {
            MergeDataDict = new Dictionary<int, List<RavoMergeData>>();
            foreach (var (floor, list) in merge.MergeDataConfig.ToDictionary()) MergeDataDict[floor] = list.dataList;
        }

        if (r[16].Asset is RavoMergeBuyDataConfig buy) MergeBuyDataList = buy.MergeBuyDataConfig;
        if (r[17].Asset is RavoLocalizationDataConfig texts)
        {
            foreach (var (key, text) in texts.LocalizationConfig.ToDictionary()) LocalizationList[key] = text;
        }

        InvalidSkillIds = RavoSkillTableCheck.Check(this);
    }

    /// <summary>Floor keys are counted from 0; the floors end at the first key that is missing.</summary>
    internal static Dictionary<int, List<RavoWorkerData>> BuildFloors(RavoWorkerDataConfig config)
    {
        var source = config.WorkerDataConfig.ToDictionary();
        var floors = new Dictionary<int, List<RavoWorkerData>>();
        for (var key = 0; key < source.Count; key++)
        {
            if (!source.TryGetValue(key, out var list))
            {
                // A gap would leave later floors unreachable by index; stop and say so instead of crashing.
                Log.Once(LogLevel.Error, "table-floor-gap", "table RavoWorkerUpgradeConfig: floor key " + key + " missing");
                break;
            }

            floors[key] = list.dataList;
        }

        return floors;
    }
}
