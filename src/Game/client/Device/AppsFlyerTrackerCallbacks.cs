namespace NuboClient;

/// <summary>The named scene object the attribution service reports to; it hands conversion reports to the attribution data.</summary>
public sealed class AppsFlyerTrackerCallbacks : Behaviour
{
    /// <summary>The name of the object that carries it, which the attribution service addresses.</summary>
    public const string ObjectName = "AppsFlyerTrackerCallbacks";

    protected override void Start()
    {
        GameObject.KeepOnSceneLoad(GameObject);
        Log.Debug("AppsFlyerTrackerCallbacks on Start");
    }

    /// <summary>A conversion report arrived.</summary>
    public void didReceiveConversionData(string? conversionData)
    {
        Log.Debug("AppsFlyerTrackerCallbacks:: got conversion data = " + conversionData);
        AppsFlyerDataManager.Instance.onConversionDataReceived(conversionData);
    }

    /// <summary>The service could not report the conversion; nothing changes.</summary>
    public void didReceiveConversionDataWithError(string? error) =>
        Log.Debug("AppsFlyerTrackerCallbacks:: got conversion data error = " + error);
}
