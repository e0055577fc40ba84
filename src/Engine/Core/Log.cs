namespace Engine;

/// <summary>The one logging facade of the engine and the game.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new() { WriteToConsole };
    private static readonly HashSet<string> OnceKeys = new();

    /// <summary>Debug lines are dropped unless this is set; lines that carry user data belong there.</summary>
    public static bool DebugMode { get; set; }

    /// <summary>The lowest level written to the console sink.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void Debug(string message)
    {
        if (DebugMode) Write(LogLevel.Debug, message);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception caught at a boundary that must keep running (callbacks, queues).</summary>
    public static void Exception(Exception e, string context) =>
        Write(LogLevel.Error, context + ": " + e.GetType().Name + ": " + e.Message + Environment.NewLine + e.StackTrace);

    /// <summary>Writes a line only the first time its key is seen, so a repeating fault does not flood the log.</summary>
    public static void Once(LogLevel level, string key, string message)
    {
        lock (Gate)
        {
            if (!OnceKeys.Add(key)) return;
        }
        Write(level, message);
    }

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    /// <summary>Forgets the once-only keys; used when a host starts afresh.</summary>
    public static void ResetOnce()
    {
        lock (Gate) OnceKeys.Clear();
    }

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks)
        {
            try
            {
                sink(level, message);
            }
            catch
            {
                // A broken sink must never take the game down with it.
            }
        }
    }

    private static void WriteToConsole(LogLevel level, string message)
    {
        if (level < ConsoleLevel) return;
        var tag = level switch
        {
            LogLevel.Debug => "debug",
            LogLevel.Info => "info",
            LogLevel.Warning => "warn",
            _ => "error",
        };
        Console.Error.WriteLine("[" + tag + "] " + message);
    }
}
