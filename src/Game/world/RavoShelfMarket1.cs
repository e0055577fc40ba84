using Engine.UI;

namespace RavoView;

/// <summary>A counter with one overlay picture per fill level.</summary>
public sealed class RavoShelfMarket1 : RavoShelfBase
{
    /// <summary>The counter.</summary>
    public Image? m_ImgBG;

    /// <summary>The fill overlay.</summary>
    public Image? m_ImgStatus;

    protected override void Awake() => RavoWorldSprites.SetCity(m_ImgBG, "rv_market_counter");

    /// <summary>Shows a fill level.</summary>
    public override void SetStatus(ShelfStatus status)
    {
        if (m_ImgStatus == null) return;
        if (status == ShelfStatus.Empty)
        {
            m_ImgStatus.GameObject.SetActive(false);
            return;
        }
        m_ImgStatus.GameObject.SetActive(true);
        RavoWorldSprites.SetCity(m_ImgStatus, "rv_market_counter" + (int)status);
    }
}
