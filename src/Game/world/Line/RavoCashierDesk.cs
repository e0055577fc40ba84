using NuboClient;

namespace RavoView;

/// <summary>Turns the goods a customer carries into cash with every income factor, and counts checkouts towards the VIP-customer offer.</summary>
public sealed class RavoCashierDesk : Behaviour
{
    /// <summary>Paid checkouts of regular customers since the last VIP offer was raised.</summary>
    public int mCheckOutTimes;

    private static RavoUserDataController C => RavoUserDataController.Instance;

    // The configuration in force always holds this place with its requirement: the cache takes no configuration without them.
    private static NuboAdDisplayPlaceConfig Vip => NuboConfigCache.Instance.RemoteConfig.ads_display_config!.vip_customer!;

    /// <summary>Credits one sale (goods value × every income factor) to the current area and returns the amount credited.</summary>
    public double GetCash(double cash, bool isDestroyCustomer)
    {
        var buff = RavoBuffDataController.Instance;
        var market = C.GetUserCommonData().CurrentIndex;
        double tools = buff.GetToolsFactor();
        double ad = buff.GetADFactor();
        double store = buff.GetIapCashFactor();
        double skill = buff.GetSkillIncomeFactor(market);
        double subscription = buff.GetSubscribeIncomeFactor();
        var credited = tools * cash * ad * store * skill * subscription;
        C.ChangeCash(true, credited, -1);
        if (!(credited > 0) || isDestroyCustomer) return credited;
        if (C.GetWorkerLayerCount(1) < Vip.effect_requirement!.level) return credited;
        mCheckOutTimes++;
        // Asked first: the VIP test restarts the checkout count when it passes.
        if (C.HasRewardTipListener && CanShowVipCustomer())
        {
            C.HasVipAds = true;
            C.ShowRewardAds(RewardAdsType.VIP);
        }
        return credited;
    }

    /// <summary>The VIP-offer test; when it passes the checkout count restarts.</summary>
    public bool CanShowVipCustomer()
    {
        var vip = Vip;
        var num = C.GetUserData().CustomerDataModel.CustomerData?.CustomersNum ?? 0;
        if (mCheckOutTimes < num * vip.customer_count) return false;
        var ads = C.GetUserCommonData().AdsShowDataModel;
        // Kept as the offer has always worked: at most `times` offers shown still lets one more through.
        if (vip.times != -1 && ads.VipAdsShowTimes > vip.times) return false;
        var now = TimeUtils.GetCurrentUTSeconds();
        if (ads.VipAdsShowLastTime != 0 && now - ads.VipAdsShowLastTime <= vip.cooldown) return false;
        if (C.HasVipAds) return false;
        if (ads.VipAdsShowLastTime == 0) ads.VipAdsShowLastTime = now;
        mCheckOutTimes = 0;
        return true;
    }
}
