namespace NuboClient;

/// <summary>The airship offer: its two scenes and its reward ranges.</summary>
public sealed class RavoAirshipAdDisplayConfig
{
    /// <summary>First scene; the validity rule needs it.</summary>
    public RavoAirshipSceneConfig? scene_one;

    public RavoAirshipSceneConfig? scene_two;

    public int low_reward_min;

    public int low_reward_max;

    public int high_reward_min;

    public int high_reward_max;

    public int move_x_time;
}
