namespace Engine;

/// <summary>
/// The one logging facade of the engine and the game. Its sinks, once-only keys and debug switch are those of the
/// calling context's <see cref="HostScope"/>, so each test hears only its own lines.
/// </summary>
public static class Log
{
    private static LogSinks Scope => HostScope.Current.Log;

    /// <summary>Debug lines are dropped unless this is set; lines that carry user data belong there.</summary>
    public static bool DebugMode
    {
        get => Scope.DebugMode;
        set => Scope.DebugMode = value;
    }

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
        if (Scope.FirstTime(key)) Write(level, message);
    }

    /// <summary>Adds a sink to the calling context's scope.</summary>
    public static void AddSink(Action<LogLevel, string> sink) => Scope.Add(sink);

    public static void RemoveSink(Action<LogLevel, string> sink) => Scope.Remove(sink);

    /// <summary>Forgets the once-only keys of the calling context's scope; used when a host starts afresh.</summary>
    public static void ResetOnce() => Scope.ForgetOnce();

    public static void Write(LogLevel level, string message) => Scope.Write(level, message);

    internal static void WriteToConsole(LogLevel level, string message)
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
