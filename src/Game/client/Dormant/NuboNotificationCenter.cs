namespace NuboClient;

/// <summary>
/// An in-process notification hub: handlers by notification name, one per observer type and name (the key is the
/// observer's full type name, "_" and the name, whatever the number of its instances). Nothing in the game uses it.
/// </summary>
public sealed class NuboNotificationCenter : Singleton<NuboNotificationCenter>
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Dictionary<string, NuboReceiveNotificationHandler>> notifications = new(StringComparer.Ordinal);

    /// <summary>The unique keys in use.</summary>
    public List<string> NotificationUniqueKeys { get; } = new();

    public void AddNotification(object? observer, string? name, NuboReceiveNotificationHandler? handler)
    {
        if (observer == null || string.IsNullOrEmpty(name) || handler == null)
        {
            Log.Error("observer or name or notificationHandler must not be null!");
            return;
        }
        var key = UniqueKey(observer, name);
        lock (_gate)
        {
            if (!NotificationUniqueKeys.Contains(key))
            {
                NotificationUniqueKeys.Add(key);
                if (!notifications.TryGetValue(name, out var handlers)) notifications[name] = handlers = new(StringComparer.Ordinal);
                handlers[key] = handler;
                return;
            }
        }
        Log.Error("You had added '" + name + "' notification for observer " + observer.GetType().Name);
    }

    public void RemoveNotification(object? observer, string? name)
    {
        if (observer == null || string.IsNullOrEmpty(name))
        {
            Log.Error("observer or name or notificationHandler must not be null!");
            return;
        }
        var key = UniqueKey(observer, name);
        lock (_gate)
        {
            if (!NotificationUniqueKeys.Remove(key)) return;
            if (!notifications.TryGetValue(name, out var handlers)) return;
            if (!handlers.Remove(key)) Log.Warn("You should add a notification, before remove notification");
            if (handlers.Count == 0) notifications.Remove(name);
        }
    }

    /// <summary>Calls every handler of the name with the parameters.</summary>
    public void PostNotification(string? name, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (name == null) return;
        NuboReceiveNotificationHandler[] handlers;
        lock (_gate)
        {
            if (!notifications.TryGetValue(name, out var byKey)) return;
            handlers = byKey.Values.ToArray();
        }
        // Outside the lock, so a handler may add or remove notifications itself.
        foreach (var handler in handlers) handler(name, parameters);
    }

    private static string UniqueKey(object observer, string name) => observer.GetType().FullName + "_" + name;
}
