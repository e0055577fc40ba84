using System.Collections.Concurrent;

namespace Game.Tests.Fixtures;

/// <summary>The committed assets folder, found from the test binaries up to the solution folder, and cached reads of its texts.</summary>
internal static class ShippedAssets
{
    private static readonly ConcurrentDictionary<string, string?> TextCache = new();

    /// <summary>The assets folder of the repository.</summary>
    public static readonly string Root = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RavoMarket.sln"))) dir = dir.Parent;
        return dir == null
            ? throw new DirectoryNotFoundException("RavoMarket.sln not found above the test folder")
            : Path.Combine(dir.FullName, "assets");
    }

    /// <summary>The text of a file below assets/, or null when there is none; what the game's table loader reads.</summary>
    public static string? Read(string path) =>
        TextCache.GetOrAdd(path, p =>
        {
            var full = Path.Combine(Root, p);
            return File.Exists(full) ? File.ReadAllText(full) : null;
        });
}
