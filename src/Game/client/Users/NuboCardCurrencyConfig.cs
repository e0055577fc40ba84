namespace NuboClient;

/// <summary>A currency of the redeem cards.</summary>
public sealed class NuboCardCurrencyConfig
{
    public string? currency;

    public string? desc;
}
