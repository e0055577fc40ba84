/*
 * Builds a full-screen canvas in code, one widget after another from top to bottom, and returns
 * it. Three small helpers do the repeated work: one creates a placed rectangle, and the other two
 * add an image or a text to it. Positions are centres measured from the parent's lower-left corner
 * in a 1080 by 1920 layout, except where a layout group or a widget places the child. Behaviour
 * comes from listeners that capture the labels they update. A forced rebuild of the scroll list
 * comes last, once all its rows exist.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI.Samples;

/// <summary>Builds a canvas with one of every UI widget, to look at under a real backend and to smoke-test the toolkit.</summary>
public static class WidgetGallery
{
    /// <summary>
    /// Also serves as the dark text colour on the accent buttons and in the light input field, so
    /// changing it affects legibility there as well as the panels.
    /// </summary>
    private static readonly Color Panel = new(0.16f, 0.19f, 0.27f);
    private static readonly Color Accent = new(0.98f, 0.75f, 0.2f);
    private static readonly Color Soft = new(0.85f, 0.88f, 0.95f);

    /// <summary>Builds the gallery in the current runtime; sprites are optional (plain colours are drawn without them).</summary>
    public static Canvas Build(Sprite? panelSprite = null, Sprite? iconSprite = null)
    {
        var root = GameObject.CreateUI("WidgetGallery");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 1000;
        root.AddComponent<CanvasScaler>();
        var bg = Box(root.Transform, "Background", new Vector2(540, 960), new Vector2(1080, 1920), new Color(0.08f, 0.09f, 0.13f));
        // The background covers the whole canvas, so it is kept out of pointer hit testing.
        bg.RaycastTarget = false;

        Label(root.Transform, "Title", new Vector2(540, 1850), new Vector2(1000, 80), "Widget gallery", 56, Color.White, bold: true);

        // Images: simple, nine-sliced from the sprite border, radial fill animated by a looping tween.
        var simple = Box(root.Transform, "ImageSimple", new Vector2(170, 1690), new Vector2(200, 160), Accent);
        simple.Sprite = iconSprite;
        // Keeping the aspect only matters with an icon; without one the plain colour fills the
        // whole 200 by 160 box.
        simple.PreserveAspect = iconSprite != null;
        var sliced = Box(root.Transform, "ImageSliced", new Vector2(520, 1690), new Vector2(380, 160), Soft);
        // Slicing needs a border, so the fallback is a sprite without a texture that still has
        // one: 16 on each side of 48 leaves a 16 wide middle to stretch.
        sliced.Sprite = panelSprite ?? new Sprite("gallery_panel", null, new Rect(0, 0, 48, 48), new Vector4(16, 16, 16, 16));
        sliced.Type = ImageType.Sliced;
        var radial = Box(root.Transform, "ImageRadial", new Vector2(880, 1690), new Vector2(160, 160), new Color(0.3f, 0.85f, 0.55f));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.FillAmount = 0.65f;
        // Runs from 0 to 1 in two seconds and back again, repeating without end. The explicit
        // start of 0 means the 0.65 set above is not where the animation begins. Unscaled time
        // keeps it moving when game time is slowed or paused.
        radial.TweenFillAmount(1f, 2f).From(0f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad).SetUnscaled();

        // Rich text with an outline.
        var rich = Label(root.Transform, "RichText", new Vector2(540, 1500), new Vector2(1000, 150),
            "Plain, <color=#fbe023>gold</color>, <b>bold</b> and <size=28>small</size><br><color=#79f3ff80>half-transparent cyan</color> on a second line",
            40, Color.White);
        rich.OutlineWidth = 2f;
        rich.OutlineColor = new Color(0.1f, 0.1f, 0.1f);

        // A button that counts its clicks.
        var clicks = 0;
        var button = Box(root.Transform, "Button", new Vector2(300, 1330), new Vector2(420, 110), Accent);
        // The centre is relative to the button: (210, 55) is the middle of 420 by 110.
        var buttonLabel = Label(button.Transform, "Label", new Vector2(210, 55), new Vector2(400, 100), "Tap me", 44, Panel, bold: true);
        var btn = button.GameObject.AddComponent<Button>();
        // The counter is a captured local, so it lives as long as the listener and each built
        // gallery counts separately. It is incremented before formatting, so the first tap shows
        // "Tapped 1".
        btn.OnClick.AddListener(() => buttonLabel.Value = "Tapped " + (++clicks).ToString(CultureInfo.InvariantCulture));
        var disabled = Box(root.Transform, "ButtonDisabled", new Vector2(780, 1330), new Vector2(420, 110), Accent);
        Label(disabled.Transform, "Label", new Vector2(210, 55), new Vector2(400, 100), "Disabled", 44, Panel, bold: true);
        // Looks like the button beside it but is not interactable and has no listener.
        disabled.GameObject.AddComponent<Button>().Interactable = false;

        // Toggles in an exclusive group.
        var groupRect = Rect(root.Transform, "ToggleGroup", new Vector2(540, 1180), new Vector2(1000, 100));
        var group = groupRect.GameObject.AddComponent<ToggleGroup>();
        var row = groupRect.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Three toggles of 300 with two gaps of 20 take 940 of the 1000 available, and centring
        // leaves 30 at each end. Expansion is off so that spare width is not shared out among
        // them.
        row.Spacing = 20;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        for (var i = 0; i < 3; i++)
        {
            // The zero position is only a placeholder, because the row's layout group places the
            // boxes.
            var box = Box(groupRect, "Toggle" + (i + 1).ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(300, 90), Panel);
            var mark = Box(box.Transform, "Checkmark", new Vector2(45, 45), new Vector2(50, 50), Accent);
            Label(box.Transform, "Label", new Vector2(180, 45), new Vector2(200, 80), "Option " + (i + 1).ToString(CultureInfo.InvariantCulture), 36, Soft);
            var toggle = box.GameObject.AddComponent<Toggle>();
            toggle.Graphic = mark;
            toggle.Group = group;
            // Set last, when the toggle already has its checkmark and group. Only the first of the
            // three starts on, which suits an exclusive group.
            toggle.IsOn = i == 0;
        }

        // A slider with a fill and a handle, and its value beside it.
        var sliderBg = Box(root.Transform, "Slider", new Vector2(460, 1040), new Vector2(760, 36), Panel);
        var fillArea = Rect(sliderBg.Transform, "FillArea", new Vector2(380, 18), new Vector2(760, 36));
        // Starts with no size and is then stretched over the fill area, whose rectangle matches
        // the slider bar. The handle shares that parent, so both are positioned in the same space.
        var fill = Box(fillArea, "Fill", Vector2.Zero, Vector2.Zero, Accent);
        fill.RectTransform.Stretch();
        var handle = Box(fillArea, "Handle", Vector2.Zero, new Vector2(50, 70), Color.White);
        var slider = sliderBg.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        var sliderValue = Label(root.Transform, "SliderValue", new Vector2(960, 1040), new Vector2(160, 60), "0.40", 40, Soft);
        // Added before the value is assigned below, so that change can already reach the label.
        // The invariant culture gives "0.40" with a point on every machine, matching the label's
        // initial text.
        slider.OnValueChanged.AddListener(v => sliderValue.Value = v.ToString("0.00", CultureInfo.InvariantCulture));
        slider.Value = 0.4f;

        // An input field with a placeholder and a character limit.
        var fieldBg = Box(root.Transform, "InputField", new Vector2(540, 910), new Vector2(1000, 100), Soft);
        var fieldText = Label(fieldBg.Transform, "Text", new Vector2(500, 50), new Vector2(960, 90), "", 40, Panel);
        fieldText.Alignment = TextAnchor.MiddleLeft;
        // Occupies exactly the same rectangle as the typed text, with the same alignment, so the
        // hint sits where typing will appear.
        var placeholder = Label(fieldBg.Transform, "Placeholder", new Vector2(500, 50), new Vector2(960, 90), "Type a name (12 letters at most)", 40, new Color(0.45f, 0.48f, 0.55f));
        placeholder.Alignment = TextAnchor.MiddleLeft;
        var field = fieldBg.GameObject.AddComponent<InputField>();
        field.TextComponent = fieldText;
        field.Placeholder = placeholder;
        field.CharacterLimit = 12;

        // A masked scroll view with a vertical list fitted to its items.
        var view = Box(root.Transform, "ScrollView", new Vector2(540, 440), new Vector2(1000, 760), Panel);
        // Clips the rows to the view; the list is far taller than the 760 visible.
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform;
        // Anchored along the view's top edge: with a zero size delta the width follows the view,
        // and the pivot at the top makes the content grow downwards when the fitter raises its
        // height from 0.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        content.AnchoredPosition = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Padding = new Padding(20, 20, 20, 20);
        list.Spacing = 12;
        list.ChildControlWidth = true;
        // Rows keep the height of 100 they are created with, so the fitted content is 20 * 100 +
        // 19 * 12 + 40 = 2268 high.
        list.ChildControlHeight = false;
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 0; i < 20; i++)
        {
            var item = Box(content, "Item" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(100, 100),
                i % 2 == 0 ? new Color(0.22f, 0.26f, 0.36f) : new Color(0.26f, 0.3f, 0.42f));
            var itemLabel = Label(item.Transform, "Label", new Vector2(0, 50), new Vector2(600, 90), "Row " + (i + 1).ToString(CultureInfo.InvariantCulture), 38, Soft);
            // Re-anchors the label to the row's lower-left corner with its pivot on the left edge,
            // so the text starts 30 in from the left however wide the layout makes the row. The y
            // of 50 is the middle of the 100 high row.
            itemLabel.RectTransform.AnchorMin = itemLabel.RectTransform.AnchorMax = new Vector2(0, 0);
            itemLabel.RectTransform.Pivot = new Vector2(0, 0.5f);
            itemLabel.RectTransform.AnchoredPosition = new Vector2(30, 50);
            itemLabel.Alignment = TextAnchor.MiddleLeft;
            var itemButton = item.GameObject.AddComponent<Button>();
            // The listener needs its own copy: a for loop has one shared variable, which would be
            // 20 by the time of any tap, making every row say "Row 21 tapped".
            var index = i;
            itemButton.OnClick.AddListener(() => itemLabel.Value = "Row " + (index + 1).ToString(CultureInfo.InvariantCulture) + " tapped");
        }
        // Lays the list out now instead of waiting for a frame, so the caller gets a canvas whose
        // scroll content already has its size. It must follow the loop, or rows added later would
        // not be counted.
        LayoutRebuilder.ForceRebuild(content);
        return canvas;
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 center, Vector2 size)
    {
        // Every widget made by the helpers passes through here, so a change to the placement
        // origin would shift them all.
        var rt = GameObject.CreateUI(name, parent).RectTransform;
        rt.Place(Vector2.Zero, center, size);
        return rt;
    }

    private static Image Box(Transform parent, string name, Vector2 center, Vector2 size, Color color)
    {
        var image = Rect(parent, name, center, size).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Size and colour apply to the whole text; tags inside the value can override them for a part,
    /// as the rich text sample does.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 center, Vector2 size, string value, float fontSize, Color color, bool bold = false)
    {
        var text = Rect(parent, name, center, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        return text;
    }
}
