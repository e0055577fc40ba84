namespace RavoView;

/// <summary>Swaps the pictures in named slots of the skeletal animation beside it for regions of an atlas.</summary>
public sealed class AtlasRegionAttacher : Behaviour
{
    /// <summary>The last list applied.</summary>
    public List<SlotRegionPair> m_Attachments = new();

    /// <summary>Where regions are looked up; when unset, the figure's own atlas.</summary>
    public SpriteAtlas? atlasAsset;

    /// <summary>A replaced attachment keeps the old one's properties (the stand-in figures have none to keep).</summary>
    public bool inheritProperties = true;

    /// <summary>The component's own skeletal animation.</summary>
    public SkeletonGraphic? m_SkeletonGraphic;

    /// <summary>The atlas in use, taken on creation.</summary>
    public SpriteAtlas? atlas;

    protected override void Awake()
    {
        m_SkeletonGraphic ??= GetComponent<SkeletonGraphic>();
        atlas = atlasAsset ?? m_SkeletonGraphic?.Atlas;
    }

    /// <summary>Applies slot-region pairs in order; a region the atlas lacks clears the slot, a slot the skeleton lacks is skipped.</summary>
    public void SetSlot(List<SlotRegionPair> pairs)
    {
        m_Attachments = pairs;
        atlas ??= atlasAsset ?? m_SkeletonGraphic?.Atlas;
        var skeleton = m_SkeletonGraphic?.Skeleton;
        if (!IsActiveAndEnabled || skeleton == null || atlas == null) return;
        foreach (var pair in pairs)
        {
            if (skeleton.FindSlot(pair.slot) == null) continue;
            skeleton.SetAttachment(pair.slot, atlas.Contains(pair.region) ? pair.region : null);
        }
    }
}
