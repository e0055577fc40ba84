namespace NuboUnityAdsHelper;

/// <summary>Base of the ads code's plain-object singletons: one per run of the game, made on first access under the root's lock.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    /// <summary>The one instance of this run.</summary>
    public static T Instance => Game.GameRoot.Current.Get<T>();

    /// <summary>Kept for subclasses; the base never calls it.</summary>
    public virtual void OnStart()
    {
    }
}
