/*
 * Passes analytics calls on to the static UmengAnalytics class and keeps no state of its own.
 * Events that carry attributes are checked by IsValid first, and LogEvent and CalEvent treat a
 * refused set differently. The other methods forward their arguments, in the SDK's own order.
 */
namespace NuboClient;

/// <summary>The Umeng adapter: turns the sink's calls into the SDK's, dropping attribute sets the SDK would refuse.</summary>
public sealed class UmengEventLoggerInternal : IUmengEventLoggerInternal
{
    public void ConfigUmeng(string appKey, string channelId, bool logEnabled)
    {
        UmengAnalytics.Start(appKey, channelId);
        UmengAnalytics.SetLogEnabled(logEnabled);
    }

    /// <summary>
    /// A null, empty or refused set still logs the event, only without attributes.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, string>? dict) =>
        UmengAnalytics.Event(eventName, IsValid(dict) ? dict : null);

    public void CalEvent(string eventName, Dictionary<string, string>? dict, int number)
    {
        // A filled set with an empty key drops the whole event, number included; a null or empty
        // set goes on as null.
        if (dict is { Count: > 0 } && !IsValid(dict)) return;
        UmengAnalytics.EventValue(eventName, dict is { Count: > 0 } ? dict : null, number);
    }

    public void SetUserLevel(int level) => UmengAnalytics.SetUserLevel(level);

    public void OnStartGameLevel(string level) => UmengAnalytics.StartLevel(level);

    public void OnFinishGameLevel(string level) => UmengAnalytics.FinishLevel(level);

    public void OnFailGameLevel(string level) => UmengAnalytics.FailLevel(level);

    public void OnGameBuy(string item, int number, double price) => UmengAnalytics.Buy(item, number, price);

    public void OnGameUse(string item, int number, double price) => UmengAnalytics.Use(item, number, price);

    /// <summary>
    /// The SDK takes source before coin, the reverse of this method's order.
    /// </summary>
    public void OnGamePay(double money, double coin, int source) => UmengAnalytics.Pay(money, source, coin);

    public void OnGameBonus(double price, int trigger, int num, string item)
    {
        // With zero num or no item, only price and trigger are sent.
        if (num != 0 && !string.IsNullOrEmpty(item)) UmengAnalytics.Bonus(item, num, price, trigger);
        else UmengAnalytics.Bonus(price, trigger);
    }

    // The SDK takes no attribute set that is empty or has an empty key.
    private static bool IsValid(Dictionary<string, string>? dict)
    {
        if (dict is not { Count: > 0 }) return false;
        foreach (var key in dict.Keys)
        {
            if (string.IsNullOrEmpty(key)) return false;
        }
        return true;
    }
}
