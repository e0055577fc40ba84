using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The canvases of one runtime: draws them in sorting order and delivers pointer events to the topmost target.</summary>
public sealed class CanvasSystem
{
    /// <summary>How far the pointer may travel between down and up for the press to still count as a click.</summary>
    public const float ClickSlop = 12f;

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly PointerEventData _data = new();
    private GameObject? _pressTarget;
    private int _screenStamp;

    private CanvasSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Input, DeliverPointer);
        runtime.AddSystem(FramePhase.Layout, FitCanvases);
    }

    /// <summary>The canvas system of a runtime, made on first use.</summary>
    public static CanvasSystem For(Runtime runtime) => runtime.Services.GetOrAdd(() => new CanvasSystem(runtime));

    public IFontMetrics Metrics => _runtime.Services.Get<IFontMetrics>() ?? FallbackMetrics;

    private static readonly IFontMetrics FallbackMetrics = new ApproximateFontMetrics();

    internal void Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        c.GetComponent<CanvasScaler>()?.Apply();
        c.FitToScreen(_runtime.Screen);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    /// <summary>Root canvases, lowest sorting order first; equal orders keep creation order.</summary>
    public List<Canvas> SortedCanvases()
    {
        var list = _canvases.Where(c => c.IsAlive && c.IsActiveAndEnabled && c.IsRootCanvas).ToList();
        list.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.CreationOrder.CompareTo(b.CreationOrder));
        return list;
    }

    private void FitCanvases()
    {
        var stamp = _runtime.Screen.Width * 100003 + _runtime.Screen.Height;
        if (stamp == _screenStamp) return;
        _screenStamp = stamp;
        foreach (var c in _canvases.ToArray())
        {
            c.GetComponent<CanvasScaler>()?.Apply();
            c.FitToScreen(_runtime.Screen);
        }
    }

    /// <summary>Draws every canvas into a renderer.</summary>
    public void Draw(IRenderer renderer)
    {
        var context = new DrawContext(renderer, Metrics);
        foreach (var canvas in SortedCanvases())
            DrawTree(canvas.GameObject, context, 1f, isCanvasRoot: true);
    }

    private static void DrawTree(GameObject go, DrawContext context, float alpha, bool isCanvasRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isCanvasRoot && go.GetComponent<Canvas>() is { OverrideSorting: true }) return; // drawn as its own root
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled) alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
        if (alpha <= 0f) return;
        context.Alpha = alpha;
        foreach (var c in go.Components)
            if (c is Graphic g && g.IsActiveAndEnabled)
                g.Draw(context);
        foreach (var child in go.Transform.ChildList)
            DrawTree(child.GameObject, context, alpha, false);
    }

    /// <summary>All graphics under a screen point that would take a touch, topmost first.</summary>
    public List<Graphic> HitAll(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        var canvases = SortedCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var inCanvas = new List<Graphic>();
            CollectHits(canvases[i].GameObject, screenPoint, inCanvas, isCanvasRoot: true);
            inCanvas.Reverse();
            hits.AddRange(inCanvas);
        }
        return hits;
    }

    /// <summary>The topmost graphic under a point, or null.</summary>
    public Graphic? Hit(Vector2 screenPoint)
    {
        var all = HitAll(screenPoint);
        return all.Count > 0 ? all[0] : null;
    }

    private static void CollectHits(GameObject go, Vector2 p, List<Graphic> into, bool isCanvasRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isCanvasRoot && go.GetComponent<Canvas>() is { OverrideSorting: true }) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts) return;
        foreach (var c in go.Components)
        {
            if (c is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
            if (!g.RectTransform.ContainsWorldPoint(p)) continue;
            if (!PassesFilters(go, p)) continue;
            into.Add(g);
        }
        foreach (var child in go.Transform.ChildList)
            CollectHits(child.GameObject, p, into, false);
    }

    private static bool PassesFilters(GameObject go, Vector2 p)
    {
        foreach (var c in go.Components)
            if (c is IHitFilter f && c is Behaviour { IsActiveAndEnabled: true } && !f.IsHitValid(p))
                return false;
        return true;
    }

    /// <summary>The first object at or above the hit that has a handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() != null) return t.GameObject;
        return null;
    }

    private void DeliverPointer()
    {
        foreach (var input in _runtime.Input.PointerEvents)
        {
            switch (input.Action)
            {
                case PointerAction.Down:
                    PointerDown(input.Position);
                    break;
                case PointerAction.Up:
                    PointerUp(input.Position);
                    break;
            }
        }
    }

    private void PointerDown(Vector2 p)
    {
        var hit = Hit(p)?.GameObject;
        _data.Position = p;
        _data.PressPosition = p;
        _data.Delta = Vector2.Zero;
        _data.PointerCurrentRaycast = hit;
        _data.Used = false;
        _pressTarget = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        _data.PointerPress = _pressTarget;
        if (_pressTarget == null) return;
        foreach (var h in _pressTarget.GetComponents<IPointerDownHandler>())
            Safe(() => h.OnPointerDown(_data));
    }

    private void PointerUp(Vector2 p)
    {
        var hit = Hit(p)?.GameObject;
        _data.Delta = p - _data.Position;
        _data.Position = p;
        _data.PointerCurrentRaycast = hit;
        var target = _pressTarget;
        _pressTarget = null;
        if (target == null || !target.IsAlive) return;
        foreach (var h in target.GetComponents<IPointerUpHandler>())
            Safe(() => h.OnPointerUp(_data));
        var clickTarget = FindHandler<IPointerClickHandler>(hit);
        var moved = Vector2.Distance(p, _data.PressPosition) > ClickSlop;
        if (clickTarget != target || moved) return;
        foreach (var h in target.GetComponents<IPointerClickHandler>())
            Safe(() => h.OnPointerClick(_data));
    }

    private static void Safe(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Exception(e, "pointer handler");
        }
    }
}
