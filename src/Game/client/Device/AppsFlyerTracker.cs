namespace NuboClient;

/// <summary>
/// The attribution tracker of the desktop. No attribution service exists here, so starting it keeps what a service
/// would be given and then reports, once and later on the main thread, to the callback object as a service would for an
/// organic install: a conversion report whose "af_status" is exactly "Organic".
/// </summary>
public sealed class AppsFlyerTracker : Behaviour, IAppTracker
{
    /// <summary>The name the set-up finds the tracker by.</summary>
    public const string ComponentName = "AppsFlyerTracker";

    /// <summary>The report the desktop gives: an organic install, spelt as the category default is.</summary>
    public const string OrganicReport = "{\"af_status\":\"Organic\"}";

    /// <summary>The key the tracker was started with.</summary>
    public string Key { get; private set; } = "";

    /// <summary>The customer user id the tracker was given; empty when none.</summary>
    public string CustomerUserId { get; private set; } = "";

    /// <summary>The application id the tracker was given.</summary>
    public string AppId { get; private set; } = "";

    /// <summary>The device id the tracker was given.</summary>
    public string AndroidId { get; private set; } = "";

    /// <summary>Whether the tracker runs in debug mode.</summary>
    public bool IsDebug { get; private set; }

    /// <summary>How many times a report was handed to the callback object.</summary>
    public int Reports { get; private set; }

    public void StartTrack(string key, string iOSAppid, string custom_user_id)
    {
        Key = key ?? "";
        IsDebug = GameSetup.InDebugMode;
        if (!string.IsNullOrEmpty(custom_user_id)) CustomerUserId = custom_user_id;
        AppId = Game.GameInfo.Identifier;
        AndroidId = NuboDeviceCommonInfoFetcher.DeviceId();
        Runtime.Current.MainThread.Post(Report);
    }

    private void Report()
    {
        Reports++;
        var callbacks = GameObject.Find(AppsFlyerTrackerCallbacks.ObjectName)?.GetComponent<AppsFlyerTrackerCallbacks>();
        if (callbacks == null)
        {
            Log.Warn("attribution: no " + AppsFlyerTrackerCallbacks.ObjectName + " object to report to");
            return;
        }
        callbacks.didReceiveConversionData(OrganicReport);
    }
}
