/*
 * Holds one picture as floats and provides the steps sprites are drawn with. Fill and Shadow turn
 * a Shape's distances into coverage and lay it down through Blend, DrawScaled blends in another
 * raster, and Desaturate alters what is already there. All of them change the same Px buffer, so
 * the result depends on call order and one instance must not be painted from two threads. ToRgba8
 * ends the path by dividing out alpha and rounding to the bytes Png.Encode takes.
 */
namespace ArtGen;

/// <summary>A premultiplied float RGBA canvas that shapes are painted onto.</summary>
internal sealed class Raster
{
    public Raster(int w, int h)
    {
        W = w; H = h;
        Px = new float[w * h * 4];
    }

    public int W { get; }
    public int H { get; }

    /// <summary>Premultiplied RGBA, row-major from the top left.</summary>
    public float[] Px { get; }

    /// <summary>Paints the shape with the paint, anti-aliased over one pixel.</summary>
    public void Fill(Shape s, Paint paint, float opacity = 1f)
    {
        // The box is widened by a pixel to catch the soft rim, then clipped to the canvas, because
        // Blend does no bounds check.
        int x0 = Math.Max(0, (int)MathF.Floor(s.X0 - 1)), y0 = Math.Max(0, (int)MathF.Floor(s.Y0 - 1));
        int x1 = Math.Min(W, (int)MathF.Ceiling(s.X1 + 1)), y1 = Math.Min(H, (int)MathF.Ceiling(s.Y1 + 1));
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f;
                float d = s.D(px, py);
                if (d >= 0.5f) continue;
                // Coverage falls from 1 to 0 as the distance goes from -0.5 to 0.5: a pixel centre
                // on the edge gets 0.5, one at 0.2 outside gets 0.3.
                float cov = d <= -0.5f ? 1f : 0.5f - d;
                Blend(x, y, paint(px, py), cov * opacity);
            }
        }
    }

    public void Fill(Shape s, Rgba c, float opacity = 1f) => Fill(s, Paints.Solid(c), opacity);

    /// <summary>A soft shadow: the shape's coverage, offset and blurred, in the given colour.</summary>
    public void Shadow(Shape s, float dx, float dy, float blur, Rgba c)
    {
        // Room for the blur to spread: blur 10 gives a pad of 17, while three passes of radius 5
        // reach 15 pixels.
        int pad = (int)MathF.Ceiling(blur * 1.5f) + 2;
        int x0 = (int)MathF.Floor(s.X0 + dx) - pad, y0 = (int)MathF.Floor(s.Y0 + dy) - pad;
        int x1 = (int)MathF.Ceiling(s.X1 + dx) + pad, y1 = (int)MathF.Ceiling(s.Y1 + dy) + pad;
        // The mask may reach one pad beyond the canvas, so a shape just outside still casts its
        // blur inward, while a huge shape does not need a huge mask.
        x0 = Math.Max(x0, -pad); y0 = Math.Max(y0, -pad); x1 = Math.Min(x1, W + pad); y1 = Math.Min(y1, H + pad);
        int mw = x1 - x0, mh = y1 - y0;
        if (mw <= 0 || mh <= 0) return;
        var m = new float[mw * mh];
        for (int y = 0; y < mh; y++)
            for (int x = 0; x < mw; x++)
            {
                float d = s.D(x0 + x + 0.5f - dx, y0 + y + 0.5f - dy);
                m[y * mw + x] = Math.Clamp(0.5f - d, 0, 1);
            }
        int r = Math.Max(1, (int)(blur / 2));
        // Three box blurs in each direction come close to a Gaussian. The radius is at least 1, so
        // even blur 0 softens a little.
        for (int pass = 0; pass < 3; pass++) { BoxBlur(m, mw, mh, r, true); BoxBlur(m, mw, mh, r, false); }
        for (int y = 0; y < mh; y++)
        {
            int ty = y0 + y;
            if (ty < 0 || ty >= H) continue;
            for (int x = 0; x < mw; x++)
            {
                int tx = x0 + x;
                if (tx < 0 || tx >= W) continue;
                float a = m[y * mw + x];
                if (a > 0.001f) Blend(tx, ty, c, a);
            }
        }
    }

    private static void BoxBlur(float[] m, int w, int h, int r, bool horizontal)
    {
        int n = horizontal ? w : h, lines = horizontal ? h : w;
        var tmp = new float[n];
        float inv = 1f / (2 * r + 1);
        for (int l = 0; l < lines; l++)
        {
            int Cell(int i) => horizontal ? l * w + i : i * w + l;
            float sum = 0;
            for (int i = -r; i <= r; i++) if (i >= 0 && i < n) sum += m[Cell(i)];
            for (int i = 0; i < n; i++)
            {
                // A running sum: each step adds the cell entering the window and drops the one
                // leaving, so the cost does not grow with r. Results go to tmp because cells still
                // to be subtracted must keep their old values. Cells beyond the ends count as 0.
                tmp[i] = sum * inv;
                int add = i + r + 1, sub = i - r;
                if (add < n) sum += m[Cell(add)];
                if (sub >= 0) sum -= m[Cell(sub)];
            }
            for (int i = 0; i < n; i++) m[Cell(i)] = tmp[i];
        }
    }

    /// <summary>Source-over blend of a straight-alpha colour with extra coverage.</summary>
    public void Blend(int x, int y, Rgba c, float cov)
    {
        // The colour is multiplied by its alpha here, as Px is premultiplied: white at half
        // coverage on an empty pixel stores 0.5 in all four channels. Callers must keep x and y
        // inside the canvas.
        float a = c.A * cov;
        if (a <= 0) return;
        int i = (y * W + x) * 4;
        float k = 1 - a;
        Px[i] = c.R * a + Px[i] * k;
        Px[i + 1] = c.G * a + Px[i + 1] * k;
        Px[i + 2] = c.B * a + Px[i + 2] * k;
        Px[i + 3] = a + Px[i + 3] * k;
    }

    /// <summary>Draws another raster scaled into the rectangle (box filtered), for contact sheets.</summary>
    public void DrawScaled(Raster src, int dx, int dy, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
            for (int x = 0; x < dw; x++)
            {
                // Each target pixel averages its block of source pixels: going from 1080 to 540
                // wide, column 3 reads columns 6 and 7. When enlarging, Max keeps the block at
                // least one pixel wide, so pixels are repeated. A zero dw or dh draws nothing.
                int sx0 = x * src.W / dw, sx1 = Math.Max(sx0 + 1, (x + 1) * src.W / dw);
                int sy0 = y * src.H / dh, sy1 = Math.Max(sy0 + 1, (y + 1) * src.H / dh);
                float r = 0, g = 0, b = 0, a = 0; int n = 0;
                for (int sy = sy0; sy < sy1; sy++)
                    for (int sx = sx0; sx < sx1; sx++)
                    {
                        int i = (sy * src.W + sx) * 4;
                        r += src.Px[i]; g += src.Px[i + 1]; b += src.Px[i + 2]; a += src.Px[i + 3]; n++;
                    }
                int tx = dx + x, ty = dy + y;
                if (tx < 0 || ty < 0 || tx >= W || ty >= H || n == 0) continue;
                r /= n; g /= n; b /= n; a /= n;
                int o = (ty * W + tx) * 4;
                float k = 1 - a;
                Px[o] = r + Px[o] * k; Px[o + 1] = g + Px[o + 1] * k; Px[o + 2] = b + Px[o + 2] * k; Px[o + 3] = a + Px[o + 3] * k;
            }
    }

    /// <summary>Greys the picture out (for disabled looks), keeping its lightness a little raised.</summary>
    public void Desaturate(float amount = 1f, float lift = 0.1f)
    {
        for (int i = 0; i < W * H; i++)
        {
            int o = i * 4;
            float a = Px[o + 3];
            float l = Px[o] * 0.3f + Px[o + 1] * 0.55f + Px[o + 2] * 0.15f;
            // In premultiplied terms a is white at this opacity, so the lift moves toward white
            // without passing alpha: l = 0.4, a = 1 and lift 0.1 give 0.46.
            float g = l + (a - l) * lift;
            Px[o] += (g - Px[o]) * amount; Px[o + 1] += (g - Px[o + 1]) * amount; Px[o + 2] += (g * 1.04f - Px[o + 2]) * amount;
            // The slight blue tint above can push blue past alpha, which a premultiplied pixel
            // must not have.
            if (Px[o + 2] > a) Px[o + 2] = a;
        }
    }

    /// <summary>Straight-alpha 8-bit RGBA bytes.</summary>
    public byte[] ToRgba8()
    {
        var o = new byte[W * H * 4];
        for (int i = 0; i < W * H; i++)
        {
            float a = Px[i * 4 + 3];
            // Alpha that would round to 0 leaves the pixel all zero, which also avoids dividing by
            // zero.
            if (a <= 0.5f / 255f) continue;
            float inv = 1f / a;
            o[i * 4] = ToByte(Px[i * 4] * inv);
            o[i * 4 + 1] = ToByte(Px[i * 4 + 1] * inv);
            o[i * 4 + 2] = ToByte(Px[i * 4 + 2] * inv);
            o[i * 4 + 3] = ToByte(a);
        }
        return o;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
