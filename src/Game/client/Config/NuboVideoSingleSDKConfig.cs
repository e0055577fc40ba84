namespace NuboClient;

/// <summary>One network of the video mediation.</summary>
public sealed class NuboVideoSingleSDKConfig : NuboSingleSDKConfig
{
}
