namespace RavoView;

/// <summary>A guide marker in a popup of its own: a hand pressing over the marked element, whose click area passes every touch on to it.</summary>
public sealed class RavoGuideView : RavoGuideBase
{
    /// <summary>The guide key.</summary>
    public string? GuideItemKey;

    /// <summary>The area that takes the touches and passes them on.</summary>
    public RectTransform? m_TransClickArea;

    /// <summary>The hand and ring group, placed over the marked element.</summary>
    public RectTransform? m_TransContent;

    /// <summary>The hand.</summary>
    public RectTransform? m_TransHand;

    /// <summary>The ring.</summary>
    public RectTransform? m_TransPoint;

    /// <summary>The ring's image, taken on creation.</summary>
    public Image? m_ImgPoint;

    /// <summary>The click area's relay, found or added on creation.</summary>
    public RavoGuideEventRelay? m_EventTrigger;

    /// <summary>The hand's scale when pressed.</summary>
    public float mEndScale = 0.7f;

    /// <summary>Set by Init; the state is written to both stores whatever it says.</summary>
    public bool mIsOnce;

    /// <summary>The marked element.</summary>
    public GameObject? m_ObjTarget;

    protected override void Awake()
    {
        m_ImgPoint ??= m_TransPoint?.GameObject.GetComponent<Image>();
        if (m_TransClickArea == null) return;
        m_EventTrigger = m_TransClickArea.GameObject.GetComponent<RavoGuideEventRelay>() ?? m_TransClickArea.GameObject.AddComponent<RavoGuideEventRelay>();
        m_EventTrigger.Target = m_ObjTarget;
    }

    /// <inheritdoc />
    public override void Init(string key, RectTransform? rectTrans, bool isOnce, Vector3 offset, int rotation)
    {
        GameObject.SetActive(true);
        StopPulse();
        mIsOnce = isOnce;
        GuideItemKey = key;
        if (rectTrans != null)
        {
            var world = rectTrans.Position;
            if (m_TransContent != null) m_TransContent.Position = world + offset;
            if (m_TransClickArea != null)
            {
                m_TransClickArea.AnchorMin = rectTrans.AnchorMin;
                m_TransClickArea.AnchorMax = rectTrans.AnchorMax;
                m_TransClickArea.Pivot = rectTrans.Pivot;
                m_TransClickArea.SizeDelta = rectTrans.Rect.Size;
                m_TransClickArea.Position = world;
            }
            SetEventTriggerObj(rectTrans.GameObject);
        }
        if (m_TransHand != null) m_TransHand.LocalScale = Vector3.One;
        if (m_TransPoint != null) m_TransPoint.LocalScale = Vector3.One;
        if (m_ImgPoint != null) m_ImgPoint.Color = Color.White;
        StartPulse();
    }

    /// <inheritdoc />
    public override void SetEventTriggerObj(GameObject? go)
    {
        m_ObjTarget = go;
        if (m_EventTrigger != null) m_EventTrigger.Target = go;
    }

    /// <inheritdoc />
    public override void SetState(GuideState state)
    {
        if (GuideItemKey == null) return;
        var c = RavoUserDataController.Instance;
        c.GetUserCommonData().GuideOnceDataModel.SetGuidState(GuideItemKey, state);
        c.GetUserData().GuideDataModel.SetGuidState(GuideItemKey, state);
    }

    /// <inheritdoc />
    public override void SetComplete()
    {
        SetState(GuideState.Complete);
        StopPulse();
        GameObject.SetActive(false);
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GUIDEVIEW) != null) RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_GUIDEVIEW);
    }

    private void StartPulse()
    {
        if (m_TransHand == null || m_TransPoint == null) return;
        var ring = m_ImgPoint;
        var seq = Tween.NewSequence()
            .Append(m_TransHand.TweenScale(mEndScale, 1f).SetEase(Ease.InQuart))
            .Append(m_TransHand.TweenScale(1f, 1f).SetEase(Ease.OutQuart))
            .Insert(1f, m_TransPoint.TweenScale(15f, 1f).SetEase(Ease.OutQuart));
        if (ring != null) seq.Insert(1f, ring.TweenFade(0f, 1f).SetEase(Ease.OutQuart));
        seq.OnStepComplete(() =>
        {
            m_TransPoint.LocalScale = Vector3.One;
            if (ring != null) ring.Color = Color.White;
        });
        LoopPulse(seq);
    }
}
