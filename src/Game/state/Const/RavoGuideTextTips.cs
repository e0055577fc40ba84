namespace RavoGameData;

/// <summary>Localisation keys of the tutorial's tip texts, one list per tutorial step, shown in list order.</summary>
public static class RavoGuideTextTips
{
    /// <summary>Tips of the step FirstUnlockWorker.</summary>
    public static readonly IReadOnlyList<string> FirstUnlockWorkerTipList = new[] { "Guide_Tips_1", "Guide_Tips_2", "Guide_Tips_3" };

    /// <summary>Tips of the step FirstClickWorker.</summary>
    public static readonly IReadOnlyList<string> FirstClickWorkerTipList = new[] { "Guide_Tips_4", "Guide_Tips_5" };

    /// <summary>Tips of the step FirstClickElevator.</summary>
    public static readonly IReadOnlyList<string> FirstClickElevatorTipList = new[] { "Guide_Tips_6", "Guide_Tips_7" };

    /// <summary>Tips of the step FirstClickCustomer.</summary>
    public static readonly IReadOnlyList<string> FirstClickCustomerTipList = new[] { "Guide_Tips_8", "Guide_Tips_9" };

    /// <summary>Tips of the step FirstClickCustomerCheckout.</summary>
    public static readonly IReadOnlyList<string> FirstClickCustomerCheckoutTipList = new[] { "Guide_Tips_10" };

    /// <summary>Tips of the step FirstReward.</summary>
    public static readonly IReadOnlyList<string> FirstRewardTipList = new[] { "Guide_Tips_11" };

    /// <summary>Tips of the step First100Cash.</summary>
    public static readonly IReadOnlyList<string> First100CashTipList = new[] { "Guide_Tips_12" };

    /// <summary>Tips of the step Second100Cash.</summary>
    public static readonly IReadOnlyList<string> Second100CashTipList = new[] { "Guide_Tips_13" };

    /// <summary>Tips of the step Third100Cash.</summary>
    public static readonly IReadOnlyList<string> Third100CashTipList = new[] { "Guide_Tips_14", "Guide_Tips_15" };

    /// <summary>Tips of the step Fourth100Cash.</summary>
    public static readonly IReadOnlyList<string> Fourth100CashTipList = new[] { "Guide_Tips_16", "Guide_Tips_17" };

    /// <summary>Tips of the step First1000Cash.</summary>
    public static readonly IReadOnlyList<string> First1000CashTipList = new[] { "Guide_Tips_18", "Guide_Tips_19" };

    /// <summary>Tips of the step SecondLayerUnlock.</summary>
    public static readonly IReadOnlyList<string> SecondLayerUnlockTipList = new[] { "Guide_Tips_20" };

    /// <summary>Tips of the step ThirdLayerUnlock.</summary>
    public static readonly IReadOnlyList<string> ThirdLayerUnlockTipList = new[] { "Guide_Tips_21" };

    /// <summary>Tips of the step FourthLayerUnlock.</summary>
    public static readonly IReadOnlyList<string> FourthLayerUnlockTipList = new[] { "Guide_Tips_22", "Guide_Tips_23", "Guide_Tips_24" };

    /// <summary>Tips of the step TooManyGoods.</summary>
    public static readonly IReadOnlyList<string> TooManyGoodsTipList = new[] { "Guide_Tips_25" };

    /// <summary>Tips of the step TooManyShelf.</summary>
    public static readonly IReadOnlyList<string> TooManyShelfTipList = new[] { "Guide_Tips_26" };

    /// <summary>Tips of the step UnlockNewMarket.</summary>
    public static readonly IReadOnlyList<string> UnlockNewMarketTipList = new[] { "Guide_Tips_27", "Guide_Tips_28" };

    /// <summary>Tips of the step SixthLayerUnlock.</summary>
    public static readonly IReadOnlyList<string> SixthLayerUnlockTipList = new[] { "Guide_Tips_29", "Guide_Tips_30" };

    /// <summary>Tips of the step FirstUnlockMarket.</summary>
    public static readonly IReadOnlyList<string> FirstUnlockMarketTipList = new[] { "Guide_Tips_31", "Guide_Tips_32" };

    /// <summary>Tips of the step FirstOpenMergeView.</summary>
    public static readonly IReadOnlyList<string> FirstOpenMergeViewTipList = new[] { "Guide_Tips_33", "Guide_Tips_34", "Guide_Tips_35" };
}
