namespace NuboClient;

/// <summary>Starts an attribution service for this install.</summary>
public interface IAppTracker
{
    void StartTrack(string key, string iOSAppid, string custom_user_id);
}
