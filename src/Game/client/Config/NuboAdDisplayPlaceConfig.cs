namespace NuboClient;

/// <summary>One ad place of the remote configuration.</summary>
public sealed class NuboAdDisplayPlaceConfig
{
    /// <summary>The place is on.</summary>
    public bool enable;

    /// <summary>What the place needs first; the validity rule needs it on the game's places.</summary>
    public EffectRequirementConfig? effect_requirement;

    /// <summary>Display order.</summary>
    public string? display_order;

    /// <summary>Daily cap of offers; -1 = no cap.</summary>
    public int times;

    /// <summary>Checkouts per customer before a VIP offer may come.</summary>
    public int customer_count;

    /// <summary>Seconds between offers.</summary>
    public int cooldown;

    /// <summary>Diamond price of the offer.</summary>
    public int diamond_cost;

    /// <summary>Threshold factor.</summary>
    public int rate;
}
