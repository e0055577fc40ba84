namespace NuboAdsSimulation;

/// <summary>
/// The simulated networks' own thread: SDK work posted with a delay runs off the main thread once its time has come, on
/// the clock it was given, one piece after the other. Without a start nothing runs until <see cref="Pump"/> is called,
/// which is how tests drive it.
/// </summary>
public sealed class SimulatedAdSdkThread : IDisposable
{
    // A clock that runs behind the system's (the engine's advances once a frame) is looked at again this soon at most.
    private const int LeastWaitMilliseconds = 10;

    private readonly object _gate = new();
    private readonly List<(double Due, long Order, Action Work)> _pending = new();
    private readonly Func<double> _clock;
    private long _order;
    // Wakes the work when the earliest piece is due; no thread of its own waits in between.
    private System.Threading.Timer? _wake;
    private int _pumping;

    public SimulatedAdSdkThread(Func<double> clock) => _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>Seconds on the simulation's clock.</summary>
    public double Now => _clock();

    /// <summary>How many pieces of work wait, due or not.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate) return _pending.Count;
        }
    }

    /// <summary>True while the work runs by itself in the background.</summary>
    public bool IsRunning => Volatile.Read(ref _wake) != null;

    /// <summary>Posts work to run once the delay has passed on the clock; from any thread.</summary>
    public void Post(double delaySeconds, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            _pending.Add((_clock() + Math.Max(0, delaySeconds), _order++, work));
            Arm();
        }
    }

    /// <summary>Runs, on the calling thread, every piece of work that is due, in due order; what they post and is due runs too.</summary>
    public int Pump()
    {
        var ran = 0;
        while (TakeDue() is { } work)
        {
            ran++;
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Exception(e, "simulated ad network");
            }
        }
        return ran;
    }

    /// <summary>Starts running the work in the background as it becomes due.</summary>
    public void Start()
    {
        lock (_gate)
        {
            if (_wake != null) return;
            _wake = new System.Threading.Timer(static self => ((SimulatedAdSdkThread)self!).Wake(), this, Timeout.Infinite, Timeout.Infinite);
            Arm();
        }
    }

    /// <summary>Stops running the work in the background; work still waiting stays for a later start or pump.</summary>
    public void Stop()
    {
        System.Threading.Timer? wake;
        lock (_gate)
        {
            wake = _wake;
            _wake = null;
        }
        wake?.Dispose();
    }

    /// <summary>Stops the background work; see <see cref="Stop"/>.</summary>
    public void Dispose() => Stop();

    // One pump at a time, as on a real SDK's one thread; a wake that comes during a pump leaves it to that pump's re-arm.
    private void Wake()
    {
        if (Interlocked.Exchange(ref _pumping, 1) == 1) return;
        try
        {
            Pump();
        }
        finally
        {
            Volatile.Write(ref _pumping, 0);
        }
        lock (_gate) Arm();
    }

    // Under the gate: sets the wake for the earliest piece of work, or for none.
    private void Arm()
    {
        if (_wake == null) return;
        if (_pending.Count == 0)
        {
            _wake.Change(Timeout.Infinite, Timeout.Infinite);
            return;
        }
        var due = double.MaxValue;
        foreach (var p in _pending) due = Math.Min(due, p.Due);
        var left = (due - _clock()) * 1000;
        _wake.Change(left <= 0 ? 0 : (long)Math.Clamp(left, LeastWaitMilliseconds, int.MaxValue - 1), Timeout.Infinite);
    }

    private Action? TakeDue()
    {
        lock (_gate)
        {
            var now = _clock();
            var at = -1;
            for (var i = 0; i < _pending.Count; i++)
            {
                var p = _pending[i];
                if (p.Due > now) continue;
                if (at < 0 || p.Due < _pending[at].Due || (p.Due == _pending[at].Due && p.Order < _pending[at].Order)) at = i;
            }
            if (at < 0) return null;
            var work = _pending[at].Work;
            _pending.RemoveAt(at);
            return work;
        }
    }
}
