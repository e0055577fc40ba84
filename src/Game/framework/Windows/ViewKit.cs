namespace GameUtil;

// Building blocks of the framework's own view templates: a flat, rounded, bright look in design units
// of the 1080x1920 screen. Sprites come from the shared UI atlas; without it the same shapes are drawn
// in plain colours.
internal static class ViewKit
{
    internal static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    internal static readonly Color PanelColor = new(1f, 0.97f, 0.9f);
    internal static readonly Color TitleColor = new(1f, 0.62f, 0.2f);
    internal static readonly Color Ink = new(0.33f, 0.22f, 0.15f);
    internal static readonly Color Green = new(0.36f, 0.78f, 0.32f);
    internal static readonly Color Red = new(0.93f, 0.35f, 0.3f);
    internal static readonly Color Gold = new(1f, 0.84f, 0.25f);

    // A sprite of the shared UI atlas, or of the atlas named, where the art lives elsewhere.
    internal static Sprite? UiSprite(string name, string? atlas = null)
    {
        if (!Runtime.HasCurrent) return null;
        return SpriteLoadHelper.LoadSprite(atlas ?? SpriteLoadHelper.Atl_UIBase, name);
    }

    // A screen of its own over every window, the modal popup window included, kept across scene loads: the simulated
    // stand-ins for what a store or an ad network would show.
    internal static GameObject TopmostScreen(string name)
    {
        var root = GameObject.CreateUI(name);
        GameObject.KeepOnSceneLoad(root);
        root.AddComponent<Canvas>().SortingOrder = int.MaxValue;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(RavoView.RavoScreenSettings.DesignWidth, RavoView.RavoScreenSettings.DesignHeight);
        scaler.Apply();
        return root;
    }

    // The root of a view: built inactive so every component is wired before its creation handler runs.
    internal static GameObject Root(Transform? parent, string name)
    {
        var go = new GameObject(name, parent, rect: true, active: false);
        go.RectTransform.Stretch();
        return go;
    }

    internal static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform;
        rt.Place(new Vector2(0.5f, 0.5f), position, size);
        return rt;
    }

    internal static Image Image(Transform parent, string name, Vector2 position, Vector2 size, Color color, string? sprite = null, string? atlas = null)
    {
        var img = Rect(parent, name, position, size).GameObject.AddComponent<Image>();
        img.Color = color;
        // No sprite named: the plain colour, without a lookup that can only fail.
        var s = string.IsNullOrEmpty(sprite) ? null : UiSprite(sprite, atlas);
        if (s != null)
        {
            img.Sprite = s;
            if (s.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        }
        return img;
    }

    // Art drawn as it is; the plain colour stands in only while the sprite is missing.
    internal static Image Art(Transform parent, string name, Vector2 position, Vector2 size, Color plain, string sprite, string? atlas = null)
    {
        var img = Image(parent, name, position, size, plain, sprite, atlas);
        if (img.Sprite != null) img.Color = Color.White;
        return img;
    }

    // A dialog's frame: the root (built inactive), the dimmed backdrop and the panel the content goes on.
    internal static (GameObject Root, Image Dim, Image Panel) Popup(Transform? parent, string name, Vector2 panelSize)
    {
        var root = Root(parent, name);
        var dim = Dim(root.Transform);
        return (root, dim, Art(root.Transform, "Panel", Vector2.Zero, panelSize, PanelColor, "rv_popup_bg"));
    }

    // The title ribbon across the top of a dialog's panel.
    internal static Text TitleBanner(Transform panel, float y, float width, float textWidth, string title)
    {
        var banner = Art(panel, "TitleBg", new Vector2(0, y), new Vector2(width, 140), TitleColor, "rv_popup_title_bg");
        var text = Label(banner.Transform, "TxtTitle", new Vector2(0, 6), new Vector2(textWidth, 110), title, 60, Color.White, bold: true);
        text.OutlineWidth = 3f;
        text.OutlineColor = new Color(0.55f, 0.28f, 0.05f);
        return text;
    }

    // The title ribbon of a dialog with its round close button at the ribbon's height; the close button is returned.
    internal static Button TitleAndClose(Transform panel, float y, float width, string title, float closeX, float fontSize = 60)
    {
        TitleBanner(panel, y, width, width - 60, title).FontSize = fontSize;
        return BackButton(panel, new Vector2(closeX, y));
    }

    // How far a backdrop reaches past the design screen on every side: over the letterbox bars of any window up to four
    // times as wide as it is high (their bars are 3,300 units wide), so the bars darken with the screen rather than
    // showing a band of the backdrop at the screen's edges and the bare bars beyond it.
    internal const float PastTheScreen = 4000f;

    // Stretches a backdrop over the whole window, letterbox bars included.
    internal static void StretchOverWindow(RectTransform rect) => rect.Stretch(-PastTheScreen, -PastTheScreen, -PastTheScreen, -PastTheScreen);

    internal static Image Dim(Transform parent)
    {
        var img = GameObject.CreateUI("Mask", parent).AddComponent<Image>();
        StretchOverWindow(img.RectTransform);
        img.Color = Backdrop;
        return img;
    }

    internal static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string value, float fontSize, Color color, bool bold = false)
    {
        var text = Rect(parent, name, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.WordWrap = true;
        return text;
    }

    // A list that scrolls up and down inside its viewport: rows stack from the top, and the content grows to hold them.
    internal static RectTransform ScrollList(RectTransform viewport, float contentWidth, float spacing, out ScrollRect scroll)
    {
        // A clear picture under the rows catches the wheel and drags in the gaps between them, which would reach the panel behind.
        if (viewport.GameObject.GetComponent<Graphic>() == null) viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        viewport.GameObject.AddComponent<RectMask>();
        var content = GameObject.CreateUI("Content", viewport).RectTransform;
        content.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(contentWidth, 0), new Vector2(0.5f, 1f));
        Column(content, spacing);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        return content;
    }

    // Rows stacked from the top centre, each keeping the size it was built with.
    internal static VerticalLayoutGroup Column(RectTransform rt, float spacing)
    {
        var layout = rt.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        return layout;
    }

    // A button on a picture's object: the picture shows its presses.
    internal static Button Clickable(Graphic graphic)
    {
        var btn = graphic.GameObject.AddComponent<Button>();
        btn.TargetGraphic = graphic;
        return btn;
    }

    internal static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Color color, string sprite, string caption, out Text label, string? atlas = null)
    {
        // Coloured button art is drawn as it is; the plain form takes the colour.
        var img = Art(parent, name, position, size, color, sprite, atlas);
        var btn = Clickable(img);
        label = Label(img.Transform, "Text", Vector2.Zero, size, caption, 52, Color.White, bold: true);
        label.OutlineWidth = 3f;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        return btn;
    }

    // The usual pop-in: fade the backdrop and grow the panel from small, then shrink it away on close.
    internal static void PopTweens(GameObject panel, GameObject? backdrop)
    {
        var tween = panel.AddComponent<UIDOTween>();
        tween.StartSingleTweens = new[]
        {
            new SingleTween { mode = TweenType.ScaleTween, startScale = new Vector3(0.6f, 0.6f, 1f), endScale = Vector3.One, tweenTime = 0.25f, ease = Engine.Tweening.Ease.OutBack },
        };
        tween.EndSingleTweens = new[]
        {
            new SingleTween { mode = TweenType.ScaleTween, startScale = Vector3.One, endScale = new Vector3(0.6f, 0.6f, 1f), tweenTime = 0.15f, ease = Engine.Tweening.Ease.InQuad },
        };
        if (backdrop == null) return;
        var fade = backdrop.AddComponent<UIDOTween>();
        fade.IsExecuteCloseAction = false;
        fade.StartSingleTweens = new[] { new SingleTween { mode = TweenType.CanvasTween, startAlph = 0f, endAlph = 1f, tweenTime = 0.2f, ease = Engine.Tweening.Ease.Linear } };
        fade.EndSingleTweens = new[] { new SingleTween { mode = TweenType.CanvasTween, startAlph = 1f, endAlph = 0f, tweenTime = 0.15f, ease = Engine.Tweening.Ease.Linear } };
    }

    // A label that lets touches through to what is under it.
    internal static Text StaticLabel(Transform parent, string name, Vector2 position, Vector2 size, string value, float fontSize, Color color, bool bold = false)
    {
        var t = Label(parent, name, position, size, value, fontSize, color, bold);
        t.RaycastTarget = false;
        return t;
    }

    // A picture of an atlas that lets touches through; without a running game it stays a plain shape.
    internal static Image StaticIcon(Transform parent, string name, Vector2 position, Vector2 size, string atlas, string sprite)
    {
        var img = Image(parent, name, position, size, Color.White);
        if (Runtime.HasCurrent && SpriteLoadHelper.LoadSprite(atlas, sprite) is { } s) img.Sprite = s;
        img.RaycastTarget = false;
        return img;
    }

    // The round close button of a dialog.
    internal static Button BackButton(Transform parent, Vector2 position) =>
        Button(parent, "BtnBack", position, new Vector2(110, 110), Red, "rv_btn_close", "", out _);

    // Templates are built when a view opens, after the texts are loaded; a template built earlier shows the key.
    internal static string Text(string key) =>
        Runtime.HasCurrent && RavoGameDataController.HasInstance ? RavoGameDataController.Instance.GetLocalizationText(key) : key;

    // A dialog with the view its template wires: the frame of Popup and the panel's transform, which its parts are built on.
    internal static (GameObject Root, Image Dim, RectTransform Panel, T View) Dialog<T>(Transform? parent, string name, Vector2 panelSize) where T : Component, new()
    {
        var (root, dim, panel) = Popup(parent, name, panelSize);
        return (root, dim, panel.RectTransform, root.AddComponent<T>());
    }

    // A dialog is shown with its pop-in once it is complete.
    internal static GameObject Finish(GameObject root, Component panel, Image dim)
    {
        PopTweens(panel.GameObject, dim.GameObject);
        return Activate(root);
    }

    // A template's root is built inactive and switched on once every part is wired.
    internal static GameObject Activate(GameObject root)
    {
        root.SetActive(true);
        return root;
    }
}
