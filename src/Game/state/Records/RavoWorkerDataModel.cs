namespace RavoModel;

/// <summary>The market's floors (index 0 lowest, at most 30), their piles, the barrier counters and the merge boards.</summary>
public sealed class RavoWorkerDataModel : RavoMainData
{
    /// <summary>Most floors a market can have.</summary>
    public const int MaxFloors = 30;

    /// <summary>One level row per unlocked floor; the rows are the table's own.</summary>
    public List<RavoWorkerData> WorkerDataList = new();

    /// <summary>Per floor, the cash value of the goods on its pile.</summary>
    public List<double> WorkerStoreCashList = new();

    /// <summary>Kept in the file; nothing reads it.</summary>
    public List<int> WorkerNumList = new();

    /// <summary>Seconds left of the running barrier unlock; negative when none has started.</summary>
    public int UnlockWaitTime = -2;

    /// <summary>Five-floor blocks opened so far.</summary>
    public int UnlockBarrierCount = 1;

    /// <summary>Videos watched to shorten the running barrier unlock.</summary>
    public int UnlockWatchedADNum;

    /// <summary>Per floor, the goods layer its warehouse shows.</summary>
    public List<int> WarehouseLayerList = new();

    /// <summary>Per floor, the item levels on its merge board.</summary>
    public List<int[]> MergeLevelList = new();

    /// <summary>Per floor, the active merge row, or none.</summary>
    public List<RavoMergeData?> MergeDataList = new();

    /// <summary>Per floor, merge items bought by level.</summary>
    public List<Dictionary<int, int>> MergeBuyDataList = new();

    /// <summary>Per floor, merge prices by level; kept in memory only, never saved.</summary>
    public List<Dictionary<int, double>> MergeBuyPriceList = new();

    /// <summary>Loads nothing; the game always names the market.</summary>
    public RavoWorkerDataModel()
    {
    }

    /// <summary>The record of a market, loaded.</summary>
    public RavoWorkerDataModel(int index) : base(index)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        WorkerDataList = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA), () => new List<RavoWorkerData>());
        WorkerStoreCashList = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERSTORECASH), () => new List<double>());
        WorkerNumList = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERSTORINGNUM), () => new List<int>());
        UnlockWaitTime = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKWAITTIME), -2);
        UnlockBarrierCount = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKBARRIERCOUNT), 1);
        UnlockWatchedADNum = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKWATCHEDADCOUNT), 0);
        WarehouseLayerList = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WAREHOUSELAYER), () => new List<int>());
        MergeLevelList = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_MERGELEVEL), () => new List<int[]>());
        MergeDataList = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_MERGEDATA), () => new List<RavoMergeData?>());
        MergeBuyDataList = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_MERGEBUYDATA), () => new List<Dictionary<int, int>>());

        if (WorkerDataList.Count > 0) WorkerDataList = RefreshFloorRows(WorkerDataList);
        while (WarehouseLayerList.Count < WorkerDataList.Count) WarehouseLayerList.Add(0);
    }

    /// <summary>Only the saved level of each floor counts: each row is replaced by the table's row of that level.</summary>
    private List<RavoWorkerData> RefreshFloorRows(List<RavoWorkerData> stored)
    {
        var floors = RavoGameDataController.CurrentTables.WorkerDataList;
        var rows = new List<RavoWorkerData>(stored.Count);
        var clamped = false;
        for (var i = 0; i < stored.Count; i++)
        {
            // A damaged or hand-edited file may hold more floors than a market has, or levels the table does not reach.
            if (i >= MaxFloors || !floors.TryGetValue(i, out var levels) || levels.Count == 0)
            {
                clamped = true;
                break;
            }

            var level = stored[i].WorkerLevel;
            var at = Math.Clamp(level - 1, 0, levels.Count - 1);
            if (at != level - 1) clamped = true;
            rows.Add(levels[at]);
        }

        if (clamped)
            Log.Once(LogLevel.Warning, "floor-clamp:" + mDataIndex,
                "market " + mDataIndex + ": saved floors beyond the tables were clamped to " + rows.Count + " floors within the table's levels");
        return rows;
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA), WorkerDataList);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERSTORECASH), WorkerStoreCashList);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERSTORINGNUM), WorkerNumList);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKWAITTIME), UnlockWaitTime);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKBARRIERCOUNT), UnlockBarrierCount);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKWATCHEDADCOUNT), UnlockWatchedADNum);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WAREHOUSELAYER), WarehouseLayerList);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_MERGELEVEL), MergeLevelList);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_MERGEDATA), MergeDataList);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_MERGEBUYDATA), MergeBuyDataList);
    }

    /// <summary>Shortens the running barrier unlock by some seconds, not below 0.</summary>
    public void ChangeUnlockTime(int time) => UnlockWaitTime = Math.Max(0, UnlockWaitTime - time);

    /// <inheritdoc />
    public override void Prestige()
    {
        DeleteKeys(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERSTORECASH,
            RavoUserDataKey.RAVO_USERDATA_KEY_WORKERSTORINGNUM, RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKWAITTIME,
            RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKBARRIERCOUNT, RavoUserDataKey.RAVO_USERDATA_KEY_UNLOCKWATCHEDADCOUNT,
            RavoUserDataKey.RAVO_USERDATA_KEY_WAREHOUSELAYER, RavoUserDataKey.RAVO_USERDATA_KEY_MERGELEVEL,
            RavoUserDataKey.RAVO_USERDATA_KEY_MERGEDATA, RavoUserDataKey.RAVO_USERDATA_KEY_MERGEBUYDATA);
        Load();
    }
}
