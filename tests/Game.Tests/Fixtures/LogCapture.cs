using Engine;

namespace Game.Tests.Fixtures;

/// <summary>Records what the engine log of the test's scope writes while it lives; optionally with debug lines on, or only the lines of the creating thread.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly bool _debugBefore;
    private readonly int? _thread;

    /// <param name="debug">turns debug lines on while capturing</param>
    /// <param name="thisThreadOnly">keeps only lines written on the creating thread, for tests beside others that log in parallel</param>
    public LogCapture(bool debug = false, bool thisThreadOnly = false)
    {
        // The test's own scope, begun here when no host has begun it yet, so the capture hears this test alone.
        HostScope.EnsureBegun();
        _debugBefore = Log.DebugMode;
        _thread = thisThreadOnly ? Environment.CurrentManagedThreadId : null;
        // Messages logged once per process would otherwise be missing for every test after the first.
        Log.ResetOnce();
        if (debug) Log.DebugMode = true;
        Log.AddSink(Record);
    }

    /// <summary>Every captured line with its level, in order.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Logged
    {
        get
        {
            lock (_lines) return _lines.ToList();
        }
    }

    /// <summary>The captured texts, in order.</summary>
    public IReadOnlyList<string> Lines => Logged.Select(l => l.Text).ToList();

    /// <summary>How many warnings and errors were captured.</summary>
    public int Problems => Logged.Count(l => l.Level >= LogLevel.Warning);

    /// <summary>How many captured lines contain the text.</summary>
    public int Count(string text) => Logged.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    private void Record(LogLevel level, string text)
    {
        if (_thread is { } t && Environment.CurrentManagedThreadId != t) return;
        lock (_lines) _lines.Add((level, text));
    }

    public void Dispose()
    {
        Log.RemoveSink(Record);
        // The game's set-up switches debug lines itself; whatever it did ends with the capture.
        Log.DebugMode = _debugBefore;
    }
}
