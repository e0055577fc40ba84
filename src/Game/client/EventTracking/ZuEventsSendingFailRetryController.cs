namespace ZuEventSystem;

/// <summary>The back-off all three streams share: one failure anywhere makes every stream wait, one success anywhere ends the wait.</summary>
public sealed class ZuEventsSendingFailRetryController : Singleton<ZuEventsSendingFailRetryController>
{
    private static readonly int[] RetryIntervals = [0, 15, 30, 60, 180];

    private int _failures;
    private double _lastFailure;

    /// <summary>How many uploads failed one after another.</summary>
    public int ConsecutiveFailures => _failures;

    public void EventsSendingComplete(bool success)
    {
        if (success)
        {
            _failures = 0;
            return;
        }
        _lastFailure = Time.RealTimeSinceStartup;
        _failures++;
    }

    /// <summary>False while the wait after the last failure has not passed.</summary>
    public bool CanSendEvents
    {
        get
        {
            var interval = RetryIntervals[Math.Min(RetryIntervals.Length - 1, _failures)];
            return !(interval > 0 && Time.RealTimeSinceStartup - _lastFailure < interval);
        }
    }
}
