namespace NuboUnityAdsHelper;

/// <summary>Base of the ads code's scene-component singletons: the stored live one, else the first in the scene, else a new one that survives scene loads.</summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    /// <summary>The live component of this run. Main thread only.</summary>
    public static T Instance => Game.GameRoot.Current.Component<T>();
}
