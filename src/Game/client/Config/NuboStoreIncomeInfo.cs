namespace NuboClient;

/// <summary>An income prop of the store.</summary>
public sealed class NuboStoreIncomeInfo
{
    public string? TypeOfProp;

    public int Count;

    public int UseTime;

    public int Price;

    public string? TimeFormat;
}
