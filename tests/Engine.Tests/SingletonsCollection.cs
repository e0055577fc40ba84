namespace Engine.Tests;

/// <summary>Tests that touch process-wide statics (log sinks) run one at a time.</summary>
[CollectionDefinition("Singletons", DisableParallelization = true)]
public sealed class SingletonsCollection
{
}
