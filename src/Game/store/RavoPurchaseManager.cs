namespace RavoController;

/// <summary>Store configuration, the purchase entry and the grants of store items.</summary>
public sealed class RavoPurchaseManager : Singleton<RavoPurchaseManager>
{
    /// <summary>True while a real-money purchase is in progress.</summary>
    public bool IsPurchasing;

    /// <summary>Connects to the purchase service; there is none here, so the store reports itself unavailable.</summary>
    public void InitIap() => Engine.Log.Info("Store unavailable: no purchase service");
}
