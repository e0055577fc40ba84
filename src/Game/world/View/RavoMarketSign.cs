namespace RavoView;

/// <summary>
/// The market's name sign, which lies in the scrolling market below the quest box. A forced step lifts the market by
/// <see cref="GuideLift"/> (the lift of a step at the market's top), and on a new market's first visit nothing scrolls
/// it back: over that much scroll the sign waits just below the quest box (or the top bar while there is none); scrolled
/// further it goes up with the market, so it never lies over the floors.
/// </summary>
public sealed class RavoMarketSign : Behaviour
{
    /// <summary>How far a forced step at the market's top lifts the market.</summary>
    public const float GuideLift = 200f;

    /// <summary>Room kept between the sign and what covers the top of the market.</summary>
    public const float Margin = 12f;

    /// <summary>The scrolling content the market lies in; its anchored y is how far the market is scrolled up.</summary>
    public RectTransform? m_Content;

    /// <summary>The game view's frame, whose top the bars and the quest box hang from.</summary>
    public RectTransform? m_Frame;

    /// <summary>The quest box; hidden until the first quest.</summary>
    public RectTransform? m_Quest;

    /// <summary>The sign's place in the market when nothing is scrolled.</summary>
    public Vector2 mRest;

    protected override void Awake() => mRest = GameObject.RectTransform.AnchoredPosition;

    protected override void LateUpdate() => Place();

    /// <summary>Puts the sign at its place for the market's scroll now.</summary>
    public void Place()
    {
        if (m_Content == null || m_Frame == null) return;
        var self = GameObject.RectTransform;
        var scrolled = MathF.Max(0f, m_Content.AnchoredPosition.Y);
        // Distances from the frame's top, in the market's units.
        var top = -mRest.Y - self.SizeDelta.Y / 2f;
        var ceiling = CoveredTop() + Margin;
        var lowest = MathF.Max(0f, ceiling - (top - GuideLift));
        var down = Math.Clamp(ceiling - (top - scrolled), 0f, lowest);
        self.AnchoredPosition = mRest - new Vector2(0f, down);
    }

    // How far down from the frame's top the quest box (or, without it, the top bar) covers the market.
    private float CoveredTop()
    {
        if (m_Quest == null || !m_Quest.GameObject.ActiveInHierarchy || m_Frame!.WorldRect.Height <= 0f) return RavoGameViewTemplates.TopBarHeight;
        var frame = m_Frame.WorldRect;
        return (frame.YMax - m_Quest.WorldRect.YMin) * m_Frame.Rect.Height / frame.Height;
    }
}
