namespace RavoView;

/// <summary>One row of the milestone list: the level, its diamonds and its ratio, looking reached or still ahead.</summary>
public sealed class RavoUpgradeTipItem : Engine.Behaviour
{
    /// <summary>"Lv." and the level.</summary>
    public Text? m_CurLevelText;
    /// <summary>Diamond reward text.</summary>
    public Text? m_AddDiamondText;
    /// <summary>Ratio text.</summary>
    public Text? m_CashRatioText;
    /// <summary>Row background.</summary>
    public Image? m_BackgroundImg;
    /// <summary>Diamond icon.</summary>
    public Image? m_DiamondImg;
    /// <summary>Cash icon.</summary>
    public Image? m_CashRatioImg;
    /// <summary>Arrow.</summary>
    public Image? m_ArrowImg;

    /// <summary>Fills the row; a reached milestone is bright, one still ahead dimmed.</summary>
    public void Init(bool isGet, string diamond, string cash, int level)
    {
        if (m_CurLevelText != null) m_CurLevelText.Value = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        if (m_AddDiamondText != null) m_AddDiamondText.Value = diamond;
        if (m_CashRatioText != null) m_CashRatioText.Value = cash;
        if (m_BackgroundImg != null) m_BackgroundImg.Color = ColorUtil.HexToColor(isGet ? "#3eade8" : "#2b59a1");
        SetSprite(m_DiamondImg, isGet ? "rv_upgrade_diamond" : "rv_upgrade_diamond_disable");
        if (m_CashRatioImg != null)
        {
            var s = isGet ? SpriteLoadHelper.GetCashIconSprite() : SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UpgradeView, "rv_upgrade_cash_disable");
            if (s != null) m_CashRatioImg.Sprite = s;
        }
        SetSprite(m_ArrowImg, isGet ? "rv_upgrade_arrow" : "rv_upgrade_arrow_disable");
    }

    private static void SetSprite(Image? img, string name)
    {
        if (img == null) return;
        var s = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UpgradeView, name);
        if (s != null) img.Sprite = s;
    }
}
