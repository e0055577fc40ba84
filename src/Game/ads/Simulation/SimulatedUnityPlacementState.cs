namespace NuboAdsSimulation;

/// <summary>The states of a placement of the simulated engine-vendor network.</summary>
public enum SimulatedUnityPlacementState
{
    NotAvailable,
    Disabled,
    Waiting,
    Ready,
    NoFill,
}
