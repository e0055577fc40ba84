namespace GameUtil;

/// <summary>One row of an animation table: which object, what, to which value, when, how long and how eased.</summary>
public sealed class GameAnimationClipModel
{
    /// <summary>Name of the animated object.</summary>
    public string name = "";

    /// <summary>What is animated.</summary>
    public GameAnimationType type;

    /// <summary>Target value as text ("x/y/z" for vectors, a number for fades).</summary>
    public string end_value = "";

    /// <summary>Seconds of game time before the clip starts.</summary>
    public float start_time;

    /// <summary>Seconds the clip lasts.</summary>
    public float duration;

    /// <summary>Repeat count (kept in the table, not used).</summary>
    public int repeat_times;

    /// <summary>Easing of the clip.</summary>
    public Ease ease = Ease.Linear;
}
