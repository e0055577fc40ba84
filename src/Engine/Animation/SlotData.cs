namespace Engine.Animation;

/// <summary>A drawn part of a skeleton: its name, default attachment region, place and the body part its pose follows.</summary>
public sealed class SlotData
{
    /// <summary>A slot with its setup attachment, pose part and rest placement.</summary>
    public SlotData(string name, string? attachment, string part = "", float x = 0f, float y = 0f, float rotation = 0f, float scale = 1f)
    {
        Name = name;
        Attachment = attachment;
        Part = part;
        X = x;
        Y = y;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>The slot's name ("rv_woker_goods_00").</summary>
    public string Name { get; }

    /// <summary>The atlas region shown in the setup pose, or null for none.</summary>
    public string? Attachment { get; }

    /// <summary>Which pose motions apply ("body", "head", "armL", "armR", "legL", "legR", "item"; "" for the whole figure only).</summary>
    public string Part { get; }

    /// <summary>Position of the attachment's pivot relative to the skeleton's origin, in skeleton units.</summary>
    public float X { get; }

    /// <summary>Vertical position of the attachment's pivot.</summary>
    public float Y { get; }

    /// <summary>Rest rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; }

    /// <summary>Rest scale of the attachment.</summary>
    public float Scale { get; }
}
