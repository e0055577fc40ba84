namespace Engine.Animation;

/// <summary>A named animation of a skeleton: its length and whether it is meant to loop.</summary>
public sealed class AnimationData
{
    /// <summary>The animation an empty track entry shows: the setup pose, no length.</summary>
    public static readonly AnimationData Empty = new("<empty>", 0f, false);

    /// <summary>An animation of a name and length in seconds (0 or less reads as 0).</summary>
    public AnimationData(string name, float duration, bool loop = true)
    {
        Name = name;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Loop = loop;
    }

    /// <summary>The animation's name, as the game asks for it ("idle", "walk", "box").</summary>
    public string Name { get; }

    /// <summary>Length of one pass in seconds.</summary>
    public float Duration { get; }

    /// <summary>The data's own loop flag; callers still choose when they set an animation.</summary>
    public bool Loop { get; }
}
