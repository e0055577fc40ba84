using System.Numerics;

namespace Engine.Rendering;

/// <summary>A textured, tinted quadrilateral in screen units (y up), corners bottom-left, top-left, top-right, bottom-right.</summary>
public struct Quad
{
    public Vector2 BL, TL, TR, BR;

    /// <summary>Texture coordinates of the same corners (0..1, origin at the texture's top left).</summary>
    public Vector2 UvBL, UvTL, UvTR, UvBR;

    public Color Color;
    public Texture? Texture;

    /// <summary>An effect to draw the quad with; null draws it plainly.</summary>
    public Material? Material;

    /// <summary>Maps a local rectangle through a matrix, with the uv rectangle's top edge at the rectangle's top.</summary>
    public static Quad FromRect(Rect local, Matrix3x2 m, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture) => new()
    {
        BL = Vector2.Transform(new Vector2(local.XMin, local.YMin), m),
        TL = Vector2.Transform(new Vector2(local.XMin, local.YMax), m),
        TR = Vector2.Transform(new Vector2(local.XMax, local.YMax), m),
        BR = Vector2.Transform(new Vector2(local.XMax, local.YMin), m),
        UvBL = new Vector2(uvMin.X, uvMax.Y),
        UvTL = uvMin,
        UvTR = new Vector2(uvMax.X, uvMin.Y),
        UvBR = uvMax,
        Color = color,
        Texture = texture,
    };
}
