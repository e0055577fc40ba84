namespace RavoView;

/// <summary>Handles on a built market scene: the scroll view, the market view, the elevator station and the floor views.</summary>
public sealed class RavoWorldScene
{
    /// <summary>The canvas everything is drawn on.</summary>
    public Canvas Canvas { get; set; } = null!;

    /// <summary>The vertical scroll of the market (1 = top).</summary>
    public ScrollRect Scroll { get; set; } = null!;

    /// <summary>The scroll content: the column holding market, elevator and floors.</summary>
    public RectTransform Column { get; set; } = null!;

    /// <summary>The market view with its customers.</summary>
    public RavoCustomerView CustomerView { get; set; } = null!;

    /// <summary>The cashier desk.</summary>
    public RavoCashierDesk Desk { get; set; } = null!;

    /// <summary>The elevator station.</summary>
    public RavoElevatorView ElevatorView { get; set; } = null!;

    /// <summary>The market pile.</summary>
    public RavoGoodsStoragePlace MarketPile { get; set; } = null!;

    /// <summary>The floor views, top floor first.</summary>
    public List<RavoWorkerView> Floors { get; } = new();

    /// <summary>Screen point (design units, y up) at the centre of a rect, for scripted taps.</summary>
    public static System.Numerics.Vector2 ScreenPointOf(RectTransform rt) => rt.TransformPoint2(System.Numerics.Vector2.Zero);
}
