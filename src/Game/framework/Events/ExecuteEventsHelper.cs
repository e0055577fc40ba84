namespace GameUtil;

/// <summary>Hands a pointer event on to another object's handlers (the guide overlay passes touches through this way).</summary>
public static class ExecuteEventsHelper
{
    /// <summary>Calls every live handler of kind T on the target with the event; nothing when the target is null or destroyed.</summary>
    public static void Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> handler) where T : class
    {
        if (target == null || !target.IsAlive) return;
        foreach (var h in target.GetComponents<T>())
        {
            try
            {
                handler(h, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, "forwarded pointer event");
            }
        }
    }

    /// <summary>Delivers a click to the target's click handlers, so a button reacts as if tapped.</summary>
    public static void ExecuteClick(GameObject? target)
    {
        var data = new PointerEventData();
        Execute<IPointerClickHandler>(target, data, static (h, d) => h.OnPointerClick(d));
    }
}
