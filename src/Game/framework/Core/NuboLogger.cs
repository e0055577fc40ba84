namespace GameUtil;

/// <summary>Forwards log, warning, error and exception messages to the engine log; the assertion variants do nothing.</summary>
public static class NuboLogger
{
    /// <summary>Switches the forwarding on or off (on by default).</summary>
    public static bool LogEnabledInEditor
    {
        get => Game.GameRoot.Scoped<Switch>().Enabled;
        set => Game.GameRoot.Scoped<Switch>().Enabled = value;
    }

    /// <summary>Writes an information line.</summary>
    public static void Log(object? message) => Write(LogLevel.Info, message);

    /// <summary>Writes an information line; the context object is not written.</summary>
    public static void Log(object? message, object? context) => Write(LogLevel.Info, message);

    /// <summary>Writes a formatted information line.</summary>
    public static void LogFormat(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));

    /// <summary>Writes a formatted information line; the context object is not written.</summary>
    public static void LogFormat(object? context, string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));

    /// <summary>Writes a warning.</summary>
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a warning; the context object is not written.</summary>
    public static void LogWarning(object? message, object? context) => Write(LogLevel.Warning, message);

    /// <summary>Writes a formatted warning.</summary>
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));

    /// <summary>Writes a formatted warning; the context object is not written.</summary>
    public static void LogWarningFormat(object? context, string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));

    /// <summary>Writes an error.</summary>
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error; the context object is not written.</summary>
    public static void LogError(object? message, object? context) => Write(LogLevel.Error, message);

    /// <summary>Writes a formatted error.</summary>
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));

    /// <summary>Writes a formatted error; the context object is not written.</summary>
    public static void LogErrorFormat(object? context, string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));

    /// <summary>Writes an exception.</summary>
    public static void LogException(Exception exception)
    {
        if (LogEnabledInEditor) Engine.Log.Exception(exception, "exception");
    }

    /// <summary>Writes an exception; the context object is not written.</summary>
    public static void LogException(Exception exception, object? context) => LogException(exception);

    /// <summary>Does nothing.</summary>
    public static void Assert(bool condition)
    {
    }

    /// <summary>Does nothing.</summary>
    public static void Assert(bool condition, object? message)
    {
    }

    /// <summary>Does nothing.</summary>
    public static void AssertFormat(bool condition, string format, params object?[] args)
    {
    }

    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static void Write(LogLevel level, object? message)
    {
        if (LogEnabledInEditor) Engine.Log.Write(level, Convert.ToString(message, CultureInfo.InvariantCulture) ?? "Null");
    }

    private sealed class Switch
    {
        public bool Enabled = true;
    }
}
