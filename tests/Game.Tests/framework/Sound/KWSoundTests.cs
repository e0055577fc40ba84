/*
 * Checks the static KWSound facade on top of AudioSystem. KWSound remembers one voice id per clip
 * name in SoundIDs, and later plays, stops and volume changes find the voice through that id.
 * World supplies three generated clips, and its w.Audio records the calls that reach the output,
 * so the tests can compare the facade's ids, the voices in AudioSystem.Current and what was really
 * played. Loudness is the product of separate voice, group and master levels, which is why muting
 * one level must leave the others as they were.
 */
using Engine;
using Engine.Audio;
using GameUtil;
using NuboClient;
using RavoConstKey;

namespace Game.Tests.Framework.Sound;

public sealed class KWSoundTests
{
    private const string Bgm = RavoAudioNames.RAVO_AUDIONAME_BGM;
    private const string Button = RavoAudioNames.RAVO_AUDIONAME_BUTTON;
    private const string Tool = RavoAudioNames.RAVO_AUDIONAME_TOOL;

    private static AssetWorld World()
    {
        var w = new AssetWorld();
        w.Wav("Sounds/" + Bgm + ".wav", 2f);
        w.Wav("Sounds/" + Button + ".wav", 0.5f);
        w.Wav("Sounds/" + Tool + ".wav", 0.5f);
        return w;
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, so it follows whichever audio system is
    /// current in the running test.
    /// </summary>
    private static AudioSystem Audio => AudioSystem.Current;

    /// <summary>
    /// Counts plays that reached the output, which can be fewer than the calls made to KWSound: a
    /// missing clip gets an id but no play.
    /// </summary>
    private static int Plays(AssetWorld w, string clip) => w.Audio.Calls.Count(c => c.Kind == "play" && c.Clip == clip);

    [Fact]
    public void ASecondPlayOfANameRestartsItsOneVoice()
    {
        using var w = World();
        var first = KWSound.PlaySound(Button, false, 1f, 0f);
        w.Host.Step(6);
        // This overload takes volume before the loop flag, while the one used above takes the flag
        // first. The last argument is the start position, which the output reports as StartTime.
        var second = KWSound.PlaySound(Button, 1f, false, 0.25f);

        Assert.Equal(first, second);
        Assert.Equal(2, Plays(w, Button));
        Assert.Equal(1, w.Audio.PlayingCount);
        Assert.Equal(0.25f, w.Audio.Calls.Last(c => c.Kind == "play").StartTime);
        // Two plays cause a single load, so the restart reuses the clip that is already loaded.
        Assert.Equal(1, w.Audio.Calls.Count(c => c.Kind == "load"));
        Assert.Equal(new[] { Button }, KWSound.SoundIDs.Keys);
    }

    [Fact]
    public void AVoiceKeepsTheGroupAndLoopOfItsFirstPlay()
    {
        using var w = World();
        var music = KWSound.PlayMusic(Bgm, 0.8f, true, 0f);
        // Asks for no loop and comes in by the sound route, but the voice already exists: its
        // group and loop flag stay, and only the volume moves, from 0.8 to 1.
        var again = KWSound.PlaySound(Bgm, false, 1f, 0f);

        Assert.Equal(music, again);
        var voice = KWSound.GetAudio(Bgm)!;
        Assert.Equal(AudioGroup.Music, voice.Group);
        Assert.True(voice.Loop);
        Assert.Equal(1f, voice.Volume);
    }

    /// <summary>
    /// All three rows ask for a loop; the UISound voice drops the request, so its loopKept is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(SoundType.Music, AudioGroup.Music, true)]
    [InlineData(SoundType.Sound, AudioGroup.Sound, true)]
    [InlineData(SoundType.UISound, AudioGroup.UISound, false)]
    public void TheTypeChoosesTheGroupOfANewVoice(SoundType type, AudioGroup group, bool loopKept)
    {
        using var w = World();
        KWSound.PlaySound(Tool, type, 0.5f, true, 0f);

        var voice = KWSound.GetAudio(Tool)!;
        Assert.Equal(group, voice.Group);
        Assert.Equal(loopKept, voice.Loop);
        Assert.Equal(0.5f, voice.Volume);
    }

    [Fact]
    public void ANullNameGivesMinusOneAndPlaysNothing()
    {
        using var w = World();
        // -1 stands for "no voice". It cannot be mistaken for the ids handed out here, which are
        // above zero.
        Assert.Equal(-1, KWSound.PlaySound(null, false, 1f, 0f));
        KWSound.PreloadSound(null);
        KWSound.PreloadMusic(null);
        Assert.DoesNotContain(w.Audio.Calls, c => c.Kind == "play");
        Assert.Empty(KWSound.SoundIDs);
    }

    [Fact]
    public void AMissingClipKeepsASilentVoiceUnderOneId()
    {
        using var w = World();
        var id = KWSound.PlaySound("RavoNoSuchClip", false, 1f, 0f);

        Assert.True(id > 0);
        // The failed name is remembered like a good one, so asking again returns the same id and
        // does not pile up voices.
        Assert.Equal(id, KWSound.PlaySound("RavoNoSuchClip", false, 1f, 0f));
        Assert.Null(KWSound.GetAudio("RavoNoSuchClip")!.Clip);
        Assert.DoesNotContain(w.Audio.Calls, c => c.Kind == "play");
    }

    [Fact]
    public void PreloadingRemembersSilentVoicesThatLaterPlaysReuse()
    {
        using var w = World();
        KWSound.PreloadSound(Tool);
        KWSound.PreloadMusic(Bgm);
        var tool = KWSound.SoundIDs[Tool];
        var bgm = KWSound.SoundIDs[Bgm];
        // A preloaded voice exists and has an id but is heard at 0. The plays below must raise
        // that same voice to its requested level, not create a second one.
        Assert.Equal(0f, Audio.HeardVolume(tool));
        Assert.Equal(0f, Audio.HeardVolume(bgm));
        Assert.Equal(AudioGroup.Music, KWSound.GetAudio(Bgm)!.Group);

        Assert.Equal(bgm, KWSound.PlayMusic(Bgm, 0.8f, true, 0f));
        Assert.Equal(tool, KWSound.PlaySound(Tool, false, 1f, 0f));

        Assert.Equal(0.8f, Audio.HeardVolume(bgm), 3);
        Assert.Equal(1f, Audio.HeardVolume(tool));
        Assert.True(KWSound.GetAudio(Bgm)!.Loop);
    }

    [Fact]
    public void StopGetAndVolumeActOnRememberedNamesOnly()
    {
        using var w = World();
        KWSound.StopAudio(Button);
        KWSound.SetSingleAudioVolume(Button, 0.3f);
        Assert.Null(KWSound.GetAudio(Button));
        // Master-level calls are set aside because they belong to no clip; apart from them, a stop
        // or volume change on an unknown name must reach the output with nothing.
        Assert.DoesNotContain(w.Audio.Calls, c => c.Kind != "master");

        var id = KWSound.PlayMusic(Bgm, 1f, true, 0f);
        KWSound.SetSingleAudioVolume(Bgm, 0.3f);
        Assert.Equal(0.3f, Audio.HeardVolume(id), 3);
        KWSound.StopAudio(Bgm);
        Assert.False(Audio.IsPlaying(id));
        // Stopping silences the voice but keeps its id, so the next play starts it again under the
        // same number.
        Assert.Equal(id, KWSound.PlayMusic(Bgm, 1f, true, 0f));
        Assert.True(Audio.IsPlaying(id));
    }

    [Fact]
    public void ResetForgetsEveryIdAndTheNextPlayGetsANewVoice()
    {
        using var w = World();
        var before = KWSound.PlaySound(Button, false, 1f, 0f);

        KWSound.ResetSound();

        Assert.Empty(KWSound.SoundIDs);
        // The reset has to drop the voice in the audio system as well as the id; otherwise the old
        // voice would live on with no name leading to it.
        Assert.Null(Audio.GetVoice(before));
        var after = KWSound.PlaySound(Button, false, 1f, 0f);
        Assert.NotEqual(before, after);
        Assert.True(Audio.IsPlaying(after));
    }

    [Fact]
    public void AVoiceTheAudioSystemDroppedIsMadeAfresh()
    {
        using var w = World();
        var before = KWSound.PlaySound(Button, false, 1f, 0f);
        // This goes behind the facade's back: SoundIDs still holds the old id although its voice
        // is gone. The next play must notice that and overwrite the entry.
        Audio.Reset();

        var after = KWSound.PlaySound(Button, false, 1f, 0f);

        Assert.NotEqual(before, after);
        Assert.Equal(after, KWSound.SoundIDs[Button]);
        Assert.True(Audio.IsPlaying(after));
    }

    [Theory]
    [InlineData(false, false, 1f, 1f)]
    [InlineData(true, false, 0f, 1f)]
    [InlineData(false, true, 1f, 0f)]
    [InlineData(true, true, 0f, 0f)]
    public void MusicAndSoundSwitchesMuteTheirOwnGroups(bool musicMuted, bool soundMuted, float music, float effect)
    {
        using var w = World();
        var bgm = KWSound.PlayMusic(Bgm, 1f, true, 0f);
        var button = KWSound.PlaySound(Button, false, 1f, 0f);
        // Interface sounds have a group of their own but obey the sound switch, so this voice is
        // expected to match the button in all four rows.
        var ui = KWSound.PlayUISound(Tool, 1f);

        // The switches are set after the voices have started, so they must act on sounds already
        // playing and not just on later ones.
        KWSound.setMusicMute(musicMuted);
        KWSound.setSoundMute(soundMuted);

        Assert.Equal(music, Audio.HeardVolume(bgm));
        Assert.Equal(effect, Audio.HeardVolume(button));
        Assert.Equal(effect, Audio.HeardVolume(ui));
        // Repeats the music check at the output. The recorded play call supplies the output's own
        // voice handle, which need not equal the id KWSound returned.
        Assert.Equal(music, w.Audio.HeardVolume(w.Audio.Calls.First(c => c.Kind == "play" && c.Clip == Bgm).Voice));
    }

    [Fact]
    public void MasterMuteAndResumeLeaveAMutedMusicLevelAlone()
    {
        using var w = World();
        var bgm = KWSound.PlayMusic(Bgm, 1f, true, 0f);
        var button = KWSound.PlaySound(Button, false, 1f, 0f);
        KWSound.setMusicMute(true);

        KWSound.setMute(true);
        Assert.Equal(0f, Audio.HeardVolume(button));
        Assert.Equal(0f, w.Audio.MasterVolume);

        // Lifts the master level back to 1 but leaves the music group at 0, so the music is heard
        // at 1 x 0 = 0 and the button at 1 x 1 = 1.
        KWSound.SetPlayable(true);
        Assert.Equal(1f, Audio.MasterVolume);
        Assert.Equal(0f, Audio.MusicVolume);
        Assert.Equal(0f, Audio.HeardVolume(bgm));
        Assert.Equal(1f, Audio.HeardVolume(button));
    }

    [Fact]
    public void ASceneInstanceMutesWhileTheApplicationIsPaused()
    {
        using var w = World();
        // Pause and resume reach KWSound through a component in the scene, so the static calls
        // alone would not be enough here.
        new GameObject("Sound").AddComponent<KWSound>();
        KWSound.setSoundMute(true);

        w.Host.Pause();
        Assert.Equal(0f, Audio.MasterVolume);
        w.Host.Resume();
        Assert.Equal(1f, Audio.MasterVolume);
        // The player's sound switch survives the pause: resuming restores the master level only.
        Assert.Equal(0f, Audio.EffectVolume);
    }

    /// <summary>
    /// Pause and resume move the master level, while the two BGM messages move the music level, so
    /// each row expects the other level to stay at 1.
    /// </summary>
    [Theory]
    [InlineData(KWSound.MsgPause, "Sound Pause", 0f, 1f)]
    [InlineData(KWSound.MsgResume, "Sound Resume", 1f, 1f)]
    [InlineData(KWSound.MsgShutUpBGM, "ShutUp BGM", 1f, 0f)]
    [InlineData(KWSound.MsgPlayBGM, "Play BGM", 1f, 1f)]
    public void NativeMessagesReachTheirHandlersOnceTheFacadeWasUsed(string name, string reply, float master, float music)
    {
        using var w = World();
        // No handler answers yet, hence null. The first use of KWSound registers them, and the
        // preload below is enough to count as that use.
        Assert.Null(MessageConnectUnityClient.CallbackFromCClient(name, ""));

        KWSound.PreloadMusic(Bgm);

        Assert.Equal(reply, MessageConnectUnityClient.CallbackFromCClient(name, "from native"));
        Assert.Equal(master, Audio.MasterVolume);
        Assert.Equal(music, Audio.MusicVolume);
    }
}
