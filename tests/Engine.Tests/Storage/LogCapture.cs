/*
 * Registers a sink with Log on construction, gathers each message with its level, and removes the
 * sink on Dispose. Adding and counting both lock the list.
 */
namespace Engine.Tests.Storage;

/// <summary>Collects the log lines of the test's own scope while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept in a field because RemoveSink needs the same delegate that AddSink received.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;

    public LogCapture()
    {
        HostScope.EnsureBegun();
        _sink = (level, message) =>
        {
            lock (Lines) Lines.Add((level, message));
        };
        Log.AddSink(_sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Count(LogLevel atLeast, string containing)
    {
        lock (Lines) return Lines.Count(l => l.Level >= atLeast && l.Message.Contains(containing, StringComparison.Ordinal));
    }

    public void Dispose() => Log.RemoveSink(_sink);
}
