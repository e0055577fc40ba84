/*
 * Builds the start-up scene in code, as a tree of objects with canvases, images and texts. Build
 * first makes the game window's canvas, then the launch and set-up objects, and last the loading
 * screen, which it returns. GameRoot.Current must already be in place, because the game window
 * controller, the set-up object and the loading view are handed to it through Adopt. Both canvas
 * roots are created inactive and switched on only once their components are attached. Panel and
 * Label make the plain parts of the picture, and their callers place them afterwards.
 */
using RavoView;

namespace Game;

/// <summary>Builds the first scene: the game window's root and the three boot objects, the loading screen among them.</summary>
public static class BootScreen
{
    /// <summary>Name of the object that holds the game view.</summary>
    public const string GameWindowName = "GameWindow";

    /// <summary>Builds the boot objects and returns the loading screen; its own callbacks run the start-up.</summary>
    public static RavoLoadingView Build()
    {
        // The game view lives on its own canvas below every window layer.
        var game = GameObject.CreateUI(GameWindowName, active: false);
        var gameCanvas = game.AddComponent<Canvas>();
        gameCanvas.SortingOrder = 0;
        // The loading canvas uses the same reference resolution, so sizes and positions mean the
        // same on both.
        game.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(RavoScreenSettings.DesignWidth, RavoScreenSettings.DesignHeight);
        GameRoot.Current.Adopt(game.AddComponent<RavoGameWindowController>());
        game.SetActive(true);

        // Unlike the controller, the set-up object and the loading view, this component is not
        // handed to GameRoot.
        new GameObject("ZNLaunch").AddComponent<ZNLaunch>();
        GameRoot.Current.Adopt(new GameObject("ZNGameSetUp").AddComponent<ZNGameSetUp>());
        return BuildLoadingView();
    }

    private static RavoLoadingView BuildLoadingView()
    {
        var root = GameObject.CreateUI("RavoLoadingView", active: false);
        var canvas = root.AddComponent<Canvas>();
        // Above the loading layer, so nothing built behind it shows through before the bar is full.
        canvas.SortingOrder = 100;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(RavoScreenSettings.DesignWidth, RavoScreenSettings.DesignHeight);
        var container = GameObject.CreateUI("Container", root.Transform);
        container.RectTransform.Stretch();
        // Stretched over the whole container in the same colour as the fixed 1080x1920 background,
        // so a screen of another shape shows no seam at the edges. Its RaycastTarget is not turned
        // off, as it is for the other images here.
        var blocker = container.AddComponent<Image>();
        blocker.Color = new Color(0.36f, 0.72f, 0.98f);

        var background = GameObject.CreateUI("Background", container.Transform);
        background.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        var bg = background.AddComponent<Image>();
        bg.Color = new Color(0.36f, 0.72f, 0.98f);
        bg.RaycastTarget = false;

        var ground = Panel(background.Transform, "Ground", new Color(0.45f, 0.78f, 0.36f));
        // The anchors span the parent's bottom edge from 0 to 1, so a width delta of 0 means full
        // width; the pivot at the bottom makes the 560 reach upwards.
        ground.RectTransform.AnchorMin = Vector2.Zero;
        ground.RectTransform.AnchorMax = new Vector2(1, 0);
        ground.RectTransform.Pivot = new Vector2(0.5f, 0);
        ground.RectTransform.SizeDelta = new Vector2(0, 560);
        var building = Panel(background.Transform, "Building", new Color(0.98f, 0.55f, 0.32f));
        // Stands on its bottom edge at 480, so it overlaps the top 80 units of the 560 high ground
        // and leaves no gap.
        building.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(620, 760), new Vector2(0.5f, 0));
        var roof = Panel(building.Transform, "Roof", new Color(0.86f, 0.25f, 0.3f));
        // Its bottom edge sits on the building's top edge; at 700 against 620 wide it juts out 40
        // on each side.
        roof.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(700, 110), new Vector2(0.5f, 0));
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                // Columns lie at x -180, 0 and 180, and rows at y 300, 450 and 600, so row 0 is
                // the lowest. With windows of 120x100 that leaves 60 between columns and 50
                // between rows.
                var window = Panel(building.Transform, "Window", new Color(1f, 0.93f, 0.6f));
                window.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(-180 + col * 180, 300 + row * 150), new Vector2(120, 100));
            }
        var door = Panel(building.Transform, "Door", new Color(0.45f, 0.27f, 0.2f));
        door.RectTransform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(160, 220), new Vector2(0.5f, 0));

        var shadow = Label(container.Transform, "TitleShadow", GameInfo.Title, 132, new Color(0.15f, 0.3f, 0.55f));
        // Same text, size and box as the title, moved 6 sideways and 8 down; change both together
        // or the shadow no longer matches.
        shadow.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(6, -368), new Vector2(1000, 180));
        shadow.Bold = true;
        var title = Label(container.Transform, "Title", GameInfo.Title, 132, Color.White);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -360), new Vector2(1000, 180));
        title.Bold = true;

        var barBack = Panel(container.Transform, "ProgressBack", new Color(0.12f, 0.2f, 0.3f, 0.85f));
        barBack.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(760, 56));
        var fill = Panel(barBack.Transform, "ProgressFill", new Color(1f, 0.8f, 0.2f));
        // Leaves a border of 6 all round: 6 + 748 + 6 = 760 across and 6 + 44 + 6 = 56 high. The
        // pivot on the left edge keeps that edge still when the X scale changes, so the bar grows
        // to the right.
        fill.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(748, 44), new Vector2(0, 0.5f));
        // An X scale of 0 makes the bar empty, in step with the "0%" label.
        fill.RectTransform.LocalScale = new Vector3(0, 1, 1);
        var percent = Label(container.Transform, "Progress", "0%", 48, Color.White);
        percent.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(900, 70));
        percent.Bold = true;

        var view = GameRoot.Current.Adopt(root.AddComponent<RavoLoadingView>());
        // The view gets its parts before the root is switched on, so code that runs on activation
        // finds these references set.
        view.m_ProgressTra = fill.Transform;
        view.m_TxtProgress = percent;
        view.m_ContainerObj = container;
        view.m_LoadingView = bg;
        root.SetActive(true);
        return view;
    }

    private static Image Panel(Transform parent, string name, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var image = go.AddComponent<Image>();
        image.Color = color;
        // Decoration must not catch taps meant for something else; Label does the same for texts.
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(Transform parent, string name, string value, float size, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
