using GameUtil;
using NuboClient;
using RavoGameData;

namespace RavoController;

// The reward-ad tips and the free-levels offer, each behind its gates.
public sealed partial class RavoUserDataController
{
    private static NuboAdDisplayConfig? AdPlaces => NuboConfigCache.Instance.RemoteConfig.ads_display_config;

    private int FloorsUnlocked => GetUserData().WorkerDataModle.WorkerDataList.Count;

    private bool MoreThanOneMarket => GetUserCommonData().BaseDataList.Count > 1;

    private bool FloorsEnough(NuboAdDisplayPlaceConfig place) =>
        FloorsUnlocked >= (place.effect_requirement?.level ?? 0) || MoreThanOneMarket;

    private double CheckoutBuyPerCustomer() => GetUserData().CustomerDataModel.CustomerData?.GetBuyPerCustomer(null) ?? 0;

    /// <summary>Offers the bus when the elevator pile is large, within the daily cap and cooldown.</summary>
    public void ShowBusAds()
    {
        var a = GetUserCommonData();
        var m = GetUserData();
        var bus = AdPlaces?.bus;
        if (bus == null) return;
        var ads = a.AdsShowDataModel;
        if (ads.isBusAdsShown) return;
        var per = CheckoutBuyPerCustomer();
        if (!(per > 0) || !(m.ElevatorDataModel.ElevatorStoreCash / per >= bus.rate)) return;
        if (!FloorsEnough(bus)) return;
        if (TimeUtils.GetCurrentUTSeconds() - ads.BusAdsShowLastTime < bus.cooldown) return;
        if (ads.BusAdsShowTimes >= bus.times) return;
        ShowRewardAds(RewardAdsType.BUS);
        ads.isBusAdsShown = true;
        ads.BusAdsShowTimes += 1;
    }

    private double FloorPileSum() => GetUserData().WorkerDataModle.WorkerStoreCashList.Sum();

    private double ElevatorLoadMax() => GetUserData().ElevatorDataModel.ElevatorData?.LoadMax ?? 0;

    /// <summary>The floors hold the others back: the elevator could carry five times what waits on the floors.</summary>
    public bool CanShowBoostWorkerGoods() => ElevatorLoadMax() >= 5 * FloorPileSum();

    /// <summary>The elevator holds the others back: three loads wait on the floors.</summary>
    public bool CanShowBoostEvevatorLoadSpeed() => FloorPileSum() >= 3 * ElevatorLoadMax();

    /// <summary>The checkout holds the others back: the elevator pile exceeds the special-boost rate in customers.</summary>
    public bool CanShowBoostCustomerLoadSpeed()
    {
        var place = AdPlaces?.special_boost;
        var m = GetUserData();
        if (place == null) return false;
        return m.ElevatorDataModel.ElevatorStoreCash >= CheckoutBuyPerCustomer() * place.rate;
    }

    /// <summary>Offers the floors' special boost.</summary>
    public void ShowBoostWorkerAds() => ShowSpecialBoost(CanShowBoostWorkerGoods(), RewardAdsType.FAST_WORKER);

    /// <summary>Offers the elevator's special boost.</summary>
    public void ShowBoostEvevatorAds() => ShowSpecialBoost(CanShowBoostEvevatorLoadSpeed(), RewardAdsType.FAST_ELEVATOR);

    /// <summary>Offers the checkout's special boost.</summary>
    public void ShowBoostCustomerAds() => ShowSpecialBoost(CanShowBoostCustomerLoadSpeed(), RewardAdsType.FAST_CUSTOMER);

    private void ShowSpecialBoost(bool trigger, RewardAdsType type)
    {
        var a = GetUserCommonData();
        var place = AdPlaces?.special_boost;
        if (!trigger || place == null) return;
        if (HasBoostAds) return;
        var ads = a.AdsShowDataModel;
        if (TimeUtils.GetCurrentUTSeconds() - ads.BoostAdsShowLastTime < place.cooldown) return;
        // The tip counts itself when it shows, so the cap admits counter values 0 to times.
        if (ads.BoostAdsShowTimes > place.times) return;
        if (!FloorsEnough(place)) return;
        // Raised while no tip can show it (the line starts before the heads-up display), the offer could never end.
        if (!HasRewardTipListener) return;
        HasBoostAds = true;
        ShowRewardAds(type);
    }

    /// <summary>True while something shows the reward-ad tips.</summary>
    public bool HasRewardTipListener => OnRewardWidgetAdsShow != null;

    /// <summary>Shows a reward-ad tip.</summary>
    public void ShowRewardAds(RewardAdsType type) => OnRewardWidgetAdsShow?.Invoke(type);

    /// <summary>Raises the same event as <see cref="ShowRewardAds"/>; nothing calls it.</summary>
    public void CloseRewardAds(RewardAdsType type) => OnRewardWidgetAdsShow?.Invoke(type);

    /// <summary>A bus brings customers.</summary>
    public void AddBusCustomers(int num) => OnDoAddBusCustomers?.Invoke(num);

    /// <summary>A special boost starts for some seconds.</summary>
    public void StartAdsBoostEffect(RewardAdsType type, int time) => OnStartAdsBoostEffect?.Invoke(type, time);

    /// <summary>A special boost ended.</summary>
    public void FinishAdsBoostEffect(RewardAdsType type) => OnFinishAdsBoostEffect?.Invoke(type);

    /// <summary>The cash of one tap in the VIP tapping view.</summary>
    public double GetVipEachTapCount() => (GetUserData().CustomerDataModel.CustomerData?.BuyPerCustomer ?? 0) / 5;

    /// <summary>Counts checkout and elevator levels bought toward the upgrade offer.</summary>
    public void CountUpgradeLevels(int upgradeLevel)
    {
        var a = GetUserCommonData();
        a.AdsShowDataModel.UpgradeLevel += upgradeLevel;
    }

    private bool CustomerBelowTop()
    {
        var row = GetUserData().CustomerDataModel.CustomerData;
        var rows = RavoStateTables.Tables.CustomerDataList;
        return row != null && rows.Count > 0 && row.CustomerLevel < rows[^1].CustomerLevel;
    }

    private bool ElevatorBelowTop()
    {
        var row = GetUserData().ElevatorDataModel.ElevatorData;
        var rows = RavoStateTables.Tables.ElevatorDataList;
        return row != null && rows.Count > 0 && row.ElevatorLevel < rows[^1].ElevatorLevel;
    }

    /// <summary>Gate 1: no upgrade offer pending.</summary>
    public bool CanUpgradeAdsShow1()
    {
        var ads = GetUserCommonData().AdsShowDataModel;
        return !ads.isShown && !ads.isShownNoMoney;
    }

    /// <summary>Gate 2: records and tables loaded, and the checkout or the elevator below its top level.</summary>
    public bool CanUpgradeAdsShow2() => RavoStateTables.HasTables && (CustomerBelowTop() || ElevatorBelowTop());

    /// <summary>Gate 3: at least 20 levels bought since the last offer.</summary>
    public bool CanUpgradeAdsShow3() => GetUserCommonData().AdsShowDataModel.UpgradeLevel >= 20;

    /// <summary>Gate 4: enough floors, or more than one market.</summary>
    public bool CanUpgradeAdsShow4() => AdPlaces?.after_upgrade is { } p && FloorsEnough(p);

    /// <summary>Gate 5: the cooldown since the last offer has passed.</summary>
    public bool CanUpgradeAdsShow5() =>
        AdPlaces?.after_upgrade is { } p && GetUserCommonData() is { } a && TimeUtils.GetCurrentUTSeconds() - a.AdsShowDataModel.AdsShowLastTime >= p.cooldown;

    /// <summary>Gate 6: today's cap not reached.</summary>
    public bool CanUpgradeAdsShow6() =>
        AdPlaces?.after_upgrade is { } p && GetUserCommonData() is { } a && a.AdsShowDataModel.AdsShowTimes < p.times;

    /// <summary>The upgrade panels' close: offer free levels on the checkout or the elevator when all gates hold.</summary>
    public void ShowUpgradeAds()
    {
        if (!CanUpgradeAdsShow1() || !CanUpgradeAdsShow2() || !CanUpgradeAdsShow3() || !CanUpgradeAdsShow4() || !CanUpgradeAdsShow5() || !CanUpgradeAdsShow6()) return;
        var ads = GetUserCommonData().AdsShowDataModel;
        var m = GetUserData();
        ManagerType station;
        if (ads.AdsShowTimes > 0)
        {
            if (ads.AdsShowLastPlace == ManagerType.Customer && OnElevatorUpgradeAdsShow != null) station = ManagerType.Elevator;
            else if (ads.AdsShowLastPlace == ManagerType.Elevator && OnCustomerUpgradeAdsShow != null) station = ManagerType.Customer;
            else return;
        }
        else
        {
            var customer = m.CustomerDataModel.CustomerData?.CustomerLevel ?? 0;
            var elevator = m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 0;
            if (customer <= elevator && OnCustomerUpgradeAdsShow != null) station = ManagerType.Customer;
            else if (OnElevatorUpgradeAdsShow != null) station = ManagerType.Elevator;
            else return;
        }

        ShowRealUpgradeAds(station);
    }

    /// <summary>Shows the free-levels offer on a station (falling back to the other when it is at its top) and records it.</summary>
    public void ShowRealUpgradeAds(ManagerType type)
    {
        var ads = GetUserCommonData().AdsShowDataModel;
        ManagerType station;
        if (type == ManagerType.Customer && CustomerBelowTop()) station = ManagerType.Customer;
        else if (type == ManagerType.Elevator && ElevatorBelowTop()) station = ManagerType.Elevator;
        else if (CustomerBelowTop()) station = ManagerType.Customer;
        else if (ElevatorBelowTop()) station = ManagerType.Elevator;
        else return;
        var handler = station == ManagerType.Customer ? OnCustomerUpgradeAdsShow : OnElevatorUpgradeAdsShow;
        if (handler == null) return;
        handler();
        ads.AdsShowLastPlace = station;
        ads.isShown = true;
    }

    /// <summary>Offers free levels after the cash ran out in a panel, within its own cap and cooldown.</summary>
    public void ShowUpgradeAdsNoMoney(ManagerType type)
    {
        var ads = GetUserCommonData().AdsShowDataModel;
        var place = AdPlaces?.after_upgrade_nomoney;
        if (place == null) return;
        if (ads.isShown || ads.isShownNoMoney) return;
        if (!FloorsEnough(place)) return;
        if (TimeUtils.GetCurrentUTSeconds() - ads.NoMoneyAdsShowLastTime < place.cooldown) return;
        if (ads.NoMoneyAdsShowTimes >= place.times) return;
        var handler = type switch
        {
            ManagerType.Elevator => OnElevatorUpgradeAdsShow,
            ManagerType.Customer => OnCustomerUpgradeAdsShow,
            _ => null,
        };
        if (handler == null) return;
        handler();
        ads.isShownNoMoney = true;
        ads.NoMoneyAdsShowLastPlace = type;
    }
}
