using Engine.UI;

namespace RavoView;

/// <summary>Two glass shelves, each with its goods picture.</summary>
public sealed class RavoShelfMarket5 : RavoShelfBase
{
    /// <summary>First shelf desk.</summary>
    public Image? m_ImgBG1;

    /// <summary>First shelf glass.</summary>
    public Image? m_ImgGlass1;

    /// <summary>Second shelf desk.</summary>
    public Image? m_ImgBG2;

    /// <summary>Second shelf glass.</summary>
    public Image? m_ImgGlass2;

    /// <summary>Goods on the first shelf.</summary>
    public Image? m_ImgStatus1;

    /// <summary>Goods on the second shelf.</summary>
    public Image? m_ImgStatus2;

    protected override void Awake()
    {
        RavoWorldSprites.SetCity(m_ImgBG1, "rv_shelf_desk");
        RavoWorldSprites.SetCity(m_ImgBG2, "rv_shelf_desk");
        RavoWorldSprites.SetCity(m_ImgGlass1, "rv_shelf_glass");
        RavoWorldSprites.SetCity(m_ImgGlass2, "rv_shelf_glass");
    }

    private static void Show(Image? image, string? sprite, bool native)
    {
        if (image == null) return;
        image.GameObject.SetActive(true);
        if (sprite != null) RavoWorldSprites.SetCity(image, sprite, native);
    }

    private static void Hide(Image? image) => image?.GameObject.SetActive(false);

    /// <summary>Shows a fill level.</summary>
    public override void SetStatus(ShelfStatus status)
    {
        switch (status)
        {
            case ShelfStatus.Empty:
                Hide(m_ImgStatus1);
                Hide(m_ImgStatus2);
                break;
            case ShelfStatus.Goods1:
                Show(m_ImgStatus1, "rv_shelf_good1", true);
                Hide(m_ImgStatus2);
                break;
            case ShelfStatus.Goods2:
                Show(m_ImgStatus1, "rv_shelf_good2", true);
                Hide(m_ImgStatus2);
                break;
            case ShelfStatus.Goods3:
                Show(m_ImgStatus1, "rv_shelf_good3", true);
                // The second shelf keeps whatever picture it last had.
                Show(m_ImgStatus2, null, false);
                break;
            case ShelfStatus.Goods4:
                Show(m_ImgStatus1, "rv_shelf_good3", true);
                Show(m_ImgStatus2, "rv_shelf_good4", false);
                break;
        }
    }
}
