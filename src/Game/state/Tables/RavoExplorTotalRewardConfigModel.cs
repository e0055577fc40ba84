namespace RavoGameData;

/// <summary>The rewards of one expedition rank, by how they are shown before the trip.</summary>
public sealed class RavoExplorTotalRewardConfigModel
{
    /// <summary>Rewards shown plainly.</summary>
    public List<RavoExplorRewardConfigItem> ClearExplorRewardItems = new();

    /// <summary>Rewards shown vaguely.</summary>
    public List<RavoExplorRewardConfigItem> VagueExplorRewardItems = new();

    /// <summary>Rewards kept secret.</summary>
    public List<RavoExplorRewardConfigItem> UnknownExplorRewardItems = new();
}
