using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// The simulated inventory: an entry per (network, format, placement id) and a default for every other id. The default
/// fills every load: the mediation disables an id for the run after 5 failures in a row or 15 in all, so a low fill
/// rate would leave a session without videos.
/// </summary>
public sealed class SimulatedAdInventory
{
    private readonly Dictionary<(NuboMonetizationAdsPlatform, NuboMonetizationAdsFormat, string), SimulatedAdInventoryEntry> _entries = new();

    /// <summary>What an id without an entry of its own does.</summary>
    public SimulatedAdInventoryEntry Default { get; set; } = new();

    public void Set(NuboMonetizationAdsPlatform platform, NuboMonetizationAdsFormat format, string placementId, SimulatedAdInventoryEntry entry) =>
        _entries[(platform, format, placementId ?? "")] = entry ?? throw new ArgumentNullException(nameof(entry));

    public SimulatedAdInventoryEntry Get(NuboMonetizationAdsPlatform platform, NuboMonetizationAdsFormat format, string? placementId) =>
        _entries.GetValueOrDefault((platform, format, placementId ?? ""), Default);
}
