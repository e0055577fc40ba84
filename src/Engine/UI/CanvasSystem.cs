/*
 * Runs UI for one runtime from three entry points: the Input phase turns queued pointer input into
 * handler calls, the Layout phase refits canvases after a screen size change, and Draw paints
 * them. Canvases join and leave through Register and Unregister. Drawing and hit testing walk the
 * same object trees in the same order under matching group, mask and nested-canvas rules, so a
 * change to one walk usually needs its twin in the other. A press lives in one shared event object
 * plus a few flags, set by PointerDown, updated by PointerMove and cleared by PointerUp.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The canvases of one runtime: draws them in sorting order and delivers pointer events to what lies on top.</summary>
public sealed class CanvasSystem
{
    /// <summary>How far the pointer may travel between down and up for the press to still count as a click.</summary>
    public const float ClickSlop = 12f;

    /// <summary>How far a press must move before the drag target begins to drag.</summary>
    public const float DragThreshold = ClickSlop;

    private static readonly IFontMetrics FallbackMetrics = new ApproximateFontMetrics();

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// One instance serves every press and is overwritten in place, so a handler that keeps a
    /// reference to it sees the values of later events.
    /// </summary>
    private readonly PointerEventData _data = new();
    private readonly List<Canvas> _drawOrder = new(); // reused by every frame's draw
    /// <summary>
    /// Made on the first Draw and kept; Draw refreshes its renderer, metrics and time on each call,
    /// so none of them may be cached elsewhere from here.
    /// </summary>
    private DrawContext? _context;
    /// <summary>
    /// The objects last told that the pointer entered them, from the hit object up to its root;
    /// UpdateHover compares against it to find who is left and who is new.
    /// </summary>
    private List<GameObject> _hoverChain = new();
    private bool _held;
    /// <summary>
    /// Stays set until the next press, so a pointer that wanders off and comes back still does not
    /// click.
    /// </summary>
    private bool _movedPastSlop;
    /// <summary>
    /// Starts at 0, so the first layout pass with a real screen size fits every canvas.
    /// </summary>
    private int _screenStamp;

    private CanvasSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Input, DeliverPointer);
        runtime.AddSystem(FramePhase.Layout, FitCanvases);
    }

    /// <summary>The canvas system of a runtime, made on first use.</summary>
    public static CanvasSystem For(Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new CanvasSystem(r));

    /// <summary>Measures text: the host's metrics, or an approximation.</summary>
    public IFontMetrics Metrics => _runtime.Services.Get<IFontMetrics>() ?? FallbackMetrics;

    /// <summary>The object being edited (an input field with the focus), or null.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>True while the pointer is pressed.</summary>
    public bool IsPointerHeld => _held;

    /// <summary>The event data of the current (or last) press.</summary>
    public PointerEventData CurrentPointer => _data;

    /// <summary>
    /// Called when a canvas is enabled. The scaler goes first because FitToScreen divides the
    /// screen by the scale factor it sets; the direct call after it serves canvases that have no
    /// scaler.
    /// </summary>
    internal void Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        c.GetComponent<CanvasScaler>()?.Apply();
        c.FitToScreen(_runtime.Screen);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    /// <summary>Gives the focus to an object (null clears it); the one that had it is told it lost it.</summary>
    public void SetSelected(GameObject? go)
    {
        if (Selected == go) return;
        var old = Selected;
        // Changed before the old object is told, so its OnDeselect already reads the new
        // selection, and clearing the selection again from there returns at once.
        Selected = go;
        if (old != null) PointerEvents.Execute<IDeselectHandler>(old, _data, static (h, d) => h.OnDeselect(d));
    }

    /// <summary>Root canvases (and nested ones that sort on their own), lowest sorting order first; equal orders keep creation order.</summary>
    public List<Canvas> SortedCanvases()
    {
        var list = new List<Canvas>();
        FillSorted(list);
        return list;
    }

    private void FillSorted(List<Canvas> list)
    {
        list.Clear();
        foreach (var c in _canvases)
            if (c.IsAlive && c.IsActiveAndEnabled && c.IsRootCanvas)
                list.Add(c);
        // List.Sort does not keep equal items in place, so creation order decides ties. Sorting
        // orders 0, 5, 0 created in that sequence come out as first, third, second.
        list.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.CreationOrder.CompareTo(b.CreationOrder));
    }

    private void FitCanvases()
    {
        // Folds both sizes into one number that differs when the screen turns: 1080 by 1920 gives
        // 108005160, 1920 by 1080 gives 192006840.
        var stamp = _runtime.Screen.Width * 100003 + _runtime.Screen.Height;
        if (stamp == _screenStamp) return;
        _screenStamp = stamp;
        // Loops over a copy, since a canvas registered or removed during the fitting would
        // otherwise break the enumeration.
        foreach (var c in _canvases.ToArray())
        {
            c.GetComponent<CanvasScaler>()?.Apply();
            c.FitToScreen(_runtime.Screen);
        }
    }

    /// <summary>Draws every canvas into a renderer.</summary>
    public void Draw(IRenderer renderer)
    {
        var context = _context ??= new DrawContext(renderer, Metrics);
        context.Renderer = renderer;
        context.Metrics = Metrics;
        context.UnscaledTime = _runtime.Clock.UnscaledTime;
        context.Alpha = 1f;
        FillSorted(_drawOrder);
        var screen = new Rect(0, 0, _runtime.Screen.Width, _runtime.Screen.Height);
        foreach (var canvas in _drawOrder)
        {
            context.Clip = null;
            context.Visible = screen;
            DrawTree(canvas.GameObject, context, InheritedAlpha(canvas.GameObject), isCanvasRoot: true);
        }
        // Emptied so the reused list does not hold on to canvases between frames.
        _drawOrder.Clear();
    }

    /// <summary>
    /// Multiplies the groups above a canvas, which matters for a nested canvas drawn as its own
    /// root. Parents of 0.5 and 0.5 give 0.25, but only 0.5 if the nearer one ignores its parents.
    /// The canvas's own group is left out because DrawTree applies it.
    /// </summary>
    private static float InheritedAlpha(GameObject go)
    {
        var alpha = 1f;
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            alpha *= g.Alpha;
            if (g.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>
    /// Draws an object's graphics, then its children in order, so later siblings and deeper objects
    /// land on top. CollectHits relies on this order.
    /// </summary>
    private static void DrawTree(GameObject go, DrawContext context, float alpha, bool isCanvasRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isCanvasRoot && go.GetComponent<Canvas>() is { OverrideSorting: true, IsActiveAndEnabled: true }) return; // drawn as its own root
        if (go.GetComponent<CullArea>() is { IsActiveAndEnabled: true } area && !area.ScreenRect.Overlaps(context.Visible)) return;
        var group = go.GetComponent<CanvasGroup>();
        // With 0.5 inherited and a group alpha of 0.4 the subtree gets 0.2; a group that ignores
        // its parents gets 0.4.
        if (group != null && group.IsActiveAndEnabled) alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
        if (alpha <= 0f && !HasIgnoringGroupBelow(go)) return;
        var mask = go.GetComponent<RectMask>();
        var outerClip = context.Clip;
        var masked = mask != null && mask.IsActiveAndEnabled;
        if (masked)
        {
            var r = mask!.ScreenRect;
            var clip = outerClip is { } oc ? oc.Intersect(r) : r;
            // Leaves before PushClip, so each push below is matched by the one PopClip at the end.
            if (clip.Width <= 0f || clip.Height <= 0f) return;
            context.Clip = clip;
            context.Renderer.PushClip(clip);
        }
        var outerVisible = context.Visible;
        if (masked) context.Visible = outerVisible.Intersect(context.Clip!.Value);
        context.Alpha = alpha;
        if (alpha > 0f)
        {
            foreach (var c in go.ComponentList)
            {
                if (c is not Graphic g || !g.IsActiveAndEnabled || !g.DrawBounds(context).Overlaps(context.Visible)) continue;
                // Caught per graphic, so one failing control costs only itself and the walk still
                // reaches PopClip.
                try
                {
                    g.Draw(context);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "drawing " + g.GetType().Name + " on '" + go.Name + "'");
                }
            }
        }
        foreach (var child in go.Transform.ChildList)
        {
            DrawTree(child.GameObject, context, alpha, false);
            context.Alpha = alpha;
        }
        if (masked)
        {
            context.Renderer.PopClip();
            context.Clip = outerClip;
            context.Visible = outerVisible;
        }
    }

    // A group that ignores its parents can show again below an invisible one.
    private static bool HasIgnoringGroupBelow(GameObject go)
    {
        foreach (var child in go.Transform.ChildList)
        {
            var below = child.GameObject;
            if (!below.ActiveInHierarchy) continue;
            // A match only lets the walk continue below an invisible object; DrawTree still works
            // out the alpha there.
            foreach (var c in below.ComponentList)
                if (c is CanvasGroup { IsAlive: true, IgnoreParentGroups: true }) return true;
            if (HasIgnoringGroupBelow(below)) return true;
        }
        return false;
    }

    /// <summary>All graphics under a screen point that would take a touch, topmost first.</summary>
    public List<Graphic> HitAll(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        var canvases = SortedCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var inCanvas = new List<Graphic>();
            var go = canvases[i].GameObject;
            CollectHits(go, screenPoint, inCanvas, isCanvasRoot: true, blocked: InheritedBlocked(go));
            // Collected in drawing order, so reversing puts the topmost first: a parent P with
            // children A and B is gathered as P, A, B and returned as B, A, P.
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

    private static bool InheritedBlocked(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            // Tested before IgnoreParentGroups, so a group that ignores its parents but lets
            // touches through still shuts off what lies below it.
            if (!g.BlocksRaycasts) return true;
            if (g.IgnoreParentGroups) break;
        }
        return false;
    }

    /// <summary>
    /// Here blocked means closed to touches. It only skips the object's own graphics; children are
    /// still visited, because a group further down that ignores its parents can open them again.
    /// </summary>
    private static void CollectHits(GameObject go, Vector2 p, List<Graphic> into, bool isCanvasRoot, bool blocked)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isCanvasRoot && go.GetComponent<Canvas>() is { OverrideSorting: true, IsActiveAndEnabled: true }) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
            blocked = group.IgnoreParentGroups ? !group.BlocksRaycasts : blocked || !group.BlocksRaycasts;
        var mask = go.GetComponent<RectMask>();
        // Outside the mask the whole subtree is skipped, since nothing of it is drawn there
        // either.
        if (mask != null && mask.IsActiveAndEnabled && !RectTransformUtility.RectangleContainsScreenPoint(mask.RectTransform, p)) return;
        if (!blocked)
        {
            foreach (var c in go.Components)
            {
                if (c is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
                if (!RectTransformUtility.RectangleContainsScreenPoint(g.RectTransform, p)) continue;
                if (!PassesFilters(go, p)) continue;
                into.Add(g);
            }
        }
        foreach (var child in go.Transform.Children)
            CollectHits(child.GameObject, p, into, false, blocked);
    }

    /// <summary>
    /// Every active filter on the object must accept the point; one that throws counts as a
    /// refusal.
    /// </summary>
    private static bool PassesFilters(GameObject go, Vector2 p)
    {
        foreach (var c in go.Components)
        {
            if (c is not IHitFilter f || !c.IsAlive || c is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                if (!f.IsHitValid(p)) return false;
            }
            catch (Exception e)
            {
                Log.Exception(e, "hit filter on '" + go.Name + "'");
                return false;
            }
        }
        return true;
    }

    /// <summary>The first object at or above the hit that has a handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class => PointerEvents.GetHandler<T>(start);

    private void DeliverPointer()
    {
        foreach (var input in _runtime.Input.PointerEvents)
        {
            switch (input.Action)
            {
                case PointerAction.Down:
                    PointerDown(input.Position);
                    break;
                case PointerAction.Move:
                    PointerMove(input.Position);
                    break;
                case PointerAction.Up:
                    PointerUp(input.Position, canClick: true);
                    break;
                case PointerAction.Scroll:
                    Scroll(input.Position, input.ScrollDelta);
                    break;
            }
        }
    }

    private void PointerDown(Vector2 p)
    {
        if (_held) PointerUp(_data.Position, canClick: false); // a lost release: let the old press go, but it never finished as a tap
        _held = true;
        var hit = Hit(p)?.GameObject;
        _data.Position = p;
        _data.PressPosition = p;
        _data.Delta = Vector2.Zero;
        _data.ScrollDelta = 0;
        _data.Used = false;
        _data.Dragging = false;
        _data.PointerCurrentRaycast = hit;
        _data.PointerPressRaycast = hit;
        _movedPastSlop = false;
        UpdateHover(hit);
        // Runs before the down handlers, so a control that selects itself in OnPointerDown keeps
        // the focus.
        if (Selected != null && (hit == null || !hit.Transform.IsChildOf(Selected.Transform))) SetSelected(null);
        // The object that handles the down becomes the press target; if there is none, the nearest
        // click handler does, so click-only controls can still be pressed.
        var press = PointerEvents.ExecuteHierarchy<IPointerDownHandler>(hit, _data, static (h, d) => h.OnPointerDown(d))
                    ?? PointerEvents.GetHandler<IPointerClickHandler>(hit);
        _data.PointerPress = press;
        // May differ from the press target, as with a button inside a draggable list; PointerMove
        // then decides which one keeps the press.
        var drag = PointerEvents.GetHandler<IDragHandler>(hit);
        _data.PointerDrag = drag;
        if (drag != null)
            PointerEvents.Execute<IInitializePotentialDragHandler>(drag, _data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void PointerMove(Vector2 p)
    {
        if (!_held) return; // the mouse is the one touch: nothing hovers without a press
        // Needs the previous position, so it must come before the next line overwrites it.
        _data.Delta = p - _data.Position;
        _data.Position = p;
        var hit = Hit(p)?.GameObject;
        _data.PointerCurrentRaycast = hit;
        UpdateHover(hit);
        if (Vector2.Distance(p, _data.PressPosition) > ClickSlop) _movedPastSlop = true;
        var drag = _data.PointerDrag;
        if (drag == null || !drag.IsAlive) return;
        // At exactly 12 units the drag begins while _movedPastSlop is still false, which is why
        // PointerUp checks Dragging as well. The move that begins a drag also delivers its first
        // OnDrag.
        if (!_data.Dragging && Vector2.Distance(p, _data.PressPosition) >= DragThreshold)
        {
            PointerEvents.Execute<IBeginDragHandler>(drag, _data, static (h, d) => h.OnBeginDrag(d));
            _data.Dragging = true;
            // The drag takes the press over: the pressed control lets go and will not click.
            var press = _data.PointerPress;
            if (press != null && press != drag)
            {
                PointerEvents.Execute<IPointerUpHandler>(press, _data, static (h, d) => h.OnPointerUp(d));
                _data.PointerPress = null;
            }
        }
        if (_data.Dragging) PointerEvents.Execute<IDragHandler>(drag, _data, static (h, d) => h.OnDrag(d));
    }

    private void PointerUp(Vector2 p, bool canClick)
    {
        if (!_held) return;
        // A release away from the press point first moves there, so the objects it left hear their exit before the release.
        if (p != _data.Position) PointerMove(p);
        // Cleared only after the catch-up move above, because PointerMove ignores everything while
        // no press is held.
        _held = false;
        _data.Delta = Vector2.Zero;
        _data.Position = p;
        var hit = Hit(p)?.GameObject;
        _data.PointerCurrentRaycast = hit;
        var press = _data.PointerPress;
        if (press != null && press.IsAlive)
        {
            PointerEvents.Execute<IPointerUpHandler>(press, _data, static (h, d) => h.OnPointerUp(d));
            var clickHandler = PointerEvents.GetHandler<IPointerClickHandler>(hit);
            // A click needs the release over the same handler that took the press, with no drag
            // and no excursion: pressing at x 100, moving to 120 and releasing at 102 does not
            // click.
            if (canClick && clickHandler == press && !_data.Dragging && !_movedPastSlop && Vector2.Distance(p, _data.PressPosition) <= ClickSlop)
                PointerEvents.Execute<IPointerClickHandler>(press, _data, static (h, d) => h.OnPointerClick(d));
        }
        if (_data.Dragging && _data.PointerDrag is { IsAlive: true } drag)
            PointerEvents.Execute<IEndDragHandler>(drag, _data, static (h, d) => h.OnEndDrag(d));
        // Reset after the up, click and end-drag calls, so those handlers can still read the state
        // of the press.
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        UpdateHover(null); // a lifted finger is no longer over anything
    }

    private void Scroll(Vector2 p, float delta)
    {
        var hit = Hit(p)?.GameObject;
        // Uses its own event data, so scrolling during a press leaves that press untouched.
        var data = new PointerEventData { Position = p, PressPosition = p, ScrollDelta = delta, PointerCurrentRaycast = hit };
        PointerEvents.ExecuteHierarchy<IScrollHandler>(hit, data, static (h, d) => h.OnScroll(d));
    }

    /// <summary>
    /// Exits run from the leaf upwards and enters from the root downwards; objects in both chains
    /// hear nothing. Going from child B to child C of the same parent sends an exit to B and an
    /// enter to C only.
    /// </summary>
    private void UpdateHover(GameObject? leaf)
    {
        var chain = new List<GameObject>();
        for (var t = leaf?.Transform; t != null; t = t.Parent) chain.Add(t.GameObject);
        foreach (var old in _hoverChain)
            if (!chain.Contains(old))
                PointerEvents.Execute<IPointerExitHandler>(old, _data, static (h, d) => h.OnPointerExit(d));
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!_hoverChain.Contains(chain[i]))
                PointerEvents.Execute<IPointerEnterHandler>(chain[i], _data, static (h, d) => h.OnPointerEnter(d));
        _hoverChain = chain;
        _data.PointerEnter = leaf;
    }
}
