namespace NuboClient;

/// <summary>The leader board of a game event, and of one of its sub-events when one is given.</summary>
public sealed class LeaderBoardAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public LeaderBoardAPIOperation(string eventId, string? subEventId)
        : base("GET", WithUserId("/kvr/game_event/leader_board/") + "?event_id=" + Escape(eventId) +
                      (string.IsNullOrEmpty(subEventId) ? "" : "&sub_event_id=" + Escape(subEventId)))
    {
    }
}
