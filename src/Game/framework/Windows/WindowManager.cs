namespace GameUtil;

/// <summary>The registry of windows (one full-screen UI root per layer) and of live views by path, one instance per path.</summary>
public static class WindowManager
{
    /// <summary>Layer of the modal popup window.</summary>
    public const int PopUpWindowDistance = -1;

    /// <summary>Layer of the "normal" window.</summary>
    public const int NormalWindowDistance = 10;

    /// <summary>Layer of a background window (not used here).</summary>
    public const int BackgroundWindowDistance = 100;

    /// <summary>Folder below which view templates are registered.</summary>
    public const string ViewRoot = "Prefabs/View/";

    // The windows and views of one run of the game.
    private static Dictionary<int, GameObject> windows => Game.GameRoot.Scoped<State>().Windows;
    private static Dictionary<string, GameObject> views => Game.GameRoot.Scoped<State>().Views;

    private static Vector2 _designResolution
    {
        get => Game.GameRoot.Scoped<State>().DesignResolution;
        set => Game.GameRoot.Scoped<State>().DesignResolution = value;
    }

    /// <summary>Sets the reference resolution given to the scaler of every window created afterwards.</summary>
    public static void SetDesignResolution(Vector2 resolution) => _designResolution = resolution;

    /// <summary>The reference resolution new windows get.</summary>
    public static Vector2 GetDesignResolution() => _designResolution;

    /// <summary>The window of a layer, created when missing or destroyed.</summary>
    public static GameObject GetWindow(int layer)
    {
        if (!windows.TryGetValue(layer, out var window) || !IsLive(window))
        {
            window = CreateCanvas(layer);
            windows[layer] = window;
        }
        return window;
    }

    /// <summary>The window of a layer when it exists, without creating one.</summary>
    public static GameObject? FindWindow(int layer) => windows.TryGetValue(layer, out var w) && IsLive(w) ? w : null;

    /// <summary>Builds a new full-screen window for a layer.</summary>
    public static GameObject CreateCanvas(int layer)
    {
        var name = layer switch
        {
            PopUpWindowDistance => "Window(Pop)",
            NormalWindowDistance => "Window(Normal)",
            _ => "Window(" + layer.ToString(CultureInfo.InvariantCulture) + ")",
        };
        var root = GameObject.CreateUI(name);
        var canvas = root.AddComponent<Canvas>();
        // There is no scene camera to render windows through, so every window is a screen overlay
        // ordered by its layer; the modal popup window stays above everything.
        canvas.SortingOrder = layer == PopUpWindowDistance ? int.MaxValue : layer;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = _designResolution;
        scaler.Apply();
        root.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>The view template of a path (below "Prefabs/View/"), or null.</summary>
    public static Template? GetPrefab(string path) => AssetUtils.GetPrefabView(path, true);

    /// <summary>Shows a view on a layer, replacing (without close tweens) any instance already open under its path.</summary>
    public static GameObject? ShowView(string path, int layer)
    {
        var template = path == null ? null : GetPrefab(path);
        if (template == null)
        {
            // An unknown path is an authoring fault; the view that is open stays as it is.
            Log.Error("WindowManager: no view template at " + ViewRoot + path);
            return null;
        }
        if (views.ContainsKey(path!)) CloseView(path);
        var window = GetWindow(layer);
        var view = template.Instantiate(window.Transform);
        if (view == null) return null;
        views[path!] = view;
        return view;
    }

    /// <summary>Builds a view ahead, asleep, so the next <see cref="ShowView"/> of its path only places it.</summary>
    public static void PrepareView(string path) => GetPrefab(path)?.Prepare();

    /// <summary>Same as <see cref="ShowView"/>.</summary>
    public static GameObject? ShowWindow(string path, int layer) => ShowView(path, layer);

    /// <summary>Shows a modal view on the popup window; the other windows stop taking input until it closes.</summary>
    public static GameObject? ShowPopUpView(string path)
    {
        userInteractionEnabled(false);
        return ShowView(path, PopUpWindowDistance);
    }

    /// <summary>Same as <see cref="ShowPopUpView"/>.</summary>
    public static GameObject? ShowPopUpWindow(string path) => ShowPopUpView(path);

    /// <summary>The live view registered under a path, or null.</summary>
    public static GameObject? GetView(string? path)
    {
        if (path == null || !views.TryGetValue(path, out var view)) return null;
        if (IsLive(view)) return view;
        views.Remove(path);
        return null;
    }

    /// <summary>The path a live view is registered under, or null.</summary>
    public static string? GetViewPath(GameObject? view)
    {
        if (view == null) return null;
        foreach (var (path, v) in views)
            if (ReferenceEquals(v, view)) return path;
        return null;
    }

    /// <summary>Unregisters and destroys the view of a path at once, without close tweens.</summary>
    public static void CloseView(string? path)
    {
        if (path == null || !views.Remove(path, out var view)) return;
        DestroyView(view);
    }

    /// <summary>Unregisters (when registered) and destroys any object at once.</summary>
    public static void CloseView(GameObject? view)
    {
        if (view == null || !IsLive(view)) return;
        var path = GetViewPath(view);
        if (path != null) views.Remove(path);
        DestroyView(view);
    }

    /// <summary>Same as <see cref="CloseView(string)"/>.</summary>
    public static void CloseWindow(string? path) => CloseView(path);

    /// <summary>Same as <see cref="CloseView(GameObject)"/>.</summary>
    public static void CloseWindow(GameObject? view) => CloseView(view);

    /// <summary>Destroys a view at the end of the frame; the last modal view gives input back to the other windows.</summary>
    public static void DestroyView(GameObject? view)
    {
        if (view == null) return;
        GameObject.Destroy(view);
        var pop = FindWindow(PopUpWindowDistance);
        if (pop != null && pop.Transform.ChildCount == 1) userInteractionEnabled(true);
    }

    /// <summary>Switches input on or off for every window but the modal one.</summary>
    public static void userInteractionEnabled(bool enabled)
    {
        foreach (var (layer, window) in windows)
        {
            if (layer == PopUpWindowDistance || !IsLive(window)) continue;
            var group = window.GetComponent<CanvasGroup>();
            if (group == null) continue;
            group.BlocksRaycasts = enabled;
            group.Interactable = enabled;
        }
    }

    /// <summary>Destroys a layer's window with everything in it, unregistering the views among them.</summary>
    public static void CloseAllViews(int layer)
    {
        var window = FindWindow(layer);
        if (window == null) return;
        foreach (var t in window.GetComponentsInChildren<Transform>())
            if (t.GameObject != window) CloseView(t.GameObject);
        CloseView(window);
    }

    /// <summary>Closes every registered view and destroys every window.</summary>
    public static void Clear()
    {
        foreach (var path in views.Keys.ToList()) CloseView(path);
        foreach (var (layer, window) in windows.ToList())
        {
            GameObject.Destroy(window);
            windows.Remove(layer);
        }
    }

    // Objects of an earlier runtime (a restarted host) count as destroyed.
    internal static bool IsLive(GameObject? obj) =>
        obj != null && obj.IsAlive && !obj.IsDestroyPending && Runtime.HasCurrent && obj.Runtime == Runtime.Current;

    private sealed class State
    {
        public readonly Dictionary<int, GameObject> Windows = new();
        public readonly Dictionary<string, GameObject> Views = new(StringComparer.Ordinal);
        public Vector2 DesignResolution = new(414, 736);
    }
}
