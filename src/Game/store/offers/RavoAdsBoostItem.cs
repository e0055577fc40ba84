namespace RavoView;

/// <summary>
/// One running special boost on the heads-up display: its icon and a radial countdown on game time. The boost is on
/// exactly while the item lives; the end step runs once, when the countdown reaches 0 or when the item is destroyed
/// first (a market change tears the display down), so a boost never stays on without its item.
/// </summary>
public sealed class RavoAdsBoostItem : Behaviour
{
    /// <summary>The kind's icon.</summary>
    public Image? m_IconImg;
    /// <summary>The radial countdown, full at the start.</summary>
    public Image? m_CountDownImg;
    /// <summary>The kind running.</summary>
    public RewardAdsType mCurrentType;

    private bool _running;
    private Tween? _countDown;

    /// <summary>True from the start until the end step ran.</summary>
    public bool IsRunning => _running;

    /// <summary>Starts the boost of a kind for some seconds of game time.</summary>
    public void StartBoost(RewardAdsType kind, int seconds)
    {
        mCurrentType = kind;
        if (m_IconImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_RewardAdsView, "rv_rewardads_" + kind) is { } icon)
            m_IconImg.Sprite = icon;
        _running = true;
        RavoSpecialBoost.SetRunning(kind, true);
        if (m_CountDownImg == null)
        {
            Schedule(Delay.Seconds(Math.Max(0, seconds)), Finish);
            return;
        }
        _countDown = m_CountDownImg.TweenFillAmount(0f, Math.Max(0, seconds)).SetEase(Ease.Linear).SetTimeBase(TimeBase.Scaled)
            .SetTarget(m_CountDownImg).OnComplete(Finish);
    }

    private void Finish()
    {
        if (!End()) return;
        GameObject.Destroy(GameObject);
    }

    // The boost's end: the flag off, the views told, the cooldown started and the next offer allowed.
    private bool End()
    {
        if (!_running) return false;
        _running = false;
        _countDown?.Kill();
        _countDown = null;
        RavoSpecialBoost.SetRunning(mCurrentType, false);
        RavoUserDataController.Instance.FinishAdsBoostEffect(mCurrentType);
        RavoSpecialBoost.EndOffer();
        return true;
    }

    protected override void OnDestroy() => End();
}
