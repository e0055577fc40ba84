namespace NuboClient;

/// <summary>Which builder makes an ad format's manager: the iOS one, the engine-side one, or none.</summary>
public enum NuboAdsBuilderType
{
    IOS = 0,
    Unity = 1,
    None = 2,
}
