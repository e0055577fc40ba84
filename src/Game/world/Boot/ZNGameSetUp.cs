using NuboClient;

namespace RavoView;

/// <summary>The set-up object: survives scene loads, runs the one-time SDK set-up and asks the server for time and user data.</summary>
public sealed class ZNGameSetUp : MonoSingleton<ZNGameSetUp>
{
    /// <summary>First wait before a failed request is sent again, in seconds.</summary>
    public const float FirstRetryDelay = 1f;

    /// <summary>Longest wait between two tries of one request, in seconds.</summary>
    public const float MaxRetryDelay = 60f;

    // Seeded so that two runs retry at the same moments; tests may replace it.

    private bool _syncInFlight;
    private bool _userDataInFlight;
    private float _syncDelay = FirstRetryDelay;
    private float _userDataDelay = FirstRetryDelay;

    /// <summary>Number of time-sync requests sent so far.</summary>
    public int SyncRequests { get; private set; }

    /// <summary>Number of user-data requests sent so far.</summary>
    public int UserDataRequests { get; private set; }

    protected override void Awake() => RavoScreenSettings.Apply();

    protected override void Start()
    {
        GameObject.KeepOnSceneLoad(GameObject);
        GameSetup.StartSetup();
        GameSetup.WillIntoMainScene = WillIntoMainScene;
        GetSyncTime();
        GetUserData();
    }

    /// <summary>Replaces the launch's scene switch: the game scene is already loaded, so nothing happens.</summary>
    public void WillIntoMainScene(string scene, bool loginSuccess)
    {
    }

    /// <summary>Requests time synchronisation; a failure tries again later, with a growing wait, and not at all while offline.</summary>
    public void GetSyncTime()
    {
        // One request at a time: a failure schedules the next try instead of sending at once,
        // so an unreachable server is not hammered in a loop.
        if (_syncInFlight) return;
        _syncInFlight = true;
        SyncRequests++;
        Client.SyncTime(
            _ => { _syncInFlight = false; _syncDelay = FirstRetryDelay; },
            _ => AfterFailure(() => _syncInFlight = false, () => _syncDelay, d => _syncDelay = d, GetSyncTime));
    }

    /// <summary>Requests the server copy of the user data; a failure tries again later, with a growing wait, and not at all while offline.</summary>
    public void GetUserData()
    {
        if (_userDataInFlight) return;
        _userDataInFlight = true;
        UserDataRequests++;
        Client.GetUserData(
            _ => { _userDataInFlight = false; _userDataDelay = FirstRetryDelay; },
            _ => AfterFailure(() => _userDataInFlight = false, () => _userDataDelay, d => _userDataDelay = d, GetUserData));
    }

    // Offline there is nobody to ask again; otherwise the next try waits its turn.
    private void AfterFailure(Action done, Func<float> delay, Action<float> setDelay, Action again)
    {
        if (Client.IsOffline)
        {
            done();
            return;
        }
        StartRoutine(Retry(delay, setDelay, () => { done(); again(); }));
    }

    /// <summary>The wait before the next try: the delay with up to a fifth of jitter either way.</summary>
    public static float Jittered(float delay, double unit) => (float)(delay * (0.8 + 0.4 * unit));

    private static IEnumerator Retry(Func<float> delay, Action<float> setDelay, Action again)
    {
        var d = delay();
        setDelay(Math.Min(MaxRetryDelay, d * 2f));
        yield return new WaitRealSeconds(Jittered(d, RavoDice.Instance.SetUp.NextDouble()));
        again();
    }

    /// <summary>Kept for the launch sequence; nothing to check locally.</summary>
    public void CheckDiskRemoteConfig()
    {
    }

    /// <summary>Kept for the launch sequence; the loading screen draws its own progress.</summary>
    public void ChangeProgress(float value)
    {
    }
}
