namespace NuboClient;

/// <summary>The app-events analytics service; here a local sink whose first initialisation always succeeds.</summary>
public static class FacebookEventLogger
{
    /// <summary>Configures the service; the completion runs only when this is its first successful initialisation in a run of the game.</summary>
    public static void ConfigFB(string appId, Action? completion)
    {
        var state = Game.GameRoot.Scoped<Initialised>();
        if (state.Done) return;
        state.Done = true;
        completion?.Invoke();
    }

    private sealed class Initialised
    {
        public bool Done;
    }
}
