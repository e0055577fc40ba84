namespace Game.Tests;

/// <summary>Tests that touch process-wide singletons run one after another.</summary>
[CollectionDefinition("Singletons", DisableParallelization = true)]
public sealed class SingletonsCollection
{
}
