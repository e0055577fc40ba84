namespace NuboClient;

/// <summary>The store's product list.</summary>
public sealed class NuboIAPConfig
{
    public List<NuboIAPInfo?>? iap_list;
}
