namespace GameUtil;

/// <summary>
/// Moments of play the tutorial waits for, as the game reports them through <see cref="RavoGuideTriggers.Report"/>.
/// The index is the 0-based floor for floor moments, the task index for reward-task moments, the station
/// (<c>ManagerType</c> as a number) for station and manager moments, and -1 otherwise.
/// </summary>
public enum GuideMoment
{
    /// <summary>The game view, its heads-up views and the overlays are built (start-up, market change, prestige).</summary>
    GameViewBuilt,

    /// <summary>A view was closed.</summary>
    ViewClosed,

    /// <summary>Cash was credited (not debited).</summary>
    CashCredited,

    /// <summary>A locked floor's lock is set up; the preparation binds its cash-unlock button to <see cref="FloorCashUnlockPressed"/>.</summary>
    FloorLockSetUp,

    /// <summary>A floor's lock shows its unlock buttons for the first time; the preparation binds its cash-unlock button.</summary>
    FloorLockButtonsShown,

    /// <summary>A floor's lock hides its buttons and hands what it does when its guide starts (null: it no longer waits).</summary>
    FloorLockWaits,

    /// <summary>A cash-unlock button bound by a preparation was pressed.</summary>
    FloorCashUnlockPressed,

    /// <summary>An open floor is looked at (after set-up or purchase); the preparation makes it report its first cycle and its next tap.</summary>
    FloorOpened,

    /// <summary>A prepared floor's first worker finished its first work cycle since the floor was set up.</summary>
    FloorFirstCycle,

    /// <summary>A prepared floor's tap button was pressed.</summary>
    FloorTapped,

    /// <summary>A floor's upgrade button is set up.</summary>
    UpgradeButtonSetUp,

    /// <summary>A floor's manager slot is set up visible.</summary>
    FloorManagerSlotShown,

    /// <summary>The elevator or the checkout manager slot is set up visible (index: the station).</summary>
    StationManagerSlotShown,

    /// <summary>A manager panel opened (index: the station); the area is its hire button.</summary>
    ManagerPanelOpened,

    /// <summary>The player hires in a manager panel, before the hire is made (index: the station).</summary>
    ManagerHiring,

    /// <summary>A manager panel closed (index: the station).</summary>
    ManagerPanelClosed,

    /// <summary>The elevator or checkout upgrade panel opened (index: the station).</summary>
    StationUpgradePanelOpened,

    /// <summary>The elevator station is set up, its elevator hidden; the preparation shows it and binds its tap to <see cref="ElevatorTapped"/>.</summary>
    ElevatorSetUp,

    /// <summary>An elevator tap bound by its preparation.</summary>
    ElevatorTapped,

    /// <summary>The elevator finished its first trip since it was set up.</summary>
    ElevatorFirstTrip,

    /// <summary>The floors hold more than ten elevator loads.</summary>
    FloorsCongested,

    /// <summary>The market pile holds more than ten customers' worth.</summary>
    PileOverfull,

    /// <summary>The checkout station's first frame; the preparation lets customers walk in.</summary>
    CheckoutSetUp,

    /// <summary>The first guided customer waits at the checkout; the preparation binds the checkout's tap to <see cref="CheckoutTapped"/>.</summary>
    CustomerAtCheckout,

    /// <summary>A checkout tap bound by its preparation.</summary>
    CheckoutTapped,

    /// <summary>A paying customer walked out of the market.</summary>
    CustomerPaidAndLeft,

    /// <summary>The quest widget shows a task as done (index: the task's index).</summary>
    RewardTaskShownDone,

    /// <summary>The player claims a task's reward, before it is credited (index: the task's index).</summary>
    RewardTaskClaimed,

    /// <summary>The bottom bar has set up its tabs.</summary>
    BottomBarSetUp,

    /// <summary>The bottom bar's boost tab was pressed.</summary>
    BoostTabPressed,

    /// <summary>The fourth floor of market 1 was unlocked, the first time on this account; the preparation is what follows the rate-us popup.</summary>
    RateUsDue,

    /// <summary>The managers tab is hidden; the preparation shows it (null: it shows already).</summary>
    ManagersTabWaits,

    /// <summary>A bottom bar goes away; the preparation is the one it handed with <see cref="ManagersTabWaits"/>.</summary>
    ManagersTabGone,

    /// <summary>The use confirmation of an owned prop opened; the click area is its use button.</summary>
    PropUseConfirmShown,

    /// <summary>The use button of the prop use confirmation was pressed.</summary>
    PropUseConfirmed,

    /// <summary>The props popup opened during the prop guide; the show area is its panel, the click area the first owned prop's use button.</summary>
    PropsViewShown,

    /// <summary>The store scrolled to its boosts during the store guide; both areas are its first boost row, now free.</summary>
    StoreGuideRowShown,

    /// <summary>The store guide's free boost was taken.</summary>
    StoreFirstBoostBought,

    /// <summary>The player left the store in which the store guide ran.</summary>
    StoreLeftAfterGuide,

    /// <summary>An expedition offer row is built; the click area is its start button.</summary>
    ExplorOfferShown,

    /// <summary>The expedition view opened on a started expedition.</summary>
    ExplorViewShown,

    /// <summary>The player left the expedition view by its back button, after it reported <see cref="ExplorViewShown"/>.</summary>
    ExplorViewLeft,

    /// <summary>The world map opened while the map guide runs: its guide look shows.</summary>
    MapGuideShown,
    /// <summary>The map guide's first tap on the map.</summary>
    MapGuideNext,
    /// <summary>The map guide's last tap on the map.</summary>
    MapGuideDone,
    /// <summary>The world map opened at the expedition guide's step; the click area is the expedition entrance.</summary>
    MapExpeditionStepShown,
    /// <summary>The world map opened at the unlock-market guide's step: it points at the second market.</summary>
    MapUnlockMarketStepShown,
    /// <summary>The second market was tapped in the unlock-market guide, before it is bought.</summary>
    MapUnlockMarketStepDone,

    /// <summary>
    /// The first game view is being built ahead under the loading screen: the overlays <see cref="GameViewBuilt"/> will
    /// show may be built ahead too, asleep, so that moment only places them.
    /// </summary>
    GameViewPreparing,
}
