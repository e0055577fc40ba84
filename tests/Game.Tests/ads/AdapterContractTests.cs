/*
 * Pins down what the adapters share, whatever their network: configuring a format, queueing loads
 * until the network is up, limits on concurrent loads, and the builder that hands placement ids to
 * adapters. Most of it runs on FakeTurk, which counts initialisations and records the loads that
 * got through to it. The last tests cover the dispatcher that carries work from other threads to
 * the main one: events are posted with Enqueue and run when the world steps a frame.
 */
using NuboMonetizationAds;
using NuboUnityAdsPlatform;

namespace Game.Tests.Ads;

public sealed class AdapterContractTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;

    /// <summary>
    /// Zero stands for a section that sets no concurrent number; the adapters then answer with a
    /// share of 1.
    /// </summary>
    private static NuboMonetizationAdsInitializationSDK Section(int concurrent = 0) => new() { max_concurrent_placement_number = concurrent };

    [Fact]
    public void ConfiguringAFormatTwiceInitialisesItOnceAndAppendsTheIds()
    {
        using var w = new GameWorld();
        var turk = new FakeTurk(NuboMonetizationAdsPlatform.vungle);
        turk.InitMonetizationAds(Video, Section(), ["a"]);
        // The second section brings 3 and a list that repeats "a". The share becomes 3 and "b" is
        // known afterwards, while the format's initialisation still counts 1.
        turk.InitMonetizationAds(Video, Section(3), ["b", "a"]);
        Assert.Equal(1, turk.VideoInits);
        Assert.Equal(3, turk.GetMaxConcurrentNumber(Video));
        Assert.True(turk.HasConfigInPlacementIdList(Video, "b"));
        Assert.False(turk.HasConfigInPlacementIdList(NuboMonetizationAdsFormat.banner, "b"));
    }

    [Fact]
    public void LoadsBeforeInitialisationWaitInOrderAndAreBoundedByTheConcurrentShare()
    {
        using var w = new GameWorld();
        var turk = new FakeTurk(NuboMonetizationAdsPlatform.vungle, initialized: false);
        turk.InitMonetizationAds(Video, Section(2), ["a", "b", "c"]);
        Assert.True(turk.CanExplicitLoadMonetizationAds(Video, "a"));
        turk.LoadMonetizationAds(Video, "a");
        // An id already waiting is refused even though one of the two places is still free.
        Assert.False(turk.CanExplicitLoadMonetizationAds(Video, "a"));
        turk.LoadMonetizationAds(Video, "b");
        // "a" and "b" fill the share of 2, so a third id has to wait until they have left the
        // queue.
        Assert.False(turk.CanExplicitLoadMonetizationAds(Video, "c"));
        Assert.False(turk.CanExplicitLoadMonetizationAds(Video, ""));
        Assert.False(turk.CanExplicitLoadMonetizationAds(NuboMonetizationAdsFormat.interstitials, "c"));
        // A failed initialisation must neither send the waiting loads nor drop them: the later
        // success still finds "a" and "b", in the order they were asked for.
        turk.OnPlatformInitialized(false, "later");
        Assert.Empty(turk.Loads);
        Assert.False(turk.CanShowMonetizationAds(Video, "a"));
        turk.OnPlatformInitialized(true, null);
        Assert.Equal(new[] { "a", "b" }, turk.Loads);
        Assert.True(turk.CanExplicitLoadMonetizationAds(Video, "c"));
    }

    /// <summary>
    /// AdMob video stays at 1 even when the section says 5, while its banners follow the section.
    /// For the other network 0 is raised to 1, and 1 and 3 are taken as they are.
    /// </summary>
    [Theory]
    [InlineData(NuboMonetizationAdsPlatform.admob, NuboMonetizationAdsFormat.video, 5, 1)]
    [InlineData(NuboMonetizationAdsPlatform.admob, NuboMonetizationAdsFormat.banner, 5, 5)]
    [InlineData(NuboMonetizationAdsPlatform.vungle, NuboMonetizationAdsFormat.video, 0, 1)]
    [InlineData(NuboMonetizationAdsPlatform.vungle, NuboMonetizationAdsFormat.video, 1, 1)]
    [InlineData(NuboMonetizationAdsPlatform.vungle, NuboMonetizationAdsFormat.video, 3, 3)]
    public void TheConcurrentShareFollowsTheSection(NuboMonetizationAdsPlatform platform, NuboMonetizationAdsFormat format, int configured, int share)
    {
        using var w = new GameWorld();
        var turk = new FakeTurk(platform);
        turk.InitMonetizationAds(format, Section(configured), []);
        Assert.Equal(share, turk.GetMaxConcurrentNumber(format));
    }

    [Fact]
    public void TheBuilderHasTwelveAdaptersAndTheirRequestLimits()
    {
        using var w = new GameWorld();
        var b = NuboAdTurkBuilder.Instance;
        Assert.Equal(12, b.Turks.Count);
        // A platform without an adapter gives null instead of throwing, so callers have to check
        // the result before using it.
        Assert.Null(b.GetAdTurk(NuboMonetizationAdsPlatform.fyber));
        Assert.Null(b.GetAdTurk(NuboMonetizationAdsPlatform.count));
        Assert.Equal(1, b.GetAdTurk(NuboMonetizationAdsPlatform.applovin)!.GetMaxRequestConcurrentNumber(Video));
        // int.MaxValue means no limit on requests in practice; the limit of 1 belongs to certain
        // networks and formats, such as this network's videos but not its banners.
        Assert.Equal(int.MaxValue, b.GetAdTurk(NuboMonetizationAdsPlatform.applovin)!.GetMaxRequestConcurrentNumber(NuboMonetizationAdsFormat.banner));
        Assert.Equal(int.MaxValue, b.GetAdTurk(NuboMonetizationAdsPlatform.vungle)!.GetMaxRequestConcurrentNumber(Video));
        Assert.Equal(1, b.GetAdTurk(NuboMonetizationAdsPlatform.mintegral)!.GetMaxRequestConcurrentNumber(NuboMonetizationAdsFormat.interstitials));
    }

    [Fact]
    public void PreparingAFormatGivesEachConfiguredNetworkItsIdsOfEveryKey()
    {
        using var w = new GameWorld();
        var turks = FakeTurk.Install(NuboMonetizationAdsPlatform.vungle, NuboMonetizationAdsPlatform.unity);
        var model = FakeTurk.Model((NuboMonetizationAdsPlatform.vungle, "v1", 1), (NuboMonetizationAdsPlatform.chartboost, "c1", 1));
        // This network gets a section but no placement, and is still initialised once. Chartboost
        // is the reverse kind of case: it has a placement, but no fake was installed for it.
        model.SDKs.unity = Section();
        // The same id also sits under a second key, so preparing has to gather ids across the keys
        // and not just from the first.
        model.placementModels.Add(new NuboMonetizationAdsPlacementModel("negative", [new(NuboMonetizationAdsPlatform.vungle, "v1", 1)]));
        NuboAdTurkBuilder.Instance.PrepareTurks(Video, model, NuboMonetizationAdsManager.Instance);
        Assert.Equal(1, turks[NuboMonetizationAdsPlatform.unity].VideoInits);
        Assert.True(turks[NuboMonetizationAdsPlatform.vungle].HasConfigPlatform(Video));
        Assert.Same(NuboMonetizationAdsManager.Instance, turks[NuboMonetizationAdsPlatform.vungle].MonetizationAdsDelegate);
        // The missing integration is logged a single time and the adapter then refuses its id, so
        // a configured placement does not stop the other networks from being prepared.
        Assert.Equal(1, w.Logs.Count("chartboost Video is not integrated!!! If you intend it, just ignore this error log"));
        Assert.False(NuboAdTurkBuilder.Instance.GetAdTurk(NuboMonetizationAdsPlatform.chartboost)!.CanExplicitLoadMonetizationAds(Video, "c1"));

        // A model whose placement list is null must pass without an exception and leave the format
        // unconfigured.
        NuboAdTurkBuilder.Instance.PrepareTurks(NuboMonetizationAdsFormat.interstitials, new NuboMonetizationAdsInitializationModel { placementModels = null! }, NuboMonetizationAdsManager.Instance);
        Assert.False(turks[NuboMonetizationAdsPlatform.vungle].HasConfigPlatform(NuboMonetizationAdsFormat.interstitials));
    }

    [Fact]
    public void PostedEventsRunOnTheMainThreadInOrderAndWhatTheyPostRunsInTheSamePass()
    {
        using var w = new GameWorld();
        var d = NuboUnityAdsMainThreadDispatcher.Instance;
        var ran = new List<string>();
        // Each thread is joined before the next one starts, which fixes the posting order and
        // keeps the expected list from depending on scheduling.
        var first = new Thread(() => d.Enqueue(() =>
        {
            ran.Add("first");
            d.Enqueue(() => ran.Add("posted by first"));
        }));
        first.Start();
        first.Join();
        var second = new Thread(() => d.Enqueue(() => ran.Add("second")));
        second.Start();
        second.Join();
        // A null coroutine is accepted and adds nothing to the run; the cast picks the overload
        // that takes an enumerator.
        d.Enqueue((System.Collections.IEnumerator?)null);
        Assert.Empty(ran);
        // One step runs all three. What "first" posts while running goes to the end of the queue,
        // behind "second", but is not put off to the next frame.
        w.Step();
        Assert.Equal(new[] { "first", "second", "posted by first" }, ran);
    }

    [Fact]
    public void AThrowingPostedHandlerIsLoggedAndTheOthersStillRun()
    {
        using var w = new GameWorld();
        var d = NuboUnityAdsMainThreadDispatcher.Instance;
        var ran = new List<string>();
        d.Enqueue(() => ran.Add("before"));
        d.Enqueue(() => throw new InvalidOperationException("a faulty handler"));
        d.Enqueue(() => ran.Add("after"));
        w.Step();
        Assert.Equal(new[] { "before", "after" }, ran);
        Assert.Contains(w.Logs.Logged, l => l.Level >= Engine.LogLevel.Error && l.Text.Contains("a faulty handler", StringComparison.Ordinal));
    }
}
