using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>The first screen: the game's name over its colours and a filling progress bar.</summary>
public sealed class BootScreen : Behaviour
{
    private Image? _fill;
    private Text? _status;
    private float _progress;

    /// <summary>Builds the boot screen's canvas at the scene root.</summary>
    public static BootScreen Build()
    {
        var root = GameObject.CreateUI("BootScreen", active: false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 99;
        root.AddComponent<CanvasScaler>();

        Panel(root.Transform, "Sky", new Color(0.36f, 0.72f, 0.98f), stretch: true);
        var ground = Panel(root.Transform, "Ground", new Color(0.45f, 0.78f, 0.36f));
        ground.RectTransform.AnchorMin = Vector2.Zero;
        ground.RectTransform.AnchorMax = new Vector2(1, 0);
        ground.RectTransform.Pivot = new Vector2(0.5f, 0);
        ground.RectTransform.SizeDelta = new Vector2(0, 560);

        var building = Panel(root.Transform, "Building", new Color(0.98f, 0.55f, 0.32f));
        building.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(620, 760), new Vector2(0.5f, 0));
        var roof = Panel(building.Transform, "Roof", new Color(0.86f, 0.25f, 0.3f));
        roof.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(700, 110), new Vector2(0.5f, 0));
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var window = Panel(building.Transform, "Window", new Color(1f, 0.93f, 0.6f));
            window.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(-180 + col * 180, 300 + row * 150), new Vector2(120, 100));
        }
        var door = Panel(building.Transform, "Door", new Color(0.45f, 0.27f, 0.2f));
        door.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(160, 220), new Vector2(0.5f, 0));

        var shadow = Label(root.Transform, "TitleShadow", GameInfo.Title, 132, new Color(0.15f, 0.3f, 0.55f));
        shadow.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(6, -368), new Vector2(1000, 180));
        shadow.Bold = true;
        var title = Label(root.Transform, "Title", GameInfo.Title, 132, Color.White);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -360), new Vector2(1000, 180));
        title.Bold = true;

        var barBack = Panel(root.Transform, "ProgressBack", new Color(0.12f, 0.2f, 0.3f, 0.85f));
        barBack.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(760, 56));
        var fill = Panel(barBack.Transform, "ProgressFill", new Color(1f, 0.8f, 0.2f));
        fill.RectTransform.Stretch(6, 6, 6, 6);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var status = Label(root.Transform, "Status", "Loading", 44, Color.White);
        status.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(900, 70));

        var screen = root.AddComponent<BootScreen>();
        screen._fill = fill;
        screen._status = status;
        root.SetActive(true);
        return screen;
    }

    /// <summary>How far the bar has filled, 0 to 1.</summary>
    public float Progress => _progress;

    protected override void Update()
    {
        // Fills towards 0.92 like a loading bar that waits on its last step.
        _progress = Math.Min(0.92f, _progress + Time.UnscaledDeltaTime / 4f * 0.92f);
        if (_fill != null) _fill.FillAmount = _progress;
        if (_status != null) _status.Value = "Loading" + new string('.', (int)(Time.UnscaledTime * 2) % 4);
    }

    private static Image Panel(Transform parent, string name, Color color, bool stretch = false)
    {
        var go = GameObject.CreateUI(name, parent);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        if (stretch) go.RectTransform.Stretch();
        return image;
    }

    private static Text Label(Transform parent, string name, string value, float size, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }
}
