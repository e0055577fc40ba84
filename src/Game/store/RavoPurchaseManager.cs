namespace RavoController;

/// <summary>Store configuration, the purchase entry and the grants of store items.</summary>
public sealed class RavoPurchaseManager : Singleton<RavoPurchaseManager>
{
    /// <summary>True while a real-money purchase is in progress.</summary>
    public bool IsPurchasing;

    /// <summary>Connects to the purchase service; there is none here, so the store reports itself unavailable.</summary>
    public void InitIap() => Engine.Log.Info("Store unavailable: no purchase service");

    /// <summary>Restores earlier purchases; without a purchase service it only says, under the parent, that the store is not available.</summary>
    public void RestorePurchase(GameObject? parent) =>
        RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Store_Tip_20"), parent);
}
