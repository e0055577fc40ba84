namespace NuboClient;

/// <summary>The common part of a sign-in, read when the body is written.</summary>
public sealed class LoginInputCommonInfo
{
    public string country_code => NuboDeviceCommonInfoFetcher.CountryCode();

    public string device_id => NuboDeviceCommonInfoFetcher.DeviceId();

    public string device_model => NuboDeviceCommonInfoFetcher.DeviceModel();

    /// <summary>The desktop is always on a local network as far as the server needs to know.</summary>
    public string network_type => "ReachableViaLocalAreaNetwork";

    public string network_config => NuboDeviceCommonInfoFetcher.NewtworkConfig();

    public string carrier => NuboDeviceCommonInfoFetcher.Carrier();

    public string os_TypeVersion => NuboDeviceCommonInfoFetcher.OSTypeVersion();
}
