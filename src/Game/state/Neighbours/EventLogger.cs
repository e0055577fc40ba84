using Engine;

namespace RavoController;

/// <summary>Named analytics events fanned out to the analytics services.</summary>
public static class EventLogger
{
    /// <summary>Sends one named event with one key and value; failures are not reported to the caller.</summary>
    public static void LogEvent(string eventName, string key, string value, string? onceKey = null)
    {
        // The analytics sinks arrive with the server client; until then the event goes to the debug log.
        Log.Debug("event " + eventName + " " + key + "=" + value);
    }
}
