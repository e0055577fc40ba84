namespace GameUtil;

/// <summary>A sparkle that grows and fades twice, then rests a second hidden, again and again.</summary>
public sealed class RavoTwinkleAnimation : RavoAnimBase
{
    /// <summary>Start scale.</summary>
    public float StartSize = 1f;

    /// <summary>End scale.</summary>
    public float EndSize = 1.6f;

    /// <summary>Start alpha.</summary>
    public float StartAlpha = 1f;

    /// <summary>End alpha.</summary>
    public float EndAlpha;

    /// <summary>The main sparkle.</summary>
    public Image? m_ImgTwinkle;

    /// <summary>The trailing sparkle.</summary>
    public Image? m_SubImgTwinkle;

    /// <summary>The pending one-second rest, or null.</summary>
    public Routine? mCoroutine;

    /// <summary>Loops completed since the last rest.</summary>
    public int mCount;

    private Vector3 mStartSize, mEndSize;
    private Color mStartColor;

    /// <summary>True during the rest between two pairs of twinkles.</summary>
    public bool IsResting => mCoroutine != null;

    protected override void Awake()
    {
        mStartSize = new Vector3(StartSize, StartSize, StartSize);
        mEndSize = new Vector3(EndSize, EndSize, EndSize);
        mStartColor = (m_ImgTwinkle?.Color ?? Color.White) with { A = StartAlpha };
    }

    // Hiding the object during its rest must not end the twinkle.
    protected override void OnDisable()
    {
    }

    /// <summary>Plays unless resting.</summary>
    public override void Play()
    {
        if (mCoroutine != null) return;
        mCount = 0;
        base.Play();
    }

    /// <summary>The same as <see cref="Stop"/>.</summary>
    public override void Pause() => Stop();

    /// <summary>Cancels a pending rest, then stops.</summary>
    public override void Stop()
    {
        if (mCoroutine != null)
        {
            if (DelayInvokeUtils.HasInstance) DelayInvokeUtils.Instance.StopRoutine(mCoroutine);
            mCoroutine = null;
        }
        base.Stop();
    }

    /// <summary>One 0.8 s loop: the main sparkle grows and fades, the trailing one follows at 0.4 s.</summary>
    public override Tween CreateTween()
    {
        var main = m_ImgTwinkle;
        var sub = m_SubImgTwinkle;
        if (main != null)
        {
            main.Transform.LocalScale = mStartSize;
            main.Color = mStartColor;
        }
        if (sub != null) sub.Transform.LocalScale = mStartSize;
        var seq = Tween.NewSequence().SetTarget(this);
        if (main != null)
        {
            seq.Append(main.Transform.TweenScale(mEndSize, 0.45f));
            seq.Join(main.TweenFade(EndAlpha, 0.45f));
        }
        else seq.AppendInterval(0.45f);
        seq.InsertCallback(0.4f, () =>
        {
            if (sub == null || !sub.IsAlive) return;
            sub.Color = mStartColor;
            sub.Transform.LocalScale = mStartSize;
            sub.Transform.TweenScale(mEndSize, 0.45f).SetEase(Ease.Linear).SetUnscaled();
            sub.TweenFade(EndAlpha, 0.45f).SetEase(Ease.Linear).SetUnscaled();
        });
        seq.AppendInterval(0.35f);
        seq.SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUnscaled();
        seq.OnStepComplete(() =>
        {
            mCount++;
            if (mCount < 2) return;
            seq.Pause();
            mCount = 0;
            GameObject.SetActive(false);
            mCoroutine = DelayInvokeUtils.Instance.DelayInvoke(EndRest, 1f, true);
        });
        return seq;
    }

    private void EndRest()
    {
        if (!IsAlive || !GameObject.IsAlive) return;
        mCoroutine = null;
        GameObject.SetActive(true);
        if (m_ImgTwinkle != null) m_ImgTwinkle.Color = mStartColor;
        mTween?.Play();
    }
}
