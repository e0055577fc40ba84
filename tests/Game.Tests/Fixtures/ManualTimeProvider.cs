/*
 * Keeps simulated time as an offset from a fixed start, which the wall clock and the timestamps
 * both read. Timers enter a shared list through their Change method; Advance moves the offset,
 * picks those that fall due and runs their callbacks. One lock guards the offset, the list and the
 * due times.
 */
namespace Game.Tests.Fixtures;

/// <summary>A clock for the transports' time-outs that moves only when the test moves it, so no reply is ever late by accident.</summary>
internal sealed class ManualTimeProvider : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<Timer> _timers = new();
    private readonly DateTimeOffset _start = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private TimeSpan _elapsed;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _start + _elapsed;
    }

    /// <summary>
    /// Has to match the ticks GetTimestamp returns, since elapsed times are worked out from the two
    /// together.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (_gate) return _elapsed.Ticks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on; the timers that fall due run on the calling thread, outside the clock's lock.</summary>
    public void Advance(TimeSpan by)
    {
        var due = new List<Timer>();
        lock (_gate)
        {
            _elapsed += by;
            foreach (var t in _timers)
            {
                if (t.Due > _elapsed) continue;
                due.Add(t);
                // A periodic timer fires once per call, however many periods passed: with a 10 ms
                // period, moving from 0 to 35 ms fires it once and makes it next due at 45.
                t.Due = t.Period > TimeSpan.Zero ? _elapsed + t.Period : Timeout.InfiniteTimeSpan;
            }
            _timers.RemoveAll(t => t.Due == Timeout.InfiniteTimeSpan);
        }
        // Under the lock, a callback waiting for another thread that reads the clock would
        // deadlock.
        foreach (var t in due) t.Fire();
    }

    private sealed class Timer(ManualTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        public TimeSpan Due { get; set; } = Timeout.InfiniteTimeSpan;

        public TimeSpan Period { get; private set; }

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._gate)
            {
                // Removed first, so that rearming never lists a timer twice.
                clock._timers.Remove(this);
                Period = period;
                // A zero due time still waits for the next Advance.
                Due = dueTime == Timeout.InfiniteTimeSpan ? Timeout.InfiniteTimeSpan : clock._elapsed + dueTime;
                if (Due != Timeout.InfiniteTimeSpan) clock._timers.Add(this);
            }
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
