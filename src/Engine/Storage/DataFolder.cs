namespace Engine.Storage;

/// <summary>The user's data folder for the game, where the save file and the settings live; created on first use.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the user's application data folder.</summary>
    public const string DefaultFolderName = "RavoMarket";

    /// <summary>The save file's name inside the data folder.</summary>
    public const string SaveFileName = "RavoMarket.save";

    /// <summary>The settings file's name inside the data folder.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>The file a running game keeps locked inside the data folder (<see cref="DataFolderLock"/>).</summary>
    public const string LockFileName = "RavoMarket.lock";

    /// <summary>The folder itself, created if it does not exist yet.</summary>
    public static string Root
    {
        get
        {
            var root = HostScope.Current.DataFolderOverride ?? DefaultRoot();
            try
            {
                Directory.CreateDirectory(root);
            }
            catch (Exception e)
            {
                // Reported when a write into it fails; here it is enough to say so once.
                Log.Once(LogLevel.Error, "datafolder.create", "Data folder could not be created (" + e.GetType().Name + ").");
            }
            return root;
        }
    }

    /// <summary>Where the save file lives.</summary>
    public static string SaveFilePath => PathOf(SaveFileName);

    /// <summary>Where the settings file lives.</summary>
    public static string SettingsFilePath => PathOf(SettingsFileName);

    /// <summary>
    /// Uses the given folder instead of the default (from the command line at start-up) in the calling context's
    /// <see cref="HostScope"/>; null goes back to the default.
    /// </summary>
    public static void SetRoot(string? path)
    {
        string? full = null;
        if (!string.IsNullOrWhiteSpace(path))
        {
            try
            {
                full = System.IO.Path.GetFullPath(path);
            }
            catch (Exception e)
            {
                Log.Error("Data folder: the given path is not usable (" + e.GetType().Name + "); using the default.");
            }
        }
        HostScope.Current.DataFolderOverride = full;
    }

    /// <summary>The path of a fixed file name of the game inside the folder. Only plain file names are accepted, never keys or paths.</summary>
    public static string PathOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." ||
            fileName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0 ||
            fileName.Contains('/') || fileName.Contains('\\') || fileName.Contains(':'))
            throw new ArgumentException("not a plain file name: " + fileName, nameof(fileName));
        return System.IO.Path.Combine(Root, fileName);
    }

    private static string DefaultRoot()
    {
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(appData))
        {
            Log.Once(LogLevel.Warning, "datafolder.noappdata", "No application data folder on this system; keeping data next to the game.");
            appData = AppContext.BaseDirectory;
        }
        return System.IO.Path.Combine(appData, DefaultFolderName);
    }
}
