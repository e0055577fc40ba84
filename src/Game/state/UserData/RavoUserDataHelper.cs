using RavoConstKey;
using RavoController;
using RavoGameData;

namespace RavoModel;

/// <summary>Builds and holds the account record and the current market's records, and writes them all to storage.</summary>
public sealed class RavoUserDataHelper
{
    /// <summary>The account record.</summary>
    public RavoUserCommonDataModel UserCommonDataModel = null!;

    /// <summary>The current market's records; a new object after every market change.</summary>
    public RavoUserDataModel UserDataModel = null!;

    private static readonly string[] OldGuideKeys =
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

    /// <summary>Cold start: account, current market, tutorial migration, income.</summary>
    public void Init()
    {
        InitUserCommanData();
        InitUserData(UserCommonDataModel.CurrentIndex, false);
        InitOldGuideData();
        RavoGameDataCalculater.CalculateIdleCash();
    }

    /// <summary>Builds the account record and starts the buff record and the reward-task counter.</summary>
    public void InitUserCommanData()
    {
        UserCommonDataModel = new RavoUserCommonDataModel();
        RavoBuffDataController.Instance.Init();
        RavoRewardTaskController.Instance.Init();
    }

    /// <summary>Builds the market records of <paramref name="index"/> (owning it on first entry) and credits offline time.</summary>
    public void InitUserData(int index, bool isChangeMarket)
    {
        var a = UserCommonDataModel;
        if (!a.BaseDataList.ContainsKey(index))
        {
            var row = RavoStateTables.GetRavoIdentifierData(index);
            var b = row != null
                ? new RavoBaseData(row, RavoStateTables.GetFactorData(index))
                : new RavoBaseData { Index = index, AreaIndex = (index - 1) / 5, Factor = RavoStateTables.GetFactorData(index) };
            a.BaseDataList[index] = b;
        }

        InitAreaAndCash(index);
        var market = a.CurrentIndex;
        UserDataModel = new RavoUserDataModel
        {
            CashData = new RavoCashDataModel(market),
            CustomerDataModel = new RavoCustomerDataModel(market),
            ElevatorDataModel = new RavoElevatorDataModel(market),
            WorkerDataModle = new RavoWorkerDataModel(market),
            ManagerDataModel = new RavoManagerDataModel(market),
            GuideDataModel = new RavoGuideDataModel(market),
            RewardTaskDataModel = new RavoRewardTaskDataModel(market),
        };
        RavoOfflineTimeController.Instance.InitCurrentIndexOfflineTime(isChangeMarket);
        if (!isChangeMarket) RavoOfflineTimeController.Instance.InitOtherOfflineTime();
    }

    /// <summary>Sets the current area from the market; an area entered for the first time starts with 10 cash.</summary>
    public void InitAreaAndCash(int index)
    {
        var a = UserCommonDataModel;
        if (!a.BaseDataList.TryGetValue(index, out var b)) return;
        a.AreaIndex = b.AreaIndex;
        if (!a.CashList.ContainsKey(b.AreaIndex)) a.CashList[b.AreaIndex] = 10;
    }

    /// <summary>Moves older per-market tutorial progress into the account-wide store, once.</summary>
    public void InitOldGuideData()
    {
        var a = UserDataModel.GuideDataModel.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER);
        var once = UserCommonDataModel.GuideOnceDataModel;
        var b = once.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP);
        if (a == GuideState.NotStart || b == GuideState.Complete) return;
        foreach (var key in OldGuideKeys) once.SetGuidState(key, GuideState.Complete);
    }

    /// <summary>Loads the records of the market that just became current, then its income.</summary>
    public void ReinitUserData()
    {
        InitUserData(UserCommonDataModel.CurrentIndex, true);
        RavoGameDataCalculater.CalculateIdleCash();
    }

    /// <summary>Writes the account record, the market records, then the file.</summary>
    public void Save()
    {
        UserCommonDataModel.Save();
        SaveUserData(UserCommonDataModel.CurrentIndex);
        EasyDataHelper.Instance.SaveAllToFile();
    }

    /// <summary>Writes the seven market records (each knows its market).</summary>
    public void SaveUserData(int index)
    {
        var m = UserDataModel;
        m.CashData.Save();
        m.ManagerDataModel.Save();
        m.CustomerDataModel.Save();
        m.ElevatorDataModel.Save();
        m.WorkerDataModle.Save();
        m.GuideDataModel.Save();
        m.RewardTaskDataModel.Save();
    }

    /// <summary>Writes the account record only.</summary>
    public void SaveUserCommanData() => UserCommonDataModel.Save();

    /// <summary>Recomputes the current market's income.</summary>
    public void CalculateIdleCash() => RavoGameDataCalculater.CalculateIdleCash();

    /// <summary>Resets the seven market records for a prestige.</summary>
    public void DoPrestige()
    {
        var m = UserDataModel;
        m.CashData.Prestige();
        m.CustomerDataModel.Prestige();
        m.ElevatorDataModel.Prestige();
        m.WorkerDataModle.Prestige();
        m.ManagerDataModel.Prestige();
        m.GuideDataModel.Prestige();
        m.RewardTaskDataModel.Prestige();
    }
}
