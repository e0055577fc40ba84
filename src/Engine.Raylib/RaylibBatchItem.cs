using System.Numerics;
using Engine.Rendering;
using Material = Engine.Rendering.Material;
using RColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>One quad or glyph of the frame as gathered: window pixels, texture coordinates in its own texture.</summary>
internal struct RaylibBatchItem
{
    public Vector2 TL, BL, BR, TR;
    public Vector2 UvTL, UvBL, UvBR, UvTR;
    public RColor Color;
    public RaylibTexturePlace? Place; // null: a plain colour (or a glyph), or a texture not loaded yet
    public Texture? Pending; // a texture not loaded when the quad was drawn
    public uint FontTexture; // glyphs: the font's atlas
    public float OutlineRadius; // glyphs: above 0 in the outline pass
    public Material? Material;
    public Quad Source; // a quad with a material: as the engine gave it, for the effect's parameters
    public int Clip;
    public bool Scissor; // reaches outside its clip: drawn with the scissor set to it
    public int PieceStart, PieceCount; // what shows: 0 nothing, -1 the whole quad, else pieces in the batch's list

    public readonly ScreenBox Bounds()
    {
        var min = Vector2.Min(Vector2.Min(TL, BL), Vector2.Min(BR, TR));
        var max = Vector2.Max(Vector2.Max(TL, BL), Vector2.Max(BR, TR));
        return new ScreenBox(min.X, min.Y, max.X, max.Y);
    }

    // An upright rectangle whose texture coordinates run along its edges: it can be cut into pieces that sample as the whole would.
    public readonly bool AxisAligned() =>
        TL.X == BL.X && TR.X == BR.X && TL.Y == TR.Y && BL.Y == BR.Y &&
        TL.X != TR.X && TL.Y != BL.Y &&
        UvTL.X == UvBL.X && UvTR.X == UvBR.X && UvTL.Y == UvTR.Y && UvBL.Y == UvBR.Y;

    // A sprite or plain quad standing upright can be cut to the dirty tiles and sample as the whole would.
    public readonly bool Cuttable() => Material == null && FontTexture == 0 && AxisAligned();

    // The texture coordinate at a point of an upright item (linear along each edge).
    public readonly Vector2 UvAt(Vector2 p)
    {
        var fx = (p.X - TL.X) / (TR.X - TL.X);
        var fy = (p.Y - TL.Y) / (BL.Y - TL.Y);
        return new Vector2(UvTL.X + (UvTR.X - UvTL.X) * fx, UvTL.Y + (UvBL.Y - UvTL.Y) * fy);
    }

    // The window x (or y) where an upright item samples texture pixel column (or row) t.
    public readonly float XAt(float u) => TL.X + (u - UvTL.X) / (UvTR.X - UvTL.X) * (TR.X - TL.X);

    public readonly float YAt(float v) => TL.Y + (v - UvTL.Y) / (UvBL.Y - UvTL.Y) * (BL.Y - TL.Y);
}
