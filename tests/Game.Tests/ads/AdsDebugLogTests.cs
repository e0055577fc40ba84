/*
 * Exercises the in-memory ad debug log and the console lines written beside it. A test opens a
 * GameWorld, records through the shared DebugEventLogManager and reads back its lists and joined
 * strings, which are kept by ad format. Recording needs the switch on: either EnableDebugLog is
 * called first, or the stored key is set together with the AdsDebugLog seam. Lines from
 * NuboAdDebug go to the console instead and are counted in the world's captured logs.
 */
using GameUtil;
using NuboMonetizationAds;
using NuboUnityAdsHelper;

namespace Game.Tests.Ads;

public sealed class AdsDebugLogTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;
    private const NuboMonetizationAdsPlatform Admob = NuboMonetizationAdsPlatform.admob;

    private static DebugEventLogManager D => DebugEventLogManager.Instance;

    [Fact]
    public void SwitchedOffNothingIsRecordedButTheConsoleStillWrites()
    {
        using var w = new GameWorld();
        D.DidRequest(Video, Admob, "A");
        NuboAdDebug.LogVideoManager("hello");
        Assert.False(DebugEventLogManager.isDebugLogEnabled());
        Assert.Empty(D.Logs);
        Assert.Empty(D.DevDebugLogs);
        Assert.Equal(1, w.Logs.Count("<color=#9400D3>[VideoLogAbout]</color>【NuboAdLog:VideoManager】: hello"));
    }

    [Fact]
    public void StepLinesAreColouredAndFillTheFilterLists()
    {
        // The clock is fixed with 89 milliseconds, so the fff part of the expected time has to be
        // padded to 089.
        using var w = new GameWorld(now: new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc));
        DebugEventLogManager.EnableDebugLog();
        var updates = new List<NuboMonetizationAdsFormat>();
        D.LogUpdateEvents += updates.Add;
        // An error text makes the response a red LoadFailed line; the null in the next call makes
        // it a green LoadOK.
        D.DidResponse(Video, Admob, "A", "no fill");
        D.DidResponse(Video, NuboMonetizationAdsPlatform.vungle, "B", null);
        D.DidClose(NuboMonetizationAdsFormat.interstitials, Admob, "C", true);
        D.LogDebugInfo(Video, "", "", AdLogStage.Click, null);
        D.LogDebugInfo(Video, "free text");
        var lines = D.LogList[Video];
        Assert.Equal(DebugLogModel.Red, lines[0].textColor);
        var time = Engine.WallClock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss:fff", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("<color=Red>" + time + ": video: LoadFailed, admob, A\nno fill</color>", lines[0].log);
        Assert.Equal(DebugLogModel.Green, lines[1].textColor);
        Assert.EndsWith(": interstitials: Close, admob, C reward:True</color>", D.LogList[NuboMonetizationAdsFormat.interstitials][0].log);
        Assert.EndsWith(": video: Click, , </color>", lines[2].log);
        // Statuses are listed once each in the order first seen, and DEBUG comes from the
        // free-text record. The platform list below works alike: admob appears once despite its
        // repeats, and the empty platform of the Click record adds nothing.
        Assert.Equal(new[] { "LoadFailed", "LoadOK", "Close", "Click", "DEBUG" }, D.statusList);
        Assert.Equal(new[] { "admob", "vungle" }, D.platformList);
        // The free text is absent here because it is joined into DevDebugLogs, apart from the step
        // lines.
        Assert.Equal(lines[0].log + "\n\n" + lines[1].log + "\n\n" + lines[2].log + "\n\n", D.Logs[Video]);
        Assert.EndsWith(": video: free text</color>\n\n", D.DevDebugLogs[Video]);
        // Five records raise only four updates.
        Assert.Equal(4, updates.Count);
        Assert.Equal(1, GameSettings.Store.GetInt(DebugEventLogManager.DebugLogEnableKey));

        D.ClearLogs(Video);
        // Logs must be empty as a whole, although an interstitial line was recorded besides the
        // video ones. The clear itself raises the fifth update.
        Assert.Empty(D.Logs);
        Assert.Equal(5, updates.Count);
    }

    [Fact]
    public void EachFormatKeepsOnlyItsNewestLines()
    {
        using var w = new GameWorld();
        DebugEventLogManager.EnableDebugLog();
        // With 37 lines too many, numbers 0 to 36 are dropped and id37 becomes the oldest one
        // kept.
        var total = DebugEventLogManager.MaxLinesPerFormat + 37;
        for (var i = 0; i < total; i++)
        {
            D.DidRequest(Video, Admob, "id" + i);
            D.LogDebugInfo(Video, "note " + i);
        }
        // Recorded last, so that a limit shared between formats would push out a video line and
        // fail the count below.
        D.DidRequest(NuboMonetizationAdsFormat.interstitials, Admob, "other");
        var kept = D.LogList[Video];
        Assert.Equal(DebugEventLogManager.MaxLinesPerFormat, kept.Count);
        Assert.Equal(("id37", "id" + (total - 1)), (kept[0].placementId, kept[^1].placementId));
        Assert.Equal(DebugEventLogManager.MaxLinesPerFormat, D.DevDebugLogs[Video].Split("\n\n", StringSplitOptions.RemoveEmptyEntries).Length);
        // The "<" of the closing colour tag ends the number; without it a kept line such as note
        // 360 could match.
        Assert.DoesNotContain("note 36<", D.DevDebugLogs[Video]);
        Assert.Single(D.LogList[NuboMonetizationAdsFormat.interstitials]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheStoredSwitchCountsOnlyInADebugBuild(bool debugBuild, bool enabled)
    {
        using var w = new GameWorld();
        // The switch is stored as on in both rows, so only the seam can change the result.
        GameSettings.Store.SetInt(DebugEventLogManager.DebugLogEnableKey, 1);
        Game.GameRoot.Current.Seams.AdsDebugLog = debugBuild;
        Assert.Equal(enabled, DebugEventLogManager.isDebugLogEnabled());
    }

    [Fact]
    public void APlayersBuildWritesNoLineThatCanCarryIds()
    {
        using var w = new GameWorld();
        Game.GameRoot.Current.Seams.AdsDebugLog = false;
        NuboAdDebug.LogVideo(Admob, "loading id-123");
        NuboAdDebug.LogManager(NuboMonetizationAdsFormat.interstitials, "id-456");
        NuboAdDebug.LogStrategyError(Video, "No video Config");
        NuboAdDebug.LogError(Video, Admob, "not integrated");
        // The two ordinary log calls carry the ids and must stay silent, while both error calls
        // still reach the console, naming format or platform only.
        Assert.Equal(0, w.Logs.Count("id-"));
        Assert.Equal(1, w.Logs.Count("【NuboAdLog:videoStrategy】:No video Config"));
        Assert.Equal(1, w.Logs.Count("【NuboAdLog:admob: videoSDK】:not integrated"));
    }
}
