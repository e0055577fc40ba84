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

    public RavoUserDataController C => RavoUserDataController.Instance;
    public RavoUserCommonDataModel A => C.GetUserCommonData()!;
    public RavoUserDataModel M => C.GetUserData()!;

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        Log.DebugMode = false;
        ResetProcess();
        try { if (Directory.Exists(DataDir)) Directory.Delete(DataDir, true); }
        catch (IOException) { }
    }
}
