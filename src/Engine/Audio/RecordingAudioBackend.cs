namespace Engine.Audio;

/// <summary>
/// A silent backend that records every call. A voice counts as playing until it is stopped or, when it does not
/// loop and its clip's length is known, until that length has passed in real time.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Func<double> _realTime;
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextHandle = 1;
    private float _master = 1f;

    /// <summary>A recorder reading real seconds from <paramref name="realTime"/> (the runtime's real clock in a host).</summary>
    public RecordingAudioBackend(Func<double> realTime) => _realTime = realTime;

    /// <summary>Every call in order.</summary>
    public List<AudioCall> Calls { get; } = new();

    /// <summary>Clip names whose load is made to fail, to test silent fallbacks.</summary>
    public HashSet<string> FailingClips { get; } = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = value;
            Calls.Add(new AudioCall("master", -1, null, value, false, 0f));
        }
    }

    /// <summary>How many voices are sounding now.</summary>
    public int PlayingCount => _voices.Keys.Count(IsPlaying);

    /// <inheritdoc />
    public bool LoadClip(AudioClip clip, bool stream)
    {
        if (clip.LoadFailed) return false;
        if (clip.BackendHandle != null) return true;
        Calls.Add(new AudioCall("load", -1, clip.Name, 0f, false, 0f));
        if (FailingClips.Contains(clip.Name))
        {
            clip.LoadFailed = true;
            return false;
        }
        clip.BackendHandle = this;
        return true;
    }

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop, float startTime, bool stream)
    {
        if (!LoadClip(clip, stream)) return -1;
        var handle = _nextHandle++;
        _voices[handle] = new Voice(clip, volume, loop, startTime, _realTime());
        Calls.Add(new AudioCall("play", handle, clip.Name, volume, loop, startTime));
        return handle;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (!_voices.Remove(voice)) return;
        Calls.Add(new AudioCall("stop", voice, null, 0f, false, 0f));
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        Calls.Add(new AudioCall("volume", voice, v.Clip.Name, volume, v.Loop, 0f));
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        var length = v.Clip.Length;
        return v.Loop || length <= 0f || v.StartTime + (_realTime() - v.StartedAt) < length;
    }

    /// <inheritdoc />
    public float GetTime(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return 0f;
        var t = v.StartTime + (float)(_realTime() - v.StartedAt);
        var length = v.Clip.Length;
        if (length <= 0f) return t;
        return v.Loop ? t % length : Math.Min(t, length);
    }

    /// <summary>The volume a voice would be heard at: its own times the master volume (0 when unknown).</summary>
    public float HeardVolume(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume * _master : 0f;

    /// <summary>The clip a voice plays, or null when the handle is unknown or stopped.</summary>
    public AudioClip? ClipOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Clip : null;

    /// <inheritdoc />
    public void Update()
    {
    }

    private sealed class Voice(AudioClip clip, float volume, bool loop, float startTime, double startedAt)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; set; } = volume;
        public bool Loop { get; } = loop;
        public float StartTime { get; } = startTime;
        public double StartedAt { get; } = startedAt;
    }
}
