namespace Pellworks.Data.Goal;

/// <summary>Difficulty library of a goal.</summary>
public enum GoalLib
{
    /// <summary>Non.</summary>
    Non = 0,
    /// <summary>Easy.</summary>
    Easy = 1,
    /// <summary>Medium.</summary>
    Medium = 2,
    /// <summary>Hard.</summary>
    Hard = 3,
}
