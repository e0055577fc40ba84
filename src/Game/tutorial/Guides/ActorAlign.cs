namespace RavoView;

/// <summary>Which edge of its parent the guide character's group is anchored to.</summary>
public enum ActorAlign
{
    /// <summary>The top centre of the parent.</summary>
    Top = 0,
    /// <summary>The bottom centre of the parent.</summary>
    Bottom = 1,
}
