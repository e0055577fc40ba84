namespace NuboClient;

/// <summary>The launch process of the server client and analytics: its one-time set-up names the client and signs in.</summary>
public static class GameSetup
{
    private static Launch L => Game.GameRoot.Scoped<Launch>();

    /// <summary>The set-up configuration (app ids of the outside services).</summary>
    public static GameSetupConfig appConfig { get; } = new();

    /// <summary>Scene-switch hook run when the launch wants the main scene; the game replaces it with an empty handler.</summary>
    public static Action<string, bool>? WillIntoMainScene { get => L.WillIntoMainScene; set => L.WillIntoMainScene = value; }

    /// <summary>How many times the one-time set-up ran in this run of the game (0 or 1).</summary>
    public static int SetupRuns => L.SetupRuns;

    /// <summary>Runs the one-time set-up; later calls return at once.</summary>
    public static void StartSetup()
    {
        var l = L;
        if (l.Started) return;
        l.Started = true;
        l.SetupRuns++;
        Log.Info("will start set up");
        Client.SetClientName(appConfig.ClientName);
        NuboAppLaunchControl.StartLaunch();
    }

    private sealed class Launch
    {
        public bool Started;
        public int SetupRuns;
        public Action<string, bool>? WillIntoMainScene;
    }
}
