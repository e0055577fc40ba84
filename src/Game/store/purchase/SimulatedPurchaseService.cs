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

    /// <summary>How long one paid period of a subscription lasts: a week. The simulation does not renew it.</summary>
    public const long SubscriptionPeriodSeconds = 7 * 86400;

    private const string TransactionsKey = "transactions";
    private const string NextIdKey = "next_id";

    private readonly HashSet<string> _products = new(StringComparer.Ordinal);
    private readonly HashSet<string> _subscriptions = new(StringComparer.Ordinal);
    private SaveFile? _ledger;
    private List<SimulatedTransaction>? _transactions;

    /// <summary>Raised with every report about a purchase.</summary>
    public event Action<PurchaseUpdate>? TransactionUpdated;

    /// <summary>Raised when a purchase waits for the player's answer, with its product.</summary>
    public event Action<string>? AnswerAsked;

    /// <summary>The product of the purchase waiting for an answer; null when none waits.</summary>
    public string? Asking { get; private set; }

    /// <summary>The product of a purchase reported Pending (answered, not yet settled); null when none.</summary>
    public string? Deferred { get; private set; }

    /// <summary>Takes the products that can be bought, and which of them are subscriptions.</summary>
    public void Initialize(IEnumerable<string> productIds, IEnumerable<string>? subscriptionIds = null)
    {
        _products.Clear();
        _subscriptions.Clear();
        foreach (var id in productIds) _products.Add(id);
        foreach (var id in subscriptionIds ?? Enumerable.Empty<string>()) _subscriptions.Add(id);
    }

    /// <summary>Starts buying a product; false, with nothing started, while another purchase waits for its answer.</summary>
    public bool Buy(string productId)
    {
        if (Asking != null || Deferred != null) return false;
        if (!_products.Contains(productId))
        {
            TransactionUpdated?.Invoke(new PurchaseUpdate("", productId, PurchaseState.Failed, PurchaseUpdate.ServiceError));
            return true;
        }

        Asking = productId;
        AnswerAsked?.Invoke(productId);
        return true;
    }

    /// <summary>
    /// The answer of a payment that needs more time (a bank's approval): reported Pending, settled later by
    /// <see cref="Answer"/>. Nothing when no purchase waits for an answer.
    /// </summary>
    public void AnswerPending()
    {
        if (Asking is not { } product) return;
        Asking = null;
        Deferred = product;
        TransactionUpdated?.Invoke(new PurchaseUpdate("", product, PurchaseState.Pending, 0));
    }

    /// <summary>The player's answer to the purchase waiting for one, or the settling of a pending one: buy, or cancel. Nothing when none waits.</summary>
    public void Answer(bool buy)
    {
        var product = Asking ?? Deferred;
        if (product == null) return;
        Asking = null;
        Deferred = null;
        if (!buy)
        {
            TransactionUpdated?.Invoke(new PurchaseUpdate("", product, PurchaseState.Cancelled, PurchaseUpdate.UserCancelled));
            return;
        }

        var ledger = Ledger();
        var next = ledger.Load(NextIdKey, 1);
        var paid = new SimulatedTransaction { Id = "sim-" + next.ToString(CultureInfo.InvariantCulture), ProductId = product, PaidAt = TimeUtils.GetCurrentUTSeconds() };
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

        Game.GameRoot.Current.PurchaseStep?.Invoke("paid");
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

    /// <summary>
    /// Where a subscription stands: the end of its latest paid period, or null when this service has no payment for it
    /// that it can date (never bought here, or bought before the ledger kept the time).
    /// </summary>
    public SubscriptionStatus? GetSubscriptionStatus(string productId)
    {
        if (!_subscriptions.Contains(productId)) return null;
        var latest = Transactions().Where(t => t.ProductId == productId && t.PaidAt > 0).Select(t => t.PaidAt).DefaultIfEmpty(0).Max();
        return latest > 0 ? new SubscriptionStatus(productId, latest + SubscriptionPeriodSeconds) : null;
    }

    /// <summary>The ledger as stored, for a look from outside.</summary>
    public IReadOnlyList<SimulatedTransaction> Ledgered => Transactions();

    private SaveFile Ledger() => _ledger ??= new SaveFile(DataFolder.PathOf(LedgerFileName));

    private List<SimulatedTransaction> Transactions() =>
        _transactions ??= Ledger().Load<List<SimulatedTransaction>?>(TransactionsKey, null) ?? new List<SimulatedTransaction>();
}
