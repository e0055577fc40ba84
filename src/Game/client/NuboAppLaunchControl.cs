namespace NuboClient;

/// <summary>The launch controller: sign-in result and the start of ad mediation.</summary>
public static class NuboAppLaunchControl
{
    private static Launch L => Game.GameRoot.Scoped<Launch>();

    /// <summary>Raised when the player signs in to the game server.</summary>
    public static event Action? LoginSuccess
    {
        add => L.LoginSuccess += value;
        remove => L.LoginSuccess -= value;
    }

    /// <summary>True once the ad mediation was started.</summary>
    public static bool AdsStarted => L.AdsStarted;

    /// <summary>Starts the ad mediation (no ad network exists here; it only notes the start).</summary>
    public static void startAds() => L.AdsStarted = true;

    /// <summary>Signs in once; a success raises <see cref="LoginSuccess"/>, a failure is not retried (offline it fails at once).</summary>
    public static void StartLaunch()
    {
        var l = L;
        if (l.Launched) return;
        l.Launched = true;
        Client.Login(_ => RaiseLoginSuccess(), error => Log.Debug("Login Fail: " + error));
    }

    /// <summary>Raises the sign-in event.</summary>
    public static void RaiseLoginSuccess() => L.LoginSuccess?.Invoke();

    private sealed class Launch
    {
        public Action? LoginSuccess;
        public bool AdsStarted;
        public bool Launched;
    }
}
