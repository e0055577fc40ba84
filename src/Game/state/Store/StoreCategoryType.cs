namespace RavoModel;

/// <summary>Store section kind (declared shape; the live store works from the remote shop configuration).</summary>
public enum StoreCategoryType
{
    /// <summary>FirstPurchase50xBonus.</summary>
    FirstPurchase50xBonus = 0,
    /// <summary>Diamonds.</summary>
    Diamonds = 1,
    /// <summary>Boosts.</summary>
    Boosts = 2,
    /// <summary>InstantCash.</summary>
    InstantCash = 3,
    /// <summary>DailyDelivery.</summary>
    DailyDelivery = 4,
    /// <summary>Offers.</summary>
    Offers = 5,
}
