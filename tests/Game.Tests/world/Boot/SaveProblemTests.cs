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

    [Fact]
    public void AQuitWhoseSaveFailsSaysWhyAndLeavesTheFilesAsTheyWere()
    {
        using var game = new GameBoot().AsTutorialDone();
        game.RunToMarket();
        game.Host.Pause();
        game.Host.Resume();
        Assert.Null(GameApp.QuitSaveProblem());
        var path = game.File.Path;
        var before = File.ReadAllBytes(path);
        // Something in the way of the backup: the next write cannot move the old file there.
        Directory.CreateDirectory(game.File.BackupPath);
        game.A.SuperCash = 500;

        game.Host.Quit();

        Assert.False(string.IsNullOrEmpty(GameApp.QuitSaveProblem()));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.DoesNotContain(Directory.GetFiles(game.DataDir), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void ASaveWhoseRecordsDoNotDecodeIsKeptAsideBeforeTheFirstWriteAndThePlayerIsTold()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-undecodable-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "RavoMarket.save");
        var made = new Engine.Storage.SaveFile(path);
        made.Save(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, "a fortune");
        made.Save(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, 77);
        Assert.True(made.Sync());
        var stored = File.ReadAllBytes(path);

        using var game = new GameBoot(dataDir: dir);
        game.RunToMarket();
        game.Run(1);
        Assert.Equal(77, game.A.SuperCash);
        var shown = Engine.GameObject.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        Assert.Contains(shown, t => t.Contains("could not be read", StringComparison.Ordinal));

        game.Host.Quit();
        var aside = Directory.GetFiles(dir, "RavoMarket.save.damaged-*");
        Assert.Equal(stored, File.ReadAllBytes(Assert.Single(aside)));
        Assert.Equal(77, new Engine.Storage.SaveFile(path).Load(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, -1));
    }
}
