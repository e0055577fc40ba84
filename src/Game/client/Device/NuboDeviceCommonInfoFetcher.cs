using System.Security.Cryptography;
using System.Text;

namespace NuboClient;

/// <summary>The one place the client reads facts about the device, from the desktop's variant, and the custom group derived from the device id.</summary>
public static class NuboDeviceCommonInfoFetcher
{
    /// <summary>Settings key of the custom group.</summary>
    public const string CustomGroupKey = "Umeng_first_launch_time1";

    private static IDeviceCommonInfo Device => Game.GameRoot.Scoped<Variant>().Device;

    /// <summary>Starts the advertising-id fetch; the handler, when given, hears later, on the main thread, whether the platform answered.</summary>
    public static void StartFetch(NuboDeviceFetchResult? handler) => Device.StartFetch(handler);

    public static string CountryCode() => Device.CountryCode();

    public static int TimeZone() => Device.TimeZone();

    public static string DeviceId() => Device.DeviceId();

    public static string AdvertiseId() => Device.AdvertiseId();

    public static string OriginalDeviceId() => Device.OriginalDeviceId();

    public static string OriginalAdvertiseId() => Device.OriginalAdvertiseId();

    public static string LocalizedModel() => Device.LocalizedModel();

    public static string DeviceModel() => Device.DeviceModel();

    public static string OSTypeVersion() => Device.OSTypeVersion();

    public static string Platform() => Device.Platform();

    public static string NewtworkConfig() => Device.NewtworkConfig();

    public static string Carrier() => Device.Carrier();

    public static string DeviceSavedUserName() => Device.DeviceSavedUserName();

    public static string LocalLanguageCode() => Device.LocalLanguageCode();

    /// <summary>Forgets a user that native code keeps; the desktop keeps none.</summary>
    public static void DeleteUserFromDevice() => Device.DeleteUserFromDevice();

    public static string IsVPN() => Device.IsVPN();

    public static string MCCMNC() => Device.MCCMNC();

    /// <summary>The custom group, "group_" and 1 to 4: the stored one, else one made from the device id and stored.</summary>
    public static string UmengChannelString()
    {
        var stored = GameSettings.GetString(CustomGroupKey);
        if (stored.Length > 0) return stored;
        var group = GroupOf(DeviceId());
        SetUmengChannelString(group);
        return group;
    }

    /// <summary>Replaces the stored custom group.</summary>
    public static void SetUmengChannelString(string text)
    {
        if (!GameSettings.SetString(CustomGroupKey, text ?? "")) Log.Warn("custom group: the settings file was not written");
    }

    /// <summary>The group of a device id: the last three hex digits of the MD5 of its characters (one byte each, "?" from U+0080 on), mod 4, plus 1.</summary>
    public static string GroupOf(string deviceId)
    {
        var digest = Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(deviceId ?? "")));
        var v = int.Parse(digest[^3..], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return "group_" + (v % 4 + 1).ToString(CultureInfo.InvariantCulture);
    }

    private sealed class Variant
    {
        public readonly IDeviceCommonInfo Device = new DeviceCommonInfoDesktop();
    }
}
