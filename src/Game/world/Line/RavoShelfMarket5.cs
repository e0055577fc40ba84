namespace RavoView;

/// <summary>Two glass shelves, each with its goods picture; the second shelf's picture changes only at the fullest step.</summary>
public sealed class RavoShelfMarket5 : RavoTwoShelfBase
{
    protected override void ShowFull(ShelfStatus status)
    {
        Show(m_ImgStatus1, "rv_shelf_good3", true);
        // Below the fullest step the second shelf keeps whatever picture it last had, and its size.
        Show(m_ImgStatus2, status == ShelfStatus.Goods4 ? "rv_shelf_good4" : null, false);
    }
}
