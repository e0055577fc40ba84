namespace NuboClient;

/// <summary>The ad places of the game's ad offers (the ones the player state reads).</summary>
public sealed class NuboAdDisplayConfig
{
    /// <summary>The free-levels offer after upgrading.</summary>
    public NuboAdDisplayPlaceConfig after_upgrade = new();

    /// <summary>The free-levels offer when the cash ran out.</summary>
    public NuboAdDisplayPlaceConfig after_upgrade_nomoney = new();

    /// <summary>The bus offer.</summary>
    public NuboAdDisplayPlaceConfig bus = new();

    /// <summary>The VIP customer offer.</summary>
    public NuboAdDisplayPlaceConfig vip_customer = new();

    /// <summary>The special-boost offers.</summary>
    public NuboAdDisplayPlaceConfig special_boost = new();
}
