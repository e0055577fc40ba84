namespace NuboMonetizationAds;

/// <summary>Where a third-party network's show events would be handed on; the game sets no receiver.</summary>
public sealed class Nubo3AdsShowEventHelper : NuboUnityAdsHelper.Singleton<Nubo3AdsShowEventHelper>
{
    public LogNetworkEvent? EventLogger { get; set; }
}
