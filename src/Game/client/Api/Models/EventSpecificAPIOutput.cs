namespace NuboClient;

/// <summary>Reply of a specific-event fetch: the event's members at the top level.</summary>
public sealed class EventSpecificAPIOutput : EventCurrentEventInfo
{
}
