namespace NuboClient;

/// <summary>Kinds of remote store categories, filled by the store from their names.</summary>
public enum StoreCategoryType
{
    Unknown = 0,
    FirstPurchase50xBonus = 1,
    Diamonds = 2,
    Boosts = 3,
    InstantCash = 4,
    DailyDelivery = 5,
    Offers = 6,
    SkillPoint = 7,
}
