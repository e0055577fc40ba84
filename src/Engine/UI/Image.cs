using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

/// <summary>Direction of a filled image.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Draws a sprite (or a plain colour) over its rectangle.</summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>An effect to draw the image with (flowing light, grey-out...); null draws it plainly.</summary>
    public Material? Material { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 starts the fill at the left (or bottom); 1 at the right (or top).</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SizeDelta = Sprite.Size;
    }

    protected internal override void Draw(DrawContext context)
    {
        var rect = RectTransform.Rect;
        var m = RectTransform.LocalToWorld;
        var color = context.Tint(Color);
        if (color.A <= 0f) return;
        var sprite = Sprite;
        var (uvMin, uvMax) = sprite?.Uv(0, 0, sprite.PixelRect.Width, sprite.PixelRect.Height) ?? (Vector2.Zero, Vector2.One);
        if (Type == ImageType.Filled && FillMethod != FillMethod.Radial360)
        {
            if (_fillAmount <= 0f) return;
            var a = _fillAmount;
            if (FillMethod == FillMethod.Horizontal)
            {
                var w = rect.Width * a;
                var x0 = FillOrigin == 0 ? rect.XMin : rect.XMax - w;
                var u0 = FillOrigin == 0 ? uvMin.X : uvMax.X - (uvMax.X - uvMin.X) * a;
                var u1 = FillOrigin == 0 ? uvMin.X + (uvMax.X - uvMin.X) * a : uvMax.X;
                rect = new Rect(x0, rect.Y, w, rect.Height);
                uvMin.X = u0;
                uvMax.X = u1;
            }
            else
            {
                var h = rect.Height * a;
                var y0 = FillOrigin == 0 ? rect.YMin : rect.YMax - h;
                // uv y grows downwards, rect y upwards
                var v0 = FillOrigin == 0 ? uvMax.Y - (uvMax.Y - uvMin.Y) * a : uvMin.Y;
                var v1 = FillOrigin == 0 ? uvMax.Y : uvMin.Y + (uvMax.Y - uvMin.Y) * a;
                rect = new Rect(rect.X, y0, rect.Width, h);
                uvMin.Y = v0;
                uvMax.Y = v1;
            }
        }
        var quad = Quad.FromRect(rect, m, uvMin, uvMax, color, sprite?.Texture);
        quad.Material = Material;
        context.Renderer.DrawQuad(quad);
    }
}
