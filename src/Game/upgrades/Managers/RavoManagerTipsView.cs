namespace RavoView;

/// <summary>Reminder shown when leaving a station's manager panel with hired managers waiting and none assigned.</summary>
public sealed class RavoManagerTipsView : RavoBasePopupUIView
{
    /// <summary>Go back and assign.</summary>
    public Button? m_BtnAssign;

    /// <summary>Opening: sound, the base's back button, and the assign button.</summary>
    protected override void Awake()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN);
        SetUIName(RavoViewPrefabName.RAVO_MANAGERTIPSVIEW);
        m_BtnAssign?.OnClick.AddListener(() => RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MANAGERTIPSVIEW));
    }

    /// <summary>Leaving anyway closes the manager panel too.</summary>
    public override void CloseAction()
    {
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MANAGERVIEW);
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
    }
}
