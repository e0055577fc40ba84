namespace NuboClient;

/// <summary>Reply of the time synchronisation.</summary>
public sealed class SyncTimeAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public long utc_time;
}
