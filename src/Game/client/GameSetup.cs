namespace NuboClient;

/// <summary>The launch process of the server client and analytics; without a game server it only runs its one-time set-up.</summary>
public static class GameSetup
{
    private static bool _started;

    /// <summary>The set-up configuration (app ids of the outside services).</summary>
    public static GameSetupConfig appConfig { get; } = new();

    /// <summary>Scene-switch hook run when the launch wants the main scene; the game replaces it with an empty handler.</summary>
    public static Action<string, bool>? WillIntoMainScene;

    /// <summary>How many times the one-time set-up ran in this process (0 or 1).</summary>
    public static int SetupRuns { get; private set; }

    /// <summary>Runs the one-time set-up; later calls return at once.</summary>
    public static void StartSetup()
    {
        if (_started) return;
        _started = true;
        SetupRuns++;
        Engine.Log.Debug("GameSetup: started without a game server");
    }

    /// <summary>Forgets the set-up so a test can start a new process.</summary>
    public static void ResetForTests()
    {
        _started = false;
        SetupRuns = 0;
        WillIntoMainScene = null;
    }
}
