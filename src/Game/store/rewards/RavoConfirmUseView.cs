namespace RavoView;

/// <summary>Asks before an owned boost prop is used.</summary>
public sealed class RavoConfirmUseView : Behaviour
{
    /// <summary>What the prop does.</summary>
    public Text? m_DescriptionText;
    /// <summary>The prop's label image.</summary>
    public Image? m_PropTxtImg;
    /// <summary>The prop's icon.</summary>
    public Image? m_IconImg;
    /// <summary>Use.</summary>
    public Button? m_UseBtn;
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>The guide marker of the template.</summary>
    public GameObject? m_GuideIcon;

    /// <summary>Run by the use button; set by the opener.</summary>
    public Action? OnClickUse;

    private bool _leaving;

    /// <summary>Fills the popup, binds its buttons and lets the tutorial point at the use button.</summary>
    public void Init(TypeOfProp type, string str, Sprite? icon)
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        if (m_DescriptionText != null) m_DescriptionText.Value = str;
        if (m_PropTxtImg != null && RavoPropsSystemController.Instance.GetGamePropIcon(type) is { } label) m_PropTxtImg.Sprite = label;
        if (m_IconImg != null && icon != null) m_IconImg.Sprite = icon;
        m_BackBtn?.OnClick.AddListener(ExitView);
        m_UseBtn?.OnClick.AddListener(() =>
        {
            if (_leaving) return;
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
            RavoGuideTriggers.Report(GuideMoment.PropUseConfirmed);
            OnClickUse?.Invoke();
        });
        RavoGuideTriggers.ReportArea(GuideMoment.PropUseConfirmShown, -1, null, m_UseBtn?.GameObject.RectTransform);
    }

    /// <summary>Closes the popup, once.</summary>
    public void ExitView() => PopupDismissal.Once(ref _leaving, RavoViewPrefabName.RAVO_CONFIRMUSEVIEW);
}
