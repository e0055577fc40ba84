/*
 * Reads a packaged balancing table by asset name, parses it on the calling thread and hands back
 * the rows without their container. Nothing is cached here: each call goes through
 * RavoTableStore.Load, which opens and parses the table again, so a caller that needs the rows
 * often should keep the result. Load reports a failed read to the log and returns null, which the
 * methods here turn into a new empty collection. An empty result can therefore mean a failed load
 * as well as a table without rows.
 */
namespace RavoGameData;

/// <summary>Synchronous loaders of ten tables; missing tables give empty results.</summary>
public static class RavoSODataHelper
{
    /// <summary>Elevator levels.</summary>
    public static List<RavoElevatorData> GetElevatorUpgradeDataConfig() =>
        RavoTableStore.Load<RavoElevatorDataConfig>("RavoElevatorUpgradeConfig")?.ElevatorDataConfig ?? new();

    /// <summary>Floor index to its levels, counted from key 0.</summary>
    public static Dictionary<int, List<RavoWorkerData>> GetWorkerUpgradeDataConfig()
    {
        // Null here covers a missing table, a JSON null and text that does not parse; Load has
        // already reported the cause.
        var config = RavoTableStore.Load<RavoWorkerDataConfig>("RavoWorkerUpgradeConfig");
        // BuildFloors works on the whole container, so null is tested before the call; the empty
        // map has no key 0 either.
        return config == null ? new() : RavoGameDataHelper.BuildFloors(config);
    }

    /// <summary>Checkout levels.</summary>
    public static List<RavoCustomerData> GetCustomerUpgradeDataConfig() =>
        RavoTableStore.Load<RavoCustomerDataConfig>("RavoCustomerUpgradeConfig")?.CustomerDataConfig ?? new();

    /// <summary>The manager roster as the asset holds it (not copies).</summary>
    public static Dictionary<int, RavoManagerData> GetManagerDataConfig() =>
        RavoTableStore.Load<RavoManagerDataConfig>("RavoManagerConfig")?.ManagerDataConfig.ToDictionary() ?? new();

    /// <summary>Hire prices.</summary>
    public static List<RavoManagerCostData> GetManagerCostDataConfig() =>
        RavoTableStore.Load<RavoManagerCostDataConfig>("RavoManagerCostConfig")?.ManagerCostDataConfig ?? new();

    /// <summary>Prestige levels.</summary>
    public static List<RavoFactorData> GetFactorDataConfig() =>
        RavoTableStore.Load<RavoFactorDataConfig>("RavoFactorConfig")?.FactorDataConfig ?? new();

    /// <summary>Market difficulties.</summary>
    public static List<RavoDifficultyData> GetDifficultyDataConfig() =>
        RavoTableStore.Load<RavoDifficultyDataConfig>("RavoDifficultyConfig")?.DifficultyDataConfig ?? new();

    /// <summary>Barrier regions.</summary>
    public static List<RavoRegionData> GetRegionDataConfig() =>
        RavoTableStore.Load<RavoRegionDataConfig>("RavoRegionConfig")?.RegionDataConfig ?? new();

    /// <summary>Market identities.</summary>
    public static List<RavoIdentifierData> GetIdentifierDataConfig() =>
        RavoTableStore.Load<RavoIdentifierDataConfig>("RavoIdentifierConfig")?.IdentifierDataConfig ?? new();

    /// <summary>Manager skill-effect names.</summary>
    public static List<RavoManagerEffectData> GetManagerEffectDataConfig() =>
        RavoTableStore.Load<RavoManagerEffectConfig>("RavoManagerEffectConfig")?.ManagerEffectDataConfig ?? new();
}
