namespace RavoView;

/// <summary>What the store's offer banners share: the button and the callback a tap raises after the button sound.</summary>
public abstract class RavoStoreBanner : Behaviour
{
    /// <summary>The banner's button.</summary>
    public Button? m_ClickButton;

    /// <summary>Raised on a tap, after the button sound.</summary>
    public Action? OnClickBanner;

    /// <summary>Shows the banner for an offer's title and starts taking taps.</summary>
    public abstract void Init(string title);

    protected void ListenClick() => ClickSound.Bind(m_ClickButton, () => OnClickBanner?.Invoke());
}
