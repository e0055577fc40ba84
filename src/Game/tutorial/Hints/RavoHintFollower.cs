namespace RavoView;

/// <summary>Keeps a hint bubble over its world element as the world scrolls, its talk inside the screen; hides it when the element goes.</summary>
public sealed class RavoHintFollower : Behaviour
{
    /// <summary>Room kept between the talk bubble and the screen's edges.</summary>
    public const float ScreenMargin = 20f;

    /// <summary>The element the bubble is about.</summary>
    public RectTransform? Element { get; set; }

    /// <summary>True: the bubble stands on the element's top edge (its arrow points down at it); false: over its middle.</summary>
    public bool OnTopEdge { get; set; } = true;

    private CanvasGroup? _group;

    protected override void LateUpdate() => Place();

    /// <summary>Moves the bubble to its element, or hides it when the element is gone or hidden.</summary>
    public void Place()
    {
        var e = Element;
        if (e == null || !e.IsAlive || !e.GameObject.IsAlive || !e.GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        // A forced step has the screen to itself: a hint waiting out its time must not cover what the step points at.
        _group ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _group.Alpha = RavoGuideEventController.Instance.IsGuiding ? 0f : 1f;
        var r = e.WorldRect;
        if (Transform.Parent is RectTransform space && Transform is RectTransform self)
        {
            // The bubble is anchored at its space's middle: its anchored position is the point's offset from there.
            var local = space.InverseTransformPoint2(new Vector2(r.Center.X, OnTopEdge ? r.YMax : r.Center.Y));
            self.AnchorMin = self.AnchorMax = new Vector2(0.5f, 0.5f);
            self.AnchoredPosition = local - space.Rect.Center;
        }
        KeepTalkOnScreen();
    }

    private void KeepTalkOnScreen()
    {
        var talk = GetComponent<RavoUnforceGuideView>()?.m_TalkTra;
        if (talk == null || Transform.Parent is not RectTransform space) return;
        talk.LocalPosition = new Vector3(0f, talk.LocalPosition.Y, talk.LocalPosition.Z);
        var t = talk.WorldRect;
        // The screen is the window the bubble's view lies in (a view may be smaller than the screen).
        var s = (space.Root as RectTransform ?? space).WorldRect;
        var shift = 0f;
        if (t.XMin < s.XMin + ScreenMargin) shift = s.XMin + ScreenMargin - t.XMin;
        else if (t.XMax > s.XMax - ScreenMargin) shift = s.XMax - ScreenMargin - t.XMax;
        if (shift == 0f) return;
        var scale = t.Width > 0 ? talk.SizeDelta.X / t.Width : 1f;
        talk.LocalPosition = new Vector3(shift * scale, talk.LocalPosition.Y, talk.LocalPosition.Z);
    }
}
