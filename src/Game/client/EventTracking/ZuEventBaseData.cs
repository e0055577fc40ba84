using System.Text.Json.Serialization;

namespace ZuEventSystem;

/// <summary>The event service's common data: who, what device and which build, carried by every batch as its header (written before the batch's records).</summary>
public class ZuEventBaseData
{
    /// <summary>The UTC pattern of every time the service reads.</summary>
    public const string zu_event_date_time_format = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'";

    [JsonPropertyOrder(-1)] public string ad_sdk_version = "";

    [JsonPropertyOrder(-1)] public string country = "";

    [JsonPropertyOrder(-1)] public string bundle_id = "";

    [JsonPropertyOrder(-1)] public string app_name = "";

    [JsonPropertyOrder(-1)] public string platform = "";

    [JsonPropertyOrder(-1)] public string app_version = "";

    [JsonPropertyOrder(-1)] public string os_version = "";

    [JsonPropertyOrder(-1)] public bool wifi;

    [JsonPropertyOrder(-1)] public string country_code = "";

    [JsonPropertyOrder(-1)] public string user_id = "";

    [JsonPropertyOrder(-1)] public string customer_user_id = "";

    [JsonPropertyOrder(-1)] public string user_group = "";

    [JsonPropertyOrder(-1)] public string device_type = "";

    [JsonPropertyOrder(-1)] public string idfv = "";

    [JsonPropertyOrder(-1)] public string idfa = "";

    [JsonPropertyOrder(-1)] public string android_id = "";

    [JsonPropertyOrder(-1)] public string gaid = "";

    [JsonPropertyOrder(-1)] public string session = "";

    [JsonPropertyOrder(-1)] public string init_time = "";

    [JsonPropertyOrder(-1)] public string time = "";

    /// <summary>Copies the header from the common data: the platform lower-cased, the country from its country code; the time stays.</summary>
    public void PopulateData(ZuEventBaseData? other)
    {
        if (other == null) return;
        ad_sdk_version = other.ad_sdk_version;
        country = other.country_code;
        bundle_id = other.bundle_id;
        app_name = other.app_name;
        if (other.platform != null) platform = other.platform.ToLowerInvariant();
        app_version = other.app_version;
        os_version = other.os_version;
        wifi = other.wifi;
        country_code = other.country_code;
        user_id = other.user_id;
        customer_user_id = other.customer_user_id;
        user_group = other.user_group;
        device_type = other.device_type;
        idfv = other.idfv;
        idfa = other.idfa;
        android_id = other.android_id;
        gaid = other.gaid;
        session = other.session;
        init_time = other.init_time;
    }

    /// <summary>Whether the other header has the same members, the time apart.</summary>
    public bool SameHeader(ZuEventBaseData other) =>
        ad_sdk_version == other.ad_sdk_version && country == other.country && bundle_id == other.bundle_id && app_name == other.app_name &&
        platform == other.platform && app_version == other.app_version && os_version == other.os_version && wifi == other.wifi &&
        country_code == other.country_code && user_id == other.user_id && customer_user_id == other.customer_user_id &&
        user_group == other.user_group && device_type == other.device_type && idfv == other.idfv && idfa == other.idfa &&
        android_id == other.android_id && gaid == other.gaid && session == other.session && init_time == other.init_time;

    public bool IsAdvertiseIDConfiged() => !string.IsNullOrEmpty(gaid);

    public void SetAdvertiseId(string? id) => gaid = id ?? "";

    /// <summary>A UTC time in the service's pattern; written digit by digit, as every record takes one.</summary>
    public static string FormatTime(DateTime utc) => string.Create(24, utc, static (text, t) =>
    {
        "0000-00-00T00:00:00.000Z".CopyTo(text);
        ReadOnlySpan<int> values = [t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second, t.Millisecond];
        // Where each number ends in the text.
        ReadOnlySpan<int> ends = [4, 7, 10, 13, 16, 19, 23];
        for (var k = 0; k < values.Length; k++)
            for (int i = ends[k] - 1, v = values[k]; v > 0; i--, v /= 10) text[i] = (char)('0' + v % 10);
    });
}
