namespace GameUtil;

/// <summary>Shows the frame rate, measured over half-second spans of real time, in the text label of its own object.</summary>
public sealed class FPSShow : Behaviour
{
    /// <summary>Real seconds between measurements.</summary>
    public float updateInterval = 0.5f;

    /// <summary>The last measured frames per second.</summary>
    public float fps;

    private double _lastUpdate;
    private int _frames;

    protected override void Start()
    {
        _lastUpdate = Time.RealTimeSinceStartup;
        // The Update of the frame Start runs in ends no time after this moment: it belongs to no interval.
        _frames = -1;
    }

    protected override void Update()
    {
        _frames++;
        var now = Time.RealTimeSinceStartup;
        if (now <= _lastUpdate + updateInterval) return;
        fps = (float)(_frames / (now - _lastUpdate));
        _frames = 0;
        _lastUpdate = now;
        var label = GetComponent<Text>();
        if (label != null) label.Value = "FPS: " + fps.ToString("F", CultureInfo.InvariantCulture);
    }
}
