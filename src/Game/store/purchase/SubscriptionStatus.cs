namespace RavoController;

/// <summary>What the purchase service knows of a subscription: the end of its paid period.</summary>
/// <param name="ProductId">the subscription's product</param>
/// <param name="ExpiresAt">UTC seconds at which the paid period ends</param>
public sealed record SubscriptionStatus(string ProductId, long ExpiresAt)
{
    /// <summary>True while the paid period runs at the given UTC seconds.</summary>
    public bool IsActiveAt(long utcSeconds) => utcSeconds < ExpiresAt;
}
