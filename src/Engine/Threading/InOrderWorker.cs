using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Runs the work handed to it on one pool thread at a time, in the order it was handed in: a burst of it keeps one core
/// busy rather than every core, so the main thread keeps its share of the processor on a busy machine. The work runs in
/// the execution context of the call that started the worker.
/// </summary>
internal sealed class InOrderWorker
{
    private readonly ConcurrentQueue<Action> _work = new();
    private int _running;

    /// <summary>Runs <paramref name="work"/> after what was handed in before it; returns at once.</summary>
    public void Post(Action work)
    {
        _work.Enqueue(work);
        if (Interlocked.CompareExchange(ref _running, 1, 0) == 0) ThreadPool.QueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

    private void Drain()
    {
        do
        {
            while (_work.TryDequeue(out var work)) work();
            Volatile.Write(ref _running, 0);
        }
        // Work handed in as the worker was stopping: the worker goes on, unless another has started for it.
        while (!_work.IsEmpty && Interlocked.CompareExchange(ref _running, 1, 0) == 0);
    }
}
