using System.Security.Cryptography;

namespace NuboClient;

/// <summary>
/// The facts a desktop has: its operating system and version, its display size, its time zone and a device id made once
/// and kept in the settings file. It has no native bridge, carrier, saved user name or advertising id: the
/// advertising-id fetch always answers, on the main thread, with an empty id.
/// </summary>
public sealed class DeviceCommonInfoDesktop : IDeviceCommonInfo
{
    /// <summary>Settings key of the device id.</summary>
    public const string DeviceIdKey = "nubo_device_id";

    /// <summary>The platform text the game server knows the game's installs by.</summary>
    public const string PlatformName = "Android";

    private string advertiseId = "";

    public void StartFetch(NuboDeviceFetchResult? handler)
    {
        Log.Debug("NuboDeviceInfo will start fetch device id");
        Runtime.Current.MainThread.Post(() =>
        {
            const string answered = "";
            Log.Debug("NuboDeviceInfo did fetch device id " + answered);
            advertiseId = answered;
            handler?.Invoke(true);
        });
    }

    /// <summary>Empty: the desktop does not say where it is; the server keeps the country it knows.</summary>
    public string CountryCode() => "";

    /// <summary>The local time zone's offset from UTC at the game's clock, in whole hours.</summary>
    public int TimeZone()
    {
        var now = Runtime.HasCurrent ? Runtime.Current.WallClock.UtcNow : DateTime.UnixEpoch;
        return (int)TimeZoneInfo.Local.GetUtcOffset(now).TotalHours;
    }

    /// <summary>The id made at the first use on this settings file: 16 random lower-case hex digits.</summary>
    public string DeviceId()
    {
        var id = GameSettings.GetString(DeviceIdKey);
        if (id.Length > 0) return id;
        id = RandomNumberGenerator.GetHexString(16, lowercase: true);
        if (!GameSettings.SetString(DeviceIdKey, id)) Log.Warn("device id: the settings file was not written; the id holds for this run only");
        return id;
    }

    public string AdvertiseId() => advertiseId;

    public string OriginalDeviceId() => DeviceId();

    public string OriginalAdvertiseId() => advertiseId;

    public string LocalizedModel() => "";

    /// <summary>"Desktop" and the display's size in pixels, when the host knows it.</summary>
    public string DeviceModel()
    {
        var (w, h) = Runtime.HasCurrent ? Runtime.Current.Screen.DisplaySize : (0, 0);
        return w > 0 && h > 0 ? "Desktop " + w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture) : "Desktop";
    }

    /// <summary>The operating system's name and version, such as "Linux 6.1.0".</summary>
    public string OSTypeVersion()
    {
        var name = OperatingSystem.IsWindows() ? "Windows"
            : OperatingSystem.IsMacOS() ? "macOS"
            : OperatingSystem.IsLinux() ? "Linux"
            : Environment.OSVersion.Platform.ToString();
        var v = Environment.OSVersion.Version;
        return name + " " + v.Major.ToString(CultureInfo.InvariantCulture) + "." + v.Minor.ToString(CultureInfo.InvariantCulture) + "." +
               Math.Max(0, v.Build).ToString(CultureInfo.InvariantCulture);
    }

    public string Platform() => PlatformName;

    public string NewtworkConfig() => "";

    public string Carrier() => "";

    /// <summary>Empty: native code keeps no user name on the desktop, and the login name of the computer's user is never sent.</summary>
    public string DeviceSavedUserName() => "";

    public string LocalLanguageCode() => "CN";

    public void DeleteUserFromDevice()
    {
    }

    public string IsVPN() => "";

    public string MCCMNC() => "";
}
