namespace Game.Tests.Fixtures;

/// <summary>
/// Tests that share what is still process-wide run one at a time: the engine's log sinks and once-only messages, the
/// template registry, the data folder and the seeded dice. Game services are not among them: each runtime has its own root.
/// </summary>
[CollectionDefinition("Singletons", DisableParallelization = true)]
public sealed class SingletonsCollection
{
}
