using Game;

namespace GameUtil;

/// <summary>Base of scene components that exist once: the stored one, else the first live one, else a new one that survives scene loads.</summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    /// <summary>The live component, found or created by the current game root on first use and again after it was destroyed. Main thread only.</summary>
    public static T Instance => GameRoot.Current.Component<T>();

    /// <summary>True when a live instance is stored, without finding or creating one.</summary>
    public static bool HasInstance => GameRoot.Current.HasComponent<T>();
}
