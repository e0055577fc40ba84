namespace NuboClient;

/// <summary>An offer of the store.</summary>
public sealed class NuboStoreOffer
{
    public string? Name;

    public string? Sku;

    public int IncomeOfferMul;

    public int IdleCashOfferMul;
}
