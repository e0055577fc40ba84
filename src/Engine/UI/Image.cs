using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a sprite (or a plain colour) over its rectangle: simple, nine-sliced or filled.</summary>
public class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;
    private Sprite? _sprite;

    /// <summary>The sprite drawn; null draws the colour alone.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            SetDirty();
        }
    }

    /// <summary>Simple, sliced or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Direction of a filled image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the centre of a sliced image.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Sizes the rectangle to the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(Axis.Horizontal, _sprite.Size.X);
        rt.SetSizeWithCurrentAnchors(Axis.Vertical, _sprite.Size.Y);
    }

    /// <summary>The sprite's own width.</summary>
    public float PreferredWidth => _sprite?.Size.X ?? 0f;

    /// <summary>The sprite's own height.</summary>
    public float PreferredHeight => _sprite?.Size.Y ?? 0f;

    protected internal override void Draw(DrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (PreserveAspect && _sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, _sprite.Size, RectTransform.Pivot);
        var m = RectTransform.LocalToWorld;
        switch (Type)
        {
            case ImageType.Sliced when _sprite is { HasBorder: true }:
                DrawSliced(context, rect, m, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                DrawRadial(context, rect, m, color);
                break;
            case ImageType.Filled:
                DrawLinearFill(context, rect, m, color);
                break;
            default:
                Emit(context, rect, m, FullUv(), color);
                break;
        }
    }

    private (Vector2 Min, Vector2 Max) FullUv() =>
        _sprite?.Uv(0, 0, _sprite.PixelRect.Width, _sprite.PixelRect.Height) ?? (Vector2.Zero, Vector2.One);

    private void Emit(DrawContext context, Rect rect, Matrix3x2 m, (Vector2 Min, Vector2 Max) uv, Color color)
    {
        var q = Quad.FromRect(rect, m, uv.Min, uv.Max, color, _sprite?.Texture);
        q.Material = Material;
        context.Renderer.DrawQuad(q);
    }

    private static Rect FitAspect(Rect rect, Vector2 size, Vector2 pivot)
    {
        if (size.X <= 0 || size.Y <= 0) return rect;
        var aspect = size.X / size.Y;
        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect)
        {
            var nw = h * aspect;
            return new Rect(rect.X + (w - nw) * pivot.X, rect.Y, nw, h);
        }
        var nh = w / aspect;
        return new Rect(rect.X, rect.Y + (h - nh) * pivot.Y, w, nh);
    }

    private void DrawLinearFill(DrawContext context, Rect rect, Matrix3x2 m, Color color)
    {
        if (_fillAmount <= 0f) return;
        var a = _fillAmount;
        var (uvMin, uvMax) = FullUv();
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * a;
            var fromLeft = FillOrigin == 0;
            var x0 = fromLeft ? rect.XMin : rect.XMax - w;
            var du = (uvMax.X - uvMin.X) * a;
            if (fromLeft) uvMax.X = uvMin.X + du;
            else uvMin.X = uvMax.X - du;
            rect = new Rect(x0, rect.Y, w, rect.Height);
        }
        else
        {
            var h = rect.Height * a;
            var fromBottom = FillOrigin == 0;
            var y0 = fromBottom ? rect.YMin : rect.YMax - h;
            // uv y grows downwards, rect y upwards
            var dv = (uvMax.Y - uvMin.Y) * a;
            if (fromBottom) uvMin.Y = uvMax.Y - dv;
            else uvMax.Y = uvMin.Y + dv;
            rect = new Rect(rect.X, y0, rect.Width, h);
        }
        Emit(context, rect, m, (uvMin, uvMax), color);
    }

    private void DrawSliced(DrawContext context, Rect rect, Matrix3x2 m, Color color)
    {
        var sprite = _sprite!;
        var b = sprite.Border; // left, bottom, right, top in pixels
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        // Borders wider than the rectangle shrink together, as the corners would overlap otherwise.
        var sx = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        var sy = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        // Drawn every frame for every panel and label background: the cuts live on the stack.
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left * sx, rect.XMax - right * sx, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom * sy, rect.YMax - top * sy, rect.YMax };
        float pw = sprite.PixelRect.Width, ph = sprite.PixelRect.Height;
        Span<float> px = stackalloc float[] { 0, left, pw - right, pw };
        Span<float> py = stackalloc float[] { ph, ph - bottom, top, 0 }; // sprite pixels from the top, matching ys upwards
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var r = Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                if (r.Width <= 0f || r.Height <= 0f) continue;
                var uv = sprite.Uv(px[col], py[row + 1], px[col + 1], py[row]);
                Emit(context, r, m, uv, color);
            }
    }

    private void DrawRadial(DrawContext context, Rect rect, Matrix3x2 m, Color color)
    {
        if (_fillAmount <= 0f) return;
        var (uvMin, uvMax) = FullUv();
        var center = rect.Center;
        // Origin 0 bottom, 1 right, 2 top, 3 left, as angles counter-clockwise from +x.
        var start = (FillOrigin & 3) switch
        {
            0 => 270f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = 360f * _fillAmount * (FillClockwise ? -1f : 1f);
        // Split the sweep at the rectangle's corner directions so each piece meets a single edge.
        // Drawn every frame for timers and rings, so the cuts live on the stack: the two ends plus at most
        // five turns of each of the four corners.
        Span<Vector2> corners = stackalloc Vector2[] { rect.Max, new Vector2(rect.XMin, rect.YMax), rect.Min, new Vector2(rect.XMax, rect.YMin) };
        Span<float> cutBuffer = stackalloc float[2 + 4 * 5];
        var count = 0;
        cutBuffer[count++] = 0f;
        cutBuffer[count++] = MathF.Abs(sweep);
        foreach (var c in corners)
        {
            var ca = MathF.Atan2(c.Y - center.Y, c.X - center.X) * 180f / MathF.PI;
            for (var k = -2; k <= 2; k++)
            {
                var d = (ca + 360f * k - start) * MathF.Sign(sweep);
                if (d > 0f && d < MathF.Abs(sweep)) cutBuffer[count++] = d;
            }
        }
        var cuts = cutBuffer[..count];
        cuts.Sort();
        for (var i = 0; i + 1 < cuts.Length; i++)
        {
            if (cuts[i + 1] - cuts[i] < 1e-4f) continue;
            var a0 = start + cuts[i] * MathF.Sign(sweep);
            var a1 = start + cuts[i + 1] * MathF.Sign(sweep);
            var p0 = EdgePoint(rect, center, a0);
            var p1 = EdgePoint(rect, center, a1);
            var q = new Quad
            {
                BL = Vector2.Transform(center, m),
                TL = Vector2.Transform(p0, m),
                TR = Vector2.Transform(p1, m),
                BR = Vector2.Transform(p1, m),
                UvBL = UvAt(rect, center, uvMin, uvMax),
                UvTL = UvAt(rect, p0, uvMin, uvMax),
                UvTR = UvAt(rect, p1, uvMin, uvMax),
                UvBR = UvAt(rect, p1, uvMin, uvMax),
                Color = color,
                Texture = _sprite?.Texture,
                Material = Material,
            };
            context.Renderer.DrawQuad(q);
        }
    }

    private static Vector2 EdgePoint(Rect rect, Vector2 center, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var hx = rect.Width / 2f;
        var hy = rect.Height / 2f;
        var tx = MathF.Abs(dir.X) < 1e-6f ? float.PositiveInfinity : hx / MathF.Abs(dir.X);
        var ty = MathF.Abs(dir.Y) < 1e-6f ? float.PositiveInfinity : hy / MathF.Abs(dir.Y);
        return center + dir * MathF.Min(tx, ty);
    }

    private static Vector2 UvAt(Rect rect, Vector2 p, Vector2 uvMin, Vector2 uvMax)
    {
        var fx = (p.X - rect.XMin) / rect.Width;
        var fy = (p.Y - rect.YMin) / rect.Height;
        return new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx, uvMax.Y - (uvMax.Y - uvMin.Y) * fy);
    }
}
