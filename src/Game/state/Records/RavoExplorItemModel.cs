namespace RavoModel;

/// <summary>An expedition offer; a new one is Common, 0 seconds long and has no reward list.</summary>
public sealed class RavoExplorItemModel
{
    /// <summary>Rank of the expedition.</summary>
    [SaveField("ExplorLevel")] public TypeOfExplorLevel ExplorLevel;

    /// <summary>Length of the expedition in seconds.</summary>
    [SaveField("ExplorTime")] public int ExplorTime;

    /// <summary>The rewards, or none.</summary>
    [SaveField("Rewards")] public List<RavoExplorRewardModel>? Rewards;
}
