namespace GameUtil;

/// <summary>Plays an object's open sequence whenever it is enabled and its close sequence when its view closes, one step after another.</summary>
public sealed class UIDOTween : Behaviour
{
    /// <summary>The open sequence, in play order.</summary>
    public SingleTween[] StartSingleTweens = Array.Empty<SingleTween>();

    /// <summary>The close sequence, in play order.</summary>
    public SingleTween[] EndSingleTweens = Array.Empty<SingleTween>();

    /// <summary>Play the open sequence whenever the object is enabled.</summary>
    public bool playOnEnable = true;

    /// <summary>Call the open sequence's completion.</summary>
    public bool IsExecuteStartAction = true;

    /// <summary>Call the close sequence's completion (this is what lets a close sequence close its view).</summary>
    public bool IsExecuteCloseAction = true;

    /// <summary>The tween of the step now playing, or null.</summary>
    public Tween? mTweener;

    /// <summary>Index of the step now playing or waiting.</summary>
    public int mIndex;

    /// <summary>The pending delay before the next step, or null.</summary>
    public Tween? mCoroutine;

    /// <summary>True while a step plays or waits for its delay.</summary>
    public bool IsRunning => mTweener is { IsActive: true } || mCoroutine is { IsActive: true };

    protected override void Awake()
    {
        foreach (var s in StartSingleTweens) s.Init(GameObject);
        foreach (var s in EndSingleTweens) s.Init(GameObject);
    }

    protected override void OnEnable()
    {
        if (playOnEnable) DoStartTween(null);
    }

    protected override void OnDisable() => Halt();

    protected override void OnDestroy() => Halt();

    /// <summary>Plays the open sequence from the recorded state; the action runs at its end.</summary>
    public void DoStartTween(Action? action)
    {
        Halt();
        RecoverStatus();
        if (StartSingleTweens.Length == 0) return;
        var steps = StartSingleTweens;
        Action done = () =>
        {
            if (IsExecuteStartAction) action?.Invoke();
        };
        Schedule(steps, done);
    }

    /// <summary>Plays the close sequence (each step sets its own start value); the action runs at its end, at once when there are no steps.</summary>
    public void DoCloseTween(Action? action)
    {
        Halt();
        Action done = () =>
        {
            if (IsExecuteCloseAction) action?.Invoke();
        };
        if (EndSingleTweens.Length == 0)
        {
            done();
            return;
        }
        Schedule(EndSingleTweens, done);
    }

    /// <summary>Puts every close step, then every open step, back to its recorded state.</summary>
    public void RecoverStatus()
    {
        foreach (var s in EndSingleTweens) s.RecoverStatus();
        foreach (var s in StartSingleTweens) s.RecoverStatus();
    }

    /// <summary>Advances a running sequence to its next step, or ends it.</summary>
    public void OnSingleTweenComplete(SingleTween[] steps, Action? completeAction)
    {
        mIndex++;
        if (mIndex < steps.Length)
        {
            Schedule(steps, completeAction);
            return;
        }
        mIndex = 0;
        mTweener = null;
        completeAction?.Invoke();
    }

    /// <summary>Editing aid: puts the object at the start of its first open move step.</summary>
    public void CopyToRect()
    {
        var move = StartSingleTweens.FirstOrDefault(s => s.mode == TweenType.MoveTween);
        if (move != null) Transform.LocalPosition = move.startPos;
    }

    /// <summary>Editing aid: takes the object's position as the start of its first open move step.</summary>
    public void RecttoStartPos()
    {
        var move = StartSingleTweens.FirstOrDefault(s => s.mode == TweenType.MoveTween);
        if (move != null) move.startPos = Transform.LocalPosition;
    }

    // Waits the step's delay, then plays it. The delay runs on the same unscaled clock as the step
    // tweens, so popups open and close while a tutorial step holds the time scale at 0.
    private void Schedule(SingleTween[] steps, Action? completeAction)
    {
        var step = steps[mIndex];
        void Play()
        {
            mCoroutine = null;
            var tween = steps[mIndex].BuildTween();
            mTweener = tween;
            if (tween == null)
            {
                // A step without a target cannot play; skip it rather than stall the whole view.
                OnSingleTweenComplete(steps, completeAction);
                return;
            }
            tween.OnComplete(() =>
            {
                if (!ReferenceEquals(mTweener, tween)) return;
                OnSingleTweenComplete(steps, completeAction);
            });
        }
        if (step.delay <= 0f)
        {
            Play();
            return;
        }
        mCoroutine = Tween.DelayedCall(step.delay, Play).SetUnscaled();
    }

    private void Halt()
    {
        mIndex = 0;
        mTweener?.Kill();
        mTweener = null;
        mCoroutine?.Kill();
        mCoroutine = null;
    }
}
