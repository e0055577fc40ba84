namespace NuboClient;

/// <summary>What an ad place needs before it offers anything.</summary>
public sealed class EffectRequirementConfig
{
    /// <summary>Days played.</summary>
    public int day;

    /// <summary>Floors unlocked.</summary>
    public int level;
}
