namespace RavoController;

/// <summary>An analytics sink: where the fan-out hands an event to an outside service.</summary>
public interface IEventLogger
{
    /// <summary>One event: its name, a key and a value.</summary>
    void LogEvent(string eventName, string key, string value);
}
