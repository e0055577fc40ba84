namespace GameUtil;

/// <summary>A whole-second countdown on real time that reports each second left and then its finish.</summary>
public class CountDownUtil : Behaviour
{
    // -2: idle or finished; -1: the tick for 0 was reported and the finish is due.
    private long lastSecond = -2;
    private Routine? _countDown;

    // One wait for every second: a wait starts afresh each time it is yielded, and a countdown runs for hours.
    private readonly WaitRealSeconds _second = new(1f);

    /// <summary>Raised one second after the tick for 0.</summary>
    public event Action? OnCountDownFinish;

    /// <summary>Raised once a second with the seconds left, the first inside the start call.</summary>
    public event Action<long>? OnCountDown;

    /// <summary>Restarts the countdown from that many seconds; a negative value only stops the running one.</summary>
    public void StartCountDown(long countdown)
    {
        if (_countDown != null) StopRoutine(_countDown);
        if (countdown < 0) return;
        lastSecond = countdown;
        _countDown = StartRoutine(CountDown());
    }

    /// <summary>Stops the countdown where it stands, raising nothing.</summary>
    public void StopCountDown()
    {
        if (_countDown != null) StopRoutine(_countDown);
        _countDown = null;
    }

    /// <summary>The seconds value the next tick reports (-2 when idle or finished).</summary>
    public long GetRemainTime() => lastSecond;

    /// <summary>Changes what the next tick reports; a running countdown continues from there.</summary>
    public void SetRemainTime(long time) => lastSecond = time;

    private IEnumerator CountDown()
    {
        while (WholeSecondCountdown.Counting(ref lastSecond, OnCountDownFinish))
        {
            OnCountDown?.Invoke(lastSecond);
            lastSecond--;
            yield return _second;
        }
    }
}
