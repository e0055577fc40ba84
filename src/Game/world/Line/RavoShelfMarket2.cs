namespace RavoView;

/// <summary>Two glass shelves, each with its goods picture.</summary>
public sealed class RavoShelfMarket2 : RavoTwoShelfBase
{
    protected override void ShowFull(ShelfStatus status)
    {
        Show(m_ImgStatus1, "rv_shelf_good2", true);
        Show(m_ImgStatus2, status == ShelfStatus.Goods3 ? "rv_shelf_good3" : "rv_shelf_good4", true);
    }
}
