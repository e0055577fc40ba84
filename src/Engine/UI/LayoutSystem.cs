/*
 * Rebuilds layouts during a runtime's layout phase. MarkDirty queues a rectangle, while Remember
 * starts watching its controllers. Run compares each watched controller's signature with the
 * stored one to catch unreported changes, climbs from the dirty rectangles to their roots,
 * rebuilds those and stores fresh signatures. Rebuild uses no state of the instance, so it can
 * also be called directly, outside the layout phase.
 */
namespace Engine.UI;

/// <summary>The layout pass of one runtime: finds dirty or changed layouts and rebuilds them from their layout root.</summary>
internal sealed class LayoutSystem
{
    private readonly HashSet<RectTransform> _dirty = new();
    /// <summary>
    /// Last signature per watched controller. Zero is the starting value, so a newly watched
    /// controller normally differs and is laid out in the next pass.
    /// </summary>
    private readonly Dictionary<ILayoutController, int> _known = new();
    // Kept between frames so the pass over unchanged layouts allocates nothing.
    private readonly List<ILayoutController> _scan = new();
    private readonly HashSet<RectTransform> _roots = new();

    private LayoutSystem(Runtime runtime) => runtime.AddSystem(FramePhase.Layout, Run);

    public static LayoutSystem For(Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new LayoutSystem(r));

    public void MarkDirty(RectTransform rt)
    {
        _dirty.Add(rt);
        Remember(rt);
        // The parent is watched too, because a group there depends on this child's size and may
        // never have been marked itself.
        if (rt.Parent is RectTransform p) Remember(p);
    }

    /// <summary>Starts watching the layout components of an object for changes nobody reported.</summary>
    public void Remember(RectTransform rt)
    {
        foreach (var c in rt.GameObject.Components)
            if (c is ILayoutController lc && !_known.ContainsKey(lc)) _known[lc] = 0;
    }

    private void Run()
    {
        // Walks a copy of the keys, since dead controllers are removed from the dictionary inside
        // the loop.
        _scan.Clear();
        foreach (var lc in _known.Keys) _scan.Add(lc);
        foreach (var lc in _scan)
        {
            var b = (Behaviour)lc;
            if (!b.IsAlive)
            {
                _known.Remove(lc);
                continue;
            }
            if (!b.IsActiveAndEnabled) continue;
            if (lc.Signature() != _known[lc]) _dirty.Add((RectTransform)b.Transform);
        }
        if (_dirty.Count == 0) return;
        _roots.Clear();
        foreach (var rt in _dirty)
        {
            if (!rt.IsAlive || !rt.GameObject.ActiveInHierarchy) continue;
            // A rectangle without an enabled controller matters only to the group holding it, so
            // the search starts at its parent. The climb then goes on through unbroken
            // controllers: a group in a group in a plain panel gives the outer group.
            var start = HasController(rt) ? rt : rt.Parent as RectTransform;
            if (start == null || !HasController(start)) continue;
            var root = start;
            while (root.Parent is RectTransform p && HasController(p)) root = p;
            _roots.Add(root);
        }
        // Cleared before rebuilding, so marks made by layout callbacks survive until the next run.
        _dirty.Clear();
        foreach (var root in _roots)
        {
            // A plain object ends the climb, so one root can lie below another. Rebuilding the
            // upper one already covers the lower.
            var nested = false;
            for (var p = root.Parent; p != null && !nested; p = p.Parent)
                if (p is RectTransform prt && _roots.Contains(prt)) nested = true;
            if (!nested) Rebuild(root);
        }
        _roots.Clear();
        // Rebuilding changes sizes that signatures include. Without recording them again, the next
        // run would take its own results for changes.
        _scan.Clear();
        foreach (var lc in _known.Keys) _scan.Add(lc);
        foreach (var lc in _scan)
            if (lc is Behaviour { IsAlive: true, IsActiveAndEnabled: true })
                _known[lc] = lc.Signature();
        _scan.Clear();
    }

    /// <summary>A digest of the children a layout depends on: which they are, in what order, shown or not, and their sizes.</summary>
    internal static void AddChildren(ref HashCode h, Transform t)
    {
        // Covers direct children only and leaves out positions, so moving a child does not count
        // as a change.
        foreach (var child in t.ChildList)
        {
            h.Add(child.GetHashCode());
            h.Add(child.GameObject.ActiveSelf);
            if (child is RectTransform rt) h.Add(rt.Size);
        }
    }

    private static bool HasController(RectTransform rt)
    {
        foreach (var c in rt.GameObject.Components)
            if (c is ILayoutController and Behaviour { IsActiveAndEnabled: true })
                return true;
        return false;
    }

    // Lists for rebuilds, reused; a layout callback may rebuild another layout at once, so each rebuild takes its own.
    [ThreadStatic] private static Stack<List<ILayoutController>>? _spare;

    /// <summary>Widths first, then heights (a text's height depends on its width); fitters bottom-up, groups top-down.</summary>
    public static void Rebuild(RectTransform root)
    {
        // The field starts out null on each thread. A nested rebuild finds the outer one's lists
        // already popped and makes its own.
        var spare = _spare ??= new Stack<List<ILayoutController>>();
        var order = spare.TryPop(out var o) ? o : new List<ILayoutController>();
        var fitters = spare.TryPop(out var f) ? f : new List<ILayoutController>();
        var groups = spare.TryPop(out var g) ? g : new List<ILayoutController>();
        try
        {
            Collect(root, order);
            // Collect puts parents before children, so walking backwards gives fitters bottom-up
            // while groups keep the top-down order.
            for (var i = order.Count - 1; i >= 0; i--)
                if (order[i] is ContentSizeFitter)
                    fitters.Add(order[i]);
            foreach (var c in order)
                if (c is not ContentSizeFitter)
                    groups.Add(c);
            // Fitters run before groups so that groups read fitted sizes, and again after them
            // because groups may resize what was fitted. The second pass repeats this with the
            // heights the first one settled.
            for (var pass = 0; pass < 2 && order.Count > 0; pass++)
            {
                Lay(fitters, horizontal: true);
                Lay(groups, horizontal: true);
                Lay(fitters, horizontal: true);
                Lay(fitters, horizontal: false);
                Lay(groups, horizontal: false);
                Lay(fitters, horizontal: false);
            }
        }
        finally
        {
            order.Clear();
            fitters.Clear();
            groups.Clear();
            spare.Push(order);
            spare.Push(fitters);
            spare.Push(groups);
        }
    }

    private static void Collect(Transform t, List<ILayoutController> into)
    {
        // An inactive object ends the descent, whereas a disabled controller is merely left out
        // and its children are still visited.
        if (!t.GameObject.ActiveInHierarchy) return;
        foreach (var c in t.GameObject.ComponentList)
            if (c is ILayoutController lc and Behaviour { IsActiveAndEnabled: true })
                into.Add(lc);
        foreach (var child in t.ChildList) Collect(child, into);
    }

    private static void Lay(List<ILayoutController> controllers, bool horizontal)
    {
        foreach (var c in controllers)
        {
            // Caught per controller, so one failing layout does not keep the rest from running.
            try
            {
                if (horizontal) c.SetLayoutHorizontal();
                else c.SetLayoutVertical();
            }
            catch (Exception e)
            {
                Log.Exception(e, "layout");
            }
        }
    }
}
