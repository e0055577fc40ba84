namespace RavoController;

/// <summary>An analytics sink: where the fan-out hands an event to one outside service. Every sink takes every form.</summary>
public interface IEventLogger : IGameProgressLogger
{
    /// <summary>One event: its name, a key and a value.</summary>
    void LogEvent(string eventName, string key, string value);

    /// <summary>One event with a dictionary of parameters, or none.</summary>
    void LogEvent(string eventName, Dictionary<string, string>? dict);

    /// <summary>A counted event with one key and value.</summary>
    void calEvent(string eventName, string key, string value, int number);

    /// <summary>A counted event with a dictionary of parameters, or none.</summary>
    void calEvent(string eventName, Dictionary<string, string>? dict, int number);
}
