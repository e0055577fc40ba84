namespace NuboClient;

/// <summary>Reply of a game-event score.</summary>
public sealed class EventUpdateScoreAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public bool is_new_high_score;

    public EventUserRecordInfo? user_record;
}
