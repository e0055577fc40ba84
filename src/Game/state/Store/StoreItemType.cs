namespace RavoModel;

/// <summary>Store item kind (declared shape).</summary>
public enum StoreItemType
{
    /// <summary>Boost.</summary>
    Boost = 0,
    /// <summary>InstantCash.</summary>
    InstantCash = 1,
    /// <summary>Diamond.</summary>
    Diamond = 2,
    /// <summary>Diamonds.</summary>
    Diamonds = 3,
    /// <summary>DeliveryDiamond.</summary>
    DeliveryDiamond = 4,
    /// <summary>DoubleIdleCash.</summary>
    DoubleIdleCash = 5,
    /// <summary>DoubleCash.</summary>
    DoubleCash = 6,
}
