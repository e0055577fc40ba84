namespace RavoModel;

/// <summary>Today's expedition offers and the expedition under way.</summary>
public sealed class RavoExplorDataModel : RavoSaveableData
{
    /// <summary>Expeditions offered in the current list.</summary>
    public List<RavoExplorItemModel> TodayExplorItems = new();

    /// <summary>The expedition under way, or the last one chosen.</summary>
    public RavoExplorItemModel ExploringItem = new();

    /// <summary>UTC seconds at which the running expedition ends; 0 when none runs.</summary>
    public long ExploringTime;

    /// <summary>UTC seconds at which the list is renewed; 0 renews it at once.</summary>
    public long RefreshExplorTime;

    /// <summary>The record, loaded.</summary>
    public RavoExplorDataModel() => Load();

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoExplorDataModel(Unloaded unloaded)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        TodayExplorItems = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_TODAY_EXPLOR_LIST, () => new List<RavoExplorItemModel>());
        ExploringItem = File.Load<RavoExplorItemModel?>(RavoUserCommanDataKey.RAVO_USERDATA_KEY_EXPLORING_ITEM, null) ?? new RavoExplorItemModel();
        ExploringTime = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_EXPLORING_TIME, 0L);
        RefreshExplorTime = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_REFRESH_EXPLOR_TIME, 0L);
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_TODAY_EXPLOR_LIST, TodayExplorItems);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_EXPLORING_ITEM, ExploringItem);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_EXPLORING_TIME, ExploringTime);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_REFRESH_EXPLOR_TIME, RefreshExplorTime);
    }
}
