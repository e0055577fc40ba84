namespace NuboClient;

/// <summary>
/// Facts about the device for the sign-in and the local user record. The desktop has no native bridge: the facts are
/// empty texts, the platform text is the one the server knows, and the advertising-id fetch answers without an id.
/// </summary>
public static class NuboDeviceCommonInfoFetcher
{
    /// <summary>Starts the advertising-id fetch; the handler learns, on the main thread and never inside the call, that no id came.</summary>
    public static void StartFetch(Action<bool>? handler)
    {
        if (handler == null) return;
        Runtime.Current.MainThread.Post(() => handler(false));
    }

    public static string CountryCode() => "";

    public static int TimeZone() => 0;

    public static string DeviceId() => "";

    public static string AdvertiseId() => "";

    public static string LocalizedModel() => "";

    public static string DeviceModel() => "";

    public static string OSTypeVersion() => "";

    public static string Platform() => "Android";

    public static string NewtworkConfig() => "";

    public static string Carrier() => "";

    public static string DeviceSavedUserName() => "";

    /// <summary>The custom group: "group_" and 1 to 4, from the digest of the device id.</summary>
    public static string UmengChannelString()
    {
        var digest = NuboUnityNetwork.NetworkExtensions.NuboCalculateMD5Hash(DeviceId());
        var v = int.Parse(digest[^3..], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return "group_" + (v % 4 + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Forgets a user that native code keeps; the desktop keeps none.</summary>
    public static void DeleteUserFromDevice()
    {
    }
}
