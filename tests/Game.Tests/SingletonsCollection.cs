namespace Game.Tests;

/// <summary>Tests that touch process-wide singletons run one at a time.</summary>
[CollectionDefinition("Singletons", DisableParallelization = true)]
public sealed class SingletonsCollection
{
}
