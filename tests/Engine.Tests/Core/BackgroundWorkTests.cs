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
        SpinWait.SpinUntil(() => host.Runtime.MainThread.Count == 1, TimeSpan.FromSeconds(30));

        Assert.Null(result);
        host.Step();
        Assert.Equal("rows", result);
        Assert.NotEqual(main, worker);
        Assert.Equal(main, arrivedOn);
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
