namespace NuboClient;

/// <summary>The analytics sink of the app-events service. Its service state is the SDK's, so every instance reports alike.</summary>
public sealed class FacebookEventLogger : RavoController.IEventLogger
{
    /// <summary>The completion of the last configuration that started an initialisation.</summary>
    public static Action? OnInitComplete
    {
        get => Game.GameRoot.Scoped<State>().OnInitComplete;
        private set => Game.GameRoot.Scoped<State>().OnInitComplete = value;
    }

    /// <summary>
    /// Initialises the service, or re-activates it when it already is. The completion runs once the service reports its
    /// initialisation. An empty id initialises nothing: there is no id of ours to fall back on.
    /// </summary>
    public static void ConfigFB(string? facebookId, Action? completeCallback)
    {
        if (FacebookAppEvents.IsInitialized)
        {
            FacebookAppEvents.ActivateApp();
            FacebookAppEvents.FetchDeferredAppLinkData(DeepLinkCallback);
            return;
        }
        if (string.IsNullOrEmpty(facebookId))
        {
            Log.Error("facebook id is null or empty");
            return;
        }
        OnInitComplete = completeCallback;
        FacebookAppEvents.Init(facebookId, "en_US", _ => { }, InitCallback);
        Log.Debug("Init FB appid  : " + facebookId);
    }

    private static void InitCallback()
    {
        if (!FacebookAppEvents.IsInitialized)
        {
            Log.Error("Failed to Initialize the Facebook SDK");
            return;
        }
        Log.Info("Facebook Initialize Ok");
        FacebookAppEvents.ActivateApp();
        FacebookAppEvents.FetchDeferredAppLinkData(DeepLinkCallback);
        OnInitComplete?.Invoke();
    }

    private static void DeepLinkCallback(string? url)
    {
        Log.Debug("DeepLinkCallback ");
        if (!string.IsNullOrEmpty(url)) Log.Debug("DeepLinkCallback " + url);
    }

    public void LogEvent(string eventName, string key, string value)
    {
        if (!FacebookAppEvents.IsInitialized) return;
        using var pair = OnePairDictionary<object>.Lend(key, value);
        FacebookAppEvents.LogAppEvent(eventName, null, pair.Dict);
    }

    public void LogEvent(string eventName, Dictionary<string, string>? dict)
    {
        if (dict == null || !FacebookAppEvents.IsInitialized) return;
        FacebookAppEvents.LogAppEvent(eventName, null, dict.ToDictionary(p => p.Key, p => (object)p.Value));
    }

    public void OnStartGameLevel(string level) => LogEvent("OnGameLevel", "action", "start");

    public void OnFinishGameLevel(string level) => LogEvent("OnGameLevel", "action", "finish");

    public void OnGameBuy(string item, int number, double price)
    {
        if (!FacebookAppEvents.IsInitialized) return;
        FacebookAppEvents.LogAppEvent("game_buy", (float)price, new Dictionary<string, object> { ["mygame_purchased_item"] = item });
    }

    public void OnGamePay(double money, double coin, int source)
    {
        if (!FacebookAppEvents.IsInitialized) return;
        FacebookAppEvents.LogPurchase((float)money, "USD", new Dictionary<string, object> { ["mygame_packagename"] = coin });
    }

    // The service has no counted events, user levels, failed levels, item use or bonuses; these reach nothing and
    // leave the fan-out to the other sinks.
    public void calEvent(string eventName, string key, string value, int number)
    {
    }

    public void calEvent(string eventName, Dictionary<string, string>? dict, int number)
    {
    }

    public void SetUserLevel(int level)
    {
    }

    public void OnFailGameLevel(string level)
    {
    }

    public void OnGameUse(string item, int number, double price)
    {
    }

    public void OnGameBonus(double price, int trigger, int num, string item)
    {
    }

    private sealed class State
    {
        public Action? OnInitComplete;
    }
}
