namespace RavoView;

/// <summary>
/// One heads-up tip announcing an ad offer: the offer's icon, wiggling, gone 31 s of real time after it appeared. A
/// tap runs <see cref="OnClick"/>; any other end (its countdown, or the view that holds it going away) runs
/// <see cref="OnAutoDestory"/> once, so an offer never stays raised without its tip.
/// </summary>
public sealed class RavoVideoRewardTipWidget : Behaviour
{
    /// <summary>Seconds the countdown starts with.</summary>
    public const int ShowTime = 30;

    /// <summary>The offer's icon.</summary>
    public Image? m_IconImg;
    /// <summary>The whole-second countdown on real time.</summary>
    public CountDownUtil? mCountDownUtil;
    /// <summary>The tap target.</summary>
    public Button? m_ResponseBtn;
    /// <summary>Run on a tap.</summary>
    public Action? OnClick;
    /// <summary>Run when the tip goes away untapped.</summary>
    public Action? OnAutoDestory;
    /// <summary>The tip was tapped.</summary>
    public bool mIsOnClick;

    private bool _gone;

    /// <summary>Starts the tip with its icon.</summary>
    public void Init(Sprite? icon)
    {
        if (mCountDownUtil != null)
        {
            mCountDownUtil.OnCountDownFinish += Remove;
            mCountDownUtil.StartCountDown(ShowTime);
        }
        if (m_IconImg != null && icon != null) m_IconImg.Sprite = icon;
        m_ResponseBtn?.OnClick.AddListener(Tapped);
    }

    protected override void Start()
    {
        Schedule(Delay.Seconds(0.5), () =>
        {
            var x = Transform.LocalPosition.X;
            Transform.TweenLocalMoveX(x - 15f, 0.4f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(Transform);
        });
    }

    private void Tapped()
    {
        if (mIsOnClick || _gone) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        mIsOnClick = true;
        OnClick?.Invoke();
    }

    /// <summary>Removes the tip.</summary>
    public void Remove()
    {
        if (IsAlive) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        Tween.KillTweensOf(Transform);
        if (_gone) return;
        _gone = true;
        if (!mIsOnClick) OnAutoDestory?.Invoke();
    }
}
