namespace GameUtil;

/// <summary>Which voice group a new voice joins, and so which volume applies to it.</summary>
public enum SoundType
{
    /// <summary>Background music, under the music volume.</summary>
    Music = 0,

    /// <summary>Sound effects, under the effect volume.</summary>
    Sound = 1,

    /// <summary>Interface sounds, under the effect volume.</summary>
    UISound = 2,
}
