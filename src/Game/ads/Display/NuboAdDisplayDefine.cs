/*
 * Holds the place names that key the ad rotations, in memory and in the saved settings, and the
 * style names that a rotation's entries are compared with.
 */
namespace NuboMonetizationAds;

/// <summary>The names of the scheduler's places and of its ad styles.</summary>
public static class NuboAdDisplayDefine
{
    public const string NuboAdPlaceAfterReward = "after_reward";
    public const string NuboAdPlaceOpenChest = "open_chest";
    public const string NuboAdPlaceIdleBonus = "idle_bonus_display";
    public const string NuboAdPlaceBigWin = "big_win";
    public const string NuboAdPlaceFillBigWin = "fill_big_win";
    /// <summary>
    /// adPlaceForStage builds these four names as "stage_period_" plus the range's position counted
    /// from 1, so the texts must keep that form or the lookup finds no rotation.
    /// </summary>
    public const string NuboAdPlaceStagePeriod1Passed = "stage_period_1";
    public const string NuboAdPlaceStagePeriod2Passed = "stage_period_2";
    public const string NuboAdPlaceStagePeriod3Passed = "stage_period_3";
    public const string NuboAdPlaceStagePeriod4Passed = "stage_period_4";
    public const string NuboAdPlaceClearDailyPuzzle = "clear_daily_puzzle";
    public const string NuboAdPlaceAfterGameOver = "after_game_over";
    public const string NuboAdPlaceAfterUpgrade = "after_upgrade";
    public const string NuboAdStyleInterstitial = "interstitial_third_party";
    public const string NuboAdStyleVideo = "video";
    public const string NuboAdStyleCards = "card";
}
