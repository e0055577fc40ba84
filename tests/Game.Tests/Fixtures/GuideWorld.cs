using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Fixtures;

/// <summary>A headless game with its player state loaded, the window layers set up and the tutorial templates registered.</summary>
internal sealed class GuideWorld : IDisposable
{
    public const string PopupPath = "Test/GuidePopup";

    private readonly int _markersFrom;

    public StateWorld State { get; }

    /// <param name="beforeLoad">runs before the player state loads</param>
    /// <param name="stage">stands in for the world: every element a guide step points at and every screen a guide leads
    /// into is there (false leaves the screen empty, as a game whose world is not built)</param>
    public GuideWorld(Action? beforeLoad = null, bool stage = true)
    {
        State = new StateWorld(beforeLoad: beforeLoad);
        Log.DebugMode = true;
        _markersFrom = State.Logs.Logged.Count;
        _stage = stage;
        SetUpWindows();
        if (stage) BuildStage();
    }

    private readonly bool _stage;

    /// <summary>The stand-in elements by placeholder name (a button each), when the world is staged.</summary>
    public Dictionary<string, RectTransform> StandIns { get; } = new(StringComparer.Ordinal);

    /// <summary>The screens the feature guides lead into, stood in for by empty views.</summary>
    public static readonly string[] GuidedScreens =
    {
        RavoViewPrefabName.RAVO_STOREVIEW, RavoViewPrefabName.RAVO_PROPSVIEW, RavoViewPrefabName.RAVO_CONFIRMUSEVIEW,
        RavoViewPrefabName.RAVO_BOOSTVIEW, RavoViewPrefabName.RAVO_MAPVIEW, RavoViewPrefabName.RAVO_EXPLORVIEW, RavoViewPrefabName.RAVO_MERGE_VIEW,
    };

    // A button on the world layer for each placeholder, where the overlay's template puts that placeholder.
    private void BuildStage()
    {
        StandIns.Clear();
        var world = WindowManager.GetWindow(40);
        var overlay = RavoGuideTemplates.PlaceholderPlaces;
        foreach (var (name, x, y, w, h) in overlay)
        {
            if (name is "m_TFShowArea" or "m_TFClickArea") continue;
            var img = GameObject.CreateUI("StandIn_" + name, world.Transform).AddComponent<Image>();
            img.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(w, h));
            img.Color = Color.Clear;
            img.GameObject.AddComponent<Button>();
            var rt = img.RectTransform;
            StandIns[name] = rt;
            RavoGuideTriggers.AddTarget(name, () => rt);
        }
        foreach (var path in GuidedScreens)
            Templates.Register(WindowManager.ViewRoot + path, p =>
            {
                var root = new GameObject(path, p, rect: true, active: false);
                root.RectTransform.Stretch();
                root.SetActive(true);
                return root;
            });
    }

    private static void SetUpWindows()
    {
        WindowManager.SetDesignResolution(new Vector2(1080, 1920));
        RavoWindowManager.Init();
        FrameworkTemplates.Register();
        RavoGuideTemplates.Register();
        Templates.Register(WindowManager.ViewRoot + PopupPath, p =>
        {
            var root = new GameObject("GuidePopup", p, rect: true, active: false);
            root.RectTransform.Stretch();
            root.SetActive(true);
            return root;
        });
    }

    public HeadlessHost Host => State.Host;
    public RavoGuideEventController Hub => RavoGuideEventController.Instance;
    public RavoMainGuideView? View => RavoMainGuideView.Live;

    /// <summary>Level markers sent so far, "level start x" / "level finish x".</summary>
    public IReadOnlyList<string> Markers => State.Logs.Lines.Skip(_markersFrom).Select(Marker).OfType<string>().ToList();

    /// <summary>A log line of the analytics fan-out's level markers as "level start x" / "level finish x"; null for any other line.</summary>
    public static string? Marker(string line) =>
        line.StartsWith(StartLine, StringComparison.Ordinal) ? "level start " + line[StartLine.Length..]
        : line.StartsWith(FinishLine, StringComparison.Ordinal) ? "level finish " + line[FinishLine.Length..]
        : null;

    private const string StartLine = "[EventLogger_GameTrack]-OnStartGameLevel: level->";
    private const string FinishLine = "[EventLogger_GameTrack]-OnFinishGameLevel: level->";

    public GuideState State0(string key) => Hub.GetState(key);

    public void Set(string key, GuideState s) => Hub.SetState(key, s);

    /// <summary>Opens the forced-guide overlay the way a game-view build does.</summary>
    public void OpenOverlay()
    {
        Hub.ShowUnforceGuide();
        Hub.ShowForceGuide();
        Step();
    }

    public void Step(int frames = 1) => Host.Step(frames, 1f / 60f);

    public void Run(double seconds) => Host.RunFor(seconds, 1f / 60f);

    public void OpenPopup() => RavoWindowManager.ShowGamePopupView(PopupPath);

    public void ClosePopup() => RavoWindowManager.CloseView(PopupPath);

    /// <summary>Taps the screen at the centre of a rectangle.</summary>
    public void TapCentre(RectTransform rt)
    {
        Host.Tap(rt.WorldRect.Center);
        Step();
    }

    /// <summary>Presses the overlay's Next button.</summary>
    public void Next()
    {
        var btn = View!.m_BtnNext!;
        Assert.True(btn.GameObject.ActiveInHierarchy, "Next button is not shown");
        TapCentre(btn.GameObject.RectTransform);
    }

    /// <summary>Restarts the game on the same save file, with the windows set up again.</summary>
    public void Restart()
    {
        RavoUserDataController.Instance.GetUserDataHelper()!.Save();
        State.Restart(0);
        Log.DebugMode = true;
        SetUpWindows();
        if (_stage) BuildStage();
    }

    public void Dispose()
    {
        // The template registry outlives a run: the stand-in screens must not reach the next test.
        if (_stage)
            foreach (var path in GuidedScreens)
                Templates.Unregister(WindowManager.ViewRoot + path);
        Log.DebugMode = false;
        State.Dispose();
    }
}
