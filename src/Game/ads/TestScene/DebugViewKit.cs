namespace NuboMonetizationAds;

/// <summary>The plain buttons and labels the ads test scene and its console are made of.</summary>
public static class DebugViewKit
{
    private static readonly Color ButtonColor = new(0.25f, 0.3f, 0.4f);

    /// <summary>How far down the top-left corner is held by the game's own debug buttons (log console, client debug page).</summary>
    public const float CornerHeight = 200f;

    /// <summary>How far right that corner reaches.</summary>
    public const float CornerWidth = 270f;

    /// <summary>A canvas of its own filled with one colour; the backdrop that holds the controls.</summary>
    public static RectTransform Screen(string name, int order, Color color, out GameObject canvas)
    {
        canvas = GameObject.CreateUI(name);
        canvas.AddComponent<Canvas>().SortingOrder = order;
        canvas.AddComponent<CanvasScaler>().Apply();
        var back = GameObject.CreateUI("Back", canvas.Transform);
        back.RectTransform.Stretch();
        back.AddComponent<Image>().Color = color;
        return back.RectTransform;
    }

    public static Button Button(RectTransform parent, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var rt = GameObject.CreateUI(caption, parent).RectTransform;
        rt.Place(new Vector2(0.5f, 1f), position, size);
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = ButtonColor;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        button.OnClick.AddListener(onClick);
        var label = Label(rt, caption, Vector2.Zero, 36);
        label.RectTransform.Stretch();
        return button;
    }

    public static Text Label(RectTransform parent, string value, Vector2 position, int size)
    {
        var text = GameObject.CreateUI("Text", parent).AddComponent<Text>();
        text.RectTransform.Place(new Vector2(0.5f, 1f), position, new Vector2(1000, size * 3));
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.RichText = false;
        return text;
    }
}
