using Engine.Resources;

namespace Engine;

/// <summary>
/// What the runtimes of one program share, which would otherwise be process-wide: the log's sinks, once-only keys and
/// debug switch, the template registry and the data folder. The desktop game has one, the process's own; the headless
/// host begins one for the test (or benchmark) that makes it, so tests in one process run side by side without seeing
/// each other's. It flows with the calling context, into the threads and tasks started from it.
/// </summary>
public sealed class HostScope
{
    private static readonly AsyncLocal<HostScope?> Ambient = new();

    /// <summary>The scope of the program itself, for work outside any other.</summary>
    public static readonly HostScope Process = new();

    /// <summary>The scope of the calling context: the one begun here or by a caller, else the process's.</summary>
    public static HostScope Current => Ambient.Value ?? Process;

    /// <summary>True when the calling context has a scope of its own.</summary>
    public static bool IsBegun => Ambient.Value != null;

    /// <summary>The log lines of this scope go to its sinks.</summary>
    public LogSinks Log { get; } = new();

    /// <summary>The view and game templates registered in this scope.</summary>
    public TemplateRegistry Templates { get; } = new();

    /// <summary>The data folder given for this scope (null: the user's default).</summary>
    internal string? DataFolderOverride { get; set; }

    /// <summary>
    /// Begins a fresh scope for the calling context and what it starts from now on; a synchronous caller keeps it until it
    /// ends. Disposing it goes back to the scope that was current before.
    /// </summary>
    public static Ending Begin()
    {
        var before = Ambient.Value;
        Ambient.Value = new HostScope();
        return new Ending(before);
    }

    /// <summary>Begins a scope only when the calling context has none; ending it then does nothing.</summary>
    public static void EnsureBegun()
    {
        if (Ambient.Value == null) Ambient.Value = new HostScope();
    }

    /// <summary>Ends a scope begun by <see cref="Begin"/>.</summary>
    public readonly struct Ending : IDisposable
    {
        private readonly HostScope? _before;

        internal Ending(HostScope? before) => _before = before;

        public void Dispose() => Ambient.Value = _before;
    }
}
