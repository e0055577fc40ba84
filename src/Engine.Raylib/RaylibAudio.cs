/*
 * Keeps a table from integer handles to playing voices, each owning either its own music stream or
 * an alias of a cached sound. Play loads the clip through LoadClip, starts a voice and returns its
 * handle, which the other voice methods look up; an unknown or ended handle is ignored or answered
 * with false or zero. Voices leave the table through Stop, which Update also calls for those that
 * have run out, or all together in Dispose. Without a device no clip loads, so the table stays
 * empty and the per-voice methods need no device check of their own.
 */
using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Plays voices through the window library's audio device: music streamed (refilled every frame by
/// <see cref="Update"/>), effects as sounds. Without a working device it stays silent and says so once.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Func<double> _realTime;
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Base sounds by file path, so clips with the same path share one set of samples. They stay
    /// loaded until Dispose, because voices play aliases of them.
    /// </summary>
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    /// <summary>
    /// Handles count up from 1 and are not reused when a voice ends, so a stale handle finds
    /// nothing; -1 is left to mean failure.
    /// </summary>
    private int _nextHandle = 1;
    private float _master = 1f;
    private bool _disposed;

    /// <summary>Opens the audio device; <paramref name="realTime"/> gives real seconds (the library's clock by default).</summary>
    public RaylibAudio(Func<double>? realTime = null)
    {
        _realTime = realTime ?? Raylib.GetTime;
        try
        {
            Raylib.InitAudioDevice();
            IsReady = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            IsReady = false;
        }
        if (!IsReady) Log.Warn("audio device unavailable: the game runs silent");
    }

    /// <summary>True when the device opened; false means every call is silent.</summary>
    public bool IsReady { get; }

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _master;
        set
        {
            // Clamp would let NaN through, so non-finite values become 0 first: 1.5 gives 1, but
            // infinity gives 0.
            _master = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (IsReady) Raylib.SetMasterVolume(_master);
        }
    }

    /// <inheritdoc />
    public bool LoadClip(AudioClip clip, bool stream)
    {
        // A missing device does not mark the clip as failed; a clip already marked is refused here
        // without touching the disk again.
        if (!IsReady || _disposed || clip.LoadFailed) return false;
        if (clip.Path == null || !File.Exists(clip.Path)) return Fail(clip);
        if (stream) return true; // a music stream is opened per voice, when it plays
        if (_sounds.ContainsKey(clip.Path)) return true;
        var sound = Raylib.LoadSound(clip.Path);
        if (!Raylib.IsSoundValid(sound)) return Fail(clip);
        _sounds[clip.Path] = sound;
        clip.BackendHandle = sound;
        return true;
    }

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop, float startTime, bool stream)
    {
        if (!LoadClip(clip, stream)) return -1;
        Voice voice;
        if (stream)
        {
            var music = Raylib.LoadMusicStream(clip.Path!);
            if (!Raylib.IsMusicValid(music))
            {
                Fail(clip);
                return -1;
            }
            // The struct is copied into the voice below and Update passes that copy to the
            // library, so looping must be set before then.
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            if (startTime > 0f) Raylib.SeekMusicStream(music, startTime);
            voice = new Voice { Music = music, Loop = loop, IsMusic = true };
        }
        else
        {
            // An alias shares the samples, so one effect can sound several times at once.
            var sound = Raylib.LoadSoundAlias(_sounds[clip.Path!]);
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
            voice = new Voice { Sound = sound, Loop = loop, StartedAt = _realTime() };
        }
        var handle = _nextHandle++;
        _voices[handle] = voice;
        return handle;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        // A looping effect counts as playing even in the gap between its end and the restart in
        // the next Update.
        return v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : v.Loop || Raylib.IsSoundPlaying(v.Sound);
    }

    /// <inheritdoc />
    public float GetTime(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return 0f;
        // Effects are timed by the clock: started at 10.0 and asked at 12.5 gives 2.5. A loop's
        // restart sets this back to zero.
        return v.IsMusic ? Raylib.GetMusicTimePlayed(v.Music) : (float)(_realTime() - v.StartedAt);
    }

    /// <summary>Refills music streams, restarts looping effects and releases voices that have ended; call once a frame.</summary>
    public void Update()
    {
        if (!IsReady || _disposed || _voices.Count == 0) return;
        // Ended handles are gathered first, since Stop removes entries from the dictionary being
        // walked; the list is only allocated when something ended.
        List<int>? ended = null;
        foreach (var (handle, v) in _voices)
        {
            if (v.IsMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
                if (!v.Loop && !Raylib.IsMusicStreamPlaying(v.Music)) (ended ??= new()).Add(handle);
            }
            else if (!Raylib.IsSoundPlaying(v.Sound))
            {
                if (v.Loop)
                {
                    Raylib.PlaySound(v.Sound);
                    v.StartedAt = _realTime();
                }
                else (ended ??= new()).Add(handle);
            }
        }
        if (ended == null) return;
        foreach (var handle in ended) Stop(handle);
    }

    /// <summary>Releases every voice and sound and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsReady) return;
        // Aliases go before the sounds whose samples they share, and the device closes last, once
        // nothing loaded depends on it.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    private static bool Fail(AudioClip clip)
    {
        clip.LoadFailed = true;
        Log.Once(LogLevel.Error, "audio-clip:" + clip.Name, "audio clip unreadable: " + clip.Name);
        return false;
    }

    /// <summary>
    /// A class rather than a struct, so that Update's new StartedAt reaches the voice held in the
    /// dictionary.
    /// </summary>
    private sealed class Voice
    {
        public Music Music;
        public Sound Sound;
        public bool IsMusic;
        public bool Loop;
        public double StartedAt;
    }
}
