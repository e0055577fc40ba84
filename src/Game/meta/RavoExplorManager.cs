using Game;
using RavoView;

namespace RavoController;

/// <summary>
/// Expeditions: draws the day's offers, counts the running expedition down on real time, starts and collects
/// expeditions, and grants reward lists followed by one reward popup each. All state but the countdown lives in the
/// account's expedition record; the end time is absolute, so an expedition runs on while the game is closed.
/// </summary>
public sealed class RavoExplorManager : Singleton<RavoExplorManager>
{
    /// <summary>Name of the scene object that holds the countdown.</summary>
    public const string HostName = "RavoExplorManager";

    /// <summary>Offers drawn per day or reroll.</summary>
    public const int OffersPerDraw = 3;

    /// <summary>Seconds of the reroll cooldown.</summary>
    public const long RefreshExplorFixedTime = 86400;

    /// <summary>Seconds of reroll wait one video removes.</summary>
    public const int RerollVideoCut = 14400;

    /// <summary>Seconds of the running expedition one video removes.</summary>
    public const int ExplorVideoCut = 1800;

    /// <summary>Ad place of the reroll video.</summary>
    public const string RerollAdPlace = "roll_explor";

    /// <summary>Ad place of the shortening video.</summary>
    public const string ExplorAdPlace = "explor";

    /// <summary>Seconds of the first, guided expedition.</summary>
    public const int TutorialExplorTime = 300;

    /// <summary>The running expedition's countdown, on the manager's scene object once <see cref="Init"/> ran.</summary>
    public CountDownUtil? ExplorCountDown;

    /// <summary>The reward table as loaded and checked; a broken rarity block is null here.</summary>
    public RavoExplorTotalRewardConfig? mExplorRewardConfig;

    private readonly RavoExplorRewardConfigCheck _blocks = new();
    private GameObject? _host;

    /// <summary>Raised after an expedition is collected.</summary>
    public event Action? CheckEntranceStatus;

    /// <summary>Raised after an expedition starts.</summary>
    public event Action? AfterStartNewExplor;

    /// <summary>Whether durations are drawn as in a development build; null follows the build.</summary>
    internal bool? DevelopmentDurations { get; set; }

    /// <summary>The expedition record of the account.</summary>
    public static RavoExplorDataModel Data => RavoUserDataController.Instance.GetUserCommonData().ExplorDataModel;

    private static RavoGuideOnceDataModel Guides => RavoUserDataController.Instance.GetUserCommonData().GuideOnceDataModel;

    private static long Now => TimeUtils.GetCurrentUTSeconds();

    /// <summary>After the data load and the day detection: the countdown, the reward table, the day's offers, the running expedition.</summary>
    public void Init()
    {
        ExplorCountDown = Host().GetComponent<CountDownUtil>() ?? Host().AddComponent<CountDownUtil>();
        LoadRewardConfig(RavoTableStore.Load<RavoExplorTotalRewardConfig>(RavoExplorTotalRewardConfig.AssetName));
        CheckAutoRefreshExplor();
        CheckExploringItem();
    }

    /// <summary>Takes a reward table after checking it; what is broken is logged and offers nothing.</summary>
    public void LoadRewardConfig(RavoExplorTotalRewardConfig? config)
    {
        mExplorRewardConfig = config;
        _blocks.Check(config);
    }

    /// <summary>True when the reward table's block of the rarity can give rewards.</summary>
    public bool IsLevelOffered(TypeOfExplorLevel level) => _blocks.Block(level) != null;

    /// <summary>
    /// The feature is open once the first-visit guide is done or market 1 has more than five floors. Nothing is written:
    /// the current market's floors are read from memory, another market's from its stored record.
    /// </summary>
    public bool CanShowExplorFunction() =>
        Guides.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR) == GuideState.Complete
        || RavoUserDataController.Instance.GetWorkerLayerCount(1) > 5;

    /// <summary>The start-up refresh: the tutorial offer until the first expedition is collected, then three new offers on each new day.</summary>
    public void CheckAutoRefreshExplor()
    {
        if (Guides.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR) == GuideState.Complete)
        {
            if (RavoGameDayManager.Instance.IsDiffentDay) Data.TodayExplorItems = RandomNewExplorRewardItems();
            return;
        }
        Data.TodayExplorItems = new List<RavoExplorItemModel> { TutorialOffer() };
    }

    /// <summary>The fixed first offer: Common, 300 s, a x10 boost for 300 s shown clearly and 10 diamonds shown vaguely.</summary>
    public static RavoExplorItemModel TutorialOffer() => new()
    {
        ExplorLevel = TypeOfExplorLevel.Common,
        ExplorTime = TutorialExplorTime,
        Rewards = new List<RavoExplorRewardModel>
        {
            new() { RewardType = TypeOfExplorReward.Boost, DisplayType = TypeOfExplorDisplay.Clear, BoostFactor = (int)TypeOfProp.X10Prop, RewardTime = 300 },
            new() { RewardType = TypeOfExplorReward.Diamonds, DisplayType = TypeOfExplorDisplay.Vague, DiamondsCount = 10 },
        },
    };

    /// <summary>Starts the countdown from the saved end time when the expedition has not ended yet.</summary>
    public void CheckExploringItem()
    {
        var remaining = RemainingFromClock();
        if (remaining > 0) ExplorCountDown?.StartCountDown(remaining);
    }

    // Seconds to the saved end. A clock set back would stretch the trip past its own length: the end is pulled in
    // to a full trip from now, never more.
    private static long RemainingFromClock()
    {
        var d = Data;
        if (d.ExploringTime == 0) return 0;
        var remaining = d.ExploringTime - Now;
        var length = Math.Max(0, d.ExploringItem.ExplorTime);
        if (remaining > length)
        {
            Log.Warn("expedition end lies " + remaining.ToString(CultureInfo.InvariantCulture) + " s ahead, longer than the trip; the clock went back");
            d.ExploringTime = Now + length;
            remaining = length;
        }
        return Math.Max(0, remaining);
    }

    /// <summary>The countdown's remaining seconds: −2 when it never ran or has finished.</summary>
    public long ExplorRemainTime => ExplorCountDown != null && ExplorCountDown.IsAlive ? ExplorCountDown.GetRemainTime() : -2;

    /// <summary>An expedition was started and not yet collected.</summary>
    public static bool HasExploring => Data.ExploringTime != 0;

    /// <summary>The started expedition has ended and waits to be collected.</summary>
    public bool IsExplorFinished => HasExploring && ExplorRemainTime <= 0;

    /// <summary>The view the expedition popups open with: the expedition view while one is set or nothing is offered, else the choice.</summary>
    public static string EntryViewPath() =>
        HasExploring || Data.TodayExplorItems.Count == 0 ? RavoViewPrefabName.RAVO_EXPLORVIEW : RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW;

    /// <summary>Starts one of the day's offers; false (and nothing changes) while another is set or the offer is not today's.</summary>
    public bool StartExplor(RavoExplorItemModel offer)
    {
        var d = Data;
        if (HasExploring || !d.TodayExplorItems.Remove(offer)) return false;
        d.ExploringItem = offer;
        d.ExploringTime = Now + offer.ExplorTime;
        CheckExploringItem();
        RavoUserDataController.Instance.Save();
        AfterStartNewExplor?.Invoke();
        return true;
    }

    /// <summary>Three new offers replace what is left of today's; the reroll wait is the caller's.</summary>
    public void ManualRefreshExplor() => Data.TodayExplorItems = RandomNewExplorRewardItems();

    /// <summary>The reroll after its confirmation: new offers, and the next free reroll a day from now.</summary>
    public void ConfirmReroll()
    {
        ManualRefreshExplor();
        Data.RefreshExplorTime = Now + RefreshExplorFixedTime;
        RavoUserDataController.Instance.Save();
    }

    /// <summary>Seconds until the next free reroll (0: allowed now); a clock set back never makes it longer than a day.</summary>
    public static long RerollWait()
    {
        var d = Data;
        if (d.RefreshExplorTime == 0) return 0;
        var wait = d.RefreshExplorTime - Now;
        if (wait > RefreshExplorFixedTime)
        {
            d.RefreshExplorTime = Now + RefreshExplorFixedTime;
            wait = RefreshExplorFixedTime;
        }
        return Math.Max(0, wait);
    }

    /// <summary>
    /// A reroll video paid off: the wait drops by 14400 s, or is cleared when no more is left. It counts only for the
    /// wait it was asked against; a report that comes after the wait changed is ignored.
    /// </summary>
    public bool CutRerollWait(long askedAgainst)
    {
        var d = Data;
        if (d.RefreshExplorTime == 0 || d.RefreshExplorTime != askedAgainst) return false;
        if (RerollWait() > RerollVideoCut) d.RefreshExplorTime -= RerollVideoCut;
        else d.RefreshExplorTime = 0;
        // A video the player sat through is kept at once, as a reroll is, whatever ends the game next.
        RavoUserDataController.Instance.Save();
        return true;
    }

    /// <summary>
    /// A shortening video paid off: the running expedition ends 1800 s earlier. It counts only for the expedition it
    /// was asked for, still running; a late report after a collect or a new start changes nothing.
    /// </summary>
    public bool CutExplorTime(RavoExplorItemModel askedFor, int seconds = ExplorVideoCut)
    {
        var d = Data;
        if (!HasExploring || !ReferenceEquals(d.ExploringItem, askedFor) || IsExplorFinished) return false;
        // 0 would mean no expedition at all: the trip stays set, however much is cut.
        d.ExploringTime = Math.Max(1, d.ExploringTime - seconds);
        var cd = ExplorCountDown;
        if (cd != null) cd.SetRemainTime(Math.Max(0, cd.GetRemainTime() - seconds));
        RavoUserDataController.Instance.Save();
        return true;
    }

    /// <summary>
    /// Collects the finished expedition, once: it is marked collected and its rewards are granted and saved together,
    /// so neither a second tap nor a restart before the popups pays again. The first collect completes the
    /// first-expedition guide and brings three random offers. Null when nothing waits.
    /// </summary>
    public RavoExplorRewardChain? CollectExplor(Action? beforeShowReward)
    {
        if (!IsExplorFinished) return null;
        var d = Data;
        var item = d.ExploringItem;
        d.ExploringTime = 0;
        if (Guides.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR) != GuideState.Complete)
        {
            Guides.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR, GuideState.Complete);
            ManualRefreshExplor();
        }
        var chain = GetExplorRewards(item.Rewards, beforeShowReward);
        CheckEntranceStatus?.Invoke();
        return chain;
    }

    // ------------------------------------------------------------------ draws

    /// <summary>Three new offers; a rarity whose table block is broken gives none.</summary>
    public List<RavoExplorItemModel> RandomNewExplorRewardItems()
    {
        var list = new List<RavoExplorItemModel>();
        for (var i = 0; i < OffersPerDraw; i++)
        {
            var level = RandomExplorLevel();
            var block = _blocks.Block(level);
            if (block == null) continue;
            var rewards = GetRewardModelList(block, level);
            list.Add(new RavoExplorItemModel { ExplorLevel = level, ExplorTime = GetExplorTime(level), Rewards = rewards });
        }
        return list;
    }

    /// <summary>One rarity draw.</summary>
    public TypeOfExplorLevel RandomExplorLevel() => LevelOf(UnitDraw());

    /// <summary>The rarity of a draw in [0, 1]: below 0.6 Common, below 0.85 Rare, below 0.95 Epic, else Legendary.</summary>
    public static TypeOfExplorLevel LevelOf(double r) =>
        r < 0.6 ? TypeOfExplorLevel.Common : r < 0.85 ? TypeOfExplorLevel.Rare : r < 0.95 ? TypeOfExplorLevel.Epic : TypeOfExplorLevel.Legendary;

    /// <summary>One duration draw in seconds; 200 to 299 in a development build; −1 for a rarity outside the four.</summary>
    public int GetExplorTime(TypeOfExplorLevel level)
    {
        if (DevelopmentDurations ?? GameInfo.IsDebugBuild) return RavoDice.Instance.Expeditions.Next(200, 300);
        return level switch
        {
            TypeOfExplorLevel.Common => RavoDice.Instance.Expeditions.Next(18000, 25200),
            TypeOfExplorLevel.Rare => RavoDice.Instance.Expeditions.Next(28800, 50400),
            TypeOfExplorLevel.Epic => RavoDice.Instance.Expeditions.Next(54000, 82800),
            TypeOfExplorLevel.Legendary => RavoDice.Instance.Expeditions.Next(86400, 172800),
            _ => -1,
        };
    }

    /// <summary>The reward slots of a rarity, each drawn from the candidate list of its display kind.</summary>
    public List<RavoExplorRewardModel> GetRewardModelList(RavoExplorTotalRewardConfigModel block, TypeOfExplorLevel level)
    {
        var list = new List<RavoExplorRewardModel>();
        foreach (var display in Slots(level))
        {
            var candidates = display switch
            {
                TypeOfExplorDisplay.Clear => block.ClearExplorRewardItems,
                TypeOfExplorDisplay.Vague => block.VagueExplorRewardItems,
                _ => block.UnknownExplorRewardItems,
            };
            if (GetExplorRewardModel(candidates, display) is { } reward) list.Add(reward);
        }
        return list;
    }

    /// <summary>The display kinds of a rarity's rewards, in order.</summary>
    public static TypeOfExplorDisplay[] Slots(TypeOfExplorLevel level)
    {
        const TypeOfExplorDisplay c = TypeOfExplorDisplay.Clear, v = TypeOfExplorDisplay.Vague, u = TypeOfExplorDisplay.Unknown;
        return level switch
        {
            TypeOfExplorLevel.Common => new[] { c, v },
            TypeOfExplorLevel.Rare => new[] { c, v, u },
            TypeOfExplorLevel.Epic => new[] { c, v, v, u },
            TypeOfExplorLevel.Legendary => new[] { c, v, v, u, u },
            _ => Array.Empty<TypeOfExplorDisplay>(),
        };
    }

    /// <summary>One reward drawn from a candidate list; null for an empty list.</summary>
    public RavoExplorRewardModel? GetExplorRewardModel(IReadOnlyList<RavoExplorRewardConfigItem>? candidates, TypeOfExplorDisplay display)
    {
        if (candidates == null || candidates.Count == 0) return null;
        var c = candidates[RavoDice.Instance.Expeditions.Next(candidates.Count)];
        var lo = c.DiamondsLimit is { Length: > 0 } l ? l[0] : 0f;
        var hi = c.DiamondsLimit is { Length: > 1 } h ? h[1] : lo;
        return new RavoExplorRewardModel
        {
            RewardType = c.RewardType,
            BoostFactor = c.BoostFactor,
            RewardTime = c.RewardTime,
            DisplayType = display,
            DiamondsCount = (int)(lo + (hi - lo) * UnitDraw()),
        };
    }

    /// <summary>A reward list as for an offer of the rarity; empty for a rarity outside the four or a broken block.</summary>
    public List<RavoExplorRewardModel> GetRandomReward(TypeOfExplorLevel level) =>
        _blocks.Block(level) is { } block ? GetRewardModelList(block, level) : new List<RavoExplorRewardModel>();

    // A uniform draw in [0, 1] with both ends possible.
    private double UnitDraw() => RavoDice.Instance.Expeditions.Next(0, 1_000_001) / 1_000_000.0;

    // ------------------------------------------------------------------ grants

    /// <summary>
    /// Grants every reward at once (diamonds, owned boost props, owned instant-cash props), runs the callback, saves,
    /// and then shows one reward popup per reward, each after the previous one closed. Every call has a chain of its
    /// own, so two grants that overlap (a collect and the watch box) each show all of theirs.
    /// </summary>
    public RavoExplorRewardChain GetExplorRewards(IReadOnlyList<RavoExplorRewardModel>? rewards, Action? beforeShowReward)
    {
        var users = RavoUserDataController.Instance;
        var chain = new RavoExplorRewardChain();
        foreach (var r in rewards ?? Array.Empty<RavoExplorRewardModel>())
        {
            var reward = r;
            switch (reward.RewardType)
            {
                case TypeOfExplorReward.Diamonds:
                    users.ChangeSuperCash(true, reward.DiamondsCount);
                    chain.Add(close => RavoRewardViewController.ShowExplorDiamondRewardView(reward.DiamondsCount,
                        SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_reward_diamond_icon"), close));
                    break;
                case TypeOfExplorReward.Boost when Enum.IsDefined((TypeOfProp)reward.BoostFactor) && reward.BoostFactor != 0:
                    users.ChangeNotUsedPropCount(true, (TypeOfProp)reward.BoostFactor, reward.RewardTime, 1);
                    chain.Add(close => RavoRewardViewController.ShowExplorBoostRewardView(
                        RavoPropsSystemController.Instance.GetStorePropIcon((TypeOfProp)reward.BoostFactor, reward.RewardTime),
                        (TypeOfProp)reward.BoostFactor, reward.RewardTime, close));
                    break;
                case TypeOfExplorReward.InstantCash:
                    users.ChangeNotUsedPropCount(true, TypeOfProp.InstantCash, reward.RewardTime, 1);
                    chain.Add(close => RavoRewardViewController.ShowExplorCashRewardView(
                        SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_reward_cash" + users.GetUserCommonData().AreaIndex.ToString(CultureInfo.InvariantCulture)),
                        reward.RewardTime, close));
                    break;
                default:
                    Log.Warn("expedition reward of unknown kind " + ((int)reward.RewardType).ToString(CultureInfo.InvariantCulture) + " skipped");
                    break;
            }
        }
        beforeShowReward?.Invoke();
        users.Save();
        chain.Run(Host().GetComponent<PauseWatch>()!);
        return chain;
    }

    // ------------------------------------------------------------------ lifecycle

    /// <summary>Back from the background: a running countdown continues from the saved end time.</summary>
    public void OnResume()
    {
        if (ExplorRemainTime > 0) ExplorCountDown?.StartCountDown(RemainingFromClock());
    }

    private GameObject Host()
    {
        if (_host is { IsAlive: true } && _host.Runtime == Runtime.Current) return _host;
        _host = new GameObject(HostName);
        _host.AddComponent<PauseWatch>();
        GameObject.KeepOnSceneLoad(_host);
        return _host;
    }

    // The engine's pause callbacks reach the manager through its scene object, which also runs the popup chains.
    private sealed class PauseWatch : Behaviour
    {
        protected override void OnApplicationPause(bool paused)
        {
            if (!paused) Instance.OnResume();
        }

        protected override void OnDestroy()
        {
            var cd = GetComponent<CountDownUtil>();
            cd?.StopCountDown();
        }
    }
}
