/*
 * Carries two lists of the same entry type, either possibly null, beside a rank and a player
 * count.
 */
namespace NuboClient;

/// <summary>Reply of a leader-board fetch.</summary>
public sealed class LeaderBoardAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public List<LeaderBoardTopListInfo?>? top_list;

    public List<LeaderBoardTopListInfo?>? nearby_list;

    public int user_rank;

    public int total_player_count;
}
