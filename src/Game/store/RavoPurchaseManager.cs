using NuboClient;
using RavoView;
using StoreCategoryType = NuboClient.StoreCategoryType;
using StoreItemType = NuboClient.StoreItemType;
using StoreOfferType = NuboClient.StoreOfferType;

namespace RavoController;

/// <summary>Store configuration, the purchase entry and the grants of store items.</summary>
public sealed class RavoPurchaseManager : Singleton<RavoPurchaseManager>
{
    private static readonly Dictionary<string, StoreItemType> ItemKinds =
        Enum.GetValues<StoreItemType>().Where(k => k != StoreItemType.Unknown).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    private static readonly Dictionary<string, StoreOfferType> OfferKinds =
        Enum.GetValues<StoreOfferType>().Where(k => k != StoreOfferType.Unknown).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    private static readonly Dictionary<string, StoreCategoryType> CategoryKinds =
        Enum.GetValues<StoreCategoryType>().Where(k => k != StoreCategoryType.Unknown).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    /// <summary>The save key of the transactions whose grant is in the save file.</summary>
    public const string GrantedTransactionsKey = "RAVO_USERDATA_KEY_STORE_GRANTED_TRANSACTIONS";

    /// <summary>The sku of the weekly subscription.</summary>
    public const string SkuSubscribeForWeek = "subscribe_week";

    /// <summary>The product kind of a subscription.</summary>
    public const string SubscriptionIapType = "Subscription";

    private readonly Dictionary<string, NuboIAPInfo> _subscribeDic = new(StringComparer.Ordinal);
    private Action<PurchaseUpdate>? _purchaseResult;
    private bool _uploadOnSignIn;

    /// <summary>True while a real-money purchase is in progress.</summary>
    public bool IsPurchasing;

    /// <summary>Raised after a boost item of a bought offer was granted.</summary>
    public event Action? OnGetPurchaseBonus;

    /// <summary>The store layout in use, chosen at launch.</summary>
    public NuboShopConfig? ShopConfig { get; private set; }

    /// <summary>The product list in use, chosen at launch.</summary>
    public NuboIAPConfig? IapConfig { get; private set; }

    /// <summary>The subscription products by sku; a later product of the same sku replaces an earlier one.</summary>
    public IReadOnlyDictionary<string, NuboIAPInfo> SubscribeDic => _subscribeDic;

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
    /// Chooses the configurations, hands the service the products this game can grant, grants what was paid but never
    /// confirmed (a game stopped between the payment and the saved grant) and queues its popups, re-checks the
    /// subscription, and sends the deliveries again when the last upload did not arrive.
    /// </summary>
    public void InitIap()
    {
        ChooseIapConfigs();
        StartIapService();
    }

    /// <summary>
    /// The first part of <see cref="InitIap"/>: the configurations chosen and the subscriptions found by sku. The loading
    /// screen runs it a frame before <see cref="StartIapService"/>: the two in one frame held the bar still too long.
    /// </summary>
    public void ChooseIapConfigs()
    {
        IsPurchasing = false;
        _purchaseResult = null;
        GetIapConfig();
        GetShopConfig();
        _subscribeDic.Clear();
        foreach (var p in Products())
            if (p.iap_type == SubscriptionIapType && p.sku != null) _subscribeDic[p.sku] = p;
    }

    /// <summary>The rest of <see cref="InitIap"/>, after <see cref="ChooseIapConfigs"/>: the service, what was paid but never confirmed, the subscription, the deliveries' upload.</summary>
    public void StartIapService()
    {
        var grantable = Products().Where(p => KindOf(p) != GrantKind.None).ToList();
        Service.Initialize(grantable.Select(p => p.product_id!), grantable.Where(p => KindOf(p) == GrantKind.Subscription).Select(p => p.product_id!));
        var recovered = Service.Unconfirmed().Where(Grant).ToList();
        if (recovered.Count > 0)
            RavoActionQueue.Enqueue(() => ShowGranted(recovered, RavoActionQueue.Dequeue));
        RavoSubscribeManager.Instance.CheckSubscription();
        if (RavoUserDataController.Instance.GetUserCommonData().StoreIapModel.DeliveryUploadPending) RetryUpload();
    }

    /// <summary>The remote product list when it has one, else the packaged copy.</summary>
    public NuboIAPConfig? GetIapConfig()
    {
        var remote = NuboConfigCache.Instance.RemoteConfig?.iap_config;
        IapConfig = remote?.iap_list != null ? remote : RavoLocalConfigController.Instance.GetLocalIapConfig<NuboIAPConfig>();
        return IapConfig;
    }

    /// <summary>
    /// True when the real-money goods may be offered: a game server is configured, it answered this run's sign-in, and
    /// the network is reachable. The store's real-money sections show exactly then.
    /// </summary>
    public static bool CanShowRealMoneySections() =>
        !Client.IsOffline && RavoUserInfoController.Instance.IsLoggedIn && PlatformReachability.Current != NetworkReachability.NotReachable;

    /// <summary>False only for a product that can be bought once and was bought.</summary>
    public static bool CheckCanInitIap(NuboIAPInfo iapInfo) =>
        !(iapInfo.only_one_purchase && RavoUserDataController.Instance.GetUserCommonData().StoreIapModel.StoreIapRecord.Contains(iapInfo.product_id ?? ""));

    /// <summary>True while a delivery of the product is owned.</summary>
    public static bool CheckHadPurchasedSameDelivery(string? id) =>
        id != null && RavoUserDataController.Instance.GetUserCommonData().StoreIapModel.StoreDeliveries.ContainsKey(id);

    /// <summary>The store's purchase-bonus marks never show.</summary>
    public static bool CanShowPurchaseBonus() => false;

    /// <summary>
    /// Buys a product; the result comes to <paramref name="purchaseResult"/> once, after the grant is saved (a Pending
    /// report is not a result). False, with nothing started, while another purchase runs or when the service refuses.
    /// </summary>
    public bool Purchase(NuboIAPInfo iapInfo, Action<PurchaseUpdate>? purchaseResult)
    {
        if (IsPurchasing || string.IsNullOrEmpty(iapInfo.product_id)) return false;
        IsPurchasing = true;
        _purchaseResult = purchaseResult;
        bool started;
        try
        {
            started = Service.Buy(iapInfo.product_id);
        }
        catch (Exception e)
        {
            Engine.Log.Error("Store: the purchase service failed: " + e.Message);
            started = false;
        }

        if (started) return true;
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
        var product = update.ProductId;
        if (update.State == PurchaseState.Success)
            Grant(update);
        else if (update.ErrorCode == PurchaseUpdate.UserCancelled)
            EventLogger.LogEvent("purchase", "cancel", product);
        else
            EventLogger.LogEvent("purchase", "fail", product + "_" + update.State);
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

        var product = FindProduct(paid.ProductId);
        var kind = product == null ? GrantKind.None : KindOf(product);
        if (kind == GrantKind.None)
        {
            Engine.Log.Warn("Store: paid product " + paid.ProductId + " has no grant; kept for the next start");
            return false;
        }

        // The id goes in first: a diamond change saves at once, and that save must hold the id with it.
        granted.Add(paid.TransactionId);
        file.Save(GrantedTransactionsKey, granted);
        var store = RavoUserDataController.Instance.GetUserCommonData().StoreIapModel;
        if (!store.StoreIapRecord.Contains(paid.ProductId)) store.StoreIapRecord.Add(paid.ProductId);
        store.purchasedNum += product!.price;
        EventLogger.LogEvent("purchase", "price", product.price.ToString(CultureInfo.InvariantCulture));
        switch (kind)
        {
            case GrantKind.Subscription:
                RavoSubscribeManager.Instance.Subscribed(Service.GetSubscriptionStatus(paid.ProductId));
                // The subscriber's gifts go into the subscription's own save: no stop before their popups loses them.
                RavoSubscribeManager.Instance.GrantSubscriptionReward();
                break;
            case GrantKind.Pack:
                RavoUserDataController.Instance.ChangeSuperCash(true, PackDiamonds(product));
                break;
            default:
                // Diamonds last: their save then holds every other item of the offer.
                var (offer, _) = OfferOf(product)!.Value;
                foreach (var item in offer.items!.OfType<NuboStoreItem>().OrderBy(i => i.ItemType is StoreItemType.Diamond or StoreItemType.Diamonds or StoreItemType.DeliveryDiamond))
                    GrantItem(item, product.product_id, kind == GrantKind.Delivery ? offer.title : null);
                break;
        }

        if (!RavoGameDataController.Instance.SavePoint()) return true;
        Game.GameRoot.Current.PurchaseStep?.Invoke("granted");
        Service.Confirm(paid.TransactionId);
        return true;
    }

    /// <summary>
    /// Shows what paid transactions granted, one popup after the other, then runs finish: a pack's diamonds, an offer's or
    /// a delivery's title (and each bonus prop it held), the subscriber's reward chain.
    /// </summary>
    public void ShowGranted(IReadOnlyList<PurchaseUpdate> granted, Action? finish)
    {
        var steps = new List<Action<Action>>();
        foreach (var paid in granted)
        {
            var product = FindProduct(paid.ProductId);
            if (product == null) continue;
            switch (KindOf(product))
            {
                case GrantKind.Pack:
                    var count = PackDiamonds(product);
                    var icon = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_store_diamond_icon_" + product.sku);
                    steps.Add(next => Chain(RavoRewardViewController.ShowGetDiamondRewardView(count, icon, product.have_bonus,
                        RavoUserDataController.Instance.GetUserCommonData().SuperCash - count, ""), next));
                    break;
                case GrantKind.Subscription:
                    steps.Add(next => RavoSubscribeManager.Instance.ShowSubscriptionReward(next));
                    break;
                case GrantKind.Delivery or GrantKind.Offer:
                    var (offer, _) = OfferOf(product)!.Value;
                    steps.Add(next => Chain(RavoRewardViewController.ShowDeliveryOfferRewardView(offer.title ?? "", null, product.have_bonus), next));
                    foreach (var boost in offer.items!.OfType<NuboStoreItem>().Where(i => i.ItemType == StoreItemType.Boost))
                        steps.Add(next => Chain(RavoRewardViewController.ShowGetBonusRewardView(null, (TypeOfProp)boost.income_increase_factor), next));
                    break;
            }
        }

        void Run(int i)
        {
            if (i < steps.Count) steps[i](() => Run(i + 1));
            else finish?.Invoke();
        }

        Run(0);
    }

    // The popup's own close action (a counter's fly) runs first; no popup (no window yet) goes straight on.
    private static void Chain(RavoBoughtOrUseView? view, Action next)
    {
        if (view == null)
        {
            next();
            return;
        }

        var own = view.OnCloseView;
        view.OnCloseView = () =>
        {
            own?.Invoke();
            next();
        };
    }

    /// <summary>Grants one store item of a bought offer; the product and title matter only to a delivery.</summary>
    public void AddStoreItem(NuboStoreItem storeitem, string? productId, string? title)
    {
        GrantItem(storeitem, productId, title);
        if (storeitem.ItemType == StoreItemType.Boost)
            RavoRewardViewController.ShowGetBonusRewardView(null, (TypeOfProp)storeitem.income_increase_factor);
    }

    private void GrantItem(NuboStoreItem item, string? productId, string? title)
    {
        var users = RavoUserDataController.Instance;
        var store = users.GetUserCommonData().StoreIapModel;
        switch (item.ItemType)
        {
            case StoreItemType.Boost:
                users.ChangeNotUsedPropCount(true, (TypeOfProp)item.income_increase_factor, item.active_time_seconds, item.count);
                store.HasGotPurchaseBonus = true;
                OnGetPurchaseBonus?.Invoke();
                break;
            case StoreItemType.Diamond or StoreItemType.Diamonds:
                users.ChangeSuperCash(true, item.count);
                break;
            case StoreItemType.DeliveryDiamond:
                if (string.IsNullOrEmpty(productId)) break;
                RavoDeliveryManager.AddDelivery(productId, item.days, item.diamonds_per_day, title ?? "", TimeUtils.GetCurrentUTSeconds());
                StorePurchase();
                break;
            case StoreItemType.DoubleIdleCash:
                store.IdleCashOfferMul = item.idle_increase_factor;
                users.ChangeIdleCash();
                break;
            case StoreItemType.DoubleCash:
                store.IncomeOfferMul = item.income_increase_factor;
                users.ChangeIdleCash();
                break;
        }
    }

    /// <summary>
    /// Sends the owned deliveries to the game server. The record stays marked unsent (and saved so) until the server
    /// took it, so a failed upload is sent again at the next launch.
    /// </summary>
    public void StorePurchase()
    {
        var store = RavoUserDataController.Instance.GetUserCommonData().StoreIapModel;
        store.DeliveryUploadPending = true;
        var body = new RavoRestoreIapModel { DailyDelivery = new Dictionary<string, RavoStoreDelivery>(store.StoreDeliveries) };
        Client.UploadUserData(body, _ =>
        {
            // A change made while this upload ran is not in it: that change's own upload clears the mark.
            if (!SameDeliveries(body.DailyDelivery, store.StoreDeliveries)) return;
            store.DeliveryUploadPending = false;
            RavoGameDataController.Instance.SavePoint(false);
        }, error => Engine.Log.Info("Store: deliveries not uploaded (" + error + "); sent again at the next launch"));
    }

    private static bool SameDeliveries(Dictionary<string, RavoStoreDelivery> sent, Dictionary<string, RavoStoreDelivery> now) =>
        sent.Count == now.Count && sent.All(p => now.TryGetValue(p.Key, out var d) && d.DeliveryEndTime == p.Value.DeliveryEndTime && d.DeliveryStartTime == p.Value.DeliveryStartTime);

    // Sent at once, and once more when the sign-in of this run succeeds (the first try may have had no user yet).
    private void RetryUpload()
    {
        StorePurchase();
        if (_uploadOnSignIn) return;
        _uploadOnSignIn = true;
        NuboAppLaunchControl.LoginSuccess += () =>
        {
            if (RavoUserDataController.Instance.GetUserCommonData().StoreIapModel.DeliveryUploadPending) StorePurchase();
        };
    }

    /// <summary>
    /// Fetches the deliveries the game server keeps and adds those this device lacks; they pay at once what is due
    /// today. Tips under the parent tell when nothing was added or the server could not be asked.
    /// </summary>
    public void RestorePurchase(GameObject? parent)
    {
        RavoMessageBoxManager.ShowLoadingView();
        Client.GetUserData(reply =>
        {
            RavoMessageBoxManager.CloseLoadingView();
            var added = RavoDeliveryManager.Restore(reply.DailyDelivery);
            if (added == 0)
            {
                RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_2"), parent);
                return;
            }

            RavoGameDataController.Instance.SavePoint(false);
            var now = RavoGameDayManager.Instance.CurLogTime;
            RavoActionQueue.Enqueue(() => RavoDeliveryManager.Instance.ShowDelivery(now, RavoActionQueue.Dequeue));
            RavoActionQueue.Dequeue();
        }, _ =>
        {
            RavoMessageBoxManager.CloseLoadingView();
            // The failure's own text: the shared "try again" tip speaks of a video.
            RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Store_Tip_20"), parent);
        });
    }

    private NuboIAPInfo? FindProduct(string productId) => Products().FirstOrDefault(p => p.product_id == productId);

    private IEnumerable<NuboIAPInfo> Products() =>
        IapConfig?.iap_list?.OfType<NuboIAPInfo>().Where(p => !string.IsNullOrEmpty(p.product_id)) ?? Enumerable.Empty<NuboIAPInfo>();

    private enum GrantKind
    {
        None,
        Pack,
        Delivery,
        Offer,
        Subscription,
    }

    // What a product grants, found by its sku: the subscription, a diamond pack of the Diamonds category, or an offer of
    // the DailyDelivery or Offers category.
    private GrantKind KindOf(NuboIAPInfo product)
    {
        if (product.sku == null) return GrantKind.None;
        if (product.sku == SkuSubscribeForWeek) return GrantKind.Subscription;
        if (PackDiamonds(product) > 0) return GrantKind.Pack;
        return OfferOf(product) is { } found ? found.Kind : GrantKind.None;
    }

    // A diamond pack grants its store row's count, not the product's reward_count.
    private int PackDiamonds(NuboIAPInfo product) =>
        product.sku == null ? 0 : Items(StoreCategoryType.Diamonds).FirstOrDefault(i => i.sku == product.sku && i.ItemType is StoreItemType.Diamond or StoreItemType.Diamonds)?.count ?? 0;

    private (NuboStoreOfferInfo Offer, GrantKind Kind)? OfferOf(NuboIAPInfo product)
    {
        foreach (var (category, kind) in new[] { (StoreCategoryType.DailyDelivery, GrantKind.Delivery), (StoreCategoryType.Offers, GrantKind.Offer) })
        {
            var offer = ShopConfig?.GetCategory(category)?.offers?.FirstOrDefault(o => o != null && o.sku == product.sku && o.items is { Count: > 0 });
            if (offer != null) return (offer, kind);
        }

        return null;
    }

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
            {
                if (offer == null) continue;
                offer.OfferType = offer.offer != null && OfferKinds.TryGetValue(offer.offer, out var o) ? o : StoreOfferType.Unknown;
                SetStoreItemsType(offer.items);
            }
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
}
