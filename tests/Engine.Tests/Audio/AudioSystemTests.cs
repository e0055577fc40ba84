/*
 * Checks AudioSystem from both sides: the voice ids it hands out and the calls its recording
 * backend logs. A play call returns an id, GetVoice turns that into a voice, and the voice's
 * Handle names the sound in the backend. An id outlives its sound: after Stop, StopAll or the end
 * of a clip the voice is still there, and only Reset forgets it. Running the host moves time on,
 * which is how an effect reaches its end.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    private readonly HeadlessHost _host = new();
    private readonly AudioSystem _audio;
    private readonly RecordingAudioBackend _backend;

    /// <summary>
    /// At 30 s the music outlasts the simulated time in these tests, while the 0.25 s click can run
    /// out.
    /// </summary>
    private static readonly AudioClip Music = new("RavoBGMusic", null, 30f);
    private static readonly AudioClip Click = new("RavoClick", null, 0.25f);

    public AudioSystemTests()
    {
        _audio = AudioSystem.For(_host.Runtime);
        // The cast needs the headless host to supply the recording backend; with another one the
        // constructor would throw.
        _backend = (RecordingAudioBackend)_audio.Backend;
    }

    /// <summary>
    /// Searches the log anew on each access, so it must be read before the next play call, and it
    /// throws if nothing has been played.
    /// </summary>
    private AudioCall LastPlay => _backend.Calls.Last(c => c.Kind == "play");

    [Fact]
    public void EveryPlayGetsItsOwnIdAndMusicStreamsWithItsSettings()
    {
        var music = _audio.PlayMusic(Music, 0.8f, loop: true, startTime: 2f);
        Assert.Equal(("RavoBGMusic", 0.8f, true, 2f), (LastPlay.Clip, LastPlay.Volume, LastPlay.Loop, LastPlay.StartTime));
        var effect = _audio.PlaySound(Click);
        var ui = _audio.PlayUISound(Click, 0.5f);

        Assert.Equal(3, new[] { music, effect, ui }.Distinct().Count());
        Assert.Equal(AudioGroup.Music, _audio.GetVoice(music)!.Group);
        Assert.Equal(AudioGroup.UISound, _audio.GetVoice(ui)!.Group);
        Assert.True(_audio.IsPlaying(music) && _audio.IsPlaying(effect) && _audio.IsPlaying(ui));
    }

    /// <summary>
    /// Worked cases: music at 0.5 master × 0.5 group × 0.8 voice is heard at 0.2. Sound and UISound
    /// both take EffectVolume, so the third row gives 0.5 × 0.5 × 1 = 0.25 even though the music
    /// volume is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, AudioGroup.Music, 0.8f, 0.8f)]
    [InlineData(0.5f, 0.5f, 1f, AudioGroup.Music, 0.8f, 0.2f)]
    [InlineData(0.5f, 0f, 0.5f, AudioGroup.Sound, 1f, 0.25f)]
    [InlineData(1f, 0f, 0.5f, AudioGroup.UISound, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 1f, AudioGroup.Sound, 1f, 0f)]
    public void HeardVolumeIsMasterTimesGroupTimesVoice(float master, float music, float effect, AudioGroup group, float voice, float heard)
    {
        _audio.MasterVolume = master;
        _audio.MusicVolume = music;
        _audio.EffectVolume = effect;
        var id = group switch
        {
            AudioGroup.Music => _audio.PlayMusic(Music, voice),
            AudioGroup.Sound => _audio.PlaySound(Click, voice),
            _ => _audio.PlayUISound(Click, voice),
        };
        Assert.Equal(heard, _audio.HeardVolume(id), 4);
        // The backend must hold the same product, so volumes set before a play count from its
        // start.
        Assert.Equal(heard, _backend.HeardVolume(_audio.GetVoice(id)!.Handle), 4);
    }

    [Fact]
    public void ChangingGroupOrVoiceVolumeReachesPlayingVoices()
    {
        var music = _audio.PlayMusic(Music, 0.8f);
        var effect = _audio.PlaySound(Click);
        // Reaches the music already playing and leaves the effect at 1, as each group has its own
        // factor.
        _audio.MusicVolume = 0f;
        Assert.Equal(0f, _backend.HeardVolume(_audio.GetVoice(music)!.Handle));
        Assert.Equal(1f, _backend.HeardVolume(_audio.GetVoice(effect)!.Handle));
        _audio.MusicVolume = 1f;
        _audio.SetVolume(music, 0.3f);
        Assert.Equal(0.3f, _backend.HeardVolume(_audio.GetVoice(music)!.Handle), 4);
        _audio.SetVolume(music, 7f); // clamped
        Assert.Equal(1f, _audio.GetVoice(music)!.Volume);
    }

    [Fact]
    public void ReplayRestartsTheSameVoiceFromATimeKeepingGroupAndLoop()
    {
        var id = _audio.PlayMusic(Music, 0.8f, loop: true);
        // Kept now because Replay gives the same voice a new handle.
        var firstHandle = _audio.GetVoice(id)!.Handle;
        _host.RunFor(1.0);

        Assert.True(_audio.Replay(id, 5f, 0.5f));
        var voice = _audio.GetVoice(id)!;
        Assert.NotEqual(firstHandle, voice.Handle);
        // Entries are compared whole: a stop carries its kind and handle, with the other fields
        // null, 0 or false.
        Assert.Contains(new AudioCall("stop", firstHandle, null, 0f, false, 0f), _backend.Calls);
        Assert.Equal(("RavoBGMusic", 0.5f, true, 5f), (LastPlay.Clip, LastPlay.Volume, LastPlay.Loop, LastPlay.StartTime));
        Assert.Equal(AudioGroup.Music, voice.Group);
        // One sound left shows that the first was stopped, not layered under the second.
        Assert.Equal(1, _backend.PlayingCount);
        // An id that was never handed out is answered with false.
        Assert.False(_audio.Replay(999, 0f, 1f));
    }

    [Fact]
    public void StopSilencesButKeepsTheIdAndAnEffectEndsWithItsClip()
    {
        var music = _audio.PlayMusic(Music);
        _audio.Stop(music);
        Assert.False(_audio.IsPlaying(music));
        Assert.NotNull(_audio.GetVoice(music));

        var click = _audio.PlaySound(Click);
        var loop = _audio.PlaySound(Click, loop: true);
        // 0.3 s is past the end of the 0.25 s click, while the looping voice plays on.
        _host.RunFor(0.3);
        Assert.False(_audio.IsPlaying(click)); // 0.25 s clip over in real time
        Assert.True(_audio.IsPlaying(loop));
        Assert.True(_audio.Replay(click, 0f));
        Assert.Equal(1f, _audio.GetVoice(click)!.Volume); // kept when no volume is given
        Assert.True(_audio.IsPlaying(click));
    }

    [Fact]
    public void StopAllKeepsIdsAndResetForgetsThem()
    {
        var a = _audio.PlayMusic(Music);
        var b = _audio.PlaySound(Click, loop: true);
        _audio.StopAll();
        Assert.Equal(0, _backend.PlayingCount);
        Assert.NotNull(_audio.GetVoice(a));

        _audio.Reset();
        Assert.Null(_audio.GetVoice(a));
        Assert.Null(_audio.GetVoice(b));
        var c = _audio.PlaySound(Click);
        // Numbering goes on after Reset, so an id kept from before cannot come to mean a new
        // voice.
        Assert.True(c > b);
    }

    [Fact]
    public void MissingOrUnloadableClipGivesASilentVoice()
    {
        // A null clip still gets a valid id, and Replay accepts it, so callers need no special
        // case for a missing sound.
        var missing = _audio.PlaySound(null);
        Assert.True(missing > 0);
        Assert.False(_audio.IsPlaying(missing));
        Assert.True(_audio.Replay(missing, 0f, 1f));

        // Makes the backend fail to load this clip. The second play must not try again, so the log
        // holds a single load.
        _backend.FailingClips.Add("RavoBroken");
        var broken = new AudioClip("RavoBroken", null, 1f);
        var id = _audio.PlaySound(broken);
        _audio.PlaySound(broken);
        Assert.False(_audio.IsPlaying(id));
        Assert.Equal(1, _backend.Calls.Count(c => c.Kind == "load" && c.Clip == "RavoBroken")); // tried once
    }
}
