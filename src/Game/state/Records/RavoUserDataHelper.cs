namespace RavoModel;

/// <summary>Holds and builds the account record and the current market's records, and writes all user data.</summary>
public sealed class RavoUserDataHelper
{
    /// <summary>The account record; until <see cref="Init"/> loads it, one with the defaults that nothing saves.</summary>
    public RavoUserCommonDataModel UserCommonDataModel = new(default(RavoSaveableData.Unloaded));

    /// <summary>The current market's records; until <see cref="Init"/> loads them, records with the defaults that nothing saves.</summary>
    public RavoUserDataModel UserDataModel = new();

    /// <summary>True once the account record was loaded from the save file.</summary>
    public bool IsAccountLoaded { get; private set; }

    /// <summary>True once the current market's records were loaded from the save file.</summary>
    public bool IsMarketLoaded { get; private set; }

    private static readonly string[] MigratedGuideKeys =
    {
        RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER,
        RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER,
        RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT,
        RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_100_Cash, RavoGuideItemKey.RAVO_GUIDE_KEY_SECOND_100_Cash,
        RavoGuideItemKey.RAVO_GUIDE_KEY_THIRD_100_Cash, RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash,
        RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_1000_Cash, RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO,
        RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE,
        RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS,
        RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF,
    };

    /// <summary>Cold start: the account record, the current market's records and the one-time tutorial migration.</summary>
    public void Init()
    {
        InitUserCommanData();
        InitUserData(UserCommonDataModel.CurrentIndex, false);
        InitOldGuideData();
        CalculateIdleCash();
    }

    /// <summary>Builds the account record.</summary>
    public void InitUserCommanData()
    {
        UserCommonDataModel = new RavoUserCommonDataModel();
        IsAccountLoaded = true;
        RavoBuffDataController.Instance.Init();
        RavoRewardTaskController.Instance.Init();
    }

    /// <summary>Builds the records of market <paramref name="index"/>, owning it and funding its area first when needed.</summary>
    public void InitUserData(int index, bool isChangeMarket)
    {
        if (!IsAccountLoaded) throw new InvalidOperationException("account record not built");
        var account = UserCommonDataModel;
        if (!account.BaseDataList.ContainsKey(index))
        {
            var row = RavoGameDataController.Instance.GetRavoIdentifierData(index)
                      ?? new RavoIdentifierData { Index = index, AreaIndex = (index - 1) / 5 };
            account.BaseDataList[index] = new RavoBaseData(row, RavoGameDataController.Instance.GetFactorData(index));
        }

        InitAreaAndCash(index);
        var n = account.CurrentIndex;
        UserDataModel = new RavoUserDataModel
        {
            CashData = new RavoCashDataModel(n),
            CustomerDataModel = new RavoCustomerDataModel(n),
            ElevatorDataModel = new RavoElevatorDataModel(n),
            WorkerDataModle = new RavoWorkerDataModel(n),
            ManagerDataModel = new RavoManagerDataModel(n),
            GuideDataModel = new RavoGuideDataModel(n),
            RewardTaskDataModel = new RavoRewardTaskDataModel(n),
        };
        IsMarketLoaded = true;
        RavoOfflineTimeController.Instance.InitCurrentIndexOfflineTime(isChangeMarket);
        if (!isChangeMarket) RavoOfflineTimeController.Instance.InitOtherOfflineTime();
    }

    /// <summary>Sets the current area from market <paramref name="index"/> and gives a newly entered area its starting cash.</summary>
    public void InitAreaAndCash(int index)
    {
        var account = UserCommonDataModel;
        account.AreaIndex = account.BaseDataList[index].AreaIndex;
        if (!account.CashList.ContainsKey(account.AreaIndex)) account.CashList[account.AreaIndex] = RavoUserCommonDataModel.StartingAreaCash;
    }

    /// <summary>Moves tutorial progress older versions kept per market into the account-wide store, once.</summary>
    public void InitOldGuideData()
    {
        var once = UserCommonDataModel.GuideOnceDataModel;
        var a = UserDataModel.GuideDataModel.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER);
        var b = once.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP);
        if (a == GuideState.NotStart || b == GuideState.Complete) return;
        foreach (var key in MigratedGuideKeys) once.SetGuidState(key, GuideState.Complete);
    }

    /// <summary>The records of the new current market, then its idle income.</summary>
    public void ReinitUserData()
    {
        if (!IsAccountLoaded) return;
        InitUserData(UserCommonDataModel.CurrentIndex, true);
        CalculateIdleCash();
    }

    /// <summary>Writes all user data: the account record, the market's records, then the file to storage.</summary>
    public bool Save()
    {
        // Before the player is loaded there is nothing of theirs to write, and writing the defaults would overwrite the file.
        if (!IsAccountLoaded) return false;
        SaveRecords();
        return EasyDataHelper.Instance.SaveAllToFile();
    }

    /// <summary>Puts the account record and the market's records into the in-memory file without writing storage; nothing before the player is loaded.</summary>
    public void SaveRecords()
    {
        if (!IsAccountLoaded) return;
        UserCommonDataModel.Save();
        SaveUserData(UserCommonDataModel.CurrentIndex);
    }

    /// <summary>Saves the seven market records (each knows its market).</summary>
    public void SaveUserData(int index)
    {
        if (!IsMarketLoaded) return;
        foreach (var record in UserDataModel.InSaveOrder()) record.Save();
    }

    /// <summary>Saves the account record only.</summary>
    public void SaveUserCommanData()
    {
        if (IsAccountLoaded) UserCommonDataModel.Save();
    }

    /// <summary>Recomputes the current market's idle income.</summary>
    public void CalculateIdleCash() => RavoGameDataCalculater.CalculateIdleCash();

    /// <summary>Resets the seven market records for a prestige.</summary>
    public void DoPrestige()
    {
        if (!IsMarketLoaded) return;
        foreach (var record in UserDataModel.InPrestigeOrder()) record.Prestige();
    }
}
