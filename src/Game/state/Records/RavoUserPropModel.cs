namespace RavoModel;

/// <summary>The boost props the player owns and the ones running now.</summary>
public sealed class RavoUserPropModel : RavoSaveableData
{
    /// <summary>Props owned and unused: kind, then duration in seconds, to how many.</summary>
    public Dictionary<TypeOfProp, Dictionary<int, int>> AllNoUsedProps = new();

    /// <summary>Props running now: kind to remaining seconds.</summary>
    public Dictionary<TypeOfProp, int> UsingProps = new();

    /// <summary>The record, loaded.</summary>
    public RavoUserPropModel() => Load();

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoUserPropModel(Unloaded unloaded)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        AllNoUsedProps = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_PROPS, () => new Dictionary<TypeOfProp, Dictionary<int, int>>());
        UsingProps = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_USING_PROPS, () => new Dictionary<TypeOfProp, int>());
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_PROPS, AllNoUsedProps);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_USING_PROPS, UsingProps);
    }
}
