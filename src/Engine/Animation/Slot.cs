namespace Engine.Animation;

/// <summary>A slot of a live skeleton: which atlas region it shows now.</summary>
public sealed class Slot
{
    internal Slot(SlotData data)
    {
        Data = data;
        AttachmentName = data.Attachment;
    }

    /// <summary>The slot's data: name, setup attachment, place.</summary>
    public SlotData Data { get; }

    /// <summary>The slot's name.</summary>
    public string Name => Data.Name;

    /// <summary>The atlas region drawn in the slot, or null for nothing.</summary>
    public string? AttachmentName { get; set; }
}
