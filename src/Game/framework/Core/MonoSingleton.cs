namespace GameUtil;

/// <summary>Base of scene components that exist once: the stored one, else the first live one, else a new one that survives scene loads.</summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    private static T? instance;
    private static bool _registered;

    /// <summary>The live component, found or created on first use and again after it was destroyed. Main thread only.</summary>
    public static T Instance
    {
        get
        {
            if (IsLive(instance)) return instance!;
            if (!_registered)
            {
                _registered = true;
                SingletonRegistry.Add(static () => instance = null);
            }
            var all = GameObject.FindObjectsOfType<T>();
            instance = all.Count > 0 ? all[0] : null;
            if (all.Count >= 2 || instance != null) return instance!;
            var name = typeof(T).Name;
            var host = GameObject.Find(name) ?? new GameObject(name);
            instance = host.AddComponent<T>();
            GameObject.KeepOnSceneLoad(host);
            return instance;
        }
    }

    /// <summary>True when a live instance is stored, without finding or creating one.</summary>
    public static bool HasInstance => IsLive(instance);

    // A component left behind by an earlier runtime (a restarted host) counts as gone, like a destroyed one.
    private static bool IsLive(T? c) =>
        c != null && c.IsAlive && c.GameObject.IsAlive && Runtime.HasCurrent && c.GameObject.Runtime == Runtime.Current;
}
