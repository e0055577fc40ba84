namespace RavoView;

/// <summary>The guide character with its talk bubble: slides in, talks, pulses its bubble and leaves, all on real time.</summary>
public sealed class RavoGuiderView : Behaviour
{
    /// <summary>Where the figure rests inside the group.</summary>
    public static readonly Vector2 RestPosition = new(165f, 41f);

    /// <summary>Where the figure slides in from and leaves to.</summary>
    public static readonly Vector2 OffPosition = new(-350f, 41f);

    /// <summary>The character group (figure, bubble, text, marker), anchored, placed and mirrored per step.</summary>
    public RectTransform? m_TFGuider;

    /// <summary>The talk bubble.</summary>
    public RectTransform? m_TFTip;

    /// <summary>The text's rectangle.</summary>
    public RectTransform? m_TFText;

    /// <summary>The bubble's continue marker.</summary>
    public RectTransform? m_TFNext;

    /// <summary>The figure that slides in and out.</summary>
    public RectTransform? m_TFManager;

    /// <summary>The talk text label.</summary>
    public Text? m_TxtTips;

    /// <summary>The figure's skeletal graphic.</summary>
    public SkeletonGraphic? m_SGGuider;

    /// <summary>The talk bubble's least height.</summary>
    public const float MinBubbleHeight = 230f;

    /// <summary>Room above and below the text inside the bubble, together.</summary>
    public const float BubblePadding = 100f;

    /// <summary>Room the bubble keeps along its bottom for the Next button of a step that waits for it.</summary>
    public const float NextRoom = 120f;

    /// <summary>Gap between the Next button and the bubble's bottom and side edges.</summary>
    public const float NextInset = 24f;

    private const float MinTextHeight = 120f;

    // Room between the text and the bubble's side frame.
    private const float TextSidePadding = 40f;

    // From the figure's centre to where the text may start beside it: past its body and the hand it points with.
    private const float FigureReach = 150f;

    /// <summary>True while the character is on screen.</summary>
    public bool mIsShow;

    private Sequence? _bubbleSeq;
    private Sequence? _figureSeq;

    private float _textY = float.NaN;

    protected override void Awake()
    {
        if (m_TFText != null) _textY = m_TFText.AnchoredPosition.Y;
        if (m_SGGuider != null)
        {
            m_SGGuider.UnscaledTime = true;
            m_SGGuider.Initialize(true);
        }
    }

    /// <summary>Shows, changes or removes the character for a step.</summary>
    public void Refreash(RavoGuideModule step)
    {
        if (step.IsShowGuider)
        {
            GameObject.SetActive(true);
            KillRunning();
            if (m_TFTip != null)
            {
                if (mIsShow)
                {
                    _bubbleSeq = Tween.NewSequence()
                        .Append(m_TFTip.TweenScale(1.15f, 0.15f).SetEase(Ease.Linear))
                        .Append(m_TFTip.TweenScale(1f, 0.15f).SetEase(Ease.OutElastic))
                        .SetUnscaled();
                }
                else
                {
                    m_TFTip.LocalScale = Vector3.Zero;
                    _bubbleSeq = Tween.NewSequence()
                        .Append(m_TFTip.TweenScale(1.1f, 0.3f).SetEase(Ease.OutCirc))
                        .Append(m_TFTip.TweenScale(1f, 0.2f).SetEase(Ease.InCirc))
                        .SetUnscaled();
                }
            }
            if (!mIsShow && m_TFManager != null)
            {
                // A leave that had not finished is cut short above, so the figure slides in from its
                // start point and stays: an appear can never end hidden.
                m_TFManager.LocalRotationZ = 4f;
                m_TFManager.AnchoredPosition = OffPosition;
                _figureSeq = Tween.NewSequence()
                    .Append(m_TFManager.TweenAnchorPos(RestPosition, 0.4f).SetEase(Ease.InExpo))
                    .Join(m_TFManager.TweenLocalRotateZ(0f, 0.4f).SetEase(Ease.InExpo))
                    .SetUnscaled();
            }
            ShowGuider(step);
        }
        else if (mIsShow)
        {
            StepOver();
        }
        mIsShow = step.IsShowGuider;
    }

    /// <summary>Lays the character out for a step, without animating the group.</summary>
    public void ShowGuider(RavoGuideModule step)
    {
        if (step.ActorDirection is Direction.Left or Direction.Right)
        {
            var scale = step.ActorDirection == Direction.Right ? new Vector3(-1f, 1f, 1f) : Vector3.One;
            if (m_TFGuider != null) m_TFGuider.LocalScale = scale;
            // The text and the marker are mirrored back, so they always read the right way round.
            if (m_TFText != null) m_TFText.LocalScale = scale;
            if (m_TFNext != null) m_TFNext.LocalScale = scale;
        }
        if (m_TFGuider != null)
        {
            var anchor = step.Align == ActorAlign.Top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
            m_TFGuider.AnchorMin = anchor;
            m_TFGuider.AnchorMax = anchor;
            m_TFGuider.AnchoredPosition = step.ActorPosition;
        }
        // A step that waits for Next shows the button in the bubble's corner: only it continues, so the continue
        // marker, which would suggest that a tap anywhere does, goes.
        var withNext = step.TargetClickRTF == null;
        m_TFNext?.GameObject.SetActive(!step.IsStepEnd && !withNext);
        if (m_TxtTips != null) m_TxtTips.Value = step.Tip ?? "";
        PlaceText(step.TipBGWidth);
        // The bubble grows with its text, so the words keep clear of its frame, and keeps room below them for Next.
        var textHeight = m_TxtTips != null ? m_TxtTips.PreferredHeight : 0f;
        var room = withNext ? NextRoom : 0f;
        if (m_TFText != null)
        {
            if (float.IsNaN(_textY)) _textY = m_TFText.AnchoredPosition.Y;
            m_TFText.SizeDelta = new Vector2(m_TFText.SizeDelta.X, MathF.Max(MinTextHeight, textHeight + 8f));
            m_TFText.AnchoredPosition = new Vector2(m_TFText.AnchoredPosition.X, _textY + room / 2f);
        }
        if (m_TFTip != null) m_TFTip.SizeDelta = new Vector2(step.TipBGWidth, MathF.Max(MinBubbleHeight, textHeight + BubblePadding) + room);
        m_SGGuider?.AnimationState?.SetAnimation(0, step.AnimName, true);
    }

    // The text takes the bubble's width beside the figure: from where the figure's body ends to the frame on the far
    // side. The figure stands at a fixed place in the group whatever the bubble's width, so a column cut from the
    // bubble's width alone runs narrow, or under the figure, when the bubble is narrower or wider than the group.
    private void PlaceText(float bubbleWidth)
    {
        if (m_TFText == null) return;
        var half = bubbleWidth / 2f;
        var left = -half + TextSidePadding;
        if (m_TFGuider != null && m_TFManager != null)
        {
            var group = m_TFGuider.Rect;
            var figure = group.XMin + group.Width * m_TFManager.AnchorMin.X + RestPosition.X - (m_TFTip?.LocalPosition.X ?? 0f);
            left = MathF.Max(left, figure + FigureReach);
        }
        var right = half - TextSidePadding;
        m_TFText.SizeDelta = new Vector2(MathF.Max(0f, right - left), m_TFText.SizeDelta.Y);
        m_TFText.AnchoredPosition = new Vector2((left + right) / 2f, m_TFText.AnchoredPosition.Y);
    }

    /// <summary>Pulses the bubble once, as when the character says something new: a sign to look at it.</summary>
    public void Pulse()
    {
        if (!mIsShow || m_TFTip == null) return;
        _bubbleSeq?.Kill();
        m_TFTip.LocalScale = Vector3.One;
        _bubbleSeq = Tween.NewSequence()
            .Append(m_TFTip.TweenScale(1.15f, 0.15f).SetEase(Ease.Linear))
            .Append(m_TFTip.TweenScale(1f, 0.15f).SetEase(Ease.OutElastic))
            .SetUnscaled();
    }

    /// <summary>Takes the character off the screen.</summary>
    public void StepOver()
    {
        mIsShow = false;
        KillRunning();
        if (m_TFTip != null)
        {
            _bubbleSeq = Tween.NewSequence()
                .Append(m_TFTip.TweenScale(1.1f, 0.1f).SetEase(Ease.InQuint))
                .Append(m_TFTip.TweenScale(0f, 0.1f).SetEase(Ease.OutQuint))
                .SetUnscaled();
        }
        if (m_TFManager == null)
        {
            GameObject.SetActive(false);
            return;
        }
        _figureSeq = Tween.NewSequence()
            .Append(m_TFManager.TweenAnchorPos(OffPosition, 0.2f).SetEase(Ease.InCubic))
            .Join(m_TFManager.TweenLocalRotateZ(4f, 0.2f).SetEase(Ease.InCubic))
            .SetUnscaled()
            .OnComplete(() =>
            {
                m_TFManager.LocalRotationZ = 0f;
                m_TFManager.AnchoredPosition = RestPosition;
                if (!mIsShow) GameObject.SetActive(false);
            });
    }

    private void KillRunning()
    {
        _bubbleSeq?.Kill();
        _figureSeq?.Kill();
        _bubbleSeq = null;
        _figureSeq = null;
    }
}
