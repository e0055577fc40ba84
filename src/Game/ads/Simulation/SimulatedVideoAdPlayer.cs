using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// The simulated full-screen ad: a window over everything that names the network, format and placement id and counts
/// down to the reward. While it is up the game is suspended as a real ad suspends it (focus lost, then paused, which
/// pauses the audio); at its end the game resumes. Closing it early, with its button or Escape, ends it without reward,
/// and the Escape never reaches the game.
/// </summary>
public sealed class SimulatedVideoAdPlayer : Behaviour
{
    public const string Title = "SIMULATED VIDEO AD";

    private static readonly Color Background = new(0.05f, 0.05f, 0.08f, 1f);

    private Action<bool>? _ended;
    private double _seconds;
    private double _startedAt = double.NaN;
    private bool _suspended;
    private bool _done;

    /// <summary>The ad on screen, or null.</summary>
    public static SimulatedVideoAdPlayer? Live => Game.GameRoot.Scoped<Holder>().Live is { IsAlive: true } live ? live : null;

    public NuboMonetizationAdsPlatform Platform { get; private set; }

    public NuboMonetizationAdsFormat Format { get; private set; }

    public string PlacementId { get; private set; } = "";

    /// <summary>The countdown line.</summary>
    public Text? Countdown { get; private set; }

    /// <summary>The close button.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>Whole seconds left until the reward.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, _seconds - Elapsed));

    private double Elapsed => double.IsNaN(_startedAt) ? 0 : Time.RealTimeSinceStartup - _startedAt;

    /// <summary>Opens the ad; null when one is up already.</summary>
    public static SimulatedVideoAdPlayer? Open(NuboMonetizationAdsPlatform platform, NuboMonetizationAdsFormat format, string placementId, double seconds, Action<bool> ended)
    {
        if (Live != null || !Runtime.HasCurrent) return null;
        var root = ViewKit.TopmostScreen("SimulatedVideoAd");
        var back = root.AddComponent<Image>();
        back.Color = Background;
        back.RaycastTarget = true;
        var t = root.Transform;
        ViewKit.Label(t, "Title", new Vector2(0, 420), new Vector2(1000, 140), Title, 84, Color.White, bold: true);
        ViewKit.Label(t, "Network", new Vector2(0, 180), new Vector2(1000, 80), "network: " + platform, 52, ViewKit.Gold);
        ViewKit.Label(t, "Format", new Vector2(0, 90), new Vector2(1000, 80), "format: " + format, 52, ViewKit.Gold);
        ViewKit.Label(t, "Placement", new Vector2(0, 0), new Vector2(1000, 80), "placement id: " + placementId, 44, ViewKit.Gold).WordWrap = false;
        var countdown = ViewKit.Label(t, "Countdown", new Vector2(0, -240), new Vector2(1000, 110), "", 64, Color.White, bold: true);
        ViewKit.Label(t, "Hint", new Vector2(0, -400), new Vector2(1000, 80), "Close (or Escape) before the end: no reward", 40, new Color(0.7f, 0.7f, 0.75f));
        var closeImage = ViewKit.Image(t, "Close", Vector2.Zero, new Vector2(200, 100), ViewKit.Red);
        closeImage.RectTransform.Place(new Vector2(1, 1), new Vector2(-130, -90), new Vector2(200, 100));
        ViewKit.Label(closeImage.Transform, "Text", Vector2.Zero, new Vector2(200, 100), "Close", 44, Color.White, bold: true);
        var close = ViewKit.Clickable(closeImage);

        var player = root.AddComponent<SimulatedVideoAdPlayer>();
        player.Platform = platform;
        player.Format = format;
        player.PlacementId = placementId ?? "";
        player._seconds = Math.Max(0, seconds);
        player._ended = ended;
        player.Countdown = countdown;
        player.CloseButton = close;
        close.OnClick.AddListener(player.CloseEarly);
        player.ShowCountdown();
        Game.GameRoot.Scoped<Holder>().Live = player;
        Log.Info("simulated " + format + " ad of " + platform + " on screen");
        return player;
    }

    /// <summary>Ends the ad before its time: no reward.</summary>
    public void CloseEarly() => End(false);

    // A real ad takes the screen a moment after it is asked for: the game is suspended at the ad's first frame.
    protected override void Start()
    {
        _startedAt = Time.RealTimeSinceStartup;
        _suspended = true;
        var runtime = GameObject.Runtime;
        runtime.SendApplicationFocus(false);
        runtime.SendApplicationPause(true);
        // Counted from its first frame on, once a frame, by a call of its own on the scheduler.
        Tick();
        if (!_done) ScheduleRepeating(Delay.Frames(1), -1, Tick);
    }

    private void Tick()
    {
        if (_done || double.IsNaN(_startedAt)) return;
        ShowCountdown();
        if (Elapsed >= _seconds) End(true);
    }

    private void ShowCountdown()
    {
        if (Countdown != null) Countdown.Value = "Reward in " + SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s";
    }

    private void End(bool completed)
    {
        if (_done) return;
        _done = true;
        Game.GameRoot.Scoped<Holder>().Live = null;
        if (_suspended)
        {
            var runtime = GameObject.Runtime;
            runtime.SendApplicationPause(false);
            runtime.SendApplicationFocus(true);
        }
        GameObject.Destroy(GameObject);
        Log.Info("simulated " + Format + " ad of " + Platform + (completed ? " played to its end" : " closed early"));
        _ended?.Invoke(completed);
    }

    /// <summary>Makes the ad on screen take the Escape key before anything in the game reads it.</summary>
    internal static void InstallEscapeGuard(Runtime runtime)
    {
        runtime.AddSystem(FramePhase.Input, () =>
        {
            var live = Live;
            if (live != null && runtime.Input.ConsumeKeyDown(KeyCode.Escape)) live.CloseEarly();
        });
    }

    private sealed class Holder
    {
        public SimulatedVideoAdPlayer? Live;
    }
}
