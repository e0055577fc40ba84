namespace NuboNativeAds;

/// <summary>
/// The native-ad facade: it forwards every call to the manager of the builder it was initialised with. The game has no
/// native-ad source, so without a builder the shows answer false and everything else does nothing.
/// </summary>
public sealed class NuboNativeAdHelper : Singleton<NuboNativeAdHelper>
{
    private INuboNativeAdsManager? internalManager;
    private INuboNativeAdsManagerBuilder? builder;

    /// <summary>The builder native ads were initialised with; null while none was given.</summary>
    public static INuboNativeAdsManagerBuilder? Builder => Instance.builder;

    /// <summary>The manager the builder made; null while none was given.</summary>
    public static INuboNativeAdsManager? Manager => Instance.internalManager;

    /// <summary>
    /// Makes a builder of the type and keeps it and the manager it makes. Only a concrete builder type with a public
    /// constructor without arguments is made: any other type is refused with a log line, before anything of it runs.
    /// </summary>
    public static void InitializeBuilder(Type? builderType)
    {
        if (builderType == null || builderType.IsAbstract || !typeof(INuboNativeAdsManagerBuilder).IsAssignableFrom(builderType)
            || builderType.GetConstructor(Type.EmptyTypes) == null)
        {
            Log.Warn("native ads: " + (builderType?.FullName ?? "no type") + " is not a native-ad builder; native ads stay off");
            return;
        }
        INuboNativeAdsManagerBuilder made;
        INuboNativeAdsManager? manager;
        try
        {
            made = (INuboNativeAdsManagerBuilder)Activator.CreateInstance(builderType)!;
            manager = made.NativeAdManager();
        }
        catch (Exception e)
        {
            Log.Exception(e, "native ads: the builder " + builderType.FullName + " failed; native ads stay off");
            return;
        }
        var helper = Instance;
        helper.builder = made;
        helper.internalManager = manager;
    }

    public static void InitializeBuilder<T>() where T : INuboNativeAdsManagerBuilder, new() => InitializeBuilder(typeof(T));

    public static void StartNativeAds(List<NuboUnityNativeAdsPlacementModel>? placements) => Manager?.StartNativeAds(placements);

    public static void ShowSoAd(string? place) => Manager?.ShowSoAds(place);

    public static void ShowBannerAd(string? place) => Manager?.ShowBannerAdAtPlace(place);

    public static void DismissBannerAd(string? place) => Manager?.DismissBannerAdAtPlace(place);

    public static void ShowStandardBannerAds(string? place) => Manager?.ShowStandardBannerAds(place);

    public static void DismissStandardBannerAds(string? place) => Manager?.DismissStandardBannerAds(place);

    public static bool ShowBigWinAds(int reward, string? place, string? adStyle, string? chestStyle) => Manager?.ShowBigWinAds(reward, place, adStyle, chestStyle) ?? false;

    public static bool ShowCardAd(string? style, string? place) => Manager?.ShowCardAd(style, place) ?? false;

    public static void SetNativeAdsDidRegesterHandler(NativeAdsDidRegester? handler) => Manager?.SetNativeAdsDidRegesterHandler(handler);

    public static void SetNativeAdsDidClickHandler(NativeAdsDidClick? handler) => Manager?.SetNativeAdsDidClickHandler(handler);

    public static void SetNativeAdsDidCloseHandler(NativeAdsDidClose? handler) => Manager?.SetNativeAdsDidCloseHandler(handler);
}
