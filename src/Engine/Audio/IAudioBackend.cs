namespace Engine.Audio;

/// <summary>What plays sound: the desktop device, or a recorder in tests. Voice handles are the backend's own.</summary>
public interface IAudioBackend
{
    /// <summary>Prepares a clip's samples; false (and the clip marked failed) when it cannot be loaded.</summary>
    bool LoadClip(AudioClip clip, bool stream);

    /// <summary>Starts a voice; <paramref name="stream"/> is set for music. Gives a handle, or -1 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, bool loop, float startTime, bool stream);

    /// <summary>Stops and releases a voice; unknown handles are ignored.</summary>
    void Stop(int voice);

    /// <summary>Sets a playing voice's volume (0 to 1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Whether the voice is still sounding.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip the voice has reached.</summary>
    float GetTime(int voice);

    /// <summary>The device-wide volume over every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Per-frame work: refill music streams, restart looping effects.</summary>
    void Update();
}
