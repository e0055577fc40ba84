namespace NuboClient;

/// <summary>The adapter between the Umeng sink and the Umeng SDK.</summary>
public interface IUmengEventLoggerInternal : RavoController.IGameProgressLogger
{
    void ConfigUmeng(string appKey, string channelId, bool logEnabled);

    void LogEvent(string eventName, Dictionary<string, string>? dict);

    void CalEvent(string eventName, Dictionary<string, string>? dict, int number);
}
