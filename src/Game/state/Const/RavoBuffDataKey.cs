namespace RavoConstKey;

/// <summary>Account-wide save keys of the buff record.</summary>
public static class RavoBuffDataKey
{
    /// <summary>Key "RAVO_BUFFDATA_KEY_IAP".</summary>
    public const string RAVO_BUFFDATA_KEY_IAP = "RAVO_BUFFDATA_KEY_IAP";

    /// <summary>Key "RAVO_BUFFDATA_KEY_INVITE".</summary>
    public const string RAVO_BUFFDATA_KEY_INVITE = "RAVO_BUFFDATA_KEY_INVITE";

    /// <summary>Key "RAVO_BUFFDATA_KEY_CARD".</summary>
    public const string RAVO_BUFFDATA_KEY_CARD = "RAVO_BUFFDATA_KEY_CARD";

    /// <summary>Key "RAVO_BUFFDATA_KEY_SKILL".</summary>
    public const string RAVO_BUFFDATA_KEY_SKILL = "RAVO_BUFFDATA_KEY_SKILL";

    /// <summary>Key "RAVO_BUFFDATA_KEY_TOOL".</summary>
    public const string RAVO_BUFFDATA_KEY_TOOL = "RAVO_BUFFDATA_KEY_TOOL";

    /// <summary>Key "RAVO_BUFFDATA_KEY_WATCH_BOOST_ADS_TIMES_NEW".</summary>
    public const string RAVO_BUFFDATA_KEY_WATCH_BOOST_ADS_TIMES_NEW = "RAVO_BUFFDATA_KEY_WATCH_BOOST_ADS_TIMES_NEW";

    /// <summary>Key "RAVO_BUFFDATA_KEY_FIRST_GET_WATCH_BOOST_ADS_REWARD".</summary>
    public const string RAVO_BUFFDATA_KEY_FIRST_GET_WATCH_BOOST_ADS_REWARD = "RAVO_BUFFDATA_KEY_FIRST_GET_WATCH_BOOST_ADS_REWARD";
}
