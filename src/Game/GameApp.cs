using RavoView;

namespace Game;

/// <summary>Starts the game inside a running engine.</summary>
public static class GameApp
{
    /// <summary>Makes the game root with every service, points storage and resources at their folders, registers the templates and builds the boot scene.</summary>
    public static void Start(Runtime runtime, GameOptions options)
    {
        runtime.MakeCurrent();
        GameRoot.Start(runtime);
        runtime.TargetFrameRate = 60;
        Directory.CreateDirectory(options.DataDirectory);
        DataFolder.SetRoot(options.DataDirectory);
        // The save file lives in the data folder like the settings, so --data-dir moves both.
        EasyDataHelper.SavePath = DataFolder.SaveFilePath;
        // Told with the save file's own problems, on the game screen.
        if (options.SetAsideAtStart.Count > 0) EasyDataHelper.Instance.GetES3Helper().Tell(GameDataFolder.SetAsideMessage(options.SetAsideAtStart));
        runtime.Services.Set(new ResourceStore(options.AssetsDirectory));
        var assets = options.AssetsDirectory;
        RavoTableStore.TextLoader = path =>
        {
            var file = Path.Combine(assets, path);
            return File.Exists(file) ? File.ReadAllText(file) : null;
        };
        Log.Info(GameInfo.Title + " " + GameInfo.Version + " starting; data folder: " + options.DataDirectory);
        FrameworkTemplates.Register();
        RavoGameViewTemplates.Register();
        UpgradeTemplates.Register();
        StoreTemplates.Register();
        MetaTemplates.Register();
        NuboClient.ClientTemplates.Register();
        UpgradeWorldAttach.Install(runtime);
        WireServices();
        if (options.RunAdNetworkThread) NuboAdsSimulation.SimulatedAdNetworks.Instance.SdkThread.Start();
        BootScreen.Build();
    }

    /// <summary>
    /// After the quit: why the game's progress could not be saved (the system's words), or null when it was. Nobody sees the
    /// game's own tip once the window has gone, so the executable says it and ends with an error code.
    /// </summary>
    public static string? QuitSaveProblem()
    {
        if (!RavoGameDataController.HasInstance || !RavoGameDataController.Instance.QuitSaveFailed) return null;
        return EasyDataHelper.Instance.GetES3Helper().LastWriteError ?? "the save file could not be written";
    }

    // The upgrade and manager screens reach the video front end and the heads-up counters through hooks.
    private static void WireServices()
    {
        UpgradeServices.ShowVideo = (place, callback, parent) => RavoAdsShowController.Instance.ShowVideo(place, callback, parent);
        // The guided first hire is free, and the station upgrade buttons wait for the first upgrade guide.
        UpgradeServices.IsGuidingFirstManager = () => RavoGuideTriggers.Ask(GuideQuestion.FirstHireFree);
        UpgradeServices.CanShowUpgrade = () => RavoGuideTriggers.Ask(GuideQuestion.UpgradeButtonsShow);
        UpgradeServices.CashCounter = () =>
        {
            var counter = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
            return (counter?.TxtCurrentCash, counter?.TransIcon?.GameObject);
        };
        UpgradeServices.SuperCashCounter = () =>
        {
            var counter = RavoMessageBoxManager.GetInChildren<RavoMainSuperCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
            return (counter?.TxtCurrentCash, counter?.TransIcon?.GameObject);
        };
    }
}
