using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Engine;
using GameUtil;
using NuboClient;
using NuboUnityNetwork;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game;

/// <summary>
/// Every game service of one engine runtime, made once and kept here. <c>X.Instance</c> of a singleton reads the root of
/// the current runtime; a new runtime (a new run of the game, a new test) has a new root. Whoever ends the game disposes
/// its root, and with it every service that holds something to give back.
/// </summary>
public sealed class GameRoot : IDisposable
{
    private static readonly object RootGate = new();
    // The root of each runtime, and of each host scope for work before any runtime exists; both go with their owner.
    private static readonly ConditionalWeakTable<Runtime, GameRoot> ByRuntime = new();
    private static readonly ConditionalWeakTable<HostScope, GameRoot> ByScope = new();
    // The last root this thread asked for: almost every call asks for the same one again.
    [ThreadStatic] private static GameRoot? _last;

    // The one lock of the plain services: it guards their table, also on the fast path.
    private readonly object _gate = new();
    private readonly Dictionary<Type, Func<object>> _makers = new();
    private readonly List<Type> _order = new();
    private readonly Dictionary<Type, object> _services = new();
    // The services in the order they were made, so they are disposed the other way round.
    private readonly List<object> _made = new();
    private readonly Dictionary<Type, object> _scoped = new();
    private readonly Dictionary<Type, Behaviour?> _components = new();
    private volatile bool _replaced;
    private bool _disposed;

    private GameRoot(Runtime? runtime)
    {
        Runtime = runtime;
        RegisterServices();
    }

    /// <summary>The runtime whose scene holds this root's scene services; null for the root used before any runtime exists.</summary>
    public Runtime? Runtime { get; }

    /// <summary>Where this run meets the machine: its files, the packaged texts, the system's openers, the platform's answers.</summary>
    public GameSeams Seams { get; } = new();

    /// <summary>The outside services the upgrade and manager screens call; their safe defaults until <see cref="Compose"/> wires the game's.</summary>
    public UpgradeHooks Upgrades { get; } = new();

    /// <summary>
    /// Told each named step of a purchase as it is reached ("paid": in the ledger, not yet reported; "granted": saved, not
    /// yet confirmed), so a test can stop the game right there; null in the game.
    /// </summary>
    public Action<string>? PurchaseStep { get; set; }

    /// <summary>The root of the current runtime, made (with all its services) on first use.</summary>
    public static GameRoot Current
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (runtime == null) return Detached();
            var last = _last;
            if (last != null && last.Runtime == runtime && !last._replaced) return last;
            lock (RootGate)
            {
                var root = ByRuntime.TryGetValue(runtime, out var r) ? r : Install(new GameRoot(runtime));
                _last = root;
                return root;
            }
        }
    }

    /// <summary>Gives the runtime a new root and makes every service of it; what an earlier root held is gone.</summary>
    public static GameRoot Start(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        lock (RootGate) return Install(new GameRoot(runtime));
    }

    /// <summary>Ends the game of a runtime: its root, if it has one, is disposed. The hosts call it when the game is over.</summary>
    public static void End(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        GameRoot? root;
        lock (RootGate) root = ByRuntime.TryGetValue(runtime, out var r) ? r : null;
        root?.Dispose();
    }

    // Before any runtime exists (a table read at start-up, a test of plain code) each host scope has a root of its own.
    private static GameRoot Detached()
    {
        lock (RootGate)
        {
            var scope = HostScope.Current;
            if (ByScope.TryGetValue(scope, out var detached)) return detached;
            detached = new GameRoot(null);
            ByScope.Add(scope, detached);
            detached.MakeAll();
            return detached;
        }
    }

    /// <summary>
    /// Wires this root for the game itself: points storage and resources at their folders, registers the view templates,
    /// puts the upgrade widgets on the stations and hands the upgrade screens the game's services. A test's root does
    /// without, and wires only what it needs.
    /// </summary>
    public void Compose(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var runtime = Runtime ?? throw new InvalidOperationException("only the root of a runtime runs the game");
        Directory.CreateDirectory(options.DataDirectory);
        DataFolder.SetRoot(options.DataDirectory);
        // The save file lives in the data folder like the settings, so --data-dir moves both.
        Seams.SavePath = DataFolder.SaveFilePath;
        // Told with the save file's own problems, on the game screen.
        if (options.SetAsideAtStart.Count > 0) EasyDataHelper.Instance.GetES3Helper().Tell(GameDataFolder.SetAsideMessage(options.SetAsideAtStart));
        runtime.Services.Set(new ResourceStore(options.AssetsDirectory));
        Seams.TableTexts = GameSeams.FilesBelow(options.AssetsDirectory);
        Seams.TableFiles = GameSeams.FileStreamsBelow(options.AssetsDirectory);
        Log.Info(GameInfo.Title + " " + GameInfo.Version + " starting; data folder: " + options.DataDirectory);
        FrameworkTemplates.Register();
        RavoGameViewTemplates.Register();
        UpgradeTemplates.Register();
        StoreTemplates.Register();
        MetaTemplates.Register();
        ClientTemplates.Register();
        UpgradeWorldAttach.Install(runtime);
        WireUpgrades();
        if (options.WriteSettingsInBackground) GameSettings.Instance.WriteInBackground();
        if (options.RunAdNetworkThread) NuboAdsSimulation.SimulatedAdNetworks.Instance.SdkThread.Start();
    }

    // The upgrade and manager screens reach the video front end, the tutorial and the heads-up counters through these.
    private void WireUpgrades()
    {
        Upgrades.ShowVideo = (place, callback, parent) => RavoAdsShowController.Instance.ShowVideo(place, callback, parent);
        // The guided first hire is free, and the station upgrade buttons wait for the first upgrade guide.
        Upgrades.IsGuidingFirstManager = () => RavoGuideTriggers.Ask(GuideQuestion.FirstHireFree);
        Upgrades.CanShowUpgrade = () => RavoGuideTriggers.Ask(GuideQuestion.UpgradeButtonsShow);
        Upgrades.CashCounter = () =>
        {
            var counter = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
            return (counter?.TxtCurrentCash, counter?.TransIcon?.GameObject);
        };
        Upgrades.SuperCashCounter = () =>
        {
            var counter = RavoMessageBoxManager.GetInChildren<RavoMainSuperCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
            return (counter?.TxtCurrentCash, counter?.TransIcon?.GameObject);
        };
    }

    private static GameRoot Install(GameRoot root)
    {
        // Installed before the services are made, so a constructor that reads another service finds this root.
        var runtime = root.Runtime!;
        // A root the runtime had before ends here: nothing reaches its services any more.
        ByRuntime.TryGetValue(runtime, out var earlier);
        if (earlier != null) earlier._replaced = true;
        ByRuntime.AddOrUpdate(runtime, root);
        earlier?.Dispose();
        _last = root;
        root.MakeAll();
        return root;
    }

    // The plain services in the order they are made: the save file and configuration first, then the player
    // state that reads them, the world, the store and meta services, and the tutorial that watches all of them.
    private void RegisterServices()
    {
        Add(() => new RavoDice());
        Add(() => new EasyDataHelper());
        Add(() => new GameSettings());
        Add(() => new NetworkManager());
        Add(() => new NuboNetworkEventHelper());
        Add(() => new NuboUserInfoCache());
        Add(() => new NuboCardsDataCache());
        Add(() => new AppsFlyerDataManager());
        Add(() => new NuboConfigCache());
        Add(() => new RavoGlobalFunctionSwitchManager());
        Add(() => new MessageConnectUnityClient());
        Add(() => new ZuEventSystem.ZuEventTracker());
        Add(() => new Nubo3LaunchEventHelper());
        Add(() => new NuboMonetizationAds.NuboMonetizationAdsManager());
        Add(() => new RavoLocalConfigController());
        Add(() => new UGUIAtlasSpriteLoader());
        Add(() => new RavoAreaResLoadHelper());
        Add(() => new RavoCityResLoadHelper());
        Add(() => new RavoBuffDataController());
        Add(() => new RavoOfflineTimeController());
        Add(() => new RavoRewardTaskController());
        Add(() => new RavoUserDataController());
        Add(() => new RavoGoodsManager());
        Add(() => new RavoUserInfoController());
        Add(() => new RavoGameDayManager());
        Add(() => new RavoPurchaseManager());
        Add(() => new RavoSubscribeManager());
        Add(() => new RavoStoreChestManager());
        Add(() => new GameStoreCenter());
        Add(() => new RavoPropsSystemController());
        Add(() => new RavoDailyRewardManager());
        Add(() => new RavoAdsShowController());
        Add(() => new RavoExplorManager());
        Add(() => new RavoGuideEventController());
    }

    private void Add<T>(Func<T> make) where T : class
    {
        _makers[typeof(T)] = make;
        _order.Add(typeof(T));
    }

    private void MakeAll()
    {
        foreach (var type in _order)
        {
            lock (_gate)
            {
                if (!_services.ContainsKey(type)) Keep(type, _makers[type]());
            }
        }
    }

    /// <summary>The plain service of type T; one the root does not list (a test's own) is made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        lock (_gate)
        {
            if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
            // A throwing constructor stores nothing, so the next access tries again.
            var made = _makers.TryGetValue(typeof(T), out var make) ? (T)make() : Construct<T>();
            Keep(typeof(T), made);
            return made;
        }
    }

    private void Keep(Type type, object service)
    {
        _services[type] = service;
        _made.Add(service);
    }

    /// <summary>Disposes the services that hold something to give back, the last made first; a second call does nothing.</summary>
    public void Dispose()
    {
        object[] made;
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            made = _made.ToArray();
        }
        for (var i = made.Length - 1; i >= 0; i--)
        {
            if (made[i] is not IDisposable disposable) continue;
            // One that fails must not keep the others from giving back theirs.
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, "disposing " + made[i].GetType().Name);
            }
        }
    }

    private static T Construct<T>() where T : new()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // The generic constructor call wraps what T throws; the caller gets T's own exception.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>
    /// The scene service of type T: the stored live one, else the first live one in the scene, else a new one on an object
    /// named after T that survives scene loads. Main thread only.
    /// </summary>
    public T Component<T>() where T : Behaviour, new()
    {
        if (_components.TryGetValue(typeof(T), out var stored) && IsLive(stored)) return (T)stored!;
        var all = GameObject.FindObjectsOfType<T>();
        var found = all.Count > 0 ? all[0] : null;
        _components[typeof(T)] = found;
        if (found != null) return found;
        var name = typeof(T).Name;
        var host = GameObject.Find(name) ?? new GameObject(name);
        var made = host.AddComponent<T>();
        _components[typeof(T)] = made;
        GameObject.KeepOnSceneLoad(host);
        return made;
    }

    /// <summary>
    /// Stores a scene service a builder just made, so later lookups find it without searching the scene; a live one
    /// stored before stays the one they find. Gives the component back. Main thread only.
    /// </summary>
    public T Adopt<T>(T component) where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!HasComponent<T>()) _components[typeof(T)] = component;
        return component;
    }

    /// <summary>True when a live scene service of type T is stored, without finding or making one.</summary>
    public bool HasComponent<T>() where T : Behaviour => _components.TryGetValue(typeof(T), out var c) && IsLive(c);

    // A component of another runtime (a restarted host) counts as gone, like a destroyed one.
    private static bool IsLive(Behaviour? c) =>
        c != null && c.IsAlive && c.GameObject.IsAlive && Runtime.HasCurrent && c.GameObject.Runtime == Runtime.Current;

    /// <summary>State that a static helper keeps for this run of the game (its tables, caches and hooks), made on first use.</summary>
    internal static TState Scoped<TState>() where TState : class, new()
    {
        var root = Current;
        lock (root._gate)
        {
            if (root._scoped.TryGetValue(typeof(TState), out var s)) return (TState)s;
            var made = new TState();
            root._scoped[typeof(TState)] = made;
            return made;
        }
    }
}
