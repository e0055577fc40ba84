namespace Engine.Audio;

/// <summary>A sound file known by name; the backend loads its samples when it first plays.</summary>
public sealed class AudioClip
{
    /// <summary>A clip of a name, file and length (0 when unknown).</summary>
    public AudioClip(string name, string? path, float length)
    {
        Name = name;
        Path = path;
        Length = length > 0f && float.IsFinite(length) ? length : 0f;
    }

    /// <summary>The clip's name: the last segment of its resource path.</summary>
    public string Name { get; }

    /// <summary>Full path of the file, or null for a clip made in memory.</summary>
    public string? Path { get; }

    /// <summary>Length in seconds from the file header; 0 when it could not be read cheaply.</summary>
    public float Length { get; }

    /// <summary>Whatever the backend keeps for this clip once loaded.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Set by the backend when the file could not be loaded, so it is tried once only.</summary>
    public bool LoadFailed { get; set; }

    public override string ToString() => "AudioClip " + Name;
}
