/*
 * Covers the settings panel of the career screen: the sound and music switches, their saved state,
 * and the version, restore, rate-us and debug buttons. Tests boot a game, open the panel through
 * OpenSettings, invoke its buttons, and compare the view with the audio system and the account
 * flags. Whether debug panels exist depends on the DebugPanels seam, and the templates have to be
 * registered again after it changes. The release test therefore puts both back when it ends.
 */
using System.Reflection;
using Engine;
using Engine.Audio;
using GameUtil;
using RavoConstKey;
using RavoView;

namespace Game.Tests.Panels;

public sealed class SettingsTests
{
    /// <summary>
    /// Opens the panel as a player would, by turning on the toggle of the career screen, and makes
    /// sure the view became active before handing it out.
    /// </summary>
    private static RavoSettingView OpenSettings(GameBoot g)
    {
        var career = CareerTests.OpenCareer(g);
        career.m_SettingTog!.IsOn = true;
        Assert.True(career.m_SettingView!.GameObject.ActiveSelf);
        return career.m_SettingView;
    }

    // The music is preloaded as a silent voice, so what counts is whether it is heard.
    private static bool MusicPlaying()
    {
        // Falls back to -1 when the clip has no voice id. A voice counts as playing only if its
        // heard volume is above zero as well.
        var voice = KWSound.SoundIDs.TryGetValue(RavoAudioNames.RAVO_AUDIONAME_BGM, out var id) ? id : -1;
        return AudioSystem.Current.IsPlaying(voice) && AudioSystem.Current.HeardVolume(voice) > 0;
    }

    [Fact]
    public void EachSwitchShowsOneButtonOfItsPairAndChangesTheSoundPlayer()
    {
        using var g = CareerTests.Market();
        var view = OpenSettings(g);
        var audio = AudioSystem.Current;
        Assert.True(view.m_MusicOnBtn!.GameObject.ActiveSelf);
        Assert.False(view.m_MusicOffBtn!.GameObject.ActiveSelf);
        Assert.True(MusicPlaying());

        // A click on the "on" button turns the setting off. The volume, the account flag and the
        // visible button of the pair must all change together.
        view.m_SoundOnBtn!.OnClick.Invoke();
        Assert.Equal(0f, audio.EffectVolume);
        Assert.False(g.A.IsSoundOn);
        Assert.True(view.m_SoundOffBtn!.GameObject.ActiveSelf);
        Assert.False(view.m_SoundOnBtn.GameObject.ActiveSelf);

        view.m_MusicOnBtn.OnClick.Invoke();
        Assert.Equal(0f, audio.MusicVolume);
        Assert.False(MusicPlaying());
        Assert.False(g.A.IsMusicOn);
        Assert.True(view.m_MusicOffBtn.GameObject.ActiveSelf);

        // Marks the place in the recorded calls just before the music is turned on again, so the
        // search below sees only what that click caused.
        var mark = CareerTests.Mark();
        view.m_MusicOffBtn.OnClick.Invoke();
        Assert.Equal(1f, audio.MusicVolume);
        Assert.True(MusicPlaying());
        // The mark is a position in the list of backend calls, so skipping that many leaves the
        // later ones. The last "play" among them must be the looping music at volume 0.8.
        var bgm = ((RecordingAudioBackend)audio.Backend).Calls.Skip(mark).Last(c => c.Kind == "play");
        Assert.EndsWith(RavoAudioNames.RAVO_AUDIONAME_BGM, bgm.Clip);
        Assert.Equal((0.8f, true), (bgm.Volume, bgm.Loop));

        view.m_SoundOffBtn.OnClick.Invoke();
        Assert.Equal(1f, audio.EffectVolume);
        Assert.True(g.A.IsSoundOn);
    }

    [Fact]
    public void OpeningTheSettingsWithMusicOnRestartsNothing()
    {
        using var g = CareerTests.Market();
        // Set before the panel opens, because a restart of the music would show up as a new play
        // after this mark.
        var mark = CareerTests.Mark();
        OpenSettings(g);
        Assert.DoesNotContain(RavoAudioNames.RAVO_AUDIONAME_BGM, CareerTests.Played(mark));
        Assert.True(MusicPlaying());
    }

    [Fact]
    public void SwitchesTurnedOffStayOffAfterARestartBeforeTheSettingsAreOpened()
    {
        // Both boots share this folder, and the random part of its name keeps parallel or earlier
        // runs from mixing in their saves.
        var dir = Path.Combine(Path.GetTempPath(), "ravo-i23-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The folder is kept when this first game is disposed, since the second one has to
            // load its save.
            using (var g = new GameBoot(dataDir: dir, keepDataDir: true).AsTutorialDone())
            {
                g.RunToMarket();
                var view = OpenSettings(g);
                view.m_MusicOnBtn!.OnClick.Invoke();
                view.m_SoundOnBtn!.OnClick.Invoke();
                g.Host.Quit();
            }
            using (var g = new GameBoot(dataDir: dir, now: GameBoot.Start.AddMinutes(5)))
            {
                g.RunToMarket();
                // These checks come before the panel is opened, so the values must have been
                // applied by loading and not by the view.
                Assert.False(g.A.IsMusicOn);
                Assert.False(g.A.IsSoundOn);
                Assert.Equal(0f, AudioSystem.Current.MusicVolume);
                Assert.Equal(0f, AudioSystem.Current.EffectVolume);
                Assert.False(MusicPlaying());
                var view = OpenSettings(g);
                Assert.True(view.m_MusicOffBtn!.GameObject.ActiveSelf);
                Assert.True(view.m_SoundOffBtn!.GameObject.ActiveSelf);
                Assert.False(MusicPlaying());
            }
        }
        finally
        {
            // The second boot does not ask to keep its folder, so it may be gone already; deleting
            // a missing folder would throw.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void TheVersionRateUsAndRestoreButtonsDoWhatTheySay()
    {
        using var g = CareerTests.Market();
        var view = OpenSettings(g);
        Assert.Equal("V" + Game.GameInfo.Version, view.m_TxtVersion!.Value);

        // Without a game server the restore cannot ask for the deliveries, and says so.
        view.m_RestoreBtn!.OnClick.Invoke();
        // Gives the tip time to appear under the settings view before it is looked up.
        g.Step(2);
        var tip = view.GameObject.GetComponentInChildren<RavoLabelTipsView>();
        Assert.NotNull(tip);
        Assert.Equal(RavoController.RavoGameDataController.Instance.GetLocalizationText("Store_Tip_20"), tip!.Tips);

        view.m_RateUsBtn!.OnClick.Invoke();
        g.Step();
        var rate = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_RATEUSVIEW)!.GetComponent<RavoRateUsView>()!;
        Assert.Equal(RavoController.RavoGameDataController.Instance.GetLocalizationText("View_Static_Rate_Us_Tip1"), rate.m_TitleText!.Value);
        // Opened from the settings, the popup has no callbacks, so rating from here triggers
        // nothing further.
        Assert.Null(rate.OnExitView);
        Assert.Null(rate.OnClickRate);
        Assert.True(rate.m_CancelBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDebugSwitchIsTheBuildConfigurationOfTheGameAssembly()
    {
        var configuration = typeof(Game.GameInfo).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration;
        // A missing attribute yields null, which compares unequal to "Debug", so the game must
        // then report a non-debug build.
        Assert.Equal(configuration == "Debug", Game.GameInfo.IsDebugBuild);
        // A fresh world is used so that DebugPanels still has its default, which must follow the
        // build.
        using var w = new GameWorld();
        Assert.Equal(Game.GameInfo.IsDebugBuild, RavoDebugView.IsAvailable);
    }

    [Fact]
    public void InADebugBuildTheSettingsOpenTheDebugPopup()
    {
        using var g = CareerTests.Market();
        Game.GameRoot.Current.Seams.DebugPanels = true;
        // Registering again makes the templates follow the changed seam. It must happen before the
        // panel is opened.
        RavoPanelTemplates.Register();
        var view = OpenSettings(g);
        Assert.True(view.m_DebugBtn!.GameObject.ActiveSelf);
        view.m_DebugBtn.OnClick.Invoke();
        g.Step();
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_DEBUGVIEW)?.GetComponent<RavoDebugView>());
    }

    [Fact]
    public void InAReleaseBuildNoDebugPanelCanBeReached()
    {
        using var g = CareerTests.Market();
        try
        {
            Game.GameRoot.Current.Seams.DebugPanels = false;
            RavoPanelTemplates.Register();
            var view = OpenSettings(g);
            Assert.False(view.m_DebugBtn!.GameObject.ActiveSelf);
            // Invokes the hidden button anyway, so hiding it is not enough: its click must not
            // open the popup either. The call by name below tries the same without the button.
            view.m_DebugBtn.OnClick.Invoke();
            g.Step();
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_DEBUGVIEW));
            Assert.Null(RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_DEBUGVIEW));

            // A view or console that some scene still carries removes itself before it does anything.
            var canvases = GameObject.FindObjectsOfType<Engine.UI.Canvas>().Count;
            // Created inactive so that the button can be assigned before the component wakes;
            // activating the object is what starts it.
            var stray = new GameObject("Stray", null, active: false);
            var cheats = stray.AddComponent<RavoDebugView>();
            cheats.m_BtnAddSuperCash = new GameObject("Btn").AddComponent<Engine.UI.Button>();
            stray.SetActive(true);
            cheats.m_BtnAddSuperCash.OnClick.Invoke();
            Assert.Equal(0, g.A.SuperCash);
            var console = new GameObject("Console").AddComponent<DebugGUI>();
            // Removal shows only after a frame, so both objects are checked once the step has run.
            g.Step();
            Assert.False(console.IsAlive);
            Assert.False(stray.IsAlive);
            Assert.Null(DebugGUI.Attach());
            Assert.Equal(canvases, GameObject.FindObjectsOfType<Engine.UI.Canvas>().Count);
        }
        finally
        {
            // Restores the setting of the build and its templates even after a failed assert, so
            // later tests do not run with the panels switched off.
            Game.GameRoot.Current.Seams.DebugPanels = Game.GameInfo.IsDebugBuild;
            RavoPanelTemplates.Register();
        }
    }
}
