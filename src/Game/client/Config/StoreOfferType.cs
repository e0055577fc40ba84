namespace NuboClient;

/// <summary>Kinds of remote store offers, filled by the store from their names.</summary>
public enum StoreOfferType
{
    Unknown = 0,
    StarterOffer = 1,
    SpecialOffer = 2,
    PremiumDelivery = 3,
    DailyDelivery = 4,
    DoubleIncomeOffer = 5,
    DoubleIdleOffer = 6,
}
