namespace RavoView;

/// <summary>
/// Puts the hint bubbles on the world elements views name: one bubble per element, made the first time and kept as the
/// element's child, so it moves and goes with it.
/// </summary>
public static class RavoHintBubbles
{
    /// <summary>The name of a bubble's object under its element.</summary>
    public const string BubbleName = "RavoUnforceGuide";

    /// <summary>Shows the element's bubble in the given look; returns it.</summary>
    public static RavoUnforceGuideView Show(RectTransform element, GuideHintLook look, string? talk)
    {
        var bubble = BubbleOf(element) ?? Make(element);
        // A talk alone sits inside its element; a bubble with an arrow stands on the element's top edge.
        var y = look == GuideHintLook.TalkOnly ? 0f : element.SizeDelta.Y / 2f;
        bubble.GameObject.RectTransform.AnchoredPosition = new Vector2(0f, y);
        bubble.GameObject.SetActive(true);
        switch (look)
        {
            case GuideHintLook.ArrowWithTalk:
                bubble.ShowArrowWithTalk(talk ?? "");
                break;
            case GuideHintLook.ArrowOnly:
                bubble.ShowArrowOnly();
                break;
            case GuideHintLook.TaskArrow:
                bubble.ShowRewardTaskArrowOnly();
                break;
            default:
                bubble.ShowTalkOnly(talk ?? "", 0f);
                break;
        }
        return bubble;
    }

    /// <summary>The bubble an element carries, or null.</summary>
    public static RavoUnforceGuideView? BubbleOf(RectTransform element)
    {
        foreach (var child in element.Children)
            if (child.GameObject.Name == BubbleName && child.GameObject.GetComponent<RavoUnforceGuideView>() is { IsAlive: true } b)
                return b;
        return null;
    }

    private static RavoUnforceGuideView Make(RectTransform element)
    {
        RavoGuideTemplates.EnsureRegistered();
        var bubble = RavoGuideTemplates.BuildUnforceBubble(element, Vector2.Zero);
        // Drawn over the element's own parts, which were made before it.
        bubble.Transform.SetAsLastSibling();
        return bubble;
    }
}
