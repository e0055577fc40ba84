namespace RavoView;

/// <summary>One line of an offer's or a delivery's detail: icon, description, amount.</summary>
public sealed class RavoStoreDetailItem : Behaviour
{
    /// <summary>The icon; left without sprite when none is given.</summary>
    public Image? m_IconImg;
    /// <summary>What the line grants.</summary>
    public Text? m_DesText;
    /// <summary>How many.</summary>
    public Text? m_CountText;

    /// <summary>Fills the line.</summary>
    public void Init(Sprite? iconSprite, string description, string rewardStr)
    {
        if (m_IconImg != null)
        {
            m_IconImg.Sprite = iconSprite;
            m_IconImg.GameObject.SetActive(iconSprite != null);
        }
        if (m_DesText != null) m_DesText.Value = description;
        if (m_CountText != null) m_CountText.Value = rewardStr;
    }
}
