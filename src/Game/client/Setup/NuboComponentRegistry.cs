namespace NuboClient;

/// <summary>
/// The optional components the set-up looks up by name (the attribution tracker, crash reports, the Facebook
/// initialiser, ad builders): a name the game registers is made on a scene object of that name; any other is absent.
/// </summary>
public static class NuboComponentRegistry
{
    private static Dictionary<string, Func<GameObject, Behaviour>> Makers => Game.GameRoot.Scoped<Registry>().Makers;

    /// <summary>Registers (or replaces) how the component of a name is added to its object.</summary>
    public static void Register(string name, Func<GameObject, Behaviour> add) => Makers[name] = add ?? throw new ArgumentNullException(nameof(add));

    /// <summary>Forgets the component of a name.</summary>
    public static void Unregister(string name) => Makers.Remove(name);

    /// <summary>Whether a component of the name is registered.</summary>
    public static bool Has(string name) => Makers.ContainsKey(name);

    /// <summary>Makes the component of a name on a new object of that name that survives scene loads; null when none is registered.</summary>
    public static Behaviour? Create(string name)
    {
        if (!Makers.TryGetValue(name, out var add)) return null;
        var host = new GameObject(name);
        GameObject.KeepOnSceneLoad(host);
        return add(host);
    }

    private sealed class Registry
    {
        // The desktop game has an attribution tracker (its stand-in) and none of the other optional components.
        public readonly Dictionary<string, Func<GameObject, Behaviour>> Makers = new(StringComparer.Ordinal)
        {
            [AppsFlyerTracker.ComponentName] = go => go.AddComponent<AppsFlyerTracker>(),
        };
    }
}
