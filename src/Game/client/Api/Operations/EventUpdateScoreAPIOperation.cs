namespace NuboClient;

/// <summary>A score in a game event.</summary>
public sealed class EventUpdateScoreAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public EventUpdateScoreAPIOperation() : base("POST", WithUserId("/kvr/game_event/update_score/"))
    {
    }
}
