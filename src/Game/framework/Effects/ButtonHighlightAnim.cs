namespace GameUtil;

/// <summary>A blinking frame laid over a target button.</summary>
public sealed class ButtonHighlightAnim : Behaviour
{
    /// <summary>Its own rectangle.</summary>
    public RectTransform? m_RT;

    /// <summary>The frame image.</summary>
    public Image? m_Img;

    /// <summary>How far the frame stands out, as a share of the target's height.</summary>
    public float mHighlightBase = 0.35f;

    protected override void Awake()
    {
        m_RT = Transform as RectTransform;
        m_Img ??= GetComponent<Image>();
    }

    protected override void OnDestroy()
    {
        if (m_RT != null) Tween.KillTweensOf(m_RT);
    }

    /// <summary>Fits the frame over a target, blinks it twice and destroys it.</summary>
    public void StartAnim(RectTransform? target)
    {
        if (target == null || m_RT == null) return;
        m_RT.AnchorMin = target.AnchorMin;
        m_RT.AnchorMax = target.AnchorMax;
        m_RT.Pivot = target.Pivot;
        m_RT.AnchoredPosition = target.AnchoredPosition;
        m_RT.SizeDelta = target.SizeDelta;
        var w = m_RT.Width;
        var h = m_RT.Height;
        if (w > 0f && h > 0f)
        {
            m_RT.SetSizeWithCurrentAnchors(Axis.Horizontal, w * (mHighlightBase / (w / h) + 1f));
            m_RT.SetSizeWithCurrentAnchors(Axis.Vertical, h * (1f + mHighlightBase));
        }
        Blink(2).OnComplete(() => GameObject.Destroy(GameObject));
    }

    /// <summary>Blinks the frame for ever where it is.</summary>
    public void ShowAnim() => Blink(-1);

    /// <summary>Hides the frame and stops its blinking.</summary>
    public void Dismiss()
    {
        GameObject.SetActive(false);
        if (m_Img != null) Tween.KillTweensOf(m_Img);
        if (m_RT != null) Tween.KillTweensOf(m_RT);
    }

    private Sequence Blink(int loops)
    {
        var seq = Tween.NewSequence().SetTarget(m_RT);
        if (m_Img != null)
        {
            m_Img.Color = Color.White with { A = 0f };
            seq.Append(m_Img.TweenFade(1f, 0.5f).SetEase(Ease.OutCubic));
            seq.Append(m_Img.TweenFade(0f, 0.5f).SetEase(Ease.OutCubic));
        }
        else seq.AppendInterval(1f);
        seq.AppendInterval(0.4f);
        return seq.SetLoops(loops).SetUnscaled();
    }
}
