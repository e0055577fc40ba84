namespace RavoView;

// Building blocks of the upgrade and manager templates, in the framework's flat, rounded look.
internal static class UpgradeKit
{
    internal static readonly Color Navy = new(0.17f, 0.35f, 0.63f);
    internal static readonly Color Sky = new(0.24f, 0.68f, 0.91f);
    internal static readonly Color GainGreen = new(0.45f, 0.9f, 0.35f);

    internal static Sprite? Sprite(string atlas, string name) => Runtime.HasCurrent ? SpriteLoadHelper.LoadSprite(atlas, name) : null;

    internal static GameObject Root(Transform? parent, string name) => ViewKit.Root(parent, name);

    internal static Image Panel(Transform parent, Vector2 pos, Vector2 size, string sprite = "rv_popup_bg") =>
        ViewKit.Image(parent, "Panel", pos, size, ViewKit.PanelColor, sprite);

    // A popup's frame: the root (built inactive), the dimmed backdrop and the panel the content goes on.
    internal static (GameObject Root, Image Dim, Image Panel) Popup(Transform? parent, string name, Vector2 panelPos, Vector2 panelSize)
    {
        var root = Root(parent, name);
        var dim = Dim(root.Transform);
        return (root, dim, Panel(root.Transform, panelPos, panelSize));
    }

    // A dialog with its view on the root, wired before the dialog wakes.
    internal static (GameObject Root, Image Dim, Image Panel, T View) Dialog<T>(Transform? parent, string name, Vector2 panelPos, Vector2 panelSize)
        where T : Component, new()
    {
        var (root, dim, panel) = Popup(parent, name, panelPos, panelSize);
        return (root, dim, panel, root.AddComponent<T>());
    }

    internal static Image Box(Transform parent, string name, Vector2 pos, Vector2 size, Color color, string sprite = "rv_panel_item_bg") =>
        ViewKit.Image(parent, name, pos, size, color, sprite);

    internal static Image Icon(Transform parent, string name, Vector2 pos, Vector2 size, string atlas, string sprite)
    {
        var img = ViewKit.Image(parent, name, pos, size, Color.White);
        var s = Sprite(atlas, sprite);
        if (s != null) img.Sprite = s;
        img.RaycastTarget = false;
        return img;
    }

    internal static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, string value, float fontSize, Color color, bool bold = false,
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = ViewKit.Label(parent, name, pos, size, value, fontSize, color, bold);
        t.Alignment = align;
        t.RichText = true;
        return t;
    }

    internal static Button Button(Transform parent, string name, Vector2 pos, Vector2 size, string sprite, string caption, out Text label) =>
        ViewKit.Button(parent, name, pos, size, ViewKit.Green, sprite, caption, out label);

    internal static Button BackButton(Transform parent, Vector2 pos) => ViewKit.BackButton(parent, pos);

    // A dialog's title line: the title, and the round close button at its right end.
    internal static Button TitleAndBack(Transform panel, float y, float closeX, string title, float fontSize = 56)
    {
        Label(panel, "Title", new Vector2(0, y), new Vector2(700, 90), title, fontSize, ViewKit.TitleColor, true);
        return BackButton(panel, new Vector2(closeX, y));
    }

    internal static Image Dim(Transform parent) => ViewKit.Dim(parent);

    // A filled bar whose width grows from its left edge.
    internal static Image LeftBar(Transform parent, string name, Vector2 leftPos, Vector2 size, Color color, string sprite)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform;
        rt.Place(new Vector2(0.5f, 0.5f), leftPos, size, new Vector2(0f, 0.5f));
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = color;
        var s = ViewKit.UiSprite(sprite);
        if (s != null)
        {
            img.Sprite = s;
            if (s.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        }
        img.RaycastTarget = false;
        return img;
    }

    internal static Image Star(Transform parent, Vector2 pos)
    {
        // The empty star is drawn whole, outline and all: a star filled a few percent then only darkens its left tip, where
        // over a faded empty star the gold star's outline stood alone as a dark fragment.
        ViewKit.Image(parent, "StarBack", pos, new Vector2(70, 70), Color.White, "rv_star_empty").RaycastTarget = false;
        var img = ViewKit.Art(parent, "Star", pos, new Vector2(70, 70), ViewKit.Gold, "rv_star");
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.RaycastTarget = false;
        return img;
    }
}
