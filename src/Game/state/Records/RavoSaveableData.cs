namespace RavoModel;

/// <summary>Base of every save record: it writes its fields under its keys into the in-memory save file and reads them back with defaults.</summary>
public abstract class RavoSaveableData
{
    /// <summary>Writes this record's fields under its keys into the in-memory file.</summary>
    public abstract void Save();

    /// <summary>Reads this record's fields from its keys, each with its own default.</summary>
    public abstract void Load();

    /// <summary>Picks the constructor that gives a record its defaults and reads nothing from the save file.</summary>
    internal readonly struct Unloaded
    {
    }

    /// <summary>The in-memory save file.</summary>
    protected static SaveFile File => EasyDataHelper.Instance.GetES3Helper();

    /// <summary>Reads a list, map or record; an absent key or a stored null (a damaged file) gives a fresh default.</summary>
    protected static T LoadOr<T>(string key, Func<T> makeDefault) where T : class => File.Load<T?>(key, null) ?? makeDefault();
}
