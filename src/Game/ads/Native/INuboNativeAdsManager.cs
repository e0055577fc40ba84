namespace NuboNativeAds;

/// <summary>A native-ad manager a builder makes: it starts the placements and shows and dismisses the native formats at places.</summary>
public interface INuboNativeAdsManager
{
    void StartNativeAds(List<NuboUnityNativeAdsPlacementModel>? placements);

    bool ShowBannerAdAtPlace(string? place);

    void DismissBannerAdAtPlace(string? place);

    void ShowStandardBannerAds(string? place);

    void DismissStandardBannerAds(string? place);

    void ShowSoAds(string? place);

    bool ShowBigWinAds(int reward, string? place, string? adStyle, string? chestStyle);

    bool ShowCardAd(string? style, string? place);

    void SetNativeAdsDidRegesterHandler(NativeAdsDidRegester? handler);

    void SetNativeAdsDidClickHandler(NativeAdsDidClick? handler);

    void SetNativeAdsDidCloseHandler(NativeAdsDidClose? handler);
}
