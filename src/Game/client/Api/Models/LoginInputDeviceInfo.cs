namespace NuboClient;

/// <summary>The device part of a sign-in, read when the body is written.</summary>
public sealed class LoginInputDeviceInfo
{
    /// <summary>Never filled; sent as null.</summary>
    public string? message_name;

    public string device_id => NuboDeviceCommonInfoFetcher.DeviceId();

    public string advertise_id => NuboDeviceCommonInfoFetcher.AdvertiseId();

    public string localizedModel => NuboDeviceCommonInfoFetcher.LocalizedModel();

    public string device_model => NuboDeviceCommonInfoFetcher.DeviceModel();

    public string os_TypeVersion => NuboDeviceCommonInfoFetcher.OSTypeVersion();

    public string platform => NuboDeviceCommonInfoFetcher.Platform();
}
