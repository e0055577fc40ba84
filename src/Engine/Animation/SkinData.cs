namespace Engine.Animation;

/// <summary>A named set of attachments that replaces the setup attachments of some slots.</summary>
public sealed class SkinData
{
    /// <summary>A skin of a name with its slot replacements.</summary>
    public SkinData(string name, IReadOnlyDictionary<string, string?>? attachments = null)
    {
        Name = name;
        Attachments = attachments ?? new Dictionary<string, string?>();
    }

    /// <summary>The skin's name.</summary>
    public string Name { get; }

    /// <summary>Slot name to region name (null clears the slot).</summary>
    public IReadOnlyDictionary<string, string?> Attachments { get; }
}
