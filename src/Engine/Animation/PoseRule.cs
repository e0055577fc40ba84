namespace Engine.Animation;

/// <summary>The motions of animations whose name contains one of the rule's keywords.</summary>
public sealed class PoseRule
{
    public PoseRule(IEnumerable<string> keywords, IEnumerable<PartMotion> motions)
    {
        Keywords = keywords.ToArray();
        Motions = motions.ToArray();
    }

    /// <summary>Matched case-insensitively inside the animation name; "*" matches every name.</summary>
    public IReadOnlyList<string> Keywords { get; }

    public IReadOnlyList<PartMotion> Motions { get; }

    /// <summary>Whether the rule applies to an animation name.</summary>
    public bool Matches(string animationName) =>
        Keywords.Any(k => k == "*" || animationName.Contains(k, StringComparison.OrdinalIgnoreCase));
}
