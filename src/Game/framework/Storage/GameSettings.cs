namespace GameUtil;

/// <summary>
/// The game's settings file (settings.json in the data folder) for this run: the server addresses and the caches of the
/// server client live here. Opened on first use; every change is written at once (by a worker when the host asks for
/// that), so nothing waits for a quit. Disposed with the root, it writes what still waits before the game ends.
/// </summary>
public sealed class GameSettings : Singleton<GameSettings>, IDisposable
{
    private SettingsStore? _store;
    private bool _writeInBackground;

    /// <summary>Where the settings file of this run lives: the data folder's unless the root's seams name another before first use.</summary>
    public static string FilePath => Game.GameRoot.Current.Seams.SettingsPath ?? DataFolder.SettingsFilePath;

    /// <summary>The store, read from storage on first use.</summary>
    public static SettingsStore Store => Instance.Open();

    /// <summary>The text under the key; empty when absent.</summary>
    public static string GetString(string key) => Store.GetString(key);

    /// <summary>Stores a text and writes the file; false (and logged by the store) when the last write failed.</summary>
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

    /// <summary>
    /// The file is written off the main thread from now on, so a slow disk never stalls a frame; the desktop host asks
    /// for it, the headless host and the tests do not, so their writes land before the call returns.
    /// </summary>
    public void WriteInBackground()
    {
        _writeInBackground = true;
        _store?.WriteInBackground();
    }

    /// <summary>Writes what still waits for the worker.</summary>
    public void Dispose() => _store?.FinishWrites();

    private SettingsStore Open()
    {
        if (_store != null) return _store;
        _store = new SettingsStore(FilePath);
        if (_writeInBackground) _store.WriteInBackground();
        return _store;
    }
}
