using NuboClient;

namespace GameUtil;

/// <summary>
/// The game's one entry to sound: clips by name from "Sounds/", one remembered voice per clip name (a second play
/// restarts it instead of stacking another), and the mute switches on the audio system's master, music and effect
/// volumes. An instance in a scene also mutes everything while the application is paused.
/// </summary>
public sealed class KWSound : Behaviour
{
    /// <summary>Resource folder of the clips.</summary>
    public const string SoundPath = "Sounds/";

    /// <summary>Native message: the host application pauses the game.</summary>
    public const string MsgPause = "NuboUnityLaunch_IOSClientPauseUnity";

    /// <summary>Native message: the host application resumes the game.</summary>
    public const string MsgResume = "NuboUnityLaunch_IOSClientResumeUnity";

    /// <summary>Native message: the settings page silences the music.</summary>
    public const string MsgShutUpBGM = "SettingPage_ShutUpBGM";

    /// <summary>Native message: the settings page turns the music back on.</summary>
    public const string MsgPlayBGM = "SettingPage_PlayBGM";

    // The voices and the native receivers belong to one run of the game.
    private static Dictionary<string, int> soundIDs => Game.GameRoot.Scoped<Voices>().Ids;

    private static bool ReceiversRegistered
    {
        get => Game.GameRoot.Scoped<Voices>().ReceiversRegistered;
        set => Game.GameRoot.Scoped<Voices>().ReceiversRegistered = value;
    }

    /// <summary>Clip name to the voice id it was first played with.</summary>
    public static IReadOnlyDictionary<string, int> SoundIDs
    {
        get
        {
            EnsureReceivers();
            return soundIDs;
        }
    }

    /// <summary>Plays a clip by name in a voice group; a name played before replays its own voice. Gives the voice id, -1 for a null name.</summary>
    public static int PlaySound(string? name, SoundType type, float volume, bool loop, float atTime)
    {
        EnsureReceivers();
        if (name == null) return -1;
        var audio = AudioSystem.Current;
        // The voice keeps its group and loop from its first play; only volume and start time are new.
        if (soundIDs.TryGetValue(name, out var id) && audio.Replay(id, atTime, volume)) return id;

        // A missing clip is handed on as null: the audio system keeps a silent voice with a stable id.
        var clip = ResourceStore.Current.Load<AudioClip>(SoundPath + name);
        id = type switch
        {
            SoundType.Music => audio.PlayMusic(clip, volume, loop, atTime),
            SoundType.UISound => audio.PlayUISound(clip, volume),
            _ => audio.PlaySound(clip, volume, loop, 0f),
        };
        soundIDs[name] = id;
        return id;
    }

    /// <summary>Plays a clip as an effect.</summary>
    public static int PlaySound(string? name, bool loop, float volume, float atTime) => PlaySound(name, SoundType.Sound, volume, loop, atTime);

    /// <summary>Plays a clip as an effect (the other argument order).</summary>
    public static int PlaySound(string? name, float volume, bool loop, float atTime) => PlaySound(name, SoundType.Sound, volume, loop, atTime);

    /// <summary>Plays a clip as music.</summary>
    public static int PlayMusic(string? name, float volume, bool loop, float atTime) => PlaySound(name, SoundType.Music, volume, loop, atTime);

    /// <summary>Plays a clip as an interface sound, once from the start.</summary>
    public static int PlayUISound(string? name, float volume) => PlaySound(name, SoundType.UISound, volume, false, 0f);

    /// <summary>Plays a clip once, silently, as an effect, so its clip is loaded and its voice remembered.</summary>
    public static void PreloadSound(string? name)
    {
        if (name != null) PlaySound(name, SoundType.Sound, 0f, false, 0f);
    }

    /// <summary>Starts a clip as looping music at volume 0, so its clip is loaded and its voice remembered.</summary>
    public static void PreloadMusic(string? name)
    {
        if (name != null) PlaySound(name, SoundType.Music, 0f, true, 0f);
    }

    /// <summary>Stops the remembered voice of a name, if any.</summary>
    public static void StopAudio(string? name)
    {
        if (TryGetId(name, out var id)) AudioSystem.Current.Stop(id);
    }

    /// <summary>The remembered voice of a name, or null.</summary>
    public static AudioVoice? GetAudio(string? name) => TryGetId(name, out var id) ? AudioSystem.Current.GetVoice(id) : null;

    /// <summary>Sets the volume of the remembered voice of a name, if any.</summary>
    public static void SetSingleAudioVolume(string? name, float volume)
    {
        if (TryGetId(name, out var id)) AudioSystem.Current.SetVolume(id, volume);
    }

    /// <summary>Stops and drops every voice and forgets every remembered id.</summary>
    public static void ResetSound()
    {
        EnsureReceivers();
        AudioSystem.Current.Reset();
        soundIDs.Clear();
    }

    /// <summary>Master volume 0 when muted, else 1.</summary>
    public static void setMute(bool mute)
    {
        EnsureReceivers();
        AudioSystem.Current.MasterVolume = mute ? 0f : 1f;
    }

    /// <summary>Music volume 0 when muted, else 1.</summary>
    public static void setMusicMute(bool mute)
    {
        EnsureReceivers();
        AudioSystem.Current.MusicVolume = mute ? 0f : 1f;
    }

    /// <summary>Effect volume 0 when muted, else 1.</summary>
    public static void setSoundMute(bool mute)
    {
        EnsureReceivers();
        AudioSystem.Current.EffectVolume = mute ? 0f : 1f;
    }

    /// <summary>Unmutes (true) or mutes (false) the master volume; the music and effect levels stay as they are.</summary>
    public static void SetPlayable(bool playable) => setMute(!playable);

    /// <summary>Native pause: mutes everything.</summary>
    public static string IOSClientPauseUnity(string message)
    {
        SetPlayable(false);
        return "Sound Pause";
    }

    /// <summary>Native resume: unmutes the master volume.</summary>
    public static string IOSClientResumeUnity(string message)
    {
        SetPlayable(true);
        return "Sound Resume";
    }

    /// <summary>Native settings: silences the music.</summary>
    public static string IOSClientShutUpBGM(string message)
    {
        AudioSystem.Current.MusicVolume = 0f;
        return "ShutUp BGM";
    }

    /// <summary>Native settings: music back at full volume.</summary>
    public static string IOSClientPlayBGM(string message)
    {
        AudioSystem.Current.MusicVolume = 1f;
        return "Play BGM";
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused) => SetPlayable(!paused);

    private static bool TryGetId(string? name, out int id)
    {
        EnsureReceivers();
        id = -1;
        return name != null && soundIDs.TryGetValue(name, out id);
    }

    // The four native receivers are registered the first time the sound facade is used.
    private static void EnsureReceivers()
    {
        if (ReceiversRegistered) return;
        ReceiversRegistered = true;
        var bus = MessageConnectUnityClient.Instance;
        bus.AddMessageReceiver(MsgPause, IOSClientPauseUnity);
        bus.AddMessageReceiver(MsgResume, IOSClientResumeUnity);
        bus.AddMessageReceiver(MsgShutUpBGM, IOSClientShutUpBGM);
        bus.AddMessageReceiver(MsgPlayBGM, IOSClientPlayBGM);
    }

    private sealed class Voices
    {
        public readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
        public bool ReceiversRegistered;
    }
}
