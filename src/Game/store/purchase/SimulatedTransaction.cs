namespace RavoController;

/// <summary>A line of the simulated service's ledger: a paid transaction, and whether the game confirmed its grant.</summary>
public sealed class SimulatedTransaction
{
    /// <summary>The transaction's id, unique in the ledger.</summary>
    [SaveField("Id")] public string Id = "";

    /// <summary>The product paid for.</summary>
    [SaveField("ProductId")] public string ProductId = "";

    /// <summary>UTC seconds of the payment; 0 in a ledger written before it was kept.</summary>
    [SaveField("PaidAt")] public long PaidAt;

    /// <summary>The game saved the grant and said so.</summary>
    [SaveField("Confirmed")] public bool Confirmed;
}
