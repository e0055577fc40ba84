/*
 * Carries a game event nested in EventFeedsAPIOutput, and is the base of EventSpecificAPIOutput,
 * so it cannot be sealed.
 */
namespace NuboClient;

/// <summary>A game event.</summary>
public class EventCurrentEventInfo
{
    public string? event_id;

    public long start_timestamp;

    public long deadline_timestamp;

    public string? title;

    public string? desc;

    public string? status;

    public EventRewardConfigInfo? reward_config;

    public EventCurrentEventConfigInfo? config;
}
