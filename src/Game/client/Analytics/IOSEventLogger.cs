using System.Text.Json.Nodes;

namespace NuboClient;

/// <summary>The analytics sink that forwards plain and counted events to native code; on the desktop the native channel drops them.</summary>
public sealed class IOSEventLogger : RavoController.IEventLogger
{
    /// <summary>The native message of a plain event.</summary>
    public const string LogEventMessage = "unity_log_event";

    /// <summary>The native message of a counted event.</summary>
    public const string CalEventMessage = "unity_cal_event";

    public void LogEvent(string eventName, string key, string value) =>
        MessageToNativeBridge.SendMessageToNative(LogEventMessage,
            new JsonObject { ["key"] = key, ["value"] = value, ["event_name"] = eventName }.ToJsonString());

    public void LogEvent(string eventName, Dictionary<string, string>? dict) =>
        LogEvent(eventName, JoinKeys(dict), JoinValues(dict));

    public void calEvent(string eventName, string key, string value, int number) =>
        MessageToNativeBridge.SendMessageToNative(CalEventMessage,
            new JsonObject { ["key"] = key, ["value"] = value, ["count"] = number, ["event_name"] = eventName }.ToJsonString());

    public void calEvent(string eventName, Dictionary<string, string>? dict, int number) =>
        calEvent(eventName, JoinKeys(dict), JoinValues(dict), number);

    /// <summary>The dictionary's keys joined by "_", in its order; empty for none.</summary>
    public static string JoinKeys(Dictionary<string, string>? dict) => dict == null ? "" : string.Join("_", dict.Keys);

    /// <summary>The dictionary's values joined by "_", in its order; empty for none.</summary>
    public static string JoinValues(Dictionary<string, string>? dict) => dict == null ? "" : string.Join("_", dict.Values);

    // Native code takes only the plain and counted events.
    public void SetUserLevel(int level)
    {
    }

    public void OnStartGameLevel(string level)
    {
    }

    public void OnFinishGameLevel(string level)
    {
    }

    public void OnFailGameLevel(string level)
    {
    }

    public void OnGameBuy(string item, int number, double price)
    {
    }

    public void OnGameUse(string item, int number, double price)
    {
    }

    public void OnGamePay(double money, double coin, int source)
    {
    }

    public void OnGameBonus(double price, int trigger, int num, string item)
    {
    }
}
