using Engine;
using GameUtil;

namespace RavoController;

/// <summary>Behaviour events for the event-tracking service, in the least form the player state needs: they go to the debug log.</summary>
public sealed class RavoZuBehaviorTrackHelper : Singleton<RavoZuBehaviorTrackHelper>
{
    /// <summary>Reports a manager put on or taken off a station ("sales", "elevator" or "business").</summary>
    public void TrackAssignManager(string kind, bool isAssign) => Log.Debug((isAssign ? "assign_manager " : "unassign_manager ") + kind);
}
