using NuboUnityAdsHelper;

namespace NuboUnityAdsPlatform;

/// <summary>
/// A store of one network object per placement id, for adapters that keep their video and interstitial ads that way:
/// placement id to video model, and placement id to interstitial model.
/// </summary>
public sealed class NuboAdTurkMonetizationAdsStoreHelper<TVideo, TInterstitial>
    where TVideo : class
    where TInterstitial : class
{
    private readonly Dictionary<string, TVideo> _videoAds = new();
    private readonly Dictionary<string, TInterstitial> _interstitialAds = new();

    public void saveVideoAd(string? id, TVideo? ad) => Save(_videoAds, id, ad);

    public void removeVideoAdAtPlacementId(string? id) => Remove(_videoAds, id);

    public bool hasVideoAdUnderHandling(string? id) => id != null && _videoAds.ContainsKey(id);

    public bool safeGetVideo(string? id, out TVideo? ad) => SafeGet(_videoAds, id, out ad);

    /// <summary>The model of an id that is held; an id that is not is the caller's error.</summary>
    public TVideo getVideo(string id) => Get(_videoAds, id);

    public string? findPlayableVideoZoneId(string? id, Func<TVideo, bool> condition) => FindPlayable(_videoAds, id, condition);

    public void saveInterstitialAd(string? id, TInterstitial? ad) => Save(_interstitialAds, id, ad);

    public void removeInterstitialAdAtPlacementId(string? id) => Remove(_interstitialAds, id);

    public bool hasInterstitialAdUnderHandling(string? id) => id != null && _interstitialAds.ContainsKey(id);

    public bool safeGetInterstitial(string? id, out TInterstitial? ad) => SafeGet(_interstitialAds, id, out ad);

    /// <summary>The model of an id that is held; an id that is not is the caller's error.</summary>
    public TInterstitial getInterstitial(string id) => Get(_interstitialAds, id);

    public string? findPlayableInterstitialZoneId(string? id, Func<TInterstitial, bool> condition) => FindPlayable(_interstitialAds, id, condition);

    private static void Save<T>(Dictionary<string, T> map, string? id, T? ad) where T : class
    {
        if (ad == null || id.IsNullOrEmpty()) return;
        map[id!] = ad;
    }

    private static void Remove<T>(Dictionary<string, T> map, string? id)
    {
        if (id != null) map.Remove(id);
    }

    private static bool SafeGet<T>(Dictionary<string, T> map, string? id, out T? ad) where T : class
    {
        ad = null;
        return id != null && map.TryGetValue(id, out ad);
    }

    private static T Get<T>(Dictionary<string, T> map, string id) =>
        map.TryGetValue(id ?? "", out var ad) ? ad : throw new KeyNotFoundException("no ad is held for placement id " + id);

    // The id asked for first; otherwise the first held model, in the order they were stored, that meets the condition.
    private static string? FindPlayable<T>(Dictionary<string, T> map, string? id, Func<T, bool> condition) where T : class
    {
        if (id.IsValid() && map.TryGetValue(id!, out var asked) && condition(asked)) return id;
        foreach (var (key, ad) in map)
        {
            if (ad != null && condition(ad)) return key;
        }
        return null;
    }
}
