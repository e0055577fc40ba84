namespace RavoModel;

/// <summary>The market's tutorial states.</summary>
public sealed class RavoGuideDataModel : RavoMainData
{
    /// <summary>State of each per-market guide key.</summary>
    public RavoGuideData GuideData = new();

    /// <summary>Loads nothing; the game always names the market.</summary>
    public RavoGuideDataModel()
    {
    }

    /// <summary>The record of a market, loaded.</summary>
    public RavoGuideDataModel(int index) : base(index)
    {
    }

    /// <summary>The state of a key; a key not yet known is added as not started, so the next save keeps it.</summary>
    public GuideState GetGuidState(string key)
    {
        if (GuideData.GuideInfoDict.TryGetValue(key, out var state)) return state;
        GuideData.GuideInfoDict[key] = GuideState.NotStart;
        return GuideState.NotStart;
    }

    /// <summary>Sets the state of a key, adding it when absent.</summary>
    public void SetGuidState(string key, GuideState value) => GuideData.GuideInfoDict[key] = value;

    /// <inheritdoc />
    public override void Load()
    {
        GuideData = File.Load<RavoGuideData?>(Key(RavoUserDataKey.RAVO_USERDATA_KEY_GUIDEDATA), null) ?? new RavoGuideData();
    }

    /// <inheritdoc />
    public override void Save() => File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_GUIDEDATA), GuideData);

    /// <summary>Resets the market's tutorial states but keeps the unlock-prestige state.</summary>
    public override void Prestige()
    {
        var kept = GuideData.GuideInfoDict.TryGetValue(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, out var s) ? s : GuideState.NotStart;
        DeleteKeys(RavoUserDataKey.RAVO_USERDATA_KEY_GUIDEDATA);
        Load();
        SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, kept);
    }
}
