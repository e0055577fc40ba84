/*
 * Plays the open sound when the popup starts and wires the inherited back button to close it by
 * view name.
 */
using static RavoView.RavoExplorLooks;

namespace RavoView;

/// <summary>Explains expeditions.</summary>
public sealed class RavoExplorTipView : RavoBasePopupUIView
{
    protected override void Start()
    {
        Sound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN);
        // Without a back button, no listener is added and nothing throws.
        m_BackBtn?.OnClick.AddListener(() =>
        {
            Sound(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLOR_TIP_VIEW);
            Sound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
        });
    }
}
