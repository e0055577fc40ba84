namespace RavoController;

/// <summary>The game's behaviour events for the event-tracking service.</summary>
public static class RavoZuBehaviorTrackHelper
{
    /// <summary>Tells the tracker that the player left; the play-time measurement arrives with the tracker.</summary>
    public static void Offline()
    {
    }

    /// <summary>Reports a manager put on or taken off a station ("sales", "elevator" or "business"); the tracker itself arrives later.</summary>
    public static void TrackAssignManager(string kind, bool isAssign)
    {
    }
}
