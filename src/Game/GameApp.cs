using RavoView;

namespace Game;

/// <summary>Starts the game inside a running engine.</summary>
public static class GameApp
{
    /// <summary>Makes the game root with every service, has it wire them for the game and builds the boot scene.</summary>
    public static void Start(Runtime runtime, GameOptions options)
    {
        runtime.MakeCurrent();
        var root = GameRoot.Start(runtime);
        runtime.TargetFrameRate = 60;
        root.Compose(options);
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
}
