/*
 * Hands conversion reports, as JSON text, to AppsFlyerDataManager and checks the category, its
 * details, the two callbacks and the raw report saved in GameSettings. An accepted report raises
 * the changed callback only if its category differs from the one held, and then the loaded
 * callback in either case. The last test takes the longer path, from the desktop tracker through
 * its callbacks component to the manager.
 */
using Engine;
using GameUtil;
using NuboClient;

namespace Game.Tests.Client;

public sealed class AttributionTests
{
    /// <summary>
    /// Both callbacks write to one list, so their order can be compared too. Tests call this after
    /// any preparing report, whose callbacks would otherwise be included.
    /// </summary>
    private static List<string> Heard()
    {
        var heard = new List<string>();
        AppsFlyerDataManager.Instance.CategoryChangedCallBack += () => heard.Add("changed");
        AppsFlyerDataManager.Instance.CategoryLoadedCallBack += () => heard.Add("loaded");
        return heard;
    }

    [Fact]
    public void AFirstStartIsOrganicWithNothingElse()
    {
        using var w = new GameWorld();
        var a = AppsFlyerDataManager.Instance;
        Assert.Equal(("Organic", "", "", "", ""), (a.UserCategory, a.AFChannel, a.CampaignID, a.MediaSource, a.AFSiteId));
    }

    [Fact]
    public void ANewCategoryIsAnnouncedSavedAndKnownAtTheNextStart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        // Covers the conversions: the number 7 is read as the text "7", a null site id as empty
        // text, and the unknown field is ignored.
        const string report = "{\"af_status\":\"Non-organic\",\"media_source\":\"m1\",\"campaign_id\":7,\"af_channel\":\"c\",\"af_siteid\":null,\"other\":1}";
        using (new GameWorld(dataDir: dir, keepDataDir: true))
        {
            var heard = Heard();
            AppsFlyerDataManager.Instance.onConversionDataReceived(report);
            AppsFlyerDataManager.Instance.onConversionDataReceived(report);
            // The first report gives "changed" and "loaded"; the identical second one gives only
            // "loaded".
            Assert.Equal(new[] { "changed", "loaded", "loaded" }, heard);
            Assert.Equal(report, GameSettings.GetString(AppsFlyerDataManager.ConversionDataKey));
        }
        using (new GameWorld(dataDir: dir))
        {
            // No report is delivered in this world, so the values can only come from the saved
            // text.
            var a = AppsFlyerDataManager.Instance;
            Assert.Equal(("Non-organic", "c", "7", "m1", ""), (a.UserCategory, a.AFChannel, a.CampaignID, a.MediaSource, a.AFSiteId));
        }
    }

    [Fact]
    public void AReportWithoutACategoryIsOrganicAgainAndThatIsAChange()
    {
        using var w = new GameWorld();
        // Moves the category away from its starting value first; otherwise falling back to
        // "Organic" would be no change.
        AppsFlyerDataManager.Instance.onConversionDataReceived("{\"af_status\":\"Non-organic\"}");
        var heard = Heard();
        AppsFlyerDataManager.Instance.onConversionDataReceived("{\"media_source\":\"x\"}");
        Assert.Equal(new[] { "changed", "loaded" }, heard);
        Assert.Equal("Organic", AppsFlyerDataManager.Instance.UserCategory);
    }

    /// <summary>
    /// The comparison with the held "Organic" is exact, so a different case or a trailing blank is
    /// enough to make a change.
    /// </summary>
    [Theory]
    [InlineData("organic")]
    [InlineData("Organic ")]
    public void AnotherSpellingOfOrganicCountsAsAChange(string category)
    {
        using var w = new GameWorld();
        var heard = Heard();
        AppsFlyerDataManager.Instance.onConversionDataReceived("{\"af_status\":\"" + category + "\"}");
        Assert.Equal(new[] { "changed", "loaded" }, heard);
    }

    [Theory]
    [InlineData("[1,2]")]
    [InlineData("\"Non-organic\"")]
    [InlineData("{not json")]
    [InlineData(null)]
    public void AReportThatIsNoJsonObjectChangesNothing(string? report)
    {
        using var w = new GameWorld();
        AppsFlyerDataManager.Instance.onConversionDataReceived("{\"af_status\":\"Non-organic\"}");
        var heard = Heard();
        AppsFlyerDataManager.Instance.onConversionDataReceived(report);
        Assert.Empty(heard);
        Assert.Equal("Non-organic", AppsFlyerDataManager.Instance.UserCategory);
        Assert.Equal("{\"af_status\":\"Non-organic\"}", GameSettings.GetString(AppsFlyerDataManager.ConversionDataKey));
        // Null is ignored without a log entry, while each of the other texts is logged as one
        // problem.
        Assert.Equal(report == null ? 0 : 1, w.Logs.Problems);
    }

    [Fact]
    public void TheDesktopTrackerReportsExactlyOrganicOnceLaterOnTheMainThread()
    {
        using var w = new GameWorld();
        var main = Environment.CurrentManagedThreadId;
        var reports = new List<(string Category, bool OnMain)>();
        AppsFlyerDataManager.Instance.CategoryLoadedCallBack += () =>
            reports.Add((AppsFlyerDataManager.Instance.UserCategory, Environment.CurrentManagedThreadId == main));
        var changed = 0;
        AppsFlyerDataManager.Instance.CategoryChangedCallBack += () => changed++;
        // The receiving component is in place under its expected object name before tracking
        // starts.
        new GameObject(AppsFlyerTrackerCallbacks.ObjectName).AddComponent<AppsFlyerTrackerCallbacks>();
        var tracker = (AppsFlyerTracker)NuboComponentRegistry.Create(AppsFlyerTracker.ComponentName)!;
        tracker.StartTrack("k", "ios", "");
        // StartTrack must return before anything is reported, so a caller can finish its own
        // set-up first.
        Assert.Empty(reports);
        w.Step(5);

        // Five steps bring one report, not one per step. Its category equals the starting one, so
        // the changed callback stays silent.
        Assert.Equal(new[] { ("Organic", true) }, reports);
        Assert.Equal(0, changed);
        Assert.Equal(1, tracker.Reports);
        Assert.Equal(AppsFlyerTracker.OrganicReport, GameSettings.GetString(AppsFlyerDataManager.ConversionDataKey));
        Assert.Equal(("k", NuboDeviceCommonInfoFetcher.DeviceId(), ""), (tracker.Key, tracker.AndroidId, tracker.CustomerUserId));
    }
}
