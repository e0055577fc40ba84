namespace RavoGameData;

/// <summary>Holder of the buff record.</summary>
public sealed class RavoBuffDataHelper
{
    /// <summary>The buff record; until <see cref="Init"/> loads it, one with the defaults that nothing saves.</summary>
    public RavoBuffCommonDataModle BuffCommonDataModle = new(default(RavoSaveableData.Unloaded));

    /// <summary>True once the record was loaded from the save file.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Creates (and so loads) the record.</summary>
    public void Init() => InitBuffCommonData();

    /// <summary>Creates (and so loads) the record.</summary>
    public void InitBuffCommonData()
    {
        BuffCommonDataModle = new RavoBuffCommonDataModle();
        IsLoaded = true;
    }

    /// <summary>Writes the record's keys (once loaded), then the save file; false when the write failed.</summary>
    public bool Save()
    {
        SaveBuffCommonData();
        return EasyDataHelper.Instance.SaveAllToFile();
    }

    /// <summary>Writes the record's keys without writing the file; nothing before the record was loaded.</summary>
    public void SaveBuffCommonData()
    {
        if (IsLoaded) BuffCommonDataModle.Save();
    }
}
