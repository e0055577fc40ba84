/*
 * Scans the test assembly by reflection and fails with the Class.Method names that break the
 * naming rule.
 */
using System.Reflection;

namespace Tests;

public sealed class TestNameTests
{
    // One style for every test of the project: PascalCase words, no underscores.
    [Fact]
    public void EveryTestIsNamedInPascalCase()
    {
        // DeclaredOnly lists an inherited test once, under its declaring class; private and static
        // methods are scanned too.
        var underscored = typeof(TestNameTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(typeof(FactAttribute)) && (m.Name.Contains('_') || !char.IsUpper(m.Name[0])))
            .Select(m => m.DeclaringType!.Name + "." + m.Name);
        Assert.Empty(underscored);
    }
}
