/*
 * Checks the hand-over of a stop signal: Handle runs on another thread, cancels the default action
 * and leaves the quit request to the next step.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Hosting;

public class QuitSignalsTests
{
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    public void AStopSignalKeepsTheProcessAliveAndEndsTheLoopOnTheMainThread(PosixSignal signal)
    {
        var host = new HeadlessHost();
        using var signals = QuitSignals.Listen(host.Runtime);
        var context = new PosixSignalContext(signal);

        var thread = new Thread(() => signals.Handle(context));
        thread.Start();
        // Joining first ensures that the handler has finished, so a quit flag still unset proves
        // the request was deferred.
        thread.Join();

        Assert.True(context.Cancel);
        Assert.False(host.Runtime.QuitRequested);
        host.Step();
        Assert.True(host.Runtime.QuitRequested);
    }
}
