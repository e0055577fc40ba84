/*
 * Exercises the loading of the balancing tables and the manager roster and pools that come with
 * them, mostly against the shipped assets. Tests that need a whole GameWorld build and dispose
 * their own; those wanting filled tables call LoadTables and read through w.T or w.Data, while the
 * first two drive AsyncLoadData by hand to watch its timing. RavoTableStore and RavoTableRequest
 * are also called directly for single tables. Custom loaders and a failing stream stand for
 * missing, malformed and broken files. The pool tests call InitManagerData after the load, since
 * that call spreads the roster over the six pools.
 */
using System.Text.Json;
using Engine;
using RavoGameData;
using RavoModel;

namespace Game.Tests.State.Tables;

public sealed class BalancingTableTests
{
    [Fact]
    public void LoadFillsEveryTableAndCallsBackOnePollAfterAllAreDone()
    {
        using var w = new GameWorld();
        // This helper is separate from the one behind w.T, so the test itself decides when the
        // load starts and sees the callback directly.
        var helper = new RavoGameDataHelper();
        helper.Init();
        var calls = 0;
        // Frozen game time must not stop the load: the poll runs on real time.
        Time.TimeScale = 0;
        w.Data.StartRoutine(helper.AsyncLoadData(() => calls++));
        // No call after 0.15 s and exactly one after 0.65 s in all brackets the moment of the
        // callback. A counter is used because a flag would not show a second call.
        w.Host.RunFor(0.15);
        Assert.Equal(0, calls);
        w.Host.RunFor(0.5);
        Assert.Equal(1, calls);
        // The time scale is static and would otherwise stay at zero for code that runs later in
        // the same process.
        Time.TimeScale = 1;

        // Sequences are compared in order, so the floors must come out as 0 to 29 ascending, and
        // the rows of a floor as levels 1 to n with no gap. A floor's row at position i is
        // therefore level i + 1.
        Assert.Equal(Enumerable.Range(0, 30), helper.WorkerDataList.Keys);
        Assert.All(helper.WorkerDataList.Values, levels => Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(r => r.WorkerLevel)));
        Assert.NotEmpty(helper.ElevatorDataList);
        Assert.NotEmpty(helper.CustomerDataList);
        // The first twenty factor rows are markets 1 to 20 at prestige 0. Rows for higher prestige
        // levels come only after them.
        Assert.Equal(Enumerable.Range(1, 20), helper.FactorDataList.Take(20).Select(r => r.Index));
        Assert.All(helper.FactorDataList.Take(20), r => Assert.Equal(0, r.PrestigeLevel));
        Assert.Equal(Enumerable.Range(1, 20), helper.DifficultyDataList.Select(r => r.Index));
        // Markets fall into areas of five by integer division: market 5 gives 4 / 5 = 0, market 6
        // gives 5 / 5 = 1 and market 20 gives 19 / 5 = 3.
        Assert.Equal(Enumerable.Range(1, 20).Select(m => (m - 1) / 5), helper.IdentifierDataList.Select(r => r.AreaIndex));
        Assert.NotEmpty(helper.RegionDataList);
        Assert.NotEmpty(helper.ManagerEffectDataList);
        Assert.NotEmpty(helper.RewardTaskDataList);
        Assert.NotEmpty(helper.SkillPointCostList);
        Assert.NotEmpty(helper.SkillNodeDataList);
        // A node's level list has to begin with level 0, so that index 0 is the state before any
        // research.
        Assert.All(helper.SkillNodeDataList, n => Assert.Equal(0, helper.SkillLevelDataList[n.SkillId][0].Level));
        Assert.Equal(helper.SkillNodeDataList.Count, helper.SkillEffectDataList.Count);
        Assert.Equal(Enumerable.Range(1, 30), helper.MergeDataDict.Keys);
        Assert.NotEmpty(helper.MergeBuyDataList);
        Assert.NotEmpty(helper.LocalizationList);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, helper.CustomerIndexList);
    }

    [Fact]
    public void TheRowsAreInThePollThatFindsEveryTableInAndTheCallbackComesAtTheNext()
    {
        using var w = new GameWorld();
        var helper = new RavoGameDataHelper();
        helper.Init();
        int? filledAt = null, calledAt = null;
        w.Data.StartRoutine(helper.AsyncLoadData(() => calledAt = w.Host.Frames));
        // The limit of 600 frames ends the loop when the callback never comes; the null check
        // below then fails instead of the test hanging.
        while (calledAt == null && w.Host.Frames < 600)
        {
            w.Host.Step();
            // The text table serves as the sign that the rows are in. The null test keeps the
            // first frame on which that was seen.
            if (filledAt == null && helper.LocalizationList.Count > 0) filledAt = w.Host.Frames;
        }

        Assert.NotNull(calledAt);
        Assert.NotNull(filledAt);
        // One poll apart at 60 frames a second: the rows came a frame of their own before the caller goes on.
        Assert.InRange(calledAt!.Value - filledAt!.Value, 10, 14);
        Assert.NotEmpty(helper.WorkerDataList);
    }

    /// <summary>
    /// One case for each asset name, so a failure names its table and a table added to AssetNames
    /// is covered without a change here.
    /// </summary>
    public static TheoryData<string> ShippedTables() => new(RavoGameDataHelper.AssetNames);

    [Theory]
    [MemberData(nameof(ShippedTables))]
    public void TheGeneratedReaderReadsEveryShippedTableExactlyAsReflectionDoes(string asset)
    {
        // AssetNames and ContainerTypes are parallel lists: the position of the name selects the
        // type, so both must be kept in the same order.
        var container = RavoGameDataHelper.ContainerTypes[RavoGameDataHelper.AssetNames.ToList().IndexOf(asset)];
        var text = ShippedAssets.Read(RavoTableStore.TablePath(asset))!;
        var info = RavoTableJson.Default.GetTypeInfo(container);
        // A container type that the generated context does not list gives null, which is caught
        // here before any reading.
        Assert.NotNull(info);

        var byReflection = JsonSerializer.Deserialize(text, container, RavoTableStore.JsonOptions);
        var generated = JsonSerializer.Deserialize(text, info!);

        // Written out field by field (read-only properties are worked out at play time, not read), the two agree to the last bit.
        var fields = new JsonSerializerOptions(RavoTableStore.JsonOptions) { IgnoreReadOnlyProperties = true };
        var expected = JsonSerializer.Serialize(byReflection, container, fields);
        Assert.Equal(expected, JsonSerializer.Serialize(generated, container, fields));
        // Both hold what the file holds, not two empty containers that happen to agree.
        var compact = JsonSerializer.Serialize(JsonDocument.Parse(text).RootElement);
        Assert.True(expected.Length > compact.Length / 2, asset + " read as " + expected.Length + " characters from " + compact.Length);
    }

    [Fact]
    public void TheRowsComeBackThroughTheMainThreadQueueNotInsideTheStartCall()
    {
        using var w = new GameWorld();
        var request = RavoTableRequest.Start<RavoFactorDataConfig>("RavoFactorConfig");
        Assert.False(request.IsDone);
        Assert.Null(request.Asset);
        // The completion is already queued when Start returns, but it runs only when the host
        // steps. Until then a caller must not read Asset.
        Assert.Equal(1, w.Host.Runtime.MainThread.Count);
        w.Host.Step();
        Assert.True(request.IsDone);
        Assert.NotEmpty(Assert.IsType<RavoFactorDataConfig>(request.Asset).FactorDataConfig);
    }

    [Fact]
    public void MissingTableIsReportedByNameAndTheLoadStillFinishes()
    {
        // A loader that answers null stands for a file that does not exist. Matching on part of
        // the path leaves the other tables to the shipped files.
        using var w = new GameWorld(loader: p => p.Contains("RavoRegionConfig") ? null : ShippedAssets.Read(p));
        w.LoadTables();
        // Only the missing table stays empty; its neighbour is filled, so one absent file does not
        // stop the rest.
        Assert.Empty(w.T.RegionDataList);
        Assert.NotEmpty(w.T.FactorDataList);
        Assert.Contains(w.Logs.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("RavoRegionConfig"));
    }

    [Fact]
    public void UnreadableTableIsReportedAndGivesNothing()
    {
        using var w = new GameWorld(loader: p => p.Contains("RavoFactorConfig") ? "{ not json" : ShippedAssets.Read(p));
        w.LoadTables();
        Assert.Empty(w.T.FactorDataList);
        // With no factor rows the lookup falls back to 1, which leaves a multiplied amount
        // unchanged where 0 would wipe it out.
        Assert.Equal(1, w.Data.GetFactorData(1));
        Assert.Contains(w.Logs.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("RavoFactorConfig"));
    }

    [Fact]
    public void TheGameParsesATableFromItsFileWithoutEverHoldingItWholeAndAFailingReadIsUnreadable()
    {
        const string asset = "RavoWorkerUpgradeConfig";
        var size = new FileInfo(Path.Combine(ShippedAssets.Root, RavoTableStore.TablePath(asset))).Length;
        var files = Game.GameSeams.FileStreamsBelow(ShippedAssets.Root);
        RavoTableStore.Read(files, asset, typeof(RavoWorkerDataConfig)); // the reader's own first-use costs

        // The counter covers only this thread, so tests running in parallel do not disturb it. It
        // is read immediately before and after the call to keep other allocations out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = RavoTableStore.Read(files, asset, typeof(RavoWorkerDataConfig));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(TableProblem.None, read.Problem);
        Assert.NotEmpty(Assert.IsType<RavoWorkerDataConfig>(read.Value).WorkerDataConfig.values);
        // The rows themselves, and no copy of the 2 MB file: its text alone would be twice its size.
        Assert.InRange(allocated, 1, size);

        // The opener ignores the path it is given, so the failure comes in the middle of reading
        // and not from opening the file.
        var broken = RavoTableStore.Read(_ => new FailingStream(), asset, typeof(RavoWorkerDataConfig));
        Assert.Equal(TableProblem.Unreadable, broken.Problem);
        // IsType demands the exact type: the stream's own exception has to be handed on in Error,
        // not wrapped in another.
        Assert.IsType<IOException>(broken.Error);
    }

    /// <summary>
    /// Delivers the start of a valid document and then throws once its bytes are used up. Returning
    /// 0 there would mean end of file, and the test would see cut-off JSON instead of a failed
    /// read.
    /// </summary>
    private sealed class FailingStream : MemoryStream
    {
        public FailingStream() : base("{\"WorkerDataConfig\": {"u8.ToArray()) { }

        public override int Read(byte[] buffer, int offset, int count) => Position < Length ? base.Read(buffer, offset, count) : throw new IOException("the disk went away");

        /// <summary>
        /// Both overloads throw, because a reader may fill an array or a span, and either path must
        /// meet the same failure.
        /// </summary>
        public override int Read(Span<byte> buffer) => Position < Length ? base.Read(buffer) : throw new IOException("the disk went away");
    }

    [Fact]
    public void PoolsHoldEveryUnownedManagerOnceAndNoOwnedOne()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var tables = w.T;
        var roster = tables.OtherManagerDataList.Values.ToList();
        // One manager goes into each kind of place that ownership can take here: a worker floor,
        // the elevator, the hired customer managers and the hired workers.
        var owned = new RavoManagerDataModel(1);
        var worker = roster.First(m => m.MType == ManagerType.Worker);
        var elevator = roster.First(m => m.MType == ManagerType.Elevator);
        var checkout = roster.Last(m => m.MType == ManagerType.Customer);
        // Skipping three workers makes this one differ from the first worker taken above, so four
        // separate ids are owned.
        var bench = roster.Where(m => m.MType == ManagerType.Worker).Skip(3).First();
        // The owned records are copies, so InitManagerData has to recognise them by id; comparing
        // references would leave all four in the pools.
        owned.AssignWorkerManagerDataList[4] = new RavoManagerData(worker);
        owned.AssignElevatorManagerData = new RavoManagerData(elevator);
        owned.HiredCustomerManagerData.Add(new RavoManagerData(checkout));
        owned.HiredWorkerManagerData.Add(new RavoManagerData(bench));

        tables.InitManagerData(owned);

        var pools = new[]
        {
            tables.WorkerManManagerList, tables.WorkerWomanManagerList, tables.ElevatorManManagerList,
            tables.ElevatorWomanManagerList, tables.CustomerManManagerList, tables.CustomerWomanManagerList,
        };
        var pooled = pools.SelectMany(p => p).Select(m => m.Id).ToList();
        // No repeated id, a total of the roster less four, and the four owned ids absent: together
        // these show that each unowned manager is pooled exactly once.
        Assert.Equal(pooled.Distinct().Count(), pooled.Count);
        Assert.Equal(roster.Count - 4, pooled.Count);
        Assert.DoesNotContain(worker.Id, pooled);
        Assert.DoesNotContain(elevator.Id, pooled);
        Assert.DoesNotContain(checkout.Id, pooled);
        Assert.DoesNotContain(bench.Id, pooled);
        Assert.All(tables.WorkerWomanManagerList, m => Assert.True(m.MType == ManagerType.Worker && m.Gender == ManagerGender.Woman));
        Assert.All(tables.CustomerManManagerList, m => Assert.True(m.MType == ManagerType.Customer && m.Gender == ManagerGender.Man));
    }

    [Fact]
    public void RosterRowsAreCopiesThatStartReadyAndReInitCopiesAfresh()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var tables = w.T;
        // Null means that nobody is owned yet, so no manager is held back from the pools.
        tables.InitManagerData(null);
        var live = tables.WorkerManManagerList[0];
        // Changes made to a pooled manager during play must not survive ReInit, so two of its
        // values are altered first.
        live.SkillEffectTime = 25;
        live.isSkillOn = true;

        tables.ReInit();

        // ReInit renews the roster but leaves the pools empty; InitManagerData has to run again
        // before anyone can be hired from them.
        Assert.Empty(tables.WorkerManManagerList);
        var fresh = tables.OtherManagerDataList[live.Id];
        Assert.NotSame(live, fresh);
        Assert.Equal(0, fresh.SkillEffectTime);
        Assert.False(fresh.isSkillOn);
        // The config row itself must not be handed out, or changes made during play would be
        // written into the source of later copies.
        Assert.NotSame(RavoSODataHelper.GetManagerDataConfig()[live.Id], fresh);
    }

    [Fact]
    public void RosterHasAManagerForEveryHireTheCostTableAllows()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var hires = w.T.ManagerCostDataList.Count;
        foreach (var type in Enum.GetValues<ManagerType>())
        {
            foreach (var gender in Enum.GetValues<ManagerGender>())
            {
                var orders = w.T.OtherManagerDataList.Values.Where(m => m.MType == type && m.Gender == gender).Select(m => m.order).OrderBy(o => o);
                // Sorted orders must equal 1 to the number of cost rows for each pairing of type
                // and gender. With three rows, orders 1, 2, 2 would fail just as 1, 2 would.
                Assert.Equal(Enumerable.Range(1, hires), orders);
            }
        }

        var effects = new Dictionary<ManagerType, IReadOnlyList<int>>
        {
            [ManagerType.Worker] = RavoManagerEffectIds.WorkerManagerEffectIds,
            [ManagerType.Elevator] = RavoManagerEffectIds.ElevatorManagerEffectIds,
            [ManagerType.Customer] = RavoManagerEffectIds.CustomManagerEffectIds,
        };
        // Each manager's skill effect has to come from the list of its own type; an elevator
        // effect on a worker fails here.
        Assert.All(w.T.OtherManagerDataList.Values, m => Assert.Contains(m.SkillEffectId, effects[m.MType]));
    }

    [Fact]
    public void EconomyOpensTheFirstFloorWithTheStartingCashAndGrowsFromThere()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var floors = w.T.WorkerDataList;
        // A floor's first row carries the price of opening it, so the starting cash has to cover
        // floor 0 or a new player could not begin.
        Assert.True(floors[0][0].UpgradeCost <= RavoUserCommonDataModel.StartingAreaCash);
        var unlocks = floors.Values.Select(f => f[0].UpgradeCost).ToList();
        // Zipping the prices with themselves shifted by one pairs each floor with the next, and
        // equal prices fail too. This relies on the floors being stored in ascending order.
        Assert.All(unlocks.Zip(unlocks.Skip(1)), p => Assert.True(p.Second > p.First));
        Assert.All(floors.Values, f => Assert.Contains(f, r => r.BoostCash));
        // Past the first twenty rows, a row's factor must beat what GetFactorData answers for the
        // same market, so prestige raises income.
        Assert.All(w.T.FactorDataList.Skip(20), r => Assert.True(r.Factor > w.Data.GetFactorData(r.Index)));
    }

    [Fact]
    public void SkillNodeLookupAnswersNullForAnUnknownId()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var first = w.T.SkillNodeDataList[0];
        // The lookup returns the table's own row and not a copy, so a change to the result changes
        // the table.
        Assert.Same(first, w.T.GetSkillNodeData(first.SkillId));
        Assert.Null(w.T.GetSkillNodeData(-12345));
    }
}
