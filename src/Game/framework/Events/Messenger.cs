namespace GameUtil;

/// <summary>The bus of named messages of one run of the game: one side listens under a key, another broadcasts it. Main thread only.</summary>
public static class Messenger
{
    private static Dictionary<string, Delegate?> eventTable => Game.GameRoot.Scoped<Tables>().Events;
    private static List<string> permanentMessages => Game.GameRoot.Scoped<Tables>().Permanent;

    /// <summary>Registers a listener under a key; adding it twice leaves it once, at the end of the chain.</summary>
    public static void AddListener(string eventType, Action handler) => Add(eventType, handler);

    /// <summary>Registers a listener with one argument.</summary>
    public static void AddListener<T>(string eventType, Action<T> handler) => Add(eventType, handler);

    /// <summary>Registers a listener with two arguments.</summary>
    public static void AddListener<T1, T2>(string eventType, Action<T1, T2> handler) => Add(eventType, handler);

    /// <summary>Registers a listener with three arguments.</summary>
    public static void AddListener<T1, T2, T3>(string eventType, Action<T1, T2, T3> handler) => Add(eventType, handler);

    /// <summary>Registers a listener that returns a value.</summary>
    public static void AddReturnListener<TReturn>(string eventType, Func<TReturn> handler) => Add(eventType, handler);

    /// <summary>Unregisters a listener; the key goes when its last listener does.</summary>
    public static void RemoveListener(string eventType, Action handler) => Remove(eventType, handler);

    /// <summary>Unregisters a listener with one argument.</summary>
    public static void RemoveListener<T>(string eventType, Action<T> handler) => Remove(eventType, handler);

    /// <summary>Unregisters a listener with two arguments.</summary>
    public static void RemoveListener<T1, T2>(string eventType, Action<T1, T2> handler) => Remove(eventType, handler);

    /// <summary>Unregisters a listener with three arguments.</summary>
    public static void RemoveListener<T1, T2, T3>(string eventType, Action<T1, T2, T3> handler) => Remove(eventType, handler);

    /// <summary>Unregisters a listener that returns a value.</summary>
    public static void RemoveReturnListener<TReturn>(string eventType, Func<TReturn> handler) => Remove(eventType, handler);

    /// <summary>Calls the key's listeners in registration order; a failing one is logged and the rest still run.</summary>
    public static void Broadcast(string eventType) => Send<Action>(eventType, static a => a());

    /// <summary>Broadcasts with one argument.</summary>
    public static void Broadcast<T>(string eventType, T arg1) => Send<Action<T>>(eventType, a => a(arg1));

    /// <summary>Broadcasts with two arguments.</summary>
    public static void Broadcast<T1, T2>(string eventType, T1 arg1, T2 arg2) => Send<Action<T1, T2>>(eventType, a => a(arg1, arg2));

    /// <summary>Broadcasts with three arguments.</summary>
    public static void Broadcast<T1, T2, T3>(string eventType, T1 arg1, T2 arg2, T3 arg3) =>
        Send<Action<T1, T2, T3>>(eventType, a => a(arg1, arg2, arg3));

    /// <summary>The value of the key's listeners (the last one's), or the default when the key is unknown.</summary>
    public static TReturn? RequireValue<TReturn>(string eventType)
    {
        if (!eventTable.TryGetValue(eventType, out var chain) || chain == null) return default;
        if (chain is not Func<TReturn> func)
            throw new BroadcastException("Broadcasting message \"" + eventType + "\" but listeners have a different signature than the broadcaster.");
        var value = default(TReturn);
        foreach (var listener in func.GetInvocationList())
        {
            try
            {
                value = ((Func<TReturn>)listener)();
            }
            catch (Exception e)
            {
                Log.Error("broadcast error:" + e.Message);
            }
        }
        return value;
    }

    /// <summary>Keeps a key through <see cref="Cleanup"/>.</summary>
    public static void MarkAsPermanent(string eventType) => permanentMessages.Add(eventType);

    /// <summary>Removes every key that is not marked permanent.</summary>
    public static void Cleanup()
    {
        foreach (var key in eventTable.Keys.ToList())
            if (!permanentMessages.Contains(key))
                eventTable.Remove(key);
    }

    /// <summary>Logs every key with its listeners.</summary>
    public static void PrintEventTable()
    {
        Log.Info("\t\t\t=== MESSENGER PrintEventTable ===");
        foreach (var pair in eventTable)
            Log.Info("\t\t\t" + pair.Key + "\t\t" + Describe(pair.Value));
    }

    // For tests: whether a key is in the table.
    internal static bool HasListeners(string eventType) => eventTable.TryGetValue(eventType, out var chain) && chain != null;

    private static void Add(string eventType, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // Check before touching the table, so a refused listener leaves it as it was.
        if (eventTable.TryGetValue(eventType, out var chain) && chain != null && chain.GetType() != handler.GetType())
            throw new ListenerException(string.Format(
                "Attempting to add listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being added has type {2}",
                eventType, chain.GetType().Name, handler.GetType().Name));
        eventTable[eventType] = Delegate.Combine(Delegate.Remove(chain, handler), handler);
    }

    private static void Remove(string eventType, Delegate handler)
    {
        if (!eventTable.TryGetValue(eventType, out var chain)) return;
        if (chain == null)
            throw new ListenerException("Attempting to remove listener with for event type \"" + eventType + "\" but current listener is null.");
        if (chain.GetType() != handler.GetType())
            throw new ListenerException(string.Format(
                "Attempting to remove listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being removed has type {2}",
                eventType, chain.GetType().Name, handler.GetType().Name));
        var rest = Delegate.Remove(chain, handler);
        if (rest == null) eventTable.Remove(eventType);
        else eventTable[eventType] = rest;
    }

    private static void Send<TDelegate>(string eventType, Action<TDelegate> call) where TDelegate : Delegate
    {
        if (!eventTable.TryGetValue(eventType, out var chain) || chain == null) return;
        if (chain is not TDelegate)
        {
            Log.Error("Signature error:" + eventType);
            return;
        }
        // The chain as it stood when the broadcast began; a listener may add or remove others meanwhile.
        foreach (var listener in chain.GetInvocationList())
        {
            try
            {
                call((TDelegate)listener);
            }
            catch (Exception e)
            {
                Log.Error("broadcast error:" + e.Message);
            }
        }
    }

    private static string Describe(Delegate? chain)
    {
        if (chain == null) return "";
        return string.Join(", ", chain.GetInvocationList().Select(d => d.Method.DeclaringType?.Name + "." + d.Method.Name));
    }

    private sealed class Tables
    {
        public readonly Dictionary<string, Delegate?> Events = new();
        public readonly List<string> Permanent = new();
    }
}
