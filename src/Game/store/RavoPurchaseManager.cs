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

    /// <summary>True while a real-money purchase is in progress.</summary>
    public bool IsPurchasing;

    /// <summary>The store layout in use, chosen at launch.</summary>
    public NuboShopConfig? ShopConfig { get; private set; }

    /// <summary>
    /// Chooses the store layout (the remote one when it has categories, else the packaged one). There is no purchase
    /// service here, so the real-money goods are not offered.
    /// </summary>
    public void InitIap()
    {
        GetShopConfig();
        Engine.Log.Info("Store: real-money goods unavailable: no purchase service");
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
