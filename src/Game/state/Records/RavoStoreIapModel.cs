namespace RavoModel;

/// <summary>What the player bought in the store and what it still grants.</summary>
public sealed class RavoStoreIapModel : RavoSaveableData
{
    /// <summary>Product ids bought at least once, each once.</summary>
    public List<string> StoreIapRecord = new();

    /// <summary>Daily-delivery packs bought, by product id.</summary>
    public Dictionary<string, RavoStoreDelivery> StoreDeliveries = new();

    /// <summary>The first-purchase bonus props were granted.</summary>
    public bool HasGotPurchaseBonus;

    /// <summary>Income multiplier bought in the store.</summary>
    public int IncomeOfferMul = 1;

    /// <summary>Idle-income multiplier bought in the store.</summary>
    public int IdleCashOfferMul = 1;

    /// <summary>Sum of the prices of all purchases.</summary>
    public double purchasedNum;

    /// <summary>UTC seconds from which the store's chest is offered again.</summary>
    public long NextChestTime;

    /// <summary>The deliveries changed since the game server last took them; sent again at each launch until it does.</summary>
    public bool DeliveryUploadPending;

    /// <summary>The record, loaded.</summary>
    public RavoStoreIapModel() => Load();

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoStoreIapModel(Unloaded unloaded)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        StoreIapRecord = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_IAP_RECORD, () => new List<string>());
        StoreDeliveries = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_DELIVERY, () => new Dictionary<string, RavoStoreDelivery>());
        HasGotPurchaseBonus = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_HAS_GOT_BONUS, false);
        IncomeOfferMul = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_INCOME_OFFER, 1);
        IdleCashOfferMul = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_IDLECASH_OFFER, 1);
        purchasedNum = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_PURCHASED_NUM, 0d);
        NextChestTime = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_NEXT_STORE_CHEST_TIME, 0L);
        DeliveryUploadPending = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_DELIVERY_UNSENT, false);
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_IAP_RECORD, StoreIapRecord);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_DELIVERY, StoreDeliveries);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_HAS_GOT_BONUS, HasGotPurchaseBonus);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_INCOME_OFFER, IncomeOfferMul);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_IDLECASH_OFFER, IdleCashOfferMul);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_PURCHASED_NUM, purchasedNum);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_NEXT_STORE_CHEST_TIME, NextChestTime);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_STORE_DELIVERY_UNSENT, DeliveryUploadPending);
    }
}
