using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// The simulated AdMob network's one shared rewarded-video object: it serves every video ad unit, holds one ad at a
/// time, and reports opening, started, rewarded, completed and closed around the full-window ad.
/// </summary>
public sealed class SimulatedAdMobRewardBasedVideoAd : SimulatedAdMobAd
{
    public SimulatedAdMobRewardBasedVideoAd(SimulatedAdNetworks networks) : base(networks, NuboMonetizationAdsFormat.video)
    {
    }

    public event Action? OnAdStarted;

    public event Action? OnAdRewarded;

    public event Action? OnAdCompleted;

    public void LoadAd(SimulatedAdMobRequest request, string adUnitId) => Load(request, adUnitId);

    /// <summary>Whether an ad is held; an ad the script says has expired is found gone here, as a silent expiry is.</summary>
    public new bool IsLoaded()
    {
        var next = Networks.Script.PeekShow(NuboMonetizationAdsPlatform.admob);
        if (base.IsLoaded() && next is SimulatedAdOutcome.Expired or SimulatedAdOutcome.FailToShow)
        {
            Networks.Script.NextShow(NuboMonetizationAdsPlatform.admob);
            Expire();
        }
        return base.IsLoaded();
    }

    /// <summary>Shows the held ad full-window; nothing when none is held. Played to its end, it is rewarded and completed before it closes.</summary>
    public void Show() => Present(() => OnAdStarted?.Invoke(), completed =>
    {
        if (!completed) return;
        OnAdRewarded?.Invoke();
        OnAdCompleted?.Invoke();
    });

    /// <summary>The viewer taps the ad and leaves for the advertiser.</summary>
    public void Click() => RaiseLeavingApplication();
}
