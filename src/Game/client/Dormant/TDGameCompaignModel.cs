namespace NuboClient;

/// <summary>The current game event with its leader board.</summary>
public sealed class TDGameCompaignModel
{
    public string? event_id;

    public long start_timestamp;

    public long deadline_timestamp;

    public string? title;

    public string? desc;

    public EventCurrentEventConfigInfo? config;

    public LeaderBoardAPIOutput? leaderBoardOutput;
}
