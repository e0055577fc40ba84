/*
 * Paints the goods pictures that Register queues in the Catalog: a single good, a crate with that
 * good on its label, and a stack of crates for each of the 30 floors. A floor number is split into
 * shape (f % 6) and colour tier (f / 6), and both the name suffix and the drawing follow from that
 * pair. The drawings nest: Warehouse renders CrateBox into a scratch raster, and CrateBox renders
 * Item into another. Item hands shapes 1 to 5 of tier 0 to Groceries. Parts are painted back to
 * front, so the order of Blob and Fill calls decides what stays visible.
 */
using static ArtGen.Draw;

namespace ArtGen;

/// <summary>The goods of the 30 floors: six shapes (floor mod 6) in five colour tiers (floor div 6).</summary>
internal static class Goods
{
    /// <summary>
    /// Shape digit first, tier digit second: floor 13 gives 13 % 6 = 1 and 13 / 6 = 2, so "12";
    /// floor 29 gives "54". The two digits stay unambiguous only while the tier is below 10.
    /// </summary>
    public static string Suffix(int f) => (f % 6).ToString(System.Globalization.CultureInfo.InvariantCulture) + (f / 6).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register(Catalog c, string folder)
    {
        for (int f = 0; f < 30; f++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, a lambda
            // run after the loop would see f = 30, which is tier 5. Suffix(f) is evaluated at once
            // and needs no copy.
            int k = f;
            c.Add(folder, "rv_woker_goods_" + Suffix(f), 96, 96, r => Item(r, k, 48, 50, 84));
            c.Add(folder, "rv_woker_goods_box_" + Suffix(f), 100, 100, r => CrateBox(r, k, 50, 52, 88));
            c.Add(folder, "rv_woker_warehouse_goods_box_" + Suffix(f), 140, 120, r => Warehouse(r, k));
        }
    }

    /// <summary>One good of floor f centred at (cx, cy) within size s.</summary>
    public static void Item(Raster r, int f, float cx, float cy, float s)
    {
        int shape = f % 6, tier = f / 6;
        var col = Palette.Tiers[tier];
        // The outline follows the size but never drops below 2 pixels: s = 84 gives 3.78, and the
        // minimum takes over below about s = 44.
        float ow = Math.Max(2, s * 0.045f);
        // The first market's first six goods are drawn as what their floors sell.
        if (tier == 0 && shape > 0)
        {
            // Shape 0 is excluded above, so floor 0 still gets the round fruit below. The early
            // return also skips the glints, which start at tier 2 anyway.
            Groceries(r, shape, cx, cy, s, ow);
            return;
        }
        switch (shape)
        {
            case 0: // round fruit with a leaf
                // The leaf goes first so the fruit overlaps it. It is rotated about its own centre
                // and therefore turns in place.
                Blob(r, Shape.Ellipse(cx + s * 0.12f, cy - s * 0.34f, s * 0.14f, s * 0.07f).Rotate(-30, cx + s * 0.12f, cy - s * 0.34f), Palette.Green, ow, false);
                // Joining the two circles before drawing gives one outline around both, with no
                // line where they overlap.
                Blob(r, Shape.Circle(cx - s * 0.12f, cy + s * 0.05f, s * 0.3f).Union(Shape.Circle(cx + s * 0.12f, cy + s * 0.05f, s * 0.3f)), col, ow);
                r.Fill(Shape.Line(cx, cy - s * 0.22f, cx + s * 0.03f, cy - s * 0.36f, s * 0.05f), Palette.Brown);
                break;
            case 1: // bottle
                Blob(r, Shape.RoundRect(cx - s * 0.08f, cy - s * 0.44f, s * 0.16f, s * 0.3f, s * 0.04f).Union(Shape.RoundRect(cx - s * 0.22f, cy - s * 0.22f, s * 0.44f, s * 0.64f, s * 0.16f)), col, ow);
                // The label is cut with the same body rectangle as the bottle above; change both
                // together.
                r.Fill(Shape.RoundRect(cx - s * 0.22f, cy + s * 0.02f, s * 0.44f, s * 0.2f, 0).Intersect(Shape.RoundRect(cx - s * 0.22f, cy - s * 0.22f, s * 0.44f, s * 0.64f, s * 0.16f)), Palette.Cream);
                r.Fill(Shape.RoundRect(cx - s * 0.1f, cy - s * 0.48f, s * 0.2f, s * 0.08f, s * 0.03f), col.Darken(0.35f));
                break;
            case 2: // gift cube
                // Only floor 26 (26 % 6 = 2, 26 / 6 = 4) gets the paler ribbon.
                Icons.Gift(r, cx, cy + s * 0.04f, s * 0.95f, col, Palette.Yellow.Lighten(tier == 4 ? 0.6f : 0));
                break;
            case 3: // jar with lid
                Blob(r, Shape.RoundRect(cx - s * 0.28f, cy - s * 0.24f, s * 0.56f, s * 0.64f, s * 0.14f), col, ow);
                Blob(r, Shape.RoundRect(cx - s * 0.3f, cy - s * 0.4f, s * 0.6f, s * 0.18f, s * 0.06f), col.Darken(0.3f), ow, false);
                r.Fill(Shape.Circle(cx, cy + s * 0.1f, s * 0.14f), Palette.Cream);
                r.Fill(Shape.Star(cx, cy + s * 0.1f, s * 0.1f, s * 0.045f, 5), col.Darken(0.2f));
                break;
            case 4: // star cookie
                Blob(r, Shape.Star(cx, cy + s * 0.04f, s * 0.46f, s * 0.25f, 5, s * 0.06f), col, ow);
                for (int i = 0; i < 3; i++) r.Fill(Shape.Circle(cx + (i - 1) * s * 0.12f, cy + s * (i == 1 ? -0.02f : 0.1f), s * 0.035f), Palette.Cream);
                break;
            default: // wrapped candy
                // Both wrapper ends reach in to 0.2s from the centre, and the candy of radius
                // 0.26s is drawn later to hide those tips.
                var wraps = Shape.Polygon(s * 0.02f, V(cx - s * 0.2f, cy), V(cx - s * 0.46f, cy - s * 0.2f), V(cx - s * 0.46f, cy + s * 0.2f))
                    .Union(Shape.Polygon(s * 0.02f, V(cx + s * 0.2f, cy), V(cx + s * 0.46f, cy - s * 0.2f), V(cx + s * 0.46f, cy + s * 0.2f)));
                Blob(r, wraps, col.Lighten(0.3f), ow);
                Blob(r, Shape.Circle(cx, cy, s * 0.26f), col, ow);
                r.Fill(Shape.Arc(cx, cy, s * 0.16f, 200, 300, s * 0.05f), Rgba.White.WithAlpha(0.8f));
                break;
        }
        // Glints add up by tier: none for 0 and 1, one for 2 and 3, two for 4.
        if (tier >= 2) Glint(r, cx + s * 0.3f, cy - s * 0.3f, s * 0.1f);
        if (tier >= 4) Glint(r, cx - s * 0.32f, cy + s * 0.28f, s * 0.08f);
    }

    // Bread, milk, eggs, cheese and coffee.
    private static void Groceries(Raster r, int shape, float cx, float cy, float s, float ow)
    {
        switch (shape)
        {
            case 1: // a loaf with three cuts
                // The rectangle starts at the ellipse's centre line and is as wide as the ellipse
                // (2 * 0.42s), so the domed top runs straight into the sides.
                var loaf = Shape.Ellipse(cx, cy - s * 0.02f, s * 0.42f, s * 0.26f).Union(Shape.RoundRect(cx - s * 0.42f, cy - s * 0.02f, s * 0.84f, s * 0.24f, s * 0.08f));
                Blob(r, loaf, Rgba.Hex("#e0a255"), ow);
                for (int i = -1; i <= 1; i++)
                    r.Fill(Shape.Line(cx + i * s * 0.2f - s * 0.06f, cy + s * 0.04f, cx + i * s * 0.2f + s * 0.06f, cy - s * 0.16f, s * 0.045f), Rgba.Hex("#fbe3b0"));
                break;
            case 2: // a milk bottle
                var bottle = Shape.RoundRect(cx - s * 0.1f, cy - s * 0.44f, s * 0.2f, s * 0.26f, s * 0.05f).Union(Shape.RoundRect(cx - s * 0.24f, cy - s * 0.24f, s * 0.48f, s * 0.66f, s * 0.16f));
                Blob(r, bottle, Rgba.White, ow);
                r.Fill(Shape.RoundRect(cx - s * 0.24f, cy + s * 0.0f, s * 0.48f, s * 0.22f, 0).Intersect(bottle), Palette.Blue);
                r.Fill(Shape.RoundRect(cx - s * 0.12f, cy - s * 0.5f, s * 0.24f, s * 0.09f, s * 0.03f), Palette.Blue.Darken(0.2f));
                break;
            case 3: // two eggs
                // The right egg is drawn first; the left one overlaps it between cx - 0.04s and cx
                // + 0.07s.
                Blob(r, Shape.Ellipse(cx + s * 0.16f, cy + s * 0.02f, s * 0.2f, s * 0.27f), Rgba.Hex("#f3d9b5"), ow);
                Blob(r, Shape.Ellipse(cx - s * 0.14f, cy + s * 0.08f, s * 0.21f, s * 0.28f), Rgba.Hex("#fff6e8"), ow);
                break;
            case 4: // a wedge of cheese with holes
                var wedge = Shape.Polygon(s * 0.04f, V(cx - s * 0.42f, cy + s * 0.3f), V(cx + s * 0.42f, cy + s * 0.3f), V(cx + s * 0.42f, cy - s * 0.16f), V(cx - s * 0.42f, cy + s * 0.06f));
                Blob(r, wedge, Palette.Yellow, ow);
                r.Fill(Shape.Circle(cx - s * 0.1f, cy + s * 0.16f, s * 0.07f).Union(Shape.Circle(cx + s * 0.2f, cy + s * 0.08f, s * 0.05f)).Union(Shape.Circle(cx + s * 0.24f, cy + s * 0.22f, s * 0.04f)), Palette.Yellow.Darken(0.2f));
                break;
            default: // a cup of coffee with its steam
                var cup = Shape.RoundRect(cx - s * 0.3f, cy - s * 0.08f, s * 0.52f, s * 0.42f, s * 0.12f);
                // The handle gets its outline by filling a grown copy in ink and then the plain
                // shape. The cup comes afterwards and covers the inner ends.
                r.Fill(Shape.Arc(cx + s * 0.24f, cy + s * 0.1f, s * 0.12f, -90, 90, s * 0.07f).Grow(ow), Palette.Ink);
                r.Fill(Shape.Arc(cx + s * 0.24f, cy + s * 0.1f, s * 0.12f, -90, 90, s * 0.07f), Rgba.White);
                Blob(r, cup, Rgba.White, ow);
                r.Fill(Shape.RoundRect(cx - s * 0.26f, cy - s * 0.06f, s * 0.44f, s * 0.1f, s * 0.04f), Rgba.Hex("#6b4226"));
                for (int i = 0; i < 2; i++)
                    r.Fill(Shape.Arc(cx - s * 0.1f + i * s * 0.16f, cy - s * 0.24f, s * 0.07f, 120, 300, s * 0.035f), Rgba.Hex("#b9c3d6"));
                break;
        }
    }

    public static void CrateBox(Raster r, int f, float cx, float cy, float s)
    {
        var col = Palette.Tiers[f / 6];
        Icons.Box(r, cx, cy, s, Palette.Wood);
        var label = Shape.RoundRect(cx - s * 0.26f, cy - s * 0.02f, s * 0.52f, s * 0.3f, s * 0.06f);
        r.Fill(label.Grow(2), col.Ink());
        r.Fill(label, col.Lighten(0.5f));
        // The good is drawn large and then shrunk. On a 100-pixel raster it is drawn at size 90
        // with an outline of about 4 pixels, which shrinks to about 1; drawn directly at 26 pixels
        // it would get the 2-pixel minimum.
        var tmp = new Raster(r.W, r.H);
        Item(tmp, f, r.W / 2f, r.H / 2f, r.W * 0.9f);
        int w = (int)(s * 0.3f);
        // The offset 0.13s is the middle of the label, which runs from -0.02s to 0.28s. With s =
        // 88 the copy is 26 pixels wide and lands at (37, 50) for a centre of (50, 52).
        r.DrawScaled(tmp, (int)(cx - w / 2f), (int)(cy + s * 0.13f - w / 2f), w, w);
    }

    private static void Warehouse(Raster r, int f)
    {
        float w = r.W, h = r.H;
        Blob(r, Shape.RoundRect(8, h - 22, w - 16, 14, 4), Palette.Brown, 3);
        // One crate is rendered with the same numbers as the box picture in Register and then
        // stamped three times.
        var tmp = new Raster(100, 100);
        CrateBox(tmp, f, 50, 52, 88);
        r.DrawScaled(tmp, 8, (int)(h - 74), 62, 62);
        r.DrawScaled(tmp, 70, (int)(h - 74), 62, 62);
        // x = 39 is midway between the lower crates at 8 and 70. On the 120-pixel canvas y is -2,
        // so the tile starts above the edge, but its box begins well below the tile's top.
        r.DrawScaled(tmp, 39, (int)(h - 122), 62, 62);
    }
}
