/*
 * Pairs a reward's type with its detail for the list in EventRewardItemInfo.
 */
namespace NuboClient;

/// <summary>One reward.</summary>
public sealed class EventRewardDetailsInfo
{
    public string? reward_type;

    public string? reward_detail;
}
