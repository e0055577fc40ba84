namespace RavoView;

/// <summary>A hint bubble on a world element: a talk text, a bouncing arrow or both; it hides itself when dismissed or when its talk time is up.</summary>
public sealed class RavoUnforceGuideView : Behaviour
{
    /// <summary>The arrow that bounces above the target.</summary>
    public RectTransform? m_TFDownArrow;

    /// <summary>The talk bubble.</summary>
    public RectTransform? m_TalkTra;

    /// <summary>The talk text inside the bubble.</summary>
    public Text? m_TxtTips;

    /// <summary>The arrow's resting local position, taken when the bubble is created.</summary>
    public Vector3 mArrowY;

    private Routine? _talkTimer;
    private Routine? _rewardArrowDelay;
    private Routine? _loop;
    private bool _subscribed;

    /// <summary>True while a talk-only timer runs.</summary>
    public bool IsTalkTimerRunning => _talkTimer is { IsRunning: true };

    protected override void Awake()
    {
        if (m_TFDownArrow != null) mArrowY = m_TFDownArrow.LocalPosition;
        RavoGuideEventController.Instance.OnDismissUnforceGuide += Dismiss;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) RavoGuideEventController.Instance.OnDismissUnforceGuide -= Dismiss;
        _subscribed = false;
    }

    /// <summary>Sets the talk text and alternates talk bubble and arrow until dismissed.</summary>
    public void ShowArrowWithTalk(string talk)
    {
        if (m_TxtTips != null) m_TxtTips.Value = talk;
        if (_loop is { IsRunning: true }) return;
        _loop = StartRoutine(TalkAndArrow());
    }

    /// <summary>Hides the talk bubble and starts the arrow bounce.</summary>
    public void ShowArrowOnly()
    {
        m_TalkTra?.GameObject.SetActive(false);
        Bounce();
    }

    /// <summary>Hides the talk bubble and the arrow, and bounces the arrow after 0.45 s of game time.</summary>
    public void ShowRewardTaskArrowOnly()
    {
        m_TalkTra?.GameObject.SetActive(false);
        if (_rewardArrowDelay != null) StopRoutine(_rewardArrowDelay);
        m_TFDownArrow?.GameObject.SetActive(false);
        _rewardArrowDelay = StartRoutine(GameUtil.CoroutineUtil.DelayAction(0.45f, () =>
        {
            _rewardArrowDelay = null;
            Bounce();
        }));
    }

    /// <summary>Shows the talk bubble alone (moved to talkPosX unless it is 0) and hides it after 2 s of game time.</summary>
    public void ShowTalkOnly(string talk, float talkPosX)
    {
        if (m_TFDownArrow != null)
        {
            Tween.KillTweensOf(m_TFDownArrow);
            m_TFDownArrow.GameObject.SetActive(false);
        }
        if (m_TalkTra != null)
        {
            m_TalkTra.GameObject.SetActive(true);
            if (talkPosX != 0f) m_TalkTra.LocalPosition = new Vector3(talkPosX, m_TalkTra.LocalPosition.Y, m_TalkTra.LocalPosition.Z);
        }
        if (m_TxtTips != null) m_TxtTips.Value = talk;
        _talkTimer = StartRoutine(GameUtil.CoroutineUtil.DelayAction(2f, () =>
        {
            _talkTimer = null;
            Dismiss(false);
        }));
    }

    /// <summary>The hub's dismiss: ends a loop or a pending reward arrow and hides the bubble; a running talk-only timer keeps it up.</summary>
    public void Dismiss(bool isForce)
    {
        if (_loop != null)
        {
            StopRoutine(_loop);
            _loop = null;
        }
        else if (_rewardArrowDelay != null)
        {
            StopRoutine(_rewardArrowDelay);
            _rewardArrowDelay = null;
        }
        else if (_talkTimer is { IsRunning: true })
        {
            return;
        }
        if (m_TFDownArrow != null) Tween.KillTweensOf(m_TFDownArrow);
        if (IsAlive && GameObject.IsAlive) GameObject.SetActive(false);
    }

    private void Bounce()
    {
        if (m_TFDownArrow == null) return;
        Tween.KillTweensOf(m_TFDownArrow);
        m_TFDownArrow.LocalPosition = mArrowY;
        m_TFDownArrow.GameObject.SetActive(true);
        m_TFDownArrow.TweenLocalMoveY(mArrowY.Y - 30f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    private IEnumerator TalkAndArrow()
    {
        while (true)
        {
            if (m_TFDownArrow != null)
            {
                Tween.KillTweensOf(m_TFDownArrow);
                m_TFDownArrow.GameObject.SetActive(false);
            }
            m_TalkTra?.GameObject.SetActive(true);
            yield return new WaitRealSeconds(2f);
            m_TalkTra?.GameObject.SetActive(false);
            Bounce();
            yield return new WaitRealSeconds(3f);
        }
    }
}
