namespace NuboClient;

/// <summary>App ids the launch hands to the outside services.</summary>
public sealed class GameSetupConfig
{
    /// <summary>The client name the game server knows the game by: a platform word, "_" and the app's name.</summary>
    public string ClientName = "desktop_RavoMarket";

    /// <summary>App id of the app-events service.</summary>
    public string FacebookId = "";
}
