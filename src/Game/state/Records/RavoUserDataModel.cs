namespace RavoModel;

/// <summary>The current market's seven records; a new object after every market change, so nobody keeps it across one.</summary>
public sealed class RavoUserDataModel
{
    /// <summary>Idle income.</summary>
    public RavoCashDataModel CashData = new();

    /// <summary>Checkout.</summary>
    public RavoCustomerDataModel CustomerDataModel = new();

    /// <summary>Elevator.</summary>
    public RavoElevatorDataModel ElevatorDataModel = new();

    /// <summary>Floors.</summary>
    public RavoWorkerDataModel WorkerDataModle = new();

    /// <summary>Managers.</summary>
    public RavoManagerDataModel ManagerDataModel = new();

    /// <summary>Tutorial states.</summary>
    public RavoGuideDataModel GuideDataModel = new();

    /// <summary>Reward-task chain.</summary>
    public RavoRewardTaskDataModel RewardTaskDataModel = new();

    /// <summary>The seven records in the order a full save writes them.</summary>
    public IEnumerable<RavoMainData> InSaveOrder()
    {
        yield return CashData;
        yield return ManagerDataModel;
        yield return CustomerDataModel;
        yield return ElevatorDataModel;
        yield return WorkerDataModle;
        yield return GuideDataModel;
        yield return RewardTaskDataModel;
    }

    /// <summary>The seven records in the order a prestige resets them.</summary>
    public IEnumerable<RavoMainData> InPrestigeOrder()
    {
        yield return CashData;
        yield return CustomerDataModel;
        yield return ElevatorDataModel;
        yield return WorkerDataModle;
        yield return ManagerDataModel;
        yield return GuideDataModel;
        yield return RewardTaskDataModel;
    }
}
