using System.Reflection;
using System.Runtime.ExceptionServices;

namespace GameUtil;

/// <summary>Base of plain service objects that exist once; created on first access under a per-type lock.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool _registered;

    /// <summary>The one instance, created with the parameterless constructor on first use.</summary>
    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                if (_instance != null) return _instance;
                if (!_registered)
                {
                    _registered = true;
                    SingletonRegistry.Add(static () =>
                    {
                        lock (_lock) _instance = null;
                    });
                }
                // A throwing constructor stores nothing; the next access tries again. The generic
                // constructor call wraps what T throws, so hand the caller T's own exception.
                try
                {
                    _instance = new T();
                }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                    throw;
                }
                return _instance;
            }
        }
    }

    /// <summary>Kept for subclasses; nothing calls it.</summary>
    public virtual void OnStart()
    {
    }
}
