namespace RavoController;

/// <summary>The game's behaviour events for the event-tracking service.</summary>
public static class RavoZuBehaviorTrackHelper
{
    /// <summary>Tells the tracker that the player left; the play-time measurement arrives with the tracker.</summary>
    public static void Offline()
    {
    }
}
