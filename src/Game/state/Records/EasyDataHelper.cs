namespace RavoModel;

/// <summary>Holds the one save file in memory; records read and write it, and only <see cref="SaveAllToFile"/> writes storage.</summary>
public sealed class EasyDataHelper : Singleton<EasyDataHelper>
{
    private SaveFile? _saveDatafile;

    /// <summary>Where the save file of this run lives: the game's data folder unless the root's seams name another before first use.</summary>
    public static string SavePath => Game.GameRoot.Current.Seams.SavePath ?? DataFolder.SaveFilePath;

    /// <summary>True once the save file has been read into memory.</summary>
    internal bool IsFileRead => _saveDatafile != null;

    /// <summary>The in-memory save file, created (and read from storage) on first use.</summary>
    public SaveFile GetES3Helper() => _saveDatafile ??= new SaveFile(SavePath);

    /// <summary>Writes the whole in-memory file to storage; a failed write keeps memory intact and is retried at the next save point.</summary>
    public bool SaveAllToFile()
    {
        var ok = GetES3Helper().Sync();
        if (!ok) Log.Warn("save file not written; the next save point tries again");
        return ok;
    }
}
