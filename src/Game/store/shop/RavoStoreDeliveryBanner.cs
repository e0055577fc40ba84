namespace RavoView;

/// <summary>A store banner of a daily delivery: its name and its picture; a tap opens its detail.</summary>
public sealed class RavoStoreDeliveryBanner : RavoStoreBanner
{
    /// <summary>The delivery's name.</summary>
    public Text? m_TxtName;
    /// <summary>Holder of the delivery's picture.</summary>
    public Transform? m_ContemtTrans;

    /// <summary>Names the banner after its delivery and shows the delivery's picture.</summary>
    public override void Init(string title)
    {
        if (m_TxtName != null) m_TxtName.Value = RavoStoreDetailView.DeliveryName(title);
        if (m_ContemtTrans != null) RavoStoreDetailView.DeliveryArt(title, m_ContemtTrans);
        ListenClick();
    }
}
