namespace ZuEventSystem;

/// <summary>The event service's common data: who, what device and which build, carried by every batch.</summary>
public sealed class ZuEventBaseData
{
    public string ad_sdk_version = "";

    public string country = "";

    public string bundle_id = "";

    public string app_name = "";

    public string platform = "";

    public string app_version = "";

    public string os_version = "";

    public bool wifi;

    public string country_code = "";

    public string user_id = "";

    public string customer_user_id = "";

    public string user_group = "";

    public string device_type = "";

    public string idfv = "";

    public string idfa = "";

    public string android_id = "";

    public string gaid = "";

    public string session = "";

    public string init_time = "";

    public string time = "";
}
