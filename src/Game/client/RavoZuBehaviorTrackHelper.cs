/*
 * Turns moments of play into behaviour records and sends them to ZuEventTracker. A Track method
 * builds a model with the event's name and own values and hands it to Send, which asks the tracker
 * whether it is tracking, lets InitEventModel add the player's state and passes the model on.
 * Screens that report by text come in through TrackScreenEvent, which splits the text and calls
 * the same Track methods. StartTime is the shared state: Init sets it, Offline banks the time
 * since and moves it forward, and InitEventModel derives the play time from it, so Init has to
 * come first.
 */
using ZuEventSystem;

namespace RavoController;

/// <summary>
/// The game's behaviour events for the event-tracking service: each carries a snapshot of the player's state and its own
/// members, and goes to the tracker's behaviour stream. It also keeps the player's total play time.
/// </summary>
public static class RavoZuBehaviorTrackHelper
{
    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>UTC seconds at which the current play period started; 0 before the first.</summary>
    public static long start_time => S.StartTime;

    /// <summary>Starts a play period.</summary>
    public static void Init() => S.StartTime = TimeUtils.GetCurrentUTSeconds();

    /// <summary>Ends a play period: its length joins the account's play time (nothing for a clock set back meanwhile).</summary>
    public static void Offline()
    {
        // With no period started, the difference below would be the whole UTC clock value, so
        // nothing is added.
        if (S.StartTime == 0) return;
        var a = RavoUserDataController.Instance.GetUserCommonData();
        a.AllGameTime = RavoSaturating.Add(a.AllGameTime, Math.Max(0, TimeUtils.GetCurrentUTSeconds() - S.StartTime));
        // The period restarts here, so a second call adds only the time since this one: started at
        // 1000, calls at 1090 and 1100 add 90 and then 10.
        S.StartTime = TimeUtils.GetCurrentUTSeconds();
    }

    /// <summary>What the upgrade and manager screens report, as (event, detail) pairs: mapped onto the events below.</summary>
    public static void TrackScreenEvent(string eventName, string detail)
    {
        Log.Debug("behaviour " + eventName + " " + detail);
        // A null detail reads as empty text, and Split gives at least one part. The order of the
        // parts depends on the event: an upgrade is type:level, a hire kind:count:cost, a sale
        // way:kind:count:proceeds.
        var parts = (detail ?? "").Split(':');
        // A part past the end reads as empty text, so a short detail gives empty names and zeros
        // instead of throwing.
        string Part(int i) => i < parts.Length ? parts[i] : "";
        // Text that is no whole number reads 0, such as "12.5" or a missing part.
        int Int(int i) => int.TryParse(Part(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        // The invariant culture keeps the point as the decimal sign whatever the device's
        // language: "1.5E3" reads 1500, while "1,5" reads 0.
        double Number(int i) => double.TryParse(Part(i), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;
        switch (eventName)
        {
            case ZuEventLoggerId.UPGRADE:
                TrackUpgrade(Part(0), Int(1));
                break;
            case ZuEventLoggerId.HIRE_MANAGER:
                TrackHireManager(KindOf(Part(0)), Int(1), Number(2));
                break;
            case ZuEventLoggerId.SELL_MANAGER:
                // The way of selling comes first in this detail: "x:sales:2:500" is a Customer
                // manager, count 2, way "x", proceeds 500.
                TrackSellManager(KindOf(Part(1)), Int(2), Part(0), Number(3));
                break;
            case ZuEventLoggerId.ACTIVATE_MANAGER:
                // The detail is read as an enum name directly, without KindOf's words; text that
                // does not parse becomes -1, as it does there.
                TrackActivateManager(Enum.TryParse<ManagerType>(Part(0), out var t) ? t : (ManagerType)(-1));
                break;
            // Both names end in one record named PLAY_AD_UPGRADE, because TrackAdsUpgrade sets the
            // name itself.
            case "ads_upgrade":
            case ZuEventLoggerId.PLAY_AD_UPGRADE:
                TrackAdsUpgrade(Part(0));
                break;
            default:
                // An event without a case goes out under its own name; its detail reaches only the
                // log line above.
                TrackBaseEvent(eventName);
                break;
        }
    }

    /// <summary>
    /// Reverses GetType's three words, case-sensitively, then tries the enum's own member names.
    /// Enum.TryParse also takes digits, so "7" gives the value 7 whether or not a member has it;
    /// other text gives -1.
    /// </summary>
    private static ManagerType KindOf(string name) => name switch
    {
        "sales" => ManagerType.Customer,
        "elevator" => ManagerType.Elevator,
        "business" => ManagerType.Worker,
        _ => Enum.TryParse<ManagerType>(name, out var t) ? t : (ManagerType)(-1),
    };

    /// <summary>Fills the state every behaviour record carries, read now.</summary>
    public static void InitEventModel(ZuBehaviorEventModel model)
    {
        var c = RavoUserDataController.Instance;
        var a = c.GetUserCommonData();
        var m = c.GetUserData();
        // May be null; the boost time and prestige factor taken from it then read 0.
        var market = a.GetCurrentBaseData();
        var buff = RavoBuffDataController.Instance;
        (model.user_cash, model.user_cash_unit) = Scaled(a.GetCurrentCash());
        model.user_gems = a.SuperCash;
        (model.user_idlecash, model.user_idlecash_unit) = Scaled(m.CashData.IdleCash);
        model.paid_history = a.StoreIapModel?.purchasedNum ?? 0;
        // The index is lowered by one for the name lookup: CurrentIndex 1 asks for city 0.
        model.market_type = RavoMapNames.GetMapCityName(a.CurrentIndex - 1);
        model.level_elevator = m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 0;
        model.level_sales = m.CustomerDataModel.CustomerData?.CustomerLevel ?? 0;
        var floors = m.WorkerDataModle.WorkerDataList;
        model.layer_business = floors.Count;
        // The level of the last floor in the list, not the highest or a sum: levels 10, 25 and 3
        // report 3. An empty list or a null last floor gives 0.
        model.level_business = floors.Count > 0 ? floors[^1]?.WorkerLevel ?? 0 : 0;
        // The cast drops a fraction instead of rounding it.
        model.boost = (int)buff.GetToolsFactor();
        model.ad_boost_mul = buff.GetADFactor();
        model.ad_boost_time = (int)(market?.BoostTime ?? 0);
        model.prestige = market?.Factor ?? 0;
        // Saved play time plus the running period, which Offline has not yet added: 600 saved,
        // started at 1000 and now 1060 gives 660.
        model.game_time = (int)(TimeUtils.GetCurrentUTSeconds() + a.AllGameTime - S.StartTime);
        (model.history_cash, model.history_cash_unit) = Scaled(a.AllGetCash);
    }

    /// <summary>An amount as its number and unit: at least 1 scaled to its suffix and rounded to two decimals, below 1 as it is.</summary>
    public static (double Number, string Unit) Scaled(double amount)
    {
        // The negated test also catches NaN, which compares false, along with zero, negatives and
        // fractions, so GetUnit only sees amounts of 1 or more.
        if (!(amount >= 1)) return (amount, "");
        var n = amount;
        // GetUnit rewrites n through the ref and returns the suffix, so it has to run before the
        // pair is built.
        var unit = NumberUnit.GetUnit(ref n);
        return (n, unit);
    }

    public static void TrackBaseEvent(string name) => Send(new ZuBehaviorEventModel { event_name = name });

    /// <summary>The tracked name of a station's manager: "business", "elevator" or "sales"; null for any other value.</summary>
    public static string? GetType(ManagerType type) => type switch
    {
        ManagerType.Worker => "business",
        ManagerType.Elevator => "elevator",
        ManagerType.Customer => "sales",
        _ => null,
    };

    /// <summary>
    /// The type goes out as the caller wrote it, unlike hire and sell, which pass an enum value
    /// through GetType.
    /// </summary>
    public static void TrackUpgrade(string type, int level) =>
        Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.UPGRADE, type_upgrade = type ?? "", level_upgrade = level });

    public static void TrackHireManager(ManagerType type, int count, double cost)
    {
        // GetType gives null for a kind outside its three stations; the record is still sent, with
        // an empty type_manager.
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.HIRE_MANAGER, type_manager = GetType(type) ?? "", num_manager = count };
        (e.cost_hire, e.cost_hire_unit) = Scaled(cost);
        Send(e);
    }

    public static void TrackSellManager(ManagerType type, int count, string way, double proceeds)
    {
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.SELL_MANAGER, type_manager = GetType(type) ?? "", num_manager = count, ways_sell = way ?? "" };
        (e.cost_sell, e.cost_sell_unit) = Scaled(proceeds);
        Send(e);
    }

    public static void TrackOpenMarketShop(int count) => Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.OPEN_MARKET_SHOP, num_offer = count });

    public static void TrackBuyMarketShop(string type, double amount)
    {
        // The number bought is only meaningful with its unit, so Scaled fills both from one
        // amount.
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.BUY_MARKET_SHOP, type_buy = type ?? "" };
        (e.num_buy, e.num_buy_unit) = Scaled(amount);
        Send(e);
    }

    public static void TrackUseBoost(int multiplier, int seconds) =>
        Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.USE_BOOST, mul_boost = multiplier, time_boost = seconds });

    public static void TrackOfflineEarning(double amount, string way, int seconds)
    {
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.OFFLINE_EARNING, ways_offline_earning = way ?? "", time_offline = seconds };
        (e.offline_earning_amount, e.offline_earning_amount_unit) = Scaled(amount);
        Send(e);
    }

    /// <summary>A floor bought with a currency ("cash" or "diamonds") and its price.</summary>
    public static void TrackNewBusiness(string way, double cost)
    {
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.NEW_BUSINESS, ways_unlock = way ?? "" };
        (e.cost_unlock, e.cost_unlock_unit) = Scaled(cost);
        Send(e);
    }

    public static void TrackNewProductFinish(int seconds, int diamonds, int videos) =>
        Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.NEW_PRODUCT_FINISH, time_unlock = seconds, gems_unlock = diamonds, ad_unlock = videos });

    public static void TrackUnlockMarket(string name) => Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.UNLOCK_MARKET, market_name = name ?? "" });

    public static void TrackMapCollectAll(string continent, int count, double money)
    {
        // The money goes to the offline_earning pair, while TrackOfflineEarning fills the separate
        // offline_earning_amount pair.
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.MAP_COLLECT_ALL, mainland = continent ?? "", num_market = count };
        (e.offline_earning, e.offline_earning_unit) = Scaled(money);
        Send(e);
    }

    public static void TrackMapBoostAll(string continent) => Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.MAP_BOOST_ALL, mainland = continent ?? "" });

    public static void TrackMapPrestige(int count) => Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.MAP_PRESTIGE, num_presitge = count });

    /// <summary>A manager put on or taken off a station ("sales", "elevator" or "business").</summary>
    public static void TrackAssignManager(string type, bool isAssign) =>
        Send(new ZuBehaviorEventModel { event_name = isAssign ? ZuEventLoggerId.ASSIGN_MANAGER : ZuEventLoggerId.UNASSIGN_MANAGER, type_manager = type ?? "" });

    public static void TrackActivateManager(ManagerType type) =>
        Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.ACTIVATE_MANAGER, type_manager = GetType(type) ?? "" });

    /// <summary>
    /// The five values are sent as given, with null turned into empty text; matching reward kinds
    /// to reward values is up to the caller.
    /// </summary>
    public static void TrackExpedition(string status, string duration, string kind, string rewardKinds, string rewardValues) =>
        Send(new ZuBehaviorEventModel
        {
            event_name = ZuEventLoggerId.EXPEDITION, action = status ?? "", time_expedition = duration ?? "", type_expedition = kind ?? "",
            type_rewards = rewardKinds ?? "", value_rewards = rewardValues ?? "",
        });

    /// <summary>A finished reward task by its number.</summary>
    public static void TrackQuestFinish(int id) => Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.QUEST_FINISH, quest_id = id });

    public static void TrackAdsUpgrade(string type) => Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.PLAY_AD_UPGRADE, ad_upgrade_type = type ?? "" });

    public static void TrackAdsSpecialBoost(string type, string action) =>
        Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.PLAY_AD_SPECIALBOOST, ad_specialboost_type = type ?? "", action = action ?? "" });

    /// <summary>
    /// Shares ad_specialboost_type with TrackAdsSpecialBoost; the event name tells the two apart,
    /// and action keeps its default here.
    /// </summary>
    public static void TrackDiamondSpecialBoost(string type) =>
        Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.DIAMOND_SPECIALBOOST, ad_specialboost_type = type ?? "" });

    public static void TrackAdVIPClick(int taps, double cash)
    {
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.AD_VIP_CLICK, vip_click_times = taps };
        (e.vip_collect, e.vip_collect_unit) = Scaled(cash);
        Send(e);
    }

    public static void TrackSkillResearch(int skillId, int level)
    {
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.SKILL_RESEARCH, skill_id = skillId, skill_level = level };
        // Null when the account has no skill point model; P then answers 0.
        var points = RavoUserDataController.Instance.GetUserCommonData().SkillPointModel?.SkillPointCount;
        // Continents count from 0 in the table and from 1 in the record: continent 0 fills
        // points_1 and continent 3 points_4. One without an entry reads 0.
        int P(int continent) => points != null && points.TryGetValue(continent, out var n) ? n : 0;
        (e.points_1, e.points_2, e.points_3, e.points_4) = (P(0), P(1), P(2), P(3));
        Send(e);
    }

    /// <summary>A named event with its action ("show", "click", "watch").</summary>
    public static void TrackZuAction(string eventName, string action)
    {
        // Raised in the middle of play (an offer's tip): a tracker that drops it is asked before the record is made.
        if (ZuEventTracker.Instance.IsTracking) Send(new ZuBehaviorEventModel { event_name = eventName ?? "", action = action ?? "" });
    }

    public static void TrackZuAirship(string action, double reward)
    {
        var e = new ZuBehaviorEventModel { event_name = ZuEventLoggerId.PLAY_AD_AIRSHIP, action = action ?? "" };
        // A reward of 0 or less leaves reward and reward_unit at the model's defaults.
        if (reward > 0) (e.reward, e.reward_unit) = Scaled(reward);
        Send(e);
    }

    /// <summary>
    /// The count travels in the member named chest.
    /// </summary>
    public static void TrackZuAdBoostTimes(int count) => Send(new ZuBehaviorEventModel { event_name = ZuEventLoggerId.PLAY_ADBOOST, chest = count });

    public static void TrackZuDailyRewardDays(int day) => Send(new ZuBehaviorEventModel { event_name = "daily_reward", day = day });

    // Before the tracker is configured the record is dropped there, so the snapshot is not even read.
    private static void Send(ZuBehaviorEventModel model)
    {
        var tracker = ZuEventTracker.Instance;
        if (!tracker.IsTracking) return;
        // Writes only state members, so the values the Track method has already set survive. The
        // state is read at this moment: a caller that charges the player first reports the cash
        // after the charge.
        InitEventModel(model);
        tracker.TrackBehaviorEvent(model, null);
    }

    private sealed class State
    {
        /// <summary>
        /// 0 doubles as "no period started", which Offline tests.
        /// </summary>
        public long StartTime;
    }
}
