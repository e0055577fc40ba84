namespace NuboClient;

/// <summary>One game event by its id.</summary>
public sealed class EventSpecificAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public EventSpecificAPIOperation(string eventId) : base("GET", WithUserId("/kvr/game_event/specific_event/") + "?event_id=" + Escape(eventId))
    {
    }
}
