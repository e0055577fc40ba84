namespace NuboClient;

/// <summary>The Umeng analytics sink. The desktop has no Umeng adapter, so it keeps its configuration and sends nothing.</summary>
public sealed class UmengEventLogger : RavoController.IEventLogger
{
    /// <summary>The app key the sink was configured with.</summary>
    public static string UMENG_APP_KEY => Game.GameRoot.Scoped<Settings>().AppKey;

    /// <summary>The channel (the device's custom group) the sink was configured with.</summary>
    public static string CHANNEL_ID => Game.GameRoot.Scoped<Settings>().Channel;

    /// <summary>Keeps the key and the channel; with no adapter there is nothing to start.</summary>
    public static void ConfigUmeng(string appKey, string channelId, bool logEnabled)
    {
        var settings = Game.GameRoot.Scoped<Settings>();
        settings.AppKey = appKey ?? "";
        settings.Channel = channelId ?? "";
    }

    public void LogEvent(string eventName, string key, string value)
    {
    }

    private sealed class Settings
    {
        public string AppKey = "";
        public string Channel = "";
    }
}
