#if DEBUG
using RavoView;

namespace NuboClient;

/// <summary>The view template of the client debug page: a small entrance in the top-left corner over everything, and the page it opens.</summary>
internal static class NuboClientDebugTemplate
{
    // Above every window layer, so the page can be reached whatever the game shows.
    private const int SortingOrder = 30000;

    private static readonly Color PageColor = new(0.1f, 0.12f, 0.16f, 0.94f);
    private static readonly Color Blue = new(0.25f, 0.5f, 0.9f);

    public static void Register() => Templates.Register(NuboClientDebug.TemplatePath, Build);

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject(NuboClientDebug.TemplatePath, parent, rect: true, active: false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(RavoScreenSettings.DesignWidth, RavoScreenSettings.DesignHeight);

        var entrance = PlainButton(root.Transform, "DebugEntrance", Vector2.Zero, new Vector2(240, 72), Blue, "Debug", 36);
        // Below the log console's button, which holds the top-left corner.
        entrance.GameObject.RectTransform.Place(new Vector2(0, 1), new Vector2(12, -104), new Vector2(240, 72), new Vector2(0, 1));

        var page = GameObject.CreateUI("DebugPage", root.Transform, active: false);
        page.RectTransform.Stretch();
        page.AddComponent<Image>().Color = PageColor;
        var info = ViewKit.Label(page.Transform, "UserInfoText", new Vector2(0, 520), new Vector2(960, 560), "", 40, Color.White);
        info.Alignment = TextAnchor.UpperLeft;
        Row(page.Transform, -20, ("ChangeToMButton", "User -> m"), ("ChangeToGButton", "User -> g"), ("ChangeToLButton", "User -> l"));
        Row(page.Transform, -200, ("DeleteUserButton", "Delete user"), ("AdsLogButton", "Ads log"));
        GroupField(page.Transform, -380);
        Row(page.Transform, -380, (null, null), ("ChangeGroupButton", "Change group"));
        Row(page.Transform, -620, ("CloseButton", "Close"));

        var busy = GameObject.CreateUI("BusyIndicator", root.Transform, active: false);
        busy.RectTransform.Stretch();
        busy.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        var spinner = ViewKit.Image(busy.Transform, "Spinner", Vector2.Zero, new Vector2(120, 120), ViewKit.Gold);
        spinner.RaycastTarget = false;
        spinner.Transform.TweenLocalRotateZ(-360f, 1.2f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();

        return ViewKit.Activate(root);
    }

    // Buttons side by side on one line of the page; an empty slot keeps its place.
    private static void Row(Transform page, float y, params (string? Name, string? Caption)[] buttons)
    {
        const float width = 300, gap = 30;
        var left = -(buttons.Length * width + (buttons.Length - 1) * gap) / 2f + width / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption) = buttons[i];
            if (name == null) continue;
            PlainButton(page, name, new Vector2(left + i * (width + gap), y), new Vector2(width, 130), ViewKit.Green, caption!, 42);
        }
    }

    // Plain colours only: the page is made at set-up, before the interface atlases are loaded.
    private static Button PlainButton(Transform parent, string name, Vector2 position, Vector2 size, Color color, string caption, float fontSize)
    {
        var image = ViewKit.Image(parent, name, position, size, color);
        var button = ViewKit.Clickable(image);
        ViewKit.Label(image.Transform, "Text", Vector2.Zero, size, caption, fontSize, Color.White, bold: true);
        return button;
    }

    private static void GroupField(Transform page, float y)
    {
        var back = ViewKit.Image(page, "ChangeGroupInputField", new Vector2(-165, y), new Vector2(300, 130), Color.White);
        var field = back.GameObject.AddComponent<InputField>();
        var text = ViewKit.Label(back.Transform, "Text", Vector2.Zero, new Vector2(260, 110), "", 56, ViewKit.Ink);
        field.TextComponent = text;
        var hint = ViewKit.Label(back.Transform, "Placeholder", Vector2.Zero, new Vector2(260, 110), "group 1-4", 40, new Color(0.5f, 0.5f, 0.5f));
        field.Placeholder = hint;
    }
}
#endif
