using Engine;

namespace Game;

/// <summary>Starts the game inside a running engine.</summary>
public static class GameApp
{
    /// <summary>Builds the first screen; the frame loop does the rest.</summary>
    public static void Start(Runtime runtime, GameOptions options)
    {
        runtime.MakeCurrent();
        runtime.TargetFrameRate = 60;
        Directory.CreateDirectory(options.DataDirectory);
        Log.Info(GameInfo.Title + " " + GameInfo.Version + " starting; data folder: " + options.DataDirectory);
        BootScreen.Build();
    }
}
