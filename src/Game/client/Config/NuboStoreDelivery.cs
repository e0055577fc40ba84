namespace NuboClient;

/// <summary>A daily-delivery pack of the store.</summary>
public sealed class NuboStoreDelivery
{
    public string? Name;

    public string? Sku;

    public int DiamondNumEachDay;

    public int DaysNum;

    public int DiamondNumImmediate;
}
