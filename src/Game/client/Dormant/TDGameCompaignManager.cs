using NuboUnityNetwork;

namespace NuboClient;

/// <summary>Fetches the current game event and its leader board, and marks each top entry with the reward of its rank; nothing in the game calls it.</summary>
public sealed class TDGameCompaignManager : Singleton<TDGameCompaignManager>
{
    /// <summary>Calls success with the event (none when there is no current event), or fail with the first request's failure.</summary>
    public void FetchGameCompaignInfo(string? sub_event_id, Action<TDGameCompaignModel?> success, RequestFail fail)
    {
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(fail);
        Client.FetchGameEventInfo(feed =>
        {
            var current = feed.current_event;
            if (current == null)
            {
                success(null);
                return;
            }
            var model = new TDGameCompaignModel
            {
                event_id = current.event_id,
                start_timestamp = current.start_timestamp,
                deadline_timestamp = current.deadline_timestamp,
                title = current.title,
                desc = current.desc,
                config = current.config,
            };
            Client.FetchLeaderBoardInfo(current.event_id ?? "", board =>
            {
                model.leaderBoardOutput = board;
                if (current.reward_config != null) MarkRewards(board, current.reward_config);
                success(model);
            }, fail, sub_event_id);
        }, fail);
    }

    /// <summary>
    /// Gives each top entry the reward detail of the first range holding its rank, when that range names a reward; an
    /// absent reward or top list counts as empty.
    /// </summary>
    public static void MarkRewards(LeaderBoardAPIOutput board, EventRewardConfigInfo rewards)
    {
        var ranges = rewards.reward_list ?? [];
        foreach (var entry in board.top_list ?? [])
        {
            if (entry == null) continue;
            var range = ranges.FirstOrDefault(r => r != null && r.upper_rank <= entry.rank && entry.rank <= r.floor_rank);
            if (range?.reward is [var first, ..] && first != null) entry.reward_detail = first.reward_detail;
        }
    }
}
