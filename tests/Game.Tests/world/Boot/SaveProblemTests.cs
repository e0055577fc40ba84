using Engine.UI;
using RavoView;

namespace Game.Tests.World.Boot;

[Collection("Singletons")]
public class SaveProblemTests
{
    [Fact]
    public void ADamagedSaveIsSetAsideAndThePlayerIsTold()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "RavoMarket.save"), "this is not a save file");
        using var game = new GameBoot(dataDir: dir);
        game.RunToMarket();
        game.Run(1);

        Assert.Contains(Directory.GetFiles(dir), f => Path.GetFileName(f).StartsWith("RavoMarket.save.damaged-", StringComparison.Ordinal));
        var shown = Engine.GameObject.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        Assert.Contains(shown, t => t.Contains("damaged", StringComparison.OrdinalIgnoreCase) || t.Contains("set aside", StringComparison.OrdinalIgnoreCase));
    }
}
