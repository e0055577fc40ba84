namespace NuboClient;

/// <summary>One entry of a coins-change request.</summary>
public sealed class NuboUserCoinsChangeItem
{
    public long coins_count_change;

    public string? reason;

    public long timestamp;
}
