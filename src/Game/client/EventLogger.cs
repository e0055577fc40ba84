namespace RavoController;

/// <summary>Named analytics events fanned out to the analytics services.</summary>
public static class EventLogger
{
    /// <summary>Reports the start of a game level ("market-floor").</summary>
    public static void OnStartGameLevel(string level) => Log.Debug("level start " + level);

    /// <summary>Reports the finish of a game level.</summary>
    public static void OnFinishGameLevel(string level) => Log.Debug("level finish " + level);

    /// <summary>Sends one named event with one key and value; failures are not reported to the caller.</summary>
    public static void LogEvent(string eventName, string key, string value, string? onceKey = null)
    {
        // There are no analytics sinks on the desktop; the event goes to the debug log.
        Log.Debug("event " + eventName + " " + key + "=" + value);
    }

    /// <summary>The registered analytics sinks, in the order added.</summary>
    public static IReadOnlyList<IEventLogger> EventLoggers => Game.GameRoot.Scoped<List<IEventLogger>>();

    /// <summary>Adds a new sink of the type.</summary>
    public static void AddEventLogger<T>() where T : IEventLogger, new() => Game.GameRoot.Scoped<List<IEventLogger>>().Add(new T());
}
