namespace RavoGameData;

/// <summary>One checkout upgrade level.</summary>
public sealed class RavoCustomerData
{
    /// <summary>The level.</summary>
    [SaveField("CustomerLevel")] public int CustomerLevel;

    /// <summary>Cached throughput.</summary>
    [SaveField("TotalCustom")] public double TotalCustom;

    /// <summary>Customers in the market.</summary>
    [SaveField("CustomersNum")] public int CustomersNum;

    /// <summary>Goods one customer buys.</summary>
    [SaveField("BuyPerCustomer")] public double BuyPerCustomer;

    /// <summary>Shopping speed.</summary>
    [SaveField("ShoppingSpeed")] public double ShoppingSpeed;

    /// <summary>Walking speed rate.</summary>
    [SaveField("CustomerWalkingSpeedRate")] public float CustomerWalkingSpeedRate;

    /// <summary>Price of this level.</summary>
    [SaveField("UpgradeCost")] public double UpgradeCost;

    /// <summary>Milestone level that pays premium currency.</summary>
    [SaveField("BoostCash")] public bool BoostCash;
}
