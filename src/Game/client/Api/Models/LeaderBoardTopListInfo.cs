/*
 * Describes one entry of either list in LeaderBoardAPIOutput; its score is split into two strings,
 * so neither part alone gives it.
 */
namespace NuboClient;

/// <summary>One entry of a leader board.</summary>
public sealed class LeaderBoardTopListInfo
{
    public string? user_id;

    public string? user_name;

    public string? piture_url;

    public string? reward_detail;

    public int rank;

    public string? score_number_part;

    public string? score_unit_part;

    public int vip_user;

    public string? country_code;
}
