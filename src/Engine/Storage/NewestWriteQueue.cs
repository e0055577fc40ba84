namespace Engine.Storage;

/// <summary>
/// One writer of a file off the calling thread. Each write handed to it replaces the one still waiting (a newer snapshot
/// of the same file makes the older one pointless), and the writes run one at a time, in the order they were handed
/// over. <see cref="Finish"/> runs what waits on the calling thread; after it, every write runs at once where it is handed over.
/// </summary>
internal sealed class NewestWriteQueue
{
    private readonly object _gate = new();
    // Held for the whole of a write, so a write at the end never overlaps one still running on the worker.
    private readonly object _writing = new();
    private readonly Action<Action> _startWorker;
    private Action? _waiting;
    private bool _workerRunning;
    private bool _finished;

    /// <summary>A queue whose worker runs on the thread pool.</summary>
    public NewestWriteQueue() : this(work => Task.Run(work))
    {
    }

    /// <summary>A queue that hands its worker to <paramref name="startWorker"/> (a test runs it by hand).</summary>
    public NewestWriteQueue(Action<Action> startWorker)
    {
        _startWorker = startWorker;
    }

    /// <summary>
    /// Hands a write over; it must not throw. It runs on the worker, unless a newer one replaces it first; once the
    /// queue is finished, it runs here and now.
    /// </summary>
    public void Post(Action write)
    {
        bool start, now;
        lock (_gate)
        {
            _waiting = write;
            now = _finished;
            start = !now && !_workerRunning;
            if (start) _workerRunning = true;
        }
        if (now) RunWaiting();
        else if (start) _startWorker(Work);
    }

    /// <summary>Runs the write that waits, if any, on this thread, and from now on every write where it is handed over.</summary>
    public void Finish()
    {
        lock (_gate) _finished = true;
        RunWaiting();
    }

    private void Work()
    {
        while (true)
        {
            lock (_gate)
            {
                if (_waiting == null)
                {
                    _workerRunning = false;
                    return;
                }
            }
            RunWaiting();
        }
    }

    /// <summary>Runs the write that waits, if any, on this thread, after the one the worker may be running.</summary>
    public void RunWaiting()
    {
        // This waits for the worker's write in flight: the newest write must land last, and the caller needs it landed.
        lock (_writing)
        {
            Action? write;
            lock (_gate)
            {
                write = _waiting;
                _waiting = null;
            }
            write?.Invoke();
        }
    }
}
