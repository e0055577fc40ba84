namespace RavoController;

/// <summary>
/// One guide of the tutorial's trigger chain: its key, the guide that must be complete first, what runs just before
/// it, the hub event it raises (how and after how long) and the level markers it sends.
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

        /// <summary>The action a world view stored in the hub under the guide's key, when stored.</summary>
        Stored,
    }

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

    /// <summary>Level marker finished when the guide starts.</summary>
    public string? FinishLevel { get; init; }

    /// <summary>Level marker started when the guide starts (after the finished one).</summary>
    public string? StartLevel { get; init; }
}
