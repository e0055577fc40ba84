namespace GameUtil;

/// <summary>Press feedback of a button: it shrinks while pressed and bounces back on release or when the finger slides off.</summary>
public sealed class ButtonAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>Easing of the bounce.</summary>
    public Ease EaseType = Ease.OutQuart;

    /// <summary>The object to scale; its own when empty.</summary>
    public Transform? ScaleTransform;

    /// <summary>Its own button.</summary>
    public Button? mBtn;

    /// <summary>Pressed scale, relative to the resting scale.</summary>
    public Vector3 DownScale = new(0.94f, 0.94f, 1f);

    /// <summary>Bounce scale, relative to the resting scale.</summary>
    public Vector3 UpScale = new(1.08f, 1.08f, 1f);

    /// <summary>Seconds of each half of the bounce.</summary>
    public float UpDuration = 0.15f;

    /// <summary>Seconds of the press.</summary>
    public float DownDuration = 0.15f;

    /// <summary>The resting scale, recorded at creation.</summary>
    public Vector3 mStartScale;

    /// <summary>Running bounce after a release.</summary>
    public Sequence? mUpTween;

    /// <summary>Running bounce after the finger slid off.</summary>
    public Sequence? mExitTween;

    /// <summary>Running press.</summary>
    public Tween? mDownTween;

    /// <summary>A press began on this button and has not ended.</summary>
    public bool isOnButton;

    protected override void Awake()
    {
        mBtn ??= GetComponent<Button>();
        ScaleTransform ??= Transform;
        mStartScale = ScaleTransform.LocalScale;
    }

    /// <summary>Starts the press, only while the button takes input.</summary>
    public void OnPointerDown(PointerEventData data)
    {
        if (mBtn != null && !mBtn.IsInteractable()) return;
        isOnButton = true;
        KillAllTweener();
        var tr = ScaleTransform!;
        tr.LocalScale = mStartScale;
        mDownTween = tr.TweenScale(DownScale * mStartScale, DownDuration);
    }

    /// <summary>Bounces back after a press.</summary>
    public void OnPointerUp(PointerEventData data)
    {
        if (!isOnButton) return;
        mUpTween = Bounce();
    }

    /// <summary>Bounces back when the finger slides off during a press.</summary>
    public void OnPointerExit(PointerEventData data)
    {
        if (!isOnButton) return;
        mExitTween = Bounce();
    }

    /// <summary>Kills the running press and bounces without completing them.</summary>
    public void KillAllTweener()
    {
        mUpTween?.Kill();
        mDownTween?.Kill();
        mExitTween?.Kill();
        mUpTween = mExitTween = null;
        mDownTween = null;
    }

    // The bounce is relative to the button's own resting scale, so a scaled-up button bounces in proportion.
    private Sequence Bounce()
    {
        KillAllTweener();
        var tr = ScaleTransform!;
        var seq = Tween.NewSequence().SetTarget(tr);
        seq.Append(tr.TweenScale(UpScale * mStartScale, UpDuration).SetEase(EaseType));
        seq.Append(tr.TweenScale(mStartScale, UpDuration).SetEase(EaseType));
        isOnButton = false;
        return seq;
    }
}
