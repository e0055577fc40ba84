namespace RavoView;

/// <summary>How a store good paid with diamonds is bought: too few opens the not-enough popup, enough asks first.</summary>
public static class RavoDiamondCheckout
{
    /// <summary>
    /// Opens the popup that fits the balance. The confirmed purchase runs only when the price could be taken at that
    /// moment, so nothing is granted unpaid and the balance never goes below 0.
    /// </summary>
    public static void Offer(int price, string text, Sprite? icon, Action? moveToDiamond, Action purchase)
    {
        if (RavoUserDataController.Instance.GetUserCommonData().SuperCash < price)
        {
            var none = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_NODIAMONDVIEW)?.GetComponent<RavoNoDiamondsView>();
            if (none == null) return;
            none.ButtonTextStr = RavoGameDataController.Instance.GetLocalizationText("Store_Tip_12");
            none.MoveStoreScroll = moveToDiamond;
            return;
        }
        var confirm = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW)?.GetComponent<RavoConfirmPurchaseView>();
        if (confirm == null) return;
        confirm.Init(text, price, icon);
        confirm.OnComfirmPurchase = () =>
        {
            if (RavoPurchaseManager.TrySpendDiamonds(price)) purchase();
        };
    }
}
