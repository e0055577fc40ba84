/*
 * Draws small pictograms straight onto the caller's raster, with nearly every coordinate a
 * fraction of s around (cx, cy) and y growing downwards. A typical method sets an outline width
 * with a 2-pixel minimum, paints outlined bodies with Blob and lays flat details over them with
 * Fill. Later calls cover earlier ones, so the statement order is the layering. Parts that should
 * share one outline are joined with Union before they are drawn. Coin and Book reuse Star, Arrow
 * and Elevator share ArrowShape, and the goods pictures use Box and Gift. Nothing is kept between
 * calls.
 */
using System.Numerics;
using static ArtGen.Draw;

namespace ArtGen;

/// <summary>Glyph-free icons drawn in the house style, centred at (cx, cy) within size s.</summary>
internal static class Icons
{
    public static void Coin(Raster r, float cx, float cy, float s, Rgba c)
    {
        float rad = s * 0.42f, ow = Math.Max(2, s * 0.05f);
        Blob(r, Shape.Circle(cx, cy, rad), c, ow);
        // A ring made by cutting a smaller disc out of a larger one. For s = 100, rad is 42 and ow
        // is 5, so it runs from radius 25.2 to 30.2. The inner radius is positive only for s above
        // about 6.6.
        r.Fill(Shape.Circle(cx, cy, rad * 0.72f).Subtract(Shape.Circle(cx, cy, rad * 0.72f - ow)), c.Darken(0.25f), 0.8f);
        // The star's size is 0.42s, so its outline is passed explicitly to keep it tied to the
        // coin's; s = 100 gives 3 pixels.
        Star(r, cx, cy, s * 0.42f, c.Lighten(0.55f), shadow: false, outline: ow * 0.6f, ink: c.Darken(0.35f));
        Glint(r, cx - rad * 0.45f, cy - rad * 0.5f, s * 0.12f);
    }

    /// <summary>
    /// A negative outline means "derive it from s"; zero is passed on as given. A null ink also
    /// goes through to Blob unchanged.
    /// </summary>
    public static void Star(Raster r, float cx, float cy, float s, Rgba c, bool shadow = true, float outline = -1, Rgba? ink = null)
    {
        if (outline < 0) outline = Math.Max(2, s * 0.06f);
        // The centre is lowered by 0.04s because a five-pointed star reaches further up than down:
        // the lower points end at about 0.81 of the radius, so the star spans roughly -0.46s to
        // 0.44s.
        Blob(r, Shape.Star(cx, cy + s * 0.04f, s * 0.5f, s * 0.22f, 5, s * 0.04f), c, outline, shadow, true, ink);
    }

    public static void Diamond(Raster r, float cx, float cy, float s, Rgba c)
    {
        // w is half the width, measured from cx, while top, mid and bot are absolute heights.
        float w = s * 0.46f, top = cy - s * 0.3f, mid = cy - s * 0.1f, bot = cy + s * 0.4f;
        var gem = Shape.Polygon(s * 0.02f, V(cx - w * 0.55f, top), V(cx + w * 0.55f, top), V(cx + w, mid), V(cx, bot), V(cx - w, mid));
        float ow = Math.Max(2, s * 0.05f);
        Blob(r, gem, c, ow, true, false);
        // Facets.
        r.Fill(Shape.Polygon(0, V(cx - w * 0.55f, top), V(cx - w * 0.2f, top), V(cx - w * 0.35f, mid), V(cx - w, mid)), c.Lighten(0.45f));
        // Neighbouring facets share their corners, at 0.2w on the top edge and 0.35w on the middle
        // line, so the six polygons cover the gem without gaps. Move a shared corner in every
        // facet that uses it. The tints get darker from left to right.
        r.Fill(Shape.Polygon(0, V(cx - w * 0.2f, top), V(cx + w * 0.2f, top), V(cx + w * 0.35f, mid), V(cx - w * 0.35f, mid)), c.Lighten(0.25f));
        r.Fill(Shape.Polygon(0, V(cx + w * 0.2f, top), V(cx + w * 0.55f, top), V(cx + w, mid), V(cx + w * 0.35f, mid)), c.Lighten(0.1f));
        // The lower three facets all meet at the bottom tip.
        r.Fill(Shape.Polygon(0, V(cx - w, mid), V(cx - w * 0.35f, mid), V(cx, bot)), c.Lighten(0.05f));
        r.Fill(Shape.Polygon(0, V(cx + w * 0.35f, mid), V(cx + w, mid), V(cx, bot)), c.Darken(0.22f));
        r.Fill(Shape.Polygon(0, V(cx - w * 0.35f, mid), V(cx + w * 0.35f, mid), V(cx, bot)), c.Darken(0.05f));
        Glint(r, cx - w * 0.45f, top + s * 0.08f, s * 0.14f);
    }

    /// <summary>A small stack of banknotes with an emblem; the currency look of a continent.</summary>
    public static void Cash(Raster r, float cx, float cy, float s, Rgba c, int emblem)
    {
        float w = s * 0.8f, h = s * 0.42f, ow = Math.Max(2, s * 0.045f);
        // Counts down so that note 0, the front one in the plain colour, is painted last. Note 2
        // is shifted right and down, unrotated and darkened by 0.2; note 0 is shifted left and up
        // and turned by -8 degrees.
        for (int i = 2; i >= 0; i--)
        {
            float ox = cx - w / 2 + (i - 1) * s * 0.04f, oy = cy - h / 2 + (i - 1) * s * 0.1f;
            var note = Shape.RoundRect(ox, oy, w, h, s * 0.06f).Rotate(-8 + i * 4, cx, cy);
            // Only the rearmost note casts a shadow, otherwise each note would shade the one
            // behind it.
            Blob(r, note, i == 0 ? c : c.Darken(0.1f * i), ow, i == 2, i == 0);
        }
        // The offset (-0.04s, -0.1s) is the front note's own shift at i = 0, so the emblem sits on
        // that note; change both together.
        var em = Shape.Ellipse(cx - s * 0.04f, cy - s * 0.1f, s * 0.13f, s * 0.13f);
        r.Fill(em.Grow(ow * 0.8f), c.Darken(0.35f));
        r.Fill(em, c.Lighten(0.6f));
        // Any number other than 0, 1 or 2, negatives included, falls to the triangle.
        var inner = emblem switch
        {
            0 => Shape.Star(cx - s * 0.04f, cy - s * 0.09f, s * 0.09f, s * 0.04f, 5),
            1 => Shape.Circle(cx - s * 0.04f, cy - s * 0.1f, s * 0.06f),
            2 => Shape.RegularPolygon(cx - s * 0.04f, cy - s * 0.1f, s * 0.08f, 4, 0, 0),
            _ => Shape.RegularPolygon(cx - s * 0.04f, cy - s * 0.095f, s * 0.08f, 3),
        };
        r.Fill(inner, c.Darken(0.3f));
        Glint(r, cx + w * 0.32f, cy - h * 0.55f, s * 0.1f);
    }

    public static void Lock(Raster r, float cx, float cy, float s, Rgba c, bool open = false)
    {
        float ow = Math.Max(2, s * 0.05f);
        // The closed shackle has its feet at 0.2s on either side, and both legs run down to cy.
        // The open one is narrower and moved right, with its ends at cx and cx + 0.36s and a leg
        // only on the right.
        var shackle = open
            ? Shape.Arc(cx + s * 0.18f, cy - s * 0.12f, s * 0.18f, 180, 360, s * 0.1f).Union(Shape.Line(cx + s * 0.36f, cy - s * 0.12f, cx + s * 0.36f, cy - s * 0.02f, s * 0.1f))
            : Shape.Arc(cx, cy - s * 0.08f, s * 0.2f, 180, 360, s * 0.1f).Union(Shape.Line(cx - s * 0.2f, cy - s * 0.08f, cx - s * 0.2f, cy, s * 0.1f)).Union(Shape.Line(cx + s * 0.2f, cy - s * 0.08f, cx + s * 0.2f, cy, s * 0.1f));
        Blob(r, shackle, Palette.Steel, ow, true, false);
        // Drawn after the shackle: the body starts at cy - 0.05s and so hides the ends of the
        // closed legs.
        Blob(r, Shape.RoundRect(cx - s * 0.3f, cy - s * 0.05f, s * 0.6f, s * 0.45f, s * 0.08f), c, ow);
        r.Fill(Shape.Circle(cx, cy + s * 0.13f, s * 0.06f).Union(Shape.Line(cx, cy + s * 0.14f, cx, cy + s * 0.26f, s * 0.06f)), c.Ink());
    }

    public static void Clock(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.05f);
        Blob(r, Shape.Circle(cx, cy, s * 0.4f), c, ow);
        r.Fill(Shape.Circle(cx, cy, s * 0.3f), Palette.Cream);
        // Both hands start at the centre and are joined into one shape; the hub drawn next covers
        // the joint.
        r.Fill(Shape.Line(cx, cy, cx, cy - s * 0.2f, s * 0.07f).Union(Shape.Line(cx, cy, cx + s * 0.14f, cy + s * 0.06f, s * 0.07f)), Palette.Ink);
        r.Fill(Shape.Circle(cx, cy, s * 0.05f), c.Darken(0.2f));
    }

    public static void Bolt(Raster r, float cx, float cy, float s, Rgba c)
    {
        // The corners run once round the outline. The two inner ones, near cx at 0.06s and -0.08s,
        // form the steps of the zigzag, so the order of the points matters.
        var bolt = Shape.Polygon(s * 0.02f, V(cx + s * 0.08f, cy - s * 0.45f), V(cx - s * 0.28f, cy + s * 0.06f), V(cx - s * 0.02f, cy + s * 0.06f),
            V(cx - s * 0.1f, cy + s * 0.45f), V(cx + s * 0.28f, cy - s * 0.08f), V(cx + s * 0.02f, cy - s * 0.08f));
        Blob(r, bolt, c, Math.Max(2, s * 0.05f));
    }

    /// <summary>An arrow pointing up (rotate for the other directions).</summary>
    public static Shape ArrowShape(float cx, float cy, float s, float rot)
    {
        // Starts at the tip and goes round by the right side. The head is 0.36s wide on each side
        // and the stem 0.14s.
        var a = Shape.Polygon(s * 0.03f, V(cx, cy - s * 0.42f), V(cx + s * 0.36f, cy - s * 0.02f), V(cx + s * 0.14f, cy - s * 0.02f),
            V(cx + s * 0.14f, cy + s * 0.4f), V(cx - s * 0.14f, cy + s * 0.4f), V(cx - s * 0.14f, cy - s * 0.02f), V(cx - s * 0.36f, cy - s * 0.02f));
        // Turns about (cx, cy), which is almost the middle of the arrow (-0.42s to 0.4s), so a
        // turned arrow stays in place. Elevator passes 180 for its down arrow.
        return rot == 0 ? a : a.Rotate(rot, cx, cy);
    }

    public static void Arrow(Raster r, float cx, float cy, float s, Rgba c, float rot = 0) =>
        Blob(r, ArrowShape(cx, cy, s, rot), c, Math.Max(2, s * 0.05f));

    /// <summary>
    /// One bent stroke rather than two lines, so the outline has no seam at the corner.
    /// </summary>
    public static void Check(Raster r, float cx, float cy, float s, Rgba c) =>
        Blob(r, Shape.Polyline(s * 0.16f, V(cx - s * 0.3f, cy), V(cx - s * 0.08f, cy + s * 0.22f), V(cx + s * 0.32f, cy - s * 0.22f)), c, Math.Max(2, s * 0.05f), true, false);

    /// <summary>
    /// The bars are joined first; drawn one by one, the second bar's outline would cut across the
    /// first.
    /// </summary>
    public static void Plus(Raster r, float cx, float cy, float s, Rgba c) =>
        Blob(r, Shape.Line(cx - s * 0.3f, cy, cx + s * 0.3f, cy, s * 0.18f).Union(Shape.Line(cx, cy - s * 0.3f, cx, cy + s * 0.3f, s * 0.18f)), c, Math.Max(2, s * 0.05f), true, false);

    /// <summary>
    /// Each arm reaches 0.25s along both axes, about 0.35s along the diagonal, slightly longer than
    /// the 0.3s arms of Plus.
    /// </summary>
    public static void Cross(Raster r, float cx, float cy, float s, Rgba c) =>
        Blob(r, Shape.Line(cx - s * 0.25f, cy - s * 0.25f, cx + s * 0.25f, cy + s * 0.25f, s * 0.16f).Union(Shape.Line(cx + s * 0.25f, cy - s * 0.25f, cx - s * 0.25f, cy + s * 0.25f, s * 0.16f)), c, Math.Max(2, s * 0.05f), true, false);

    /// <summary>A pointing hand: index finger up on the left, the other fingers curled beside it, thumb in front.</summary>
    public static void Hand(Raster r, float cx, float cy, float s)
    {
        float ow = Math.Max(2, s * 0.035f);
        // The corner radius is half the finger's width, which makes the tip a full half circle.
        var finger = Shape.RoundRect(cx - s * 0.2f, cy - s * 0.46f, s * 0.15f, s * 0.52f, s * 0.075f);
        var palm = Shape.RoundRect(cx - s * 0.22f, cy - s * 0.06f, s * 0.5f, s * 0.4f, s * 0.14f);
        // Three circles centred near the palm's top edge, to the right of the finger, make the
        // bumps of the curled fingers.
        var knuckles = Shape.Circle(cx - s * 0.0f, cy - s * 0.06f, s * 0.075f).Union(Shape.Circle(cx + s * 0.13f, cy - s * 0.05f, s * 0.075f)).Union(Shape.Circle(cx + s * 0.24f, cy - s * 0.01f, s * 0.07f));
        var hand = finger.Union(palm).Union(knuckles);
        var cuff = Shape.RoundRect(cx - s * 0.2f, cy + s * 0.3f, s * 0.46f, s * 0.16f, s * 0.05f);
        // The cuff comes before the hand, whose palm ends at 0.34s and so overlaps the cuff's top
        // edge at 0.3s.
        Blob(r, cuff, Palette.Blue, ow);
        Blob(r, hand, Rgba.White, ow, true, false, Palette.Ink);
        // Creases between the curled fingers and the thumb lying across the palm.
        r.Fill(Shape.Line(cx + s * 0.065f, cy - s * 0.02f, cx + s * 0.065f, cy + s * 0.06f, s * 0.022f).Union(Shape.Line(cx + s * 0.19f, cy, cx + s * 0.19f, cy + s * 0.08f, s * 0.022f)), Palette.Ink.WithAlpha(0.55f));
        var thumb = Shape.RoundRect(cx - s * 0.3f, cy + s * 0.08f, s * 0.34f, s * 0.13f, s * 0.065f).Rotate(-18, cx - s * 0.12f, cy + s * 0.14f);
        // The thumb is kept out of the union so that its edge shows across the palm: a copy grown
        // by ow in ink, then the plain shape on top.
        r.Fill(thumb.Grow(ow), Palette.Ink);
        r.Fill(thumb, Rgba.Hex("#f4f6fb"));
        r.Fill(Shape.Line(cx - s * 0.16f, cy - s * 0.36f, cx - s * 0.16f, cy - s * 0.22f, s * 0.03f), Rgba.White.WithAlpha(0.9f));
    }

    public static void Person(Raster r, float cx, float cy, float s, Rgba shirt, Rgba? skin = null)
    {
        float ow = Math.Max(2, s * 0.045f);
        Blob(r, Shape.RoundRect(cx - s * 0.3f, cy + s * 0.02f, s * 0.6f, s * 0.42f, s * 0.2f), shirt, ow);
        // The head follows the body. Its lower edge, at 0.01s, almost touches the shoulders at
        // 0.02s, so its outline overlaps them. A null skin falls back to Palette.Skin.
        Blob(r, Shape.Circle(cx, cy - s * 0.18f, s * 0.19f), skin ?? Palette.Skin, ow);
    }

    public static void Cart(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        var basket = Shape.Polygon(s * 0.03f, V(cx - s * 0.32f, cy - s * 0.2f), V(cx + s * 0.4f, cy - s * 0.2f), V(cx + s * 0.28f, cy + s * 0.12f), V(cx - s * 0.22f, cy + s * 0.12f));
        // One stroke forms the push handle, the back and the lower rail. The rail lies at 0.18s,
        // below the basket's bottom at 0.12s, and stays visible when the basket is drawn over the
        // rest.
        var handle = Shape.Polyline(s * 0.07f, V(cx - s * 0.45f, cy - s * 0.32f), V(cx - s * 0.34f, cy - s * 0.3f), V(cx - s * 0.22f, cy + s * 0.18f), V(cx + s * 0.3f, cy + s * 0.18f));
        Blob(r, handle, Palette.Steel, ow, true, false);
        Blob(r, basket, c, ow);
        Blob(r, Shape.Circle(cx - s * 0.16f, cy + s * 0.32f, s * 0.08f), Palette.DarkGrey, ow);
        Blob(r, Shape.Circle(cx + s * 0.24f, cy + s * 0.32f, s * 0.08f), Palette.DarkGrey, ow);
    }

    public static void Bus(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        Blob(r, Shape.RoundRect(cx - s * 0.44f, cy - s * 0.3f, s * 0.88f, s * 0.5f, s * 0.1f), c, ow);
        // Windows are 0.18s wide at steps of 0.22s, leaving gaps of 0.04s. The last ends at 0.26s,
        // just before the tall door pane at 0.3s.
        for (int i = 0; i < 3; i++)
            r.Fill(Shape.RoundRect(cx - s * 0.36f + i * s * 0.22f, cy - s * 0.22f, s * 0.18f, s * 0.16f, s * 0.03f), Palette.Sky.Lighten(0.3f));
        r.Fill(Shape.RoundRect(cx + s * 0.3f, cy - s * 0.22f, s * 0.08f, s * 0.3f, s * 0.02f), Palette.Sky.Lighten(0.3f));
        Blob(r, Shape.Circle(cx - s * 0.24f, cy + s * 0.22f, s * 0.1f), Palette.DarkGrey, ow);
        Blob(r, Shape.Circle(cx + s * 0.24f, cy + s * 0.22f, s * 0.1f), Palette.DarkGrey, ow);
    }

    public static void Crown(Raster r, float cx, float cy, float s, Rgba c)
    {
        // Goes from the lower left over three peaks to the lower right. The valleys lie at cy, so
        // the jewels below, at 0.1s and 0.13s, sit on the solid band.
        var crown = Shape.Polygon(s * 0.03f, V(cx - s * 0.38f, cy + s * 0.25f), V(cx - s * 0.42f, cy - s * 0.22f), V(cx - s * 0.18f, cy), V(cx, cy - s * 0.32f),
            V(cx + s * 0.18f, cy), V(cx + s * 0.42f, cy - s * 0.22f), V(cx + s * 0.38f, cy + s * 0.25f));
        Blob(r, crown, c, Math.Max(2, s * 0.05f));
        r.Fill(Shape.Circle(cx, cy + s * 0.1f, s * 0.06f), Palette.Red);
        r.Fill(Shape.Circle(cx - s * 0.2f, cy + s * 0.13f, s * 0.04f), Palette.Diamond);
        r.Fill(Shape.Circle(cx + s * 0.2f, cy + s * 0.13f, s * 0.04f), Palette.Diamond);
    }

    /// <summary>A TV with a play triangle: the video-ad sign.</summary>
    public static void Tv(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        // The aerials meet on the top edge of the case, which is drawn next and covers their feet.
        r.Fill(Shape.Line(cx - s * 0.12f, cy - s * 0.42f, cx, cy - s * 0.3f, s * 0.05f).Union(Shape.Line(cx + s * 0.12f, cy - s * 0.42f, cx, cy - s * 0.3f, s * 0.05f)), Palette.Ink);
        Blob(r, Shape.RoundRect(cx - s * 0.42f, cy - s * 0.3f, s * 0.84f, s * 0.6f, s * 0.12f), c, ow);
        r.Fill(Shape.RoundRect(cx - s * 0.32f, cy - s * 0.21f, s * 0.64f, s * 0.42f, s * 0.07f), Palette.Ink.Lighten(0.15f));
        // The triangle reaches further right than left, which puts its centroid at about cx:
        // (-0.08 - 0.08 + 0.14) / 3 is close to zero.
        r.Fill(Shape.Polygon(s * 0.02f, V(cx - s * 0.08f, cy - s * 0.12f), V(cx + s * 0.14f, cy), V(cx - s * 0.08f, cy + s * 0.12f)), Rgba.White);
    }

    public static void Gear(Raster r, float cx, float cy, float s, Rgba c)
    {
        var g = Shape.Circle(cx, cy, s * 0.33f);
        // Each tooth is built at the top and turned about the centre in steps of 45 degrees. It
        // reaches in to 0.26s, inside the disc of radius 0.33s, so the union leaves no gap.
        for (int i = 0; i < 8; i++)
            g = g.Union(Shape.RoundRect(cx - s * 0.08f, cy - s * 0.46f, s * 0.16f, s * 0.2f, s * 0.04f).Rotate(i * 45, cx, cy));
        // The hole is subtracted after all the teeth are joined, and the whole wheel gets a single
        // outline.
        Blob(r, g.Subtract(Shape.Circle(cx, cy, s * 0.13f)), c, Math.Max(2, s * 0.045f));
    }

    public static void Pin(Raster r, float cx, float cy, float s, Rgba c)
    {
        // The triangle's upper corners lie 0.22s from the axis, where the circle is still about
        // 0.25s wide, so they are hidden inside it and the point grows out of the head without a
        // notch.
        var pin = Shape.Circle(cx, cy - s * 0.12f, s * 0.28f).Union(Shape.Polygon(0, V(cx - s * 0.22f, cy), V(cx + s * 0.22f, cy), V(cx, cy + s * 0.44f)));
        Blob(r, pin.Subtract(Shape.Circle(cx, cy - s * 0.12f, s * 0.1f)), c, Math.Max(2, s * 0.045f));
    }

    public static void Globe(Raster r, float cx, float cy, float s)
    {
        float ow = Math.Max(2, s * 0.045f);
        Blob(r, Shape.Circle(cx, cy, s * 0.42f), Palette.Sky, ow);
        var land = Shape.Ellipse(cx - s * 0.14f, cy - s * 0.12f, s * 0.16f, s * 0.12f).Union(Shape.Ellipse(cx + s * 0.16f, cy + s * 0.12f, s * 0.14f, s * 0.16f));
        // Clipping to 0.4s, just under the globe's radius of 0.42s, keeps the land off the rim if
        // the ellipses are moved or enlarged.
        r.Fill(land.Intersect(Shape.Circle(cx, cy, s * 0.4f)), Palette.Green);
    }

    public static void Book(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        Blob(r, Shape.RoundRect(cx - s * 0.32f, cy - s * 0.38f, s * 0.64f, s * 0.76f, s * 0.06f), c, ow);
        r.Fill(Shape.RoundRect(cx - s * 0.26f, cy + s * 0.22f, s * 0.55f, s * 0.1f, s * 0.03f), Palette.Cream);
        // Drawn without a shadow, so the star reads as printed on the cover.
        Star(r, cx, cy - s * 0.06f, s * 0.36f, Palette.Yellow, false);
    }

    public static void Trophy(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        // The handles are outlined by hand: grown by ow in the ink tone, then filled in colour.
        // They must precede the cup, which covers their inner ends.
        r.Fill(Shape.Arc(cx - s * 0.26f, cy - s * 0.12f, s * 0.12f, 90, 270, s * 0.06f).Union(Shape.Arc(cx + s * 0.26f, cy - s * 0.12f, s * 0.12f, -90, 90, s * 0.06f)).Grow(ow), c.Ink());
        r.Fill(Shape.Arc(cx - s * 0.26f, cy - s * 0.12f, s * 0.12f, 90, 270, s * 0.06f).Union(Shape.Arc(cx + s * 0.26f, cy - s * 0.12f, s * 0.12f, -90, 90, s * 0.06f)), c);
        var cup = Shape.Polygon(s * 0.04f, V(cx - s * 0.26f, cy - s * 0.34f), V(cx + s * 0.26f, cy - s * 0.34f), V(cx + s * 0.18f, cy + s * 0.04f), V(cx - s * 0.18f, cy + s * 0.04f));
        // The stem starts at cy, above the cup's bottom at 0.04s, so the union joins them. The
        // base is drawn last, over the foot of the stem.
        Blob(r, cup.Union(Shape.Rect(cx - s * 0.05f, cy, s * 0.1f, s * 0.2f)), c, ow);
        Blob(r, Shape.RoundRect(cx - s * 0.22f, cy + s * 0.2f, s * 0.44f, s * 0.14f, s * 0.04f), Palette.Brown, ow);
    }

    public static void Compass(Raster r, float cx, float cy, float s)
    {
        float ow = Math.Max(2, s * 0.045f);
        Blob(r, Shape.Circle(cx, cy, s * 0.42f), Palette.Gold, ow);
        r.Fill(Shape.Circle(cx, cy, s * 0.32f), Palette.Cream);
        // The two needle halves share the same base line through the centre, and the hub drawn
        // last covers the middle of the joint.
        r.Fill(Shape.Polygon(0, V(cx, cy - s * 0.28f), V(cx + s * 0.08f, cy), V(cx - s * 0.08f, cy)), Palette.Red);
        r.Fill(Shape.Polygon(0, V(cx, cy + s * 0.28f), V(cx + s * 0.08f, cy), V(cx - s * 0.08f, cy)), Palette.Steel);
        r.Fill(Shape.Circle(cx, cy, s * 0.04f), Palette.Ink);
    }

    public static void Flask(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        var f = Shape.Polygon(s * 0.05f, V(cx - s * 0.09f, cy - s * 0.36f), V(cx + s * 0.09f, cy - s * 0.36f), V(cx + s * 0.09f, cy - s * 0.1f),
            V(cx + s * 0.34f, cy + s * 0.36f), V(cx - s * 0.34f, cy + s * 0.36f), V(cx - s * 0.09f, cy - s * 0.1f));
        Blob(r, f, Rgba.White.Darken(0.05f), ow, true, false, Palette.Ink);
        // The liquid is the flask cut by a rectangle starting at 0.05s. The rectangle is wider and
        // deeper than the flask, so only its top edge matters: it sets the level. Both bubbles lie
        // below that level.
        r.Fill(f.Intersect(Shape.Rect(cx - s, cy + s * 0.05f, s * 2, s)), c);
        r.Fill(Shape.Circle(cx - s * 0.06f, cy + s * 0.2f, s * 0.04f), Rgba.White.WithAlpha(0.8f));
        r.Fill(Shape.Circle(cx + s * 0.08f, cy + s * 0.12f, s * 0.03f), Rgba.White.WithAlpha(0.8f));
    }

    public static void Box(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        Blob(r, Shape.RoundRect(cx - s * 0.38f, cy - s * 0.28f, s * 0.76f, s * 0.62f, s * 0.06f), c, ow);
        r.Fill(Shape.Rect(cx - s * 0.38f, cy - s * 0.28f, s * 0.76f, s * 0.16f), c.Darken(0.12f));
        // The tape follows the darker top band so that it crosses it. CrateBox places its label
        // over the lower part, from -0.02s to 0.28s, inside the box's bottom edge at 0.34s; check
        // it when changing these proportions.
        r.Fill(Shape.Rect(cx - s * 0.08f, cy - s * 0.28f, s * 0.16f, s * 0.62f), c.Lighten(0.35f));
    }

    public static void Gift(Raster r, float cx, float cy, float s, Rgba c, Rgba ribbon)
    {
        float ow = Math.Max(2, s * 0.045f);
        // The bow comes first, and the lid, which starts at -0.2s, later covers its lower part.
        Blob(r, Shape.Ellipse(cx - s * 0.12f, cy - s * 0.24f, s * 0.12f, s * 0.08f).Union(Shape.Ellipse(cx + s * 0.12f, cy - s * 0.24f, s * 0.12f, s * 0.08f)), ribbon, ow, false, false);
        Blob(r, Shape.RoundRect(cx - s * 0.34f, cy - s * 0.12f, s * 0.68f, s * 0.5f, s * 0.06f), c, ow);
        Blob(r, Shape.RoundRect(cx - s * 0.4f, cy - s * 0.2f, s * 0.8f, s * 0.16f, s * 0.05f), c.Lighten(0.1f), ow, false);
        // Runs from the lid's top at -0.2s to the box's bottom at 0.38s, and must be last to cross
        // both.
        r.Fill(Shape.Rect(cx - s * 0.07f, cy - s * 0.2f, s * 0.14f, s * 0.58f), ribbon);
    }

    public static void Elevator(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        Blob(r, Shape.RoundRect(cx - s * 0.32f, cy - s * 0.4f, s * 0.64f, s * 0.8f, s * 0.08f), c, ow);
        r.Fill(Shape.RoundRect(cx - s * 0.22f, cy - s * 0.3f, s * 0.44f, s * 0.6f, s * 0.04f), Palette.Cream);
        // Plain fills without outlines. At size 0.26s the arrows cover about -0.23s to -0.02s and
        // 0.04s to 0.25s, so they neither touch each other nor leave the panel.
        r.Fill(ArrowShape(cx, cy - s * 0.12f, s * 0.26f, 0), Palette.Green);
        r.Fill(ArrowShape(cx, cy + s * 0.14f, s * 0.26f, 180), Palette.Red);
    }

    public static void Hourglass(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        var glass = Shape.Polygon(s * 0.04f, V(cx - s * 0.24f, cy - s * 0.34f), V(cx + s * 0.24f, cy - s * 0.34f), V(cx + s * 0.04f, cy), V(cx + s * 0.24f, cy + s * 0.34f), V(cx - s * 0.24f, cy + s * 0.34f), V(cx - s * 0.04f, cy));
        Blob(r, glass, Palette.Sky.Lighten(0.5f), ow, true, false, Palette.Ink);
        // The sand takes its sides from the glass, because the rectangles are wider than it. The
        // lower heap fills from 0.16s down; the upper sand lies between -0.2s and -0.02s, stopping
        // just above the waist.
        r.Fill(glass.Intersect(Shape.Rect(cx - s, cy + s * 0.16f, 2 * s, s)), c);
        r.Fill(glass.Intersect(Shape.Rect(cx - s, cy - s * 0.2f, 2 * s, s * 0.18f)), c);
        Blob(r, Shape.RoundRect(cx - s * 0.3f, cy - s * 0.44f, s * 0.6f, s * 0.1f, s * 0.04f), Palette.Brown, ow, false);
        Blob(r, Shape.RoundRect(cx - s * 0.3f, cy + s * 0.34f, s * 0.6f, s * 0.1f, s * 0.04f), Palette.Brown, ow, false);
    }

    public static void Rocket(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        // The fins come first because their inner corners lie just inside the hull, which is
        // painted later and hides them. The flame, starting at 0.3s, is partly covered in the same
        // way.
        Blob(r, Shape.Polygon(s * 0.03f, V(cx - s * 0.12f, cy + s * 0.1f), V(cx - s * 0.3f, cy + s * 0.34f), V(cx - s * 0.08f, cy + s * 0.28f)).Union(
            Shape.Polygon(s * 0.03f, V(cx + s * 0.12f, cy + s * 0.1f), V(cx + s * 0.3f, cy + s * 0.34f), V(cx + s * 0.08f, cy + s * 0.28f))), Palette.Red, ow);
        Blob(r, Shape.Polygon(s * 0.02f, V(cx - s * 0.1f, cy + s * 0.3f), V(cx + s * 0.1f, cy + s * 0.3f), V(cx, cy + s * 0.46f)), Palette.Orange, ow, false, false);
        Blob(r, Shape.Ellipse(cx, cy - s * 0.04f, s * 0.15f, s * 0.38f), c, ow);
        r.Fill(Shape.Circle(cx, cy - s * 0.1f, s * 0.07f).Grow(ow * 0.7f), Palette.Ink);
        r.Fill(Shape.Circle(cx, cy - s * 0.1f, s * 0.07f), Palette.Sky);
    }

    public static void Tree(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        Blob(r, Shape.RoundRect(cx - s * 0.06f, cy, s * 0.12f, s * 0.4f, s * 0.03f), Palette.Brown, ow);
        // The crown reaches down to 0.08s and so hides the trunk's top end at cy. Its three
        // circles are joined to share one outline.
        Blob(r, Shape.Circle(cx, cy - s * 0.16f, s * 0.24f).Union(Shape.Circle(cx - s * 0.2f, cy - s * 0.02f, s * 0.16f)).Union(Shape.Circle(cx + s * 0.2f, cy - s * 0.02f, s * 0.16f)), c, ow);
    }

    public static void Bag(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        // Angles 180 to 360 give the upper half of the circle, since y grows downwards. The handle
        // ends on the bag's top edge, where the body drawn last covers the ends.
        r.Fill(Shape.Arc(cx, cy - s * 0.16f, s * 0.14f, 180, 360, s * 0.06f).Grow(ow), Palette.Ink);
        r.Fill(Shape.Arc(cx, cy - s * 0.16f, s * 0.14f, 180, 360, s * 0.06f), Palette.Cream);
        Blob(r, Shape.RoundRect(cx - s * 0.32f, cy - s * 0.16f, s * 0.64f, s * 0.54f, s * 0.08f), c, ow);
    }

    public static void Magnet(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        // The arc from 0 to 180 is the lower half, and the legs rise from its ends at 0.24s on
        // either side with the same thickness, so the three pieces form one even U.
        var u = Shape.Arc(cx, cy, s * 0.24f, 0, 180, s * 0.18f).Union(Shape.Line(cx - s * 0.24f, cy, cx - s * 0.24f, cy - s * 0.3f, s * 0.18f)).Union(Shape.Line(cx + s * 0.24f, cy, cx + s * 0.24f, cy - s * 0.3f, s * 0.18f));
        Blob(r, u, c, ow);
        // The pale tips span 0.15s to 0.33s from the axis, which is the leg's centre at 0.24s plus
        // or minus half its width.
        r.Fill(Shape.Rect(cx - s * 0.33f, cy - s * 0.4f, s * 0.18f, s * 0.12f).Union(Shape.Rect(cx + s * 0.15f, cy - s * 0.4f, s * 0.18f, s * 0.12f)), Palette.Cream);
    }

    public static void Sparkle(Raster r, float cx, float cy, float s, Rgba c)
    {
        // The glow fades to full transparency exactly at the circle's radius, so no rim shows.
        // Fill is used throughout instead of Blob, which leaves the sparkle without an outline.
        r.Fill(Shape.Circle(cx, cy, s * 0.5f), Paints.Radial(cx, cy, s * 0.5f, c.WithAlpha(0.6f), c.WithAlpha(0)));
        r.Fill(Shape.Star(cx, cy, s * 0.48f, s * 0.08f, 4, 0), Rgba.Mix(c, Rgba.White, 0.6f));
        // The small star is turned by 45 degrees so that its points fall between the arms of the
        // large one.
        r.Fill(Shape.Star(cx, cy, s * 0.22f, s * 0.05f, 4, 0, -45), Rgba.White.WithAlpha(0.9f));
        r.Fill(Shape.Circle(cx, cy, s * 0.08f), Rgba.White);
    }

    public static void Speed(Raster r, float cx, float cy, float s, Rgba c)
    {
        float ow = Math.Max(2, s * 0.045f);
        // Three strokes at -0.16s, 0 and 0.16s. They end at -0.16s, left of the chevron, and have
        // a thinner outline than it.
        for (int i = 0; i < 3; i++)
            Blob(r, Shape.Line(cx - s * 0.42f, cy - s * 0.16f + i * s * 0.16f, cx - s * 0.16f, cy - s * 0.16f + i * s * 0.16f, s * 0.07f), Rgba.White, ow * 0.7f, false, false, Palette.Ink);
        Blob(r, Shape.Polyline(s * 0.14f, V(cx - s * 0.04f, cy - s * 0.28f), V(cx + s * 0.26f, cy), V(cx - s * 0.04f, cy + s * 0.28f)), c, ow, true, false);
    }
}
