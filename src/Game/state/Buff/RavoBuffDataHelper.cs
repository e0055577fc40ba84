namespace RavoGameData;

/// <summary>Holder of the buff record.</summary>
public sealed class RavoBuffDataHelper
{
    /// <summary>The buff record.</summary>
    public RavoBuffCommonDataModle BuffCommonDataModle = null!;

    /// <summary>Creates (and so loads) the record.</summary>
    public void Init() => InitBuffCommonData();

    /// <summary>Creates (and so loads) the record.</summary>
    public void InitBuffCommonData() => BuffCommonDataModle = new RavoBuffCommonDataModle();

    /// <summary>Writes the record's keys, then the save file; false when the write failed.</summary>
    public bool Save()
    {
        SaveBuffCommonData();
        return EasyDataHelper.Instance.SaveAllToFile();
    }

    /// <summary>Writes the record's keys without writing the file.</summary>
    public void SaveBuffCommonData() => BuffCommonDataModle.Save();
}
