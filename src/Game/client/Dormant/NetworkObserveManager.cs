namespace NuboClient;

/// <summary>Watches the platform's reachability and tells a callback when it changes; nothing in the game starts it.</summary>
public sealed class NetworkObserveManager : MonoSingleton<NetworkObserveManager>
{
    /// <summary>The reachability last seen.</summary>
    public NetworkReachability CurrentReachability { get; private set; }

    /// <summary>Hears each change.</summary>
    public Action<NetworkReachability>? NetworkChangedAction { get; set; }

    /// <summary>Seconds of game time between two looks.</summary>
    public float ObserveTimeSpan { get; set; } = 1.0f;

    protected override void Awake() => CurrentReachability = PlatformReachability.Current;

    /// <summary>Looks every interval, the first time one interval from now, for as long as the object lives.</summary>
    public void StartObserveNetwork() => StartRoutine(Observe());

    private IEnumerator Observe()
    {
        while (true)
        {
            yield return new WaitSeconds(ObserveTimeSpan);
            var now = PlatformReachability.Current;
            if (now == CurrentReachability) continue;
            CurrentReachability = now;
            if (NetworkChangedAction == null) continue;
            Log.Info("[NetworkObserve] reachability did changed: " + now);
            NetworkChangedAction(now);
        }
    }
}
