namespace RavoModel;

/// <summary>The account's one-time tutorial states.</summary>
public sealed class RavoGuideOnceDataModel : RavoSaveableData
{
    /// <summary>State of each one-time guide key.</summary>
    public RavoGuideOnceData GuideOnceData = new();

    /// <summary>The record, loaded.</summary>
    public RavoGuideOnceDataModel() => Load();

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoGuideOnceDataModel(Unloaded unloaded)
    {
    }

    /// <summary>The state of a key; a key not yet known is added as not started, so the next save keeps it.</summary>
    public GuideState GetGuidState(string key)
    {
        if (GuideOnceData.GuideInfoDict.TryGetValue(key, out var state)) return state;
        GuideOnceData.GuideInfoDict[key] = GuideState.NotStart;
        return GuideState.NotStart;
    }

    /// <summary>Sets the state of a key, adding it when absent.</summary>
    public void SetGuidState(string key, GuideState value) => GuideOnceData.GuideInfoDict[key] = value;

    /// <inheritdoc />
    public override void Load() =>
        GuideOnceData = File.Load<RavoGuideOnceData?>(RavoUserDataKey.RAVO_USERDATA_KEY_GUIDEONCEDATA, null) ?? new RavoGuideOnceData();

    /// <inheritdoc />
    public override void Save() => File.Save(RavoUserDataKey.RAVO_USERDATA_KEY_GUIDEONCEDATA, GuideOnceData);
}
