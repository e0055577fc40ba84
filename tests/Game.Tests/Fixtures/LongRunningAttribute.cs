namespace Game.Tests.Fixtures;

/// <summary>
/// On a test class whose tests take seconds together (their order inside the class is one after another): the run starts
/// such classes first, so that one of them does not run on alone after everything else has finished.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class LongRunningAttribute : Attribute
{
}
