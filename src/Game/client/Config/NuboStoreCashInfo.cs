namespace NuboClient;

/// <summary>A cash pack of the store.</summary>
public sealed class NuboStoreCashInfo
{
    public int Days;

    public int Price;
}
