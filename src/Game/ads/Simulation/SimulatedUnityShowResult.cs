namespace NuboAdsSimulation;

/// <summary>How a show of the simulated engine-vendor network ended.</summary>
public enum SimulatedUnityShowResult
{
    Failed,
    Skipped,
    Finished,
}
