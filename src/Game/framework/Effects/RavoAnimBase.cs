namespace GameUtil;

/// <summary>Base of looping decorative tweens that can be played, paused and stopped.</summary>
public abstract class RavoAnimBase : Behaviour
{
    /// <summary>Play whenever the object is enabled.</summary>
    public bool PlayOnEnable;

    /// <summary>The looping tween, created on the first play.</summary>
    public Tween? mTween;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Pause();

    protected override void OnDestroy() => Stop();

    /// <summary>Builds the looping tween from the recorded start state.</summary>
    public abstract Tween CreateTween();

    /// <summary>Shows the object and plays (or resumes) the tween.</summary>
    public virtual void Play()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        mTween ??= CreateTween();
        if (!mTween.IsPlaying) mTween.Play();
    }

    /// <summary>Hides the object and pauses the tween.</summary>
    public virtual void Pause()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        if (mTween is { IsPlaying: true }) mTween.Pause();
    }

    /// <summary>Hides the object and drops the tween.</summary>
    public virtual void Stop()
    {
        if (GameObject.ActiveSelf && GameObject.IsAlive && !GameObject.IsDestroyPending) GameObject.SetActive(false);
        mTween?.Kill();
        mTween = null;
    }
}
