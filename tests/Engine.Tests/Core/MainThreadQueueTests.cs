/*
 * Checks how the runtime's main-thread queue drains: Post only stores an action, and
 * HeadlessHost.Step runs what is stored. One test shows that a failing action costs just itself,
 * the other that posts from worker threads wait for the step.
 */
namespace Engine.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void AThrowingActionIsLoggedAndTheQueueGoesOn()
    {
        var host = new HeadlessHost();
        var ran = new List<int>();
        var errors = new List<string>();
        void Sink(LogLevel l, string m)
        {
            if (l == LogLevel.Error) errors.Add(m);
        }
        // Log sinks are shared beyond this host, so the finally block must remove this one even
        // when an assertion fails.
        Log.AddSink(Sink);
        try
        {
            var q = host.Runtime.MainThread;
            q.Post(() => ran.Add(1));
            q.Post(() => throw new InvalidOperationException("bad action"));
            q.Post(() => ran.Add(3));
            host.Step();
            Assert.Equal(new[] { 1, 3 }, ran);
            Assert.Contains(errors, e => e.Contains("bad action"));
            Assert.Equal(0, q.Count);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    [Fact]
    public void ActionsPostedFromOtherThreadsRunOnTheNextFrame()
    {
        var host = new HeadlessHost();
        var q = host.Runtime.MainThread;
        var count = 0;
        // The increment takes no lock; reaching exactly 100 relies on the step running the actions
        // one after another.
        Parallel.For(0, 100, _ => q.Post(() => count++));
        Assert.Equal(0, count);
        host.Step();
        Assert.Equal(100, count);
    }
}
