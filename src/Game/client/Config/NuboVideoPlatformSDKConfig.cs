/*
 * Gives each video network a nullable entry of one shared shape, inherited from
 * NuboSingleSDKConfig, so the same id, key and limit fields apply to every network here.
 */
namespace NuboClient;

/// <summary>The networks of the video mediation.</summary>
public sealed class NuboVideoPlatformSDKConfig
{
    public NuboVideoSingleSDKConfig? vungle;

    public NuboVideoSingleSDKConfig? unity;

    public NuboVideoSingleSDKConfig? adcolony;

    public NuboVideoSingleSDKConfig? ironsource;

    public NuboVideoSingleSDKConfig? applovin;

    public NuboVideoSingleSDKConfig? facebook;

    public NuboVideoSingleSDKConfig? admob;

    public NuboVideoSingleSDKConfig? chartboost;

    public NuboVideoSingleSDKConfig? sen;
}
