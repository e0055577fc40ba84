namespace RavoView;

/// <summary>A store banner of a daily delivery: its name and its picture; a tap opens its detail.</summary>
public sealed class RavoStoreDeliveryBanner : Behaviour
{
    /// <summary>The delivery's name.</summary>
    public Text? m_TxtName;
    /// <summary>Holder of the delivery's picture.</summary>
    public Transform? m_ContemtTrans;
    /// <summary>The banner's button.</summary>
    public Button? m_ClickButton;

    /// <summary>Raised on a tap, after the button sound.</summary>
    public Action? OnClickBanner;

    /// <summary>Names the banner after its delivery and shows the delivery's picture.</summary>
    public void Init(string title)
    {
        if (m_TxtName != null) m_TxtName.Value = RavoStoreDetailView.DeliveryName(title);
        if (m_ContemtTrans != null) RavoStoreDetailView.DeliveryArt(title, m_ContemtTrans);
        m_ClickButton?.OnClick.AddListener(() =>
        {
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
            OnClickBanner?.Invoke();
        });
    }
}
