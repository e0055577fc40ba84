namespace NuboClient;

/// <summary>
/// The stand-in for the app-events service's SDK: it initialises with any non-empty app id, reporting that on the next
/// frame as the service reports it after its start, and records the events and purchases it is given instead of
/// sending them.
/// </summary>
public static class FacebookAppEvents
{
    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>True once an initialisation has been reported.</summary>
    public static bool IsInitialized => S.Initialized;

    /// <summary>The app id of the last initialisation; empty before one.</summary>
    public static string AppId => S.AppId;

    /// <summary>The calls the service was given.</summary>
    public static StandInCalls Calls => S.Calls;

    /// <summary>Starts the service; onInit runs on the main thread at the next frame, initialised or not.</summary>
    public static void Init(string appId, string locale, Action<bool>? onHideUnity, Action? onInit)
    {
        var s = S;
        s.Calls.Add("Init " + appId + " " + locale);
        Loom.QueueOnMainThread(() =>
        {
            s.Initialized = !string.IsNullOrEmpty(appId);
            if (s.Initialized) s.AppId = appId;
            onInit?.Invoke();
        });
    }

    /// <summary>Counts an activation of the app.</summary>
    public static void ActivateApp() => S.Calls.Add("ActivateApp");

    /// <summary>Asks for the deferred app link; here there is never one, and the answer carries no address.</summary>
    public static void FetchDeferredAppLinkData(Action<string?>? callback)
    {
        S.Calls.Add("FetchDeferredAppLinkData");
        callback?.Invoke(null);
    }

    /// <summary>Records an app event with its parameters and, when given, a value to sum.</summary>
    public static void LogAppEvent(string logEvent, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        S.Calls.Add("LogAppEvent", logEvent, Sum(valueToSum), parameters);

    /// <summary>Records a purchase of an amount in a currency with its parameters.</summary>
    public static void LogPurchase(float logPurchase, string currency, IReadOnlyDictionary<string, object> parameters) =>
        S.Calls.Add("LogPurchase", StandInCalls.Num(logPurchase), currency, parameters);

    private static string Sum(float? value) => value is { } v ? StandInCalls.Num(v) : "-";

    private sealed class State
    {
        public readonly StandInCalls Calls = new("Facebook");
        public bool Initialized;
        public string AppId = "";
    }
}
