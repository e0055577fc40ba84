namespace NuboUnityAdsPlatform;

/// <summary>
/// Hands the networks' events from their threads to the main thread: each frame it runs what was posted, in posting
/// order, and what those handlers post runs in the same pass.
/// </summary>
public sealed class NuboUnityAdsMainThreadDispatcher : NuboUnityAdsHelper.MonoSingleton<NuboUnityAdsMainThreadDispatcher>
{
    private readonly object _gate = new();
    private readonly Queue<Action> _executionQueue = new();

    /// <summary>Does nothing; reaching it through the instance brings the dispatcher's object into being on the main thread.</summary>
    public void Active()
    {
    }

    /// <summary>Posts an action from any thread.</summary>
    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    /// <summary>Posts a routine from any thread; it starts on the dispatcher in the next drain. A null routine starts nothing.</summary>
    public void Enqueue(IEnumerator? routine)
    {
        lock (_gate)
        {
            _executionQueue.Enqueue(() =>
            {
                if (routine != null) StartRoutine(routine);
            });
        }
    }

    /// <summary>A routine whose first step runs the action, then waits a frame.</summary>
    public static IEnumerator ActionWrapper(Action a)
    {
        a();
        yield return null;
    }

    /// <summary>A routine that waits for the end of the frame, then runs the action.</summary>
    public static IEnumerator ActionWrapper1(Action a)
    {
        yield return null;
        a();
    }

    protected override void Update() => Drain();

    /// <summary>Runs everything posted, including what the handlers post meanwhile; no handler runs under the lock.</summary>
    internal void Drain()
    {
        while (true)
        {
            Action next;
            lock (_gate)
            {
                if (_executionQueue.Count == 0) return;
                next = _executionQueue.Dequeue();
            }
            try
            {
                next();
            }
            catch (Exception e)
            {
                Log.Exception(e, "ad network event");
            }
        }
    }
}
