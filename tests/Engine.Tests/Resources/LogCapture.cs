/*
 * Gathers log lines through a sink that stays registered from construction to disposal, so a test
 * can count the lines holding a fragment. Writing and counting both lock the list.
 */
namespace Engine.Tests.Resources;

/// <summary>Collects log lines while alive; starts with the once-only keys forgotten.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _sink;

    public LogCapture()
    {
        HostScope.EnsureBegun();
        // Without this, a once-only message already logged by an earlier test would not be
        // captured.
        Log.ResetOnce();
        _sink = (level, line) =>
        {
            lock (Lines) Lines.Add(line);
        };
        Log.AddSink(_sink);
    }

    public List<string> Lines { get; } = new();

    public int Count(string fragment)
    {
        lock (Lines) return Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose() => Log.RemoveSink(_sink);
}
