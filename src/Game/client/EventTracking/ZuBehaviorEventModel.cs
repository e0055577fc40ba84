/*
 * Carries one behaviour event as plain data: a caller fills the fields and passes the record to
 * ZuEventTracker.TrackBehaviorEvent, which hands it to the behaviour stream. The class has no
 * logic, so nothing checks that the members set fit the event. Public fields are serialised under
 * their exact names, in declaration order after the ZuEventModel members, so renaming or moving
 * one changes the JSON. Strings start as "" rather than null.
 */
namespace ZuEventSystem;

/// <summary>A behaviour record: the game-state snapshot every record carries, then the members of particular events.</summary>
public sealed class ZuBehaviorEventModel : ZuEventModel
{
    /// <summary>
    /// An amount that overflows to infinity can still be written, because ZuEventJsonContext allows
    /// named floating-point literals; the text in user_cash_unit travels as a separate member.
    /// </summary>
    public double user_cash;

    public string user_cash_unit = "";

    public int user_gems;

    public double user_idlecash;

    public string user_idlecash_unit = "";

    public double paid_history;

    public string market_type = "";

    public int level_elevator;

    public int level_sales;

    public int layer_business;

    public int level_business;

    public int boost;

    public float ad_boost_mul;

    public int ad_boost_time;

    public int prestige;

    public int game_time;

    public double history_cash;

    public string history_cash_unit = "";

    public string type_upgrade = "";

    public int level_upgrade;

    public string type_manager = "";

    public int num_manager;

    public double cost_hire;

    public string cost_hire_unit = "";

    public string ways_sell = "";

    public double cost_sell;

    public string cost_sell_unit = "";

    public int num_offer;

    public string type_buy = "";

    public double num_buy;

    public string num_buy_unit = "";

    public int mul_boost;

    public int time_boost;

    public double offline_earning_amount;

    public string offline_earning_amount_unit = "";

    public string ways_offline_earning = "";

    public int time_offline;

    public int time_unlock;

    public int gems_unlock;

    public int ad_unlock;

    public string ways_unlock = "";

    public double cost_unlock;

    public string cost_unlock_unit = "";

    public string market_name = "";

    public string mainland = "";

    public int num_market;

    public double offline_earning;

    public string offline_earning_unit = "";

    /// <summary>
    /// The spelling is the JSON key itself, so correcting it here would rename the member in the
    /// output.
    /// </summary>
    public int num_presitge;

    public string action = "";

    public string time_expedition = "";

    public string type_expedition = "";

    public string type_rewards = "";

    public string value_rewards = "";

    public int quest_id;

    public string ad_upgrade_type = "";

    public int vip_click_times;

    public double vip_collect;

    public string vip_collect_unit = "";

    public string ad_specialboost_type = "";

    public double reward;

    public string reward_unit = "";

    public int skill_id;

    public int skill_level;

    /// <summary>
    /// Four separate members rather than an array, so each is its own key in the flat record.
    /// </summary>
    public int points_1;

    public int points_2;

    public int points_3;

    public int points_4;

    public int chest;

    public int day;
}
