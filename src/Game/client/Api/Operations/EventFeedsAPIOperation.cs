/*
 * Issues a GET with no query added here, unlike the fetch by event id.
 */
namespace NuboClient;

/// <summary>The current game event.</summary>
public sealed class EventFeedsAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public EventFeedsAPIOperation() : base("GET", WithUserId("/kvr/game_event/event_feeds/"))
    {
    }
}
