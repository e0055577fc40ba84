namespace NuboClient;

/// <summary>Body of a video bonus.</summary>
public sealed class WatchVideoAPIInput : NuboUnityNetwork.NuboAPIInput
{
    public int game_reward;
}
