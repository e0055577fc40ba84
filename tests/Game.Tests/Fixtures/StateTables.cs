/*
 * Builds a small set of balancing tables in memory and serves them as JSON under the paths the
 * table loader asks for. Default fills the fields with formulas simple enough to work out by hand,
 * WithSkill adds to the same instance, and Text serializes what the fields hold at the moment of
 * the call. A change to a row therefore shows only in texts requested afterwards, so a test
 * adjusts its tables before it builds a StateWorld on them.
 */
using System.Text.Json;
using RavoGameData;

namespace Game.Tests.Fixtures;

/// <summary>Small balancing tables built in code and served to the table loader as the packaged texts.</summary>
internal sealed class StateTables
{
    public RavoWorkerDataConfig Floors = new();
    public RavoElevatorDataConfig Elevator = new();
    public RavoCustomerDataConfig Checkout = new();
    public RavoManagerDataConfig Managers = new();
    public RavoManagerCostDataConfig Costs = new();
    public RavoFactorDataConfig Factors = new();
    public RavoDifficultyDataConfig Difficulty = new();
    public RavoIdentifierDataConfig Identifiers = new();
    public RavoRewardTaskDataConfig Tasks = new();
    public RavoSkillNodeDataConfig Nodes = new();
    public RavoSkillDataConfig Skills = new();
    /// <summary>
    /// Default adds no rows here, nor to Nodes and Skills; a test that needs merge rows adds them
    /// itself.
    /// </summary>
    public RavoMergeDataConfig Merge = new();

    /// <summary>
    /// Levels run from 1 to 20 and are added in order, so level l sits at index l - 1 of its list.
    /// </summary>
    public const int Levels = 20;
    /// <summary>
    /// Floors are keyed from 0 to 9, unlike the levels, which start at 1.
    /// </summary>
    public const int FloorCount = 10;

    /// <summary>
    /// Each call builds new tables, so a test may change rows without touching those of another
    /// test.
    /// </summary>
    public static StateTables Default()
    {
        var t = new StateTables();
        var floors = new Dictionary<int, RavoWorkerDataList>();
        for (var f = 0; f < FloorCount; f++)
        {
            var list = new RavoWorkerDataList();
            // Values grow in proportion to the level, and only the cost also depends on the floor:
            // key 2 at level 3 gives CreateSpeed 30, ItemCapacity 15 and UpgradeCost 10 * 3 * 3 =
            // 90.
            for (var l = 1; l <= Levels; l++)
                list.dataList.Add(new RavoWorkerData
                {
                    WorkerLevel = l, WorkerNum = 2, TrackMovementSpeedRate = 1f, CreateSpeed = 10 * l, ItemCapacity = 5 * l,
                    UpgradeCost = 10 * (f + 1) * l,
                });
            floors[f] = list;
        }

        t.Floors.WorkerDataConfig.FromDictionary(floors);
        // Elevator and checkout have one list each instead of one per floor. At level 4 the
        // elevator has LoadMax 200 and costs 80, while the checkout costs 60.
        for (var l = 1; l <= Levels; l++)
        {
            t.Elevator.ElevatorDataConfig.Add(new RavoElevatorData { ElevatorLevel = l, LoadMax = 50 * l, MovementSpeedRate = 2, LoadingSpeed = 20 * l, UpgradeCost = 20 * l });
            t.Checkout.CustomerDataConfig.Add(new RavoCustomerData
            { CustomerLevel = l, CustomersNum = 3, BuyPerCustomer = 10 * l, ShoppingSpeed = 10 * l, CustomerWalkingSpeedRate = 1f, UpgradeCost = 15 * l });
        }

        var managers = new Dictionary<int, RavoManagerData>();
        // The six managers of a station type share one effect id, so a test knows the effect
        // whichever of them is hired.
        var effects = new Dictionary<ManagerType, int> { [ManagerType.Worker] = 8, [ManagerType.Elevator] = 12, [ManagerType.Customer] = 5 };
        foreach (var type in new[] { ManagerType.Worker, ManagerType.Elevator, ManagerType.Customer })
            foreach (var gender in new[] { ManagerGender.Man, ManagerGender.Woman })
                for (var order = 1; order <= 3; order++)
                {
                    // Type gives the hundreds, gender the tens and order the units, so ids stay
                    // distinct while the gender's number has one digit. A type numbered 1 with a
                    // gender numbered 0 and order 2 becomes 202.
                    var id = 100 * ((int)type + 1) + 10 * (int)gender + order;
                    // The remainder spreads three levels over the three orders: order 1 gives
                    // level value 1, order 2 gives 2 and order 3 gives 0.
                    managers[id] = new RavoManagerData
                    {
                        Id = id, Name = "m" + id, order = order, Gender = gender, MType = type, Level = (ManagerLevel)(order % 3),
                        SkillValueX = 2, SkillActiveTime = 30, SkillCooldown = 60, SkillEffectId = effects[type],
                    };
                }

        t.Managers.ManagerDataConfig.FromDictionary(managers);
        // Four rows, each ten times the one before, with the stations at 1, 2 and 3 times the
        // base: the third row asks 10000, 20000 and 30000.
        foreach (var c in new[] { 100d, 1000, 10000, 100000 })
            t.Costs.ManagerCostDataConfig.Add(new RavoManagerCostData { WorkerManagerCost = c, ElevatorManagerCost = 2 * c, CustomerManagerCost = 3 * c });
        for (var i = 1; i <= 20; i++)
        {
            t.Factors.FactorDataConfig.Add(new RavoFactorData { Index = i, PrestigeLevel = 0, UnlockCost = 1000 * i, Factor = 1 });
            t.Difficulty.DifficultyDataConfig.Add(new RavoDifficultyData { Index = i, Difficulty = 1 });
            // Integer division puts five markets in each area: 1 to 5 fall in area 0, 6 to 10 in
            // area 1, and 16 to 20 in area 3.
            t.Identifiers.IdentifierDataConfig.Add(new RavoIdentifierData { Index = i, AreaIndex = (i - 1) / 5 });
        }

        // Only markets 1 and 2 can be found at prestige levels 1 and 2. Their Index now occurs
        // three times in the factor table, so a row is identified by Index and PrestigeLevel
        // together.
        foreach (var market in new[] { 1, 2 })
        {
            t.Factors.FactorDataConfig.Add(new RavoFactorData { Index = market, PrestigeLevel = 1, UnlockCost = 5000, SuperCashReward = 10, Factor = 2 });
            t.Factors.FactorDataConfig.Add(new RavoFactorData { Index = market, PrestigeLevel = 2, UnlockCost = 50000, SuperCashReward = 20, Factor = 4 });
        }

        t.Tasks.RewardTaskDataConfig.AddRange(new[]
        {
            new RavoRewardTaskData { Index = 0, TaskType = RewardTaskType.CustomerCheckout, TargetNum = 3, Reward = 50 },
            new RavoRewardTaskData { Index = 1, TaskType = RewardTaskType.BusinessUpgrade, TargetNum = 5, Layer = 2, Reward = 50 },
            new RavoRewardTaskData { Index = 2, TaskType = RewardTaskType.HireElevatorManager, TargetNum = 1, Reward = 50 },
        });
        return t;
    }

    /// <summary>Adds a research skill: its node (effect type) and its levels (factor, target).</summary>
    public StateTables WithSkill(int id, SkillType type, params (float factor, int target)[] levels)
    {
        // The node is appended, while the levels below are stored by id and replace earlier ones,
        // so call this once per id.
        Nodes.SkillNodeDataConfig.Add(new RavoSkillNodeData { SkillId = id, EffectId = (int)type });
        // The existing skills are read out first and written back with the new one, which keeps
        // skills added by earlier calls.
        var map = Skills.SkillDataConfig.ToDictionary();
        var list = new RavoSkillDataList();
        // Skill levels count from 0, not from 1 as the station levels do: the pairs (1.5, 3) and
        // (2, 4) become level 0 and level 1.
        for (var i = 0; i < levels.Length; i++)
            list.dataList.Add(new RavoSkillLevelData { Level = i, ParamX = levels[i].factor, ParamY = levels[i].target });
        map[id] = list;
        Skills.SkillDataConfig.FromDictionary(map);
        return this;
    }

    /// <summary>
    /// Null tells the loader that there is no text under the path, the same answer
    /// ShippedAssets.Read gives for a missing file. A new table type needs an arm here, or its text
    /// stays missing.
    /// </summary>
    public string? Text(string path)
    {
        object? asset = path switch
        {
            "Tables/RavoWorkerUpgradeConfig.json" => Floors,
            "Tables/RavoElevatorUpgradeConfig.json" => Elevator,
            "Tables/RavoCustomerUpgradeConfig.json" => Checkout,
            "Tables/RavoManagerConfig.json" => Managers,
            "Tables/RavoManagerCostConfig.json" => Costs,
            "Tables/RavoFactorConfig.json" => Factors,
            "Tables/RavoDifficultyConfig.json" => Difficulty,
            "Tables/RavoRegionConfig.json" => new RavoRegionDataConfig(),
            "Tables/RavoIdentifierConfig.json" => Identifiers,
            "Tables/RavoManagerEffectConfig.json" => new RavoManagerEffectConfig(),
            "Tables/RavoRewardTaskConfig.json" => Tasks,
            "Tables/RavoSkillPointCostConfig.json" => new RavoSkillPointDataConfig(),
            "Tables/RavoSkillNodeConfig.json" => Nodes,
            "Tables/RavoSkillDataConfig.json" => Skills,
            "Tables/RavoSkillEffectConfig.json" => new RavoSkillEffectDataConfig(),
            "Tables/RavoMergeConfig.json" => Merge,
            "Tables/RavoMergeBuyConfig.json" => new RavoMergeBuyDataConfig(),
            "Tables/RavoLocalizationConfig.json" => new RavoLocalizationDataConfig(),
            _ => null,
        };
        // The variable is declared as object, so the table's run-time type is passed along. The
        // options are the table store's own, which keeps the written JSON in line with the game's
        // settings.
        return asset == null ? null : JsonSerializer.Serialize(asset, asset.GetType(), RavoTableStore.JsonOptions);
    }
}
