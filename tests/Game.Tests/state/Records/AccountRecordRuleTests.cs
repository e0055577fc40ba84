/*
 * Checks the rules of the account-wide records: when a new day starts, which ad counters it
 * clears, how a pending ad offer ends, how cash moves per area, and what subscription and guide
 * changes do. Each test builds a GameWorld first, because the models are constructed without a
 * reference to it yet read the values saved in its file. Whatever is saved through w.File before a
 * model is constructed therefore acts as that model's stored state.
 */
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;

namespace Game.Tests.State.Records;

public sealed class AccountRecordRuleTests
{
    /// <summary>
    /// Whole seconds since 1 January 1970 UTC, the unit the save uses for times: Utc(2026, 3, 5, 0)
    /// gives 1772668800.
    /// </summary>
    private static long Utc(int y, int mo, int d, int h) => (long)(new DateTime(y, mo, d, h, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// A stored 0, which is also what a fresh account holds, counts as a new day, and long.MaxValue
    /// has to be taken as a later date without overflowing on conversion.
    /// </summary>
    [Theory]
    [InlineData(0L, 2026, 3, 5, 0, true)]
    [InlineData(0L, 2026, 1, 1, 0, true)]
    [InlineData(1767139200L, 2026, 1, 1, 0, true)] // 31 Dec 2025 00:00 UTC, now 1 Jan: a new year is a new day
    [InlineData(1772668800L, 2026, 3, 5, 0, false)] // stored 5 Mar 2026, now later the same day
    [InlineData(1772755200L, 2026, 3, 5, 0, false)] // stored on a later date (clock set back): not a new day
    [InlineData(-5L, 2026, 3, 5, 0, true)] // damaged values never crash the start-up
    [InlineData(long.MaxValue, 2026, 3, 5, 0, false)]
    [InlineData(1772668800L, 2026, 3, 5, 3, true)] // same UTC date, but at 3 h ahead of UTC it is already 6 Mar locally
    public void NewDayComparesLocalCalendarDates(long stored, int y, int mo, int d, int offsetHours, bool expected)
    {
        // The clock stands at 22:00 UTC, so an offset of 3 h puts local time at 01:00 on 6 March
        // while the stored midnight becomes 03:00 on 5 March. The local dates differ although the
        // UTC dates match.
        using var w = new GameWorld(new DateTime(y, mo, d, 22, 0, 0, DateTimeKind.Utc));
        w.Host.WallClock.LocalOffset = TimeSpan.FromHours(offsetHours);
        w.File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_OFFLINE_STARTTIME, stored);
        Assert.Equal(expected, new RavoUserCommonDataModel().IsNewDay());
    }

    [Fact]
    public void NewDayResetsTheDailyAdCountersButKeepsVipAndPlaces()
    {
        using var w = new GameWorld(new DateTime(2026, 3, 6, 9, 0, 0, DateTimeKind.Utc));
        var yesterday = Utc(2026, 3, 5, 9);
        w.File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_OFFLINE_STARTTIME, yesterday);
        var keys = new[]
        {
            RavoUserDataKey.RAVO_USERDATA_KEY_UPGRADELEVELONCE, RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOWTIMES,
            RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES, RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_BUS,
            RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_BOOST, RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_SHOWTIMES_VIP,
        };
        // The same 3 goes under each key, so a field that reads 0 afterwards was reset and one
        // that still reads 3 was kept.
        foreach (var k in keys) w.File.Save(k, 3);
        w.File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOW_LASTTIME, yesterday);
        w.File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_NOMONEY_LASTTIME_VIp, yesterday);
        w.File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_ADS_SHOW_LASTPLACE, ManagerType.Elevator);

        // The daily reset has already happened once the account model is constructed, so the saves
        // above must come first.
        var ads = new RavoUserCommonDataModel().AdsShowDataModel;

        Assert.Equal((0, 0, 0, 0, 0, 0L), (ads.UpgradeLevel, ads.AdsShowTimes, ads.NoMoneyAdsShowTimes, ads.BusAdsShowTimes, ads.BoostAdsShowTimes, ads.AdsShowLastTime));
        Assert.Equal((3, yesterday, ManagerType.Elevator), (ads.VipAdsShowTimes, ads.VipAdsShowLastTime, ads.AdsShowLastPlace));
    }

    /// <summary>
    /// With both offers pending, a finished ad counts only for the upgrade offer: the first row
    /// gives 1 and 0. The no-money count rises only when that offer is pending alone, and a failed
    /// ad counts for neither.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1, 0)]
    [InlineData(true, false, true, 0, 1)]
    [InlineData(true, true, false, 1, 0)]
    [InlineData(false, true, true, 0, 0)]
    [InlineData(true, false, false, 0, 0)]
    public void AdsShowOverCountsTheOfferThatWasPendingAndAlwaysEndsBoth(bool success, bool upgrade, bool noMoney, int watched, int noMoneyWatched)
    {
        using var w = new GameWorld(new DateTime(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc));
        var ads = new RavoAdsShowDataModel(false) { isShown = upgrade, isShownNoMoney = noMoney, UpgradeLevel = 12 };
        ads.AdsShowOver(success);
        var now = Utc(2026, 2, 1, 0);
        Assert.Equal((watched, noMoneyWatched, 0, false, false), (ads.AdsShowTimes, ads.NoMoneyAdsShowTimes, ads.UpgradeLevel, ads.isShown, ads.isShownNoMoney));
        // Both times move to the present in each row, even after a failed ad or with no offer
        // pending.
        Assert.Equal((now, now), (ads.AdsShowLastTime, ads.NoMoneyAdsShowLastTime));
    }

    /// <summary>
    /// A match needs a pending flag as well as the right station, so the last row is false although
    /// the places are equal.
    /// </summary>
    [Theory]
    [InlineData(true, false, ManagerType.Customer, ManagerType.Customer, true)]
    [InlineData(true, false, ManagerType.Customer, ManagerType.Elevator, false)]
    [InlineData(false, true, ManagerType.Elevator, ManagerType.Elevator, true)]
    [InlineData(false, false, ManagerType.Customer, ManagerType.Customer, false)]
    public void PendingOfferIsForItsStationOnly(bool upgrade, bool noMoney, ManagerType place, ManagerType asked, bool expected)
    {
        using var w = new GameWorld();
        var ads = new RavoAdsShowDataModel(false)
        {
            isShown = upgrade, isShownNoMoney = noMoney, AdsShowLastPlace = place, NoMoneyAdsShowLastPlace = place,
        };
        Assert.Equal(expected, ads.isAdsShow(asked));
    }

    [Fact]
    public void PendingOfferFlagsAreNotSaved()
    {
        using var w = new GameWorld();
        var ads = new RavoAdsShowDataModel(false) { isShown = true, isShownNoMoney = true, isBusAdsShown = true };
        ads.Save();
        var again = new RavoAdsShowDataModel(false);
        // The second model reads the same save, so a flag that had been written would come back as
        // true here.
        Assert.False(again.isShown || again.isShownNoMoney || again.isBusAdsShown);
    }

    /// <summary>
    /// A fresh account holds 10 in area 0, and area -1 lands there: 10 + 5 = 15, and 10 - 25 = -15
    /// because nothing stops at zero. Area 2 has no entry yet and counts up from 0.
    /// </summary>
    [Theory]
    [InlineData(true, 5, -1, 15, 0)]
    [InlineData(false, 25, -1, -15, 0)]
    [InlineData(true, 5, 2, 5, 2)]
    public void ChangeCashMovesTheChosenAreaWithoutAFloor(bool add, double amount, int area, double expected, int changedArea)
    {
        using var w = new GameWorld();
        var a = new RavoUserCommonDataModel();
        Assert.Equal(expected, a.ChangeCash(add, amount, area));
        Assert.Equal(expected, a.GetAreaCash(changedArea));
    }

    [Fact]
    public void ReadingAnAreaWithoutCashGivesZeroAndAddsNothing()
    {
        using var w = new GameWorld();
        var a = new RavoUserCommonDataModel();
        Assert.Equal(0, a.GetAreaCash(3));
        // The lookup of area 3 must not create an entry, or the saved cash map would grow through
        // mere reading.
        Assert.Equal(new[] { 0 }, a.CashList.Keys);
        Assert.Equal(10, a.GetCurrentCash());
    }

    [Fact]
    public void SettingTheSubscriptionAlwaysRecomputesAndRaises()
    {
        using var w = new GameWorld();
        var sub = new RavoSubscribeModel();
        var raised = 0;
        var incomes = 0;
        sub.OnChangeSubscriptionState += () => raised++;
        RavoUserDataController.Instance.OnIdleCashChanged += () => incomes++;
        // The state is already false, so neither assignment changes it, yet each must raise both
        // events. A guard for equal values in the setter would break this.
        sub.IsSubscription = false;
        sub.IsSubscription = false;
        Assert.Equal((2, 2, false), (raised, incomes, sub.IsSubscription));
    }

    [Fact]
    public void GuideStatesAreKeptPerKey()
    {
        using var w = new GameWorld();
        var once = new RavoGuideOnceDataModel();
        once.SetGuidState("K", GuideState.Guiding);
        Assert.Equal(GuideState.Guiding, once.GetGuidState("K"));
        once.Save();
        Assert.Equal(GuideState.Guiding, new RavoGuideOnceDataModel().GetGuidState("K"));
    }
}
