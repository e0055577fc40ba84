namespace RavoController;

/// <summary>
/// Stands where a platform's purchase service would: no money moves. A purchase waits for the player's answer in the
/// "SIMULATED PURCHASE" modal (or a test's); a paid one is written to the ledger before it is reported, and stays
/// unconfirmed until the game has saved its grant, so a game killed in between is handed it again at the next start.
/// </summary>
public sealed class SimulatedPurchaseService
{
    /// <summary>The ledger's file in the data folder.</summary>
    public const string LedgerFileName = "simulated_purchases.save";

    private const string TransactionsKey = "transactions";
    private const string NextIdKey = "next_id";

    private readonly HashSet<string> _products = new(StringComparer.Ordinal);
    private SaveFile? _ledger;
    private List<SimulatedTransaction>? _transactions;

    /// <summary>Raised with every report about a purchase.</summary>
    public event Action<PurchaseUpdate>? TransactionUpdated;

    /// <summary>Raised when a purchase waits for the player's answer, with its product.</summary>
    public event Action<string>? AnswerAsked;

    /// <summary>The product of the purchase waiting for an answer; null when none waits.</summary>
    public string? Asking { get; private set; }

    /// <summary>Called at the named step of a purchase ("paid": in the ledger, not yet reported); lets a test stop the game there.</summary>
    internal Action<string>? StepHook;

    /// <summary>Takes the products that can be bought.</summary>
    public void Initialize(IEnumerable<string> productIds)
    {
        _products.Clear();
        foreach (var id in productIds) _products.Add(id);
    }

    /// <summary>Starts buying a product; false, with nothing started, while another purchase waits for its answer.</summary>
    public bool Buy(string productId)
    {
        if (Asking != null) return false;
        if (!_products.Contains(productId))
        {
            TransactionUpdated?.Invoke(new PurchaseUpdate("", productId, PurchaseState.Failed, PurchaseUpdate.ServiceError));
            return true;
        }

        Asking = productId;
        AnswerAsked?.Invoke(productId);
        return true;
    }

    /// <summary>The player's answer to the purchase waiting for one: buy, or cancel. Nothing when none waits.</summary>
    public void Answer(bool buy)
    {
        if (Asking is not { } product) return;
        Asking = null;
        if (!buy)
        {
            TransactionUpdated?.Invoke(new PurchaseUpdate("", product, PurchaseState.Cancelled, PurchaseUpdate.UserCancelled));
            return;
        }

        var ledger = Ledger();
        var next = ledger.Load(NextIdKey, 1);
        var paid = new SimulatedTransaction { Id = "sim-" + next.ToString(CultureInfo.InvariantCulture), ProductId = product };
        Transactions().Add(paid);
        ledger.Save(NextIdKey, next + 1);
        ledger.Save(TransactionsKey, Transactions());
        if (!ledger.Sync())
        {
            Transactions().Remove(paid);
            ledger.Save(TransactionsKey, Transactions());
            TransactionUpdated?.Invoke(new PurchaseUpdate("", product, PurchaseState.Failed, PurchaseUpdate.ServiceError));
            return;
        }

        StepHook?.Invoke("paid");
        TransactionUpdated?.Invoke(new PurchaseUpdate(paid.Id, product, PurchaseState.Success, 0));
    }

    /// <summary>Marks a transaction's grant as saved; the service no longer hands it back.</summary>
    public void Confirm(string transactionId)
    {
        var t = Transactions().FirstOrDefault(x => x.Id == transactionId);
        if (t == null || t.Confirmed) return;
        t.Confirmed = true;
        var ledger = Ledger();
        ledger.Save(TransactionsKey, Transactions());
        ledger.Sync();
    }

    /// <summary>The paid transactions whose grant was never confirmed, oldest first.</summary>
    public IReadOnlyList<PurchaseUpdate> Unconfirmed() =>
        Transactions().Where(t => !t.Confirmed).Select(t => new PurchaseUpdate(t.Id, t.ProductId, PurchaseState.Success, 0)).ToList();

    /// <summary>The ledger as stored, for a look from outside.</summary>
    public IReadOnlyList<SimulatedTransaction> Ledgered => Transactions();

    private SaveFile Ledger() => _ledger ??= new SaveFile(DataFolder.PathOf(LedgerFileName));

    private List<SimulatedTransaction> Transactions() =>
        _transactions ??= Ledger().Load<List<SimulatedTransaction>?>(TransactionsKey, null) ?? new List<SimulatedTransaction>();
}
