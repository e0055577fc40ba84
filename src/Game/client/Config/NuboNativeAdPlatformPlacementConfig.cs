/*
 * Holds one text per named spot for a single network; a spot the text lacks is null.
 */
namespace NuboClient;

/// <summary>The placements of a native-ad network.</summary>
public sealed class NuboNativeAdPlatformPlacementConfig
{
    public string? launch;

    public string? big_win;

    public string? get_coins;

    public string? negative;

    public string? home_top_banner;

    public string? main_game_banner;

    public string? game_pause;
}
