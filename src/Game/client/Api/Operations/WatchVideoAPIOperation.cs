/*
 * Posts to the video bonus path; the coins travel in the body as game_reward.
 */
namespace NuboClient;

/// <summary>The video bonus.</summary>
public sealed class WatchVideoAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public WatchVideoAPIOperation() : base("POST", WithUserId("/bonus/video_bonus/"))
    {
    }
}
