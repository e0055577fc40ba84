/*
 * Lists the forced guides as plain data, with no playing logic of its own. RavoMainGuideView
 * subscribes one handler per row to the hub event in Event; when it fires, PlayGuide checks Needs,
 * turns each step row into a RavoGuideModule and plays them in array order. Rows name placeholders
 * as strings, resolved when the list is built: a misspelt name becomes null and reads as "no
 * target" or "no click", not as an error. Static initializers run in textual order, so the string
 * arrays must stay above Guides, or its rows would take null from them.
 */
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace RavoView;

/// <summary>The forced guides as data: for each hub event, the steps the forced-guide view plays.</summary>
public static class RavoGuideTable
{
    /// <summary>Click placeholder name that lets every touch through.</summary>
    public const string WholeScreen = "Screen";

    /// <summary>
    /// These must stay constants, since Dn is the default value of a parameter below. As a facing,
    /// R mirrors the character group and L does not, while Up or Dn would keep the mirroring of the
    /// step before. As an arrow direction, Up picks the up arrow and anything else the down arrow.
    /// </summary>
    private const Direction L = Direction.Left, R = Direction.Right, Up = Direction.Up, Dn = Direction.Down;

    /// <summary>
    /// Builds a step with the character: a non-null tip, a localization key, is what makes it
    /// appear. With Top alignment y counts from the screen's top edge, so it is negative; with
    /// Bottom it is positive, as in 735. A null click shows the Next button and makes the bubble
    /// 120 taller: text 150 high gives max(230, 150 + 100) + 120 = 370. The arrow appears only
    /// together with a click target. The end flag does not end the list; it only hides the continue
    /// marker. A named placeholder with no live element on screen abandons the guide.
    /// </summary>
    private static RavoGuideStepData S(string tip, float x, float y, Direction facing, float width, bool end,
        string? target, string? click, string? arrow = null, Direction arrowDir = Dn, float ax = 0, float ay = 0,
        string anim = "happy_standby", ActorAlign align = ActorAlign.Top) =>
        new(tip, new Vector2(x, y), align, facing, width, end, target, click, arrow, arrowDir, new Vector2(ax, ay), anim);

    // A step without the character.
    private static RavoGuideStepData N(string? target, string? click, string? arrow, Direction arrowDir, float ax, float ay) =>
        new(null, Vector2.Zero, ActorAlign.Top, L, 0, false, target, click, arrow, arrowDir, new Vector2(ax, ay));

    /// <summary>
    /// Builds a pause in the list. On reaching it, the view ends the step on screen, so time runs
    /// again, and only then invokes the start action; an action that raises the next step at once
    /// is therefore not undone by that ending. The index stays on this row until the hub's
    /// OnGuideNextStep moves on: in OnThird100CashEarned, row 0 talks, row 1 waits and row 2 shows
    /// Guide_Tips_15. The name must be one that the view's StartAction switch knows, or it only
    /// logs an error. A guide resumed after an interruption invokes the action again.
    /// </summary>
    private static RavoGuideStepData Hidden(string? startAction = null) =>
        new(null, Vector2.Zero, ActorAlign.Top, L, 0, false, null, null, null, Dn, Vector2.Zero) { Shown = false, StartAction = startAction };

    // The map's words are about the player's market and the next one to open: the talk bubble leaves both in sight.
    private static readonly string[] Markets = { "m_TFMapMarket", "m_TFMapNextMarket" };

    // The screens the feature guides lead into.
    private static readonly string[] Store = { RavoViewPrefabName.RAVO_STOREVIEW };
    /// <summary>
    /// Each path listed must have a prefab, or PlayGuide abandons the guide before its first step
    /// and stays subscribed for a later event. Both screens are needed because the guide goes on
    /// past the tab button with two more click steps.
    /// </summary>
    private static readonly string[] Props = { RavoViewPrefabName.RAVO_PROPSVIEW, RavoViewPrefabName.RAVO_CONFIRMUSEVIEW };
    /// <summary>
    /// Its guide has a single step, on the tab button, and live targets are checked only for that
    /// button, so this entry is the one check that the screen behind it exists.
    /// </summary>
    private static readonly string[] Boost = { RavoViewPrefabName.RAVO_BOOSTVIEW };
    /// <summary>
    /// Shared by the fourth-floor guide and the new-market guide. Their later steps have no target
    /// and take the whole screen as click area, so no live element on the map is looked up for
    /// them.
    /// </summary>
    private static readonly string[] Map = { RavoViewPrefabName.RAVO_MAPVIEW };
    /// <summary>
    /// PlayGuide stops at the first missing path, so a missing map is the one reported even when
    /// both are absent.
    /// </summary>
    private static readonly string[] Expedition = { RavoViewPrefabName.RAVO_MAPVIEW, RavoViewPrefabName.RAVO_EXPLORVIEW };
    /// <summary>
    /// This proves only that the board's prefab exists. Its rectangles and item positions arrive
    /// separately through PrepareBuyMergeItemButtonRTF, and the hand steps stay still with fewer
    /// than three positions.
    /// </summary>
    private static readonly string[] Merge = { RavoViewPrefabName.RAVO_MERGE_VIEW };

    /// <summary>Every guide, in the order the view subscribes to them.</summary>
    public static readonly IReadOnlyList<RavoGuideData> Guides = new[]
    {
        new RavoGuideData("OnFirstUnlockWorker", K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, true, null, false, new[]
        {
            S("Guide_Tips_1", 15, -1530, L, 1012, false, "m_TFMarket", null),
            S("Guide_Tips_2", 15, -1530, L, 1012, false, "m_TFMarket", null),
            S("Guide_Tips_3", 80, -830, L, 880, true, "m_TFUnlockFirstLayer", "m_TFUnlockCashBtn", "m_TFUnlockCashBtn", Up),
        }),
        new RavoGuideData("OnFirstWorkLayerUnlocked", K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, true, null, false, new[]
        {
            S("Guide_Tips_4", 80, -800, L, 880, false, "m_TFUnlockFirstLayer", null, anim: "fighting"),
            S("Guide_Tips_5", 80, -800, L, 880, true, "m_TFUnlockFirstLayer", "m_TFDoWork", "m_TFWorker"),
        }),
        new RavoGuideData("OnFirstClickElevator", K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, true, null, false, new[]
        {
            S("Guide_Tips_6", -40, -1000, R, 880, false, "m_TFWorkerStore", null, anim: "fighting"),
            S("Guide_Tips_7", -40, -1000, R, 880, true, "m_TFElevatorCab", "m_TFElevator", "m_TFElevatorCab"),
        }) { Event = "OnFirstWorkLayerFinishWork" },
        new RavoGuideData("OnElevatorFirstFinishWork", K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, true, null, false, new[]
        {
            S("Guide_Tips_8", 15, -1530, L, 1012, true, "m_TFCustomer", null),
            Hidden(),
            S("Guide_Tips_9", 15, -1530, L, 1012, true, "m_TFMarket", "m_TFCustomerClick", "m_TFCustomer"),
        }),
        new RavoGuideData("OnFirstCustomerAfterCheckout", K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, true, null, false, new[]
        {
            S("Guide_Tips_10", 80, -450, L, 880, true, "m_TFCash", null),
        }),
        new RavoGuideData("OnFirstRewardGuide", K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, false, null, false, new[]
        {
            S("Guide_Tips_11", -80, -520, R, 880, true, "m_TFRewardView", "m_TFRewardView", "m_TFRewardView", Up),
        }),
        new RavoGuideData("OnFirst100CashEarned", K.RAVO_GUIDE_KEY_FIRST_100_Cash, true, null, true, new[]
        {
            // Next ends the shown step; the floor's own level-ups (or this floor already at level 5) complete the guide.
            S("Guide_Tips_12", 15, -1620, L, 1012, true, "m_TFWorkerUpgrade", null),
            Hidden("First100CashFinish"),
        }),
        new RavoGuideData("OnSecond100CashEarned", K.RAVO_GUIDE_KEY_SECOND_100_Cash, true, null, true, new[]
        {
            S("Guide_Tips_13", -80, -700, R, 880, true, "m_TFUnlockFirstLayer", "m_TFManager", "m_TFManager"),
            N(null, "m_TFClickArea", "m_TFClickArea", Dn, 0, 0),
        }),
        new RavoGuideData("OnThird100CashEarned", K.RAVO_GUIDE_KEY_THIRD_100_Cash, true, null, true, new[]
        {
            S("Guide_Tips_14", 15, -1530, L, 1012, true, "m_TFElevatorManager", null),
            Hidden("Third100CashEarned"),
            S("Guide_Tips_15", -80, -1200, R, 880, true, "m_TFElevatorManager", "m_TFElevatorManager", "m_TFElevatorManager"),
            N(null, "m_TFClickArea", "m_TFClickArea", Dn, 0, 0),
        }),
        new RavoGuideData("OnFourth100CashEarned", K.RAVO_GUIDE_KEY_FOURTH_100_Cash, true, null, true, new[]
        {
            S("Guide_Tips_16", 15, -1200, L, 1012, true, "m_TFCustomerManager", null),
            Hidden("Fourth100CashEarned"),
            S("Guide_Tips_17", 80, -1200, L, 880, true, "m_TFCustomerManager", "m_TFCustomerManager", "m_TFCustomerManager"),
            N(null, "m_TFClickArea", "m_TFClickArea", Dn, 0, 0),
        }),
        new RavoGuideData("OnFirst1000CashEarned", K.RAVO_GUIDE_KEY_FIRST_1000_Cash, true, 444f, true, new[]
        {
            S("Guide_Tips_18", 80, -830, L, 880, true, "m_TFUnlockFirstLayer", null),
            Hidden("First1000CashEarned"),
            S("Guide_Tips_19", 80, -830, L, 880, true, "m_TFUnlockFirstLayer", "m_TFUnlockCashBtn", "m_TFUnlockCashBtn", Up),
        }),
        new RavoGuideData("OnSecondWorkLayerFinishWork", O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, false, 0f, true, new[]
        {
            S("Guide_Tips_20", -80, -1200, R, 880, true, "m_TFStoreButton", "m_TFStoreButton", "m_TFStoreButton", Dn),
            N("m_TFShowArea", "m_TFClickArea", "m_TFClickArea", Up, 0, 0),
        }) { Needs = Store },
        new RavoGuideData("OnBuyFisrtIncomeTool", O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, false, 0f, true, new[]
        {
            N("m_TFPropButton", "m_TFPropButton", "m_TFPropButton", Dn, 0, 0),
            N("m_TFShowArea", "m_TFClickArea", "m_TFClickArea", Up, 0, 0),
            N(null, "m_TFClickArea", "m_TFClickArea", Up, 0, 0),
        }) { Needs = Props },
        new RavoGuideData("OnThirdWorkLayerFinishWork", O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, false, 0f, true, new[]
        {
            S("Guide_Tips_21", -80, -1200, R, 880, true, "m_TFBoostButton", "m_TFBoostButton", "m_TFBoostButton", Dn),
        }) { Needs = Boost },
        new RavoGuideData("OnFourthWorkLayerFinishWork", O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, false, 0f, true, new[]
        {
            S("Guide_Tips_22", -80, -1200, R, 880, true, "m_TFMapButton", "m_TFMapButton", "m_TFMapButton", Dn),
            S("Guide_Tips_23", -80, -1200, R, 880, false, null, WholeScreen) with { KeepClearOf = Markets },
            S("Guide_Tips_24", -80, -1200, R, 880, true, null, WholeScreen) with { KeepClearOf = Markets },
        }) { Needs = Map },
        new RavoGuideData("OnSixthWorkLayerFinishWork", O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, false, 0f, true, new[]
        {
            S("Guide_Tips_29", -80, -1200, R, 880, true, "m_TFMapButton", "m_TFMapButton", "m_TFMapButton", Dn),
            N(null, "m_TFClickArea", "m_TFClickArea", Dn, 0, 0),
            N(null, "m_TFClickArea", "m_TFClickArea", Up, 0, 0),
            S("Guide_Tips_30", 80, -900, L, 880, true, null, null) with { KeepClearOf = new[] { "m_TFExplorItem" } },
        }) { Needs = Expedition },
        new RavoGuideData("OnTooManyGoods", O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, true, 0f, true, new[]
        {
            S("Guide_Tips_25", -80, -800, R, 880, true, "m_TFElevatorUpgrade", "m_TFElevatorUpgrade", "m_TFElevatorUpgrade", Dn),
        }),
        new RavoGuideData("OnTooManyShelf", O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, true, 0f, true, new[]
        {
            S("Guide_Tips_26", 15, -800, L, 1012, true, "m_TFCustomerUpgrade", "m_TFCustomerUpgrade", "m_TFCustomerUpgrade", Dn),
        }),
        new RavoGuideData("ShowUnlockNewMarketGuide", O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, false, 0f, true, new[]
        {
            S("Guide_Tips_27", -80, -1200, R, 880, true, "m_TFMapButton", "m_TFMapButton", "m_TFMapButton", Dn),
            S("Guide_Tips_28", -80, -1200, R, 880, true, null, WholeScreen) with { KeepClearOf = Markets },
        }) { Needs = Map },
        new RavoGuideData("OnFirstUnlockNewMarket", O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, true, null, false, new[]
        {
            S("Guide_Tips_31", 15, -1530, L, 1012, false, "m_TFUnlockNewMarket", null),
            S("Guide_Tips_32", 15, -1530, L, 1012, true, "m_TFUnlockNewMarket", null),
        }),
        new RavoGuideData("OnFirstBuyMergeItem", O.RAVO_GUIDE_ONCE_KEY_FIRST_BUY_MERGE_ITEM, true, null, false, new[]
        {
            S("Guide_Tips_33", -83, -783, R, 871, true, "m_TFBuyMergeItemButton", "m_TFBuyMergeItemButton", "m_TFBuyMergeItemButton", Dn),
        }) { Needs = Merge },
        new RavoGuideData("OnFirstMerge", O.RAVO_GUIDE_ONCE_KEY_FIRST_MERGE, true, null, false, new[]
        {
            N("m_TFMergeContent", "m_TFMergeContent", null, Dn, 0, 0) with { Hand = "merge01" },
        }) { Needs = Merge },
        new RavoGuideData("OnFirstActiveMerge", O.RAVO_GUIDE_ONCE_KEY_FIRST_ACTIVE_MERGE, true, null, false, new[]
        {
            N("m_TFExchangeMergeitemContent", "m_TFExchangeMergeitemContent", null, Dn, 0, 0) with { Hand = "merge12" },
            S("Guide_Tips_34", -83, 735, R, 871, false, "m_TFActiveMergeShow", null, align: ActorAlign.Bottom) with { FormatsMergeProfit = true },
            S("Guide_Tips_35", -83, 735, R, 871, true, "m_TFBuyMergeItemButton", null, align: ActorAlign.Bottom),
        }) { Needs = Merge },
    };

    /// <summary>The guide a handler plays, or null.</summary>
    public static RavoGuideData? Find(string handler) => Guides.FirstOrDefault(g => g.Handler == handler);
}
