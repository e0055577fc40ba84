namespace NuboAdsSimulation;

/// <summary>What a simulated network does with one load or one show.</summary>
public enum SimulatedAdOutcome
{
    /// <summary>A load: the ad arrives.</summary>
    Fill,

    /// <summary>A load: no ad.</summary>
    NoFill,

    /// <summary>A show: the video plays to its end (or until the viewer closes it).</summary>
    Play,

    /// <summary>A show: the network fails to start it (a network without such an event loses the ad instead).</summary>
    FailToShow,

    /// <summary>A show: the video plays, but the network never reports its close.</summary>
    NeverClose,

    /// <summary>A show: the loaded ad has silently expired, so there is nothing to show.</summary>
    Expired,
}
