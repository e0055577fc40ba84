namespace GameUtil;

/// <summary>Asks the device to open the store page for rating; the desktop has no store bridge, so it only says so.</summary>
public static class RateAndroidApp
{
    /// <summary>Opens the store page where a rating bridge exists; here it logs once that there is none.</summary>
    public static void RateApp() => Log.Once(LogLevel.Info, "rate-app", "store rating is not available on this device");
}
