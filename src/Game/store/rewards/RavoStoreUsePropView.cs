namespace RavoView;

/// <summary>Use a bought boost prop now or keep it for later.</summary>
public sealed class RavoStoreUsePropView : Behaviour
{
    /// <summary>What the prop does.</summary>
    public Text? m_DescriptionText;
    /// <summary>The prop's icon.</summary>
    public Image? m_IconImg;
    /// <summary>Use now.</summary>
    public Button? m_UseBtn;
    /// <summary>Keep it.</summary>
    public Button? m_UseLaterBtn;
    /// <summary>Back.</summary>
    public Button? m_BackBtn;

    /// <summary>Run by the use button; set by the opener.</summary>
    public Action? OnClickUse;
    /// <summary>Run after the later button closed the popup; set by the opener.</summary>
    public Action? OnClickLater;

    private bool _leaving;

    /// <summary>Fills the popup and binds its buttons.</summary>
    public void Init(string str, Sprite? icon)
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        if (m_DescriptionText != null) m_DescriptionText.Value = str;
        if (m_IconImg != null && icon != null) m_IconImg.Sprite = icon;
        m_BackBtn?.OnClick.AddListener(ExitView);
        m_UseBtn?.OnClick.AddListener(() =>
        {
            if (_leaving) return;
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
            OnClickUse?.Invoke();
        });
        m_UseLaterBtn?.OnClick.AddListener(() =>
        {
            if (_leaving) return;
            ExitView();
            OnClickLater?.Invoke();
        });
    }

    /// <summary>Closes the popup, once.</summary>
    public void ExitView() => PopupDismissal.Once(ref _leaving, RavoViewPrefabName.RAVO_STOREUSEPROPVIEW);
}
