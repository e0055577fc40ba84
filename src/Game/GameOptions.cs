namespace Game;

/// <summary>What the executable tells the game at start-up.</summary>
public sealed class GameOptions
{
    /// <summary>Folder of the save file and settings (the executable sets it: the command line's, or the user's folder).</summary>
    public string DataDirectory { get; set; } = "";

    /// <summary>Folder of the packaged assets (tables, texts, atlases, sounds).</summary>
    public string AssetsDirectory { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Whether the simulated ad networks run their own thread, as real networks do; off, their work waits until it is
    /// pumped by hand, which is how tests keep them deterministic.
    /// </summary>
    public bool RunAdNetworkThread { get; set; }

    /// <summary>
    /// Whether the settings file is written by a worker, so a slow disk never stalls a frame; off, every write lands
    /// before the change returns, which is how tests keep their files deterministic.
    /// </summary>
    public bool WriteSettingsInBackground { get; set; }

    /// <summary>The game's file names under which something other than a file was moved aside before the start; the player hears of them.</summary>
    public IReadOnlyList<string> SetAsideAtStart { get; set; } = [];
}
