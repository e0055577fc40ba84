namespace GameUtil;

/// <summary>
/// The game's settings file (settings.json in the data folder) for this run: the server addresses and the caches of the
/// server client live here. Opened on first use; every change is written at once, so nothing waits for a quit.
/// </summary>
public sealed class GameSettings : Singleton<GameSettings>
{
    private SettingsStore? _store;

    /// <summary>Where the settings file of this run lives: the data folder's unless the root's seams name another before first use.</summary>
    public static string FilePath => Game.GameRoot.Current.Seams.SettingsPath ?? DataFolder.SettingsFilePath;

    /// <summary>The store, read from storage on first use.</summary>
    public static SettingsStore Store => Instance._store ??= new SettingsStore(FilePath);

    /// <summary>The text under the key; empty when absent.</summary>
    public static string GetString(string key) => Store.GetString(key);

    /// <summary>Stores a text and writes the file; false (and logged by the store) when the write failed.</summary>
    public static bool SetString(string key, string value)
    {
        Store.SetString(key, value);
        return Store.Save();
    }

    /// <summary>Removes a key and writes the file.</summary>
    public static bool DeleteKey(string key)
    {
        Store.DeleteKey(key);
        return Store.Save();
    }
}
