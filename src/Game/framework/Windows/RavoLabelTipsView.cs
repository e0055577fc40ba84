namespace GameUtil;

/// <summary>The short tip label: one line that shows, stays a few seconds and goes; reused for every tip on its parent.</summary>
public sealed class RavoLabelTipsView : Behaviour
{
    /// <summary>The label's text.</summary>
    public Text? m_TxtTips;

    /// <summary>Its open sequence: the first step shows the label, the second (after the stay time) hides it.</summary>
    public UIDOTween? m_UIDOTween;

    /// <summary>The label's current text.</summary>
    public string Tips => m_TxtTips?.Value ?? "";

    protected override void Awake()
    {
        m_TxtTips ??= GetComponentInChildren<Text>(true);
        m_UIDOTween ??= GetComponent<UIDOTween>();
        if (m_TxtTips != null) m_TxtTips.Value = "";
    }

    /// <summary>Shows a message for a stay time (unscaled seconds, so it also goes while a tutorial step stops the game), then hides the label.</summary>
    public void Show(string? message, float stayTime)
    {
        Transform.SetAsLastSibling();
        if (m_UIDOTween != null && m_UIDOTween.StartSingleTweens.Length > 1) m_UIDOTween.StartSingleTweens[1].delay = stayTime;
        GameObject.SetActive(true);
        if (m_TxtTips != null)
        {
            m_TxtTips.Value = message ?? "";
            FitBackground(m_TxtTips);
        }
        m_UIDOTween?.DoStartTween(() => GameObject.SetActive(false));
    }

    /// <summary>The widest a tip gets: the design screen's width less a margin on each side.</summary>
    public const float MaxWidth = 960f;

    private const float MinHeight = 110f;

    // The label's own rectangle carries the background: size it around the text at once. A tip longer than the
    // screen is wide wraps inside it, and the box grows to its lines.
    private void FitBackground(Text text)
    {
        if (Transform is not RectTransform rt || ReferenceEquals(text.Transform, Transform)) return;
        var width = Math.Clamp(text.PreferredWidth + 96f, 240f, MaxWidth);
        text.WordWrap = true;
        text.RectTransform.SizeDelta = new Vector2(width - 64f, text.RectTransform.SizeDelta.Y);
        var lines = text.PreferredHeight;
        text.RectTransform.SizeDelta = text.RectTransform.SizeDelta with { Y = Math.Max(lines, MinHeight - 10f) };
        rt.SizeDelta = new Vector2(width, Math.Max(MinHeight, lines + 40f));
    }
}
