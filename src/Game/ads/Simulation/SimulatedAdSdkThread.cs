namespace NuboAdsSimulation;

/// <summary>
/// The simulated networks' own thread: SDK work posted with a delay runs there once its time has come, on the clock it
/// was given. Without a started thread nothing runs until <see cref="Pump"/> is called, which is how tests drive it.
/// </summary>
public sealed class SimulatedAdSdkThread
{
    private readonly object _gate = new();
    private readonly List<(double Due, long Order, Action Work)> _pending = new();
    private readonly Func<double> _clock;
    private long _order;
    private Thread? _thread;
    private volatile bool _stopping;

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

    /// <summary>True while a background thread runs the work.</summary>
    public bool IsRunning => _thread != null;

    /// <summary>Posts work to run once the delay has passed on the clock; from any thread.</summary>
    public void Post(double delaySeconds, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            _pending.Add((_clock() + Math.Max(0, delaySeconds), _order++, work));
            Monitor.PulseAll(_gate);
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

    /// <summary>Starts the background thread that runs the work as it becomes due.</summary>
    public void Start()
    {
        if (_thread != null) return;
        _stopping = false;
        _thread = new Thread(Run) { IsBackground = true, Name = "simulated ad networks" };
        _thread.Start();
    }

    /// <summary>Stops the background thread; work still waiting stays for a later start or pump.</summary>
    public void Stop()
    {
        var thread = _thread;
        if (thread == null) return;
        _stopping = true;
        lock (_gate) Monitor.PulseAll(_gate);
        thread.Join(1000);
        _thread = null;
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

    private void Run()
    {
        while (!_stopping)
        {
            Pump();
            // Woken by new work, or after a short while to look at the clock again.
            lock (_gate) Monitor.Wait(_gate, 10);
        }
    }
}
