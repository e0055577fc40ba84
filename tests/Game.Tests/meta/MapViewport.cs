/*
 * Builds a canvas holding one scroll view of the wanted type and its content, without booting the
 * game, and hands the new host to the caller together with both.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Meta;

/// <summary>A map scroll view on a full-screen viewport over a 4000x3000 map, on a host of its own.</summary>
internal static class MapViewport
{
    public static (HeadlessHost Host, T Scroll, RectTransform Content) Build<T>() where T : ScrollRect, new()
    {
        var host = GameWorld.NewHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var view = GameObject.CreateUI("Map", canvas.Transform);
        view.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<T>();
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform;
        // Both rectangles are centred, so at scale 1 the map reaches past the viewport by 1460 on
        // the left and right and 540 above and below.
        content.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4000, 3000));
        content.GameObject.AddComponent<Image>();
        scroll.Content = content;
        return (host, scroll, content);
    }
}
