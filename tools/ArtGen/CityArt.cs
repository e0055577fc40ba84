/*
 * Registers the sprites of twenty markets and holds the painters behind them. Register numbers the
 * markets from 1, and City derives each one's accent, wall tint and continent before handing the
 * catalog names, sizes, borders and paint delegates; the painting itself waits until a delegate is
 * called. Painters work in pixels with y growing downward, and later fills cover earlier ones.
 * Those that scatter things seed a generator of their own from the market or continent number, so
 * a picture does not depend on what was painted before it. MapMarket and MapBackground are not
 * registered here; their callers bring the raster.
 */
using static ArtGen.Draw;

namespace ArtGen;

/// <summary>The market bundles (shop, elevator, floor fittings and the top of the building) and the map pictures.</summary>
internal static class CityArt
{
    /// <summary>Accent colour of each market, 1-based.</summary>
    public static Rgba Accent(int m) => Rgba.Hex(Accents[(m - 1) % Accents.Length]);

    /// <summary>
    /// One entry per market. Accent maps market 1 to index 0 and 20 to index 19, and wraps after
    /// that, so 21 gets the first colour again; market 0 would give index -1 and throw.
    /// </summary>
    private static readonly string[] Accents =
    {
        "#ff5a5f", "#3a86ff", "#46d160", "#ff9f1c", "#9b5cf7",
        "#ff70a6", "#2ec4b6", "#ffb800", "#5ec8ff", "#e84a8a",
        "#ff7b39", "#00b4d8", "#8ac926", "#c77dff", "#f15bb5",
        "#e9a23b", "#52b788", "#40916c", "#bc6c25", "#6a4c93",
    };

    public static void Register(Catalog c)
    {
        for (int m = 1; m <= 20; m++) City(c, m);
    }

    private static void City(Catalog c, int m)
    {
        var at = Catalog.City(m);
        var acc = Accent(m);
        // Five markets share a continent: integer division turns 1 to 5 into 0, 6 to 10 into 1 and
        // 16 to 20 into 3.
        int a = (m - 1) / 5;
        // One tint for the interior, the facade and the goods plate, so a market's walls match
        // inside and out.
        var wall = Rgba.Mix(acc, Rgba.White, 0.72f);
        c.Add(at, "rv_market_bg", 1080, 640, r => MarketInterior(r, acc, wall, m));
        c.Add(at, "rv_market_outside_bg", 1080, 360, r => Outside(r, a, m));
        c.Add(at, "rv_market_door_bg", 300, 340, r => DoorFrame(r, acc));
        c.Add(at, "rv_market_door_left", 130, 280, r => DoorWing(r, acc, false));
        c.Add(at, "rv_market_door_right", 130, 280, r => DoorWing(r, acc, true));
        c.Add(at, "rv_game_tv_icon", 130, 110, r => Icons.Tv(r, 65, 58, 120, acc));
        c.Add(at, "rv_cashier_desk_img", 340, 210, r => CashierDesk(r, acc));
        c.Add(at, "rv_market_counter", 380, 190, r => Counter(r, acc));
        for (int i = 1; i <= 4; i++)
        {
            // The paint delegates run after the loop has ended, when i is 5. The copy keeps the
            // fill level 1 to 4 that belongs to each sprite name.
            int n = i;
            c.Add(at, "rv_market_counter" + i, 380, 190, r => CounterGoods(r, n, m));
            c.Add(at, "rv_shelf_good" + i, 260, 120, r => ShelfGoods(r, n, m));
        }
        c.Add(at, "rv_shelf_desk", 300, 160, r => { Blob(r, Shape.RoundRect(10, 40, 280, 110, 14), Palette.Wood, 5); r.Fill(Shape.RoundRect(10, 40, 280, 22, 10), acc); });
        c.Add(at, "rv_shelf_glass", 300, 160, r => { r.Fill(Shape.RoundRect(14, 10, 272, 90, 12).Grow(3), Rgba.Hex("#6fb7e0"), 0.9f); r.Fill(Shape.RoundRect(14, 10, 272, 90, 12), Rgba.Hex("#d9f3ff").WithAlpha(0.35f)); r.Fill(Shape.Polygon(0, V(40, 96), V(90, 14), V(120, 14), V(70, 96)), Rgba.White.WithAlpha(0.35f)); });
        c.Add(at, "rv_elevator_img", 200, 220, r => Cabin(r, acc));
        // Only the vertical borders are set, so the 40 px at top and bottom keep their size and
        // the shaft stretches between them.
        c.Add(at, "rv_elevator_img_bg", 200, 300, r => Shaft(r, acc), new[] { 0, 40, 0, 40 });
        c.Add(at, "rv_elevator_point_red", 28, 28, r => Blob(r, Shape.Circle(14, 13, 9), Palette.Red, 3, false));
        c.Add(at, "rv_elevator_point_green", 28, 28, r => Blob(r, Shape.Circle(14, 13, 9), Palette.Green, 3, false));
        c.Add(at, "rv_elevator_point_shadow", 32, 32, r => r.Fill(Shape.Circle(16, 16, 14), new Rgba(0.05f, 0.05f, 0.15f, 0.6f)));
        for (int i = 1; i <= 4; i++)
        {
            // Without the copy CabinLoad would be called with 5, one past the last index of its
            // counts table.
            int n = i;
            c.Add(at, "rv_elevator_load_" + i, 160, 120, r => CabinLoad(r, n));
        }
        c.Add(at, "rv_elevator_manage", 420, 300, r => ElevatorStation(r, acc));
        c.Add(at, "rv_elevator_bg", 220, 300, r => ElevatorFloorBg(r, acc));
        c.Add(at, "rv_worker_frame", 1080, 300, r => FloorFrame(r, acc));
        c.Add(at, "rv_worker_workbench", 320, 160, r => Workbench(r, acc));
        c.Add(at, "rv_worker_conveyor_entry1", 170, 150, r => StorageBin(r, acc));
        c.Add(at, "rv_worker_conveyor_entry2", 130, 150, r => Chute(r, acc));
        c.Add(at, "rv_worker_conveyor_entry3", 150, 44, r => r.Fill(Shape.Ellipse(75, 22, 70, 16), new Rgba(0, 0, 0, 0.25f)));
        c.Add(at, "rv_worker_name", 320, 72, r => Blob(r, Shape.RoundRect(8, 8, 304, 48, 24), Rgba.Hex("#2c2452"), 4, true, false, acc.Darken(0.3f)), new[] { 36, 30, 36, 30 });
        c.Add(at, "rv_floor_num_bg", 96, 96, r => { Blob(r, Shape.Circle(48, 46, 36), acc, 5); r.Fill(Shape.Circle(48, 46, 26), acc.Darken(0.25f)); });
        c.Add(at, "rv_worker_warehouse", 260, 210, r => WarehouseRack(r, acc));
        c.Add(at, "rv_worker_lock_bg", 1080, 300, r => LockBackground(r, acc));
        c.Add(at, "rv_worker_goods_bg", 160, 160, r => { Blob(r, Shape.Circle(80, 78, 64), wall, 6, true, false, acc.Darken(0.35f)); r.Fill(Shape.Circle(80, 78, 50), Rgba.White.WithAlpha(0.6f)); });
        c.Add(at, "rv_game_top_cloud3", 1024, 256, r => Clouds(r, m));
        c.Add(at, "rv_market_top_bg", 1080, 600, r => Sky(r, a, m));
        c.Add(at, "rv_market_top_front", 1080, 420, r => Facade(r, acc, wall, m));
        c.Add(at, "rv_game_prop_banner", 440, 110, r => Blob(r, Shape.RoundRect(10, 10, 420, 80, 40), new Rgba(0.17f, 0.14f, 0.32f, 0.92f), 4, true, false, acc.Darken(0.2f)), new[] { 50, 45, 50, 45 });
        c.Add(at, "rv_worker_top", 1080, 150, r => RoofSlab(r, acc));
        c.Add(at, "rv_game_prop_holder", 110, 110, r => { Blob(r, Shape.Circle(55, 53, 44), acc.Darken(0.2f), 4); r.Fill(Shape.Circle(55, 53, 34), acc.Darken(0.45f)); });
        c.Add(at, "rv_game_prop_blank", 74, 74, r => { r.Fill(Shape.Circle(37, 37, 32), new Rgba(1, 1, 1, 0.25f)); r.Fill(Shape.Circle(37, 37, 32).Subtract(Shape.Circle(37, 37, 28)), Rgba.White.WithAlpha(0.6f)); });
    }

    /// <summary>
    /// The wall ends at 70 percent of the height, y 448 on the registered 640 px canvas; shelves
    /// and lamps use fixed pixels above that line.
    /// </summary>
    private static void MarketInterior(Raster r, Rgba acc, Rgba wall, int m)
    {
        float w = r.W, height = r.H;
        r.Fill(Shape.Rect(0, 0, w, height), Paints.Vertical(0, wall.Lighten(0.3f), height * 0.7f, wall));
        // Vertical panelling.
        for (float x = 0; x < w; x += 120) r.Fill(Shape.Rect(x, 0, 6, height * 0.7f), wall.Darken(0.08f));
        // Hanging lamps.
        for (int i = 0; i < 4; i++)
        {
            float x = 180 + i * 240;
            r.Fill(Shape.Rect(x - 2, 0, 4, 60), Palette.Ink);
            Blob(r, Shape.Polygon(4, V(x - 40, 100), V(x - 18, 60), V(x + 18, 60), V(x + 40, 100)), acc, 4, false);
            r.Fill(Shape.Ellipse(x, 104, 60, 20), Paints.Radial(x, 104, 60, Rgba.Hex("#fff6c0").WithAlpha(0.7f), Rgba.Hex("#fff6c0").WithAlpha(0)));
        }
        // Wall shelves with products.
        var rng = new Rng((ulong)m * 7919);
        // Boards lie at y 200 and 320. The lower row's tallest products reach up to 240, clear of
        // the upper board, which ends at 216.
        for (int row = 0; row < 2; row++)
        {
            float y = 200 + row * 120;
            r.Fill(Shape.Rect(40, y, w - 80, 16).Grow(3), Palette.Brown.Darken(0.35f));
            r.Fill(Shape.Rect(40, y, w - 80, 16), Palette.Wood);
            for (float x = 60; x < w - 80; x += 56)
            {
                var col = Palette.Tiers[rng.Int(0, 5)];
                float h = rng.Range(40, 80);
                Flat(r, Shape.RoundRect(x, y - h, 40, h, 8), col, 3);
                r.Fill(Shape.RoundRect(x + 6, y - h + 10, 28, 14, 4), Palette.Cream, 0.8f);
            }
        }
        // Tiled floor.
        float fy = height * 0.7f;
        r.Fill(Shape.Rect(0, fy, w, height - fy), Paints.Vertical(fy, Rgba.Hex("#f4efe6"), height, Rgba.Hex("#d9d0c2")));
        // The sum of column and row numbers decides the tint: tile 0,0 is tinted, its right
        // neighbour has sum 1 and stays plain, the one diagonally below has 2 and is tinted. Rows
        // are counted from fy, so the pattern starts at the wall.
        for (float x = 0; x < w; x += 90)
            for (float y = fy; y < height; y += 60)
                if (((int)(x / 90) + (int)((y - fy) / 60)) % 2 == 0) r.Fill(Shape.Rect(x, y, 90, 60), acc.Lighten(0.75f), 0.7f);
        // Drawn after the tiles so it covers the join of wall and floor, from 10 px above to 2 px
        // below.
        r.Fill(Shape.Rect(0, fy - 10, w, 12), acc.Darken(0.2f));
    }

    private static void Outside(Raster r, int a, int m)
    {
        float w = r.W, h = r.H;
        r.Fill(Shape.Rect(0, 0, w, h), Paints.Vertical(0, Rgba.Hex("#8fd8ff"), h * 0.6f, Rgba.Hex("#d6f1ff")));
        var rng = new Rng((ulong)m * 131);
        // Far buildings.
        for (float x = -20; x < w; x += rng.Range(90, 150))
        {
            // Draws run in the order width, height, colour, then the step to the next building in
            // the loop header. Changing that order or count alters the rest of the skyline.
            float bw = rng.Range(80, 140), bh = rng.Range(90, 200);
            var col = Rgba.Mix(Palette.Continents[a], Rgba.White, rng.Range(0.45f, 0.7f));
            // The block reaches 10 px below the pavement line at 0.66 h. The pavement drawn later
            // hides that part, and with it the lower 8 px corners.
            r.Fill(Shape.RoundRect(x, h * 0.66f - bh, bw, bh + 10, 8), col);
            // Windows begin 16 px under the roof. Their left edges stop 20 px before the right
            // side, so a 14 px window keeps at least 6 px of wall.
            for (float wy = h * 0.66f - bh + 16; wy < h * 0.62f; wy += 30)
                for (float wx = x + 12; wx < x + bw - 20; wx += 28) r.Fill(Shape.RoundRect(wx, wy, 14, 16, 3), Rgba.White.WithAlpha(0.6f));
        }
        // Trees.
        for (float x = 60; x < w; x += 260) Icons.Tree(r, x, h * 0.6f, 130, Palette.Green);
        // Sidewalk and road.
        r.Fill(Shape.Rect(0, h * 0.66f, w, h * 0.16f), Rgba.Hex("#e3ddd3"));
        for (float x = 0; x < w; x += 100) r.Fill(Shape.Rect(x, h * 0.66f, 4, h * 0.16f), Rgba.Hex("#c9c1b4"));
        r.Fill(Shape.Rect(0, h * 0.82f, w, h * 0.18f), Rgba.Hex("#5d6275"));
        for (float x = 20; x < w; x += 160) r.Fill(Shape.RoundRect(x, h * 0.9f, 80, 8, 4), Rgba.White.WithAlpha(0.8f));
    }

    private static void DoorFrame(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        Blob(r, Shape.RoundRect(10, 40, w - 20, h - 50, 16), acc.Darken(0.2f), 5);
        r.Fill(Shape.RoundRect(26, 56, w - 52, h - 70, 8), Rgba.Hex("#3b3f58"));
        // Awning with stripes.
        var awning = Shape.RoundRect(0, 8, w, 48, 12);
        r.Fill(awning.Grow(4), acc.Ink());
        r.Fill(awning, Rgba.White);
        for (float x = 0; x < w; x += 50) r.Fill(Shape.Rect(x, 8, 25, 48).Intersect(awning), acc);
        // The clip from y 56, the awning's lower edge, leaves just the hanging part of the circle.
        // Scallops sit under the coloured stripes, not the white ones.
        for (float x = 0; x < w; x += 50) r.Fill(Shape.Circle(x + 12.5f, 58, 12.5f).Intersect(Shape.Rect(x, 56, 25, 20)), acc.Darken(0.1f));
    }

    /// <summary>
    /// Both wings share this painter, and the flag moves nothing but the handle: x 26 for the right
    /// wing, 104 of 130 for the left, so the handles face each other where the wings meet.
    /// </summary>
    private static void DoorWing(Raster r, Rgba acc, bool right)
    {
        float w = r.W, h = r.H;
        var frame = Shape.RoundRect(6, 6, w - 12, h - 12, 8);
        r.Fill(frame.Grow(3), Palette.Ink);
        r.Fill(frame, Palette.Steel.Lighten(0.2f));
        var glass = Shape.RoundRect(18, 18, w - 36, h - 36, 4);
        r.Fill(glass, Rgba.Hex("#bfe6ff").WithAlpha(0.85f));
        r.Fill(Shape.Polygon(0, V(24, h * 0.6f), V(w * 0.6f, 24), V(w * 0.6f + 20, 24), V(44, h * 0.6f)).Intersect(glass), Rgba.White.WithAlpha(0.55f));
        float hx = right ? 26 : w - 26;
        r.Fill(Shape.RoundRect(hx - 5, h / 2 - 30, 10, 60, 5).Grow(2), Palette.Ink);
        r.Fill(Shape.RoundRect(hx - 5, h / 2 - 30, 10, 60, 5), Palette.Gold);
    }

    private static void CashierDesk(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        // Register on top.
        Blob(r, Shape.RoundRect(w * 0.55f, 20, 110, 70, 12), Palette.Steel, 4);
        r.Fill(Shape.RoundRect(w * 0.55f + 14, 30, 60, 26, 6), Rgba.Hex("#2b3a55"));
        r.Fill(Shape.RoundRect(w * 0.55f + 20, 36, 40, 12, 3), Palette.Lime);
        for (int i = 0; i < 3; i++) r.Fill(Shape.Circle(w * 0.55f + 20 + i * 18, 72, 5), Palette.Cream);
        // Painted after the register so the desk, from y 84, hides the register's last 6 px and it
        // seems to stand behind.
        Blob(r, Shape.RoundRect(20, 84, w - 40, h - 96, 18), acc, 5);
        r.Fill(Shape.RoundRect(20, 84, w - 40, 24, 12), Palette.Wood);
        r.Fill(Shape.RoundRect(50, 126, w - 100, h - 150, 10), acc.Lighten(0.3f));
        Icons.Coin(r, w / 2, 150, 56, Palette.Gold);
    }

    private static void Counter(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        // The top surface sits at y 96 so the fill overlays can stack goods above it.
        Blob(r, Shape.RoundRect(14, 96, w - 28, h - 108, 14), Palette.Wood, 5);
        r.Fill(Shape.RoundRect(14, 96, w - 28, 22, 10), acc);
        r.Fill(Shape.RoundRect(34, 128, w - 68, h - 150, 8), Palette.Wood.Darken(0.2f));
        r.Fill(Shape.Rect(34, 150, w - 68, 6), Palette.Wood.Lighten(0.2f));
    }

    /// <summary>Goods stacked on a counter: more items the fuller it is (1 to 4).</summary>
    private static void CounterGoods(Raster r, int fill, int m)
    {
        float w = r.W;
        // A back row appears from level 3 and is painted first. Levels 1 to 4 give 0, 0, 4 and 5
        // items behind and 2, 4, 6 and 8 in front.
        int back = fill >= 3 ? fill + 1 : 0;
        for (int i = 0; i < back; i++)
            Goods.Item(r, (m * 3 + i + 7) % 30, w / 2 + (i - (back - 1) / 2f) * 62, 48, 58);
        // Front items are centred on the counter at a pitch of 40: level 1 puts two at x 170 and
        // 210, level 4 spreads eight from 50 to 330. They come after the back row so they overlap
        // it.
        int front = fill * 2;
        for (int i = 0; i < front; i++)
            Goods.Item(r, (m * 3 + i) % 30, w / 2 + (i - (front - 1) / 2f) * 40, 74, 56);
    }

    private static void ShelfGoods(Raster r, int fill, int m)
    {
        // Levels 1 to 4 show two to five goods; five at a pitch of 50 span x 30 to 230 on the 260
        // px canvas.
        int n = fill + 1;
        for (int i = 0; i < n; i++)
        {
            // Good numbers wrap at 30, so market 6 starts at 0 and market 7 at 5, as market 1
            // does.
            int f = (m * 5 + i) % 30;
            float x = r.W / 2f + (i - (n - 1) / 2f) * 50;
            Goods.Item(r, f, x, 66, 66);
        }
    }

    private static void Cabin(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        // The cable stub reaches y 24 and the cab starts at 20, so the body painted next hides its
        // end.
        r.Fill(Shape.Rect(w / 2 - 3, 0, 6, 24), Palette.Ink);
        var cab = Shape.RoundRect(12, 20, w - 24, h - 32, 16);
        var inner = Shape.RoundRect(30, 44, w - 60, h - 76, 8);
        Blob(r, cab.Subtract(inner), acc, 5);
        r.Fill(Shape.RoundRect(12, 20, w - 24, 26, 12), acc.Darken(0.15f));
        r.Fill(Shape.RoundRect(12, h - 38, w - 24, 24, 10), acc.Darken(0.25f));
        r.Fill(inner.Grow(2), acc.Ink());
        r.Fill(inner.Grow(0), new Rgba(1, 1, 1, 0.08f));
        r.Fill(Shape.Circle(w / 2, 32, 6), Palette.Yellow);
    }

    private static void Shaft(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        r.Fill(Shape.Rect(0, 0, w, h), Rgba.Hex("#3c4160"));
        r.Fill(Shape.Rect(14, 0, 14, h), Palette.Steel.Darken(0.2f));
        r.Fill(Shape.Rect(w - 28, 0, 14, h), Palette.Steel.Darken(0.2f));
        // Rungs fill the gap between the rails exactly, from x 28 to w - 28, one per 50 px.
        for (float y = 0; y < h; y += 50) r.Fill(Shape.Rect(28, y + 20, w - 56, 6), Rgba.White.WithAlpha(0.06f));
        r.Fill(Shape.Rect(w / 2 - 2, 0, 4, h), Palette.Ink.Lighten(0.3f));
    }

    private static void CabinLoad(Raster r, int level)
    {
        float w = r.W;
        // The crate is painted once on a scratch raster and then copied at 54 px, so the stacked
        // crates look the same.
        var tmp = new Raster(100, 100);
        Goods.CrateBox(tmp, 0, 50, 52, 88);
        int placed = 0;
        // Crates per level, indexed directly; index 0 is an empty cabin. The highest count must
        // not exceed the number of positions below.
        int[] counts = { 0, 1, 3, 5, 6 };
        // Listed from the bottom up, so a shorter count still forms a supported pile: three on the
        // floor, two in the gaps between them, one on top. x is the crate's centre as a share of
        // the width, y a share of the free height.
        var pos = new (float x, float y)[] { (0.5f, 0.68f), (0.24f, 0.68f), (0.76f, 0.68f), (0.37f, 0.32f), (0.63f, 0.32f), (0.5f, 0.0f) };
        for (int i = 0; i < counts[level]; i++, placed++)
        {
            int s = 54;
            r.DrawScaled(tmp, (int)(pos[i].x * w - s / 2f), (int)(pos[i].y * (r.H - s) + 4), s, s);
        }
    }

    private static void ElevatorStation(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        Blob(r, Shape.RoundRect(10, 40, w - 20, h - 50, 20), Rgba.Mix(acc, Rgba.White, 0.6f), 5, true, false, acc.Darken(0.4f));
        // Pulley machine.
        Blob(r, Shape.RoundRect(w / 2 - 70, 10, 140, 70, 16), Palette.Steel, 5);
        Blob(r, Shape.Circle(w / 2, 46, 26), Palette.DarkGrey, 4, false);
        r.Fill(Shape.Circle(w / 2, 46, 9), Palette.Yellow);
        r.Fill(Shape.Rect(30, h - 70, w - 60, 14), acc.Darken(0.2f));
        for (int i = 0; i < 3; i++) Icons.Box(r, 70 + i * 60, h - 96, 56, Palette.Wood);
    }

    private static void ElevatorFloorBg(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        r.Fill(Shape.Rect(0, 0, w, h), Paints.Vertical(0, Rgba.Hex("#e7ebf5"), h, Rgba.Hex("#cdd3e2")));
        // The floor starts at h - 94, y 206 on 300 px, the same height as the strip in
        // AreaArt.FloorBackground; change one and the floor lines no longer match.
        r.Fill(Shape.Rect(0, h - 94, w, 94), Rgba.Hex("#b8c0d4"));
        r.Fill(Shape.Rect(w - 12, 0, 12, h), acc.Darken(0.3f));
        r.Fill(Shape.Rect(0, h - 98, w, 6), acc.Darken(0.2f));
    }

    private static void FloorFrame(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        // Ceiling girder with rivets and a floor slab; the middle stays see-through.
        r.Fill(Shape.Rect(0, 0, w, 18), acc.Darken(0.35f));
        r.Fill(Shape.Rect(0, 2, w, 12), acc.Darken(0.1f));
        for (float x = 20; x < w; x += 60) r.Fill(Shape.Circle(x, 8, 3), acc.Lighten(0.4f));
        r.Fill(Shape.Rect(0, h - 28, w, 28), Paints.Vertical(h - 28, Rgba.Hex("#8a90a8"), h, Rgba.Hex("#5d6380")));
        r.Fill(Shape.Rect(0, h - 30, w, 4), Palette.Ink.WithAlpha(0.6f));
        // A shadow under the girder that fades to nothing by y 28, so it leaves no hard edge in
        // the see-through middle.
        r.Fill(Shape.Rect(0, 18, w, 10), Paints.Vertical(18, new Rgba(0, 0, 0, 0.25f), 28, new Rgba(0, 0, 0, 0)));
    }

    private static void Workbench(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        Blob(r, Shape.RoundRect(30, 70, 20, h - 80, 6).Union(Shape.RoundRect(w - 50, 70, 20, h - 80, 6)), Palette.Brown, 4);
        Blob(r, Shape.RoundRect(10, 46, w - 20, 34, 10), Palette.Wood, 5);
        r.Fill(Shape.Rect(40, 110, w - 80, 10), Palette.Brown.Darken(0.2f));
        Flat(r, Shape.RoundRect(60, 20, 50, 30, 6), acc, 3);
        Icons.Gear(r, w - 90, 30, 40, Palette.Steel);
    }

    private static void StorageBin(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        Blob(r, Shape.Polygon(6, V(14, 40), V(w - 14, 40), V(w - 30, h - 12), V(30, h - 12)), acc, 5);
        // The rim is wider than the bin's mouth by 4 px a side and covers its top edge at y 40.
        r.Fill(Shape.RoundRect(10, 30, w - 20, 22, 8).Grow(4), acc.Ink());
        r.Fill(Shape.RoundRect(10, 30, w - 20, 22, 8), acc.Lighten(0.2f));
        r.Fill(Shape.RoundRect(w / 2 - 30, 76, 60, 30, 6), Palette.Cream);
    }

    private static void Chute(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        Blob(r, Shape.RoundRect(14, 10, w - 28, h - 20, 14), Palette.Steel, 5);
        r.Fill(Shape.RoundRect(30, 40, w - 60, h - 70, 10), Palette.Ink.Lighten(0.2f));
        r.Fill(Shape.Rect(14, 18, w - 28, 12), acc);
        // The stripes lean 10 px to the left going down, so the first one's lower corner falls at
        // x 4, outside the band that starts at 14; the intersection trims it.
        for (int i = 0; i < 3; i++) r.Fill(Shape.Polygon(0, V(14 + i * 34, 18), V(30 + i * 34, 18), V(20 + i * 34, 30), V(4 + i * 34, 30)).Intersect(Shape.Rect(14, 18, w - 28, 12)), Palette.Ink);
    }

    private static void WarehouseRack(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        r.Fill(Shape.RoundRect(10, 10, w - 20, h - 20, 12), Rgba.Hex("#3c4160").WithAlpha(0.25f));
        for (int i = 0; i < 3; i++)
        {
            float y = 60 + i * 62;
            r.Fill(Shape.Rect(14, y, w - 28, 10).Grow(3), Palette.Ink);
            r.Fill(Shape.Rect(14, y, w - 28, 10), acc.Darken(0.1f));
        }
        // The posts come last and cover the ends of the boards, which start at the same x of 14.
        Blob(r, Shape.Rect(14, 10, 12, h - 20).Union(Shape.Rect(w - 26, 10, 12, h - 20)), Palette.Steel, 3, false, false);
    }

    private static void LockBackground(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        r.Fill(Shape.Rect(0, 0, w, h), Paints.Vertical(0, Rgba.Hex("#6a6f8c"), h, Rgba.Hex("#4b4f66")));
        // Even rows start at -70 and odd rows at 0, which shifts the joints by half of the 140 px
        // pitch. Six rows of 50 px fill the 300 px height.
        for (int row = 0; row < 6; row++)
            for (float x = (row % 2) * 70 - 70; x < w; x += 140)
                r.Fill(Shape.RoundRect(x + 4, row * 50 + 4, 132, 42, 6), Rgba.White.WithAlpha(0.06f));
        // Scaffold beams.
        r.Fill(Shape.Line(60, h - 30, 300, 30, 16).Union(Shape.Line(300, h - 30, 60, 30, 16)), Rgba.Hex("#ffd23f").WithAlpha(0.35f));
        // Mirrors the left cross. Both beams of a cross are joined into one shape before filling,
        // because two separate fills at 35 percent opacity would show a stronger patch where they
        // meet.
        r.Fill(Shape.Line(w - 60, h - 30, w - 300, 30, 16).Union(Shape.Line(w - 300, h - 30, w - 60, 30, 16)), Rgba.Hex("#ffd23f").WithAlpha(0.35f));
        r.Fill(Shape.Rect(0, h - 28, w, 28), acc.Darken(0.55f));
    }

    /// <summary>Clouds that tile horizontally: each cloud is also drawn one width to the left and right.</summary>
    private static void Clouds(Raster r, int m)
    {
        float w = r.W;
        var rng = new Rng((ulong)m * 977 + 3);
        for (int i = 0; i < 6; i++)
        {
            // Drawn once per cloud, outside the copy loop, so its three copies have the same size
            // and height and match at the seam.
            float x = i * w / 6 + rng.Range(0, 80), y = rng.Range(70, 190), s = rng.Range(0.6f, 1.1f);
            // On the 1024 px canvas a cloud at x 930 with scale 1 reaches 1068; the copy at -w
            // shows the missing 44 px at the left edge.
            foreach (float dx in new[] { -w, 0, w })
            {
                var cloud = Shape.Circle(x + dx, y, 40 * s).Union(Shape.Circle(x + dx + 45 * s, y - 18 * s, 52 * s)).Union(Shape.Circle(x + dx + 100 * s, y, 38 * s))
                    .Union(Shape.RoundRect(x + dx - 30 * s, y, 160 * s, 40 * s, 20 * s));
                r.Fill(cloud.Move(0, 8), Rgba.Hex("#bcd9f2"), 0.6f);
                r.Fill(cloud, Paints.Vertical(y - 70 * s, Rgba.White, y + 40 * s, Rgba.Hex("#e8f4ff")));
            }
        }
    }

    private static void Sky(Raster r, int a, int m)
    {
        float w = r.W, h = r.H;
        var top = a switch { 1 => Rgba.Hex("#7fb6ff"), 2 => Rgba.Hex("#ffb3a1"), 3 => Rgba.Hex("#ffc878"), _ => Rgba.Hex("#5fc3ff") };
        r.Fill(Shape.Rect(0, 0, w, h), Paints.Vertical(0, top, h, Rgba.Hex("#e9f8ff")));
        r.Fill(Shape.Circle(w * 0.82f, h * 0.22f, 120), Paints.Radial(w * 0.82f, h * 0.22f, 120, Rgba.Hex("#fff3b0").WithAlpha(0.8f), Rgba.Hex("#fff3b0").WithAlpha(0)));
        Blob(r, Shape.Circle(w * 0.82f, h * 0.22f, 54), Palette.Yellow, 0, false, false);
        var rng = new Rng((ulong)m * 53);
        // Rolling hills.
        for (int layer = 0; layer < 2; layer++)
        {
            var col = layer == 0 ? Rgba.Hex("#9fe0a8") : Rgba.Hex("#6fcf7f");
            for (int i = -1; i < 6; i++)
            {
                // Centres lie below the canvas so only caps show: with radius 200 a hill of the
                // first layer is 0.55 * 200 = 110 px high, one of the second layer 40 px more.
                // Starting i at -1 lets a hill reach in from the left.
                float cx = i * 240 + rng.Range(0, 120) + layer * 80, rr = rng.Range(180, 260);
                r.Fill(Shape.Circle(cx, h + rr * 0.45f - layer * 40, rr), col);
            }
        }
        // A distant skyline in the continent's colour.
        for (float x = 0; x < w; x += rng.Range(60, 110))
        {
            // Top and height both use bh, so the foot stays at h - 80 for short and tall blocks
            // alike. Each block takes three draws: height, width, then the step.
            float bh = rng.Range(60, 160);
            r.Fill(Shape.RoundRect(x, h - 120 - bh, rng.Range(50, 90), bh + 40, 6), Rgba.Mix(Palette.Continents[a], Rgba.White, 0.55f), 0.8f);
        }
    }

    private static void Facade(Raster r, Rgba acc, Rgba wall, int m)
    {
        float w = r.W, h = r.H;
        float top = 120;
        // Roof sign.
        Blob(r, Shape.RoundRect(w / 2 - 260, 20, 520, 96, 30), acc, 6);
        r.Fill(Shape.RoundRect(w / 2 - 230, 36, 460, 60, 20), acc.Lighten(0.35f));
        for (int i = 0; i < 5; i++) Icons.Star(r, w / 2 - 160 + i * 80, 66, 44, Palette.Yellow, false);
        // Two posts from y 112 to 132 bridge the sign, which ends at 116, and the building face at
        // 130. The face is painted later and hides their feet.
        r.Fill(Shape.Rect(w / 2 - 200, 112, 14, 20).Union(Shape.Rect(w / 2 + 186, 112, 14, 20)), Palette.Ink);
        // Building face.
        Blob(r, Shape.RoundRect(20, top + 10, w - 40, h - top - 10, 20), wall, 6, true, false, acc.Darken(0.45f));
        r.Fill(Shape.RoundRect(20, top + 10, w - 40, 40, 18), acc.Darken(0.15f));
        // Striped awning.
        var awning = Shape.Rect(40, top + 60, w - 80, 60);
        r.Fill(awning.Grow(4), acc.Ink());
        r.Fill(awning, Rgba.White);
        for (float x = 40; x < w - 40; x += 80) r.Fill(Shape.Rect(x, top + 60, 40, 60), acc);
        // Scallops have half the pitch of the stripes, so even ones lie under a coloured stripe
        // and odd ones under white: x 40 gives 0 and accent, x 80 gives 1 and off-white, x 120
        // gives 2 and accent again.
        for (float x = 40; x < w - 40; x += 40) r.Fill(Shape.Circle(x + 20, top + 122, 20).Intersect(Shape.Rect(x, top + 120, 40, 24)), ((int)((x - 40) / 40)) % 2 == 0 ? acc.Darken(0.1f) : Rgba.White.Darken(0.05f));
        // Shop windows.
        for (int i = 0; i < 3; i++)
        {
            float x = 90 + i * 320;
            var win = Shape.RoundRect(x, top + 170, 260, h - top - 200, 14);
            r.Fill(win.Grow(6), acc.Darken(0.35f));
            r.Fill(win, Paints.Vertical(top + 170, Rgba.Hex("#c9ecff"), h - 30, Rgba.Hex("#8fcff5")));
            r.Fill(Shape.Polygon(0, V(x + 20, h - 40), V(x + 120, top + 176), V(x + 160, top + 176), V(x + 60, h - 40)).Intersect(win), Rgba.White.WithAlpha(0.35f));
        }
        var rng = new Rng((ulong)m * 17);
        // A step of 160 is half the window pitch, so each window shows two goods: x 130 and 290
        // fall in the first, 450 and 610 in the second.
        for (int i = 0; i < 6; i++) Goods.Item(r, rng.Int(0, 30), 130 + i * 160, h - 70, 60);
    }

    private static void RoofSlab(Raster r, Rgba acc)
    {
        float w = r.W, h = r.H;
        r.Fill(Shape.Rect(0, 0, w, 30), Paints.Vertical(0, Rgba.Hex("#8ad97a"), 30, Rgba.Hex("#5fbf55")));
        r.Fill(Shape.Rect(0, 30, w, h - 30), Paints.Vertical(30, Rgba.Hex("#9aa3bb"), h, Rgba.Hex("#6b7390")));
        for (float x = 0; x < w; x += 120) r.Fill(Shape.Rect(x, 30, 6, h - 30), Rgba.Hex("#5b6280"), 0.6f);
        r.Fill(Shape.Rect(0, h - 16, w, 16), acc.Darken(0.3f));
        for (float x = 30; x < w; x += 60) r.Fill(Shape.Circle(x, h - 8, 3), acc.Lighten(0.4f));
    }

    // ---- world map ----

    /// <summary>A little market building for the world map, in the market's colour.</summary>
    public static void MapMarket(Raster r, int a, int m)
    {
        // Many offsets are fixed pixels and the door is h - 204 high, so the raster must be
        // clearly taller than 204 px.
        float w = r.W, h = r.H;
        var acc = Accent(m);
        r.Fill(Shape.Ellipse(w / 2, h - 36, w * 0.44f, 28), new Rgba(0, 0, 0, 0.2f));
        Blob(r, Shape.Ellipse(w / 2, h - 44, w * 0.42f, 26), Palette.Green, 4, false);
        var wall = Rgba.Mix(acc, Rgba.White, 0.7f);
        Blob(r, Shape.RoundRect(44, 86, w - 88, h - 140, 12), wall, 5, true, false, acc.Darken(0.45f));
        Blob(r, Shape.Polygon(6, V(30, 96), V(w / 2, 30), V(w - 30, 96)), acc, 5);
        var awning = Shape.Rect(50, 110, w - 100, 28);
        r.Fill(awning.Grow(3), acc.Ink());
        r.Fill(awning, Rgba.White);
        for (float x = 50; x < w - 50; x += 32) r.Fill(Shape.Rect(x, 110, 16, 28), acc);
        // Door and wall both end at h - 54: 150 + h - 204 and 86 + h - 140.
        r.Fill(Shape.RoundRect(w / 2 - 22, 150, 44, h - 204, 6).Grow(3), acc.Ink());
        r.Fill(Shape.RoundRect(w / 2 - 22, 150, 44, h - 204, 6), Rgba.Hex("#bfe6ff"));
        r.Fill(Shape.RoundRect(62, 150, 44, 40, 6).Union(Shape.RoundRect(w - 106, 150, 44, 40, 6)), Rgba.Hex("#bfe6ff"));
        Icons.Star(r, w / 2, 70, 34, Palette.Yellow, false);
        var rng = new Rng((ulong)m * 91);
        if (rng.Next() > 0.3f) Icons.Tree(r, 30, h - 80, 70, Palette.Green.Darken(0.1f));
        if (rng.Next() > 0.3f) Icons.Tree(r, w - 30, h - 76, 64, Palette.Lime.Darken(0.2f));
    }

    /// <summary>The map ground of a continent: sea, land, paths and decorations.</summary>
    public static void MapBackground(Raster r, int a)
    {
        float w = r.W, h = r.H;
        r.Fill(Shape.Rect(0, 0, w, h), Paints.Vertical(0, Rgba.Hex("#58c4f5"), h, Rgba.Hex("#3aa6e0")));
        var rng = new Rng((ulong)a * 313 + 5);
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0, w), y = rng.Range(0, h);
            r.Fill(Shape.Arc(x, y, 10, 200, 340, 3), Rgba.White.WithAlpha(0.35f));
        }
        // Land sits a little narrower so the sea shows on both sides.
        var land = a switch { 3 => Rgba.Hex("#f2cf7c"), 1 => Rgba.Hex("#9ddc8a"), 2 => Rgba.Hex("#b5e48c"), _ => Rgba.Hex("#8fdc7a") };
        // Overlapping circles given as shares of the canvas merge into one outline, which later
        // also serves as the test of what lies on land.
        var shape = Shape.Circle(w * 0.5f, h * 0.18f, w * 0.38f).Union(Shape.Circle(w * 0.36f, h * 0.44f, w * 0.36f)).Union(Shape.Circle(w * 0.62f, h * 0.66f, w * 0.37f)).Union(Shape.Circle(w * 0.42f, h * 0.86f, w * 0.32f))
            .Union(Shape.Circle(w * 0.74f, h * 0.34f, w * 0.2f));
        // The same outline grown by 14 px and painted first leaves a sand-coloured rim around the
        // land.
        r.Fill(shape.Grow(14), Rgba.Hex("#f7e7b4"));
        Blob(r, shape, land, 0, false, false);
        // A lake, a few mountains and a grove, kept off the market path in the middle.
        var lake = Shape.Ellipse(w * 0.78f, h * 0.36f, 48, 30);
        r.Fill(lake.Grow(6), Rgba.Hex("#f7e7b4"));
        r.Fill(lake, Paints.Vertical(h * 0.36f - 30, Rgba.Hex("#7fd6ff"), h * 0.36f + 30, Rgba.Hex("#4ab4ea")));
        var rock = a == 3 ? Rgba.Hex("#e0a85a") : Rgba.Hex("#a3a9c2");
        foreach (var (mx, my, ms) in new[] { (0.16f, 0.56f, 70f), (0.26f, 0.58f, 54f), (0.8f, 0.8f, 64f), (0.72f, 0.14f, 58f) })
        {
            float x = mx * w, y = my * h;
            var mount = Shape.Polygon(4, Draw.V(x - ms * 0.6f, y + ms * 0.4f), Draw.V(x, y - ms * 0.6f), Draw.V(x + ms * 0.6f, y + ms * 0.4f));
            Blob(r, mount, rock, 3, true, false);
            // The peak is at y - 0.6 ms and the rectangle ends at y - 0.38 ms, so snow covers the
            // top 0.22 ms: about 15 px for a size of 70. Continent 3 has none.
            if (a != 3) r.Fill(mount.Intersect(Shape.Rect(x - ms, y - ms, 2 * ms, ms * 0.62f)), Rgba.White);
        }
        for (int i = 0; i < 22; i++)
        {
            float x = rng.Range(w * 0.08f, w * 0.92f), y = rng.Range(h * 0.04f, h * 0.97f);
            // D is the distance to the outline, negative inside. A tree needs 20 px of land around
            // it, 20 px to the lake, and must stay 70 px off the line at 0.47 w. Rejected spots
            // are not drawn again, so 22 is an upper limit.
            if (shape.D(x, y) < -20 && lake.D(x, y) > 20 && MathF.Abs(x - w * 0.47f) > 70)
                Icons.Tree(r, x, y, rng.Range(30, 50), a == 3 ? Rgba.Hex("#8cbf4a") : land.Darken(0.25f));
        }
        for (int i = 0; i < 30; i++)
        {
            float x = rng.Range(0, w), y = rng.Range(0, h);
            if (shape.D(x, y) < -10) r.Fill(Shape.Circle(x, y, 3.5f), (i % 3) switch { 0 => Palette.Yellow, 1 => Palette.Pink, _ => Rgba.White });
        }
        // A dotted path through the five markets.
        var pts = new[] { (0.5f, 0.12f), (0.3f, 0.32f), (0.62f, 0.5f), (0.36f, 0.7f), (0.58f, 0.88f) };
        for (int i = 0; i < pts.Length - 1; i++)
        {
            float x0 = pts[i].Item1 * w, y0 = pts[i].Item2 * h, x1 = pts[i + 1].Item1 * w, y1 = pts[i + 1].Item2 * h;
            // t runs from 0 to 0.96, 13 dots per leg whatever its length. The end point is left to
            // the next leg, which starts there, so a joint is not painted twice.
            for (float t = 0; t < 1; t += 0.08f) r.Fill(Shape.Circle(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, 4), Rgba.White.WithAlpha(0.8f));
        }
    }
}
