using NuboClient;
using RavoGameData;
using RavoView;

namespace Game.Tests.World.Boot;

public class StartUpWarmUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWarmUpReadsThePackagedConfigurationsQuietlyAndGoesOnWithoutThem(bool shipped)
    {
        using var logs = new LogCapture(debug: true, thisThreadOnly: true);
        var folder = shipped ? ShippedAssets.Root : Path.Combine(Path.GetTempPath(), "ravo-no-assets-" + Guid.NewGuid().ToString("N"));
        StartUpWarmUp.Run(folder);
        Assert.Empty(logs.Lines);
    }

    // The warm-up's shop configuration is taken by the first read of that same text, once; a file that changed since, is
    // damaged or is gone is read as it is now, with the same result and the same log lines as without the warm-up.
    [Theory]
    [InlineData("same", true, null)]
    [InlineData("other", false, null)]
    [InlineData("{ bad", false, "local configuration unreadable: " + RavoLocalConfigController.ShopConfigPath)]
    [InlineData(null, false, "local configuration missing: " + RavoLocalConfigController.ShopConfigPath)]
    public void TheShopConfigurationParsedAheadIsTakenOnlyForTheTextItCameFrom(string? file, bool taken, string? logged)
    {
        // Text of this test's own, so a game of another test running beside it never takes it.
        var mark = Guid.NewGuid().ToString("N");
        string Shop(string category) => "{\"categories\": [{\"category\": \"" + category + "\"}]}";
        var ahead = RavoLocalConfigController.ParseShopConfigAhead(_ => Shop(mark));
        Assert.NotNull(ahead);
        var now = file switch { "same" => Shop(mark), "other" => Shop(mark + "x"), _ => file };
        using var w = new GameWorld(loader: p => p == RavoLocalConfigController.ShopConfigPath + ".json" ? now : null);
        using var logs = new LogCapture(thisThreadOnly: true);

        var read = RavoLocalConfigController.Instance.GetLocalShopConfig<NuboShopConfig>();
        var again = RavoLocalConfigController.Instance.GetLocalShopConfig<NuboShopConfig>();

        Assert.Equal(taken, ReferenceEquals(ahead, read));
        Assert.False(ReferenceEquals(ahead, again));
        Assert.Equal(file is "same" or "other", read != null);
        if (read != null) Assert.Equal(file == "same" ? mark : mark + "x", read.categories![0]!.category);
        var lines = logs.Lines.Where(l => l.StartsWith("local configuration", StringComparison.Ordinal)).ToList();
        if (logged == null) Assert.Empty(lines);
        else Assert.StartsWith(logged, Assert.Single(lines), StringComparison.Ordinal);
    }
}
