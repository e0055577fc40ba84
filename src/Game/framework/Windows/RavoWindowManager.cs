using L = GameUtil.RavoWindowOrderInLayerDataHelper;

namespace GameUtil;

/// <summary>The game's face of the window manager: fixed layers, one show per kind of view, closing with tweens and the tutorial notice.</summary>
public static class RavoWindowManager
{
    private static readonly int[] AllLayers = { L.WOIL_GAME_POPUP, L.WOIL_GAME_UI_BOTTOM, L.WOIL_GAME_UPGRADE, L.WOIL_GAME_UI_TOP, L.WOIL_GUIDE_BASE, L.WOIL_MAP, L.WOIL_POPUP, L.WOIL_GUIDE_TOP, L.WOIL_LOADING };
    private static readonly int[] PopupLayers = { L.WOIL_GAME_POPUP, L.WOIL_GAME_UPGRADE, L.WOIL_GUIDE_BASE, L.WOIL_MAP, L.WOIL_POPUP };

    /// <summary>Sets up the nine windows of the game.</summary>
    public static void Init()
    {
        SetPopupWindowCanvas(L.WOIL_GAME_POPUP);
        SetWindowCanvas(L.WOIL_GAME_UI_BOTTOM);
        SetPopupWindowCanvas(L.WOIL_GAME_UPGRADE);
        SetWindowCanvas(L.WOIL_GAME_UI_TOP);
        SetWindowCanvas(L.WOIL_GUIDE_BASE);
        SetMapWindowCanvas(L.WOIL_MAP);
        SetWindowCanvas(L.WOIL_POPUP);
        SetWindowCanvas(L.WOIL_GUIDE_TOP);
        SetWindowCanvas(L.WOIL_LOADING);
    }

    /// <summary>The window of a layer, created when missing.</summary>
    public static GameObject GetWindow(int layer) => WindowManager.GetWindow(layer);

    /// <summary>The live view of a path, or null.</summary>
    public static GameObject? GetView(string? path) => WindowManager.GetView(path);

    /// <summary>Shows a game popup on layer 20, first closing everything there when asked.</summary>
    public static GameObject? ShowGamePopupView(string path, bool clearAll = false)
    {
        if (clearAll) ClearViewInWindow(L.WOIL_GAME_POPUP);
        return WindowManager.ShowView(path, L.WOIL_GAME_POPUP);
    }

    /// <summary>Shows the bottom bar on layer 30.</summary>
    public static GameObject? ShowGameUiBottomView(string path) => WindowManager.ShowView(path, L.WOIL_GAME_UI_BOTTOM);

    /// <summary>Shows an upgrade panel on layer 35.</summary>
    public static GameObject? ShowGameUpgradeView(string path) => WindowManager.ShowView(path, L.WOIL_GAME_UPGRADE);

    /// <summary>Shows the main view on layer 40.</summary>
    public static GameObject? ShowGameUiView(string path) => WindowManager.ShowView(path, L.WOIL_GAME_UI_TOP);

    /// <summary>Shows the world map on layer 59.</summary>
    public static GameObject? ShowMapView(string path) => WindowManager.ShowView(path, L.WOIL_MAP);

    /// <summary>Shows a popup on layer 60.</summary>
    public static GameObject? ShowPopupView(string path) => WindowManager.ShowView(path, L.WOIL_POPUP);

    /// <summary>Shows an overlay on layer 99 (loading, quit confirmation, ripple, tutorial overlays).</summary>
    public static GameObject? ShowLoadingView(string path) => WindowManager.ShowView(path, L.WOIL_LOADING);

    /// <summary>Shows a guide view on layer 80 (top) or 50.</summary>
    public static GameObject? ShowGuide(string path, bool isTop) => WindowManager.ShowView(path, isTop ? L.WOIL_GUIDE_TOP : L.WOIL_GUIDE_BASE);

    /// <summary>Closes the view of a path: plays its close tweens, then closes it, runs the close action and tells the tutorial.</summary>
    public static void CloseView(string? path, Action? closeAction = null)
    {
        var view = GetView(path);
        if (view == null) return;
        var done = false;
        void Completion()
        {
            // Only the instance whose close began, only while it is still the one open under its path, and once:
            // a late tween completion must never close a newer instance opened under the same path.
            if (done || !ReferenceEquals(WindowManager.GetView(path), view)) return;
            done = true;
            WindowManager.CloseView(path);
            view.Transform.SetParent(null);
            closeAction?.Invoke();
            TellGuide();
        }
        RunCloseTweens(view, Completion);
    }

    /// <summary>Closes any object as a view: close tweens, then unregister, destroy, detach and tell the tutorial.</summary>
    public static void CloseView(GameObject? view)
    {
        if (!WindowManager.IsLive(view)) return;
        var done = false;
        void Completion()
        {
            if (done || !WindowManager.IsLive(view)) return;
            done = true;
            WindowManager.CloseView(view);
            view!.Transform.SetParent(null);
            TellGuide();
        }
        RunCloseTweens(view!, Completion);
    }

    /// <summary>Closes every object the layer's window holds now.</summary>
    public static void ClearViewInWindow(int layer)
    {
        var window = GetWindow(layer);
        foreach (var child in window.Transform.Children.ToArray()) CloseView(child.GameObject);
    }

    /// <summary>Closes everything on every layer of the game.</summary>
    public static void ClearAllWindow()
    {
        foreach (var layer in AllLayers) ClearViewInWindow(layer);
    }

    /// <summary>True when the layer's window (created if missing) holds at least one object.</summary>
    public static bool HasViewInWindow(int layer) => GetWindow(layer).Transform.ChildCount > 0;

    /// <summary>True when a popup is open on layer 20, 35, 50, 59 or 60.</summary>
    public static bool HasPopupView()
    {
        foreach (var layer in PopupLayers)
            if (HasViewInWindow(layer)) return true;
        return false;
    }

    /// <summary>Window set-up: sorting order by layer.</summary>
    public static void SetWindowCanvas(int layer)
    {
        var canvas = GetWindow(layer).GetComponent<Canvas>();
        if (canvas != null) canvas.SortingOrder = layer;
    }

    /// <summary>Window set-up of a popup layer: as <see cref="SetWindowCanvas"/>, and the whole design area stays on screen.</summary>
    public static void SetPopupWindowCanvas(int layer)
    {
        SetWindowCanvas(layer);
        var scaler = GetWindow(layer).GetComponent<CanvasScaler>();
        if (scaler == null) return;
        scaler.Mode = ScaleMode.Expand;
        scaler.Apply();
    }

    /// <summary>Window set-up of the map layer (as <see cref="SetWindowCanvas"/>).</summary>
    public static void SetMapWindowCanvas(int layer) => SetWindowCanvas(layer);

    private static void RunCloseTweens(GameObject view, Action completion)
    {
        var tweens = view.GetComponentsInChildren<UIDOTween>();
        if (tweens.Count == 0)
        {
            completion();
            return;
        }
        foreach (var t in tweens) t.DoCloseTween(completion);
    }

    // A parked tutorial step may take the screen now that a view is gone.
    private static void TellGuide() => RavoGuideTriggers.Report(GuideMoment.ViewClosed);
}
