/*
 * Builds the scroll view shared by the scroll tests, giving its content 2000 - 1000 = 1000 units
 * of vertical travel.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A vertical scroll view of 600x1000 at the screen centre with content 2000 high, top-aligned.</summary>
internal static class Scroller
{
    public const float TopY = 0f;

    public static (ScrollRect Scroll, RectTransform Content) Make(HeadlessHost host, MovementType type)
    {
        var canvas = Ui.Canvas();
        var view = Ui.Image(canvas.Transform, "scroll", new Vector2(540, 960), new Vector2(600, 1000));
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = GameObject.CreateUI("content", view.Transform).RectTransform;
        // Anchors and pivot sit on the top edge, so a Y of 0 aligns both tops and a positive Y
        // moves the content up. A SizeDelta.X of 0 keeps it as wide as the view.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        content.AnchoredPosition = new Vector2(0, TopY);
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = type;
        return (scroll, content);
    }
}
