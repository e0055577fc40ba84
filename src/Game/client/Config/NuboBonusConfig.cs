namespace NuboClient;

/// <summary>The like bonus and the task rewards.</summary>
public sealed class NuboBonusConfig
{
    public LikeBonusConfig? like_bonus;

    public List<TaskRewardConfig?>? task_reward_list;

    /// <summary>The bonus for a like.</summary>
    public sealed class LikeBonusConfig
    {
        public bool enable;

        public int reward;

        public EffectRequirementConfig? effect_requirement;

        public string? title;

        public string? message;
    }

    /// <summary>What the like bonus needs first.</summary>
    public sealed class EffectRequirementConfig
    {
        public int level;
    }

    /// <summary>The reward of one task.</summary>
    public sealed class TaskRewardConfig
    {
        public string? task_name;

        public string? coins_reward;
    }
}
