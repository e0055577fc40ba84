namespace RavoModel;

/// <summary>The purchase data uploaded to the game server: the daily-delivery packs by product id.</summary>
public sealed class RavoRestoreIapModel
{
    /// <summary>Packs by product id.</summary>
    public Dictionary<string, RavoStoreDelivery> DailyDelivery = new();
}
