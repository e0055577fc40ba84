using System.Runtime.InteropServices;
using System.Web;
using NuboClient;

namespace RavoView;

/// <summary>The career popup's settings tab: music and sound switches, the version, rate us, feedback, restoring purchases and, in debug builds, the debug popup.</summary>
public sealed class RavoSettingView : Behaviour
{
    /// <summary>Music is on; tapping turns it off.</summary>
    public Button? m_MusicOnBtn;
    /// <summary>Music is off; tapping turns it on.</summary>
    public Button? m_MusicOffBtn;
    /// <summary>Sound is on; tapping turns it off.</summary>
    public Button? m_SoundOnBtn;
    /// <summary>Sound is off; tapping turns it on.</summary>
    public Button? m_SoundOffBtn;
    /// <summary>Opens the rate-us popup.</summary>
    public Button? m_RateUsBtn;
    /// <summary>Writes a feedback mail.</summary>
    public Button? m_FeedbackBtn;
    /// <summary>Restores purchases.</summary>
    public Button? m_RestoreBtn;
    /// <summary>Opens the debug popup; debug builds only.</summary>
    public Button? m_DebugBtn;
    /// <summary>Version label.</summary>
    public Text? m_TxtVersion;

    /// <summary>Builds the tab: the debug entry, the version, the stored switches and the buttons.</summary>
    public void Init()
    {
        m_DebugBtn?.GameObject.SetActive(RavoDebugView.IsAvailable);
        if (m_TxtVersion != null) m_TxtVersion.Value = "V" + Game.GameInfo.Version;
        SetSwitchState();
        ClickSound.Bind(m_MusicOnBtn, () => SetMusicState(false));
        ClickSound.Bind(m_MusicOffBtn, () => SetMusicState(true));
        ClickSound.Bind(m_SoundOnBtn, () => SetSoundState(false));
        ClickSound.Bind(m_SoundOffBtn, () => SetSoundState(true));
        ClickSound.Bind(m_RateUsBtn, () => RavoRateUsView.Show()?.SetNormalText());
        ClickSound.Bind(m_DebugBtn, () =>
        {
            if (RavoDebugView.IsAvailable) RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_DEBUGVIEW);
        });
        // The mail plays the button sound itself.
        m_FeedbackBtn?.OnClick.AddListener(SendEmail);
        ClickSound.Bind(m_RestoreBtn, () => RavoPurchaseManager.Instance.RestorePurchase(GameObject));
    }

    /// <summary>Applies the stored switches: music first, then sound.</summary>
    public void SetSwitchState()
    {
        var a = RavoUserDataController.Instance.GetUserCommonData();
        SetMusicState(a.IsMusicOn);
        SetSoundState(a.IsSoundOn);
    }

    /// <summary>Shows the music button of the state and switches the music.</summary>
    public void SetMusicState(bool isOn)
    {
        m_MusicOnBtn?.GameObject.SetActive(isOn);
        m_MusicOffBtn?.GameObject.SetActive(!isOn);
        RavoUserDataController.Instance.ChangeMusicState(isOn);
    }

    /// <summary>Shows the sound button of the state and switches the sound effects.</summary>
    public void SetSoundState(bool isOn)
    {
        m_SoundOnBtn?.GameObject.SetActive(isOn);
        m_SoundOffBtn?.GameObject.SetActive(!isOn);
        RavoUserDataController.Instance.ChangeSoundState(isOn);
    }

    /// <summary>Opens a feedback mail to the configured address, with the game in the subject and the player's facts in the body.</summary>
    public void SendEmail()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoLinkOpener.Open(FeedbackLink(), "feedback mail");
    }

    /// <summary>The feedback mail link: "mailto:" + address + "?subject=" + subject + "&amp;body=" + body.</summary>
    public static string FeedbackLink()
    {
        var address = RavoPanelLinks.FeedbackAddress(NuboConfigCache.Instance.RemoteConfig.misc_config?.feedback_email);
        var subject = MyEscapeURL("Feedback for " + Game.GameInfo.Title + Game.GameInfo.Version);
        return "mailto:" + address + "?subject=" + subject + "&body=" + EmailBody();
    }

    /// <summary>The mail's body, escaped: a line to write over, the player's server id and the device's facts.</summary>
    public static string EmailBody()
    {
        var id = NuboUserInfoCache.Instance.CurrentUser.user_id;
        var screen = Runtime.Current.Screen;
        var inv = CultureInfo.InvariantCulture;
        var body = "Please write your own message here.\n\n\n\n\nUser ID: " + (string.IsNullOrEmpty(id) ? "Anonymous" : id) +
                   "\nOs version: " + RuntimeInformation.OSDescription +
                   "\nDevice Model: " + NuboDeviceCommonInfoFetcher.DeviceModel() +
                   "\nDevice Resolution: " + screen.Width.ToString(inv) + "*" + screen.Height.ToString(inv);
        return MyEscapeURL(body);
    }

    /// <summary>UTF-8 percent-encoding for a mail link, a blank written "%20".</summary>
    public static string MyEscapeURL(string text) => HttpUtility.UrlEncode(text ?? "").Replace("+", "%20", StringComparison.Ordinal);
}
