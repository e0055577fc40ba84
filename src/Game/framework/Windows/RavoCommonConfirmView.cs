namespace GameUtil;

/// <summary>A two-button confirm popup: either button first closes it, then runs the caller's callback.</summary>
public sealed class RavoCommonConfirmView : RavoBasePopupUIView
{
    /// <summary>Title label.</summary>
    public Text? m_TxtTitle;

    /// <summary>Body label.</summary>
    public Text? m_TxtContent;

    /// <summary>Cancel button caption.</summary>
    public Text? m_TxtCancel;

    /// <summary>Confirm button caption.</summary>
    public Text? m_TxtConfirm;

    /// <summary>Cancel button.</summary>
    public Button? m_BtnCancel;

    /// <summary>Confirm button.</summary>
    public Button? m_BtnConfirm;

    protected override void Awake()
    {
        SetUIName(RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        m_BtnCancel?.OnClick.AddListener(CloseView);
        m_BtnConfirm?.OnClick.AddListener(CloseView);
    }

    /// <summary>Sets the texts and adds the callbacks after the close on each button.</summary>
    public void Init(string? title, string? content, string? confirm, string? cancel, Action? onConfirm, Action? onCancel)
    {
        if (m_TxtTitle != null) m_TxtTitle.Value = title ?? "";
        if (m_TxtContent != null) m_TxtContent.Value = content ?? "";
        if (m_TxtConfirm != null) m_TxtConfirm.Value = confirm ?? "";
        if (m_TxtCancel != null) m_TxtCancel.Value = cancel ?? "";
        if (onConfirm != null) m_BtnConfirm?.OnClick.AddListener(onConfirm);
        if (onCancel != null) m_BtnCancel?.OnClick.AddListener(onCancel);
    }

    /// <summary>Plays the close sound and stops further taps while the popup animates away, so no callback runs twice.</summary>
    public override void CloseAction()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
        if (m_BtnCancel != null) m_BtnCancel.Interactable = false;
        if (m_BtnConfirm != null) m_BtnConfirm.Interactable = false;
        if (m_BackBtn != null) m_BackBtn.Interactable = false;
    }
}
