namespace NuboClient;

/// <summary>A kind of redeem card.</summary>
public sealed class NuboCardTypeConfig
{
    public string? card_type;

    public string? desc;
}
