namespace Engine;

/// <summary>
/// Runs work off the main thread and hands each result back through the main-thread queue, so the frame that would have
/// done the work goes on drawing. The work must not touch the scene; its completion runs on the main thread.
/// </summary>
public sealed class BackgroundWork
{
    private readonly MainThreadQueue _mainThread;
    private readonly InOrderWorker _worker = new();

    public BackgroundWork(MainThreadQueue mainThread) => _mainThread = mainThread;

    /// <summary>
    /// True: the work runs at once on the caller's thread, and its completion still waits for the next drain of the queue.
    /// The headless host sets it, so that a test sees the same frames on every run.
    /// </summary>
    public bool RunsInline { get; set; }

    /// <summary>
    /// Runs <paramref name="work"/> on a pool thread, after the work handed in before it; <paramref name="done"/> gets its
    /// result, or what it threw, on the main thread. One job at a time: the main thread keeps the other cores.
    /// </summary>
    public void Run<T>(Func<T> work, Action<T?, Exception?> done)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(done);
        if (RunsInline)
        {
            Complete(work, done);
            return;
        }
        _worker.Post(() => Complete(work, done));
    }

    private void Complete<T>(Func<T> work, Action<T?, Exception?> done)
    {
        T? result = default;
        Exception? error = null;
        try
        {
            result = work();
        }
        catch (Exception e)
        {
            error = e;
        }
        _mainThread.Post(() => done(result, error));
    }
}
