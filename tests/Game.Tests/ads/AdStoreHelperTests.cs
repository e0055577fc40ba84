/*
 * Checks a store that keeps ads by placement id, using a record whose one flag stands for
 * readiness. Videos and interstitials are held apart, so what is saved as one is not found as the
 * other. The readiness test is passed in by the caller, and the store itself only knows ids and
 * saving order.
 */
using NuboUnityAdsPlatform;

namespace Game.Tests.Ads;

/// <summary>The adapters' store of one object per placement id.</summary>
public sealed class AdStoreHelperTests
{
    private sealed record Ad(bool Ready);

    [Theory]
    [InlineData("b", "b")]
    [InlineData("a", "b")]
    [InlineData("", "b")]
    [InlineData(null, "b")]
    [InlineData("missing", "b")]
    public void APlayableIdIsTheOneAskedForElseTheFirstStoredThatIsReady(string? asked, string found)
    {
        var store = new NuboAdTurkMonetizationAdsStoreHelper<Ad, Ad>();
        store.saveVideoAd("a", new Ad(false));
        store.saveVideoAd("b", new Ad(true));
        // Both "b" and "c" are ready, so asking for "a" or "missing" has to give "b", the earlier
        // saved of the two.
        store.saveVideoAd("c", new Ad(true));
        Assert.Equal(found, store.findPlayableVideoZoneId(asked, ad => ad.Ready));
        Assert.Null(store.findPlayableInterstitialZoneId(asked, ad => ad.Ready));
    }

    [Fact]
    public void EmptyIdsAndNullAdsAreNotStoredAndAMissingIdIsTheCallersError()
    {
        var store = new NuboAdTurkMonetizationAdsStoreHelper<Ad, Ad>();
        store.saveInterstitialAd("", new Ad(true));
        store.saveInterstitialAd("i", null);
        Assert.False(store.hasInterstitialAdUnderHandling("i"));
        store.saveInterstitialAd("i", new Ad(false));
        // Saving under a held id replaces the ad: the one read back is ready, as only the second
        // was.
        store.saveInterstitialAd("i", new Ad(true));
        Assert.True(store.safeGetInterstitial("i", out var held));
        Assert.True(held!.Ready);
        store.removeInterstitialAdAtPlacementId("i");
        Assert.False(store.safeGetInterstitial("i", out _));
        Assert.Throws<KeyNotFoundException>(() => store.getInterstitial("i"));
        Assert.False(store.hasVideoAdUnderHandling(null));
    }
}
