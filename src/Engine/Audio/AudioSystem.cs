namespace Engine.Audio;

/// <summary>
/// Voices by integer id in three groups (music, effects, interface sounds) under master, music and effect
/// volumes. A voice is heard at master x group x its own volume; ids stay valid until <see cref="Reset"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly Dictionary<int, AudioVoice> _voices = new();
    private int _nextId = 1;
    private float _master = 1f, _music = 1f, _effect = 1f;

    /// <summary>An audio system over a backend, all volumes at 1.</summary>
    public AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
        Backend.MasterVolume = _master;
    }

    /// <summary>The audio system of a runtime; without an installed backend it records silently.</summary>
    public static AudioSystem For(Runtime runtime) => runtime.Services.GetOrAdd(runtime, static runtime =>
    {
        var backend = runtime.Services.Get<IAudioBackend>();
        if (backend == null)
        {
            var clock = runtime.Clock;
            backend = new RecordingAudioBackend(() => clock.RealTimeSinceStartup);
            runtime.Services.Set(backend);
        }
        return new AudioSystem(backend);
    });

    /// <summary>The audio system of the current runtime.</summary>
    public static AudioSystem Current => For(Runtime.Current);

    /// <summary>What plays the voices.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Volume over everything (0 to 1).</summary>
    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Clamp01(value);
            Backend.MasterVolume = _master;
        }
    }

    /// <summary>Volume of the music group (0 to 1).</summary>
    public float MusicVolume
    {
        get => _music;
        set
        {
            _music = Clamp01(value);
            ApplyVolumes();
        }
    }

    /// <summary>Volume of the effect and interface groups (0 to 1).</summary>
    public float EffectVolume
    {
        get => _effect;
        set
        {
            _effect = Clamp01(value);
            ApplyVolumes();
        }
    }

    /// <summary>Plays a clip as music (streamed); a null clip gives a silent voice. Returns the voice id.</summary>
    public int PlayMusic(AudioClip? clip, float volume = 1f, bool loop = true, float startTime = 0f) =>
        Start(clip, AudioGroup.Music, volume, loop, startTime);

    /// <summary>Plays a clip as an effect; a null clip gives a silent voice. Returns the voice id.</summary>
    public int PlaySound(AudioClip? clip, float volume = 1f, bool loop = false, float startTime = 0f) =>
        Start(clip, AudioGroup.Sound, volume, loop, startTime);

    /// <summary>Plays a clip as an interface sound, once from the start. Returns the voice id.</summary>
    public int PlayUISound(AudioClip? clip, float volume = 1f) => Start(clip, AudioGroup.UISound, volume, false, 0f);

    /// <summary>Plays an existing voice again from a time (at a new volume when given), keeping its group and loop; false for an unknown id.</summary>
    public bool Replay(int id, float fromTime, float? volume = null)
    {
        if (!_voices.TryGetValue(id, out var voice)) return false;
        if (volume is { } v) voice.Volume = Clamp01(v);
        if (voice.Handle >= 0) Backend.Stop(voice.Handle);
        voice.Handle = -1;
        Sound(voice, fromTime);
        return true;
    }

    /// <summary>Stops a voice; it keeps its id and can be replayed.</summary>
    public void Stop(int id)
    {
        if (!_voices.TryGetValue(id, out var voice) || voice.Handle < 0) return;
        Backend.Stop(voice.Handle);
        voice.Handle = -1;
    }

    /// <summary>Sets a voice's own volume (0 to 1).</summary>
    public void SetVolume(int id, float volume)
    {
        if (!_voices.TryGetValue(id, out var voice)) return;
        voice.Volume = Clamp01(volume);
        if (voice.Handle >= 0) Backend.SetVolume(voice.Handle, GroupVolume(voice.Group) * voice.Volume);
    }

    /// <summary>The voice of an id, or null.</summary>
    public AudioVoice? GetVoice(int id) => _voices.TryGetValue(id, out var v) ? v : null;

    /// <summary>Whether the voice of an id is sounding.</summary>
    public bool IsPlaying(int id) => _voices.TryGetValue(id, out var v) && v.Handle >= 0 && Backend.IsPlaying(v.Handle);

    /// <summary>Seconds into its clip the voice of an id has reached (0 when silent).</summary>
    public float GetTime(int id) => _voices.TryGetValue(id, out var v) && v.Handle >= 0 ? Backend.GetTime(v.Handle) : 0f;

    /// <summary>The volume a voice is heard at: master x group x its own.</summary>
    public float HeardVolume(int id) => _voices.TryGetValue(id, out var v) ? _master * GroupVolume(v.Group) * v.Volume : 0f;

    /// <summary>The volume of a group.</summary>
    public float GroupVolume(AudioGroup group) => group == AudioGroup.Music ? _music : _effect;

    /// <summary>Stops every voice; ids stay valid.</summary>
    public void StopAll()
    {
        foreach (var v in _voices.Values)
        {
            if (v.Handle >= 0) Backend.Stop(v.Handle);
            v.Handle = -1;
        }
    }

    /// <summary>Stops and forgets every voice; later plays get new ids.</summary>
    public void Reset()
    {
        StopAll();
        _voices.Clear();
    }

    private int Start(AudioClip? clip, AudioGroup group, float volume, bool loop, float startTime)
    {
        var voice = new AudioVoice(_nextId++, clip, group, Clamp01(volume), loop);
        _voices[voice.Id] = voice;
        Sound(voice, startTime);
        return voice.Id;
    }

    private void Sound(AudioVoice voice, float startTime)
    {
        // A missing or unloadable clip leaves a silent voice: the caller still gets a stable id.
        if (voice.Clip == null) return;
        var stream = voice.Group == AudioGroup.Music;
        if (!Backend.LoadClip(voice.Clip, stream)) return;
        var from = float.IsFinite(startTime) && startTime > 0f ? startTime : 0f;
        voice.Handle = Backend.Play(voice.Clip, GroupVolume(voice.Group) * voice.Volume, voice.Loop, from, stream);
    }

    private void ApplyVolumes()
    {
        foreach (var v in _voices.Values)
            if (v.Handle >= 0)
                Backend.SetVolume(v.Handle, GroupVolume(v.Group) * v.Volume);
    }

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
