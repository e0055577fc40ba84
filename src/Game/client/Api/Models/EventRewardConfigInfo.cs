namespace NuboClient;

/// <summary>The rewards of a game event.</summary>
public sealed class EventRewardConfigInfo
{
    public List<EventRewardItemInfo?>? reward_list;
}
