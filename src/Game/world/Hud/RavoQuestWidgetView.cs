namespace RavoView;

/// <summary>The reward-task widget: the current task with its progress bar; a completed task is collected with a tap.</summary>
public sealed class RavoQuestWidgetView : Behaviour
{
    /// <summary>Width of the full progress bar.</summary>
    public const float FullBarWidth = 286f;

    /// <summary>The current task's row.</summary>
    public RavoRewardTaskData? mRewardTaskData;

    /// <summary>Task title.</summary>
    public Text? m_TxtTitle;

    /// <summary>Reward label.</summary>
    public Text? m_TxtReward;

    /// <summary>Progress bar fill; its width is the progress.</summary>
    public RectTransform? m_RTFProgress;

    /// <summary>The sweeping light of the complete state.</summary>
    public RectTransform? m_RTFLine;

    /// <summary>Group shown while the task runs.</summary>
    public GameObject? m_GODoing;

    /// <summary>Group shown when the task is complete.</summary>
    public GameObject? m_GOComplete;

    /// <summary>The reward label's group, start point of the coin flight.</summary>
    public GameObject? m_GORewardBG;

    /// <summary>The whole widget as a button.</summary>
    public Button? m_BtnNowTask;

    /// <summary>Background.</summary>
    public Image? m_ImgBg;

    /// <summary>Cash icon.</summary>
    public Image? m_cashIconImg;

    private Routine? _light;
    private bool _subscribed;

    private static RavoUserDataController Users => RavoUserDataController.Instance;
    private static RavoRewardTaskDataModel Record => Users.GetUserData().RewardTaskDataModel;
    private static List<RavoRewardTaskData> Rows => RavoGameDataController.CurrentTables.RewardTaskDataList;

    private Func<RectTransform?>? _guideTarget;

    protected override void Awake()
    {
        // The collect guide's cut-out and tap go to the task button.
        _guideTarget = () => (m_BtnNowTask != null ? m_BtnNowTask.GameObject.Transform : Transform) as RectTransform;
        RavoGuideTriggers.AddTarget("m_TFRewardView", _guideTarget);
        if (Record.CurrentTaskIndex >= Rows.Count)
        {
            GameObject.SetActive(false);
            return;
        }
        Users.OnRewardTaskStateUpdate += OnRewardTaskStateUpdate;
        _subscribed = true;
    }

    protected override void Start()
    {
        if (!_subscribed) return;
        InitData();
        RefreshUI();
        SetCashIconImg();
        if (mRewardTaskData != null) RavoRewardTaskController.Instance.RefreshCurrentTask(mRewardTaskData.TaskType);
    }

    protected override void Update()
    {
        // A task whose goal is met always reaches its collect state, even when its fill was cut short from outside:
        // the next progress report may never come (a hired manager is hired once).
        var task = mRewardTaskData;
        if (task == null || _fill is { IsPlaying: true }) return;
        var r = Record;
        if (r.CurrentTaskState == RewardTaskState.Doing && r.CompletedNum >= task.TargetNum) UpdateProcess(r.CompletedNum, task.TargetNum);
    }

    protected override void OnDestroy()
    {
        Users.OnRewardTaskStateUpdate -= OnRewardTaskStateUpdate;
        if (_guideTarget != null) RavoGuideTriggers.RemoveTarget("m_TFRewardView", _guideTarget);
    }

    /// <summary>Takes the current task's row.</summary>
    public void InitData()
    {
        var r = Record;
        mRewardTaskData = r.CurrentTaskIndex < Rows.Count ? Rows[r.CurrentTaskIndex] : null;
    }

    /// <summary>Draws the running or the complete state.</summary>
    public void RefreshUI()
    {
        var task = mRewardTaskData;
        var r = Record;
        if (task == null) return;
        if (m_TxtReward != null) m_TxtReward.Value = NumberUnit.MinifyFormat(task.Reward);
        if (r.CurrentTaskState == RewardTaskState.Doing)
        {
            SetBg("Rv_prestige_bg");
            m_GODoing?.SetActive(true);
            m_GORewardBG?.SetActive(true);
            m_GOComplete?.SetActive(false);
            if (m_RTFLine != null) Tween.KillTweensOf(m_RTFLine);
            if (_light != null) StopRoutine(_light);
            _light = null;
            m_RTFLine?.GameObject.SetActive(false);
            if (m_TxtTitle != null) m_TxtTitle.Value = RavoGameView.Localized(task.Title);
            m_BtnNowTask?.OnClick.RemoveAllListeners();
            m_BtnNowTask?.OnClick.AddListener(MoveToCurrentTask);
        }
        else if (m_GOComplete == null || !m_GOComplete.ActiveSelf)
        {
            SetBg("rv_task_bg_complete");
            m_GODoing?.SetActive(false);
            m_GORewardBG?.SetActive(false);
            m_GOComplete?.SetActive(true);
            if (m_RTFProgress != null) m_RTFProgress.SizeDelta = new Vector2(0, m_RTFProgress.SizeDelta.Y);
            m_BtnNowTask?.OnClick.RemoveAllListeners();
            m_BtnNowTask?.OnClick.AddListener(ClaimReward);
            _light = StartRoutine(PlayCompleteAnim());
            RavoGuideTriggers.Report(GuideMoment.RewardTaskShownDone, task.Index);
        }
    }

    /// <summary>Follows the task's progress while it runs.</summary>
    public void OnRewardTaskStateUpdate()
    {
        var r = Record;
        if (mRewardTaskData == null || r.CurrentTaskState != RewardTaskState.Doing) return;
        UpdateProcess(r.CompletedNum, mRewardTaskData.TargetNum);
    }

    /// <summary>Animates the bar to the progress; a full bar completes the task.</summary>
    public void UpdateProcess(double value, double target)
    {
        if (m_RTFProgress == null) return;
        var progress = target > 0 ? Math.Min(1.0, value / target) : 1.0;
        var bar = m_RTFProgress;
        var width = (float)progress * FullBarWidth;
        // A fill already on its way to the same width is left to finish: progress reported again and again (a sale
        // every moment) must not restart it for ever and hold the collect state back.
        if (_fill is { IsPlaying: true } && MathF.Abs(_fillWidth - width) < 0.01f) return;
        Tween.KillTweensOf(bar);
        _fill = null;
        if (progress >= 1.0 && bar.SizeDelta.X >= FullBarWidth - 0.01f)
        {
            CompleteTask();
            return;
        }
        var duration = bar.SizeDelta.X <= 0 && progress >= 1.0 ? 2f : 0.2f;
        _fillWidth = width;
        _fill = bar.TweenSizeDelta(new Vector2(width, bar.SizeDelta.Y), duration)
            .SetTimeBase(TimeBase.Unscaled).SetTarget(bar)
            .OnComplete(() => { if (progress >= 1.0) CompleteTask(); });
    }

    private Tween? _fill;
    private float _fillWidth;

    /// <summary>Marks the task complete and shows the collect state.</summary>
    public void CompleteTask()
    {
        var r = Record;
        if (mRewardTaskData == null || r.CurrentTaskState != RewardTaskState.Doing) return;
        RavoZuBehaviorTrackHelper.TrackQuestFinish(mRewardTaskData.Index);
        EventLogger.LogEvent("quest_finish", "action", "finish");
        r.CurrentTaskState = RewardTaskState.Complete;
        RefreshUI();
    }

    /// <summary>Pays the reward once, flies coins to the cash counter and moves to the next task.</summary>
    public void ClaimReward()
    {
        m_BtnNowTask?.OnClick.RemoveAllListeners();
        var task = mRewardTaskData;
        if (task == null) return;
        RavoGuideTriggers.Report(GuideMoment.RewardTaskClaimed, task.Index);
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        var before = Users.GetUserCommonData().GetCurrentCash();
        Users.ChangeCash(true, task.Reward, -1);
        if (counter != null && m_GORewardBG != null)
        {
            var from = m_GORewardBG.Transform.Position;
            CashAnimController.CashFlyAnim(counter.TxtCurrentCash, counter.TransIcon?.GameObject, new Vector2(from.X, from.Y), before, task.Reward, 15, null);
        }
        NextRewardTask();
        EventLogger.LogEvent("main_scene", "click", "quest");
        EventLogger.LogEvent("quest_finish", "action", "collect");
        RavoGameView.Sound();
    }

    /// <summary>Moves on to the next task, or hides the widget after the last.</summary>
    public void NextRewardTask()
    {
        var r = Record;
        r.CurrentTaskIndex++;
        if (r.CurrentTaskIndex >= Rows.Count)
        {
            GameObject.SetActive(false);
            return;
        }
        r.CurrentTaskState = RewardTaskState.Doing;
        if (m_RTFProgress != null) m_RTFProgress.SizeDelta = new Vector2(0, m_RTFProgress.SizeDelta.Y);
        InitData();
        RefreshUI();
        if (mRewardTaskData != null) RavoRewardTaskController.Instance.RefreshCurrentTask(mRewardTaskData.TaskType);
    }

    /// <summary>Asks the world to point at where the task can be done.</summary>
    public void MoveToCurrentTask()
    {
        if (mRewardTaskData != null) Users.MoveToCurrentTaskShowArrow(mRewardTaskData.Layer, mRewardTaskData.TaskType);
        EventLogger.LogEvent("main_scene", "click", "quest");
        RavoGameView.Sound();
    }

    /// <summary>The sweeping light of the complete state, on real time, while the widget lives.</summary>
    public IEnumerator PlayCompleteAnim()
    {
        // Worked out frame by frame instead of by tweens made anew at each pass: the sweep runs for as long as the game
        // is left alone, and this way it makes nothing to collect. Each pass runs down linearly, fading in, then the
        // next starts mirrored; a pass begun within a frame has played that frame's step, as a tween made then would.
        var line = m_RTFLine;
        if (line == null) yield break;
        line.GameObject.SetActive(true);
        var direction = 1f;
        var img = BeginSweep(line, direction);
        var from = Time.RealTimeSinceStartup;
        var due = from + SweepSeconds;
        while (true)
        {
            yield return null;
            var now = Time.RealTimeSinceStartup;
            if (now >= due)
            {
                line = m_RTFLine;
                if (line == null) yield break;
                direction = -direction;
                img = BeginSweep(line, direction);
                from = now - Time.UnscaledDeltaTime;
                due = now + SweepSeconds;
            }
            var u = Math.Clamp((float)((now - from) / SweepSeconds), 0f, 1f);
            line.LocalPosition = line.LocalPosition with { Y = SweepFromY + (SweepToY - SweepFromY) * u };
            if (img != null) img.Color = img.Color with { A = Easing.Evaluate(Ease.OutQuad, u) };
        }
    }

    private const float SweepSeconds = 1.5f;
    private const float SweepFromY = 32f;
    private const float SweepToY = -83f;

    // Puts the light at the top of a pass, turned the way it sweeps, and unlit.
    private static Image? BeginSweep(RectTransform line, float direction)
    {
        Tween.KillTweensOf(line);
        if (line.Parent != null) line.Parent.LocalScale = new Vector3(1, direction, 1);
        line.LocalPosition = new Vector3(1, SweepFromY, 1);
        var img = line.GameObject.GetComponent<Image>();
        if (img != null) img.Color = img.Color with { A = 0f };
        return img;
    }

    /// <summary>The current area's cash icon.</summary>
    public void SetCashIconImg()
    {
        if (m_cashIconImg != null && SpriteLoadHelper.GetCashIconSprite() is { } s) m_cashIconImg.Sprite = s;
    }

    private void SetBg(string sprite)
    {
        if (m_ImgBg != null && SpriteLoadHelper.LoadSprite("UserCareerView", sprite) is { } s) m_ImgBg.Sprite = s;
    }
}
