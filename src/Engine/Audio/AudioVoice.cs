namespace Engine.Audio;

/// <summary>One voice of the audio system: a clip in a group, with its own volume, kept by id until a reset.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioClip? clip, AudioGroup group, float volume, bool loop)
    {
        Id = id;
        Clip = clip;
        Group = group;
        Volume = volume;
        Loop = loop;
    }

    /// <summary>The id the audio system handed out.</summary>
    public int Id { get; }

    /// <summary>The clip, or null for a clip that was missing (the voice stays silent).</summary>
    public AudioClip? Clip { get; }

    /// <summary>The group the voice joined when first played; it keeps it.</summary>
    public AudioGroup Group { get; }

    /// <summary>The voice's own volume (0 to 1), before the group and master volumes.</summary>
    public float Volume { get; internal set; }

    /// <summary>Whether the voice repeats; kept from its first play.</summary>
    public bool Loop { get; }

    /// <summary>The backend's handle while sounding, else -1.</summary>
    internal int Handle { get; set; } = -1;
}
