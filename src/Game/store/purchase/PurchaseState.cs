namespace RavoController;

/// <summary>Where a purchase stands when the purchase service reports it.</summary>
public enum PurchaseState
{
    Success,
    Cancelled,
    Failed,
    Pending,
}
