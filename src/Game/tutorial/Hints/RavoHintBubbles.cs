namespace RavoView;

/// <summary>
/// Puts the hint bubbles on the world elements views name: one bubble per element, made the first time, drawn above the
/// world (so no part of a station covers it) and following its element; it hides when its element goes away.
/// </summary>
public static class RavoHintBubbles
{
    /// <summary>The layer the bubbles are drawn on, below the forced guide.</summary>
    public const int Layer = 99;

    /// <summary>The name of the object that holds the bubbles on their layer.</summary>
    public const string HolderName = "HintBubbles";

    private static Dictionary<RectTransform, RavoUnforceGuideView> Bubbles => Game.GameRoot.Scoped<State>().ByElement;

    /// <summary>Shows the element's bubble in the given look; returns it.</summary>
    public static RavoUnforceGuideView Show(RectTransform element, GuideHintLook look, string? talk)
    {
        var bubble = BubbleOf(element) ?? Make(element);
        var follower = bubble.GameObject.GetComponent<RavoHintFollower>()!;
        follower.Element = element;
        // A talk alone sits over its element's middle; a bubble with an arrow stands on the element's top edge.
        follower.OnTopEdge = look != GuideHintLook.TalkOnly;
        follower.Place();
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
        follower.Place();
        return bubble;
    }

    /// <summary>The bubble of an element, or null when it has none.</summary>
    public static RavoUnforceGuideView? BubbleOf(RectTransform element)
    {
        if (!Bubbles.TryGetValue(element, out var b)) return null;
        if (b.IsAlive && b.GameObject.IsAlive) return b;
        Bubbles.Remove(element);
        return null;
    }

    private static RavoUnforceGuideView Make(RectTransform element)
    {
        RavoGuideTemplates.EnsureRegistered();
        var bubbles = Bubbles;
        foreach (var gone in bubbles.Keys.Where(k => !k.IsAlive).ToList())
        {
            if (bubbles[gone].IsAlive) GameObject.Destroy(bubbles[gone].GameObject);
            bubbles.Remove(gone);
        }
        var bubble = RavoGuideTemplates.BuildUnforceBubble(Holder(), Vector2.Zero);
        bubble.GameObject.AddComponent<RavoHintFollower>().Element = element;
        bubbles[element] = bubble;
        return bubble;
    }

    private static Transform Holder()
    {
        var window = WindowManager.GetWindow(Layer);
        foreach (var child in window.Transform.Children)
            if (child.GameObject.Name == HolderName && child.GameObject.IsAlive) return child;
        var holder = GameObject.CreateUI(HolderName, window.Transform).RectTransform;
        holder.Stretch();
        // Below the forced guide's overlay, which shares the layer.
        holder.SetAsFirstSibling();
        return holder;
    }

    private sealed class State
    {
        public readonly Dictionary<RectTransform, RavoUnforceGuideView> ByElement = new();
    }
}
