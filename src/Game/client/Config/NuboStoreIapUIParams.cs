namespace NuboClient;

/// <summary>A diamond pack of the store.</summary>
public sealed class NuboStoreIapUIParams
{
    public string? Sku;
}
