/*
 * Lists the native styles the show manager accepts: a card style sends a show to ShowCard, and a
 * big-win style lets a big-win place call the native facade.
 */
namespace NuboMonetizationAds;

/// <summary>The native card and big-win styles a rotation may name.</summary>
public static class NuboNativeAdStyle
{
    public static readonly IReadOnlyList<string> CardStyles =
    [
        "card", "card_flat", "card_crystal", "card_envelope", "card_colorborder", "card_coolblack", "card_mergedblack",
        "card_woody", "card_cube", "card_radio", "card_pad",
    ];

    public static readonly IReadOnlyList<string> BigWinStyles =
    [
        "big_win_big", "big_win_huge", "big_win_newgame", "big_win_boy", "big_win_girl", "big_win_dog", "big_win_parrot",
        "big_win_cat", "big_win_flower", "big_win_envelope", "big_win_band", "big_win_fillbig", "big_win_fillhuge",
    ];

    /// <summary>
    /// The match is exact, including case and spaces, so the second entry of "video, card" fails.
    /// </summary>
    public static bool isCardAdStyleValid(string? style) => style != null && CardStyles.Contains(style);

    public static bool isBigWinStyleValid(string? style) => style != null && BigWinStyles.Contains(style);
}
