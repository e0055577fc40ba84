using Engine;
using Engine.Storage;
using GameUtil;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.Fixtures;

/// <summary>
/// A fresh game root on a headless host with a set wall clock, a save file in a temporary data folder, tables read through
/// a loader (the shipped ones unless a test gives its own) and the log captured. The variants add what their tests share.
/// </summary>
internal class GameWorld : IDisposable
{
    private readonly bool _ownsDataDir;
    private readonly Func<string, string?> _loader;
    // Every run this world started; each one's game ends with the world.
    private readonly List<HeadlessHost> _runs = new();

    /// <param name="now">the wall clock at start (the headless host's default when null)</param>
    /// <param name="loader">the table texts (the shipped assets when null)</param>
    /// <param name="dt">the frame length of <see cref="Step"/> and <see cref="Run"/></param>
    /// <param name="dataDir">a data folder of the test's own (a new temporary one when null)</param>
    /// <param name="keepDataDir">leaves the data folder in place on dispose, for a test that starts twice on one save</param>
    /// <param name="debugLog">captures debug lines too</param>
    public GameWorld(DateTime? now = null, Func<string, string?>? loader = null, float dt = HeadlessHost.DefaultDt, string? dataDir = null,
        bool keepDataDir = false, bool debugLog = false)
    {
        Dt = dt;
        _loader = loader ?? ShippedAssets.Read;
        _ownsDataDir = !keepDataDir;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        Logs = new LogCapture(debugLog);
        Host = NewHost(now);
        _runs.Add(Host);
        UseDataFolder();
    }

    /// <summary>A headless host whose runtime has a fresh game root: the one call a test needs when it needs nothing else.</summary>
    public static HeadlessHost NewHost(DateTime? now = null)
    {
        var host = new HeadlessHost(now);
        GameRoot.Start(host.Runtime);
        return host;
    }

    public HeadlessHost Host { get; private set; }

    public LogCapture Logs { get; }

    /// <summary>The frame length of <see cref="Step"/> and <see cref="Run"/>.</summary>
    public float Dt { get; }

    public string DataDir { get; }

    public SaveFile File => EasyDataHelper.Instance.GetES3Helper();

    public RavoGameDataController Data => RavoGameDataController.Instance;

    public RavoUserDataController C => RavoUserDataController.Instance;

    public RavoUserCommonDataModel A => C.GetUserCommonData();

    public RavoUserDataModel M => C.GetUserData();

    public RavoGameDataHelper T => RavoGameDataController.CurrentTables;

    public long Now => TimeUtils.GetCurrentUTSeconds();

    public void Step(int frames = 1) => Host.Step(frames, Dt);

    /// <summary>Runs whole seconds of frames (the wall clock follows).</summary>
    public void Run(double seconds) => Host.RunFor(seconds, Dt);

    /// <summary>Moves the wall clock without running frames (the game is paused or closed).</summary>
    public void Away(double seconds) => Host.WallClock.Advance(seconds);

    /// <summary>Loads the tables only (no user data), stepping frames until the load has called back.</summary>
    public void LoadTables()
    {
        var helper = new RavoGameDataHelper();
        helper.Init();
        var done = false;
        Data.StartRoutine(helper.AsyncLoadData(() => done = true));
        for (var i = 0; i < 120 && !done; i++) Host.Step();
        Assert.True(done);
        Data.SetGameData(helper);
    }

    /// <summary>Runs the whole start-up chain of the player state and marks the loading screen finished.</summary>
    public void StartGame()
    {
        var calls = 0;
        Data.Init(() => calls++);
        for (var i = 0; i < 120 && calls == 0; i++) Host.Step();
        Assert.Equal(1, calls);
        RavoLoadingView.Instance.FinishInit = true;
    }

    /// <summary>A new run of the game at a later wall-clock time: a new host and root, reading the same save file from storage.</summary>
    protected void NewRun(DateTime utcNow)
    {
        Host = NewHost(utcNow);
        _runs.Add(Host);
        UseDataFolder();
    }

    private void UseDataFolder()
    {
        Game.GameRoot.Current.Seams.SavePath = Path.Combine(DataDir, "save.dat");
        Game.GameRoot.Current.Seams.SettingsPath = Path.Combine(DataDir, DataFolder.SettingsFileName);
        Game.GameRoot.Current.Seams.TableTexts = _loader;
    }

    public virtual void Dispose()
    {
        for (var i = _runs.Count - 1; i >= 0; i--) GameRoot.End(_runs[i].Runtime);
        Logs.Dispose();
        if (!_ownsDataDir) return;
        try
        {
            if (Directory.Exists(DataDir)) Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
