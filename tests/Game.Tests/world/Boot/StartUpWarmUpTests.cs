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
}
