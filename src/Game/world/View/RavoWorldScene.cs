namespace RavoView;

/// <summary>Handles on a built market scene: the scroll view, the market view, the elevator station and the floor views.</summary>
public sealed class RavoWorldScene
{
    /// <summary>The canvas everything is drawn on.</summary>
    public Canvas Canvas = null!;

    /// <summary>The vertical scroll of the market (1 = top).</summary>
    public ScrollRect Scroll = null!;

    /// <summary>The scroll content: the column holding market, elevator and floors.</summary>
    public RectTransform Column = null!;

    /// <summary>The market view with its customers.</summary>
    public RavoCustomerView CustomerView = null!;

    /// <summary>The cashier desk.</summary>
    public RavoCashierDesk Desk = null!;

    /// <summary>The elevator station.</summary>
    public RavoElevatorView ElevatorView = null!;

    /// <summary>The market pile.</summary>
    public RavoGoodsStoragePlace MarketPile = null!;

    /// <summary>The floor views, top floor first.</summary>
    public List<RavoWorkerView> Floors = new();

    /// <summary>Screen point (design units, y up) at the centre of a rect, for scripted taps.</summary>
    public static System.Numerics.Vector2 ScreenPointOf(RectTransform rt) => rt.TransformPoint2(System.Numerics.Vector2.Zero);
}
