using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Game.Tests.Fixtures.LongRunningFirst", "Game.Tests")]

namespace Game.Tests.Fixtures;

/// <summary>Starts the test classes marked <see cref="LongRunningAttribute"/> before the others, each group in the default order.</summary>
public sealed class LongRunningFirst : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer _default = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var ordered = _default.OrderTestCollections(testCollections).ToList();
        return ordered.Where(RunsLong).Concat(ordered.Where(c => !RunsLong(c)));
    }

    // Each class is a collection of its own, named after it.
    private static bool RunsLong(ITestCollection collection)
    {
        const string prefix = "Test collection for ";
        if (!collection.DisplayName.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var type = typeof(LongRunningFirst).Assembly.GetType(collection.DisplayName[prefix.Length..]);
        return type?.IsDefined(typeof(LongRunningAttribute), false) == true;
    }
}
