namespace NuboAdsSimulation;

/// <summary>How one (network, format, placement id) of the simulated inventory behaves.</summary>
public sealed record SimulatedAdInventoryEntry(double FillRate = 1.0, double LoadDelaySeconds = 1.0, double VideoSeconds = 6.0);
