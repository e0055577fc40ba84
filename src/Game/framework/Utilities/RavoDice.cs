namespace GameUtil;

/// <summary>
/// The random draws of one run of the game, one stream per kind of draw, each with its own seed where its sequence is
/// meant to repeat, so a draw of one kind never moves another kind's sequence. A test replaces a stream with one
/// seeded its way.
/// </summary>
public sealed class RavoDice : Singleton<RavoDice>
{
    /// <summary>Which spare look a customer puts on, or which avatar a new one wears.</summary>
    public Random Customers { get; set; } = new(1226);

    /// <summary>The jitter of the start-up's retry waits.</summary>
    public Random SetUp { get; set; } = new(20261226);

    /// <summary>Which of the ordinary merge sounds a merge plays.</summary>
    public Random MergeSounds { get; set; } = new(3006);

    /// <summary>How many customers the bus brings.</summary>
    public Random Bus { get; set; } = new();

    /// <summary>The coin that picks a manager's gender at hire, and the face.</summary>
    public Random Managers { get; set; } = new();

    /// <summary>The star positions and durations of the upgrade animation.</summary>
    public Random UpgradeStars { get; set; } = new();

    /// <summary>The day's expedition offers, their durations and rewards.</summary>
    public Random Expeditions { get; set; } = new();

    /// <summary>The airship's rewards, waits and flight heights.</summary>
    public Random Airship { get; set; } = new();

    /// <summary>The contents of the daily free chest.</summary>
    public Random Chest { get; set; } = new();
}
