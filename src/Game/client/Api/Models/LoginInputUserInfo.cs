namespace NuboClient;

/// <summary>The user part of a sign-in: attribution and group, and device facts read when the body is written.</summary>
public sealed class LoginInputUserInfo
{
    public string? category;

    public string? media_source;

    public string? af_channel;

    public string? campaign_id;

    public string? ut;

    public string? custom_group;

    public string? name => NuboUserInfoCache.Instance.CurrentUser.name;

    public string country_code => NuboDeviceCommonInfoFetcher.CountryCode();

    public int timezone => NuboDeviceCommonInfoFetcher.TimeZone();
}
