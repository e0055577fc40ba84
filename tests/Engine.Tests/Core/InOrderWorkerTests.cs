
/*
 * Posts 200 numbered jobs to an InOrderWorker and checks that they ran one at a time, in posting
 * order.
 */
namespace Engine.Tests.Core;

public class InOrderWorkerTests
{
    [Fact]
    public void ABurstOfWorkRunsOnOneThreadAtATimeInTheOrderItWasHandedIn()
    {
        var worker = new InOrderWorker();
        var order = new List<int>();
        var running = 0;
        var most = 0;
        using var allDone = new CountdownEvent(200);
        for (var i = 0; i < 200; i++)
        {
            var n = i;
            worker.Post(() =>
            {
                var now = Interlocked.Increment(ref running);
                most = Math.Max(most, now);
                lock (order) order.Add(n);
                // Keeps the job busy for a while, so that a second one running beside it would
                // show in the counter.
                Thread.SpinWait(2000);
                Interlocked.Decrement(ref running);
                // Signalled last, so the checks start after the jobs have written their results.
                allDone.Signal();
            });
            if (i % 50 == 0) Thread.Yield(); // the worker may stop between bursts and start again
        }

        Assert.True(allDone.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal(1, most);
        Assert.Equal(Enumerable.Range(0, 200), order);
    }
}
