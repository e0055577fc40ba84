/*
 * Builds the game's people from separate pictures of head, body, arm and leg, so that each part
 * can be moved on its own. Register hands the catalog a name, a canvas size, a drawing callback
 * and usually a pivot for each part, and the callbacks end in Head, Body, Arm or Leg. Those four
 * paint back to front with the shared Draw helpers, so a later call covers an earlier one and
 * their order matters. Bust takes another path: it draws a head and a suited body on rasters of
 * its own and scales them into a portrait.
 */
using static ArtGen.Draw;

namespace ArtGen;

/// <summary>People as separate body parts (head, body, arm, leg) so the pose system can move them.</summary>
internal static class Figures
{
    /// <summary>
    /// The pivot arrays are shared by the entries that name them, and readonly guards only the
    /// reference: writing to an element would change the pivot for all of those parts.
    /// </summary>
    private static readonly float[] HeadPivot = { 0.5f, 0.08f };
    private static readonly float[] ArmPivot = { 0.5f, 0.9f };
    private static readonly float[] LegPivot = { 0.5f, 0.92f };

    /// <summary>
    /// Hair and Shirts are indexed by the customer loop in Register, which runs from 0 to 3, so
    /// both need at least four entries.
    /// </summary>
    public static readonly Rgba[] Hair = { Rgba.Hex("#4a2f1f"), Rgba.Hex("#f2c14e"), Rgba.Hex("#1f1b2e"), Rgba.Hex("#c4562b") };
    public static readonly Rgba[] Shirts = { Palette.Pink, Palette.Teal, Palette.Yellow, Palette.Purple };

    /// <summary>
    /// The area index picks the worker's uniform and the default skin tone, and has to be a valid
    /// index into Palette.Continents. The guide uses neither, so she looks the same in each area.
    /// </summary>
    public static void Register(Catalog c, string folder, int area)
    {
        var uniform = Palette.Continents[area];
        var skin = area == 3 ? Palette.SkinDark : area == 2 ? Rgba.Hex("#ffd8a8") : Palette.Skin;
        // Worker: hard hat and overalls in the continent colour.
        c.Add(folder, "rv_worker_head", 84, 88, r => Head(r, skin, Hair[0], Hat.Helmet, Palette.Yellow), pivot: HeadPivot);
        c.Add(folder, "rv_worker_body", 96, 116, r => Body(r, uniform, Rgba.White, Outfit.Overalls));
        c.Add(folder, "rv_worker_arm", 32, 84, r => Arm(r, uniform.Lighten(0.1f), skin, true), pivot: ArmPivot);
        c.Add(folder, "rv_worker_leg", 38, 84, r => Leg(r, uniform.Darken(0.3f), Palette.Brown), pivot: LegPivot);
        // Customers: four looks, an angry face and a cart.
        for (int i = 0; i < 4; i++)
        {
            // The callbacks capture variables, not values, and a for loop has a single i. A
            // callback run after the loop would see i as 4 and index past Hair and Shirts, so each
            // pass keeps its own k.
            int k = i;
            // Look 2 has dark skin in each area; the others follow the area. The head and arm
            // share sk so that they match.
            var sk = k == 2 ? Palette.SkinDark : skin;
            c.Add(folder, "rv_customer_head" + i, 84, 88, r => Head(r, sk, Hair[k], k == 1 ? Hat.Long : k == 3 ? Hat.Bun : Hat.None, Palette.Red), pivot: HeadPivot);
            c.Add(folder, "rv_customer_body" + i, 96, 116, r => Body(r, Shirts[k], Palette.Cream, Outfit.Shirt));
            c.Add(folder, "rv_customer_arm" + i, 32, 84, r => Arm(r, Shirts[k].Lighten(0.1f), sk, false), pivot: ArmPivot);
        }
        // The unnumbered head, body and arm repeat look 0: same skin, Hair[0], no hat and
        // Shirts[0]. The leg exists only without a number, so it has to suit all four looks.
        c.Add(folder, "rv_customer_head", 84, 88, r => Head(r, skin, Hair[0], Hat.None, Palette.Red), pivot: HeadPivot);
        // The angry head tints the skin towards red with weight 0.25 and switches the brows, mouth
        // and cheeks through the angry flag.
        c.Add(folder, "rv_customer_head_angry", 84, 88, r => Head(r, skin.Mix(Palette.Red, 0.25f), Hair[0], Hat.None, Palette.Red, angry: true), pivot: HeadPivot);
        c.Add(folder, "rv_customer_body", 96, 116, r => Body(r, Shirts[0], Palette.Cream, Outfit.Shirt));
        c.Add(folder, "rv_customer_arm", 32, 84, r => Arm(r, Shirts[0].Lighten(0.1f), skin, false), pivot: ArmPivot);
        c.Add(folder, "rv_customer_leg", 38, 84, r => Leg(r, Palette.Navy, Palette.Ink.Lighten(0.2f)), pivot: LegPivot);
        c.Add(folder, "rv_customer_cart", 150, 130, r => Icons.Cart(r, 75, 62, 140, Palette.Red), pivot: new[] { 0.3f, 0.05f });
        c.Add(folder, "rv_customer_shadow", 110, 32, r => r.Fill(Shape.Ellipse(55, 16, 50, 12), new Rgba(0, 0, 0, 0.25f)));
        // Elevator operator: cap and uniform.
        c.Add(folder, "rv_operator_head", 84, 88, r => Head(r, skin, Hair[2], Hat.Cap, Palette.Red), pivot: HeadPivot);
        c.Add(folder, "rv_operator_body", 96, 116, r => Body(r, Palette.Red, Palette.Gold, Outfit.Uniform));
        c.Add(folder, "rv_operator_arm", 32, 84, r => Arm(r, Palette.Red.Lighten(0.1f), skin, true), pivot: ArmPivot);
        c.Add(folder, "rv_operator_leg", 38, 84, r => Leg(r, Palette.Ink.Lighten(0.25f), Palette.Ink), pivot: LegPivot);
        // Managers: one head, a suit per level colour.
        c.Add(folder, "rv_manager_head", 84, 88, r => Head(r, skin, Hair[2], Hat.Glasses, Palette.Ink), pivot: HeadPivot);
        for (int lv = 0; lv < 4; lv++)
        {
            // The colour is worked out inside the loop body, so each callback captures its own
            // suit and lv needs no copy.
            var suit = UiArt.LevelColors[lv].Darken(0.15f);
            c.Add(folder, "rv_manager_body" + lv, 96, 116, r => Body(r, suit, Palette.Red, Outfit.Suit));
            c.Add(folder, "rv_manager_arm" + lv, 32, 84, r => Arm(r, suit, skin, false), pivot: ArmPivot);
        }
        c.Add(folder, "rv_manager_body", 96, 116, r => Body(r, Palette.Navy, Palette.Red, Outfit.Suit));
        c.Add(folder, "rv_manager_arm", 32, 84, r => Arm(r, Palette.Navy, skin, false), pivot: ArmPivot);
        c.Add(folder, "rv_manager_leg", 38, 84, r => Leg(r, Palette.Ink.Lighten(0.2f), Palette.Ink), pivot: LegPivot);
        // The tutorial guide.
        c.Add(folder, "rv_guide_head", 84, 88, r => Head(r, Palette.Skin, Hair[3], Hat.Ponytail, Palette.Pink), pivot: HeadPivot);
        c.Add(folder, "rv_guide_body", 96, 116, r => Body(r, Palette.Pink, Rgba.White, Outfit.Dress));
        c.Add(folder, "rv_guide_arm", 32, 84, r => Arm(r, Palette.Pink.Lighten(0.1f), Palette.Skin, false), pivot: ArmPivot);
        // Skin in place of a trouser colour gives bare legs below the dress.
        c.Add(folder, "rv_guide_leg", 38, 84, r => Leg(r, Palette.Skin, Palette.Red), pivot: LegPivot);
    }

    /// <summary>A manager's head and shoulders for a portrait: centred on cx, the head's top at top, cut off at bottom.</summary>
    public static void Bust(Raster r, float cx, float top, float width, float bottom, Rgba suit, Rgba hair)
    {
        // Head and Body place details at fixed pixels, so they are drawn at the catalog's sizes
        // and scaled afterwards.
        var head = new Raster(84, 88);
        Head(head, Palette.Skin, hair, Hat.Glasses, Palette.Ink);
        var body = new Raster(96, 116);
        Body(body, suit, Palette.Red, Outfit.Suit);
        // Multiplying before dividing keeps the proportions in integer arithmetic, since 88 / 84
        // alone would be 1. A width of 200 gives a head of 144 by 150 and a body of 200 by 241.
        int headW = (int)(width * 0.72f), headH = headW * 88 / 84;
        int bodyW = (int)width, bodyH = bodyW * 116 / 96;
        // The body starts at 80% of the head's height, so the head overlaps the collar. It is
        // drawn last for that reason.
        int bodyTop = (int)(top + headH * 0.8f);
        // The shoulders end at the frame's inner edge: drawn into a strip of the visible height first.
        var shoulders = new Raster(bodyW, Math.Max(1, (int)bottom - bodyTop));
        // The body is scaled to its full height, not squeezed into the strip; what lies below the
        // strip is lost. The minimum height of 1 keeps the strip valid when bottom is at or above
        // bodyTop.
        shoulders.DrawScaled(body, 0, 0, bodyW, bodyH);
        r.DrawScaled(shoulders, (int)(cx - bodyW / 2f), bodyTop, shoulders.W, shoulders.H);
        r.DrawScaled(head, (int)(cx - headW / 2f), (int)top, headW, headH);
    }

    /// <summary>
    /// Hat also covers hairstyles and glasses. Helmet and Cap replace the hair, while the other
    /// values keep it.
    /// </summary>
    private enum Hat { None, Helmet, Cap, Long, Bun, Glasses, Ponytail }
    private enum Outfit { Overalls, Shirt, Uniform, Suit, Dress }

    /// <summary>
    /// Lets a colour be mixed in a call chain, as Register does for the angry skin.
    /// </summary>
    private static Rgba Mix(this Rgba a, Rgba b, float t) => Rgba.Mix(a, b, t);

    /// <summary>
    /// The accent colours only the helmet or cap, and those two ignore the hair colour.
    /// </summary>
    private static void Head(Raster r, Rgba skin, Rgba hair, Hat hat, Rgba accent, bool angry = false)
    {
        // These centre the skull on an 84 by 88 canvas, spanning y 18 to 78. The space above is
        // for buns and hats: the bun's outline reaches up to y 2.
        float cx = 42, cy = 48, radius = 30;
        // Long hair and the ponytail come before the skull, which then hides their inner part.
        if (hat == Hat.Long) Blob(r, Shape.RoundRect(cx - radius - 4, cy - radius + 2, 2 * radius + 8, 2 * radius + 6, 20), hair, 3, true, false);
        if (hat == Hat.Ponytail) Blob(r, Shape.Ellipse(cx + radius + 2, cy - 6, 10, 18).Rotate(-20, cx + radius, cy - 6), hair, 3, true, false);
        r.Fill(Shape.RoundRect(cx - 9, cy + radius - 10, 18, 16, 4), skin.Darken(0.15f)); // neck
        Blob(r, Shape.Circle(cx, cy, radius), skin, 3);
        // Ears.
        r.Fill(Shape.Circle(cx - radius + 1, cy + 4, 6).Grow(3), skin.Ink());
        r.Fill(Shape.Circle(cx - radius + 1, cy + 4, 6), skin);
        r.Fill(Shape.Circle(cx + radius - 1, cy + 4, 6).Grow(3), skin.Ink());
        r.Fill(Shape.Circle(cx + radius - 1, cy + 4, 6), skin);
        // Hair cap over the top of the head.
        if (hat != Hat.Helmet && hat != Hat.Cap)
        {
            // The circle is cut off at y 40 to form the hairline, and the ellipse adds a fringe
            // down to y 45 on the left. The eyes are drawn later so that they stay on top of it.
            var top = Shape.Circle(cx, cy - 2, radius + 1).Intersect(Shape.Rect(0, 0, 84, cy - 8)).Union(Shape.Ellipse(cx - 12, cy - 12, 16, 9));
            r.Fill(top.Grow(2), hair.Ink());
            r.Fill(top, hair);
        }
        if (hat == Hat.Bun) Blob(r, Shape.Circle(cx, cy - radius - 2, 11), hair, 3, false);
        // Face.
        if (angry)
        {
            // The brows drop towards the nose, from y 42 to 47. The mouth follows the upper side
            // of its circle, which turns the ends down; the calm face uses the lower side.
            r.Fill(Shape.Line(cx - 17, cy - 6, cx - 5, cy - 1, 4).Union(Shape.Line(cx + 17, cy - 6, cx + 5, cy - 1, 4)), Palette.Ink);
            r.Fill(Shape.Arc(cx, cy + 20, 8, 200, 340, 3.5f), Palette.Ink);
            r.Fill(Shape.Ellipse(cx - 17, cy + 10, 6, 4).Union(Shape.Ellipse(cx + 17, cy + 10, 6, 4)), Palette.Red.WithAlpha(0.55f));
        }
        else
        {
            r.Fill(Shape.Arc(cx, cy + 6, 9, 30, 150, 3.5f), Palette.Ink);
            r.Fill(Shape.Ellipse(cx - 18, cy + 8, 5, 3.5f).Union(Shape.Ellipse(cx + 18, cy + 8, 5, 3.5f)), Palette.Pink.WithAlpha(0.5f));
        }
        r.Fill(Shape.Ellipse(cx - 10, cy + 1, 3.2f, 4.2f).Union(Shape.Ellipse(cx + 10, cy + 1, 3.2f, 4.2f)), Palette.Ink);
        if (hat == Hat.Glasses)
        {
            // The lenses are opaque and cover the eyes completely: y 44 to 55 against about 45 to
            // 53.
            var g = Shape.RoundRect(cx - 20, cy - 4, 16, 11, 4).Union(Shape.RoundRect(cx + 4, cy - 4, 16, 11, 4));
            r.Fill(g.Grow(2), Palette.Ink);
            r.Fill(g, Rgba.Hex("#39475e"));
            r.Fill(Shape.Line(cx - 4, cy, cx + 4, cy, 3), Palette.Ink);
        }
        if (hat == Hat.Helmet)
        {
            Blob(r, Shape.Circle(cx, cy - 6, radius + 3).Intersect(Shape.Rect(0, 0, 84, cy - 6)), accent, 3, false);
            // The brim hides the dome's straight cut at y 42. With its outline it spans x 1 to 83,
            // so a wider one would not fit the canvas.
            Blob(r, Shape.RoundRect(cx - radius - 8, cy - 10, 2 * radius + 16, 8, 4), accent.Darken(0.1f), 3, false);
            r.Fill(Shape.RoundRect(cx - 4, cy - radius - 8, 8, 22, 4), accent.Lighten(0.35f));
        }
        if (hat == Hat.Cap)
        {
            Blob(r, Shape.Circle(cx, cy - 6, radius + 1).Intersect(Shape.Rect(0, 0, 84, cy - 8)), accent, 3, false);
            // The peak extends only to the right, past the skull's edge at x 72, so the figure
            // faces right.
            Blob(r, Shape.RoundRect(cx - 6, cy - 12, radius + 16, 8, 4), accent.Darken(0.2f), 3, false);
            r.Fill(Shape.Circle(cx, cy - radius + 4, 5), Palette.Gold);
        }
    }

    private static void Body(Raster r, Rgba main, Rgba accent, Outfit o)
    {
        float w = r.W, h = r.H;
        var torso = Shape.RoundRect(14, 10, w - 28, h - 22, 26);
        // For overalls the torso is the pale shirt and main colours the bib; for the other outfits
        // main is the torso itself.
        Blob(r, torso, o is Outfit.Overalls ? Rgba.Hex("#f4f4f8") : main, 4);
        switch (o)
        {
            case Outfit.Overalls:
                // Clipping to the torso keeps the square lower piece inside the rounded outline.
                var bib = Shape.RoundRect(26, 34, w - 52, h - 46, 12).Union(Shape.Rect(14, h - 46, w - 28, 30)).Intersect(torso);
                r.Fill(bib, main);
                r.Fill(Shape.Line(30, 12, 32, 40, 6).Union(Shape.Line(w - 30, 12, w - 32, 40, 6)), main.Darken(0.15f));
                r.Fill(Shape.Circle(33, 40, 4).Union(Shape.Circle(w - 33, 40, 4)), Palette.Gold);
                r.Fill(Shape.RoundRect(w / 2 - 12, 52, 24, 16, 4), main.Darken(0.2f));
                break;
            case Outfit.Shirt:
                r.Fill(Shape.Polygon(0, V(w / 2 - 14, 10), V(w / 2 + 14, 10), V(w / 2, 30)), accent);
                r.Fill(Shape.Rect(14, h - 34, w - 28, 8).Intersect(torso), main.Darken(0.25f));
                break;
            case Outfit.Uniform:
                // The buttons sit at y 34, 54 and 74, the last ending at 78, just above the belt
                // at 80.
                for (int i = 0; i < 3; i++) r.Fill(Shape.Circle(w / 2, 34 + i * 20, 4), accent);
                r.Fill(Shape.Rect(14, h - 36, w - 28, 9).Intersect(torso), Palette.Ink.Lighten(0.2f));
                r.Fill(Shape.RoundRect(14, 12, 20, 10, 4).Union(Shape.RoundRect(w - 34, 12, 20, 10, 4)), accent);
                break;
            case Outfit.Suit:
                r.Fill(Shape.Polygon(0, V(w / 2 - 18, 10), V(w / 2 + 18, 10), V(w / 2 + 8, 60), V(w / 2 - 8, 60)), Rgba.White);
                r.Fill(Shape.Polygon(2, V(w / 2 - 5, 16), V(w / 2 + 5, 16), V(w / 2 + 7, 52), V(w / 2, 60), V(w / 2 - 7, 52)), accent);
                // The lapels come last to cover the slanted edges of the shirt front.
                r.Fill(Shape.Line(w / 2 - 18, 10, w / 2 - 4, 62, 5).Union(Shape.Line(w / 2 + 18, 10, w / 2 + 4, 62, 5)), main.Darken(0.3f));
                break;
            case Outfit.Dress:
                // The skirt is not clipped to the torso, so its hem flares 6 pixels beyond each
                // side. The belt then covers its top edge.
                r.Fill(Shape.Polygon(6, V(20, h * 0.5f), V(w - 20, h * 0.5f), V(w - 8, h - 14), V(8, h - 14)), main.Darken(0.1f));
                r.Fill(Shape.Rect(16, h * 0.48f, w - 32, 8), accent);
                break;
        }
    }

    private static void Arm(Raster r, Rgba sleeve, Rgba skin, bool glove)
    {
        float w = r.W;
        Blob(r, Shape.RoundRect(5, 5, w - 10, 54, 11), sleeve, 3, true, false);
        // The hand overlaps the sleeve's end by 4 pixels, and has no shadow that would darken the
        // sleeve.
        Blob(r, Shape.Circle(w / 2, 66, 11), glove ? Palette.Yellow : skin, 3, false, false);
    }

    private static void Leg(Raster r, Rgba trouser, Rgba shoe)
    {
        float w = r.W;
        Blob(r, Shape.RoundRect(7, 4, w - 14, 62, 10), trouser, 3, true, false);
        // The shoe covers the trouser's end and sticks out further on the right, as a toe.
        Blob(r, Shape.RoundRect(3, 62, w - 4, 16, 8), shoe, 3, false, false);
    }
}
