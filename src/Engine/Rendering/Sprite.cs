using System.Numerics;

namespace Engine.Rendering;

/// <summary>A named region of a texture, with nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture? texture, Rect pixelRect, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
        Border = border;
    }

    public string Name { get; }

    /// <summary>Null for a plain white sprite (the image's colour alone is drawn).</summary>
    public Texture? Texture { get; }

    /// <summary>Region in texture pixels, origin at the texture's top left.</summary>
    public Rect PixelRect { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>The sprite's pivot as a fraction of its size (0,0 bottom left); the centre unless an atlas says otherwise.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public Vector2 Size => new(PixelRect.Width, PixelRect.Height);

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>UV rectangle (0..1, origin top left) of a part of the sprite given in sprite pixels from its top left.</summary>
    public (Vector2 Min, Vector2 Max) Uv(float x0, float y0, float x1, float y1)
    {
        if (Texture == null || Texture.Width == 0 || Texture.Height == 0) return (Vector2.Zero, Vector2.One);
        float w = Texture.Width, h = Texture.Height;
        return (new Vector2((PixelRect.X + x0) / w, (PixelRect.Y + y0) / h), new Vector2((PixelRect.X + x1) / w, (PixelRect.Y + y1) / h));
    }
}
