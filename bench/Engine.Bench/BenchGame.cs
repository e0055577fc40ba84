using Engine.Audio;
using Engine.Resources;
using GameUtil;
using RavoGameData;

namespace Engine.Bench;

/// <summary>Starts the game's services in a runtime the way the game does, over the repository's assets, without the loading screen.</summary>
internal static class BenchGame
{
    /// <summary>The repository's assets folder, found from the benchmark's binaries up to the solution folder.</summary>
    public static string AssetsRoot { get; } = FindAssets();

    /// <summary>The folder of the save file the last started game writes.</summary>
    public static string? SaveFolder { get; private set; }

    /// <summary>Gives the runtime its game root, the packaged tables, bundles and templates, and a save file of its own.</summary>
    public static void Start(Runtime runtime)
    {
        runtime.MakeCurrent();
        Game.GameRoot.Start(runtime);
        runtime.Services.Set(new ResourceStore(AssetsRoot));
        if (runtime.Services.Get<IAudioBackend>() == null) runtime.Services.Set<IAudioBackend>(new SilentAudio());
        Game.GameRoot.Current.Seams.TableTexts = Game.GameSeams.FilesBelow(AssetsRoot);
        Game.GameRoot.Current.Seams.TableFiles = Game.GameSeams.FileStreamsBelow(AssetsRoot);
        SaveFolder = Path.Combine(Path.GetTempPath(), "ravo-bench", Guid.NewGuid().ToString("N"));
        Game.GameRoot.Current.Seams.SavePath = Path.Combine(SaveFolder, "save.dat");
        FrameworkTemplates.Register();
    }

    /// <summary>Builds the market scene of the prepared state with the market's bundles open, as the loading screen leaves them.</summary>
    public static RavoView.RavoWorldScene BuildMarket()
    {
        var market = RavoController.RavoUserDataController.Instance.GetUserCommonData()?.CurrentIndex ?? 1;
        RavoAreaResLoadHelper.Instance.Init(market);
        RavoCityResLoadHelper.Instance.Init(market);
        return RavoView.WorldSamples.BuildScene();
    }

    private static string FindAssets() =>
        FindFrom(AppContext.BaseDirectory) ?? FindFrom(Environment.CurrentDirectory) ?? ResourceStore.DefaultRoot;

    private static string? FindFrom(string start)
    {
        var dir = new DirectoryInfo(start);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RavoMarket.sln"))) dir = dir.Parent;
        return dir == null ? null : Path.Combine(dir.FullName, "assets");
    }
}
