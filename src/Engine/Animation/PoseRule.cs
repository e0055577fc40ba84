namespace Engine.Animation;

/// <summary>The motions of animations whose name contains one of the rule's keywords.</summary>
public sealed class PoseRule
{
    /// <summary>A rule of keywords and the motions they bring.</summary>
    public PoseRule(IEnumerable<string> keywords, IEnumerable<PartMotion> motions)
    {
        Keywords = keywords.ToArray();
        Motions = motions.ToArray();
    }

    /// <summary>Matched case-insensitively inside the animation name; "*" matches every name.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>The motions added together while the rule applies.</summary>
    public IReadOnlyList<PartMotion> Motions { get; }

    /// <summary>Whether the rule applies to an animation name.</summary>
    public bool Matches(string animationName)
    {
        var keywords = Keywords;
        for (var i = 0; i < keywords.Count; i++)
            if (keywords[i] == "*" || animationName.Contains(keywords[i], StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
