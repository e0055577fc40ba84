namespace NuboClient;

/// <summary>The facts one kind of device gives about itself.</summary>
public interface IDeviceCommonInfo
{
    /// <summary>Starts the advertising-id fetch; the handler hears the answer later, on the main thread.</summary>
    void StartFetch(NuboDeviceFetchResult? handler);

    string CountryCode();

    int TimeZone();

    string DeviceId();

    string AdvertiseId();

    string OriginalDeviceId();

    string OriginalAdvertiseId();

    string LocalizedModel();

    string DeviceModel();

    string OSTypeVersion();

    string Platform();

    string NewtworkConfig();

    string Carrier();

    string DeviceSavedUserName();

    string LocalLanguageCode();

    void DeleteUserFromDevice();

    string IsVPN();

    string MCCMNC();
}
