namespace RavoView;

/// <summary>One forced guide as data: the hub event that starts it, its guide key, its step rows and how it moves the floors.</summary>
/// <param name="Handler">Name of the guide handler (and of the hub event it listens to, unless <paramref name="Event"/> says otherwise).</param>
/// <param name="Key">The guide key the guide plays for.</param>
/// <param name="Move">True scrolls the floors to the view's offset when the list starts.</param>
/// <param name="Offset">The scroll offset the guide sets before building, or null to keep the last one.</param>
/// <param name="Once">True: the handler runs at most once per life of the view.</param>
/// <param name="Steps">The steps in order.</param>
public sealed record RavoGuideData(string Handler, string Key, bool Move, float? Offset, bool Once, IReadOnlyList<RavoGuideStepData> Steps)
{
    /// <summary>The hub event the handler listens to.</summary>
    public string Event { get; init; } = Handler;

    /// <summary>The views the guide leads the player into, by path; the guide does not start while one of them is not there.</summary>
    public IReadOnlyList<string> Needs { get; init; } = Array.Empty<string>();
}
