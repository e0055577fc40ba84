namespace Engine;

/// <summary>The sinks, once-only keys and debug switch of one <see cref="HostScope"/>'s log, each guarded by its own lock.</summary>
public sealed class LogSinks
{
    private readonly object _gate = new();
    private readonly HashSet<string> _onceKeys = new();
    private Action<LogLevel, string>[] _sinks = [Log.WriteToConsole];

    /// <summary>Debug lines are dropped unless this is set; lines that carry user data belong there.</summary>
    public bool DebugMode { get; set; }

    internal void Add(Action<LogLevel, string> sink)
    {
        // Copied on change, so a write walks its array without taking the lock.
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    internal void Remove(Action<LogLevel, string> sink)
    {
        lock (_gate)
        {
            var at = Array.IndexOf(_sinks, sink);
            if (at < 0) return;
            _sinks = [.. _sinks[..at], .. _sinks[(at + 1)..]];
        }
    }

    internal bool FirstTime(string key)
    {
        lock (_gate) return _onceKeys.Add(key);
    }

    internal void ForgetOnce()
    {
        lock (_gate) _onceKeys.Clear();
    }

    internal void Write(LogLevel level, string message)
    {
        foreach (var sink in Volatile.Read(ref _sinks))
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
}
