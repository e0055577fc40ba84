namespace NuboClient;

/// <summary>The launch controller: sign-in result and the start of ad mediation.</summary>
public static class NuboAppLaunchControl
{
    /// <summary>Raised when the player signs in to the game server (never without a server).</summary>
    public static event Action? LoginSuccess;

    /// <summary>True once the ad mediation was started.</summary>
    public static bool AdsStarted { get; private set; }

    /// <summary>Starts the ad mediation (no ad network exists here; it only notes the start).</summary>
    public static void startAds() => AdsStarted = true;

    /// <summary>Raises the sign-in event.</summary>
    public static void RaiseLoginSuccess() => LoginSuccess?.Invoke();

    /// <summary>Forgets subscribers and the ad start for a new process in tests.</summary>
    public static void ResetForTests()
    {
        LoginSuccess = null;
        AdsStarted = false;
    }
}
