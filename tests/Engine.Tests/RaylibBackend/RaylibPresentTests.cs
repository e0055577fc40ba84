/*
 * Guards a hand-written copy of the window library's end-of-frame steps: the test compares the
 * versions recorded in RaylibPresent with the binding package and the library in use, and fails
 * when either differs.
 */
using System.Text.Json;
using Engine.RaylibBackend;
using Raylib_cs;

namespace Engine.Tests.RaylibBackend;

public class RaylibPresentTests
{
    /// <summary>
    /// Ends both failure messages, so whoever upgrades reads what to do.
    /// </summary>
    private const string Reread =
        "the present takes the window library's end-of-frame steps by hand (all but the swap): read the library's EndDrawing "
        + "in the new version, take the same steps in RaylibPresent.Present, then set the versions it was written for";

    [Fact]
    public void TheEndOfFrameCopyMatchesTheWindowLibraryItWasWrittenFor()
    {
        // The binding's assembly carries no version of its own: the package's is in the dependency file the build wrote.
        var deps = Path.ChangeExtension(typeof(RaylibPresentTests).Assembly.Location, ".deps.json");
        using var json = JsonDocument.Parse(File.ReadAllText(deps));
        // Library keys have the form name/version; Single throws unless exactly one starts with
        // the binding's name.
        var package = json.RootElement.GetProperty("libraries").EnumerateObject()
            .Select(p => p.Name).Single(n => n.StartsWith("Raylib-cs/", StringComparison.Ordinal));
        Assert.True(package == "Raylib-cs/" + RaylibPresent.WrittenForRaylibCs, $"Raylib-cs is now {package}; {Reread}");
        Assert.True(Raylib.RAYLIB_VERSION == RaylibPresent.WrittenForRaylib, $"the window library is now {Raylib.RAYLIB_VERSION}; {Reread}");
    }
}
