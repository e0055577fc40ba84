namespace Game.Tests.Look;

/// <summary>Where the committed assets are, found from the test binaries up to the solution folder.</summary>
internal static class LookAssets
{
    public static readonly string Root = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RavoMarket.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "assets");
    }
}
