namespace RavoView;

/// <summary>A store banner of an offer: its title; a tap opens its detail.</summary>
public sealed class RavoStoreActivitiesBanner : Behaviour
{
    /// <summary>The offer's title.</summary>
    public Text? Title;
    /// <summary>The banner's button.</summary>
    public Button? m_ClickButton;

    /// <summary>Raised on a tap, after the button sound.</summary>
    public Action? OnClickBanner;

    /// <summary>Shows the offer's title as it is configured.</summary>
    public void Init(string title)
    {
        if (Title != null) Title.Value = title;
        m_ClickButton?.OnClick.AddListener(() =>
        {
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
            OnClickBanner?.Invoke();
        });
    }
}
