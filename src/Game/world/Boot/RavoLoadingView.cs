using System.Text;
using NuboClient;

namespace RavoView;

/// <summary>The loading screen: drives the start-up (data load, after-load steps, popup queue) and builds the game view.</summary>
public sealed class RavoLoadingView : MonoSingleton<RavoLoadingView>
{
    /// <summary>The progress bar; its fill is its horizontal scale, 0 to 1.</summary>
    public Transform? m_ProgressTra;

    /// <summary>The percentage label.</summary>
    public Text? m_TxtProgress;

    /// <summary>The whole loading screen, shown and hidden as one.</summary>
    public GameObject? m_ContainerObj;

    /// <summary>The background picture.</summary>
    public Image? m_LoadingView;

    /// <summary>True once the first game view has been built; never cleared.</summary>
    public bool FinishInit;

    /// <summary>
    /// Whether the scene's loading screen has built the first game view. The boot scene builds the screen, and nothing may
    /// have asked for it by name since, so it is looked for in the scene rather than only among the stored services.
    /// </summary>
    public static bool LoadingFinished => (HasInstance ? Instance : GameObject.FindObjectOfType<RavoLoadingView>())?.FinishInit == true;

    private Tween? _barTween;
    private bool _startReported;

    protected override void Awake()
    {
        UpdateLoadingProgress(0.25f, 2f, false);
        RavoScreenSettings.Apply();
    }

    protected override void Start()
    {
        // Only the scene's loading screen runs the start-up; one created on demand (a flag read before the
        // scene exists, as in a test of the data side) has no bar and stays inert.
        if (m_ProgressTra == null) return;
        SetLaunchBgSize();
        NuboAppLaunchControl.LoginSuccess += OnLoginSuccess;
        StartRoutine(CoroutineUtil.DelayActionRealtime(1f, () =>
        {
            StartRoutine(LoadingProgress());
            GameSetup.StartSetup();
        }));
    }

    protected override void OnDestroy() => NuboAppLaunchControl.LoginSuccess -= OnLoginSuccess;

    private static void OnLoginSuccess() => RavoUserInfoController.Instance.IsLoggedIn = true;

    /// <summary>The text the label shows for a bar scale: whole percent, truncated, and the sign.</summary>
    public static string ProgressText(float scale) =>
        ((int)(scale * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Kills the running bar tween and fills the bar to target over moveTime seconds (isUpdate: ignoring the time scale).</summary>
    public void UpdateLoadingProgress(float target, float moveTime, bool isUpdate)
    {
        if (m_ProgressTra == null) return;
        var bar = m_ProgressTra;
        Tween.KillTweensOf(bar);
        _barTween?.Kill();
        var tween = bar.TweenScaleX(target, moveTime).SetEase(Ease.Linear)
            .SetTimeBase(isUpdate ? TimeBase.Unscaled : TimeBase.Scaled);
        tween.SetTarget(bar);
        tween.OnUpdate(() =>
        {
            if (m_TxtProgress != null) m_TxtProgress.Value = ProgressText(bar.LocalScale.X);
        });
        tween.OnComplete(() =>
        {
            if (m_TxtProgress != null) m_TxtProgress.Value = ProgressText(bar.LocalScale.X);
            if (target > 0.99f)
            {
                m_ContainerObj?.SetActive(false);
                ReportStart();
                SubscriveViewAnimation();
            }
        });
        _barTween = tween;
    }

    /// <summary>Shows the loading screen again with an empty bar, filling towards 0.4 over 5 s (used by the rebuild).</summary>
    public void ShowLoadingView()
    {
        if (m_ProgressTra != null) m_ProgressTra.LocalScale = new Vector3(0, 1, 1);
        if (m_TxtProgress != null) m_TxtProgress.Value = ProgressText(0);
        m_ContainerObj?.SetActive(true);
        UpdateLoadingProgress(0.4f, 5f, false);
    }

    /// <summary>Fills the bar and builds the game view with its heads-up views and overlays; then runs afterLoaded.</summary>
    public void LoadingGameView(Action? afterLoaded)
    {
        UpdateLoadingProgress(1f, 2f, true);
        RavoWindowManager.Init();
        RavoGameWindowController.Instance.InitGameView();
        RavoWindowManager.ShowGameUiView(RavoViewPrefabName.RAVO_MAINVIEW);
        RavoWindowManager.ShowGameUiBottomView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW);
        RavoGuideTriggers.Report(GuideMoment.GameViewBuilt);
        RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_SCREEN_WAVEVIEW);
        afterLoaded?.Invoke();
    }

    /// <summary>Appends the offline-earnings entry to the popup queue.</summary>
    public void ShowOfflineReward() =>
        RavoActionQueue.Enqueue(() => RavoOfflineTimeController.Instance.ShowOfflineReward(RavoActionQueue.Dequeue));

    /// <summary>Fills the start-up popup queue in its fixed order and runs its first entry.</summary>
    public void PopViewQueue()
    {
        var common = RavoUserDataController.Instance.GetUserCommonData();
        var newDay = RavoGameDayManager.Instance.IsDiffentDay;
        if (RavoSubscribeManager.CanShowSubscriptionView())
        {
            var subscribed = common.SubscribeModel.IsSubscription;
            if (newDay && subscribed)
                RavoSubscribeManager.Instance.GetSubscriptionReward();
            else if (!subscribed)
                RavoActionQueue.Enqueue(ShowSubscriptionOffer);
        }
        ShowOfflineReward();
        // Each delivery remembers the day it last paid, so the check itself tells whether one is due today;
        // a day whose popup never showed (the game was left first) is still due at the next launch.
        if (RavoDeliveryManager.Instance.CheckToShowDelivery(RavoGameDayManager.Instance.CurLogTime))
            RavoActionQueue.Enqueue(() => RavoDeliveryManager.Instance.ShowDelivery(RavoGameDayManager.Instance.CurLogTime, RavoActionQueue.Dequeue));
        if (RavoDailyRewardManager.Instance.CheckDailyReward() && RavoUserDataController.Instance.GetWorkerLayerCount(1) > 3)
            RavoActionQueue.Enqueue(() => RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW));
        RavoActionQueue.Dequeue();
    }

    private static void ShowSubscriptionOffer()
    {
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SUBSCRIPTION);
        // Without the popup (no subscription view is registered) nothing would ever continue the chain.
        if (view == null) RavoActionQueue.Dequeue();
    }

    private void SetLaunchBgSize()
    {
        if (m_LoadingView == null) return;
        var rect = ((RectTransform)Transform).Rect;
        float w = rect.Width, h = rect.Height;
        if (w <= 0 || h <= 0) return;
        m_LoadingView.RectTransform.SizeDelta = 1920f / 1080f > h / w
            ? new Vector2(w, 1920f * w / 1080f)
            : new Vector2(1080f * h / 1920f, h);
    }

    private IEnumerator LoadingProgress()
    {
        UpdateLoadingProgress(0.92f, 4f, false);
        yield return null;
        yield return NuboAppLaunchControl.StartAdsInSteps();
        InitFacebookEventLogger(() => EventLogger.LogEvent(EventLoggerId.PLAY_GAME, "action", "start"));
        yield return null;
        InitSound();
        yield return null;
        RavoGameDataController.Instance.Init(AfterInit);
    }

    private static void InitFacebookEventLogger(Action completeCallback)
    {
        FacebookEventLogger.ConfigFB(GameSetup.appConfig.FacebookId, completeCallback);
        EventLogger.AddEventLogger<FacebookEventLogger>();
    }

    private static void InitSound()
    {
        KWSound.PreloadSound(RavoAudioNames.RAVO_AUDIONAME_TOOL);
        KWSound.PreloadMusic(RavoAudioNames.RAVO_AUDIONAME_BGM);
    }

    // The after-load steps in their order, one a frame from the frame after the player's data came in: together, and
    // with the market's art that frame reads, they held the loading bar still for a tenth of a second on a busy machine.
    private void AfterInit() => StartRoutine(AfterInitSteps());

    private IEnumerator AfterInitSteps()
    {
        yield return null;
        Step("InitIap", () => RavoPurchaseManager.Instance.ChooseIapConfigs());
        yield return null;
        // The purchases' start ends in the frame of the light step after it.
        RavoPurchaseManager.Instance.StartIapService();
        Step("PropsSystem", () => RavoPropsSystemController.Instance.Init());
        yield return null;
        Step("GameDay", () => RavoGameDayManager.Instance.Init());
        yield return null;
        Step("BehaviorTrack", () =>
        {
            RavoZuBehaviorTrackHelper.Init();
            RavoZuBehaviorTrackHelper.TrackBaseEvent("app_launch");
        });
        yield return null;
        Step("Explor", () => RavoExplorManager.Instance.Init());
        yield return null;
        Step("DailyReward", () => RavoDailyRewardManager.Instance.Init());
        yield return null;
        Step("FunctionSwitch", () => RavoGlobalFunctionSwitchManager.Instance.Init());
        yield return null;
        Step("PlayBGM", PlayBGM);
        yield return null;
        Step("PopViewQueue", PopViewQueue);
        StartRoutine(CoroutineUtil.DelayActionRealtime(2f, () =>
        {
            LoadingGameView(TellSaveProblems);
            FinishInit = true;
        }));
        StartRoutine(PrepareGameViews());
    }

    // The game view (a part a frame), its heads-up views (one a frame), the checkout's shelf and a customer, and the
    // tutorial's overlays are built while the bar fills, asleep, so the frames that show and start them only place them:
    // built in those frames, they held the bar still for a twentieth of a second and more. Once the game view is shown
    // nothing more is built ahead, or a later rebuild would take a tree of this market.
    private IEnumerator PrepareGameViews()
    {
        yield return null;
        var games = RavoGameWindowController.Instance;
        while (!FinishInit && games.PrepareGameView()) yield return null;
        if (FinishInit) yield break;
        foreach (var path in PreparedViews)
        {
            yield return null;
            if (FinishInit) yield break;
            WindowManager.PrepareView(path);
        }
        // With the last of the views, the lightest of them, so the steps still end before the bar is full.
        RavoCustomerView.PrepareAhead();
        yield return null;
        if (FinishInit) yield break;
        // The windows the views go in, without them until then, so the frame that shows the market only finds them.
        RavoWindowManager.Init();
        RavoGuideTriggers.Report(GuideMoment.GameViewPreparing);
    }

    private static readonly string[] PreparedViews =
        [RavoViewPrefabName.RAVO_MAINVIEW, RavoViewPrefabName.RAVO_MAINBOTTOMVIEW, RavoViewPrefabName.RAVO_SCREEN_WAVEVIEW];

    // How the start-up went, once, in the log: a frame longer than two at 60 fps is a stall the player sees on the bar.
    // Then what the start-up left unused (table text, decoded pictures, buffers) goes back to the system, as the
    // loading screen goes.
    private void ReportStart()
    {
        if (_startReported) return;
        _startReported = true;
        var runtime = Runtime.Current;
        var clock = runtime.Clock;
        var slow = new StringBuilder();
        foreach (var (frame, seconds) in clock.FirstSlowFrames)
            slow.Append(slow.Length == 0 ? " (" : ", ").Append(CultureInfo.InvariantCulture, $"frame {frame}: {seconds * 1000:F0} ms");
        if (slow.Length > 0) slow.Append(')');
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"loading done: {clock.FrameCount} frames, longest {clock.LongestFrame * 1000:F1} ms (frame {clock.LongestFrameAt}), {clock.SlowFrames} over {clock.SlowFrameSeconds * 1000:F0} ms{slow}; " +
            $"{GC.GetTotalAllocatedBytes() / 1e6:F1} MB allocated, {GC.CollectionCount(2)} full collections"));
        runtime.ReleaseMemory();
    }

    // A damaged save file was set aside (or a write failed): the player hears it once, on the game screen.
    private static void TellSaveProblems()
    {
        EasyDataHelper.Instance.GetES3Helper().ProblemReported += problem =>
        {
            Log.Warn("save file: " + problem);
            RavoMessageBoxManager.ShowLabelTips(problem, null, 6f);
        };
    }

    // Each after-load step is logged by name so the start-up order can be read back from the log.
    private static void Step(string name, Action step)
    {
        Log.Debug("after-load: " + name);
        step();
    }

    // The stored switches hold from the start, not only once the settings panel has been opened.
    private static void PlayBGM()
    {
        var a = RavoUserDataController.Instance.GetUserCommonData();
        KWSound.setMusicMute(!a.IsMusicOn);
        KWSound.setSoundMute(!a.IsSoundOn);
        if (a.IsMusicOn) KWSound.PlayMusic(RavoAudioNames.RAVO_AUDIONAME_BGM, 0.8f, true, 0f);
    }

    private static void SubscriveViewAnimation()
    {
        RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SUBSCRIPTION);
    }
}
