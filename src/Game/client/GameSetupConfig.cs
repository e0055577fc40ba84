namespace NuboClient;

/// <summary>App ids the launch hands to the outside services.</summary>
public sealed class GameSetupConfig
{
    /// <summary>App id of the app-events service.</summary>
    public string FacebookId = "";
}
