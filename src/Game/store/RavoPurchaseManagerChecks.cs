using NuboClient;

namespace RavoController;

/// <summary>The purchase manager's questions the store's money sections ask before they offer a product.</summary>
public static class RavoPurchaseManagerChecks
{
    /// <summary>False only for a once-only product already bought.</summary>
    public static bool CheckCanInitIap(this RavoPurchaseManager manager, NuboIAPInfo iapInfo) =>
        !iapInfo.only_one_purchase || !Store.StoreIapRecord.Contains(iapInfo.product_id ?? "");

    /// <summary>True while a daily delivery of this product runs.</summary>
    public static bool CheckHadPurchasedSameDelivery(this RavoPurchaseManager manager, string? id) =>
        id != null && Store.StoreDeliveries.ContainsKey(id);

    /// <summary>Real money is offered only to a signed-in player whose network is up.</summary>
    public static bool CanShowRealMoneySections(this RavoPurchaseManager manager) =>
        RavoUserInfoController.Instance.IsLoggedIn && PlatformReachability.Current != NetworkReachability.NotReachable;

    private static RavoModel.RavoStoreIapModel Store => RavoUserDataController.Instance.GetUserCommonData().StoreIapModel;
}
