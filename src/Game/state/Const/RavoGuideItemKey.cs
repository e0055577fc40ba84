namespace RavoConstKey;

/// <summary>Main-tutorial state keys, kept per market or account-wide as the step chooses.</summary>
public static class RavoGuideItemKey
{
    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER = "RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_CLICK_WORKER".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_CLICK_WORKER = "RAVO_GUIDE_KEY_FIRST_CLICK_WORKER";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR = "RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER = "RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT = "RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT = "RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_100_Cash".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_100_Cash = "RAVO_GUIDE_KEY_FIRST_100_Cash";

    /// <summary>Key "RAVO_GUIDE_KEY_SECOND_100_Cash".</summary>
    public const string RAVO_GUIDE_KEY_SECOND_100_Cash = "RAVO_GUIDE_KEY_SECOND_100_Cash";

    /// <summary>Key "RAVO_GUIDE_KEY_THIRD_100_Cash".</summary>
    public const string RAVO_GUIDE_KEY_THIRD_100_Cash = "RAVO_GUIDE_KEY_THIRD_100_Cash";

    /// <summary>Key "RAVO_GUIDE_KEY_FOURTH_100_Cash".</summary>
    public const string RAVO_GUIDE_KEY_FOURTH_100_Cash = "RAVO_GUIDE_KEY_FOURTH_100_Cash";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_1000_Cash".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_1000_Cash = "RAVO_GUIDE_KEY_FIRST_1000_Cash";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_WORKER_LEVELUP_TO_FIVE".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_WORKER_LEVELUP_TO_FIVE = "RAVO_GUIDE_KEY_FIRST_WORKER_LEVELUP_TO_FIVE";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_WORKER_LEVELUP_TO_TEN".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_WORKER_LEVELUP_TO_TEN = "RAVO_GUIDE_KEY_FIRST_WORKER_LEVELUP_TO_TEN";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_TWO".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_TWO = "RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_TWO";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_THREE".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_THREE = "RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_THREE";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR = "RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR";

    /// <summary>Key "RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_FIVE".</summary>
    public const string RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_FIVE = "RAVO_GUIDE_KEY_FIRST_WORKER_UNLOCK_TO_FIVE";

    /// <summary>Key "RAVO_GUIDE_KEY_UNLOCK_PRESTIGE".</summary>
    public const string RAVO_GUIDE_KEY_UNLOCK_PRESTIGE = "RAVO_GUIDE_KEY_UNLOCK_PRESTIGE";
}
