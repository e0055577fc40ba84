namespace Engine.Animation;

/// <summary>The live state of one figure: its slots' current attachments and skin.</summary>
public sealed class Skeleton
{
    private readonly List<Slot> _slots;

    /// <summary>A skeleton in its setup pose.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        _slots = data.Slots.Select(s => new Slot(s)).ToList();
    }

    /// <summary>The data the skeleton was made from.</summary>
    public SkeletonData Data { get; }

    /// <summary>Slots in draw order.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin set last, or null.</summary>
    public string? SkinName { get; private set; }

    /// <summary>The slot of a name, or null.</summary>
    public Slot? FindSlot(string? name)
    {
        foreach (var s in _slots)
            if (s.Name == name)
                return s;
        return null;
    }

    /// <summary>Puts an atlas region (null for none) into a slot; false when the skeleton has no such slot.</summary>
    public bool SetAttachment(string slotName, string? regionName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        slot.AttachmentName = regionName;
        return true;
    }

    /// <summary>Switches to a skin: its attachments replace the setup ones; false (logged once) for an unknown skin.</summary>
    public bool SetSkin(string? skinName)
    {
        var skin = Data.FindSkin(skinName);
        if (skin == null)
        {
            Log.Once(LogLevel.Warning, "skin:" + Data.Name + "/" + skinName, "skin not found in " + Data.Name + ": " + skinName);
            return false;
        }
        SkinName = skin.Name;
        SetSlotsToSetupPose();
        return true;
    }

    /// <summary>Every slot back to its setup attachment (with the current skin's replacements).</summary>
    public void SetSlotsToSetupPose()
    {
        var skin = Data.FindSkin(SkinName);
        foreach (var slot in _slots)
            slot.AttachmentName = skin != null && skin.Attachments.TryGetValue(slot.Name, out var r) ? r : slot.Data.Attachment;
    }

    /// <summary>The setup pose: poses are computed from the tracks each frame, so only the slots need resetting.</summary>
    public void SetToSetupPose() => SetSlotsToSetupPose();
}
