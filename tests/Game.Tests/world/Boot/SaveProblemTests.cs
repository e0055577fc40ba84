/*
 * Starts whole games on temporary data folders that hold broken, odd or unwritable saves, then
 * checks the files left on disk and the texts on screen. The usual path is to prepare the folder,
 * boot the game on it, run to the market, read the Text objects, quit, and read the folder again.
 * Quitting writes the save, so checks on the new save come after Host.Quit, while checks on the
 * screen come before it. A set-aside file is recognised by its old name followed by ".damaged-".
 */
using Engine.UI;
using RavoView;

namespace Game.Tests.World.Boot;

public class SaveProblemTests
{
    // A save with a valid checksum made by hand: the cash under its key as given, and 77 diamonds.
    private static (string Dir, string Path, byte[] Stored) HandMadeSave<T>(T cash)
    {
        // The random part of the name gives each run a folder of its own, so tests running side by
        // side do not meet each other's files.
        var dir = Path.Combine(Path.GetTempPath(), "ravo-handmade-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "RavoMarket.save");
        var made = new Engine.Storage.SaveFile(path);
        made.Save(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, cash);
        made.Save(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, 77);
        Assert.True(made.Sync());
        // The bytes are read back after Sync, so a test can later prove that the copy set aside is
        // the very same file, byte for byte.
        return (dir, path, File.ReadAllBytes(path));
    }

    // The game started on the folder and run to the market; the rest of the save came through.
    private static GameBoot StartOn(string dir)
    {
        var game = new GameBoot(dataDir: dir);
        game.RunToMarket();
        game.Run(1);
        // The intact diamonds record must survive even when the cash beside it is unusable.
        Assert.Equal(77, game.A.SuperCash);
        return game;
    }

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
        // Leaving and returning without trouble gives the baseline: no save problem is reported,
        // and a save file is on disk for the comparison after the quit.
        game.Host.Pause();
        game.Host.Resume();
        Assert.Null(GameApp.QuitSaveProblem());
        var path = game.File.Path;
        var before = File.ReadAllBytes(path);
        // Something in the way of the backup that cannot be set aside either (its name aside is taken): the next write
        // cannot move the old file there.
        Directory.CreateDirectory(game.File.BackupPath);
        // The stamp comes from the host's clock, so the folder made below occupies the name the
        // game would choose when moving the obstacle aside.
        var stamp = game.Host.WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        Directory.CreateDirectory(game.File.BackupPath + ".damaged-" + stamp);
        // Gives the quit a changed balance to write.
        game.A.SuperCash = 500;

        game.Host.Quit();

        Assert.False(string.IsNullOrEmpty(GameApp.QuitSaveProblem()));
        // A failed write must cost nothing: the old save keeps its bytes, and no half-written
        // temporary file stays behind.
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.DoesNotContain(Directory.GetFiles(game.DataDir), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void ASaveWhoseRecordsDoNotDecodeIsKeptAsideBeforeTheFirstWriteAndThePlayerIsTold()
    {
        // Cash is stored as a dictionary of doubles, so a string under its key passes the checksum
        // but does not decode.
        var (dir, path, stored) = HandMadeSave("a fortune");
        using var game = StartOn(dir);
        var shown = Engine.GameObject.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        Assert.Contains(shown, t => t.Contains("could not be read", StringComparison.Ordinal));

        game.Host.Quit();
        var aside = Directory.GetFiles(dir, "RavoMarket.save.damaged-*");
        // Assert.Single returns the one match, so this also fails if two copies were set aside.
        Assert.Equal(stored, File.ReadAllBytes(Assert.Single(aside)));
        // The default of -1 tells a lost record apart from a kept one.
        Assert.Equal(77, new Engine.Storage.SaveFile(path).Load(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, -1));
    }

    [Theory]
    [InlineData("RavoMarket.save", "pipe")]
    [InlineData("RavoMarket.save", "folder")]
    [InlineData("RavoMarket.save.bak", "folder")]
    [InlineData("settings.json", "pipe")]
    public void SomethingOtherThanAFileUnderASaveNameIsSetAsideAndTheGameStartsAndSaves(string name, string kind)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-odd-" + Guid.NewGuid().ToString("N"));
        var odd = Path.Combine(dir, name);
        OddEntries.Make(odd, kind);
        using var game = new GameBoot(dataDir: dir);
        // Opening a pipe that nobody writes to can block for good, so the part that first touches
        // the odd entry runs under this guard.
        OddEntries.WithoutHanging(odd, () =>
        {
            game.RunToMarket();
            game.Run(1);
        });
        game.A.SuperCash = 321;

        game.Host.Quit();

        Assert.Null(GameApp.QuitSaveProblem());
        // Lists entries, not files, because GetFiles would leave out a folder that was moved
        // aside.
        Assert.Contains(Directory.GetFileSystemEntries(dir), f => Path.GetFileName(f).StartsWith(name + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(321, new Engine.Storage.SaveFile(Path.Combine(dir, "RavoMarket.save")).Load(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_SUPERCASH, -1));
    }

    [Fact]
    public void WhatTheStartMovedAsideFromTheDataFolderIsToldOnTheGameScreen()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-odd-" + Guid.NewGuid().ToString("N"));
        OddEntries.Make(Path.Combine(dir, "RavoMarket.save"), "folder");
        Assert.Equal(0, GameDataFolder.Prepare(dir, new StringWriter(), out var held, out _, out var setAside));
        // What Prepare holds is released before the game starts on the same folder; only the list
        // of moved entries is carried over.
        held!.Dispose();

        using var game = new GameBoot(dataDir: dir, setAside: setAside);
        game.RunToMarket();
        game.Run(1);

        var shown = Engine.GameObject.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        Assert.Single(shown, t => t.Contains("RavoMarket.save", StringComparison.Ordinal) && t.Contains("moved aside", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(-250.0)]
    public void ASaveWithMoneyThatHadToBeCorrectedIsKeptAsideAndThePlayerIsToldOnce(double cash)
    {
        // The number decodes well, so unlike a string under the key it reaches the game and has to
        // be put right there.
        var (dir, path, stored) = HandMadeSave(new Dictionary<int, double> { [0] = cash });
        using var game = StartOn(dir);
        // NaN and infinity need the IsFinite test; a comparison with zero alone would let positive
        // infinity through.
        Assert.True(double.IsFinite(game.A.GetCurrentCash()) && game.A.GetCurrentCash() >= 0);
        var shown = Engine.GameObject.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        Assert.Single(shown, t => t.Contains("corrected", StringComparison.Ordinal));

        game.Host.Quit();
        Assert.Equal(stored, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, "RavoMarket.save.damaged-*"))));
        // The default is an empty dictionary, so a missing cash record fails on the lookup of key
        // 0 instead of passing as zero.
        var saved = new Engine.Storage.SaveFile(path).Load(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, new Dictionary<int, double>());
        Assert.True(double.IsFinite(saved[0]) && saved[0] >= 0);
    }
}
