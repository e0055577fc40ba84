namespace Engine.Audio;

/// <summary>The voice groups of the audio system; each takes its group volume.</summary>
public enum AudioGroup
{
    /// <summary>Streamed music, under the music volume.</summary>
    Music = 0,

    /// <summary>Sound effects, under the effect volume.</summary>
    Sound = 1,

    /// <summary>Interface sounds, also under the effect volume.</summary>
    UISound = 2,
}
