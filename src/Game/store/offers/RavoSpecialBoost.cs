namespace RavoView;

/// <summary>
/// The special boost's per-kind face and switch, and its one end step. The end step is the only way an offer or a
/// running boost finishes, so the cooldown always starts when the offer is gone and no running flag outlives it.
/// </summary>
public static class RavoSpecialBoost
{
    /// <summary>The ad place the offer's video is shown for.</summary>
    public const string AdPlace = "vip_customer";

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>True for the three special boost kinds.</summary>
    public static bool IsSpecialBoost(RewardAdsType kind) =>
        kind is RewardAdsType.FAST_CUSTOMER or RewardAdsType.FAST_ELEVATOR or RewardAdsType.FAST_WORKER;

    /// <summary>The popup's picture of a kind.</summary>
    public static string PopupIcon(RewardAdsType kind) => kind switch
    {
        RewardAdsType.FAST_CUSTOMER => "rv_rewardads_boost_customer",
        RewardAdsType.FAST_WORKER => "rv_rewardads_boost_worker",
        _ => "rv_rewardads_boost_elevator",
    };

    /// <summary>The popup's description: the kind's text and the video duration (the worker text has its blank before it).</summary>
    public static string Description(RewardAdsType kind, Func<string, string> text)
    {
        var seconds = RavoUserDataController.BoostEffectDuration.ToString(CultureInfo.InvariantCulture) + "s.";
        return kind switch
        {
            RewardAdsType.FAST_CUSTOMER => text("Reward_Ads_Tip_1") + seconds,
            RewardAdsType.FAST_WORKER => text("Reward_Ads_Tip_3") + " " + seconds,
            _ => text("Reward_Ads_Tip_2") + seconds,
        };
    }

    /// <summary>The behaviour events' word for a kind.</summary>
    public static string TypeWord(RewardAdsType kind) => kind switch
    {
        RewardAdsType.FAST_CUSTOMER => "sale",
        RewardAdsType.FAST_WORKER => "produce",
        _ => "elevator",
    };

    /// <summary>Switches the production line's flag of a kind.</summary>
    public static void SetRunning(RewardAdsType kind, bool on)
    {
        var c = Users;
        switch (kind)
        {
            case RewardAdsType.FAST_CUSTOMER: c.IsBoostCustomerOn = on; break;
            case RewardAdsType.FAST_ELEVATOR: c.IsBoostElevatorOn = on; break;
            case RewardAdsType.FAST_WORKER: c.IsBoostWorkerOn = on; break;
        }
    }

    /// <summary>The offer is gone (closed, expired or its boost ended): the cooldown starts now and a new offer may come.</summary>
    public static void EndOffer()
    {
        var c = Users;
        c.GetUserCommonData().AdsShowDataModel.BoostAdsShowLastTime = TimeUtils.GetCurrentUTSeconds();
        c.HasBoostAds = false;
    }
}
