namespace NuboClient;

/// <summary>Reply of the current-event fetch.</summary>
public sealed class EventFeedsAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public EventCurrentEventInfo? current_event;
}
