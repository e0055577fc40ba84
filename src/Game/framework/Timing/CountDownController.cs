namespace GameUtil;

/// <summary>Shows a whole-second countdown on game time in the text label of its own object ("Ends in 01:02:03").</summary>
public sealed class CountDownController : Behaviour
{
    /// <summary>Format of the label: hours, minutes and seconds, two digits each.</summary>
    public string _TimeFormat = "Ends in {0}:{1}:{2}";

    private long lastSecond = -2;
    private Routine? _routine;
    private Text? _label;

    // One wait for every second, as the real-time countdown keeps: a wait starts afresh each time it is yielded.
    private readonly WaitSeconds _second = new(1f);

    /// <summary>Called one second after the label showed 0.</summary>
    public Action? OnCountDownFinish;

    /// <summary>The seconds value the label shows next (-2 when idle or finished).</summary>
    public long LastSecond => lastSecond;

    /// <summary>Restarts the countdown from n seconds, while the label exists and is active.</summary>
    public void StartCountDown(long n)
    {
        StopCountDown();
        lastSecond = n;
        if (Label != null && Label.IsActiveAndEnabled) Restart();
    }

    protected override void OnEnable() => Restart();

    protected override void Start() => Restart();

    protected override void OnDisable() => StopCountDown();

    private Text? Label => _label ??= GetComponent<Text>();

    private void StopCountDown()
    {
        if (_routine != null) StopRoutine(_routine);
        _routine = null;
    }

    // Enabling and the first frame both start it; the earlier run is stopped so only one counts.
    private void Restart()
    {
        StopCountDown();
        if (IsActiveAndEnabled) _routine = StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        while (WholeSecondCountdown.Counting(ref lastSecond, OnCountDownFinish))
        {
            if (Label != null)
            {
                var inv = CultureInfo.InvariantCulture;
                Label.Value = string.Format(inv, _TimeFormat, (lastSecond / 3600).ToString("D2", inv),
                    (lastSecond / 60 % 60).ToString("D2", inv), (lastSecond % 60).ToString("D2", inv));
            }
            lastSecond--;
            yield return _second;
        }
    }
}
