using Game;

namespace GameUtil;

/// <summary>Base of plain service objects that exist once per run of the game; the game root makes and keeps them.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    /// <summary>The one instance, held by the current game root.</summary>
    public static T Instance => GameRoot.Current.Get<T>();

    /// <summary>Kept for subclasses; nothing calls it.</summary>
    public virtual void OnStart()
    {
    }
}
