/*
 * Checks the state kept for each placement id that decides whether it may be requested. NewState
 * builds one for video on a clock the test moves by hand, outcomes are fed in directly, and the
 * result is read through State, which can end a calm-down, or Find, which returns the stored
 * record or null.
 */
using NuboMonetizationAds;

namespace Game.Tests.Ads;

public sealed class RequestStateTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;
    private const NuboMonetizationAdsPlatform Admob = NuboMonetizationAdsPlatform.admob;

    /// <summary>
    /// Begins above zero, so a recorded failure time of 100 cannot be mistaken for an unset one.
    /// </summary>
    private double _now = 100;

    /// <summary>
    /// The lambda reads the field at each call, so changing _now later moves the state's clock. A
    /// null section leaves the network on the default limits.
    /// </summary>
    private NuboMonetizationAdsRequestState NewState(NuboMonetizationAdsInitializationSDK? section = null)
    {
        var state = new NuboMonetizationAdsRequestState(() => _now);
        var sdks = new NuboMonetizationAdsInitializationSDKModels { admob = section };
        state.Config(Video, sdks);
        return state;
    }

    // Each step: 'r' request, 's' success, 'f' failure, 'p' play failed; then the state it must leave.
    [Theory]
    [InlineData("r", PlacementIDState.Requesting)]
    [InlineData("rs", PlacementIDState.Idle)]
    [InlineData("rf", PlacementIDState.CalmDown)]
    [InlineData("fffff", PlacementIDState.Disable)]
    [InlineData("ffffsffff", PlacementIDState.CalmDown)]
    [InlineData("ffffsffffsffffsff", PlacementIDState.CalmDown)]
    [InlineData("ffffsffffsffffsfff", PlacementIDState.Disable)]
    [InlineData("rsp", PlacementIDState.BlackList)]
    [InlineData("prs", PlacementIDState.Idle)]
    public void ScriptedOutcomesMoveTheIdThroughItsStates(string script, PlacementIDState expected)
    {
        using var w = new GameWorld();
        var state = NewState();
        // The default limits are 5 failures in a row and 15 in total. "ffffsffff" has 8 in runs of
        // 4, so it merely calms down; three runs of 4 plus 2 make 14, and one more makes 15 and
        // disables the id. A success ends the run but not the total.
        foreach (var step in script)
        {
            switch (step)
            {
                case 'r': state.OnBeginRequest(Video, Admob, "A"); break;
                case 's': state.OnFinishRequest(Video, Admob, "A", true, null); break;
                case 'f': state.OnFinishRequest(Video, Admob, "A", false, "no fill"); break;
                case 'p': state.OnPlayFailed(Video, Admob, "A"); break;
            }
        }
        Assert.Equal(expected, state.Find(Video, Admob, "A")!.requestState);
    }

    [Fact]
    public void ACalmDownEndsWhenAskedAfterTheRetryInterval()
    {
        using var w = new GameWorld();
        var state = NewState();
        state.OnFinishRequest(Video, Admob, "A", false, "no fill");
        // The failure was at 100 and the interval is 90: at 189 only 89 have passed, at 190 the
        // full 90, which is enough.
        _now = 189;
        Assert.Equal(PlacementIDState.CalmDown, state.State(Video, Admob, "A"));
        _now = 190;
        Assert.Equal(PlacementIDState.Idle, state.State(Video, Admob, "A"));
        var item = state.Find(Video, Admob, "A")!;
        // Returning to idle keeps the failure counts, so the next failure adds to them.
        Assert.Equal((1, 1, 100.0), (item.continuousFailedTimes, item.totalFailTimes, item.lastFailTime));
    }

    /// <summary>
    /// Zero and negative settings fall back to the defaults; positive ones are taken as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 90, 5, 15)]
    [InlineData(-3, -1, -1, 90, 5, 15)]
    [InlineData(30, 2, 3, 30, 2, 3)]
    public void LimitsComeFromTheNetworksSectionWithDefaults(int retry, int continuous, int total, int eRetry, int eContinuous, int eTotal)
    {
        using var w = new GameWorld();
        var state = NewState(new NuboMonetizationAdsInitializationSDK { id_failure_retry_interval = retry, id_max_continous_failure_count = continuous, id_max_failure_count = total });
        Assert.Equal((eRetry, eContinuous, eTotal), (state.getFailedRetryInterval(Video, Admob), state.getMaxContinoursFailTimes(Video, Admob), state.getMaxTotalFailTimes(Video, Admob)));
        // Networks without a section, and a format that was not configured, keep the defaults even
        // when admob's video limits are 30, 2 and 3.
        Assert.Equal((90, 5, 15), (state.getFailedRetryInterval(Video, NuboMonetizationAdsPlatform.fyber), state.getMaxContinoursFailTimes(NuboMonetizationAdsFormat.banner, Admob), state.getMaxTotalFailTimes(Video, NuboMonetizationAdsPlatform.vungle)));
    }

    [Fact]
    public void AnUnknownIdIsIdleAndAnEmptyIdIsNotRecorded()
    {
        using var w = new GameWorld();
        var state = NewState();
        Assert.Equal(PlacementIDState.Idle, state.State(Video, Admob, "nobody"));
        // Asking for the state of an unknown id must not create a record for it.
        Assert.Null(state.Find(Video, Admob, "nobody"));
        state.OnFinishRequest(Video, Admob, "", false, "x");
        Assert.Null(state.Find(Video, Admob, ""));
    }
}
