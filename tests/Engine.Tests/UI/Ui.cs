using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Small builders for UI test scenes: screen units are design units, origin bottom left.</summary>
internal static class Ui
{
    public static Canvas Canvas(int sortingOrder = 0, string name = "Canvas")
    {
        var go = GameObject.CreateUI(name);
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A rect under a canvas (or under a rect anchored at its lower left), centred on a point.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform.Place(Vector2.Zero, center, size);
        return go.RectTransform;
    }

    public static Image Image(Transform parent, string name, Vector2 center, Vector2 size) =>
        Rect(parent, name, center, size).GameObject.AddComponent<Image>();

    public static Button Button(Transform parent, string name, Vector2 center, Vector2 size, Action onClick)
    {
        var image = Image(parent, name, center, size);
        var b = image.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(onClick);
        return b;
    }
}
