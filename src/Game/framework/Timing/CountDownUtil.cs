namespace GameUtil;

/// <summary>A whole-second countdown on real time that reports each second left and then its finish.</summary>
public class CountDownUtil : Behaviour
{
    private static readonly Delay Second = Delay.RealSeconds(1f);

    // -2: idle or finished; -1: the tick for 0 was reported and the finish is due.
    private long lastSecond = -2;
    private ScheduledCall _countDown;

    // The seconds are a repeating call of one kept delegate: scheduled calls reuse their entries, so a countdown that
    // starts in the middle of play (an offer's tip, a boost) makes nothing.
    private readonly Action _tick;

    public CountDownUtil() => _tick = Tick;

    /// <summary>Raised one second after the tick for 0.</summary>
    public event Action? OnCountDownFinish;

    /// <summary>Raised once a second with the seconds left, the first inside the start call.</summary>
    public event Action<long>? OnCountDown;

    /// <summary>Restarts the countdown from that many seconds; a negative value only stops the running one.</summary>
    public void StartCountDown(long countdown)
    {
        _countDown.Cancel();
        if (countdown < 0) return;
        lastSecond = countdown;
        _countDown = ScheduleRepeating(Second, -1, _tick);
        if (!_countDown.IsPending) return;
        // The first tick runs inside this call; a listener that fails ends the countdown, as a failing second does.
        try
        {
            Tick();
        }
        catch (Exception e)
        {
            Log.Exception(e, "count-down of " + GetType().Name);
            _countDown.Cancel();
        }
    }

    /// <summary>Stops the countdown where it stands, raising nothing.</summary>
    public void StopCountDown()
    {
        _countDown.Cancel();
        _countDown = default;
    }

    /// <summary>The seconds value the next tick reports (-2 when idle or finished).</summary>
    public long GetRemainTime() => lastSecond;

    /// <summary>Changes what the next tick reports; a running countdown continues from there.</summary>
    public void SetRemainTime(long time) => lastSecond = time;

    private void Tick()
    {
        // Cancelled before the finish is raised, so a finish listener may start the countdown again.
        if (lastSecond < 0) _countDown.Cancel();
        if (!WholeSecondCountdown.Counting(ref lastSecond, OnCountDownFinish)) return;
        OnCountDown?.Invoke(lastSecond);
        lastSecond--;
    }
}
