namespace GameUtil;

/// <summary>Shows the time left to a wall-clock end time in the text label of its own object ("04:59" or "01:04:59").</summary>
public sealed class CountDownLabel : Behaviour
{
    private DateTime _endTime;
    private DateTime _lastRefresh;
    private TimeSpan _remain;
    private bool _finished = true;
    private Text? _label;

    /// <summary>Run once when the time is up.</summary>
    public Action? DoWhenCountFinish;

    /// <summary>While set, the label neither counts nor finishes.</summary>
    public bool Paused { get; set; }

    /// <summary>Sets the end time to that many seconds from the UTC now and shows it.</summary>
    public long LastTimeInSeconds
    {
        set
        {
            var now = WallClock.UtcNow;
            _endTime = now.AddSeconds(value);
            _remain = TimeSpan.FromSeconds(value);
            _finished = false;
            Refresh(now);
        }
    }

    /// <summary>The time left.</summary>
    public TimeSpan CoolDownRemainTime => _remain;

    // Counted once a frame by a call of this component's own on the scheduler, so it stands still while switched off.
    protected override void OnEnable() => ScheduleRepeating(Delay.Frames(1), -1, Tick);

    private void Tick()
    {
        if (Paused) return;
        if (_remain > TimeSpan.Zero)
        {
            var now = WallClock.UtcNow;
            _remain = _endTime - now;
            if (now - _lastRefresh >= TimeSpan.FromSeconds(1) || _remain <= TimeSpan.Zero) Refresh(now);
            return;
        }
        if (_finished) return;
        _finished = true;
        DoWhenCountFinish?.Invoke();
    }

    private void Refresh(DateTime now)
    {
        _lastRefresh = now;
        var label = _label ??= GetComponent<Text>();
        if (label == null) return;
        var span = _remain > TimeSpan.Zero ? _remain : TimeSpan.Zero;
        var inv = CultureInfo.InvariantCulture;
        label.Value = span.Days == 0 && span.Hours == 0
            ? string.Format(inv, "{0:D2}:{1:D2}", span.Minutes, span.Seconds)
            : string.Format(inv, "{0:D2}:{1:D2}:{2:D2}", span.Days * 24 + span.Hours, span.Minutes, span.Seconds);
    }
}
