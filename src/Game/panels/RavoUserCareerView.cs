namespace RavoView;

/// <summary>The career popup: the player tab, the area tab and the settings tab, one shown at a time.</summary>
public sealed class RavoUserCareerView : Behaviour
{
    /// <summary>Colour of a tab label that is not selected, "#a7c9ff".</summary>
    public static readonly Color NormalLabelColor = new(0xa7 / 255f, 0xc9 / 255f, 1f);

    /// <summary>Player tab toggle.</summary>
    public Toggle? m_UserInfoTog;
    /// <summary>Area tab toggle.</summary>
    public Toggle? m_AreaInfoTog;
    /// <summary>Settings tab toggle.</summary>
    public Toggle? m_SettingTog;
    /// <summary>Player tab label.</summary>
    public Text? m_UserInfoTxt;
    /// <summary>Area tab label.</summary>
    public Text? m_AreaInfoTxt;
    /// <summary>Settings tab label.</summary>
    public Text? m_SettingTxt;
    /// <summary>Back button.</summary>
    public Button? m_BackBtn;
    /// <summary>The player tab.</summary>
    public RavoUserInfoView? m_UserInfoView;
    /// <summary>The area tab.</summary>
    public RavoUserAreaInfoView? m_AreaInfoView;
    /// <summary>The settings tab.</summary>
    public RavoSettingView? m_SettingView;
    /// <summary>Background of a tab toggle that is not selected.</summary>
    public Sprite? m_IconNormalBg;
    /// <summary>Background of the selected tab toggle.</summary>
    public Sprite? m_IconSelectBg;
    /// <summary>Label colour of the tabs not selected.</summary>
    public Color m_NormalColor;
    /// <summary>Label colour of the selected tab.</summary>
    public Color m_SelectColor;

    protected override void Start()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        m_NormalColor = NormalLabelColor;
        m_SelectColor = Color.White;
        m_UserInfoTog?.OnValueChanged.AddListener(ChangeToUserInfo);
        m_AreaInfoTog?.OnValueChanged.AddListener(ChangeToAreaInfo);
        m_SettingTog?.OnValueChanged.AddListener(ChangeToSetting);
        m_BackBtn?.OnClick.AddListener(ExitView);
        RavoUserInfoManager.InitData();
        m_UserInfoView?.Init();
        m_AreaInfoView?.Init();
        m_SettingView?.Init();
        // Every tab starts hidden and unselected; turning the player tab on then shows it alone.
        ChangeTab(m_AreaInfoTog, m_AreaInfoTxt, m_AreaInfoView, false);
        ChangeTab(m_SettingTog, m_SettingTxt, m_SettingView, false);
        ChangeTab(m_UserInfoTog, m_UserInfoTxt, m_UserInfoView, false);
        if (m_UserInfoTog == null) return;
        if (m_UserInfoTog.IsOn) ChangeToUserInfo(true);
        else m_UserInfoTog.IsOn = true;
    }

    /// <summary>The player tab's toggle changed.</summary>
    public void ChangeToUserInfo(bool isOn) => Switch(m_UserInfoTog, m_UserInfoTxt, m_UserInfoView, isOn);

    /// <summary>The area tab's toggle changed.</summary>
    public void ChangeToAreaInfo(bool isOn) => Switch(m_AreaInfoTog, m_AreaInfoTxt, m_AreaInfoView, isOn);

    /// <summary>The settings tab's toggle changed.</summary>
    public void ChangeToSetting(bool isOn) => Switch(m_SettingTog, m_SettingTxt, m_SettingView, isOn);

    /// <summary>Leaves the popup.</summary>
    public void ExitView()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_USERCAREERVIEW);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }

    private void Switch(Toggle? toggle, Text? label, Behaviour? panel, bool isOn)
    {
        if (isOn) KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        ChangeTab(toggle, label, panel, isOn);
    }

    private void ChangeTab(Toggle? toggle, Text? label, Behaviour? panel, bool isOn)
    {
        panel?.GameObject.SetActive(isOn);
        if (toggle?.TargetGraphic is Image bg)
        {
            var sprite = isOn ? m_IconSelectBg : m_IconNormalBg;
            if (sprite != null) bg.Sprite = sprite;
        }
        if (label != null) label.Color = isOn ? m_SelectColor : m_NormalColor;
    }
}
