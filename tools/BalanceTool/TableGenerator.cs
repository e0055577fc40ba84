/*
 * Run builds the tables in memory through one method per table or group of tables, and Write
 * stores each as a JSON file that replaces the one before. The floor, manager and task builders
 * also put display texts into a dictionary that Run owns, so the localization table has to be
 * written after them. Economy supplies the growth curves, while manager odds, task lists, the
 * research trees and expedition rewards have their numbers here. The manager roster is the one
 * place that draws random numbers, and its fixed seed keeps the output repeatable.
 */
using System.Text.Json;
using RavoGameData;

namespace BalanceTool;

/// <summary>Writes every balancing table as JSON from the formulas of <see cref="Economy"/>; the same run always writes the same files.</summary>
internal static class TableGenerator
{
    /// <summary>
    /// Both option sets start from the store's own JsonOptions, so the files follow the format the
    /// game reads; they differ in indentation alone. Compact is for the tables with hundreds of
    /// rows, such as 30 floors of 400 levels.
    /// </summary>
    private static readonly JsonSerializerOptions Compact = new(RavoTableStore.JsonOptions) { WriteIndented = false };
    private static readonly JsonSerializerOptions Pretty = new(RavoTableStore.JsonOptions) { WriteIndented = true };

    /// <summary>
    /// Creates the folder if needed and overwrites the tables one after another. An exception
    /// midway leaves the earlier files new and the later ones as they were.
    /// </summary>
    public static void Run(string tablesDir)
    {
        Directory.CreateDirectory(tablesDir);
        var texts = new Dictionary<string, string>();
        // The fixed texts go in first, so a generated text with the same key replaces the fixed
        // one.
        foreach (var (k, t) in GameTexts.Fixed) texts[k] = t;

        Write(tablesDir, "RavoWorkerUpgradeConfig", Floors(texts), Compact);
        Write(tablesDir, "RavoElevatorUpgradeConfig", new RavoElevatorDataConfig { ElevatorDataConfig = Elevator() }, Compact);
        Write(tablesDir, "RavoCustomerUpgradeConfig", new RavoCustomerDataConfig { CustomerDataConfig = Checkout() }, Compact);
        Write(tablesDir, "RavoManagerConfig", Managers(texts), Pretty);
        Write(tablesDir, "RavoManagerCostConfig", new RavoManagerCostDataConfig { ManagerCostDataConfig = ManagerCosts() }, Pretty);
        Write(tablesDir, "RavoFactorConfig", new RavoFactorDataConfig { FactorDataConfig = Factors() }, Pretty);
        Write(tablesDir, "RavoDifficultyConfig", new RavoDifficultyDataConfig { DifficultyDataConfig = Difficulties() }, Pretty);
        Write(tablesDir, "RavoRegionConfig", new RavoRegionDataConfig { RegionDataConfig = Regions() }, Pretty);
        Write(tablesDir, "RavoIdentifierConfig", new RavoIdentifierDataConfig { IdentifierDataConfig = Identifiers() }, Pretty);
        Write(tablesDir, "RavoManagerEffectConfig", new RavoManagerEffectConfig { ManagerEffectDataConfig = Effects() }, Pretty);
        Write(tablesDir, "RavoRewardTaskConfig", new RavoRewardTaskDataConfig { RewardTaskDataConfig = Tasks(texts) }, Pretty);
        Write(tablesDir, "RavoSkillPointCostConfig", new RavoSkillPointDataConfig { SkillPointDataConfig = SkillPoints() }, Pretty);
        // The three research tables share skill ids, so they are built together in one pass and
        // then written as separate files.
        var (nodes, levels, effects) = Research(texts);
        Write(tablesDir, "RavoSkillNodeConfig", new RavoSkillNodeDataConfig { SkillNodeDataConfig = nodes }, Pretty);
        Write(tablesDir, "RavoSkillDataConfig", levels, Pretty);
        Write(tablesDir, "RavoSkillEffectConfig", effects, Pretty);
        Write(tablesDir, "RavoMergeConfig", Merge(), Compact);
        Write(tablesDir, "RavoMergeBuyConfig", new RavoMergeBuyDataConfig { MergeBuyDataConfig = MergeBuy() }, Pretty);
        Write(tablesDir, "RavoExplorTotalRewardConfig", ExpeditionRewards(), Pretty);
        // Nothing is computed for this table: the file holds the values a new
        // RavoDailyRewardConfig starts with, under the name that class declares.
        Write(tablesDir, RavoDailyRewardConfig.AssetName, new RavoDailyRewardConfig(), Pretty);
        // Has to stay behind the builders that take texts; a text added after this point would not
        // reach the file.
        var loc = new RavoLocalizationDataConfig();
        loc.LocalizationConfig.FromDictionary(texts);
        Write(tablesDir, "RavoLocalizationConfig", loc, Pretty);
    }

    private static void Write<T>(string dir, string name, T value, JsonSerializerOptions options)
    {
        // The size printed below is characters divided by 1024 as whole numbers, so a table
        // shorter than 1024 characters shows as 0 KB.
        var json = JsonSerializer.Serialize(value, options);
        File.WriteAllText(Path.Combine(dir, name + ".json"), json + "\n");
        Console.WriteLine("wrote " + name + ".json (" + json.Length / 1024 + " KB)");
    }

    /// <summary>
    /// Short name for rounding to four significant digits: 123456 becomes 123500 and 33.75 stays as
    /// it is.
    /// </summary>
    private static double R(double v) => Economy.Round(v);

    /// <summary>
    /// Works backwards: Economy gives the output a floor should have at a level, and the item
    /// capacity is solved from it. Floor 0 at level 1 has output 1.5, one worker and speed 1, so
    /// the capacity is 1.5 * (2.5 + 20) = 33.75 and CreateSpeed is 13.5.
    /// </summary>
    private static RavoWorkerDataConfig Floors(Dictionary<string, string> texts)
    {
        var config = new RavoWorkerDataConfig();
        var map = new Dictionary<int, RavoWorkerDataList>();
        for (var f = 0; f < Economy.Floors; f++)
        {
            var list = new RavoWorkerDataList();
            for (var level = 1; level <= Economy.FloorLevels; level++)
            {
                var n = Economy.FloorWorkers(level);
                var t = Economy.FloorTrackSpeed(level);
                var output = Economy.FloorOutput(f, level);
                // Loading takes 2.5 s of a cycle, walking 20 / speed: the capacity is what makes the output come out right.
                var capacity = output * (2.5 + 20 / t) / n;
                // The level 1 row carries the unlock price and level 2 starts the upgrade curve at
                // half of it: 10 and then 5 on the first floor.
                var row = new RavoWorkerData
                {
                    WorkerLevel = level,
                    WorkerNum = n,
                    TrackMovementSpeedRate = t,
                    ItemCapacity = R(capacity),
                    CreateSpeed = R(capacity / 2.5),
                    UpgradeCost = R(Economy.FloorLevelPrice(f, level)),
                    BoostCash = Economy.IsMilestone(level),
                };
                // Computed from the capacity and speed already rounded in the row, so the total
                // agrees with the columns beside it; the row must be filled first. Floor 0, level
                // 1: 33.75 / (33.75 / 13.5 + 20) = 1.5.
                row.TotalCreater = R(row.ItemCapacity * n / (row.ItemCapacity / row.CreateSpeed + 20 / t));
                list.dataList.Add(row);
            }

            // Floors are keyed from 0 here, while the merge table keys them from 1.
            map[f] = list;
            // The key number has the floor's remainder by 6 as tens and its quotient as units:
            // floor 7 gives 11 and floor 29 gives 54. Numbers stay distinct as long as the
            // quotient is below 10. Goods needs an entry for each floor, or the index throws.
            texts["Goods_Name_" + (f / 6 + f % 6 * 10)] = GameTexts.Goods[f];
        }

        config.WorkerDataConfig.FromDictionary(map);
        return config;
    }

    /// <summary>
    /// Loading speed is half the load per second, so one loading takes 2 seconds at each level and
    /// growth comes from the load and the movement speed. Rounding the speed to three decimals
    /// trims floating point tails from the file.
    /// </summary>
    private static List<RavoElevatorData> Elevator()
    {
        var rows = new List<RavoElevatorData>();
        for (var level = 1; level <= Economy.ElevatorLevels; level++)
        {
            var load = Economy.ElevatorCapacity(level);
            var speed = Economy.ElevatorSpeed(level);
            var row = new RavoElevatorData
            {
                ElevatorLevel = level,
                LoadMax = R(load),
                LoadingSpeed = R(load / 2),
                MovementSpeedRate = Math.Round(speed, 3),
                UpgradeCost = R(Economy.ElevatorPrice(level)),
                BoostCash = Economy.IsMilestone(level),
            };
            // Two loadings plus a travel time of 4, which is the 2F+2 of the readme's formula with
            // one floor. Level 1: 60 / (2 * 60 / 30 + 4 / 1) = 7.5.
            row.TotalTrans = R(row.LoadMax / (2 * row.LoadMax / row.LoadingSpeed + 4 / row.MovementSpeedRate));
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>
    /// Same pattern as the elevator, with several customers at once: shopping speed is the purchase
    /// divided by 1.5, so one shopping step takes 1.5 seconds at each level.
    /// </summary>
    private static List<RavoCustomerData> Checkout()
    {
        var rows = new List<RavoCustomerData>();
        for (var level = 1; level <= Economy.CheckoutLevels; level++)
        {
            var buy = Economy.CheckoutCapacity(level);
            var walk = Economy.CheckoutWalkSpeed(level);
            var n = Economy.Customers(level);
            var row = new RavoCustomerData
            {
                CustomerLevel = level,
                CustomersNum = n,
                BuyPerCustomer = R(buy),
                ShoppingSpeed = R(buy / 1.5),
                CustomerWalkingSpeedRate = walk,
                UpgradeCost = R(Economy.CheckoutPrice(level)),
                BoostCash = Economy.IsMilestone(level),
            };
            // Two shopping steps and a walk of 20 make one round, shared by n customers. Level 1:
            // 60 * 2 / (2 * 60 / 40 + 20) = 120 / 23, stored as 5.217. It uses the rounded
            // columns, so they must be set before.
            row.TotalCustom = R(row.BuyPerCustomer * n / (2 * row.BuyPerCustomer / row.ShoppingSpeed + 20 / walk));
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>
    /// Builds 3 stations * 2 genders * 45 orders = 270 managers with ids from 1 upward: worker men
    /// get 1 to 45, worker women 46 to 90, and so on. Changing the loop order or ManagerHires gives
    /// the same ids to different managers.
    /// </summary>
    private static RavoManagerDataConfig Managers(Dictionary<string, string> texts)
    {
        // All draws below come from this one sequence. Adding, removing or reordering a draw
        // changes the managers that follow, and so the whole rest of the roster.
        var random = new Random(20261226);
        var config = new RavoManagerDataConfig();
        var map = new Dictionary<int, RavoManagerData>();
        var id = 1;
        var effects = new Dictionary<ManagerType, IReadOnlyList<int>>
        {
            [ManagerType.Worker] = RavoManagerEffectIds.WorkerManagerEffectIds,
            [ManagerType.Elevator] = RavoManagerEffectIds.ElevatorManagerEffectIds,
            [ManagerType.Customer] = RavoManagerEffectIds.CustomManagerEffectIds,
        };
        foreach (var type in new[] { ManagerType.Worker, ManagerType.Elevator, ManagerType.Customer })
        {
            foreach (var gender in new[] { ManagerGender.Man, ManagerGender.Woman })
            {
                for (var order = 1; order <= Economy.ManagerHires; order++)
                {
                    // Drawn for the first hire too, where the result is not used; skipping it
                    // there would shift each later draw. The thresholds give 55% junior, 30%
                    // senior, 12% executive and 3% super.
                    var roll = random.NextDouble();
                    // The first hire of each station is a plain junior, so the tutorial's manager behaves the same for everyone.
                    var level = order == 1 ? ManagerLevel.Junior
                        : roll < 0.55 ? ManagerLevel.Junior
                        : roll < 0.85 ? ManagerLevel.Senior
                        : roll < 0.97 ? ManagerLevel.Executive
                        : ManagerLevel.Super;
                    var effectList = effects[type];
                    var effect = effectList[random.Next(effectList.Count)];
                    // These three ids are the upgrade cost effects named in Effects. They need a
                    // factor below 1 to help the player, the other effects one above 1.
                    var isCost = effect is 3 or 10 or 16;
                    // Used as index into the four-entry arrays below, so the manager levels must
                    // have the values 0 to 3 in rising rank.
                    var li = (int)level;
                    var first = gender == ManagerGender.Man ? GameTexts.MenNames : GameTexts.WomenNames;
                    // First name and surname are drawn independently, so two managers can share a
                    // full name; the id tells them apart.
                    var name = first[random.Next(first.Length)] + " " + GameTexts.Surnames[random.Next(GameTexts.Surnames.Length)];
                    // A super manager takes one extra draw for its SLevel, 0 to 2. Changing the
                    // level odds therefore also moves the draws of the managers after it.
                    map[id] = new RavoManagerData
                    {
                        Id = id,
                        Name = name,
                        order = order,
                        Gender = gender,
                        MType = type,
                        Level = level,
                        SLevel = level == ManagerLevel.Super ? (SuperManagerLevel)random.Next(3) : SuperManagerLevel.Common,
                        SkillValueX = isCost ? new[] { 0.8f, 0.6f, 0.4f, 0.25f }[li] : new[] { 2f, 3f, 5f, 8f }[li],
                        SkillActiveTime = new[] { 30, 60, 120, 300 }[li],
                        SkillCooldown = new[] { 300, 600, 900, 1800 }[li],
                        SkillEffectId = effect,
                    };
                    texts["Manager_Name_ID_" + id] = name;
                    id++;
                }
            }
        }

        config.ManagerDataConfig.FromDictionary(map);
        return config;
    }

    /// <summary>
    /// Row n is the price of a hire when n were made before. Workers follow the floor prices (100,
    /// 150, 1650), the elevator and checkout start at 200 and 300 and grow thirtyfold, to 6000 and
    /// 9000 in the second row.
    /// </summary>
    private static List<RavoManagerCostData> ManagerCosts()
    {
        var rows = new List<RavoManagerCostData>();
        for (var n = 0; n < Economy.ManagerHires; n++)
        {
            rows.Add(new RavoManagerCostData
            {
                WorkerManagerCost = R(Economy.WorkerManagerPrice(n)),
                ElevatorManagerCost = R(Economy.StationManagerPrice(n, 200)),
                CustomerManagerCost = R(Economy.StationManagerPrice(n, 300)),
            });
        }

        return rows;
    }

    /// <summary>
    /// The rows come in two blocks: first the opening of each market at prestige level 0, then ten
    /// prestige rows per market, grouped by market.
    /// </summary>
    private static List<RavoFactorData> Factors()
    {
        var rows = new List<RavoFactorData>();
        for (var m = 1; m <= Economy.Markets; m++)
        {
            // Market 1 is free; market 2 costs 5e15, because the opening price uses the difficulty
            // of the market before it.
            rows.Add(new RavoFactorData { Index = m, PrestigeLevel = 0, UnlockCost = R(Economy.MarketOpenCost(m)), Factor = Economy.MarketFactor(m) });
        }

        for (var m = 1; m <= Economy.Markets; m++)
        {
            for (var p = 1; p <= Economy.PrestigeLevels; p++)
            {
                // The factor is the market's own times the prestige factor, not a step on the
                // previous row. Market 2 at prestige 1 costs 2.24 * 1.5e17 = 3.36e17 and gets 2 *
                // 2 = 4. PrestigeFactor needs an entry for each index up to PrestigeLevels.
                rows.Add(new RavoFactorData
                {
                    Index = m,
                    PrestigeLevel = p,
                    SuperCashReward = 50 * p,
                    UnlockCost = R(Economy.PrestigePrice(m, p)),
                    Factor = Economy.MarketFactor(m) * Economy.PrestigeFactor[p],
                });
            }
        }

        return rows;
    }

    /// <summary>
    /// Rounded to two decimals for the table, such as 2.24 for market 2; Factors works with the
    /// unrounded difficulty.
    /// </summary>
    private static List<RavoDifficultyData> Difficulties() =>
        Enumerable.Range(1, Economy.Markets)
            .Select(m => new RavoDifficultyData { Index = m, Difficulty = Math.Round(Economy.MarketDifficulty(m), 2), TimeDiff = m })
            .ToList();

    /// <summary>
    /// One region per five floors, six in all. Region i costs twice the unlock price of the fifth
    /// floor of its group: region 1 takes floor index 4, 250 * 11^3 = 332750, and so costs 665500.
    /// A floor count that is no multiple of five leaves the last floors without a region.
    /// </summary>
    private static List<RavoRegionData> Regions() =>
        Enumerable.Range(1, Economy.Floors / 5)
            .Select(i => new RavoRegionData
            {
                Index = i,
                Cost = R(2 * Economy.FloorUnlockPrice(5 * i - 1)),
                BuildTime = 600 * i,
                ReducePerVideo = 300,
                MaxVideoNumPerHour = 6,
            })
            .ToList();

    /// <summary>
    /// Five markets share an area and its cash. Market 6 is the first of area 1 and earns cash type
    /// 1, but is opened with cash type 0; market 7 uses type 1 for both. ResearchPlan uses the same
    /// (market - 1) / 5, so the group size must change in both places.
    /// </summary>
    private static List<RavoIdentifierData> Identifiers() =>
        Enumerable.Range(1, Economy.Markets)
            .Select(m => new RavoIdentifierData
            {
                Index = m,
                AreaIndex = (m - 1) / 5,
                MineType = m - 1,
                MineResource = m - 1,
                SkillType = (m - 1) / 5,
                // A market is paid for with the cash of the market before it, so a new continent is bought from the last one.
                UnlockCashType = m == 1 ? 0 : (m - 2) / 5,
                CashType = (m - 1) / 5,
                Difficult = m,
            })
            .ToList();

    /// <summary>
    /// Managers picks its effects from the RavoManagerEffectIds lists, not from here, so an id
    /// added there needs a name in this table as well.
    /// </summary>
    private static List<RavoManagerEffectData> Effects()
    {
        var names = new (int, string)[]
        {
            (1, "CustomerWalkingSpeed"), (3, "CustomerUpgradeCost"), (4, "CustomerLoadingSpeed"), (5, "CustomerCapacity"),
            (8, "WorkerWorkingSpeed"), (9, "WorkerTrackMovementSpeed"), (10, "WorkerUpgradeCost"), (11, "ElevatorMovementSpeed"),
            (12, "ElevatorCapacity"), (13, "ElevatorLoadingSpeed"), (16, "ElevatorUpgradeCost"),
        };
        return names.Select(n => new RavoManagerEffectData { Id = n.Item1, Name = n.Item2 }).ToList();
    }

    /// <summary>
    /// A task's position in the list is its index and part of its text key, so inserting one in the
    /// middle renumbers those after it.
    /// </summary>
    private static List<RavoRewardTaskData> Tasks(Dictionary<string, string> texts)
    {
        var rows = new List<RavoRewardTaskData>();

        // Reads the index before adding the row, which keeps index, text key and list position
        // equal.
        void Add(RewardTaskType type, double target, int layer, double reward, string title)
        {
            var index = rows.Count;
            var key = "Reward_Task_Title_" + index;
            texts[key] = title;
            rows.Add(new RavoRewardTaskData { Index = index, TaskType = type, TargetNum = target, Title = key, Layer = layer, Reward = R(reward), RType = RewardType.Cash });
        }

        // The opening tasks are set by hand. The third argument is the floor counted from 1, or 0
        // for a task that belongs to no floor.
        Add(RewardTaskType.UnlockBusiness, 1, 1, 20, "Open your first floor");
        Add(RewardTaskType.CustomerCheckout, 5, 0, 30, "Serve 5 customers");
        Add(RewardTaskType.BusinessUpgrade, 5, 1, 60, "Upgrade floor 1 to level 5");
        Add(RewardTaskType.HireBusinessManager, 1, 1, 100, "Hire a manager for floor 1");
        Add(RewardTaskType.ElevatorUpgrade, 5, 0, 150, "Upgrade the elevator to level 5");
        Add(RewardTaskType.CustomerUpgrade, 5, 0, 150, "Upgrade the checkout to level 5");
        Add(RewardTaskType.UnlockBusiness, 1, 2, 250, "Open floor 2");
        Add(RewardTaskType.HireElevatorManager, 1, 0, 300, "Hire an elevator manager");
        Add(RewardTaskType.HireCustomerManager, 1, 0, 400, "Hire a checkout manager");
        Add(RewardTaskType.ActivateManagerSkill, 1, 0, 400, "Use a manager skill");
        Add(RewardTaskType.CustomerCheckout, 50, 0, 500, "Serve 50 customers");
        // Adds the tasks around each further floor, with rewards as shares of its price. Floor 2
        // has scale 250 and adds three: floor 1 to level 20 for 75, a manager for floor 2 for 100,
        // and opening floor 3 for 1650.
        for (var floor = 2; floor <= Economy.Floors; floor++)
        {
            var scale = Economy.FloorUnlockPrice(floor - 1);
            // Asks for levels on the floor before, with the target cycling through 10, 15, 20 and
            // 25 by the remainder of 4.
            Add(RewardTaskType.BusinessUpgrade, 10 + 5 * (floor % 4), floor - 1, 0.3 * scale,
                "Upgrade floor " + (floor - 1) + " to level " + (10 + 5 * (floor % 4)));
            Add(RewardTaskType.HireBusinessManager, 1, floor, 0.4 * scale, "Hire a manager for floor " + floor);
            // Elevator and checkout alternate by the remainder of 3, so no floor adds both: the
            // elevator at floors 3, 6, 9 and the checkout at 4, 7, 10.
            if (floor % 3 == 0) Add(RewardTaskType.ElevatorUpgrade, 10 * floor, 0, 0.5 * scale, "Upgrade the elevator to level " + 10 * floor);
            if (floor % 3 == 1) Add(RewardTaskType.CustomerUpgrade, 10 * floor, 0, 0.5 * scale, "Upgrade the checkout to level " + 10 * floor);
            if (floor % 5 == 0) Add(RewardTaskType.ActivateManagerSkill, 2 * floor, 0, 0.5 * scale, "Use manager skills " + 2 * floor + " times");
            if (floor % 6 == 0) Add(RewardTaskType.UsePropTool, floor / 6, 0, 0.5 * scale, "Use " + floor / 6 + " boost props");
            if (floor % 7 == 0) Add(RewardTaskType.WatchAds, floor / 7, 0, 0.5 * scale, "Watch " + floor / 7 + " boost videos");
            // The last floor has no successor. The index floor is already the next floor when
            // counted from 0, so the reward is 60% of the price the player pays to open it.
            if (floor < Economy.Floors) Add(RewardTaskType.UnlockBusiness, 1, floor + 1, 0.6 * Economy.FloorUnlockPrice(floor), "Open floor " + (floor + 1));
            if (floor % 4 == 0) Add(RewardTaskType.CustomerCheckout, 250 * floor, 0, 0.5 * scale, "Serve " + 250 * floor + " customers");
        }

        return rows;
    }

    /// <summary>
    /// Each point costs eight times the one before: 1e9, 8e9, 6.4e10. ResearchPlan treats purchases
    /// beyond the last row as unaffordable, so the 30 rows also cap the points a simulated run can
    /// buy.
    /// </summary>
    private static List<RavoSkillPointCost> SkillPoints() =>
        Enumerable.Range(0, 30)
            .Select(i => new RavoSkillPointCost { Index = i, Cost = R(1e9 * Math.Pow(8, i)), SuperCashCost = 50 + 25 * i })
            .ToList();

    /// <summary>
    /// Makes four trees of the same shape, one per area, each with twelve skills of levels 0 to 5.
    /// Only the parameters depend on the area.
    /// </summary>
    private static (List<RavoSkillNodeData>, RavoSkillDataConfig, RavoSkillEffectDataConfig) Research(Dictionary<string, string> texts)
    {
        var nodes = new List<RavoSkillNodeData>();
        var levels = new Dictionary<int, RavoSkillDataList>();
        var effects = new Dictionary<int, RavoSkillEffectData>();
        int[] costEffectIds = { 3, 10, 16 };
        // One manager effect id per tree, used by the skill of type 10. Putting a cost id here
        // makes that skill's factor fall instead of rise, through the test on lowers below.
        int[] managerEffectByCategory = { 8, 12, 4, 9 };
        for (var c = 0; c < 4; c++)
        {
            // Tree number times 100 plus the node number: node 3 of the second tree is 203. Node
            // numbers must stay below 100 to keep trees apart.
            int Id(int j) => (c + 1) * 100 + j;
            // (node, parent node or 0 for the root, grow direction, skill type, parameter)
            var plan = new (int J, int Parent, int Grow, int Type, int Param)[]
            {
                (1, 0, 0, 14, c),
                (2, 1, 1, 1, 5 * c + 1),
                (3, 1, 10, 11, c % 3),
                (4, 1, 11, 6, 0),
                (5, 2, 1, 2, 0),
                (6, 3, 111, 10, managerEffectByCategory[c]),
                (7, 4, 100, 5, 0),
                (8, 5, 1, 7, 0),
                (9, 6, 1, 13, 0),
                (10, 7, 1, 12, (c + 1) % 3),
                (11, 8, 1, 1, 5 * c + 3),
                (12, 9, 1, 8, 0),
            };
            foreach (var p in plan)
            {
                var id = Id(p.J);
                // The root has no parent skill and stores its tree as a negative number, -1 to -4.
                // ResearchPlan walks up to that value and turns it back into the area, so -2 means
                // area 1; a root with parent 0 would break that.
                nodes.Add(new RavoSkillNodeData
                {
                    SkillId = id,
                    ParentId = p.Parent == 0 ? -(c + 1) : Id(p.Parent),
                    GrowDirection = p.Grow,
                    EffectId = p.Type,
                    SkillPathId = c,
                });
                // Skills of these types work by shrinking a value, so their factor falls from 1 to
                // 0.75 at level 5; the others climb to 1.5 or 2.
                var lowers = p.Type is 5 or 12 or 13 || (p.Type == 10 && costEffectIds.Contains(p.Param));
                var list = new RavoSkillDataList();
                // Level 0 is stored as a neutral row with factor 1 and no cost, because
                // ResearchPlan uses the level as row index and reads ParamY from row 0. Level n
                // costs n points, so a full skill takes 15.
                for (var level = 0; level <= 5; level++)
                {
                    var x = lowers ? 1f - 0.05f * level : 1f + (p.Type is 1 or 2 or 14 ? 0.2f : 0.1f) * level;
                    list.dataList.Add(new RavoSkillLevelData { Level = level, ParamX = (float)Math.Round(x, 2), ParamY = p.Param, UpgradePointsCost = level });
                }

                levels[id] = list;
                // The text key depends on the skill type, so skills of one type share a text, such
                // as nodes 2 and 11.
                effects[id] = new RavoSkillEffectData { SkillId = id, Effect = "Skill_Effect_Id_" + p.Type };
            }
        }

        var levelConfig = new RavoSkillDataConfig();
        levelConfig.SkillDataConfig.FromDictionary(levels);
        var effectConfig = new RavoSkillEffectDataConfig();
        effectConfig.SkillEffectDataConfig.FromDictionary(effects);
        return (nodes, levelConfig, effectConfig);
    }

    /// <summary>
    /// Ten merge levels per floor, the first at a fifth of the floor's unlock price and each next
    /// one three times dearer. Floor 1 starts 2, 6, 18.
    /// </summary>
    private static RavoMergeDataConfig Merge()
    {
        var map = new Dictionary<int, RavoMergeDataList>();
        for (var floor = 1; floor <= Economy.Floors; floor++)
        {
            var list = new RavoMergeDataList();
            for (var level = 1; level <= 10; level++)
            {
                list.dataList.Add(new RavoMergeData
                {
                    Layer = floor,
                    Level = level,
                    BaseCost = R(0.2 * Economy.FloorUnlockPrice(floor - 1) * Math.Pow(3, level - 1)),
                    Coefficient = 1.15,
                    ProfitCoefficient = Math.Round(1 + 0.05 * level, 2),
                });
            }

            map[floor] = list;
        }

        var config = new RavoMergeDataConfig();
        config.MergeDataConfig.FromDictionary(map);
        return config;
    }

    /// <summary>
    /// The level on sale stays two below the highest reached, but not under 1: 1, 2 and 3 give 1, 4
    /// gives 2, 10 gives 8.
    /// </summary>
    private static List<RavoMergeBuyData> MergeBuy() =>
        Enumerable.Range(1, 10).Select(h => new RavoMergeBuyData { HighestLevel = h, BuyLevel = Math.Max(1, h - 2) }).ToList();

    private static RavoExplorTotalRewardConfig ExpeditionRewards()
    {
        // The rank r, 0 to 3, picks one entry from each array below, so a new rank needs an entry
        // in all three.
        RavoExplorTotalRewardConfigModel Rank(int r)
        {
            int[] cashSeconds = { 600, 1800, 3600, 7200 };
            int[] boost = { 2, 4, 10, 20 };
            float[][] diamonds = { new[] { 5f, 15f }, new[] { 15f, 40f }, new[] { 40f, 90f }, new[] { 90f, 200f } };
            // The scale stretches times and diamond limits but not the boost factor. Halves round
            // to the even number: rank 0 at 1.5 turns 7.5 and 22.5 into 8 and 22.
            List<RavoExplorRewardConfigItem> Items(double scale) => new()
            {
                new() { RewardType = TypeOfExplorReward.InstantCash, RewardTime = (int)(cashSeconds[r] * scale) },
                new() { RewardType = TypeOfExplorReward.Boost, BoostFactor = boost[r], RewardTime = (int)(1800 * scale) },
                new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsLimit = new[] { (float)Math.Round(diamonds[r][0] * scale), (float)Math.Round(diamonds[r][1] * scale) } },
            };
            // The less the player is shown in advance, the higher the scale: 1, 1.5 and 2 times
            // the clear reward.
            return new RavoExplorTotalRewardConfigModel
            {
                ClearExplorRewardItems = Items(1),
                VagueExplorRewardItems = Items(1.5),
                UnknownExplorRewardItems = Items(2),
            };
        }

        return new RavoExplorTotalRewardConfig
        {
            CommonExplorRewardConfig = Rank(0),
            RareExplorRewardConfig = Rank(1),
            EpicExplorRewardConfig = Rank(2),
            LegendaryExplorRewardConfig = Rank(3),
        };
    }
}
