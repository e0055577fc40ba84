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

    public GuideWorld(Action? beforeLoad = null)
    {
        State = new StateWorld(beforeLoad: beforeLoad);
        Log.DebugMode = true;
        _markersFrom = State.Logs.Logged.Count;
        SetUpWindows();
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
    public IReadOnlyList<string> Markers => State.Logs.Lines.Skip(_markersFrom).Where(l => l.StartsWith("level ", StringComparison.Ordinal)).ToList();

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
    }

    public void Dispose()
    {
        Log.DebugMode = false;
        State.Dispose();
    }
}
