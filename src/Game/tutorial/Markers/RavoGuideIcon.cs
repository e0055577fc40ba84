namespace RavoView;

/// <summary>A guide marker attached to a world element: a hand that presses every 1.6 s over a spreading ring.</summary>
public sealed class RavoGuideIcon : RavoGuideBase
{
    /// <summary>The guide key the marker completes.</summary>
    public string? GuideItemKey;

    /// <summary>The hand image.</summary>
    public RectTransform? m_TransHand;

    /// <summary>The ring under the hand.</summary>
    public RectTransform? m_TransPoint;

    /// <summary>The hand's scale when pressed.</summary>
    public float mEndScale = 0.8f;

    /// <summary>True writes the account-wide once store, false the current market's store.</summary>
    public bool mIsOnce;

    /// <inheritdoc />
    public override void Init(string key, RectTransform? rectTrans, bool isOnce, Vector3 offset, int rotation)
    {
        StopPulse();
        mIsOnce = isOnce;
        GuideItemKey = key;
        if (rectTrans != null) Transform.SetParent(rectTrans, false);
        Transform.LocalPosition += offset;
        Transform.LocalRotationZ += rotation;
        StartPulse();
    }

    /// <inheritdoc />
    public override void SetState(GuideState state)
    {
        if (GuideItemKey == null) return;
        var c = RavoUserDataController.Instance;
        if (mIsOnce) c.GetUserCommonData().GuideOnceDataModel.SetGuidState(GuideItemKey, state);
        else c.GetUserData().GuideDataModel.SetGuidState(GuideItemKey, state);
    }

    /// <inheritdoc />
    public override void SetComplete()
    {
        SetState(GuideState.Complete);
        StopPulse();
        GameObject.Destroy(GameObject);
    }

    /// <inheritdoc />
    public override void SetEventTriggerObj(GameObject? go)
    {
    }

    private void StartPulse()
    {
        if (m_TransHand == null || m_TransPoint == null) return;
        m_TransHand.LocalScale = Vector3.One;
        m_TransPoint.LocalScale = Vector3.One;
        var ring = m_TransPoint.GameObject.GetComponent<Image>();
        if (ring != null) ring.Color = ring.Color with { A = 1f };
        var seq = Tween.NewSequence()
            .Append(m_TransHand.TweenScale(mEndScale, 0.7f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .Append(m_TransHand.TweenScale(1f, 0.7f).SetEase(Ease.Linear))
            .Insert(0.7f, m_TransPoint.TweenScale(15f, 0.7f).SetEase(Ease.Linear));
        if (ring != null) seq.Insert(0.7f, ring.TweenFade(0f, 0.7f).SetEase(Ease.Linear));
        // Each round starts pressed-free and with a fresh ring.
        seq.OnStepComplete(() =>
        {
            m_TransPoint.LocalScale = Vector3.One;
            if (ring != null) ring.Color = ring.Color with { A = 1f };
        });
        LoopPulse(seq);
    }
}
