using Engine;
using GameUtil;
using NuboClient;
using RavoController;
using RavoModel;
using RavoView;

namespace Game.Tests.World2;

/// <summary>The whole game started headless on its packaged assets and a fresh data folder.</summary>
internal sealed class GameBoot : IDisposable
{
    public const float Dt = 0.25f;

    /// <summary>Keeps the data folder on dispose, for a test that starts the game twice on one save.</summary>
    public static bool KeepDataDir;

    public static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly Action<LogLevel, string> _sink;

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public List<string> Lines { get; } = new();

    public GameBoot(Action<GameBoot>? beforeStart = null, DateTime? now = null, string? dataDir = null)
    {
        ResetProcess();
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "ravo-w2-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(now ?? Start);
        _sink = (level, text) => Lines.Add(text);
        Log.AddSink(_sink);
        Log.DebugMode = true;
        beforeStart?.Invoke(this);
        GameApp.Start(Host.Runtime, new GameOptions { DataDirectory = DataDir, AssetsDirectory = AssetsFolder() });
    }

    public static void ResetProcess()
    {
        SingletonRegistry.ResetAll();
        GameSetup.ResetForTests();
        NuboAppLaunchControl.ResetForTests();
        FacebookEventLogger.ResetForTests();
    }

    public static string AssetsFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "Tables"))) dir = dir.Parent;
        return dir == null ? "assets" : Path.Combine(dir.FullName, "assets");
    }

    /// <summary>Runs until the game view is built and the loading screen is gone.</summary>
    public void RunToMarket()
    {
        for (var i = 0; i < 200 && !(RavoLoadingView.Instance.FinishInit && !(RavoLoadingView.Instance.m_ContainerObj?.ActiveSelf ?? true)); i++)
            Host.Step(1, Dt);
        Assert.True(RavoLoadingView.Instance.FinishInit, "the game view was not built");
    }

    public void Run(double seconds) => Host.RunFor(seconds, Dt);

    /// <summary>
    /// Makes this a player who has done the tutorial: steps until the player state is loaded, then marks every tutorial
    /// key Complete, account-wide and in the current market, before the game view is built.
    /// </summary>
    public GameBoot AsTutorialDone()
    {
        for (var i = 0; i < 200 && (C.GetUserCommonData() == null || C.GetUserData() == null); i++) Host.Step(1, Dt);
        Assert.NotNull(C.GetUserCommonData());
        Assert.False(RavoLoadingView.Instance.FinishInit, "the game view was built before the tutorial could be marked done");
        foreach (var key in TutorialKeys())
        {
            A.GuideOnceDataModel.SetGuidState(key, RavoGameData.GuideState.Complete);
            M.GuideDataModel.SetGuidState(key, RavoGameData.GuideState.Complete);
        }
        return this;
    }

    /// <summary>Every tutorial key: the main guide's and the one-time guides'.</summary>
    public static IEnumerable<string> TutorialKeys() =>
        new[] { typeof(RavoConstKey.RavoGuideItemKey), typeof(RavoConstKey.RavoGuideOnceItemKey) }
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    public RavoUserDataController C => RavoUserDataController.Instance;
    public RavoUserCommonDataModel A => C.GetUserCommonData()!;
    public RavoUserDataModel M => C.GetUserData()!;

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        Log.DebugMode = false;
        ResetProcess();
        try { if (!KeepDataDir && Directory.Exists(DataDir)) Directory.Delete(DataDir, true); }
        catch (IOException) { }
    }
}
