namespace Game.Tests.Fixtures;

/// <summary>Tests that touch process-wide singletons run one at a time.</summary>
[CollectionDefinition("Singletons", DisableParallelization = true)]
public sealed class SingletonsCollection
{
}
