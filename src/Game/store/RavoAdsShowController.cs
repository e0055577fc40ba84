using NuboMonetizationAds;

namespace RavoController;

/// <summary>
/// The single entry for rewarded videos. A feature asks for a video for its ad place and hears back once (reward,
/// hasShowed): the video plays at once when one is ready, otherwise the loading overlay waits up to 5 s of real time for
/// one. While a video is on its way or playing the game knows it (<see cref="IsVideoShow"/>, so the time in the video is
/// not counted as time away) and the music is muted; every end of a request puts both back.
/// </summary>
public sealed class RavoAdsShowController : Singleton<RavoAdsShowController>
{
    /// <summary>Seconds of real time a request waits for a video to become ready.</summary>
    public const float WaitForVideoSeconds = 5f;

    /// <summary>
    /// Seconds of real time after the game is back from a video in which the network may still report its end: some
    /// networks send the reward well after their ad has closed. Past them the request ends without reward.
    /// </summary>
    public const float MissingFinishSeconds = 30f;

    /// <summary>The tip shown when no video became ready.</summary>
    public const string NoVideoTipKey = "Base_Tip_12";

    private const string GlobalText = "global";
    private const NuboMonetizationAdsPlacementKey Global = NuboMonetizationAdsPlacementKey.global;

    /// <summary>True while a rewarded video is being played.</summary>
    public bool IsVideoShow;

    private readonly NuboMonetizationAdsStatusDidUpdateHandler _statusObserver;
    private string mShowPlace = "";
    private Action<bool, bool>? mCallback;
    private Engine.Transform? m_TransParent;
    private Routine? _waitTimer;
    private Behaviour? _timerHost;
    private Stage _stage;
    private int _token;
    private NuboMonetizationAdsAdCacheItem? _shown;
    private bool _inPlayCall;
    private bool _mutedMusic;
    private bool _leftForVideo;
    private RavoGameDataController? _pauseSource;

    public RavoAdsShowController() => _statusObserver = OnVideoStatusChanged;

    private enum Stage
    {
        Idle,
        Waiting,
        Starting,
        Playing,
    }

    /// <summary>True while a request waits for a video, starts one or plays one.</summary>
    public bool IsBusy => _stage != Stage.Idle;

    /// <summary>True while a request waits for a video to become ready.</summary>
    public bool IsWaiting => _stage == Stage.Waiting;

    private static NuboVideoAdHelper Facade => NuboVideoAdHelper.Instance;

    /// <summary>Whether a video is ready now, without logging.</summary>
    public bool IsVideoReady() => Facade.IsVideoReady(GlobalText, Global, false);

    /// <summary>
    /// Plays a rewarded video for an ad place; the callback hears (reward, hasShowed) once, on the main thread. While a
    /// request is under way another one is answered (false, false) at once and the first goes on.
    /// </summary>
    public void ShowVideo(string place, Action<bool, bool>? callback, Engine.Transform? parent)
    {
        if (_stage != Stage.Idle)
        {
            Log.Info("a video is already on its way; the request for " + place + " is answered without one");
            callback?.Invoke(false, false);
            return;
        }
        _token++;
        mShowPlace = place ?? "";
        mCallback = callback;
        m_TransParent = parent;
        IsVideoShow = true;
        if (IsVideoReady())
        {
            RavoMessageBoxManager.ShowLoadingView();
            PlayVideo();
            return;
        }
        ShowLoading();
        IsVideoShow = false;
    }

    private void PlayVideo()
    {
        _stage = Stage.Starting;
        IsVideoShow = true;
        _shown = null;
        _leftForVideo = false;
        HookPause();
        var facade = Facade;
        // In place before the request: a network that cannot play reports the failed start while the request runs.
        facade.SetVideoDidFinishHandler(OnVideoFinished);
        facade.SetVideoWillPlayHandler(OnVideoWillPlay);
        var token = _token;
        _inPlayCall = true;
        NuboMonetizationAdsAdCacheItem? shown;
        try
        {
            shown = facade.PlayVideo(mShowPlace, Global);
        }
        finally
        {
            _inPlayCall = false;
        }
        if (token != _token || _stage == Stage.Idle) return;
        if (shown == null)
        {
            // The mediation refused (another video still counted as playing, or nothing playable): nothing will follow.
            Log.Info("no video could be played for " + mShowPlace);
            End(false, true);
            return;
        }
        _shown = shown;
    }

    private void ShowLoading()
    {
        _stage = Stage.Waiting;
        Facade.AddVideoStatusUpdatingObserver(_statusObserver);
        RavoMessageBoxManager.ShowLoadingView();
        var token = _token;
        _timerHost = RavoGameDataController.HasInstance ? RavoGameDataController.Instance : DelayInvokeUtils.Instance;
        _waitTimer = _timerHost.StartRoutine(CoroutineUtil.DelayActionRealtime(WaitForVideoSeconds, () => OnWaitTimeout(token)));
    }

    private void CloseLoading()
    {
        Facade.RemoveVideoStatusUpdatingObserver(_statusObserver);
        StopWaitTimer();
        RavoMessageBoxManager.CloseLoadingView();
    }

    private void StopWaitTimer()
    {
        if (_waitTimer != null && _timerHost != null && _timerHost.IsAlive) _timerHost.StopRoutine(_waitTimer);
        _waitTimer = null;
        _timerHost = null;
    }

    private void OnVideoStatusChanged(string placementKey, bool isReady)
    {
        if (!isReady || _stage != Stage.Waiting) return;
        CloseLoading();
        PlayVideo();
    }

    private void OnWaitTimeout(int token)
    {
        _waitTimer = null;
        _timerHost = null;
        if (token != _token || _stage != Stage.Waiting) return;
        Facade.RemoveVideoStatusUpdatingObserver(_statusObserver);
        RavoMessageBoxManager.CloseLoadingView();
        var text = RavoGameDataController.HasInstance ? RavoGameDataController.Instance.GetLocalizationText(NoVideoTipKey) : NoVideoTipKey;
        RavoMessageBoxManager.ShowLabelTips(text, m_TransParent?.GameObject);
        End(false, false);
    }

    // The start report of the video this request showed (or of the one being handed over right now).
    private void OnVideoWillPlay(NuboMonetizationAdsPlatform platform, string placementKey, string placementId, string? errorMsg)
    {
        if (_stage is not (Stage.Starting or Stage.Playing) || !(_inPlayCall || IsShown(platform, placementId))) return;
        RavoMessageBoxManager.CloseLoadingView();
        if (!string.IsNullOrEmpty(errorMsg))
        {
            End(false, true);
            return;
        }
        _stage = Stage.Playing;
        if (!_mutedMusic && IsMusicOn())
        {
            KWSound.setMusicMute(true);
            _mutedMusic = true;
        }
    }

    private void OnVideoFinished(NuboMonetizationAdsPlatform platform, string placementKey, string placementId, bool reward)
    {
        // A close of another show (an earlier one that ended without its report) is not this request's.
        if (_stage is not (Stage.Starting or Stage.Playing) || !IsShown(platform, placementId)) return;
        EventLogger.LogEvent("watch_video", EventLogger.UTString() + "-keyinfo",
            string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", mShowPlace, platform, placementId));
        EventLogger.LogEvent("watch_video_simple", "ad_platform", platform.ToString());
        End(reward, true);
    }

    private bool IsShown(NuboMonetizationAdsPlatform platform, string placementId) =>
        _shown != null && _shown.platform == platform && string.Equals(_shown.placementId, placementId, StringComparison.Ordinal);

    // Every end of a request: the overlay, the wait, the flag and the music are put back before the feature hears the outcome.
    private void End(bool reward, bool hasShowed)
    {
        if (_stage == Stage.Waiting) Facade.RemoveVideoStatusUpdatingObserver(_statusObserver);
        StopWaitTimer();
        RavoMessageBoxManager.CloseLoadingView();
        var callback = mCallback;
        mCallback = null;
        _stage = Stage.Idle;
        _shown = null;
        _leftForVideo = false;
        IsVideoShow = false;
        if (_mutedMusic)
        {
            _mutedMusic = false;
            if (IsMusicOn()) KWSound.setMusicMute(false);
        }
        if (callback == null) return;
        try
        {
            callback(reward, hasShowed);
        }
        catch (Exception e)
        {
            Log.Exception(e, "rewarded video callback of " + mShowPlace);
        }
    }

    private static bool IsMusicOn() => RavoUserDataController.Instance.GetUserCommonData().IsMusicOn;

    // A video takes the screen and gives it back; when it is back and the network never reports the video's end, the
    // request would hold the flag and the muted music for good, so it ends without reward a moment later.
    private void HookPause()
    {
        if (_pauseSource != null && _pauseSource.IsAlive) return;
        if (!RavoGameDataController.HasInstance) return;
        _pauseSource = RavoGameDataController.Instance;
        _pauseSource.OnApplicationPauseAction += OnApplicationPause;
    }

    private void OnApplicationPause(bool paused)
    {
        if (_stage is not (Stage.Starting or Stage.Playing)) return;
        if (paused)
        {
            _leftForVideo = true;
            return;
        }
        if (!_leftForVideo || _pauseSource == null || !_pauseSource.IsAlive) return;
        var token = _token;
        _pauseSource.Schedule(Delay.RealSeconds(MissingFinishSeconds), () =>
        {
            if (token != _token || _stage is not (Stage.Starting or Stage.Playing)) return;
            Log.Warn("the video of " + mShowPlace + " ended without its network reporting it; no reward");
            End(false, true);
            // Without the close nothing asks for the next video.
            Facade.StartRequest();
        });
    }
}
