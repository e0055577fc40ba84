namespace GameUtil;

/// <summary>The idle hints world views offer the tutorial, each answered by the view that shows it.</summary>
public enum GuideHint
{
    /// <summary>The checkout station's hint.</summary>
    Customer,

    /// <summary>The elevator station's hint.</summary>
    Elevator,

    /// <summary>The floors' hint.</summary>
    Worker,

    /// <summary>The game view's next-floor hint.</summary>
    NextFloor,

    /// <summary>The bottom bar's map hint.</summary>
    Map,
}
