/*
 * Filled from the configuration text and checked by NuboConfigCache.IsValidForTheGame, which needs
 * five of these places, each with its effect_requirement, and the airship's first scene; the other
 * places may stay null.
 */
namespace NuboClient;

/// <summary>The ad places of the remote configuration; a place the text lacks is absent.</summary>
public sealed class NuboAdDisplayConfig
{
    public NuboAdDisplayPlaceConfig? big_win;

    public NuboAdDisplayPlaceConfig? fill_big_win;

    public NuboAdDisplayPlaceConfig? after_reward;

    public NuboAdDisplayPlaceConfig? idle_bonus_display;

    public NuboAdDisplayPlaceConfig? after_stars;

    public NuboAdDisplayPlaceConfig? stage_period_1;

    public NuboAdDisplayPlaceConfig? stage_period_2;

    public NuboAdDisplayPlaceConfig? stage_period_3;

    public NuboAdDisplayPlaceConfig? stage_period_4;

    public string? stage_periods;

    public NuboAdDisplayPlaceConfig? clear_daily_puzzle;

    /// <summary>
    /// Needed by the validity rule: a null place, or one without effect_requirement, makes the rule
    /// refuse the whole configuration.
    /// </summary>
    public NuboAdDisplayPlaceConfig? after_upgrade;

    public NuboAdDisplayPlaceConfig? after_game_over;

    public NuboAdDisplayPlaceConfig? after_upgrade_nomoney;

    public NuboAdDisplayPlaceConfig? bus;

    public NuboAdDisplayPlaceConfig? vip_customer;

    public NuboAdDisplayPlaceConfig? special_boost;

    public NuboAdDisplayPlaceConfig? offline;

    /// <summary>
    /// The same rule needs a non-null scene_one here; scene_two may be null.
    /// </summary>
    public RavoAirshipAdDisplayConfig? airship;
}
