/*
 * Gives a test its own headless game by resetting process-wide state and then installing a host, a
 * table text source, a save path and a log sink. After construction a test calls LoadTables for
 * the tables alone or StartGame for the full start-up chain; both step the host's frames until a
 * callback arrives. The properties read through the current singletons, so they follow whatever
 * those calls have loaded. Dispose takes the sink and text source away and resets the singletons
 * again.
 */
using System.Collections.Concurrent;
using Engine;
using GameUtil;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.State;

/// <summary>A fresh headless game with the shipped tables and an empty save file; every singleton starts over.</summary>
internal sealed class StateWorld : IDisposable
{
    /// <summary>
    /// Shared by all instances for the whole test run. A missing file is cached as null too, so one
    /// created later in the run is not seen.
    /// </summary>
    private static readonly ConcurrentDictionary<string, string?> TextCache = new();
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public StateWorld(DateTime? utcNow = null, Func<string, string?>? loader = null)
    {
        SingletonRegistry.ResetAll();
        Log.ResetOnce();
        Host = new HeadlessHost(utcNow);
        Host.Runtime.MakeCurrent();
        RavoTableStore.TextLoader = loader ?? ReadShippedAsset;
        // The new GUID in the path keeps one instance from reading another's save.
        EasyDataHelper.SavePath = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"), "save.dat");
        Log.AddSink(Record);
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<(LogLevel Level, string Text)> Logged => _log;

    public Engine.Storage.SaveFile File => EasyDataHelper.Instance.GetES3Helper();

    public RavoGameDataController Data => RavoGameDataController.Instance;

    public RavoGameDataHelper Tables => Data.GetGameData()!;

    /// <summary>Loads the tables only (no user data), stepping frames until the load has called back.</summary>
    public void LoadTables()
    {
        var helper = new RavoGameDataHelper();
        helper.Init();
        var done = false;
        Data.StartRoutine(helper.AsyncLoadData(() => done = true));
        // The load advances with the host's frames, so waiting without stepping would never
        // finish; 120 frames is the limit before the assert fails.
        for (var i = 0; i < 120 && !done; i++) Host.Step();
        Assert.True(done);
        Data.SetGameData(helper);
    }

    /// <summary>Runs the whole start-up chain and marks the loading screen finished.</summary>
    public void StartGame()
    {
        var calls = 0;
        Data.Init(() => calls++);
        // A counter instead of a flag lets the assert tell no callback (0) from a repeated one (2
        // or more) within the frames stepped.
        for (var i = 0; i < 120 && calls == 0; i++) Host.Step();
        Assert.Equal(1, calls);
        RavoLoadingView.Instance.FinishInit = true;
    }

    public RavoUserCommonDataModel Account => RavoUserDataController.Instance.GetUserCommonData()!;

    public RavoUserDataModel Market => RavoUserDataController.Instance.GetUserData()!;

    public static string RepoAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "Tables"))) dir = dir.Parent;
        return dir == null ? throw new DirectoryNotFoundException("assets/Tables not found above the test folder") : Path.Combine(dir.FullName, "assets");
    }

    public static string? ReadShippedAsset(string path) =>
        TextCache.GetOrAdd(path, p =>
        {
            var full = Path.Combine(RepoAssets(), p);
            return System.IO.File.Exists(full) ? System.IO.File.ReadAllText(full) : null;
        });

    private void Record(LogLevel level, string text)
    {
        lock (_log) _log.Add((level, text));
    }

    public void Dispose()
    {
        Log.RemoveSink(Record);
        RavoTableStore.ResetTextLoader();
        SingletonRegistry.ResetAll();
    }
}
