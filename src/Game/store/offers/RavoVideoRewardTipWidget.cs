namespace RavoView;

/// <summary>
/// One heads-up tip announcing an ad offer: the offer's icon, wiggling, gone 31 s of real time after it appeared. A
/// tap runs <see cref="OnClick"/>; any other end (its countdown, or the view that holds it going away) runs
/// <see cref="OnAutoDestory"/> once, so an offer never stays raised without its tip. A tip that went away sleeps
/// (switched off) until <see cref="Init"/> shows it for the next offer.
/// </summary>
public sealed class RavoVideoRewardTipWidget : Behaviour
{
    /// <summary>Seconds the countdown starts with.</summary>
    public const int ShowTime = 30;

    /// <summary>The wiggle starts this long (game time) after the tip appears.</summary>
    private static readonly Delay WiggleDelay = Delay.Seconds(0.5);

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

    // Asleep until shown, and again once its offer has ended.
    private bool _gone = true;
    private bool _wired;
    private Tweener<float>? _wiggle;
    private ScheduledCall _wiggleStart;

    // Made once: a tip shown again makes nothing.
    private readonly Action _remove, _tapped, _startWiggle;

    public RavoVideoRewardTipWidget()
    {
        _remove = Remove;
        _tapped = Tapped;
        _startWiggle = StartWiggle;
    }

    /// <summary>Whether the tip shows no offer now (not yet shown, or its offer ended).</summary>
    public bool IsAsleep => _gone;

    protected override void Awake()
    {
        // Left and back from wherever the column puts the tip when the wiggle starts, without end; held until then.
        _wiggle = Transform.TweenLocalMoveX(-15f, 0.4f).SetRelative().SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(Transform);
        _wiggle.Pause();
    }

    /// <summary>Shows the tip with its icon; its countdown starts afresh.</summary>
    public void Init(Sprite? icon)
    {
        _gone = false;
        mIsOnClick = false;
        if (!_wired)
        {
            _wired = true;
            if (mCountDownUtil != null) mCountDownUtil.OnCountDownFinish += _remove;
            m_ResponseBtn?.OnClick.AddListener(_tapped);
        }
        mCountDownUtil?.StartCountDown(ShowTime);
        if (m_IconImg != null && icon != null) m_IconImg.Sprite = icon;
        _wiggleStart.Cancel();
        _wiggleStart = Schedule(WiggleDelay, _startWiggle);
    }

    private void StartWiggle() => _wiggle?.Restart();

    private void Tapped()
    {
        if (mIsOnClick || _gone) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        mIsOnClick = true;
        OnClick?.Invoke();
    }

    /// <summary>Takes the tip away: it sleeps until it is shown again.</summary>
    public void Remove()
    {
        if (!IsAlive || _gone) return;
        mCountDownUtil?.StopCountDown();
        _wiggleStart.Cancel();
        _wiggle?.Rewind();
        GameObject.SetActive(false);
        End();
    }

    protected override void OnDestroy()
    {
        Tween.KillTweensOf(Transform);
        End();
    }

    private void End()
    {
        if (_gone) return;
        _gone = true;
        if (!mIsOnClick) OnAutoDestory?.Invoke();
    }
}
