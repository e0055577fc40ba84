using Engine.Audio;

namespace Engine.Bench;

/// <summary>
/// A backend that plays nothing and keeps no record: the headless benchmarks measure the game, not the recorder
/// the tests hear it with (which keeps every call). Looping voices play until stopped, others end at once.
/// </summary>
internal sealed class SilentAudio : IAudioBackend
{
    private readonly HashSet<int> _looping = new();
    private int _next = 1;

    public float MasterVolume { get; set; } = 1f;

    public bool LoadClip(AudioClip clip, bool stream) => !clip.LoadFailed;

    public int Play(AudioClip clip, float volume, bool loop, float startTime, bool stream)
    {
        var voice = _next++;
        if (loop) _looping.Add(voice);
        return voice;
    }

    public void Stop(int voice) => _looping.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => _looping.Contains(voice);

    public float GetTime(int voice) => 0f;

    public void Update()
    {
    }
}
