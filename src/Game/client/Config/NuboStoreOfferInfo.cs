namespace NuboClient;

/// <summary>One store offer; the store fills OfferType from the name in offer.</summary>
public sealed class NuboStoreOfferInfo
{
    public StoreOfferType OfferType;

    public string? offer;

    public string? title;

    public string? sku;

    public int value_factor;

    public List<NuboStoreItem?>? items;
}
