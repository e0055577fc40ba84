namespace Engine.Tests;

/// <summary>Tests that touch process-wide state (log sinks, once-only log keys, the data folder) run one at a time.</summary>
[CollectionDefinition("Singletons", DisableParallelization = true)]
public sealed class SingletonsCollection
{
}
