/*
 * Draws rewards from the configured table and pays reward lists out. A draw walks the display
 * slots of a rarity and picks one random candidate for each slot; it credits nothing, so its list
 * has to be handed to the grant. The grant works in two phases. It first credits the account for
 * the whole list while queueing one popup action per reward, then opens the popups in list order,
 * the close callback of each starting the next.
 */
namespace RavoController;

// The reward draw of an expedition rarity and the grant that shows one popup per reward, which the watch box uses too.
public sealed partial class RavoExplorManager
{
    /// <summary>The draws of rewards; tests seed it.</summary>
    internal static Random Dice { get; set; } = new();

    /// <summary>
    /// Filled by Config on its first read and kept from then on.
    /// </summary>
    private RavoExplorTotalRewardConfig? mExplorRewardConfig;

    /// <summary>
    /// Position in the popup sequence of GetExplorRewards; it returns to 0 once the last popup has
    /// closed.
    /// </summary>
    private int mRewardActionIndex;

    /// <summary>
    /// When the table cannot be loaded, the default config put in its place is cached too, so later
    /// reads do not try the load again.
    /// </summary>
    private RavoExplorTotalRewardConfig Config => mExplorRewardConfig ??= RavoTableStore.Load<RavoExplorTotalRewardConfig>(RavoExplorTotalRewardConfig.AssetName) ?? new RavoExplorTotalRewardConfig();

    /// <summary>A fresh reward list as an offer of that rarity would have; a rarity outside the four gives none.</summary>
    public List<RavoExplorRewardModel> GetRandomReward(TypeOfExplorLevel level)
    {
        var c = Config;
        // Pairs the rarity's table block with its slots in display order. A kind listed twice is
        // drawn twice, so Legendary gives up to five rewards.
        var (block, slots) = level switch
        {
            TypeOfExplorLevel.Common => (c.CommonExplorRewardConfig, new[] { TypeOfExplorDisplay.Clear, TypeOfExplorDisplay.Vague }),
            TypeOfExplorLevel.Rare => (c.RareExplorRewardConfig, new[] { TypeOfExplorDisplay.Clear, TypeOfExplorDisplay.Vague, TypeOfExplorDisplay.Unknown }),
            TypeOfExplorLevel.Epic => (c.EpicExplorRewardConfig, new[] { TypeOfExplorDisplay.Clear, TypeOfExplorDisplay.Vague, TypeOfExplorDisplay.Vague, TypeOfExplorDisplay.Unknown }),
            TypeOfExplorLevel.Legendary => (c.LegendaryExplorRewardConfig,
                new[] { TypeOfExplorDisplay.Clear, TypeOfExplorDisplay.Vague, TypeOfExplorDisplay.Vague, TypeOfExplorDisplay.Unknown, TypeOfExplorDisplay.Unknown }),
            _ => (null, Array.Empty<TypeOfExplorDisplay>()),
        };
        var rewards = new List<RavoExplorRewardModel>();
        if (block == null) return rewards;
        foreach (var d in slots)
        {
            var list = d switch
            {
                TypeOfExplorDisplay.Clear => block.ClearExplorRewardItems,
                TypeOfExplorDisplay.Vague => block.VagueExplorRewardItems,
                _ => block.UnknownExplorRewardItems,
            };
            // An empty candidate list drops its slot, so the result can be shorter than the slot
            // list; indexing an empty list would throw.
            if (list.Count == 0) continue;
            // Draws are independent: the two Vague slots of an Epic offer can pick the same
            // candidate.
            var item = list[Dice.Next(list.Count)];
            // No limits give 0 diamonds and a single limit gives exactly that number. With limits
            // 10 and 20, a draw of 0.55 gives 15.5, which the int cast cuts to 15.
            var low = item.DiamondsLimit.Length > 0 ? item.DiamondsLimit[0] : 0f;
            var high = item.DiamondsLimit.Length > 1 ? item.DiamondsLimit[1] : low;
            rewards.Add(new RavoExplorRewardModel
            {
                RewardType = item.RewardType,
                DisplayType = d,
                DiamondsCount = (int)(low + (float)Dice.NextDouble() * (high - low)),
                BoostFactor = item.BoostFactor,
                RewardTime = item.RewardTime,
            });
        }
        return rewards;
    }

    /// <summary>Grants every reward at once, runs the callback, then shows one reward popup per reward, each when the one before closes.</summary>
    public void GetExplorRewards(List<RavoExplorRewardModel> rewards, Action? beforeShowReward)
    {
        var users = RavoUserDataController.Instance;
        var shows = new List<Action<Action>>();
        foreach (var r in rewards)
        {
            // A reward type without a case here is neither credited nor queued.
            switch (r.RewardType)
            {
                case TypeOfExplorReward.Diamonds:
                    users.ChangeSuperCash(true, r.DiamondsCount);
                    // Each pass of the loop has its own r, so the queued action keeps its reward;
                    // the sprite is loaded when the popup opens.
                    shows.Add(next => RavoRewardViewController.ShowExplorDiamondRewardView(r.DiamondsCount,
                        SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_reward_diamond_icon"), next));
                    break;
                case TypeOfExplorReward.Boost:
                    // BoostFactor carries the TypeOfProp value as a number, hence the casts.
                    users.ChangeNotUsedPropCount(true, (TypeOfProp)r.BoostFactor, r.RewardTime, 1);
                    shows.Add(next => RavoRewardViewController.ShowExplorBoostRewardView(
                        RavoPropsSystemController.Instance.GetStorePropIcon((TypeOfProp)r.BoostFactor, r.RewardTime), (TypeOfProp)r.BoostFactor, r.RewardTime, next));
                    break;
                case TypeOfExplorReward.InstantCash:
                    users.ChangeNotUsedPropCount(true, TypeOfProp.InstantCash, r.RewardTime, 1);
                    shows.Add(next => RavoRewardViewController.ShowExplorCashRewardView(
                        SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_reward_cash" + users.GetUserCommonData().AreaIndex), r.RewardTime, next));
                    break;
            }
        }
        // Runs after the credits and before the first popup, also when there is nothing to show.
        beforeShowReward?.Invoke();
        if (shows.Count == 0) return;
        mRewardActionIndex = 0;
        void ShowAt()
        {
            if (mRewardActionIndex >= shows.Count)
            {
                mRewardActionIndex = 0;
                return;
            }
            // The index moves only when a popup closes. With two rewards: show 0, close, show 1,
            // close, then index 2 meets the count and the sequence ends.
            shows[mRewardActionIndex](() =>
            {
                mRewardActionIndex++;
                ShowAt();
            });
        }
        ShowAt();
    }
}
