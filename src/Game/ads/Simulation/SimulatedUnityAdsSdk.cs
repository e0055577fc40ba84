using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// The simulated engine-vendor network: started with a game id, it fills its placements by itself and tells each
/// placement's content becoming ready, or its state turning to no-fill; a show takes a start and a finish callback
/// whose result is finished, skipped or failed. Events and callbacks come on the simulated SDK thread.
/// </summary>
public sealed class SimulatedUnityAdsSdk : NuboUnityAdsHelper.Singleton<SimulatedUnityAdsSdk>
{
    private readonly Dictionary<string, SimulatedAdSlot> _slots = new();
    private readonly Dictionary<string, SimulatedUnityPlacementState> _states = new();

    public bool IsSupported { get; set; } = true;

    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    public string? Consent { get; private set; }

    public event Action<string, SimulatedUnityPlacementState>? OnPlacementContentReady;

    public event Action<string, SimulatedUnityPlacementState, SimulatedUnityPlacementState>? OnPlacementContentStateChange;

    public void SetMetaData(string consent) => Consent = consent;

    /// <summary>Starts the network; the placements given start filling by themselves.</summary>
    public void Initialize(string gameId, bool testMode, IEnumerable<string>? placements = null)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        AddPlacements(placements);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Placements the game has on the network. The real network knows them from its own side; here they are named, and
    /// once the network is started each new one starts filling by itself.
    /// </summary>
    public void AddPlacements(IEnumerable<string>? placements)
    {
        foreach (var id in placements ?? [])
        {
            if (IsInitialized && !_slots.ContainsKey(id ?? "")) Fill(id ?? "");
        }
    }

    public SimulatedUnityPlacementState GetState(string placementId) => _states.GetValueOrDefault(placementId ?? "", SimulatedUnityPlacementState.NotAvailable);

    public bool IsReady(string placementId) => _slots.TryGetValue(placementId ?? "", out var s) && s.IsLoaded;

    /// <summary>Whether the placement's content is a show-ad content (every filled placement's is).</summary>
    public bool HasShowAdContent(string placementId) => IsReady(placementId);

    public void Show(string placementId, Action? started, Action<SimulatedUnityShowResult>? finished)
    {
        if (!_slots.TryGetValue(placementId ?? "", out var slot)) return;
        var id = placementId!;
        slot.Show(() => started?.Invoke(), completed =>
        {
            finished?.Invoke(completed ? SimulatedUnityShowResult.Finished : SimulatedUnityShowResult.Skipped);
            Fill(id);
        }, _ => finished?.Invoke(SimulatedUnityShowResult.Failed));
    }

    /// <summary>The content of a placement expires without a word.</summary>
    public void Expire(string placementId)
    {
        if (_slots.TryGetValue(placementId ?? "", out var slot)) slot.Expire();
    }

    private void Fill(string id)
    {
        if (!_slots.TryGetValue(id, out var slot))
            _slots[id] = slot = new SimulatedAdSlot(SimulatedAdNetworks.Instance, NuboMonetizationAdsPlatform.unity, NuboMonetizationAdsFormat.video, id);
        var before = GetState(id);
        _states[id] = SimulatedUnityPlacementState.Waiting;
        slot.Load(ok =>
        {
            _states[id] = ok ? SimulatedUnityPlacementState.Ready : SimulatedUnityPlacementState.NoFill;
            if (ok) OnPlacementContentReady?.Invoke(id, SimulatedUnityPlacementState.Ready);
            else OnPlacementContentStateChange?.Invoke(id, before, SimulatedUnityPlacementState.NoFill);
        });
    }
}
