namespace GameUtil;

/// <summary>What the game asks the tutorial through <see cref="RavoGuideTriggers.Ask"/>.</summary>
public enum GuideQuestion
{
    /// <summary>A forced step is on screen.</summary>
    Guiding,

    /// <summary>The market pile may show its amount label (the player has met the elevator).</summary>
    PileAmountShows,

    /// <summary>The elevator and checkout upgrade buttons may show (the first upgrade guide has started).</summary>
    UpgradeButtonsShow,

    /// <summary>The guided first hire is running, which is free.</summary>
    FirstHireFree,

    /// <summary>The tutorial still waits for the floors to hold too many goods.</summary>
    WaitsForCongestedFloors,

    /// <summary>The tutorial still waits for the market pile to overflow.</summary>
    WaitsForOverfullPile,

    /// <summary>The map guide is under way (the map shows its part).</summary>
    MapGuideRuns,
    /// <summary>The expedition guide waits for its step on the map.</summary>
    MapExpeditionStepRuns,
    /// <summary>The unlock-market guide waits for its step on the map.</summary>
    MapUnlockMarketStepRuns,
}
