using NuboMonetizationAds;
using NuboUnityAdsPlatform;

namespace Game.Tests.Ads;

/// <summary>Records every report of an adapter as "call format id detail", marking those made on the network's thread.</summary>
internal sealed class AdReports : INuboMonetizationAdsManager
{
    public readonly List<string> Calls = new();

    /// <summary>Set while the simulated networks' thread runs: a report made then skipped the hand-off to the main thread.</summary>
    public bool OnNetworkThread { get; set; }

    public void monetizationAdsDidRequest(NuboMonetizationAdsFormat f, NuboMonetizationAdsPlatform p, string id) => Add("request " + f + " " + id);

    public void monetizationAdsLoaded(NuboMonetizationAdsFormat f, NuboMonetizationAdsPlatform p, string id) => Add("loaded " + f + " " + id);

    public void monetizationAdsDidLoadFailed(NuboMonetizationAdsFormat f, NuboMonetizationAdsPlatform p, string id, string? e) => Add("failed " + f + " " + id + " " + e);

    public void monetizationAdsWillStart(NuboMonetizationAdsFormat f, NuboMonetizationAdsPlatform p, string id, string? e) => Add("start " + f + " " + id + " " + e);

    public void monetizationAdsDidImpression(NuboMonetizationAdsFormat f, NuboMonetizationAdsPlatform p, string id, bool r) => Add("impression " + f + " " + id + " " + r);

    public void monetizationAdsClosedWithReward(NuboMonetizationAdsFormat f, NuboMonetizationAdsPlatform p, string id, bool r) => Add("close " + f + " " + id + " " + r);

    public void monetizationAdsDidClick(NuboMonetizationAdsFormat f, NuboMonetizationAdsPlatform p, string id) => Add("click " + f + " " + id);

    /// <summary>A note of the test's own among the reports.</summary>
    public void Note(string text) => Calls.Add("(" + text + ")");

    private void Add(string call) => Calls.Add(OnNetworkThread ? "OFF THE MAIN THREAD " + call : call);
}
