/*
 * Registers the sprites of four continents and holds the painters for their floor backgrounds,
 * conveyor belt, locked floor and barrier frame. Register calls Area once per continent, and Area
 * passes the catalog a name, a size, a paint delegate and, for stretchable sprites, a border.
 * Painting happens when a delegate is later called with its raster, so whatever a lambda captures
 * must still hold the right value then. Within a painter, later fills cover earlier ones, which
 * makes statement order the layering order.
 */
using static ArtGen.Draw;

namespace ArtGen;

/// <summary>The continent bundles: floor backgrounds, station pieces, goods and people of one continent.</summary>
internal static class AreaArt
{
    /// <summary>
    /// Continents count from 0 to 3, matching the four rows of Walls. A fifth would need its own
    /// row there, and a missing row would show only when a floor is painted, since Walls is read
    /// inside the painter.
    /// </summary>
    public static void Register(Catalog c)
    {
        for (int a = 0; a < 4; a++) Area(c, a);
    }

    /// <summary>
    /// Names must be unique within the continent's folder, also against what Goods and Figures add
    /// to it, because Catalog.Add throws on a repeated folder and name.
    /// </summary>
    private static void Area(Catalog c, int a)
    {
        var at = Catalog.Area(a);
        var main = Palette.Continents[a];
        Goods.Register(c, at);
        Figures.Register(c, at, a);
        for (int t = 0; t < 6; t++)
        {
            // A for variable is shared by the lambdas of its loop, so each needs its own copy.
            // With t itself, the floors would be painted with t at 6, past the six colours of a
            // Walls row.
            int theme = t;
            c.Add(at, "rv_worker_bg_0" + t, 1080, 300, r => FloorBackground(r, a, theme));
        }
        c.Add(at, "rv_worker_conveyor", 256, 48, r => Conveyor(r), new[] { 0, 0, 0, 0 });
        c.Add(at, "rv_unlock_bg_placeholder", 1080, 300, r => LockedFloor(r, main));
        c.Add(at, "rv_upgrade_bt", 200, 96, r => UpgradeButton(r, Palette.Green), new[] { 40, 40, 40, 40 });
        // The first border value rises from 40 to 60 so the screen icon, drawn around x 34, stays
        // in the fixed part and is not stretched.
        c.Add(at, "rv_upgrade_ads_bg", 200, 96, r => { UpgradeButton(r, Palette.Orange); Icons.Tv(r, 34, 44, 40, Palette.Yellow); }, new[] { 60, 40, 40, 40 });
        // Same canvas and border as the button, so both stretch alike; the shape starts 6 px
        // further in than the button's own left edge at 10.
        c.Add(at, "rv_upgrade_btn_shadow", 200, 96, r => r.Shadow(Shape.RoundRect(16, 16, 168, 64, 26), 0, 4, 10, new Rgba(0, 0, 0, 0.45f)), new[] { 40, 40, 40, 40 });
        c.Add(at, "rv_merge_btn", 120, 96, r => { UpgradeButton(r, Palette.Purple); Icons.Plus(r, 60, 44, 40, Palette.Yellow); });
        var tips = new[] { Palette.Green, Palette.Blue, Palette.Red };
        for (int i = 1; i <= 3; i++)
        {
            var col = tips[i - 1];
            // Copied for the same reason as theme: the lambda would otherwise see i at 4 and draw
            // four chevrons on each badge.
            int arrows = i;
            c.Add(at, "rv_upgrade_tip" + i, 72, 72, r =>
            {
                Blob(r, Shape.Circle(36, 35, 28), col, 4);
                for (int k = 0; k < arrows; k++)
                {
                    // Centres the stack of chevrons on y 36: three get offsets -12, 0 and 12, two
                    // get -6 and 6, one gets 0.
                    float off = (k - (arrows - 1) / 2f) * 12;
                    r.Fill(Shape.Polyline(6, V(24, 42 + off), V(36, 30 + off), V(48, 42 + off)), Rgba.White);
                }
            });
        }
        c.Add(at, "rv_worker_manager_bg", 150, 150, r => { Blob(r, Shape.RoundRect(12, 10, 126, 126, 30), Palette.Navy.Lighten(0.2f), 5); r.Fill(Shape.RoundRect(24, 22, 102, 102, 22), Palette.Navy.Lighten(0.55f)); });
        c.Add(at, "rv_worker_manager_tvbg", 130, 130, r => r.Fill(Shape.RoundRect(4, 4, 122, 122, 24), Rgba.White));
        c.Add(at, "rv_worker_manager_empty", 130, 130, r => { r.Fill(Shape.RoundRect(4, 4, 122, 122, 24), Rgba.Hex("#a9c1e8")); Icons.Person(r, 65, 72, 100, Rgba.Hex("#7d97c4"), Rgba.Hex("#8fa8d4")); Icons.Plus(r, 98, 34, 40, Palette.Green); });
        // Cutting the inner square out leaves a see-through hole with a frame 14 px wide at the
        // sides, 12 at the top and 16 at the bottom.
        c.Add(at, "rv_worker_manager_tvout", 150, 150, r => r.Fill(Shape.RoundRect(8, 8, 134, 134, 30).Subtract(Shape.RoundRect(22, 20, 106, 106, 22)).Grow(0), Palette.Navy.Ink()));
        c.Add(at, "rv_game_text_bg", 220, 64, r => Blob(r, Shape.RoundRect(6, 6, 208, 46, 23), new Rgba(0.16f, 0.13f, 0.3f), 3, true, false, Palette.Ink), new[] { 30, 28, 30, 28 });
        c.Add(at, "rv_person_empty", 120, 130, r => { Icons.Person(r, 60, 70, 110, Rgba.Hex("#7d97c4"), Rgba.Hex("#8fa8d4")); Icons.Plus(r, 96, 30, 40, Palette.Green); });
        c.Add(at, "rv_unlock_cash_icon", 72, 72, r => Icons.Cash(r, 36, 38, 68, Palette.Cash[a], a));
        c.Add(at, "rv_progress_bar_bg", 160, 36, r => Blob(r, Shape.RoundRect(5, 5, 150, 22, 11), Rgba.Hex("#2c2452"), 3, false, false, Palette.Ink), new[] { 18, 16, 18, 16 });
        // Shape and border match the track above, so the fill lines up with it when both are laid
        // out at the same size.
        c.Add(at, "rv_progress_bar", 160, 36, r => Blob(r, Shape.RoundRect(5, 5, 150, 22, 11), Palette.Lime, 0, false, true), new[] { 18, 16, 18, 16 });
        c.Add(at, "rv_game_arrow_icon_up", 96, 96, r => Icons.Arrow(r, 48, 48, 84, Palette.Yellow));
        c.Add(at, "rv_game_arrow_icon_down", 96, 96, r => Icons.Arrow(r, 48, 48, 84, Palette.Yellow, 180));
        c.Add(at, "rv_unlock_icon_normal", 120, 120, r => Icons.Lock(r, 60, 62, 110, Palette.Gold));
        c.Add(at, "rv_unlock_progressbar_bg", 400, 48, r => Blob(r, Shape.RoundRect(6, 6, 388, 32, 16), Rgba.Hex("#2c2452"), 3, false, false, Palette.Ink), new[] { 24, 20, 24, 20 });
        c.Add(at, "rv_unlock_progress_bar", 400, 48, r => Blob(r, Shape.RoundRect(6, 6, 388, 32, 16), Palette.Sky, 0, false, true), new[] { 24, 20, 24, 20 });
        c.Add(at, "rv_reducetime_video_btn", 300, 110, r => { UiArt.ButtonSprite(r, Palette.Orange); Icons.Tv(r, 62, 50, 60, Palette.Yellow); }, new[] { 110, 48, 48, 48 });
        c.Add(at, "rv_unlock_ad_icon", 72, 72, r => Icons.Tv(r, 36, 38, 68, Palette.Orange));
        c.Add(at, "rv_worker_unlock_super_cash_btn", 300, 110, r => UiArt.ButtonSprite(r, Palette.Purple), new[] { 48, 48, 48, 48 });
        c.Add(at, "rv_unlock_diamond_icon", 72, 72, r => Icons.Diamond(r, 36, 38, 68, Palette.Diamond));
        // The corner curves end at 8 + 36 = 44 outside and 30 + 20 = 50 inside, so a border of 60
        // keeps both unstretched.
        c.Add(at, "rv_unlock_barrier_bg", 200, 200, r => Barrier(r), new[] { 60, 60, 60, 60 });
        c.Add(at, "rv_unlock_disable_btn", 300, 110, r => UiArt.ButtonSprite(r, Palette.Grey), new[] { 48, 48, 48, 48 });
        c.Add(at, "rv_worker_unlock_cash_btn", 300, 110, r => UiArt.ButtonSprite(r, Palette.Green), new[] { 48, 48, 48, 48 });
        c.Add(at, "rv_worker_unlock_diamond_btn", 300, 110, r => UiArt.ButtonSprite(r, Palette.Blue), new[] { 48, 48, 48, 48 });
    }

    /// <summary>
    /// The radius follows the height: at 96 px the body is 76 high and the radius 26.6, so the
    /// corner ends at 36.6, within the 40 px border.
    /// </summary>
    public static void UpgradeButton(Raster r, Rgba c) => Button(r, 10, 8, r.W - 20, r.H - 20, c, (r.H - 20) * 0.35f, 4);

    /// <summary>Wall colours of the six floor themes of each continent.</summary>
    private static readonly string[][] Walls =
    {
        new[] { "#9fd8ff", "#ffd6a5", "#bdf0c2", "#e3cbff", "#ffc2d4", "#fff1a8" },
        new[] { "#d9c8ff", "#ffd9b8", "#c6ecff", "#f7c6e9", "#cdeebd", "#ffe7a3" },
        new[] { "#ffc9c9", "#ffe3a3", "#c9f2e3", "#d8d0ff", "#ffd0e8", "#c5e6ff" },
        new[] { "#ffd79a", "#f2c49b", "#d3f0a8", "#ffd0b0", "#c9e7ff", "#f7e19e" },
    };

    /// <summary>A production floor: themed wall with windows or shelves, a wood or tile floor strip.</summary>
    private static void FloorBackground(Raster r, int area, int theme)
    {
        float w = r.W, h = r.H;
        var wall = Rgba.Hex(Walls[area][theme]);
        // Area and theme give each floor its own seed, from 1 for the first to 36 for the last.
        var rng = new Rng((ulong)(area * 10 + theme + 1));
        r.Fill(Shape.Rect(0, 0, w, h), Paints.Vertical(0, wall.Lighten(0.25f), h, wall.Darken(0.05f)));
        // Wallpaper: stripes or dots by theme.
        if (theme % 2 == 0)
            for (float x = 20; x < w; x += 80) r.Fill(Shape.Rect(x, 0, 28, h - 70), wall.Darken(0.06f), 0.7f);
        else
            for (float y = 24; y < h - 80; y += 44)
                for (float x = ((int)(y / 44) % 2) * 40 + 20; x < w; x += 80) r.Fill(Shape.Circle(x, y, 6), wall.Lighten(0.35f));
        // Windows or shelves along the back wall.
        for (int i = 0; i < 4; i++)
        {
            float x = 250 + i * 175;
            // Theme modulo 3 picks the wall decoration here and the floor colour below, while odd
            // or even picks the wallpaper. Themes 0 and 3 thus share windows and a wood floor but
            // differ in stripes and dots.
            if (theme is 0 or 3)
            {
                var win = Shape.RoundRect(x, 40, 120, 110, 16);
                r.Fill(win.Grow(6), wall.Darken(0.35f));
                r.Fill(win, Paints.Vertical(40, Rgba.Hex("#bfe9ff"), 150, Rgba.Hex("#8fd0ff")));
                r.Fill(Shape.Rect(x + 56, 40, 8, 110).Union(Shape.Rect(x, 91, 120, 8)), wall.Darken(0.35f));
                r.Fill(Shape.Polygon(0, V(x + 14, 140), V(x + 50, 50), V(x + 70, 50), V(x + 34, 140)), Rgba.White.WithAlpha(0.35f));
            }
            else if (theme is 1 or 4)
            {
                r.Fill(Shape.Rect(x - 10, 118, 150, 12).Grow(3), Palette.Brown.Darken(0.3f));
                r.Fill(Shape.Rect(x - 10, 118, 150, 12), Palette.Wood);
                for (int k = 0; k < 4; k++)
                {
                    // Two draws per item, colour then height; an added or dropped draw shifts the
                    // items after it.
                    var col = Palette.Tiers[rng.Int(0, 5)];
                    float bh = rng.Range(30, 56);
                    Flat(r, Shape.RoundRect(x + k * 34, 118 - bh, 26, bh, 5), col, 3);
                }
            }
            else
            {
                // Posters and pipes.
                var col = Palette.Tiers[(i + theme) % 5];
                Flat(r, Shape.RoundRect(x + 10, 44, 100, 80, 10), col.Lighten(0.3f), 4, wall.Darken(0.4f));
                Icons.Star(r, x + 60, 84, 50, col, false);
            }
        }
        // Skirting from y 196 to 206, where the floor strip begins; CityArt.ElevatorFloorBg starts
        // its floor at 206 too.
        r.Fill(Shape.Rect(0, 196, w, 10), wall.Darken(0.25f));
        // Floor strip.
        var floorCol = theme % 3 == 0 ? Palette.Wood : theme % 3 == 1 ? Rgba.Hex("#c9ced9") : Rgba.Hex("#e8b98a");
        r.Fill(Shape.Rect(0, 206, w, h - 206), Paints.Vertical(206, floorCol.Lighten(0.1f), h, floorCol.Darken(0.15f)));
        for (float x = 0; x < w; x += theme % 3 == 1 ? 90 : 140) r.Fill(Shape.Rect(x, 206, 4, h - 206), floorCol.Darken(0.2f), 0.6f);
        r.Fill(Shape.Rect(0, 206, w, 5), Rgba.White.WithAlpha(0.35f));
        // Plants at the far right for a lived-in look.
        float px = w - 80;
        Blob(r, Shape.RoundRect(px - 26, 160, 52, 50, 10), Palette.Orange.Darken(0.1f), 4);
        Blob(r, Shape.Ellipse(px - 16, 130, 18, 34).Rotate(-20, px - 16, 150).Union(Shape.Ellipse(px + 16, 130, 18, 34).Rotate(20, px + 16, 150)).Union(Shape.Ellipse(px, 118, 16, 40)), Palette.Green, 4, false);
    }

    private static void Conveyor(Raster r)
    {
        float w = r.W, h = r.H;
        // Tileable belt: the segments repeat every 32 px so the texture can scroll seamlessly.
        r.Fill(Shape.Rect(0, 6, w, h - 12), Palette.Ink.Lighten(0.15f));
        r.Fill(Shape.Rect(0, 10, w, h - 20), Rgba.Hex("#5a6178"));
        // The 256 px width holds eight whole segments; a width that is no multiple of 32 would
        // show a jump at the seam.
        for (float x = 0; x < w; x += 32) r.Fill(Shape.Rect(x + 2, 12, 20, h - 24), Rgba.Hex("#747c95"));
        r.Fill(Shape.Rect(0, 10, w, 3), Rgba.White.WithAlpha(0.25f));
    }

    private static void LockedFloor(Raster r, Rgba main)
    {
        float w = r.W, h = r.H;
        r.Fill(Shape.Rect(0, 0, w, h), Paints.Vertical(0, Rgba.Hex("#5b5f7a"), h, Rgba.Hex("#44475e")));
        // Stripes lean right by the full height, so the loop starts at -h: that first one meets
        // the top edge at x 0 to 40.
        for (float x = -h; x < w; x += 90)
            r.Fill(Shape.Polygon(0, V(x, h), V(x + 40, h), V(x + 40 + h, 0), V(x + h, 0)), Rgba.Hex("#ffd23f"), 0.12f);
        // Brick pattern.
        for (int row = 0; row < 6; row++)
            for (float x = (row % 2) * 60 - 60; x < w; x += 120)
                r.Fill(Shape.RoundRect(x + 4, row * 50 + 4, 112, 42, 6), Rgba.White.WithAlpha(0.05f));
        r.Fill(Shape.Rect(0, h - 30, w, 30), main.Darken(0.5f));
    }

    private static void Barrier(Raster r)
    {
        float w = r.W, h = r.H;
        var body = Shape.RoundRect(8, 8, w - 16, h - 16, 36);
        r.Fill(body.Grow(4), Palette.Ink);
        r.Fill(body, Palette.Yellow);
        // Diagonal hazard stripes, clipped to the frame's border ring so the centre stretches clean.
        var ring = body.Subtract(Shape.RoundRect(30, 30, w - 60, h - 60, 20));
        for (float x = -h; x < w + h; x += 40)
            r.Fill(Shape.Polygon(0, V(x, h), V(x + 20, h), V(x + 20 + h, 0), V(x + h, 0)).Intersect(ring), Palette.Ink);
        // At 85 percent opacity a little of the yellow body painted beneath still shows through.
        r.Fill(Shape.RoundRect(30, 30, w - 60, h - 60, 20), new Rgba(0.2f, 0.18f, 0.3f, 0.85f));
    }
}
