namespace RavoView;

/// <summary>
/// The shelf layout of two glass shelves, each with its goods picture. The variants agree up to two goods and differ
/// in the pictures of the fuller steps.
/// </summary>
public abstract class RavoTwoShelfBase : RavoShelfBase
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

    private static readonly string[] GoodsNames = ["rv_shelf_good1", "rv_shelf_good2", "rv_shelf_good3", "rv_shelf_good4"];

    protected override IReadOnlyList<string> StatusPictures => GoodsNames;

    protected override void Awake()
    {
        RavoWorldSprites.SetCity(m_ImgBG1, "rv_shelf_desk");
        RavoWorldSprites.SetCity(m_ImgBG2, "rv_shelf_desk");
        RavoWorldSprites.SetCity(m_ImgGlass1, "rv_shelf_glass");
        RavoWorldSprites.SetCity(m_ImgGlass2, "rv_shelf_glass");
    }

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
            case ShelfStatus.Goods4:
                ShowFull(status);
                break;
        }
    }

    /// <summary>Shows <see cref="ShelfStatus.Goods3"/> or <see cref="ShelfStatus.Goods4"/>: both shelves carry goods.</summary>
    protected abstract void ShowFull(ShelfStatus status);

    /// <summary>Shows the image, with a new picture unless <paramref name="sprite"/> is null; <paramref name="native"/> sizes it to the picture.</summary>
    protected static void Show(Image? image, string? sprite, bool native)
    {
        if (image == null) return;
        image.GameObject.SetActive(true);
        if (sprite != null) RavoWorldSprites.SetCity(image, sprite, native);
    }

    private static void Hide(Image? image) => image?.GameObject.SetActive(false);
}
