/*
 * Chooses which kind of ad to show at a moment of play by rotating through an ordered style list
 * per place, then plays it through the video, interstitial or native facade. The ShowAd methods go
 * through Show, which takes the current style, moves the rotation on and starts the ad; a failed
 * check or a facade handler then ends in executeAdCompletion, which answers the caller. Big-win
 * places skip that path and return a bool. Lists and positions live in two maps with matching
 * places, loaded from settings and brought in line with remote config on the first lookup and
 * after reloads.
 */
using NuboClient;
using NuboNativeAds;
using NuboUnityAdsHelper;
using NuboUnityNetwork;
using RavoController;

namespace NuboMonetizationAds;

/// <summary>
/// Picks the ad style due at a moment of play from each place's remote rotation and reports the outcome once. Nothing
/// in the game creates it: it would take over the facades' single handlers from the rewarded-video front end.
/// </summary>
public sealed class NuboAdsShowManager : NuboUnityAdsHelper.Singleton<NuboAdsShowManager>
{
    /// <summary>
    /// Settings keys of the two rotation maps. Positions are saved after each attempt, so a
    /// rotation carries on in the next run instead of starting over.
    /// </summary>
    public const string AdDisplayOrdersKey = "kUnityLocalSavedAdDisplayOrdersKey";
    public const string NextAdIndexInfoKey = "kUnityLocalSavedNextAdIndexInfoKey";
    /// <summary>
    /// Texts this class puts in errorMsg itself; an error reported by a facade when play starts is
    /// passed on unchanged.
    /// </summary>
    public const string ErrorNoStyle = "ad style is not video neither interstitial";
    public const string ErrorVideoNotReady = "video is not ready";
    public const string ErrorInterstitialNotReady = "interstitial is not ready";
    public const string ErrorNativeNotReady = "native ads is not ready";
    public const string ErrorShowPending = "another ad show is still pending";

    /// <summary>
    /// Places whose rotation is taken from remote config. Each needs an arm in PlaceConfig, since a
    /// place that maps to null there is left as it was stored.
    /// </summary>
    private static readonly string[] ConfiguredPlaces =
    [
        NuboAdDisplayDefine.NuboAdPlaceIdleBonus, NuboAdDisplayDefine.NuboAdPlaceAfterReward, NuboAdDisplayDefine.NuboAdPlaceBigWin,
        NuboAdDisplayDefine.NuboAdPlaceFillBigWin, NuboAdDisplayDefine.NuboAdPlaceStagePeriod1Passed,
        NuboAdDisplayDefine.NuboAdPlaceStagePeriod2Passed, NuboAdDisplayDefine.NuboAdPlaceStagePeriod3Passed,
        NuboAdDisplayDefine.NuboAdPlaceStagePeriod4Passed, NuboAdDisplayDefine.NuboAdPlaceClearDailyPuzzle,
        NuboAdDisplayDefine.NuboAdPlaceAfterUpgrade, NuboAdDisplayDefine.NuboAdPlaceAfterGameOver,
    ];

    /// <summary>
    /// Doubles as the pending flag: Show sets it, executeAdCompletion clears it, and while it is
    /// set further shows are refused.
    /// </summary>
    private OnAdCompletion? currentAdCompletion;
    /// <summary>
    /// Null until a lookup finds a display config. While it is null, each lookup asks the config
    /// cache again and the stored rotations are used.
    /// </summary>
    private NuboAdDisplayConfig? displayConfig;

    public NuboAdsShowManager()
    {
        // A text that is missing or does not parse reads as an empty map, and the matching below
        // then empties the other map too, so both start afresh together.
        adDisplayOrders = ReadStored<Dictionary<string, List<string>>>(AdDisplayOrdersKey);
        nextAdIndexInfo = ReadStored<Dictionary<string, int>>(NextAdIndexInfoKey);
        // The two maps are stored apart; a place kept in one only is dropped so that both always name the same places.
        foreach (var place in adDisplayOrders.Keys.Where(p => !nextAdIndexInfo.ContainsKey(p)).ToList()) adDisplayOrders.Remove(place);
        foreach (var place in nextAdIndexInfo.Keys.Where(p => !adDisplayOrders.ContainsKey(p)).ToList()) nextAdIndexInfo.Remove(place);
        NuboAdDebug.LogHard("NuboAdsShowManager Local Display Info :: adDisplayOrders  " + NuboJson.Write(adDisplayOrders));
        NuboAdDebug.LogHard("NuboAdsShowManager Local Display Info :: nextAdIndexInfo  " + NuboJson.Write(nextAdIndexInfo));
        // Registered after both maps are filled, because the handler may rewrite and save them.
        NuboConfigCache.Instance.AddConfigReLoadedObserver(remoteConfigDidReload);
    }

    /// <summary>
    /// Style lists by place. ReconfigAdDisplay swaps in a changed copy, so a caller that holds the
    /// earlier dictionary does not see later places added or removed.
    /// </summary>
    public Dictionary<string, List<string>> adDisplayOrders { get; private set; }

    /// <summary>
    /// Position of the next style by place, counted from 0. Unlike the lists, this map is edited in
    /// place.
    /// </summary>
    public Dictionary<string, int> nextAdIndexInfo { get; }

    /// <summary>
    /// Set for each show that Show accepts and kept after its outcome until the next one; refused
    /// shows and big-win places do not touch it.
    /// </summary>
    public NuboAdDisplayInfo? currentDisplayInfo { get; private set; }

    /// <summary>Whether a show is waiting for its outcome.</summary>
    public bool IsShowPending => currentAdCompletion != null;

    /// <summary>The video facade the shows go through.</summary>
    public INuboVideoAdsManager VideoAds { get; set; } = NuboVideoAdHelper.Instance;

    /// <summary>The interstitials facade the shows go through.</summary>
    public INuboInterstitialManager InterstitialAds { get; set; } = NuboInterstitialHelper.Instance;

    /// <summary>
    /// The entry points differ in the rotation they draw from. showPlace is the caller's own name
    /// for the spot: it goes to the facade and the analytics and has no say in the style.
    /// </summary>
    public void ShowAdAfterReward(string? showPlace, OnAdCompletion? completion) => Show(NuboAdDisplayDefine.NuboAdPlaceAfterReward, showPlace, completion);

    public void ShowAdAfterGameOver(string? showPlace, OnAdCompletion? completion) => Show(NuboAdDisplayDefine.NuboAdPlaceAfterGameOver, showPlace, completion);

    public void ShowAdAfterUpgrade(string? showPlace, OnAdCompletion? completion) => Show(NuboAdDisplayDefine.NuboAdPlaceAfterUpgrade, showPlace, completion);

    public void ShowAdAfterClearDailyPuzzle(string? showPlace, OnAdCompletion? completion) =>
        Show(NuboAdDisplayDefine.NuboAdPlaceClearDailyPuzzle, showPlace, completion);

    public void ShowAdWhenCollectBonus(string? showPlace, OnAdCompletion? completion) => Show(NuboAdDisplayDefine.NuboAdPlaceIdleBonus, showPlace, completion);

    public void ShowAdAfterFinishStage(string? showPlace, int stage, OnAdCompletion? completion)
    {
        // The stage picks one of the period places, each with its own list and position, so moving
        // into another period leaves the earlier rotation where it stopped.
        var place = adPlaceForStage(stage);
        NuboAdDebug.LogHard(string.Format(CultureInfo.InvariantCulture, "ad show manager will show ad at stage {0}, use ad place {1}", stage, place));
        Show(place, showPlace, completion);
    }

    /// <summary>Big-win places answer at once; no native big-win display exists on the desktop, so a valid style still answers false.</summary>
    public bool ShowBigWinAd(double reward, string? showPlace, string? chestStyle)
    {
        // The style must be read before the rotation moves on. The position advances even when the
        // style turns out not to be a big-win one, so the next call tries the following entry.
        var style = NextAdStyleAtPlace(NuboAdDisplayDefine.NuboAdPlaceBigWin);
        DidTryToShowAdAtPlace(NuboAdDisplayDefine.NuboAdPlaceBigWin);
        // The amount reaches the native facade as a whole number within int range: 12.9 becomes
        // 12, -3 becomes 0 and 3000000000 becomes 2147483647.
        return NuboNativeAdStyle.isBigWinStyleValid(style) && ShowNativeBigWin(reward, showPlace, style, chestStyle);
    }

    /// <summary>
    /// Works as ShowBigWinAd does but on its own place, so the two rotations advance independently.
    /// </summary>
    public bool ShowFillingGameBigWinAd(double reward, string? showPlace, string? chestStyle)
    {
        var style = NextAdStyleAtPlace(NuboAdDisplayDefine.NuboAdPlaceFillBigWin);
        NuboAdDebug.LogHard("ad show manager should show filling big win " + style);
        DidTryToShowAdAtPlace(NuboAdDisplayDefine.NuboAdPlaceFillBigWin);
        if (!NuboNativeAdStyle.isBigWinStyleValid(style)) return false;
        NuboAdDebug.LogHard("ad show manager will show filling big win " + style);
        return ShowNativeBigWin(reward, showPlace, style, chestStyle);
    }

    /// <summary>
    /// Looks up the style due without moving the rotation. The answer is empty, never null, for a
    /// null or unknown place or a stored position outside the list; Show reports an empty style as
    /// ErrorNoStyle.
    /// </summary>
    public string NextAdStyleAtPlace(string? place)
    {
        checkDisplayConfig();
        if (place == null || !adDisplayOrders.TryGetValue(place, out var list) || !nextAdIndexInfo.TryGetValue(place, out var p)) return "";
        return p >= 0 && p < list.Count ? list[p] : "";
    }

    /// <summary>
    /// Moves the place to its next style and saves the position at once. With three styles, 0 goes
    /// to 1 and 2 wraps to 0; a stored position past the end also returns to 0.
    /// </summary>
    public void DidTryToShowAdAtPlace(string? place)
    {
        if (place == null || !adDisplayOrders.TryGetValue(place, out var list)) return;
        var next = nextAdIndexInfo.GetValueOrDefault(place) + 1;
        nextAdIndexInfo[place] = next >= list.Count ? 0 : next;
        GameSettings.Store.SetString(NextAdIndexInfoKey, NuboJson.Write(nextAdIndexInfo));
        GameSettings.Store.Save();
    }

    /// <summary>
    /// Finds the period whose inclusive range holds the stage; the first match wins. With
    /// "1-10,11-20", stage 15 gives stage_period_2, while stage 30 matches nothing and falls back
    /// to stage_period_1, as does an empty setting.
    /// </summary>
    public string adPlaceForStage(int stage)
    {
        checkDisplayConfig();
        var periods = displayConfig?.stage_periods;
        if (!periods.IsValid()) return NuboAdDisplayDefine.NuboAdPlaceStagePeriod1Passed;
        var pieces = periods!.Split(',');
        for (var i = 0; i < pieces.Length; i++)
        {
            var ends = pieces[i].Split('-');
            if (ends.Length != 2
                || !int.TryParse(ends[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var from)
                || !int.TryParse(ends[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var to))
            {
                // A skipped piece still counts towards the numbering: in "1-10,x,21-30", stage 25
                // gives stage_period_3.
                Log.Warn("ads: a stage period \"" + pieces[i] + "\" is not two whole numbers joined by \"-\"; skipped");
                continue;
            }

            if (from <= stage && stage <= to) return "stage_period_" + (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        return NuboAdDisplayDefine.NuboAdPlaceStagePeriod1Passed;
    }

    /// <summary>
    /// Applies one place's config to both maps without saving, which is left to
    /// populateDisplayConfig. A missing config or missing order changes nothing; a disabled place
    /// with an order is dropped from both maps.
    /// </summary>
    public void ReconfigAdDisplay(string? place, NuboAdDisplayPlaceConfig? placeConfig)
    {
        if (place == null || placeConfig?.display_order == null) return;
        var orders = new Dictionary<string, List<string>>(adDisplayOrders);
        if (!placeConfig.enable)
        {
            orders.Remove(place);
            nextAdIndexInfo.Remove(place);
        }
        else if (!orders.TryGetValue(place, out var list) || string.Join(",", list) != placeConfig.display_order)
        {
            // Only a changed order gets here and restarts at 0. If the list still joins to the
            // same text, the position stays, so reloading an equal config does not restart the
            // rotation.
            orders[place] = placeConfig.display_order.Split(',').ToList();
            nextAdIndexInfo[place] = 0;
        }

        adDisplayOrders = orders;
    }

    /// <summary>
    /// Loads the display config once and returns whether there is one. displayConfig is set before
    /// the maps are filled, so later lookups skip the work until a reload clears it.
    /// </summary>
    private bool checkDisplayConfig()
    {
        if (displayConfig != null) return true;
        displayConfig = NuboConfigCache.Instance.RemoteConfig.ads_display_config;
        if (displayConfig != null) populateDisplayConfig(displayConfig);
        return displayConfig != null;
    }

    /// <summary>
    /// Applies the config to each configured place first and saves afterwards, so the two stored
    /// maps describe the same set of places.
    /// </summary>
    private void populateDisplayConfig(NuboAdDisplayConfig config)
    {
        foreach (var place in ConfiguredPlaces) ReconfigAdDisplay(place, PlaceConfig(config, place));
        GameSettings.Store.SetString(AdDisplayOrdersKey, NuboJson.Write(adDisplayOrders));
        GameSettings.Store.SetString(NextAdIndexInfoKey, NuboJson.Write(nextAdIndexInfo));
        GameSettings.Store.Save();
        NuboAdDebug.LogHard("NuboAdsShowManager Display Info After Config:: adDisplayOrders  " + NuboJson.Write(adDisplayOrders));
        NuboAdDebug.LogHard("NuboAdsShowManager Display Info After Config :: nextAdIndexInfo  " + NuboJson.Write(nextAdIndexInfo));
    }

    private void remoteConfigDidReload()
    {
        // Before the first successful lookup there is nothing to refresh, as that lookup will read
        // the new config itself.
        if (displayConfig == null) return;
        displayConfig = null;
        checkDisplayConfig();
    }

    private void Show(string place, string? showPlace, OnAdCompletion? completion)
    {
        // A second caller would take the first one's outcome; it is answered at once instead and the rotation stays.
        if (currentAdCompletion != null)
        {
            NuboAdDebug.LogHard("NuboAdShowManager refused a show at " + place + ": " + ErrorShowPending);
            completion?.Invoke(new AdCompletionInfo { errorMsg = ErrorShowPending });
            return;
        }

        // Stored before anything can fail, because even the missing-style and not-ready answers go
        // out through executeAdCompletion.
        currentAdCompletion = completion;
        var style = NextAdStyleAtPlace(place);
        var info = new NuboAdDisplayInfo(style, place, showPlace);
        // The rotation moves on before the outcome is known. With "video,interstitial", a video
        // that is not ready ends this show with an error and the next attempt uses the
        // interstitial.
        DidTryToShowAdAtPlace(place);
        currentDisplayInfo = info;
        if (style == NuboAdDisplayDefine.NuboAdStyleVideo) ShowVideo(showPlace);
        else if (style == NuboAdDisplayDefine.NuboAdStyleInterstitial) ShowInterstitial(showPlace);
        else if (NuboNativeAdStyle.isCardAdStyleValid(style)) ShowCard(style, showPlace);
        else executeAdCompletion(new AdCompletionInfo { errorMsg = ErrorNoStyle });
    }

    // Whether the format has an ad ready, as its analytics are told; without one the show ends at once with the format's error.
    private bool Ready(bool ready, string adType, string notReady, Action<string, bool> logStatus, string where)
    {
        // The caller is answered before the status is logged; the status is logged for both
        // results.
        if (!ready) executeAdCompletion(new AdCompletionInfo { adType = adType, errorMsg = notReady });
        logStatus(where, ready);
        return ready;
    }

    private void ShowVideo(string? showPlace)
    {
        var where = showPlace ?? "";
        var ready = VideoAds.IsVideoReady(showPlace, NuboMonetizationAdsPlacementKey.global, false);
        if (!Ready(ready, AdCompletionInfo.AdTypeVideo, ErrorVideoNotReady, EventLogger.LogVideoStatus, where)) return;

        // Handlers go in before PlayVideo so that events raised during that call are caught. Here
        // only an error ends the show; without one the finish handler reports the outcome.
        VideoAds.SetVideoWillPlayHandler((platform, _, id, error) =>
        {
            if (error.IsValid()) executeAdCompletion(new AdCompletionInfo { isAdReady = true, adType = AdCompletionInfo.AdTypeVideo, adPlatform = platform.ToString(), placementId = id, errorMsg = error });
        });
        VideoAds.SetVideoDidImpressionHandler((platform, _, id) => EventLogger.LogWatchVideo(platform.ToString(), id, where));
        // showSuccess is set for a finished video whether or not a reward was earned; hasReward
        // tells the two apart.
        VideoAds.SetVideoDidFinishHandler((platform, _, id, reward) =>
            executeAdCompletion(new AdCompletionInfo { isAdReady = true, showSuccess = true, hasReward = reward, adType = AdCompletionInfo.AdTypeVideo, adPlatform = platform.ToString(), placementId = id }));
        VideoAds.PlayVideo(showPlace, NuboMonetizationAdsPlacementKey.global);
    }

    private void ShowInterstitial(string? showPlace)
    {
        var where = showPlace ?? "";
        var ready = InterstitialAds.IsInterstitialReady(showPlace, NuboMonetizationAdsPlacementKey.global, false);
        if (!Ready(ready, AdCompletionInfo.AdTypeInterstitial, ErrorInterstitialNotReady, EventLogger.LogInterstitialStatus, where)) return;

        InterstitialAds.SetInterstitialWillPlayHandler((platform, _, id, error) =>
        {
            if (!error.IsValid()) return;
            NuboAdDebug.LogHard("NuboAdShowManager interstital ad play failed " + error);
            executeAdCompletion(new AdCompletionInfo { isAdReady = true, adType = AdCompletionInfo.AdTypeInterstitial, adPlatform = platform.ToString(), placementId = id, errorMsg = error });
        });
        // The reward argument is ignored, so hasReward stays false. The caller is answered before
        // the close event is logged.
        InterstitialAds.SetInterstitialDidFinishHandler((platform, key, id, _) =>
        {
            NuboAdDebug.LogHard("NuboAdShowManager interstital ad did dismiss");
            executeAdCompletion(new AdCompletionInfo { isAdReady = true, showSuccess = true, adType = AdCompletionInfo.AdTypeInterstitial, adPlatform = platform.ToString(), placementId = id });
            EventLogger.LogDidCloseInterstitial(where, key, id, platform.ToString());
        });
        InterstitialAds.SetInterstitialDidClickHandler((platform, key, id) => EventLogger.LogDidClickInterstitial(where, key, id, platform.ToString()));
        InterstitialAds.SetInterstitialDidImpressionHandler((platform, key, id) => EventLogger.LogInterstitialDidImpression(where, key, id, platform.ToString()));
        InterstitialAds.ShowInterstitial(showPlace, NuboMonetizationAdsPlacementKey.global);
    }

    // The native facade answers false while no native-ad source is installed, which the game never has.
    private static bool ShowNativeBigWin(double reward, string? showPlace, string style, string? chestStyle) =>
        NuboNativeAdHelper.ShowBigWinAds(reward >= int.MaxValue ? int.MaxValue : reward > 0 ? (int)reward : 0, showPlace, style, chestStyle);

    /// <summary>
    /// Has no separate readiness check: the result of ShowCardAd decides, and false ends the show
    /// as not ready. On success the close handler ends it.
    /// </summary>
    private void ShowCard(string style, string? showPlace)
    {
        NuboNativeAdHelper.SetNativeAdsDidRegesterHandler((type, platform, place, key, id) =>
        {
            if (type == NuboNativeAdsType.CardAds) EventLogger.LogRegisterNativeAd(platform, place, key, id);
        });
        NuboNativeAdHelper.SetNativeAdsDidCloseHandler((type, platform, place, key, id) =>
        {
            if (type == NuboNativeAdsType.CardAds) EventLogger.LogCloseNativeAd(platform, place, key, id);
            executeAdCompletion(new AdCompletionInfo { isAdReady = true, showSuccess = true, adType = AdCompletionInfo.AdTypeNativeAds, adPlatform = platform, placementId = id });
        });
        NuboNativeAdHelper.SetNativeAdsDidClickHandler((type, platform, place, key, id) =>
        {
            if (type == NuboNativeAdsType.CardAds) EventLogger.LogClickNativeAd(platform, place, key, id);
        });
        if (!NuboNativeAdHelper.ShowCardAd(style, showPlace))
            executeAdCompletion(new AdCompletionInfo { adType = AdCompletionInfo.AdTypeNativeAds, errorMsg = ErrorNativeNotReady });
    }

    private void executeAdCompletion(AdCompletionInfo info)
    {
        var completion = currentAdCompletion;
        if (completion == null) return;
        NuboAdDebug.LogHard("NuboAdShowManager will execute ad completion");
        // Cleared before the call so that the completion may start another show; otherwise that
        // show would be refused as pending. A repeated report with nothing pending is dropped.
        currentAdCompletion = null;
        completion(info);
    }

    private static T ReadStored<T>(string key) where T : class, new()
    {
        var text = GameSettings.Store.GetString(key);
        if (!text.IsValid()) return new T();
        try
        {
            // A stored JSON null also reads as no object and becomes an empty one, so callers
            // never get null.
            return NuboJson.Read<T>(text) ?? new T();
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warn("ads: the stored " + key + " does not parse (" + e.Message + "); starting empty");
            return new T();
        }
    }

    /// <summary>
    /// Joins a place name to its field in the remote config. Null makes ReconfigAdDisplay leave the
    /// place alone.
    /// </summary>
    private static NuboAdDisplayPlaceConfig? PlaceConfig(NuboAdDisplayConfig c, string place) => place switch
    {
        NuboAdDisplayDefine.NuboAdPlaceIdleBonus => c.idle_bonus_display,
        NuboAdDisplayDefine.NuboAdPlaceAfterReward => c.after_reward,
        NuboAdDisplayDefine.NuboAdPlaceBigWin => c.big_win,
        NuboAdDisplayDefine.NuboAdPlaceFillBigWin => c.fill_big_win,
        NuboAdDisplayDefine.NuboAdPlaceStagePeriod1Passed => c.stage_period_1,
        NuboAdDisplayDefine.NuboAdPlaceStagePeriod2Passed => c.stage_period_2,
        NuboAdDisplayDefine.NuboAdPlaceStagePeriod3Passed => c.stage_period_3,
        NuboAdDisplayDefine.NuboAdPlaceStagePeriod4Passed => c.stage_period_4,
        NuboAdDisplayDefine.NuboAdPlaceClearDailyPuzzle => c.clear_daily_puzzle,
        NuboAdDisplayDefine.NuboAdPlaceAfterUpgrade => c.after_upgrade,
        NuboAdDisplayDefine.NuboAdPlaceAfterGameOver => c.after_game_over,
        _ => null,
    };
}
