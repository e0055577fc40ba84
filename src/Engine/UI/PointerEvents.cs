namespace Engine.UI;

/// <summary>Sends pointer events to handlers: to one object, or to the first ancestor that handles them.</summary>
public static class PointerEvents
{
    /// <summary>Calls the handler on every live, enabled component of <paramref name="target"/> that implements T; true when one did.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target.IsAlive || !target.ActiveInHierarchy) return false;
        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsAlive) continue;
            if (c is Behaviour b && !b.IsActiveAndEnabled) continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, "pointer handler " + typeof(T).Name + " on '" + target.Name + "'");
            }
        }
        return any;
    }

    /// <summary>Sends to the first object at or above <paramref name="start"/> that handles T; returns that object or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetHandler<T>(start);
        if (target != null) Execute(target, data, call);
        return target;
    }

    /// <summary>The first object at or above <paramref name="start"/> with a live, enabled handler of type T.</summary>
    public static GameObject? GetHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Whether an object has a live, enabled handler of type T.</summary>
    public static bool HasHandler<T>(GameObject go) where T : class
    {
        foreach (var c in go.Components)
            if (c is T && c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled))
                return true;
        return false;
    }
}
