namespace Pellworks.Data.Goal;

/// <summary>The goal configuration (kept from an earlier design; nothing in the game creates one).</summary>
public sealed class GoalConfig
{
    /// <summary>Easy goals.</summary>
    public List<GoalItemConfig> EasyGoalItemsConfig = new();

    /// <summary>Medium goals.</summary>
    public List<GoalItemConfig> MediumGoalItemsConfig = new();

    /// <summary>Hard goals.</summary>
    public List<GoalItemConfig> HardGoalItemsConfig = new();

    /// <summary>Every goal by id.</summary>
    public GoalConfigDictionary _goalConfigDictionary = new();
}
