using Pellworks.Data;

namespace Pellworks.Data.Goal;

/// <summary>One goal of the goal configuration (nothing in the game creates one).</summary>
public sealed class GoalItemConfig
{
    /// <summary>Goal id.</summary>
    public int _goalID;

    /// <summary>Difficulty library.</summary>
    public GoalLib _goalLib;

    /// <summary>What the goal asks for.</summary>
    public GoalType _goalType;

    /// <summary>Parameter text.</summary>
    public string _parameter = "";

    /// <summary>Reward text.</summary>
    public string _goalReward = "";

    /// <summary>Reward box.</summary>
    public BoxType _boxType;

    /// <summary>Goal id.</summary>
    public int GoalID => _goalID;

    /// <summary>Difficulty library.</summary>
    public GoalLib GoalLib => _goalLib;

    /// <summary>What the goal asks for.</summary>
    public GoalType GoalType => _goalType;

    /// <summary>Parameter text.</summary>
    public string Parameter => _parameter;

    /// <summary>Reward text.</summary>
    public string GoalReward => _goalReward;

    /// <summary>Reward box.</summary>
    public BoxType BoxType => _boxType;
}
