namespace RavoModel;

/// <summary>How often each kind of reward ad was offered and watched, and which offer is pending.</summary>
public sealed class RavoAdsShowDataModel : RavoSaveableData
{
    /// <summary>Upgrade levels bought since the last upgrade-ad offer ended.</summary>
    public int UpgradeLevel;

    /// <summary>Upgrade ads watched today.</summary>
    public int AdsShowTimes;

    /// <summary>UTC seconds when the last upgrade-ad offer ended.</summary>
    public long AdsShowLastTime;

    /// <summary>Station the last upgrade ad was offered for.</summary>
    public ManagerType AdsShowLastPlace = ManagerType.Customer;

    /// <summary>Not-enough-cash ads watched today.</summary>
    public int NoMoneyAdsShowTimes;

    /// <summary>Station of the last not-enough-cash offer.</summary>
    public ManagerType NoMoneyAdsShowLastPlace = ManagerType.Customer;

    /// <summary>UTC seconds when the last not-enough-cash offer ended.</summary>
    public long NoMoneyAdsShowLastTime;

    /// <summary>An upgrade-ad offer is pending (memory only).</summary>
    public bool isShown;

    /// <summary>A not-enough-cash offer is pending (memory only).</summary>
    public bool isShownNoMoney;

    /// <summary>Bus-ad offers shown today.</summary>
    public int BusAdsShowTimes;

    /// <summary>UTC seconds of the last bus-ad offer.</summary>
    public long BusAdsShowLastTime;

    /// <summary>A bus offer is pending (memory only).</summary>
    public bool isBusAdsShown;

    /// <summary>VIP-customer ad offers shown.</summary>
    public int VipAdsShowTimes;

    /// <summary>UTC seconds of the last VIP-customer ad offer.</summary>
    public long VipAdsShowLastTime;

    /// <summary>Boost-ad offers shown today.</summary>
    public int BoostAdsShowTimes;

    /// <summary>UTC seconds of the last boost-ad offer.</summary>
    public long BoostAdsShowLastTime;

    /// <summary>The record, loaded; on a new day the daily counters start again.</summary>
    public RavoAdsShowDataModel(bool isNewDay)
    {
        Load();
        if (isNewDay) InitNewDay();
    }

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoAdsShowDataModel(Unloaded unloaded)
    {
    }

    /// <summary>Resets the daily counters and their times; the VIP counters and the last places stay.</summary>
    public void InitNewDay()
    {
        UpgradeLevel = 0;
        AdsShowTimes = 0;
        AdsShowLastTime = 0;
        NoMoneyAdsShowTimes = 0;
        NoMoneyAdsShowLastTime = 0;
        BusAdsShowTimes = 0;
        BusAdsShowLastTime = 0;
        BoostAdsShowTimes = 0;
        BoostAdsShowLastTime = 0;
    }

    /// <summary>True when an upgrade or not-enough-cash offer is pending for that station.</summary>
    public bool isAdsShow(ManagerType type) =>
        (isShown && type == AdsShowLastPlace) || (isShownNoMoney && type == NoMoneyAdsShowLastPlace);

    /// <summary>Ends the pending offer: counts a watched ad, resets the level count, stamps both last times and clears both flags.</summary>
    public void AdsShowOver(bool successd)
    {
        if (successd)
        {
            if (isShown) AdsShowTimes++;
            else if (isShownNoMoney) NoMoneyAdsShowTimes++;
        }

        UpgradeLevel = 0;
        var now = RavoStateClock.NowSeconds();
        AdsShowLastTime = now;
        NoMoneyAdsShowLastTime = now;
        isShown = false;
        isShownNoMoney = false;
    }

    /// <inheritdoc />
    public override void Load()
    {
        UpgradeLevel = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_UPGRADELEVELONCE, 0);
        AdsShowTimes = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOWTIMES, 0);
        AdsShowLastTime = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOW_LASTTIME, 0L);
        AdsShowLastPlace = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOW_LASTPLACE, ManagerType.Customer);
        NoMoneyAdsShowTimes = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES, 0);
        NoMoneyAdsShowLastPlace = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTPLACE, ManagerType.Customer);
        NoMoneyAdsShowLastTime = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME, 0L);
        BusAdsShowTimes = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_BUS, 0);
        BusAdsShowLastTime = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME_BUS, 0L);
        VipAdsShowTimes = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_VIP, 0);
        VipAdsShowLastTime = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME_VIp, 0L);
        BoostAdsShowTimes = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_BOOST, 0);
        BoostAdsShowLastTime = File.Load(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME_BOOST, 0L);
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_UPGRADELEVELONCE, UpgradeLevel);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOWTIMES, AdsShowTimes);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOW_LASTTIME, AdsShowLastTime);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOW_LASTPLACE, AdsShowLastPlace);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES, NoMoneyAdsShowTimes);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTPLACE, NoMoneyAdsShowLastPlace);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME, NoMoneyAdsShowLastTime);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_BUS, BusAdsShowTimes);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME_BUS, BusAdsShowLastTime);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_VIP, VipAdsShowTimes);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME_VIp, VipAdsShowLastTime);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_BOOST, BoostAdsShowTimes);
        File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME_BOOST, BoostAdsShowLastTime);
    }
}
