namespace RavoController;

/// <summary>One report of the purchase service about a transaction.</summary>
/// <param name="TransactionId">the service's id of the transaction; empty when none was opened</param>
/// <param name="ProductId">the product bought</param>
/// <param name="State">where the purchase stands</param>
/// <param name="ErrorCode">0 on success, <see cref="UserCancelled"/> when the player cancelled</param>
public sealed record PurchaseUpdate(string TransactionId, string ProductId, PurchaseState State, int ErrorCode)
{
    /// <summary>The error code of a purchase the player cancelled.</summary>
    public const int UserCancelled = 4;

    /// <summary>The error code of a purchase the service could not run.</summary>
    public const int ServiceError = 1;
}
