/*
 * Checks props, ad boosts and the conditions under which ad offers appear. Bus and special boost
 * offers arrive through OnRewardWidgetAdsShow and are collected in _tips; upgrade and out-of-cash
 * offers go to the event of a station's button. An offer must pass several gates: a requirement, a
 * cooldown, a cap on showings and no offer still pending. The tests move one gate at a time by
 * writing the counters, flags and last times in Ads directly, with times measured back from
 * _w.Now.
 */
using NuboClient;
using RavoController;
using RavoGameData;

namespace Game.Tests.State.UserData;

public sealed class OfferTests : IDisposable
{
    private readonly StateWorld _w = new();
    private readonly List<RewardAdsType> _tips = new();

    /// <summary>
    /// The field initialisers have already built the world, so the constructor can edit its ad
    /// settings. Small limits keep the cases short, and the floor unlocked at the end meets the
    /// required level 1.
    /// </summary>
    public OfferTests()
    {
        var places = NuboConfigCache.Instance.RemoteConfig.ads_display_config!;
        places.bus = new NuboAdDisplayPlaceConfig { times = 3, cooldown = 60, rate = 5, effect_requirement = new EffectRequirementConfig { level = 1 } };
        places.special_boost = new NuboAdDisplayPlaceConfig { times = 3, cooldown = 60, rate = 5, effect_requirement = new EffectRequirementConfig { level = 1 } };
        places.after_upgrade = new NuboAdDisplayPlaceConfig { times = 2, cooldown = 100, effect_requirement = new EffectRequirementConfig { level = 1 } };
        places.after_upgrade_nomoney = new NuboAdDisplayPlaceConfig { times = 1, cooldown = 100, effect_requirement = new EffectRequirementConfig { level = 1 } };
        _w.C.OnRewardWidgetAdsShow += _tips.Add;
        _w.UnlockFloor();
    }

    public void Dispose() => _w.Dispose();

    private RavoModel.RavoAdsShowDataModel Ads => _w.A.AdsShowDataModel;

    /// <summary>
    /// Rates of different kinds add up: X2 and X4 give 6, not 8. The third call merely extends X2
    /// to 100 + 30 = 130 and raises nothing. For a new kind the rate event comes before the prop
    /// event. With no prop left the rate falls back to 1, because 0 would wipe out the income.
    /// </summary>
    [Fact]
    public void ARunningPropOnlyGetsLongerAndANewKindRefreshesTheRate()
    {
        var events = new List<string>();
        _w.C.OnAddNewUsingProp += () => events.Add("new");
        _w.C.OnIdleCashChanged += () => events.Add("idle");
        _w.C.AddUsingPropRemainTime(TypeOfProp.X2Prop, 100);
        _w.C.AddUsingPropRemainTime(TypeOfProp.X4Prop, 50);
        _w.C.AddUsingPropRemainTime(TypeOfProp.X2Prop, 30);
        Assert.Equal(6f, _w.A.ToolsIncomeRate);
        Assert.Equal(130, _w.A.UserPropModel.UsingProps[TypeOfProp.X2Prop]);
        Assert.Equal(new[] { "idle", "new", "idle", "new" }, events);
        _w.C.RemoveUseOutProp(TypeOfProp.X4Prop);
        Assert.Equal(2f, _w.A.ToolsIncomeRate);
        _w.C.RemoveUseOutProp(TypeOfProp.X2Prop);
        Assert.Equal(1f, _w.A.ToolsIncomeRate);
    }

    /// <summary>
    /// Unused props are kept by kind, then by duration. Using up the 600s removes that key, and
    /// using up the 1800 leaves the kind empty, so it goes too; no empty entries remain. The event
    /// counts just the two additions.
    /// </summary>
    [Fact]
    public void RemovingTheLastPropsRemovesDurationThenKindSilently()
    {
        var added = 0;
        _w.C.OnAddNewNotUsedProp += _ => added++;
        _w.C.ChangeNotUsedPropCount(true, TypeOfProp.X10Prop, 600, 2);
        _w.C.ChangeNotUsedPropCount(true, TypeOfProp.X10Prop, 1800, 1);
        _w.C.ChangeNotUsedPropCount(false, TypeOfProp.X10Prop, 600, 2);
        Assert.False(_w.A.UserPropModel.AllNoUsedProps[TypeOfProp.X10Prop].ContainsKey(600));
        _w.C.ChangeNotUsedPropCount(false, TypeOfProp.X10Prop, 1800, 1);
        Assert.False(_w.A.UserPropModel.AllNoUsedProps.ContainsKey(TypeOfProp.X10Prop));
        Assert.Equal(2, added);
    }

    /// <summary>
    /// 500 + 900 is cut to the maximum of 1000, and 20 - 50 is raised to 0. The video event is
    /// raised once even when part of the time is lost.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, 0, 100)]
    [InlineData(900, 1000, 500, 1000)]
    [InlineData(-50, 1000, 20, 0)]
    public void BoostTimeIsClampedToZeroAndTheMaximum(long add, long max, long before, long expected)
    {
        _w.A.GetCurrentBaseData().BoostTime = before;
        var watched = 0;
        _w.C.OnWatchVideoAds += () => watched++;
        _w.C.AddADBoostTime(add, max);
        Assert.Equal(expected, _w.A.GetCurrentBaseData().BoostTime);
        Assert.Equal(1, watched);
    }

    /// <summary>
    /// With a continent given, its owned markets get the time: at first just market 6, while market
    /// 1 on screen gets nothing. Without one, the market on screen is boosted.
    /// </summary>
    [Fact]
    public void ABoostForAContinentGoesToItsOwnedMarketsNotToTheMarketOnScreenElsewhere()
    {
        _w.C.AddNewAreaMarket(6);
        _w.C.AddADBoostTime(100, 1000, 1);
        Assert.Equal(100, _w.A.BaseDataList[6].BoostTime);
        Assert.Equal(0, _w.A.BaseDataList[1].BoostTime);
        // The boost panel of an incomplete current continent boosts the market on screen.
        _w.C.AddADBoostTime(100, 1000);
        Assert.Equal(100, _w.A.BaseDataList[1].BoostTime);
        // Owning markets 7 to 10 completes the continent, so the next boost reaches all five.
        // Market 6 already had 100 and ends at 200, which is why the check for the group is "at
        // least 100".
        for (var i = 7; i <= 10; i++) _w.A.BaseDataList[i] = new RavoModel.RavoBaseData { Index = i, AreaIndex = 1 };
        _w.C.AddADBoostTime(100, 1000, 1);
        Assert.All(Enumerable.Range(6, 5), i => Assert.True(_w.A.BaseDataList[i].BoostTime >= 100));
        Assert.Equal(200, _w.A.BaseDataList[6].BoostTime);
    }

    [Fact]
    public void BusOfferNeedsALargePileTheCooldownAndStaysWithinItsCap()
    {
        // one customer buys 10: a pile of 50 is 5 customers, the rate
        NuboConfigCache.Instance.RemoteConfig.ads_display_config!.special_boost!.rate = 1000;
        // The special boost rate was raised so far that these piles cannot trigger it, leaving the
        // bus as the one offer seen. 49 falls short of 5 customers x 10, and 50 meets it exactly.
        _w.C.SetCurrentElevatorStorage(49);
        Assert.Empty(_tips);
        _w.C.SetCurrentElevatorStorage(50);
        Assert.Equal(new[] { RewardAdsType.BUS }, _tips);
        // The pile is large enough, but the first offer is still pending, so no second one
        // follows.
        _w.C.SetCurrentElevatorStorage(60);
        Assert.Single(_tips);
        // Each round clears the pending flag and tries at 59 seconds, too early, then at 60, just
        // enough. One offer was made before the loop, so two rounds succeed and the other three
        // stop at the cap of 3. The controller counts bus showings itself; the test never touches
        // BusAdsShowTimes.
        for (var i = 0; i < 5; i++)
        {
            Ads.isBusAdsShown = false;
            Ads.BusAdsShowLastTime = _w.Now - 59;
            _w.C.SetCurrentElevatorStorage(60);
            Ads.BusAdsShowLastTime = _w.Now - 60;
            _w.C.SetCurrentElevatorStorage(60);
        }

        Assert.Equal(3, _tips.Count(t => t == RewardAdsType.BUS));
        Assert.Equal(3, Ads.BusAdsShowTimes);
    }

    /// <summary>
    /// Here the controller does not count; the loop does so in the tip's place. Offers pass with
    /// counts of 0, 1, 2 and 3, and are refused from 4 on, which makes four showings for a cap of
    /// 3.
    /// </summary>
    [Fact]
    public void SpecialBoostSharesOnePendingFlagAndAdmitsOneMoreThanItsCap()
    {
        _w.C.SetCurrentFloorWorkerStorage(0, 0); // elevator carries 50 >= 5 x 0: the floors hold back
        Assert.Equal(new[] { RewardAdsType.FAST_WORKER }, _tips);
        Assert.True(_w.C.HasBoostAds);
        _w.C.SetCurrentFloorWorkerStorage(0, 0);
        Assert.Single(_tips);
        var shown = 1;
        for (var i = 0; i < 6; i++)
        {
            // the tip counts itself when it shows and stamps its time when it goes
            Ads.BoostAdsShowTimes++;
            Ads.BoostAdsShowLastTime = _w.Now - 60;
            _w.C.HasBoostAds = false;
            _w.C.SetCurrentFloorWorkerStorage(0, 0);
            shown = _tips.Count;
        }

        Assert.Equal(4, shown);
    }

    /// <summary>
    /// Three floors are required and one is unlocked already, so one extra floor gives 2 and is not
    /// enough. A second market lifts the requirement. The pile of 100 is worth 10 customers, so the
    /// pile itself never holds the offer back.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 0, false)]
    public void TheFloorRequirementIsLiftedByASecondMarket(int extraFloors, int markets, bool offered)
    {
        NuboConfigCache.Instance.RemoteConfig.ads_display_config!.bus!.effect_requirement!.level = 3;
        for (var i = 0; i < extraFloors; i++) _w.UnlockFloor();
        if (markets > 1) _w.C.AddNewAreaMarket(6);
        _w.C.SetCurrentElevatorStorage(100);
        Assert.Equal(offered, _tips.Contains(RewardAdsType.BUS));
    }

    /// <summary>
    /// The last showing lies exactly one cooldown back, so the level count decides.
    /// AdsShowLastPlace reads Customer in both rows and cannot tell them apart; isShown and the
    /// counter can.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void UpgradeOfferNeedsTwentyLevelsAndAButtonOnScreen(int levels, bool offered)
    {
        var shown = 0;
        _w.C.ShowUpgradeAds();
        _w.C.OnCustomerUpgradeAdsShow += () => shown++;
        Ads.UpgradeLevel = levels;
        Ads.AdsShowLastTime = _w.Now - 100;
        _w.C.ShowUpgradeAds();
        Assert.Equal(offered ? 1 : 0, shown);
        Assert.Equal(offered, Ads.isShown);
        Assert.Equal(ManagerType.Customer, Ads.AdsShowLastPlace);
    }

    [Fact]
    public void UpgradeOfferAlternatesStationsAndRespectsItsCooldownAndCap()
    {
        var log = new List<string>();
        _w.C.OnCustomerUpgradeAdsShow += () => log.Add("checkout");
        _w.C.OnElevatorUpgradeAdsShow += () => log.Add("elevator");
        // Restores the twenty levels and back-dates the last showing before each try, so a refusal
        // comes from the cooldown, the cap or a pending offer, not from missing levels.
        void Offer(long sinceLast)
        {
            Ads.UpgradeLevel = 20;
            Ads.AdsShowLastTime = _w.Now - sinceLast;
            _w.C.ShowUpgradeAds();
        }

        // The first offer goes to checkout. At 99 seconds the cooldown of 100 refuses, at 100 the
        // elevator has its turn, and the last try fails on the cap of 2. AdsShowOver closes the
        // showing in between, or the next offer would count as still pending.
        Offer(100);
        Ads.AdsShowOver(true);
        Offer(99);
        Offer(100);
        Ads.AdsShowOver(true);
        Offer(100);
        Assert.Equal(new[] { "checkout", "elevator" }, log);
        Assert.Equal(2, Ads.AdsShowTimes);
    }

    /// <summary>
    /// Just the elevator button is listening, so the customer call shows nothing and must not use
    /// up the offer. No upgrade levels are set, so this offer does not need the twenty. Repeating
    /// the call while the flag is set adds nothing.
    /// </summary>
    [Fact]
    public void OutOfCashOfferNeedsNoOtherOfferPendingAndItsStationsButton()
    {
        var shown = 0;
        _w.C.OnElevatorUpgradeAdsShow += () => shown++;
        Ads.NoMoneyAdsShowLastTime = _w.Now - 100;
        _w.C.ShowUpgradeAdsNoMoney(ManagerType.Customer);
        Assert.Equal(0, shown);
        _w.C.ShowUpgradeAdsNoMoney(ManagerType.Elevator);
        Assert.Equal(1, shown);
        Assert.True(Ads.isShownNoMoney);
        _w.C.ShowUpgradeAdsNoMoney(ManagerType.Elevator);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// One customer buys 10 at the start, and a fifth of that is 2.
    /// </summary>
    [Fact]
    public void VipTapIsAFifthOfWhatACustomerBuys() => Assert.Equal(2, _w.C.GetVipEachTapCount());
}
