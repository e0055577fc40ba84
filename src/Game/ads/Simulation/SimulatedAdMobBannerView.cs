/*
 * Keeps a banner's position and visibility as plain state, while loads and their events run
 * through the base class; showing neither opens the full-window player nor uses up the loaded ad.
 */
using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>A simulated AdMob banner view: one per ad unit, loaded like the others; shown, it only records where it stands.</summary>
public sealed class SimulatedAdMobBannerView : SimulatedAdMobAd
{
    public const string SmartBanner = "SMART_BANNER";
    public const string Bottom = "Bottom";
    public const string Top = "Top";

    public SimulatedAdMobBannerView(SimulatedAdNetworks networks, string adUnitId, string size, string position) : base(networks, NuboMonetizationAdsFormat.banner)
    {
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string Size { get; }

    public string Position { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>
    /// Loading again drops any ad already held, so IsLoaded stays false until the new load fills.
    /// </summary>
    public void LoadAd(SimulatedAdMobRequest request) => Load(request, AdUnitId ?? "");

    public void SetPosition(string position) => Position = position ?? Bottom;

    /// <summary>
    /// Does not require a loaded ad; after Destroy the banner stays hidden.
    /// </summary>
    public void Show() => IsShown = !IsDestroyed;

    public void Hide() => IsShown = false;

    public override void Destroy()
    {
        IsShown = false;
        base.Destroy();
    }
}
