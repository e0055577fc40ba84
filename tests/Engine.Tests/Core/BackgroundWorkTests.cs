/*
 * Checks the runtime's background runner: a job runs off the main thread, its completion is queued
 * on MainThread, and the next host.Step runs it there. The tests wait for the queue to reach the
 * expected count before stepping. Waits end after 30 s, so a lost job fails the test instead of
 * hanging it.
 */
namespace Engine.Tests.Core;

public class BackgroundWorkTests
{
    [Fact]
    public void WorkRunsOnAnotherThreadAndItsResultArrivesOnTheMainThreadAtTheNextFrame()
    {
        var host = new HeadlessHost();
        var work = host.Runtime.Background;
        work.RunsInline = false;
        var main = Environment.CurrentManagedThreadId;
        var worker = 0;
        var arrivedOn = 0;
        string? result = null;
        using var finished = new ManualResetEventSlim();
        work.Run(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            finished.Set();
            return "rows";
        }, (value, error) =>
        {
            Assert.Null(error);
            result = value;
            arrivedOn = Environment.CurrentManagedThreadId;
        });
        Assert.True(finished.Wait(TimeSpan.FromSeconds(30)));
        // The job sets finished before it returns, so its completion may not be queued yet; this
        // second wait covers that gap.
        Assert.True(SpinWait.SpinUntil(() => host.Runtime.MainThread.Count == 1, TimeSpan.FromSeconds(30)));

        Assert.Null(result);
        host.Step();
        Assert.Equal("rows", result);
        Assert.NotEqual(main, worker);
        Assert.Equal(main, arrivedOn);
    }

    [Fact]
    public void JobsRunOneAfterAnotherInTheOrderGiven()
    {
        var host = new HeadlessHost();
        host.Runtime.Background.RunsInline = false;
        var started = new System.Collections.Concurrent.ConcurrentQueue<int>();
        var arrived = new List<int>();
        var running = 0;
        var overlapped = false;
        for (var i = 0; i < 20; i++)
        {
            // A for loop has one shared variable, so each job needs its own copy of the number.
            var n = i;
            host.Runtime.Background.Run(() =>
            {
                // Two jobs inside this stretch at once would bring the counter to 2.
                if (Interlocked.Increment(ref running) > 1) overlapped = true;
                started.Enqueue(n);
                Interlocked.Decrement(ref running);
                return n;
            }, (value, _) => arrived.Add(value));
        }
        Assert.True(SpinWait.SpinUntil(() => host.Runtime.MainThread.Count == 20, TimeSpan.FromSeconds(30)));
        host.Step();
        Assert.False(overlapped);
        Assert.Equal(Enumerable.Range(0, 20), started);
        // Completions run one by one on the main thread during the step, so a plain list will do
        // here, unlike the queue filled by the workers.
        Assert.Equal(Enumerable.Range(0, 20), arrived);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatTheWorkThrowsIsHandedToItsCompletion(bool inline)
    {
        var host = new HeadlessHost();
        host.Runtime.Background.RunsInline = inline;
        Exception? seen = null;
        using var done = new ManualResetEventSlim();
        // The type argument is spelled out because a lambda that only throws gives the compiler
        // nothing to infer it from.
        host.Runtime.Background.Run<int>(() => throw new InvalidDataException("broken"), (_, error) =>
        {
            seen = error;
            done.Set();
        });
        SpinWait.SpinUntil(() => host.Runtime.MainThread.Count == 1, TimeSpan.FromSeconds(30));
        host.Step();
        Assert.True(done.IsSet);
        Assert.IsType<InvalidDataException>(seen);
    }
}
