namespace RavoView;

/// <summary>
/// Puts the hint bubbles on the elements views name: one bubble per element, made the first time, drawn last in the
/// element's own view (so no part of a station covers it, while every bar, panel and popup above that view and the
/// forced guide's dim layer cover it) and following its element; it hides when its element goes away.
/// </summary>
public static class RavoHintBubbles
{
    /// <summary>The name of the object that holds the bubbles in a view.</summary>
    public const string HolderName = "HintBubbles";

    private static Dictionary<RectTransform, RavoUnforceGuideView> Bubbles => Game.GameRoot.Scoped<State>().ByElement;

    /// <summary>Shows the element's bubble in the given look; returns it.</summary>
    public static RavoUnforceGuideView Show(RectTransform element, GuideHintLook look, string? talk)
    {
        var bubble = BubbleOf(element) ?? Make(element);
        var holder = Holder(element);
        if (!ReferenceEquals(bubble.Transform.Parent, holder)) bubble.Transform.SetParent(holder, false);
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
        var bubble = RavoGuideTemplates.BuildUnforceBubble(Holder(element), Vector2.Zero);
        bubble.GameObject.AddComponent<RavoHintFollower>().Element = element;
        bubbles[element] = bubble;
        return bubble;
    }

    // The view an element lies in: its ancestor right below the window (a canvas root) that holds it.
    private static Transform ViewOf(Transform element)
    {
        var view = element;
        while (view.Parent is { Parent: not null } up) view = up;
        return view;
    }

    // The holder of the element's view, drawn after everything else the view holds.
    private static Transform Holder(RectTransform element)
    {
        var view = ViewOf(element);
        Transform? holder = null;
        foreach (var child in view.Children)
            if (child.GameObject.Name == HolderName && child.GameObject.IsAlive) holder = child;
        if (holder == null)
        {
            var made = GameObject.CreateUI(HolderName, view).RectTransform;
            made.Stretch();
            holder = made;
        }
        holder.SetAsLastSibling();
        return holder;
    }

    private sealed class State
    {
        public readonly Dictionary<RectTransform, RavoUnforceGuideView> ByElement = new();
    }
}
