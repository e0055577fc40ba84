namespace NuboAdsSimulation;

/// <summary>The simulated ironSource network's event bridge: the component its set-up puts on the "IronSourceEvents" object.</summary>
public sealed class IronSourceEvents : Behaviour
{
}
