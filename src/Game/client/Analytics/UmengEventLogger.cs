namespace NuboClient;

/// <summary>The Umeng analytics sink; every call does nothing until <see cref="ConfigUmeng"/> has found the adapter.</summary>
public sealed class UmengEventLogger : RavoController.IEventLogger
{
    private static Settings S => Game.GameRoot.Scoped<Settings>();

    /// <summary>The app key the sink was configured with.</summary>
    public static string UMENG_APP_KEY => S.AppKey;

    /// <summary>The channel (the device's custom group) the sink was configured with.</summary>
    public static string CHANNEL_ID => S.Channel;

    /// <summary>The adapter, once configured.</summary>
    public static IUmengEventLoggerInternal? umengEventLoggerInternal => S.Adapter;

    /// <summary>Keeps the key and the channel, makes the adapter and starts the service with them.</summary>
    public static void ConfigUmeng(string? appKey, string? channelId, bool logEnabled)
    {
        var s = S;
        s.AppKey = appKey ?? "";
        s.Channel = channelId ?? "";
        s.Adapter ??= new UmengEventLoggerInternal();
        s.Adapter.ConfigUmeng(s.AppKey, s.Channel, logEnabled);
    }

    public void LogEvent(string eventName, string key, string value)
    {
        if (S.Adapter is not { } adapter) return;
        using var pair = OnePairDictionary<string>.Lend(key, value);
        adapter.LogEvent(eventName, pair.Dict);
    }

    public void LogEvent(string eventName, Dictionary<string, string>? dict)
    {
        if (dict != null) S.Adapter?.LogEvent(eventName, dict);
    }

    public void calEvent(string eventName, string key, string value, int number)
    {
        if (S.Adapter is not { } adapter) return;
        using var pair = OnePairDictionary<string>.Lend(key, value);
        adapter.CalEvent(eventName, pair.Dict, number);
    }

    public void calEvent(string eventName, Dictionary<string, string>? dict, int number)
    {
        if (dict != null) S.Adapter?.CalEvent(eventName, dict, number);
    }

    public void SetUserLevel(int level) => S.Adapter?.SetUserLevel(level);

    public void OnStartGameLevel(string level) => S.Adapter?.OnStartGameLevel(level);

    public void OnFinishGameLevel(string level) => S.Adapter?.OnFinishGameLevel(level);

    public void OnFailGameLevel(string level) => S.Adapter?.OnFailGameLevel(level);

    public void OnGameBuy(string item, int number, double price) => S.Adapter?.OnGameBuy(item, number, price);

    public void OnGameUse(string item, int number, double price) => S.Adapter?.OnGameUse(item, number, price);

    public void OnGamePay(double money, double coin, int source) => S.Adapter?.OnGamePay(money, coin, source);

    public void OnGameBonus(double price, int trigger, int num, string item) => S.Adapter?.OnGameBonus(price, trigger, num, item);

    private sealed class Settings
    {
        public string AppKey = "";
        public string Channel = "";
        public IUmengEventLoggerInternal? Adapter;
    }
}
