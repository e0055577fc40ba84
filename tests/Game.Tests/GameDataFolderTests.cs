/*
 * Checks how the game picks its data folder and takes hold of it before the start. DefaultPath
 * derives the folder from environment values, and Prepare answers with an exit code: 0 when the
 * folder is held, 74 when it cannot be used, 75 when another game has it. On success the caller
 * receives a hold to dispose and the names that were set aside; on failure the hold is null and
 * the error writer carries the message.
 */
using System.Diagnostics;
using Engine.Storage;

namespace Game.Tests;

public sealed class GameDataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives every theory row
    /// its own folder and no hold carries over to another case.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ravo-folder-" + Guid.NewGuid().ToString("N"));

    public GameDataFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        // A folder that cannot be deleted for an I/O reason is left behind, so that cleaning up
        // does not fail a test that passed.
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// An absolute XDG_CONFIG_HOME wins. A missing, empty or relative one falls back to .config
    /// below HOME, and without an absolute HOME either, the answer is null.
    /// </summary>
    [Theory]
    [InlineData("/x", "/h", "/x/RavoMarket")]
    [InlineData(null, "/h", "/h/.config/RavoMarket")]
    [InlineData("relative", "/h", "/h/.config/RavoMarket")]
    [InlineData("", "/h", "/h/.config/RavoMarket")]
    [InlineData(null, null, null)]
    [InlineData("", "", null)]
    [InlineData(null, "relative", null)]
    public void TheUsersFolderComesFromTheEnvironmentAndOnlyAnAbsoluteOneCounts(string? xdg, string? home, string? expected)
    {
        // The expected paths are written in Unix form, so on Windows the rows pass without
        // checking anything.
        if (OperatingSystem.IsWindows()) return;
        // A dictionary plays the environment, which leaves the variables of the test process
        // untouched.
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, GameDataFolder.DefaultPath(n => environment.GetValueOrDefault(n)));
    }

    [Fact]
    public void WithoutAHomeFolderTheStartEndsWith74AndOneLine()
    {
        // Null is what DefaultPath returns without a usable home, and the message must point the
        // player to the option that names a folder.
        var error = new StringWriter();
        Assert.Equal(74, GameDataFolder.Prepare(null, error, out var held, out _, out _));
        Assert.Null(held);
        Assert.Single(Lines(error));
        Assert.Contains("--data-dir", error.ToString());
    }

    [Fact]
    public void AHomeFolderWhereNoFolderCanBeMadeEndsTheStartWith74AndOneLine()
    {
        // No folder can be made below a regular file, whatever rights the user has, so this also
        // fails for an administrator.
        var home = Path.Combine(_root, "home");
        File.WriteAllText(home, "a file where the home folder should be");
        // Should DefaultPath give null, a path below the same file is used, so Prepare still meets
        // an impossible folder instead of a missing one.
        var folder = GameDataFolder.DefaultPath(n => n == "HOME" ? home : null) ?? Path.Combine(home, "RavoMarket");
        var error = new StringWriter();

        Assert.Equal(74, GameDataFolder.Prepare(folder, error, out var held, out _, out _));

        Assert.Null(held);
        Assert.Single(Lines(error));
        Assert.Contains("cannot be made", error.ToString());
    }

    /// <summary>
    /// Seven file names times two kinds make 14 cases.
    /// </summary>
    public static TheoryData<string, string> OddNames()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in new[]
                 {
                     "RavoMarket.save", "RavoMarket.save.bak", "RavoMarket.save.tmp", "settings.json", "RavoMarket.lock",
                     "ZuEventSystem.ZuBehaviorEventModel.journal", "simulated_purchases.save",
                 })
            foreach (var kind in new[] { "pipe", "folder" })
                data.Add(name, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(OddNames))]
    public void WhatIsNotAFileUnderAGameFileNameIsSetAsideBeforeTheStart(string name, string kind)
    {
        OddEntries.Make(Path.Combine(_root, name), kind);
        File.WriteAllText(Path.Combine(_root, "notes.txt"), "the player's own");
        Directory.CreateDirectory(Path.Combine(_root, "screenshots"));

        Assert.Equal(0, GameDataFolder.Prepare(_root, new StringWriter(), out var held, out _, out var setAside));

        // The hold stays open during the checks and is released before Dispose deletes the folder.
        using (held)
        {
            Assert.True(held!.IsHeld);
            Assert.Equal([name], setAside);
            var names = Directory.GetFileSystemEntries(_root).Select(Path.GetFileName).ToList();
            Assert.Contains(names, n => n!.StartsWith(name + ".damaged-", StringComparison.Ordinal));
            // The old name may be free or taken again by an ordinary file; only the odd entry must
            // be gone.
            Assert.NotEqual(EntryKind.Other, FileEntry.Of(Path.Combine(_root, name)));
            // What is not the game's stays as it is.
            Assert.Contains("notes.txt", names);
            Assert.Contains("screenshots", names);
        }
    }

    [Fact]
    public void WhatIsNotAFileAndCannotBeSetAsideEndsTheStartWith74AndOneLine()
    {
        OddEntries.Make(Path.Combine(_root, "RavoMarket.save"), "folder");
        // A folder whose entries cannot be renamed, even by the system's administrator.
        if (!Run("chattr", "+i", _root)) return;
        try
        {
            var error = new StringWriter();
            Assert.Equal(74, GameDataFolder.Prepare(_root, error, out var held, out _, out _));
            Assert.Null(held);
            Assert.Single(Lines(error));
            Assert.Contains("RavoMarket.save", error.ToString());
        }
        finally
        {
            // The flag must come off even after a failed assertion, or Dispose could not delete
            // the folder.
            Run("chattr", "-i", _root);
        }
    }

    [Fact]
    public void ASecondGameOnTheFolderEndsWith75()
    {
        Assert.Equal(0, GameDataFolder.Prepare(_root, new StringWriter(), out var first, out _, out _));
        // The first hold is kept while the second Prepare runs; both are in one process, so the
        // hold must also exclude its own process.
        using (first)
        {
            var error = new StringWriter();
            Assert.Equal(75, GameDataFolder.Prepare(_root, error, out var second, out _, out _));
            Assert.Null(second);
            Assert.Contains("already running", error.ToString());
        }
    }

    /// <summary>
    /// Empty pieces are dropped, so the line break that ends a message does not count as a second
    /// line.
    /// </summary>
    private static string[] Lines(StringWriter error) => error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// False covers both a program that reports failure and one that cannot be started, so callers
    /// need a single check.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
