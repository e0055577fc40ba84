namespace RavoController;

/// <summary>
/// One guide of the tutorial's trigger chain: its key, the guide that must be complete first, the moments that start
/// and end it, what runs just before it, the hub event it raises (how and after how long) and the level markers it sends.
/// </summary>
/// <param name="Key">The guide's key in the once store.</param>
/// <param name="After">The key that must be Complete before this guide may start; null when none.</param>
/// <param name="Event">The hub event the guide raises.</param>
/// <param name="EventName">The event's name, by which repeats waiting in the gate are coalesced.</param>
internal sealed record RavoGuideLink(string Key, string? After, Func<RavoGuideEventController, Action?> Event, string EventName)
{
    /// <summary>How the guide's event reaches the screen.</summary>
    public enum Raising
    {
        /// <summary>Through the gate, in the ordinary slot when it must wait.</summary>
        Gate,

        /// <summary>Through the gate, in the common slot when it must wait.</summary>
        CommonGate,

        /// <summary>At once, past the gate.</summary>
        Direct,
    }

    /// <summary>What runs just before the guide's event.</summary>
    public enum Preparation
    {
        /// <summary>Nothing.</summary>
        None,

        /// <summary>The action the trigger hands over, when given.</summary>
        Handed,

        /// <summary>The action a world view stored in the hub under the guide's key (at <see cref="PreparedBy"/>), when stored.</summary>
        Stored,

        /// <summary>
        /// The action a station hands at <see cref="PreparedBy"/>: run at once when the guide is not due, else kept under
        /// the guide's key for its start, and run again with a fresh raise when the guide is already under way.
        /// </summary>
        Kept,

        /// <summary>The action handed at <see cref="PreparedBy"/> runs at once, so that the view reports the trigger later.</summary>
        Armed,
    }

    /// <summary>The moments that start the guide.</summary>
    public RavoGuideTrigger[] Triggers { get; init; } = Array.Empty<RavoGuideTrigger>();

    /// <summary>The moment that hands the preparation for the kinds that are not handed with the trigger.</summary>
    public RavoGuideTrigger? PreparedBy { get; init; }

    /// <summary>The moment at which the player has done what the guide asked: the step on screen ends and the key completes.</summary>
    public RavoGuideTrigger? EndedBy { get; init; }

    /// <summary>The end counts only while the key is Guiding.</summary>
    public bool EndsOnlyWhileGuiding { get; init; }

    /// <summary>The end only closes the step on screen: the key goes back to Guiding and a later moment completes it.</summary>
    public bool EndKeepsGuiding { get; init; }

    /// <summary>After the end the forced-guide overlay closes when all its guides are complete.</summary>
    public bool EndClosesOverlay { get; init; }

    /// <summary>Level marker finished at the end.</summary>
    public string? EndLevel { get; init; }

    /// <summary>How the event is raised.</summary>
    public Raising Raise { get; init; } = Raising.Gate;

    /// <summary>Real-time seconds between the start and the raise; 0 raises at once.</summary>
    public float Delay { get; init; }

    /// <summary>Delay of the raise when a station hands its preparation while the guide is already Guiding (a restart).</summary>
    public float ResumeDelay { get; init; }

    /// <summary>What runs before the raise.</summary>
    public Preparation Prepare { get; init; } = Preparation.None;

    /// <summary>The guide starts only from NotStart, not from Guiding (a guide that was started stays put).</summary>
    public bool OnlyFromNotStart { get; init; }

    /// <summary>The key turns Guiding when the guide starts; false for guides that go straight to Complete or stay as they are.</summary>
    public bool MarksGuiding { get; init; } = true;

    /// <summary>A further condition of the start, tested last.</summary>
    public Func<RavoGuideEventController, bool>? When { get; init; }

    /// <summary>A key set Complete whenever the trigger fires, with or without the overlay, before anything else.</summary>
    public string? AlwaysCompletes { get; init; }

    /// <summary>Without the overlay the guide counts as done (its key is set Complete).</summary>
    public bool CompletesWithoutOverlay { get; init; }

    /// <summary>After the raise the hint overlay opens and the key is set Complete.</summary>
    public bool OpensHintsAndCompletes { get; init; }

    /// <summary>The key is set Complete when the gate lets the event through, not when the guide starts; one already Complete then raises nothing.</summary>
    public bool CompletesWhenShown { get; init; }

    /// <summary>Level marker finished when the guide starts.</summary>
    public string? FinishLevel { get; init; }

    /// <summary>Level marker started when the guide starts (after the finished one).</summary>
    public string? StartLevel { get; init; }
}
