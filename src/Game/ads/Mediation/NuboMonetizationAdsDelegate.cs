namespace NuboMonetizationAds;

/// <summary>
/// Base of the format facades: it fixes a format, forwards to the manager and passes on only that format's events to
/// the observers and the one handler of each kind a caller has set.
/// </summary>
public abstract class NuboMonetizationAdsDelegate<T> : NuboUnityAdsHelper.Singleton<T> where T : NuboMonetizationAdsDelegate<T>, new()
{
    private readonly List<NuboMonetizationAdsStatusDidUpdateHandler> _statusUpdateDelegate = new();
    private NuboMonetizationAdsWillPlayHandler? _willPlayDelegate;
    private NuboMonetizationAdsDidImpressionHandler? _didImpressionDelegate;
    private NuboMonetizationAdsDidClickHandler? _didClickDelegate;
    private NuboMonetizationAdsDidFinishHandler? _didFinishDelegate;

    protected NuboMonetizationAdsDelegate()
    {
        var manager = NuboMonetizationAdsManager.Instance;
        manager.MonetizationAdsDidUpdateStatus += DidUpdateStatus;
        manager.MonetizationAdsWillStartPlaying += WillStartPlaying;
        manager.MonetizationAdsDidImpression += DidImpression;
        manager.MonetizationAdsDidClick += DidClick;
        manager.MonetizationAdsDidFinished += DidFinished;
    }

    /// <summary>The format this facade serves.</summary>
    protected abstract NuboMonetizationAdsFormat Format { get; }

    protected static NuboMonetizationAdsManager Manager => NuboMonetizationAdsManager.Instance;

    /// <summary>How many readiness observers are registered.</summary>
    public int StatusObserverCount => _statusUpdateDelegate.Count;

    /// <summary>Hands the format's configuration to the mediation (none: its saved copy) and starts requesting.</summary>
    public void StartWithConfigure(NuboMonetizationAdsInitializationModel? model)
    {
        Configure(model);
        StartRequest();
    }

    /// <summary>The first half of <see cref="StartWithConfigure"/>: the configuration handed over, nothing requested yet.</summary>
    internal void Configure(NuboMonetizationAdsInitializationModel? model) => Manager.ConfigMonetizationAds(Format, model);

    /// <summary>One request pass of the format, for a caller that knows an ad went without the network's report.</summary>
    public void StartRequest() => Manager.StartRequest(Format);

    /// <summary>The ad a show would pick first, left in the cache; null when none.</summary>
    public NuboMonetizationAdsAdCacheItem? GetTopPriorityReadyAds(NuboMonetizationAdsPlacementKey placementKey) => Manager.GetTopPriorityReadyAds(Format, placementKey);

    protected bool IsReady(string? place, bool logEvent) => Manager.IsMonetizationAdsReady(Format, place, logEvent);

    protected NuboMonetizationAdsAdCacheItem? Show(string? place, NuboMonetizationAdsPlacementKey placementKey) => Manager.ShowMonetizationAds(Format, placementKey, place);

    protected void AddStatusObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler)
    {
        if (handler != null) _statusUpdateDelegate.Add(handler);
    }

    // A handler made again from the same receiver and method equals the earlier one; the most recent registration goes.
    protected void RemoveStatusObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler)
    {
        if (handler == null) return;
        var at = _statusUpdateDelegate.FindLastIndex(h => h.Equals(handler));
        if (at >= 0) _statusUpdateDelegate.RemoveAt(at);
    }

    protected void SetWillPlay(NuboMonetizationAdsWillPlayHandler? handler) => _willPlayDelegate = handler;

    protected void SetDidImpression(NuboMonetizationAdsDidImpressionHandler? handler) => _didImpressionDelegate = handler;

    protected void SetDidClick(NuboMonetizationAdsDidClickHandler? handler) => _didClickDelegate = handler;

    protected void SetDidFinish(NuboMonetizationAdsDidFinishHandler? handler) => _didFinishDelegate = handler;

    private void DidUpdateStatus(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, NuboMonetizationAdsStatus status)
    {
        if (format != Format) return;
        // An observer may remove itself (or another) while being told.
        foreach (var observer in _statusUpdateDelegate.ToArray()) observer(placementKey.ToString(), status == NuboMonetizationAdsStatus.Ready);
    }

    private void WillStartPlaying(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsPlacementKey placementKey, string placementId, string? error)
    {
        if (format == Format) _willPlayDelegate?.Invoke(platform, placementKey.ToString(), placementId, error);
    }

    private void DidImpression(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsPlacementKey placementKey, string placementId)
    {
        if (format == Format) _didImpressionDelegate?.Invoke(platform, placementKey.ToString(), placementId);
    }

    private void DidClick(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsPlacementKey placementKey, string placementId)
    {
        if (format == Format) _didClickDelegate?.Invoke(platform, placementKey.ToString(), placementId);
    }

    private void DidFinished(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsPlacementKey placementKey, string placementId, bool reward)
    {
        if (format == Format) _didFinishDelegate?.Invoke(platform, placementKey.ToString(), placementId, reward);
    }
}
