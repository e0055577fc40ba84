namespace RavoView;

/// <summary>A skeleton slot and the atlas region to show in it.</summary>
public sealed class SlotRegionPair
{
    /// <summary>Pairs a slot name with a region name.</summary>
    public SlotRegionPair(string slot, string region)
    {
        this.slot = slot;
        this.region = region;
    }

    /// <summary>The slot's name.</summary>
    public string slot;

    /// <summary>The atlas region's name.</summary>
    public string region;
}
