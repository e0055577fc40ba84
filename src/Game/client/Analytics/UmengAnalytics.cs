namespace NuboClient;

/// <summary>The stand-in for the Umeng analytics SDK: it records what it is started with and every call instead of sending it.</summary>
public static class UmengAnalytics
{
    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>The calls the service was given.</summary>
    public static StandInCalls Calls => S.Calls;

    /// <summary>True once started.</summary>
    public static bool Started => S.Started;

    /// <summary>Starts the service with the app key and the channel.</summary>
    public static void Start(string appKey, string channelId)
    {
        S.Started = true;
        // The app key is a credential of the service: it is never written out.
        S.Calls.Add("Start channel=" + channelId);
    }

    /// <summary>Switches the SDK's own log output.</summary>
    public static void SetLogEnabled(bool enabled) => S.Calls.Add("SetLogEnabled " + enabled);

    /// <summary>An event, with attributes or without.</summary>
    public static void Event(string eventId, Dictionary<string, string>? attributes) =>
        S.Calls.Add("Event", eventId, null, attributes);

    /// <summary>A counted event, with attributes or without.</summary>
    public static void EventValue(string eventId, Dictionary<string, string>? attributes, int value) =>
        S.Calls.Add("EventValue", eventId, null, attributes, value.ToString(CultureInfo.InvariantCulture));

    public static void SetUserLevel(int level) => S.Calls.Add("SetUserLevel " + level.ToString(CultureInfo.InvariantCulture));

    public static void StartLevel(string level) => S.Calls.Add("StartLevel " + level);

    public static void FinishLevel(string level) => S.Calls.Add("FinishLevel " + level);

    public static void FailLevel(string level) => S.Calls.Add("FailLevel " + level);

    public static void Buy(string item, int amount, double price) =>
        S.Calls.Add("Buy " + item + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + StandInCalls.Num(price));

    public static void Use(string item, int amount, double price) =>
        S.Calls.Add("Use " + item + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + StandInCalls.Num(price));

    public static void Pay(double cash, int source, double coin) =>
        S.Calls.Add("Pay " + StandInCalls.Num(cash) + " " + source.ToString(CultureInfo.InvariantCulture) + " " + StandInCalls.Num(coin));

    /// <summary>A bonus of an item.</summary>
    public static void Bonus(string item, int amount, double price, int source) =>
        S.Calls.Add("Bonus " + item + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + StandInCalls.Num(price) + " " + source.ToString(CultureInfo.InvariantCulture));

    /// <summary>A bonus of coins.</summary>
    public static void Bonus(double coin, int source) =>
        S.Calls.Add("Bonus " + StandInCalls.Num(coin) + " " + source.ToString(CultureInfo.InvariantCulture));

    private sealed class State
    {
        public readonly StandInCalls Calls = new("Umeng");
        public bool Started;
    }
}
