namespace NuboAdsSimulation;

/// <summary>What the simulated Vungle network tells at an ad's end.</summary>
public sealed record SimulatedVungleAdFinishedEventArgs(bool IsCompletedView, bool WasCallToActionClicked);
