using static RavoView.RavoExplorLooks;

namespace RavoView;

/// <summary>Asks before the day's offers are rerolled; the reroll starts the day's wait.</summary>
public sealed class RavoExplorRefreshTipView : RavoBasePopupUIView
{
    /// <summary>Reroll.</summary>
    public Button? m_RefreshBtn;

    /// <summary>Run after the reroll, before the popup closes.</summary>
    public Action? OnRefreshAction;

    private bool _done;

    protected override void Start()
    {
        Sound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN);
        m_BackBtn?.OnClick.AddListener(() =>
        {
            if (_done) return;
            _done = true;
            Sound(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLOR_REFRESH_TIPVIEW);
            Sound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
        });
        m_RefreshBtn?.OnClick.AddListener(() =>
        {
            // A second tap while the popup closes would reroll again and restart the wait.
            if (_done || RavoExplorManager.RerollWait() > 0) return;
            _done = true;
            RavoExplorManager.Instance.ConfirmReroll();
            OnRefreshAction?.Invoke();
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLOR_REFRESH_TIPVIEW);
        });
    }
}
