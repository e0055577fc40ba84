using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The system's requests to stop (SIGTERM at log-out and shutdown, SIGINT from Ctrl+C, SIGHUP when the terminal goes)
/// handled as a window close: the request is posted to the main thread, the frame loop ends there and the game quits
/// as it does when its window closes, saving first.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };

    private readonly Runtime _runtime;
    private readonly List<PosixSignalRegistration> _registrations = new();

    private QuitSignals(Runtime runtime) => _runtime = runtime;

    /// <summary>Starts listening for the signals on behalf of <paramref name="runtime"/>; a system without one of them simply never sends it.</summary>
    public static QuitSignals Listen(Runtime runtime)
    {
        var signals = new QuitSignals(runtime);
        foreach (var signal in Signals)
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Log.Debug("no handler for " + signal + " on this system (" + e.GetType().Name + ")");
            }
        }
        return signals;
    }

    /// <summary>One signal: keeps the process alive for now and asks the main thread to end the loop.</summary>
    internal void Handle(PosixSignalContext context)
    {
        // The default would end the process here, on the signal's thread, before anything is saved.
        context.Cancel = true;
        var signal = context.Signal;
        var runtime = _runtime;
        runtime.MainThread.Post(() =>
        {
            if (runtime.QuitRequested) return;
            Log.Info("stop requested by the system (" + signal + "); saving and quitting");
            runtime.QuitRequested = true;
        });
    }

    /// <summary>Stops listening; the signals have their default effect again.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
