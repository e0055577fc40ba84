namespace GameUtil;

/// <summary>The quit confirmation the escape key opens: back and cancel close it, exit quits the game.</summary>
public sealed class RavoComfirExitGameView : Behaviour
{
    /// <summary>Back button (closes).</summary>
    public Button? m_BackBtn;

    /// <summary>Cancel button (closes).</summary>
    public Button? m_CancelBtn;

    /// <summary>Exit button (quits).</summary>
    public Button? m_ExitGameBtn;

    protected override void Start()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        m_BackBtn?.OnClick.AddListener(ExitView);
        m_CancelBtn?.OnClick.AddListener(ExitView);
        ClickSound.Bind(m_ExitGameBtn, () => Runtime.Current.QuitRequested = true);
    }

    /// <summary>Closes the confirmation with its sounds.</summary>
    public void ExitView()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_COMFIREXITVIEW, null);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }
}
