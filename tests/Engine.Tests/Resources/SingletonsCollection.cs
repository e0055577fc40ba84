namespace Engine.Tests;

/// <summary>Tests that touch process-wide state (the log, the template registry) run one at a time.</summary>
[CollectionDefinition("Singletons", DisableParallelization = true)]
public sealed class SingletonsCollection
{
}
