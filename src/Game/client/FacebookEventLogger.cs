namespace NuboClient;

/// <summary>The app-events analytics service; here a local sink whose first initialisation always succeeds.</summary>
public static class FacebookEventLogger
{
    private static bool _initialised;

    /// <summary>Configures the service; the completion runs only when this is its first successful initialisation.</summary>
    public static void ConfigFB(string appId, Action? completion)
    {
        if (_initialised) return;
        _initialised = true;
        completion?.Invoke();
    }

    /// <summary>Forgets the initialisation for a new process in tests.</summary>
    public static void ResetForTests() => _initialised = false;
}
