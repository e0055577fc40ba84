namespace RavoGameData;

/// <summary>The expedition reward table, one model per rank.</summary>
public sealed class RavoExplorTotalRewardConfig
{
    /// <summary>Name under which the expeditions feature loads the table.</summary>
    public const string AssetName = "RavoExplorTotalRewardConfig";

    /// <summary>Common expeditions.</summary>
    public RavoExplorTotalRewardConfigModel CommonExplorRewardConfig = new();

    /// <summary>Rare expeditions.</summary>
    public RavoExplorTotalRewardConfigModel RareExplorRewardConfig = new();

    /// <summary>Epic expeditions.</summary>
    public RavoExplorTotalRewardConfigModel EpicExplorRewardConfig = new();

    /// <summary>Legendary expeditions.</summary>
    public RavoExplorTotalRewardConfigModel LegendaryExplorRewardConfig = new();
}
