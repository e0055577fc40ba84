/*
 * Plain settings that NuboMonetizationAdsInitializationSDKModels holds once per network; members
 * left unset stay null, false or 0.
 */
namespace NuboMonetizationAds;

/// <summary>One network's settings for one ad format.</summary>
public sealed class NuboMonetizationAdsInitializationSDK
{
    public string? app_id;

    public string? api_key;

    public bool is_child_directed;

    public int id_failure_retry_interval;

    public int id_max_failure_count;

    public int id_max_continous_failure_count;

    public int max_concurrent_placement_number;
}
