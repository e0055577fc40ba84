using NuboClient;
using RavoView;

namespace RavoController;

/// <summary>What the video offers share: the diamond price of their place and the store opened at its diamonds when it is not met.</summary>
public static class RavoOfferStore
{
    /// <summary>The diamond price of an offer place (never below 0).</summary>
    public static int DiamondCost(Func<NuboAdDisplayConfig, NuboAdDisplayPlaceConfig?> place)
    {
        var places = NuboConfigCache.Instance.RemoteConfig.ads_display_config;
        return Math.Max(0, places == null ? 0 : place(places)?.diamond_cost ?? 0);
    }

    /// <summary>Takes the price once when the player has it; otherwise opens the store at its diamond packs and takes nothing.</summary>
    public static bool TryPay(int cost)
    {
        if (RavoPurchaseManager.TrySpendDiamonds(cost)) return true;
        var store = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREVIEW)?.GetComponent<RavoStoreView>();
        if (store != null) store.AfterFinishedInit = store.MoveToDiamond;
        return false;
    }
}
