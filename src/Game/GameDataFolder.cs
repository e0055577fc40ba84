using ZuEventSystem;

namespace Game;

/// <summary>
/// The data folder made ready before the window opens: where it is, that it can be made, that nothing but files stands
/// under the game's file names, and the lock that keeps a second game out. What goes wrong is said in one line and ends
/// the start with the exit code the README gives.
/// </summary>
public static class GameDataFolder
{
    /// <summary>The folder cannot be made or cleared for the game (the system's input/output error).</summary>
    public const int CannotWrite = 74;

    /// <summary>Another game holds the folder.</summary>
    public const int InUse = 75;

    /// <summary>
    /// The user's data folder for the game, from the environment: the application data folder on Windows; elsewhere
    /// XDG_CONFIG_HOME, else HOME's ".config". Null when none of them names an absolute folder.
    /// </summary>
    public static string? DefaultPath(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return string.IsNullOrEmpty(appData) ? null : Path.Combine(appData, DataFolder.DefaultFolderName);
        }
        // A relative or empty value would put the save wherever the game happens to be started from.
        var config = environment("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(config) && Path.IsPathRooted(config)) return Path.Combine(config, DataFolder.DefaultFolderName);
        var home = environment("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return Path.Combine(home, ".config", DataFolder.DefaultFolderName);
        return null;
    }

    /// <summary>What the player is told of entries set aside at the start, once the game can show it.</summary>
    public static string SetAsideMessage(IReadOnlyList<string> names) =>
        "Something that was not a file stood where the game keeps " + string.Join(", ", names) +
        "; it has been moved aside, untouched, and the game goes on without it.";

    /// <summary>Every name the game keeps a file under in the data folder (temporary copies beside them are found from these).</summary>
    public static IEnumerable<string> FileNames()
    {
        yield return DataFolder.SaveFileName;
        yield return DataFolder.SaveFileName + ".bak";
        yield return DataFolder.SettingsFileName;
        yield return DataFolder.LockFileName;
        yield return SimulatedPurchaseService.LedgerFileName;
        yield return SimulatedPurchaseService.LedgerFileName + ".bak";
        // One journal per event stream, named after its record type as the tracker names it.
        foreach (var model in new[] { typeof(ZuMonetizationEventModel), typeof(ZuBehaviorEventModel), typeof(ZuAdSDKInternalEventModel) })
            yield return model.FullName + ".journal";
    }

    /// <summary>
    /// Makes <paramref name="folder"/> (null: the user's folder could not be found), sets aside whatever is not a file under
    /// the game's names and takes the lock. Returns 0 with the lock, or an exit code after saying why on <paramref name="error"/>.
    /// A lock that could not be held (a read-only folder: the game may still run there) comes with the reason in
    /// <paramref name="warning"/>; the names of the entries set aside, for the player to hear of, in <paramref name="setAside"/>.
    /// </summary>
    public static int Prepare(string? folder, TextWriter error, out DataFolderLock? held, out string? warning, out IReadOnlyList<string> setAside)
    {
        held = null;
        warning = null;
        var moved = new List<string>();
        setAside = moved;
        if (folder == null)
        {
            error.WriteLine("RavoMarket: no home folder to keep the save in (neither HOME nor XDG_CONFIG_HOME names one); " +
                            "set HOME or give a folder with --data-dir.");
            return CannotWrite;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error.WriteLine("RavoMarket: the data folder " + folder + " cannot be made (" + e.Message + "); give another with --data-dir.");
            return CannotWrite;
        }
        if (OddEntryInTheWay(folder, moved) is { } stuck)
        {
            error.WriteLine("RavoMarket: " + stuck + " in the data folder " + folder + " is not a file and cannot be set aside; " +
                            "move it away or give another folder with --data-dir.");
            return CannotWrite;
        }
        held = DataFolderLock.TryAcquire(folder, out warning);
        if (held == null)
        {
            error.WriteLine("RavoMarket: another copy of the game is already running on the data folder " + folder +
                            "; close it first, or give this one another folder with --data-dir.");
            return InUse;
        }
        return 0;
    }

    // A folder or a named pipe under one of the game's names would make its writes fail or its reads hang: it is renamed
    // aside as a damaged file is (its name joins <paramref name="moved"/>). The name of the first one that cannot be renamed, or null.
    private static string? OddEntryInTheWay(string folder, List<string> moved)
    {
        var now = new SystemWallClock().UtcNow;
        List<string> entries;
        try
        {
            entries = Directory.EnumerateFileSystemEntries(folder).Select(e => Path.GetFileName(e)!).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("data folder: its entries could not be listed (" + e.GetType().Name + ")");
            return null;
        }
        foreach (var name in FileNames())
            foreach (var entry in entries.Where(n => n == name || (n.StartsWith(name + ".", StringComparison.Ordinal) && n.EndsWith(".tmp", StringComparison.Ordinal))))
            {
                var path = Path.Combine(folder, entry);
                if (FileEntry.Of(path) != EntryKind.Other) continue;
                Log.Warn("data folder: " + entry + " is not a regular file; it is set aside");
                if (FileQuarantine.MoveAside(path, now) == null) return entry;
                moved.Add(entry);
            }
        return null;
    }
}
