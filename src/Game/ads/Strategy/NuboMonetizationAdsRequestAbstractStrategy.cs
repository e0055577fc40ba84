namespace NuboMonetizationAds;

/// <summary>Base of the request strategies: which placement ids a request pass loads, and in which order.</summary>
public abstract class NuboMonetizationAdsRequestAbstractStrategy
{
    protected NuboMonetizationAdsRequestState? mRequestState;
    protected NuboMonetizationAdsCache? _mMonetizationCache;
    protected IReadOnlyDictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsInitializationModel?>? _mMonetizationAdsConfig;

    public NuboMonetizationAdsRequestState? RequestState => mRequestState;

    public NuboMonetizationAdsCache? MonetizationCache => _mMonetizationCache;

    public IReadOnlyDictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsInitializationModel?>? MonetizationAdsConfig => _mMonetizationAdsConfig;

    /// <summary>Takes the format-to-model table, the request state and the cache the strategy reads.</summary>
    public virtual void ConfigComponents(IReadOnlyDictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsInitializationModel?> config,
        NuboMonetizationAdsRequestState requestState, NuboMonetizationAdsCache cache)
    {
        _mMonetizationAdsConfig = config;
        mRequestState = requestState;
        _mMonetizationCache = cache;
    }

    /// <summary>The entries to load now, in the order to load them.</summary>
    public abstract List<NuboMonetizationAdsPlacementIdModel> OrderedRequestCandidates(NuboMonetizationAdsFormat format,
        NuboMonetizationAdsPlacementKey placementKey, NuboMonetizationAdsPlacementIdModel? preferred);

    public abstract bool CanRequest(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, NuboMonetizationAdsPlacementIdModel entry);

    /// <summary>The entry's position in the placement key's list; 0 when it is not listed.</summary>
    public abstract int GetPlacementIdOrder(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, string? placementId);
}
