/*
 * Holds the strings under which game events are reported, as compile-time constants with no state
 * or logic. A caller passes one to an IEventLogger sink, and the sinks shown forward it unchanged:
 * as the Facebook event name, the Umeng event id or the event_name field of the native JSON.
 * Changing a value therefore changes what the services receive, while renaming a constant does
 * not. Because constants are copied into the calling code, other assemblies must be rebuilt after
 * a value changes.
 */
namespace RavoController;

/// <summary>The game's analytics event names; the tutorial's level markers carry the prefix GUIDE_.</summary>
public static class EventLoggerId
{
    /// <summary>
    /// With a null dictionary, the Facebook and Umeng sinks drop the event, while the native sink
    /// still sends it with an empty key and value.
    /// </summary>
    public const string PLAY_GAME = "play_game";
    public const string MAIN_SCENE = "main_scene";
    public const string DAY_WATCH_VIDEO = "day_watch_video";
    public const string VIDEO_IMPRESSION = "video_impression";
    public const string VIDEO_LOAD_RESULT = "video_load_result";
    public const string DIALOG_UPGRADE_BUSINESS = "dialog_upgrade_business";
    public const string DIALOG_UPGRADE_ELEVATOR = "dialog_upgrade_elevator";
    public const string DIALOG_UPGRADE_MARKET = "dialog_upgrade_market";
    public const string DIALOG_MANAGER = "dialog_manager";
    public const string DIALOG_SELL_MANAGER = "dialog_sell_manager";
    /// <summary>
    /// OnGameBuy and OnGamePay do not use this name: the Facebook sink reports them as game_buy and
    /// through LogPurchase.
    /// </summary>
    public const string PURCHASE = "purchase";
    public const string DIAMOND_SHOP = "diamond_shop";
    public const string BOOST_SHOP = "boost_shop";
    public const string COIN_SHOP = "coin_shop";
    public const string DIALOG_OFFLINE_EARNINGS = "dialog_offline_earnings";
    public const string DIALOG_BOOSTS = "dialog_boosts";
    public const string DIALOG_ADBOOST = "dialog_adboost";
    public const string DIALOG_OVERVIEW = "dialog_overview";
    public const string DIALOG_RESTART = "dialog_restart";
    /// <summary>
    /// A number passed through calEvent reaches the Umeng and native sinks only; the Facebook sink
    /// ignores counted events.
    /// </summary>
    public const string BUSINESS_AMOUNT = "business_amount";
    public const string NEW_BUSINESS = "new_business";
    public const string NEW_PRODUCT = "new_product";
    public const string NEW_PRODUCT_WAIT = "new_product_wait";
    public const string WATCH_VIDEO = "watch_video";
    public const string WATCH_VIDEO_SIMPLE = "watch_video_simple";
    public const string SUBSCRIPTION = "subscription";

    // The tutorial's level markers, in the order a new player meets them.
    public const string GUIDE_UNLOCK_1 = "unlock_1";
    /// <summary>
    /// The GUIDE_ prefix is not in the value. Passed to OnStartGameLevel, this marker is recorded
    /// by Umeng as "StartLevel pack_1", but Facebook gets only the action "start", without the
    /// marker.
    /// </summary>
    public const string GUIDE_PACK_1 = "pack_1";
    public const string GUIDE_ELEVATOR = "elevator";
    public const string GUIDE_CUSTOMER = "customer";
    public const string GUIDE_CHECKOUT = "checkout";
    public const string GUIDE_REWARD = "reward";
    public const string GUIDE_UPGRADE_MAIN = "upgrade_main";
    public const string GUIDE_UPGRADE_DIALOG = "upgrade_dialog";
    public const string GUIDE_HIRE_MANAGER_1 = "hire_manager_1";
    public const string GUIDE_HIRE_MANAGER_2 = "hire_manager_2";
    public const string GUIDE_HIRE_MANAGER_3 = "hire_manager_3";
    public const string GUIDE_UNLOCK_2 = "unlock_2";
    public const string GUIDE_SHOP = "shop";
    public const string GUIDE_BUY_BOOST = "buy_boost";
    public const string GUIDE_BOOST = "boost";
    public const string GUIDE_USE_BOOST = "use_boost";
    public const string GUIDE_CONFIRM_USE = "comfirm_use";
    public const string GUIDE_ADBOOST = "adboost";
    public const string GUIDE_MAP = "map";

    /// <summary>
    /// From here the values repeat the whole constant name again, which keeps "map_scene" distinct
    /// from the tutorial's "map".
    /// </summary>
    public const string MAP_SCENE = "map_scene";
    public const string NEW_MARKET = "new_market";
    public const string NEW_MAINLAND = "new_mainland";
    public const string DIALOG_COLLECT = "dialog_collect";
    public const string DIALOG_PRESTIGE = "dialog_prestige";
    public const string QUEST_FINISH = "quest_finish";
    public const string AD_BUS = "ad_bus";
    public const string AD_VIP = "ad_vip";
    public const string AD_UPGRADE = "ad_upgrade";
    public const string AD_SPECIALBOOST = "ad_specialboost";
    public const string AD_AIRSHIP = "ad_airship";
    public const string AD_EXPEDITION = "ad_expedition";
    public const string AD_EXPREROLL = "ad_expreroll";
    public const string SKILL_RESEARCH = "skill_research";
    public const string DAILY_REWARD = "daily_reward";
}
