namespace RavoView;

/// <summary>Asks before diamonds are spent on unlocking a business; the opener's callback does the unlock and closes it.</summary>
public sealed class RavoUnlockConfirmView : Behaviour
{
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>Confirm.</summary>
    public Button? m_ConfirmBtn;
    /// <summary>The question with the cost (rich text).</summary>
    public Text? m_CostText;

    /// <summary>Run by the confirm button; set by the opener.</summary>
    public Action? OnUnlock;

    private bool _confirmed, _leaving;

    /// <summary>Shows the cost the opener formatted and binds the buttons.</summary>
    public void Init(string cost)
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        if (m_CostText != null)
            m_CostText.Value = "<color=#fbe023> " + cost + " </color> " + RavoGameDataController.Instance.GetLocalizationText("Base_Unlock_Business") + "?";
        m_BackBtn?.OnClick.AddListener(ExitView);
        m_ConfirmBtn?.OnClick.AddListener(() =>
        {
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
            // A second tap before the callback closed the popup would pay twice.
            if (OnUnlock == null || _confirmed || _leaving) return;
            _confirmed = true;
            OnUnlock();
        });
    }

    /// <summary>Closes the popup, once.</summary>
    public void ExitView() => PopupDismissal.Once(ref _leaving, RavoViewPrefabName.RAVO_UNLOCKCONFIRMVIEW);
}
