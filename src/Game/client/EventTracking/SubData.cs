namespace ZuEventSystem;

/// <summary>The purchase data of a subscription receipt, in the order the service reads it.</summary>
public sealed class SubData
{
    public string? orderId;

    public string? packageName;

    public string? productId;

    public string? purchaseToken;

    public int purchaseState;

    public bool autoRenewing;
}
