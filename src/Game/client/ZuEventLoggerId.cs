/*
 * Gathers the event names as compile-time strings, so callers share one spelling and a typo in a
 * constant's name fails the build. The class holds no state and sends nothing itself. Being
 * constants, the values are copied into the code that uses them, so any separately built assembly
 * must be rebuilt after a change.
 */
namespace RavoController;

/// <summary>The names of the game's behaviour events.</summary>
public static class ZuEventLoggerId
{
    public const string UPGRADE = "upgrade";
    public const string HIRE_MANAGER = "hire_manager";
    public const string SELL_MANAGER = "sell_manager";
    public const string OPEN_MARKET_SHOP = "open_market_shop";
    public const string BUY_MARKET_SHOP = "buy_market_shop";
    public const string USE_BOOST = "use_boost";
    public const string OFFLINE_EARNING = "offline_earning";
    public const string NEW_BUSINESS = "new_business";
    public const string NEW_PRODUCT_FINISH = "new_product_finish";
    public const string USER_PRESTIGE = "user_prestige";
    /// <summary>
    /// The one value that is not simply its constant's name in lower case: ACTIVE becomes
    /// "activate", so the string cannot be derived from the identifier.
    /// </summary>
    public const string CLICK_ACTIVE_ALL = "click_activate_all";
    public const string APP_LAUNCH = "app_launch";
    public const string PLAY_AD_SELLMANAGER = "play_ad_sellmanager";
    public const string PLAY_AD_UNLOCKPRODUCT = "play_ad_unlockproduct";
    public const string PLAY_AD_OFFLINE = "play_ad_offline";
    public const string PLAY_AD_EXPEDITION = "play_ad_expedition";
    public const string PLAY_AD_EXPREROLL = "play_ad_expreroll";
    /// <summary>
    /// Has no underscore after "ad", so a match on the prefix "play_ad_" catches "play_ad_bus" but
    /// misses this one.
    /// </summary>
    public const string PLAY_ADBOOST = "play_adboost";
    public const string UNLOCK_MARKET = "unlock_market";
    public const string MAP_COLLECT_ALL = "map_collect_all";
    public const string MAP_BOOST_ALL = "map_boost_all";
    public const string MAP_PRESTIGE = "map_prestige";
    public const string PLAY_AD_COLLECTALL = "play_ad_collectall";
    public const string PLAY_AD_BOOSTALL = "play_ad_boostall";
    public const string PLAY_AD_BUS = "play_ad_bus";
    public const string PLAY_AD_UPGRADE = "play_ad_upgrade";
    public const string PLAY_AD_VIP = "play_ad_vip";
    public const string PLAY_AD_SPECIALBOOST = "play_ad_specialboost";
    public const string PLAY_AD_AIRSHIP = "play_ad_airship";
    /// <summary>
    /// Distinct from "play_ad_vip", and it starts with "ad_", so it falls outside the "play_ad"
    /// prefix too.
    /// </summary>
    public const string AD_VIP_CLICK = "ad_vip_click";
    public const string ASSIGN_MANAGER = "assign_manager";
    public const string UNASSIGN_MANAGER = "unassign_manager";
    public const string ACTIVATE_MANAGER = "activate_manager";
    public const string EXPEDITION = "expedition";
    public const string QUEST_FINISH = "quest_finish";
    public const string SKILL_RESEARCH = "skill_research";
    public const string SKILL_UNLOCK = "skill_unlock";
    public const string SKILL_REFRESH = "skill_refresh";
    /// <summary>
    /// Each of the four diamond names shares its ending with a "play_ad_" name, as
    /// "diamond_offline" does with "play_ad_offline"; keep the endings equal so the pairs stay
    /// matchable.
    /// </summary>
    public const string DIAMOND_OFFLINE = "diamond_offline";
    public const string DIAMOND_BUS = "diamond_bus";
    public const string DIAMOND_VIP = "diamond_vip";
    public const string DIAMOND_SPECIALBOOST = "diamond_specialboost";
}
