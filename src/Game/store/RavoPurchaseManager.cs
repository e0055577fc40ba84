using NuboClient;
using StoreCategoryType = NuboClient.StoreCategoryType;
using StoreItemType = NuboClient.StoreItemType;

namespace RavoController;

/// <summary>Store configuration, the purchase entry and the grants of store items.</summary>
public sealed class RavoPurchaseManager : Singleton<RavoPurchaseManager>
{
    private static readonly Dictionary<string, StoreItemType> ItemKinds =
        Enum.GetValues<StoreItemType>().Where(k => k != StoreItemType.Unknown).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    private static readonly Dictionary<string, StoreCategoryType> CategoryKinds =
        Enum.GetValues<StoreCategoryType>().Where(k => k != StoreCategoryType.Unknown).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    /// <summary>The save key of the transactions whose grant is in the save file.</summary>
    public const string GrantedTransactionsKey = "RAVO_USERDATA_KEY_STORE_GRANTED_TRANSACTIONS";

    private Action<PurchaseUpdate>? _purchaseResult;

    /// <summary>True while a real-money purchase is in progress.</summary>
    public bool IsPurchasing;

    /// <summary>The store layout in use, chosen at launch.</summary>
    public NuboShopConfig? ShopConfig { get; private set; }

    /// <summary>The product list in use, chosen at launch.</summary>
    public NuboIAPConfig? IapConfig { get; private set; }

    /// <summary>The purchase service real-money goods are bought through.</summary>
    public SimulatedPurchaseService Service { get; } = new();

    /// <summary>The manager, listening to its purchase service.</summary>
    public RavoPurchaseManager()
    {
        Service.TransactionUpdated += OnTransactionUpdated;
        Service.AnswerAsked += product =>
            SimulatedPurchaseModal.Open(Service, product, Products().FirstOrDefault(p => p.product_id == product)?.price ?? 0);
    }

    /// <summary>
    /// Chooses the configurations, hands the service the products this game can grant, and grants what was paid
    /// but never confirmed (a game stopped between the payment and the saved grant).
    /// </summary>
    public void InitIap()
    {
        IsPurchasing = false;
        GetIapConfig();
        GetShopConfig();
        Service.Initialize(Products().Where(p => DiamondsOf(p) > 0).Select(p => p.product_id!));
        foreach (var paid in Service.Unconfirmed())
            Grant(paid);
    }

    /// <summary>The remote product list when it has one, else the packaged copy.</summary>
    public NuboIAPConfig? GetIapConfig()
    {
        var remote = NuboConfigCache.Instance.RemoteConfig?.iap_config;
        IapConfig = remote?.iap_list != null ? remote : RavoLocalConfigController.Instance.GetLocalIapConfig<NuboIAPConfig>();
        return IapConfig;
    }

    /// <summary>
    /// Buys a product; the result comes to <paramref name="purchaseResult"/> once, after the grant is saved. False, with
    /// nothing started, while another purchase runs.
    /// </summary>
    public bool Purchase(NuboIAPInfo iapInfo, Action<PurchaseUpdate>? purchaseResult)
    {
        if (IsPurchasing || string.IsNullOrEmpty(iapInfo.product_id)) return false;
        IsPurchasing = true;
        _purchaseResult = purchaseResult;
        if (Service.Buy(iapInfo.product_id)) return true;
        IsPurchasing = false;
        _purchaseResult = null;
        return false;
    }

    private void OnTransactionUpdated(PurchaseUpdate update)
    {
        if (update.State == PurchaseState.Pending) return;
        IsPurchasing = false;
        var result = _purchaseResult;
        _purchaseResult = null;
        if (update.State == PurchaseState.Success)
            Grant(update);
        else if (update.ErrorCode == PurchaseUpdate.UserCancelled)
            EventLogger.LogEvent("purchase", "cancel", update.ProductId);
        else
            EventLogger.LogEvent("purchase", "fail", update.ProductId + "_" + update.State);
        result?.Invoke(update);
    }

    /// <summary>
    /// Grants a paid transaction once: its id is written with the grant, that is saved in one write, and only then is the
    /// transaction confirmed. A transaction already granted is only confirmed. False when it granted nothing now.
    /// </summary>
    public bool Grant(PurchaseUpdate paid)
    {
        var file = EasyDataHelper.Instance.GetES3Helper();
        var granted = file.Load<List<string>?>(GrantedTransactionsKey, null) ?? new List<string>();
        if (granted.Contains(paid.TransactionId))
        {
            Service.Confirm(paid.TransactionId);
            return false;
        }

        var product = Products().FirstOrDefault(p => p.product_id == paid.ProductId);
        var diamonds = product == null ? 0 : DiamondsOf(product);
        if (diamonds <= 0)
        {
            Engine.Log.Warn("Store: paid product " + paid.ProductId + " has no grant; kept for the next start");
            return false;
        }

        // The id goes in before the diamonds: the diamond change saves at once, and that save must hold both.
        granted.Add(paid.TransactionId);
        file.Save(GrantedTransactionsKey, granted);
        var store = RavoUserDataController.Instance.GetUserCommonData().StoreIapModel;
        if (!store.StoreIapRecord.Contains(paid.ProductId)) store.StoreIapRecord.Add(paid.ProductId);
        store.purchasedNum += product!.price;
        RavoUserDataController.Instance.ChangeSuperCash(true, diamonds);
        EventLogger.LogEvent("purchase", "price", product.price.ToString(CultureInfo.InvariantCulture));
        if (!RavoGameDataController.Instance.SavePoint()) return true;
        Service.StepHook?.Invoke("granted");
        Service.Confirm(paid.TransactionId);
        return true;
    }

    private IEnumerable<NuboIAPInfo> Products() =>
        IapConfig?.iap_list?.OfType<NuboIAPInfo>().Where(p => !string.IsNullOrEmpty(p.product_id)) ?? Enumerable.Empty<NuboIAPInfo>();

    // A diamond pack grants its store row's count, found by the product's sku.
    private int DiamondsOf(NuboIAPInfo product) =>
        product.sku == null ? 0 : Items(StoreCategoryType.Diamonds).FirstOrDefault(i => i.sku == product.sku && i.ItemType is StoreItemType.Diamond or StoreItemType.Diamonds)?.count ?? 0;

    /// <summary>The remote layout when it holds categories, else the packaged copy; parsed.</summary>
    public NuboShopConfig? GetShopConfig()
    {
        var remote = NuboConfigCache.Instance.RemoteConfig?.shop_config;
        ShopConfig = remote?.categories != null ? remote : RavoLocalConfigController.Instance.GetLocalShopConfig<NuboShopConfig>();
        ProcessShopConfig();
        return ShopConfig;
    }

    /// <summary>Parses the kind names of the layout into their kinds; an unknown or missing name gives Unknown.</summary>
    public void ProcessShopConfig()
    {
        if (ShopConfig?.categories == null) return;
        foreach (var category in ShopConfig.categories)
        {
            if (category == null) continue;
            category.CategoryType = category.category != null && CategoryKinds.TryGetValue(category.category, out var c) ? c : StoreCategoryType.Unknown;
            SetStoreItemsType(category.items);
            foreach (var offer in category.offers ?? new List<NuboStoreOfferInfo?>())
                if (offer != null) SetStoreItemsType(offer.items);
        }
    }

    /// <summary>Parses the item kinds of a list.</summary>
    public static void SetStoreItemsType(List<NuboStoreItem?>? items)
    {
        if (items == null) return;
        foreach (var item in items)
            if (item != null) item.ItemType = item.item != null && ItemKinds.TryGetValue(item.item, out var k) ? k : StoreItemType.Unknown;
    }

    /// <summary>The items of a category of the layout in use; none when it is missing.</summary>
    public IReadOnlyList<NuboStoreItem> Items(StoreCategoryType type) =>
        ShopConfig?.GetCategory(type)?.items?.OfType<NuboStoreItem>().ToList() ?? new List<NuboStoreItem>();

    /// <summary>
    /// Takes diamonds for a store good when the player has them at this moment; false, with nothing taken, otherwise.
    /// The balance is read at the charge itself, so two charges in one frame can never take it below 0.
    /// </summary>
    public static bool TrySpendDiamonds(int price)
    {
        if (price < 0) return false;
        var users = RavoUserDataController.Instance;
        if (users.GetUserCommonData().SuperCash < price) return false;
        users.ChangeSuperCash(false, price);
        return true;
    }

    /// <summary>Restores earlier purchases; without a purchase service it only says, under the parent, that the store is not available.</summary>
    public void RestorePurchase(GameObject? parent) =>
        RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Store_Tip_20"), parent);
}
