namespace NuboMonetizationAds;

/// <summary>The outcome of one scheduled show, handed to its caller once.</summary>
public sealed class AdCompletionInfo
{
    public const string AdTypeVideo = "video";
    public const string AdTypeInterstitial = "interstitial";
    public const string AdTypeNativeAds = "native_ads";

    public bool isAdReady;
    public bool showSuccess;
    public string? errorMsg;
    public string? adType;
    public string? adPlatform;
    public string? placementId;
    public bool hasReward;
}
