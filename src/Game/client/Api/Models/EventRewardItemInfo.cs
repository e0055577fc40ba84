namespace NuboClient;

/// <summary>The reward of a rank range.</summary>
public sealed class EventRewardItemInfo
{
    public int upper_rank;

    public int floor_rank;

    public List<EventRewardDetailsInfo?>? reward;
}
