using NuboClient;

namespace ZuEventSystem;

/// <summary>
/// The client of the event-tracking service: three streams (monetization, behaviour, ad SDK) whose records are numbered,
/// kept in a journal per stream until the collector acknowledged them, and uploaded by count, on a schedule and on going to
/// the background. Without a collector address and key in the settings it records nothing.
/// </summary>
public sealed class ZuEventTracker : Singleton<ZuEventTracker>, IDisposable
{
    /// <summary>Settings key of the first launch's UTC time.</summary>
    public const string InitTimeKey = "init_time";

    /// <summary>Settings key of the seconds in the last session text, so that two runs never share a session.</summary>
    public const string LastSessionKey = "zu_event_last_session_seconds";

    /// <summary>Real seconds the advertising-id lookup may take before the launch records go without an id.</summary>
    public const float AdvertiseIdTimeout = 5f;

    private bool _started;
    private bool _firstLaunch;
    private bool _launchRecorded;
    private double _sessionStart;
    private ZuEventsSendingScheduler? _scheduler;

    public ZuMonetizationEventHandler Monetization { get; } = new();

    public ZuBehaviorEventHandler Behavior { get; } = new();

    public ZuAdSDKInternalEventHandler AdSDK { get; } = new();

    /// <summary>Closes the streams' journals when the game ends.</summary>
    public void Dispose()
    {
        Monetization.Controller.Dispose();
        Behavior.Controller.Dispose();
        AdSDK.Controller.Dispose();
    }

    /// <summary>The common data; null until configured, then never replaced.</summary>
    public ZuEventBaseData? CommonData { get; private set; }

    /// <summary>The ad configuration text last given.</summary>
    public string AdConfig { get; private set; } = "";

    /// <summary>Whether the ad-SDK stream records.</summary>
    public bool AdInternalEventEnable { get; private set; }

    /// <summary>Whether records are kept and sent: configured, with a collector and key in the settings.</summary>
    public bool IsTracking => CommonData != null && !ZuEventServiceSettings.IsOffline;

    /// <summary>Whether an upload may start now: a collector is set and the device has a network.</summary>
    internal static bool CanReachCollector => !ZuEventServiceSettings.IsOffline && PlatformReachability.Current != NetworkReachability.NotReachable;

    internal static DateTime UtcNow => Runtime.Current.WallClock.UtcNow;

    public long MiliSecondsSinceSession => (long)MathF.Round((float)(Time.RealTimeSinceStartup - _sessionStart) * 1000f);

    public long MiliSecondsSinceFirstLaunch
    {
        get
        {
            var text = GameUtil.GameSettings.GetString(InitTimeKey);
            return DateTime.TryParseExact(text, ZuEventBaseData.zu_event_date_time_format, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var first)
                ? (long)(UtcNow - first).TotalMilliseconds
                : 0;
        }
    }

    /// <summary>Reads the collector's settings and takes over what earlier runs left unsent, uploading it at once; the first call only.</summary>
    public void StartStreams()
    {
        if (_started) return;
        _started = true;
        ZuEventServiceSettings.ReadSettings();
        if (ZuEventServiceSettings.IsOffline) return;
        Monetization.Controller.Start();
        Behavior.Controller.Start();
        AdSDK.Controller.Start();
    }

    /// <summary>Configures the tracker with its common data; a second call is ignored.</summary>
    public void ConfigCommonData(ZuEventBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (CommonData != null) return;
        StartStreams();
        CommonData = data;
        if (ZuEventServiceSettings.IsOffline) return;
        data.session = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", data.customer_user_id, SessionSeconds());
        data.init_time = FirstLaunchTime();
        _sessionStart = Time.RealTimeSinceStartup;
        var host = new GameObject(ZuEventsSendingScheduler.ObjectName);
        _scheduler = host.AddComponent<ZuEventsSendingScheduler>();
        _scheduler.Configure(Monetization, Behavior, AdSDK);
        if (data.IsAdvertiseIDConfiged()) RecordLaunchEvents();
        _scheduler.Activate();
    }

    public void ConfigUserId(string? userId)
    {
        if (CommonData != null) CommonData.user_id = userId ?? "";
    }

    /// <summary>A given id is kept; an empty one asks the platform, and the launch records go when it answers or after the time-out.</summary>
    public void ConfigAdvertiseId(string? advertiseId)
    {
        var data = CommonData;
        if (data == null) return;
        var before = data.IsAdvertiseIDConfiged();
        if (!string.IsNullOrEmpty(advertiseId))
        {
            data.SetAdvertiseId(advertiseId);
            if (!before) RecordLaunchEvents();
            return;
        }
        if (before || !IsTracking) return;
        ZuAdvertisingIdLookup.Start((id, trackingEnabled, _) =>
        {
            if (trackingEnabled && !string.IsNullOrEmpty(id)) data.SetAdvertiseId(id);
            RecordLaunchEvents();
        });
        _scheduler?.Schedule(Delay.RealSeconds(AdvertiseIdTimeout), RecordLaunchEvents);
    }

    public void ConfigAdConfig(string? text) => AdConfig = text ?? "";

    public void ConfigSDKVersion(string? version)
    {
        if (CommonData != null) CommonData.ad_sdk_version = version ?? "";
    }

    public void OnlyMonetizationAdsInternalCall_ConfigSDKVersion(string? version) => ConfigSDKVersion(version);

    public void ConfigMonetizationEventsSendingInterval(int count)
    {
        if (count > 0) Monetization.ConfigSendingInterval(count);
    }

    public void ConfigBehaviorEventsSendingInterval(int count)
    {
        if (count > 0) Behavior.ConfigSendingInterval(count);
    }

    public void ConfigADSDKEventsSendingInterval(int count)
    {
        if (count > 0) AdSDK.ConfigSendingInterval(count);
    }

    public void SetAdInternalEventEnable(bool enable) => AdInternalEventEnable = enable;

    public void OnlyMonetizationAdsInternalCall_SetAdInternalEventEnable(bool enable) => SetAdInternalEventEnable(enable);

    public void TrackAdEvent(ZuMonetizationEventEnum e, ZuEventAdPlatformEnum platform, string? key, string? id, string? scenario, bool reward)
    {
        if (IsTracking) Monetization.TrackAdEvent(e, platform, key, id, scenario, reward);
    }

    public void OnlyMonetizationAdsInternalCall_TrackAdEvent(ZuMonetizationEventEnum e, ZuEventAdPlatformEnum platform, string? key, string? id, string? scenario, bool reward) =>
        TrackAdEvent(e, platform, key, id, scenario, reward);

    public void TrackIAPEvent(ZuMonetizationEventEnum type, string? productId, string? productName, double price, string? currencyCode, string? receipt)
    {
        if (IsTracking) Monetization.TrackPurchaseEvent(type, productName, productId, price, currencyCode, receipt);
    }

    public void OnlyMonetizationIAPCall_TrackIAPEvent(ZuMonetizationEventEnum type, string? productId, string? productName, double price, string? currencyCode, string? receipt) =>
        TrackIAPEvent(type, productId, productName, price, currencyCode, receipt);

    /// <summary>One behaviour record; with a once-key, only the first on this installation.</summary>
    public void TrackBehaviorEvent(ZuBehaviorEventModel model, string? onceKey)
    {
        if (!IsTracking || model == null) return;
        if (onceKey != null)
        {
            var key = "Zu_Behavior" + onceKey;
            if (GameUtil.GameSettings.Store.GetInt(key) == 1) return;
            GameUtil.GameSettings.Store.SetInt(key, 1);
            GameUtil.GameSettings.Store.SaveNow();
        }
        Behavior.TrackBehaviorEvent(model);
    }

    public void TrackAdSDKLaunchEvent()
    {
        if (AdGate) AdSDK.TrackAdSDKLaunchEvent(AdConfig);
    }

    public void OnlyMonetizationAdsInternalCall_TrackAdSDKLaunchEvent() => TrackAdSDKLaunchEvent();

    public void TrackAdSDKInternalEvent(ZuEventAdSDKInternalEventEnum e, ZuAdFormatNameEnum format, ZuEventAdPlatformEnum platform, string? key, string? id, int order, bool reward, string? message)
    {
        if (AdGate) AdSDK.TrackAdEvent(e, format, platform, key, id, order, reward, message);
    }

    public void OnlyMonetizationAdsInternalCall_TrackAdSDKInternalEvent(ZuEventAdSDKInternalEventEnum e, ZuAdFormatNameEnum format, ZuEventAdPlatformEnum platform, string? key, string? id, int order, string? message, bool reward) =>
        TrackAdSDKInternalEvent(e, format, platform, key, id, order, reward, message);

    public void TrackAdSDKInternalFillEvent(ZuAdFormatNameEnum format, ZuEventAdPlatformEnum platform, string? key, string? id, int order, int fills, int fillsInPlatform)
    {
        if (AdGate) AdSDK.TrackAdFillEvent(format, platform, key, id, order, fills, fillsInPlatform);
    }

    public void OnlyMonetizationAdsInternalCall_TrackAdSDKInternalFillEvent(ZuAdFormatNameEnum format, ZuEventAdPlatformEnum platform, string? key, string? id, int order, int fills, int fillsInPlatform) =>
        TrackAdSDKInternalFillEvent(format, platform, key, id, order, fills, fillsInPlatform);

    public void TrackAdSDKMediationEvent(ZuEventAdSDKInternalEventEnum e, ZuAdFormatNameEnum format)
    {
        if (AdGate) AdSDK.TrackMediationEvent(e, format);
    }

    public void OnlyMonetizationAdsInternalCall_TrackAdSDKMediationEvent(ZuEventAdSDKInternalEventEnum e, ZuAdFormatNameEnum format) => TrackAdSDKMediationEvent(e, format);

    public void TrackAdSDKAdStatus(bool isReady, ZuAdFormatNameEnum format, string? place, string? topId)
    {
        if (AdGate) AdSDK.TrackAdSDKAdStatus(isReady, format, place, topId);
    }

    public void OnlyMonetizationAdsInternalCall_TrackAdSDKAdStatus(bool isReady, ZuAdFormatNameEnum format, string? place, string? topId) =>
        TrackAdSDKAdStatus(isReady, format, place, topId);

    public void TrackTryPlay(ZuAdFormatNameEnum format, string? place, string? result)
    {
        if (AdGate) AdSDK.TrackTryPlay(format, place, result);
    }

    public void OnlyMonetizationAdsInternalCall_TrackTryPlay(ZuAdFormatNameEnum format, string? place, string? result) => TrackTryPlay(format, place, result);

    public void TrackScan(ZuAdFormatNameEnum format, string? requestIds)
    {
        if (AdGate) AdSDK.TrackScan(format, requestIds);
    }

    public void OnlyMonetizationAdsInternalCall_TrackScan(ZuAdFormatNameEnum format, string? requestIds) => TrackScan(format, requestIds);

    private bool AdGate => IsTracking && AdInternalEventEnable;

    internal void AddRecord<T>(ZuEventsSendController<T> controller, T record) where T : ZuEventModel =>
        controller.AddNewRecord(record, CommonData, UtcNow, MiliSecondsSinceSession);

    internal void TrackReturnFromBackground()
    {
        if (IsTracking) Monetization.TrackAppSessionLaunchEvent();
    }

    // Once per run, whichever comes first: the id, the lookup's answer or its time-out.
    private void RecordLaunchEvents()
    {
        if (_launchRecorded || !IsTracking) return;
        _launchRecorded = true;
        if (_firstLaunch) Monetization.TrackAppFirstLaunchEvent();
        Monetization.TrackAppSessionLaunchEvent();
    }

    private string FirstLaunchTime()
    {
        var stored = GameUtil.GameSettings.GetString(InitTimeKey);
        if (stored.Length > 0) return stored;
        _firstLaunch = true;
        var text = ZuEventBaseData.FormatTime(UtcNow);
        GameUtil.GameSettings.SetString(InitTimeKey, text);
        return text;
    }

    // Whole seconds of the wall clock, moved past the last run's when a restart falls into the same second, and past
    // every session whose records still wait in a journal: a run numbers its records from 1, so it must never share a
    // session with one whose records may still reach the collector, also when the settings lost the last run's.
    private long SessionSeconds()
    {
        var now = new DateTimeOffset(UtcNow).ToUnixTimeSeconds();
        if (long.TryParse(GameUtil.GameSettings.GetString(LastSessionKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var last) && now <= last)
            now = last + 1;
        var waiting = Monetization.Controller.RestoredSessions.Concat(Behavior.Controller.RestoredSessions).Concat(AdSDK.Controller.RestoredSessions);
        foreach (var session in waiting)
            if (long.TryParse(session.AsSpan(session.LastIndexOf('_') + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) && now <= seconds)
                now = seconds + 1;
        GameUtil.GameSettings.SetString(LastSessionKey, now.ToString(CultureInfo.InvariantCulture));
        return now;
    }
}
