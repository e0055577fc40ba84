using NuboUnityAdsHelper;

namespace NuboUnityAdsPlatform;

/// <summary>
/// The adapters' anchor in the scene: it passes the application's pause and resume on to the adapters that forward
/// them to their networks, hands AppLovin's event texts to its observers on the main thread, hosts routines adapters
/// start and is the object ad objects register with.
/// </summary>
public sealed class UnityAdSDKInitializtionCoordinator : GameUtil.MonoSingleton<UnityAdSDKInitializtionCoordinator>
{
    /// <summary>The scene object and component type the ironSource network's event bridge is made as.</summary>
    public const string IronSourceBridgeName = "IronSourceEvents";

    private ApplicationPauseHandler? appPauseHandlers;
    private ApplovinEventObserver? applovinObservers;
    private bool hasIronSourceBridge;

    // Taken on the main thread when the object comes to life: the network's thread may not look the dispatcher up.
    private NuboUnityAdsMainThreadDispatcher? _dispatcher;

    /// <summary>True once the ironSource event bridge was made.</summary>
    public bool HasIronSourceBridge => hasIronSourceBridge;

    /// <summary>Makes the ironSource event bridge once: a scene object with the network's bridge component, found by its name.</summary>
    public void AddIronSourceBridge()
    {
        if (hasIronSourceBridge) return;
        var host = new GameObject(IronSourceBridgeName);
        GameObject.KeepOnSceneLoad(host);
        var type = BridgeType(IronSourceBridgeName);
        if (type != null) host.AddComponent((Component)Activator.CreateInstance(type)!);
        else NuboAdDebug.LogHard("no " + IronSourceBridgeName + " component in this build");
        hasIronSourceBridge = true;
    }

    // Only a component type of the ad code itself, named exactly, can be the bridge.
    private static Type? BridgeType(string name) =>
        typeof(UnityAdSDKInitializtionCoordinator).Assembly.GetTypes()
            .FirstOrDefault(t => t.Name == name && t.IsSubclassOf(typeof(Behaviour)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null);

    public void AddApplicationPauseHandler(ApplicationPauseHandler handler) => appPauseHandlers += handler;

    public void RemoveApplicationPauseHandler(ApplicationPauseHandler handler) => appPauseHandlers -= handler;

    public void AddApplovinEventsObserver(ApplovinEventObserver observer) => applovinObservers += observer;

    public void RemoveApplovinEventsObserve(ApplovinEventObserver observer) => applovinObservers -= observer;

    /// <summary>Where the AppLovin network delivers its event texts, from any thread: they reach the observers on the main thread.</summary>
    public void onAppLovinEventReceived(string ev) => _dispatcher?.Enqueue(() => mHandlerApploveinEvents(ev));

    /// <summary>Tells the observers an event text at once.</summary>
    public void mHandlerApploveinEvents(string ev) => applovinObservers?.Invoke(ev);

    /// <summary>Starts a routine on this object in the next drain of the main-thread hand-off (the current one when called from a drain).</summary>
    public void BeginCoroutine(IEnumerator routine) => _dispatcher?.Enqueue(() =>
    {
        if (IsAlive) StartRoutine(routine);
    });

    protected override void Awake() => _dispatcher = NuboUnityAdsMainThreadDispatcher.Instance;

    protected override void OnApplicationPause(bool paused) => appPauseHandlers?.Invoke(paused);
}
