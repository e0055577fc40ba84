/*
 * Checks which placement ids a request pass picks, and what the pass loads and reports. Each test
 * builds a GameWorld, usually installs fake network adapters through FakeTurk, hands a waterfall
 * to the ads manager and then feeds it load results by calling the manager's callbacks directly.
 * The outcome is read from the candidate list, from the Loads of the fake adapters, or from the
 * tracked scan event. World, adapters and model have to be in place before ConfigMonetizationAds,
 * because the later calls work on that configuration.
 */
using NuboMonetizationAds;
using ZuEventSystem;

namespace Game.Tests.Ads;

public sealed class RequestStrategyTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;
    private const NuboMonetizationAdsPlatform Admob = NuboMonetizationAdsPlatform.admob;
    private const NuboMonetizationAdsPlatform Vungle = NuboMonetizationAdsPlatform.vungle;

    private static NuboMonetizationAdsManager M => NuboMonetizationAdsManager.Instance;

    // The request ids of the last pass, as the tracker received them.
    private static string LastScan() => TrackedEvents.Ad.Last(r => r.event_name == nameof(ZuEventAdSDKInternalEventEnum.scan) && r.ad_format == "video").request_ids;

    /// <summary>
    /// Asks the strategy directly, without loading anything. The call also tracks a scan event,
    /// which is what LastScan reads afterwards, so TrackedEvents.Start has to come before it.
    /// </summary>
    private static List<string> Candidates() =>
        M.WorkDispatcher.RequestStrategy.OrderedRequestCandidates(Video, NuboMonetizationAdsPlacementKey.global, null).Select(e => e.placementId).ToList();

    [Fact]
    public void CandidatesAreGroupedByNetworkInWaterfallOrderWithinEachNetworksShare()
    {
        using var w = new GameWorld();
        FakeTurk.Install(Admob, Vungle);
        var model = FakeTurk.Model((Admob, "A1", 3), (Vungle, "V1", 3), (Admob, "A2", 3), (Vungle, "V2", 3));
        // Vungle may have two ids in flight, so V1 and V2 both pass. Admob video is held to one,
        // so A2 is left out, and the result is A1, V1, V2 although A2 stands before V2 in the
        // waterfall.
        model.SDKs.vungle!.max_concurrent_placement_number = 2;
        M.ConfigMonetizationAds(NuboMonetizationAdsFormat.interstitials, FakeTurk.Model((Admob, "A1", 3)));
        M.ConfigMonetizationAds(Video, model);
        TrackedEvents.Start();
        Assert.Equal(new[] { "A1", "V1", "V2" }, Candidates());
        Assert.Equal("[admob-~A1],[vungle-~V1],[vungle-~V2],", LastScan());
    }

    [Fact]
    public void FailingCachedCappedAndUnadaptedIdsAreNotRequested()
    {
        using var w = new GameWorld();
        var turks = FakeTurk.Install(Admob, Vungle);
        var model = FakeTurk.Model((Admob, "A1", 1), (Admob, "A2", 0), (Vungle, "V1", 1), (Vungle, "V2", 1), (NuboMonetizationAdsPlatform.chartboost, "C1", 1));
        // Five places per network are more than the ids listed, so an id missing from the result
        // was refused for its own state and not for lack of room.
        model.SDKs.admob!.max_concurrent_placement_number = 5;
        model.SDKs.vungle!.max_concurrent_placement_number = 5;
        model.placementModels[0].placementIdModels.Add(new NuboMonetizationAdsPlacementIdModel(NuboMonetizationAdsPlatform.fyber, "F1", 1));
        M.ConfigMonetizationAds(Video, model);
        M.monetizationAdsLoaded(Video, Vungle, "V1");
        M.monetizationAdsDidLoadFailed(Video, Vungle, "V2", "no fill");
        // The failure's pass: A2 is capped at 0, V1 cached, V2 calming down, C1's network is not integrated, F1's has no adapter.
        Assert.Equal(new[] { "A1" }, turks[Admob].Loads);
        Assert.Empty(turks[Vungle].Loads);
        Assert.Empty(Candidates());
        // One cached id, V1, is enough for the whole format to count as Ready, even though V2
        // failed.
        Assert.Equal(NuboMonetizationAdsStatus.Ready, M.monetizationAdsStatus[Video]);
    }

    [Fact]
    public void AdmobVideoLoadsOneIdAtATimeWhateverItsSectionSays()
    {
        using var w = new GameWorld();
        FakeTurk.Install(Admob);
        var model = FakeTurk.Model((Admob, "A1", 3), (Admob, "A2", 3));
        model.SDKs.admob!.max_concurrent_placement_number = 3;
        M.ConfigMonetizationAds(Video, model);
        TrackedEvents.Start();
        Assert.Equal(new[] { "A1" }, Candidates());
        // With A1 loading, admob's single video place is taken. A2 has to wait, and the scan is
        // still tracked, with an empty text.
        M.monetizationAdsDidRequest(Video, Admob, "A1");
        Assert.Empty(Candidates());
        Assert.Equal("", LastScan());
    }

    [Fact]
    public void ANetworkWithTwoLoadingAndOneCachedHasNoRoomLeftOfThree()
    {
        using var w = new GameWorld();
        FakeTurk.Install(Vungle);
        var model = FakeTurk.Model((Vungle, "V1", 3), (Vungle, "V2", 3), (Vungle, "V3", 3), (Vungle, "V4", 3));
        model.SDKs.vungle!.max_concurrent_placement_number = 3;
        M.ConfigMonetizationAds(Video, model);
        // Loading and cached ids both use up the network's share: V1 and V2 loading plus V3 cached
        // make 3 of 3, so V4 is refused although nothing has happened to it.
        M.monetizationAdsDidRequest(Video, Vungle, "V1");
        M.monetizationAdsDidRequest(Video, Vungle, "V2");
        M.monetizationAdsLoaded(Video, Vungle, "V3");
        Assert.Empty(Candidates());
    }

    [Fact]
    public void ARequestPassLoadsTheCandidatesAndAFailureStartsTheNext()
    {
        using var w = new GameWorld();
        var turks = FakeTurk.Install(Admob, Vungle);
        var model = FakeTurk.Model((Admob, "A1", 3), (Vungle, "V1", 3), (Vungle, "V2", 3));
        M.ConfigMonetizationAds(Video, model);
        M.StartRequest(Video);
        Assert.Equal(new[] { "A1" }, turks[Admob].Loads);
        // The model sets no share for vungle here, and one id is loaded at a time: V2 stays back
        // until V1 gives its place up.
        Assert.Equal(new[] { "V1" }, turks[Vungle].Loads);
        M.monetizationAdsDidLoadFailed(Video, Vungle, "V1", "no fill");
        Assert.Equal(new[] { "V1", "V2" }, turks[Vungle].Loads);
        // A start that reports an error puts the id on the black list. The Loads check below shows
        // that A1 is not requested a second time.
        M.monetizationAdsWillStart(Video, Admob, "A1", "not playable");
        Assert.Equal(PlacementIDState.BlackList, M.WorkDispatcher.RequestState.State(Video, Admob, "A1"));
        Assert.Equal(new[] { "A1" }, turks[Admob].Loads);
    }

    /// <summary>
    /// An id of five characters or fewer appears whole, and an empty one leaves only the network
    /// and the tilde. Each entry ends in a comma, the last one included.
    /// </summary>
    [Theory]
    [InlineData("123456789", "[vungle-~56789],")]
    [InlineData("abc", "[vungle-~abc],")]
    [InlineData("", "[vungle-~],")]
    public void TheScanTextCarriesTheLastFiveCharactersOfEachId(string id, string text) =>
        Assert.Equal(text, NuboMonetizationAdsRequestStrategyByConfigOrder.ScanText([new NuboMonetizationAdsPlacementIdModel(Vungle, id, 1)]));

    [Fact]
    public void AnUnconfiguredFormatRequestsNothingAndSaysSo()
    {
        using var w = new GameWorld();
        TrackedEvents.Start();
        M.StartRequest(NuboMonetizationAdsFormat.banner);
        Assert.Equal(1, w.Logs.Count("No banner Config"));
        // The request is still tracked once although there is no configuration to serve it, and
        // the order of an unknown id is 0, not an exception.
        Assert.Equal(1, TrackedEvents.Count(ZuEventAdSDKInternalEventEnum.mediation_request, ZuAdFormatNameEnum.banner));
        Assert.Equal(0, M.WorkDispatcher.RequestStrategy.GetPlacementIdOrder(NuboMonetizationAdsFormat.banner, NuboMonetizationAdsPlacementKey.global, "x"));
    }
}
