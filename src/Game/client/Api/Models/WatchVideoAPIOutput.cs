namespace NuboClient;

/// <summary>Reply of a video bonus.</summary>
public sealed class WatchVideoAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public NuboUser? user;

    public int reward;

    public int error_code;

    public string? error_msg;
}
