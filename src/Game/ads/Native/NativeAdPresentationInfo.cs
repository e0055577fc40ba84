namespace NuboNativeAds;

/// <summary>What a native ad on screen is: its type and where it came from.</summary>
public sealed class NativeAdPresentationInfo
{
    public int type;
    public string platform = "";
    public string place = "";
    public string placementKey = "";
    public string placementId = "";
}
