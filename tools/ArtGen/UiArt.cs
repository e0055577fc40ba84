/*
 * Adds the UI sprites to a Catalog: a name, a pixel size, often a nine-slice border or pivot, and
 * a callback that paints the picture on a Raster. Register is the entry point and runs one private
 * method per atlas; each asks Catalog.Atlas for its folder and adds sprites under it. The
 * callbacks combine Icons, Figures, CityArt and Draw calls with the painters near the end, such as
 * Ribbon, Rays and DiamondPile. Later calls paint over earlier ones, so the order inside a
 * callback is part of the picture. The public tables at the top drive the loops, and their values
 * become parts of sprite names.
 */
using static ArtGen.Draw;

namespace ArtGen;

/// <summary>The packaged UI atlases below Prefabs/Atlas/.</summary>
internal static class UiArt
{
    /// <summary>
    /// Multipliers that get prop icons. Each value is both the name suffix and the printed text, so
    /// 20 gives "rv_game_prop_20" showing "x20". Store adds four sprites per value and StoreAsset
    /// one, so a new entry here adds five sprites.
    /// </summary>
    public static readonly int[] PropValues = { 2, 4, 10, 20, 50, 100, 500, 1000 };
    /// <summary>
    /// Effect ids that get a tab symbol plus an enabled and a disabled badge, so the 11 ids make 33
    /// sprites. An id added here also needs a case in EffectColor and EffectSymbol, or it falls
    /// through to teal and the magnet.
    /// </summary>
    public static readonly int[] ManagerEffectIds = { 1, 3, 4, 5, 8, 9, 10, 11, 12, 13, 16 };
    /// <summary>
    /// Index i pairs with RarityColors[i], and the text is pasted into the sprite names as it
    /// stands, capital letter included ("rv_item_bg_Epic"). Reordering one array alone would give a
    /// rarity another one's colour.
    /// </summary>
    public static readonly string[] Rarities = { "Common", "Rare", "Epic", "Legendary" };
    public static readonly Rgba[] RarityColors = { Rgba.Hex("#9aa7b8"), Rgba.Hex("#4cb8ff"), Rgba.Hex("#c36bff"), Rgba.Hex("#ffb22e") };
    /// <summary>
    /// Indexed by the number at the end of "rv_manager_avator_", 0 to 3; the same number plus one
    /// is the count of stars on that avatar.
    /// </summary>
    public static readonly Rgba[] LevelColors = { Rgba.Hex("#3ebfff"), Rgba.Hex("#ef6aff"), Rgba.Hex("#ffa637"), Rgba.Hex("#ff4f5e") };
    /// <summary>
    /// The order matters: StoreAsset derives the pile size, the glow and the chest from the
    /// position in this array, not from the number in the text, so entries have to stay sorted from
    /// small to large.
    /// </summary>
    public static readonly string[] DiamondSkus = { "60Diamonds", "300Diamonds", "800Diamonds", "1800Diamonds", "5000Diamonds", "12000Diamonds" };
    public static readonly string[] PackSkus = { "diamonds_small", "diamonds_medium", "diamonds_large" };
    /// <summary>
    /// The position selects both the ribbon colour in Store's tagColors and the case in TagSymbol.
    /// A sixth tag needs a sixth colour, since the loop runs to the length of this array and would
    /// index past the end of tagColors.
    /// </summary>
    public static readonly string[] StoreTags = { "hot", "best", "popular", "sale", "new" };

    public static void Register(Catalog c)
    {
        UiBase(c);
        MainView(c);
        Career(c);
        Prestige(c);
        Props(c);
        Store(c);
        StoreAsset(c);
        Manager(c);
        Upgrade(c);
        Map(c);
        // One atlas per continent, 0 to 3; the index goes into the atlas name and selects the
        // block of five cities.
        for (int a = 0; a < 4; a++) AreaMap(c, a);
        Explor(c);
        RewardAds(c);
        SkillTree(c);
        MarketUnlocked(c);
        Merge(c);
    }

    /// <summary>A round badge with an icon drawn inside.</summary>
    public static void Badge(Raster r, Rgba c, Action<Raster, float, float, float> icon)
    {
        // Sizes follow the shorter side, so a badge keeps its proportions on any canvas. At 110 x
        // 110 the disc has radius 44 and an outline of 4.95, and the icon gets 68.2 px; below
        // about 44 px the outline stops shrinking at 2. Disc and icon are both raised by 2% of the
        // side, which keeps them concentric.
        float s = Math.Min(r.W, r.H);
        Blob(r, Shape.Circle(r.W / 2f, r.H / 2f - s * 0.02f, s * 0.4f), c, Math.Max(2, s * 0.045f));
        icon(r, r.W / 2f, r.H / 2f - s * 0.02f, s * 0.62f);
    }

    /// <summary>A rounded tile (square icon background) with an icon inside.</summary>
    public static void Tile(Raster r, Rgba c, Action<Raster, float, float, float> icon, float scale = 0.66f)
    {
        // Margins come from the shorter side while the tile's width and height follow the canvas.
        // At 140 x 140 the tile starts at (14, 11.2), is 112 px square with corners of 28, and
        // leaves 16.8 px below it against 11.2 above. The scale argument sizes only the icon: 0.7
        // gives 98 px.
        float s = Math.Min(r.W, r.H);
        Blob(r, Shape.RoundRect(s * 0.1f, s * 0.08f, r.W - s * 0.2f, r.H - s * 0.2f, s * 0.2f), c, Math.Max(2, s * 0.04f));
        icon(r, r.W / 2f, r.H / 2f - s * 0.02f, s * scale);
    }

    /// <summary>
    /// The corner radius is half the pill's height, so both ends are full half circles. For 320 x
    /// 90 with outline 4 the body is 306 x 74 at (7, 6) with radius 37, and the left curve ends at
    /// x = 44. A nine-slice border must reach that far, or the curve gets stretched.
    /// </summary>
    public static void Pill(Raster r, Rgba c, float outline = 4) =>
        Blob(r, Shape.RoundRect(outline + 3, outline + 2, r.W - 2 * outline - 6, r.H - 2 * outline - 8, (r.H - 2 * outline - 8) / 2f), c, outline);

    /// <summary>
    /// The corner radius depends on the height alone, so buttons of the same height match whatever
    /// their width. At 300 x 110 the face is 284 x 92 at (8, 6) with corners of 29.44, which end
    /// 37.44 px from the side; the borders of 44 and 48 used with this painter keep them out of the
    /// stretched middle.
    /// </summary>
    public static void ButtonSprite(Raster r, Rgba c) => Button(r, 8, 6, r.W - 16, r.H - 18, c, (r.H - 18) * 0.32f);

    private static void UiBase(Catalog c)
    {
        var at = Catalog.Atlas("UIBase");
        for (int a = 0; a < 4; a++)
        {
            // A for loop has a single variable for all its turns, so a callback that captured it
            // and ran after the loop would see 4. The copy belongs to one turn and keeps its
            // value; the name needs no copy because it is built at once. The other for loops here
            // copy their counters for the same reason.
            int k = a;
            c.Add(at, "rv_icon_cash" + a, 96, 96, r => Icons.Cash(r, 48, 50, 92, Palette.Cash[k], k));
        }
        c.Add(at, "rv_diamond_icon_clear", 128, 128, r => Icons.Diamond(r, 64, 66, 120, Palette.Diamond));
        c.Add(at, "rv_top_icon_diamond", 64, 64, r => Icons.Diamond(r, 32, 33, 60, Palette.Diamond));
        c.Add(at, "rv_customer_angry", 110, 100, r => Bubble(r, Rgba.Hex("#ff6b6b"), (rr, x, y, s) => AngryFace(rr, x, y, s)));
        c.Add(at, "rv_customer_guide", 110, 100, r => Bubble(r, Palette.Yellow, (rr, x, y, s) => Icons.Cart(rr, x, y, s, Palette.Blue)));
        var btns = new (string, Rgba)[] { ("rv_btn_normal", Palette.Orange), ("rv_btn_green", Palette.Green), ("rv_btn_blue", Palette.Blue), ("rv_btn_yellow", Palette.Yellow), ("rv_btn_red", Palette.Red), ("rv_btn_disable", Palette.Grey) };
        // The foreach variables are fresh in each turn, so the callback can capture col directly,
        // without the copy a for loop needs.
        foreach (var (n, col) in btns) c.Add(at, n, 300, 110, r => ButtonSprite(r, col), new[] { 48, 48, 48, 48 });
        c.Add(at, "rv_btn_close", 96, 96, r => { Button(r, 10, 8, 76, 76, Palette.Red, 22); Icons.Cross(r, 48, 44, 56, Rgba.White); });
        // The angle turns the arrow clockwise from pointing up, as the table of directions below
        // shows, so -90 points left, the same as 270.
        c.Add(at, "rv_btn_back", 96, 96, r => { Button(r, 10, 8, 76, 76, Palette.Blue, 22); Icons.Arrow(r, 48, 44, 50, Rgba.White, -90); });
        // The frame's corner ends 12 + 48 = 60 px from the left edge and 62 px from the bottom,
        // inside the border of 80, so resizing a popup stretches only straight edges and the
        // middle.
        c.Sliced(at, "rv_popup_bg", 240, 240, 80, r => Panel(r, 12, 10, 216, 216, 48, Palette.Blue, Rgba.Hex("#eaf4ff")));
        c.Sliced(at, "rv_popup_bg_orange", 240, 240, 80, r => Panel(r, 12, 10, 216, 216, 48, Palette.Orange, Palette.Cream));
        c.Add(at, "rv_popup_title_bg", 480, 120, r => Ribbon(r, Palette.Orange), new[] { 110, 40, 110, 40 });
        c.Sliced(at, "rv_panel_item_bg", 120, 120, 40, r => Blob(r, Shape.RoundRect(10, 8, 100, 100, 26), Rgba.Hex("#ffffff"), 3, true, false, Rgba.Hex("#b9c8e0")));
        c.Sliced(at, "rv_panel_item_bg_blue", 120, 120, 40, r => Blob(r, Shape.RoundRect(10, 8, 100, 100, 26), Rgba.Hex("#cfe6ff"), 3, true, false, Rgba.Hex("#7fa6d6")));
        c.Sliced(at, "rv_tip_bg", 120, 80, 36, r => r.Fill(Shape.RoundRect(4, 4, 112, 72, 34), new Rgba(0.1f, 0.08f, 0.2f, 0.78f)));
        // The track and the two fills below share one canvas, one rectangle and one border, so a
        // fill laid over the track lines up with it at any width. Change the three together.
        c.Add(at, "rv_progress_bg", 200, 48, r => Blob(r, Shape.RoundRect(6, 6, 188, 32, 16), Rgba.Hex("#3a3358"), 3, false, false, Palette.Ink), new[] { 24, 20, 24, 20 });
        c.Add(at, "rv_progress_fill", 200, 48, r => Blob(r, Shape.RoundRect(6, 6, 188, 32, 16), Palette.Green, 0, false, true), new[] { 24, 20, 24, 20 });
        c.Add(at, "rv_progress_fill_yellow", 200, 48, r => Blob(r, Shape.RoundRect(6, 6, 188, 32, 16), Palette.Yellow, 0, false, true), new[] { 24, 20, 24, 20 });
        c.Add(at, "rv_tab_on", 220, 100, r => Tab(r, Palette.Orange, true), new[] { 50, 20, 50, 40 });
        c.Add(at, "rv_tab_off", 220, 100, r => Tab(r, Rgba.Hex("#7d8fb8"), false), new[] { 50, 20, 50, 40 });
        var dirs = new (string, float)[] { ("up", 0), ("right", 90), ("down", 180), ("left", 270) };
        foreach (var (n, rot) in dirs) c.Add(at, "rv_arrow_" + n, 96, 96, r => Icons.Arrow(r, 48, 46, 84, Palette.Yellow, rot));
        // The pivot is a fraction of the sprite's size and replaces the centre as the point that
        // lands on the target position. It depends on where the hand is drawn, so moving or
        // resizing the hand means adjusting it.
        c.Add(at, "rv_hand_pointer", 128, 128, r => Icons.Hand(r, 64, 64, 116), pivot: new[] { 0.39f, 0.92f });
        c.Add(at, "rv_lock_icon", 96, 96, r => Icons.Lock(r, 48, 50, 90, Palette.Gold));
        c.Add(at, "rv_unlock_icon", 96, 96, r => Icons.Lock(r, 48, 50, 90, Palette.Green, true));
        c.Add(at, "rv_star", 96, 96, r => Icons.Star(r, 48, 48, 88, Palette.Yellow));
        c.Add(at, "rv_star_empty", 96, 96, r => Icons.Star(r, 48, 48, 88, Rgba.Hex("#8d93a8")));
        c.Add(at, "rv_sparkle", 64, 64, r => Icons.Sparkle(r, 32, 32, 62, Palette.Yellow));
        c.Add(at, "rv_sparkle_blue", 64, 64, r => Icons.Sparkle(r, 32, 32, 62, Palette.Diamond));
        // The fade reaches zero alpha at radius 62, the radius of the circle itself, so the glow
        // has no visible rim. A fade longer than the circle would leave a hard edge.
        c.Add(at, "rv_glow", 128, 128, r => r.Fill(Shape.Circle(64, 64, 62), Paints.Radial(64, 64, 62, Rgba.White.WithAlpha(0.9f), Rgba.White.WithAlpha(0))));
        c.Add(at, "rv_light_rays", 256, 256, r => Rays(r, Palette.Yellow));
        c.Add(at, "rv_coin", 80, 80, r => Icons.Coin(r, 40, 41, 76, Palette.Gold));
        c.Add(at, "rv_check_icon", 80, 80, r => Icons.Check(r, 40, 42, 72, Palette.Green));
        c.Add(at, "rv_plus_icon", 64, 64, r => Icons.Plus(r, 32, 32, 56, Palette.Green));
        c.Add(at, "rv_red_dot", 40, 40, r => Blob(r, Shape.Circle(20, 19, 13), Palette.Red, 3));
        c.Add(at, "rv_white", 16, 16, r => r.Fill(Shape.Rect(0, 0, 16, 16), Rgba.White), new[] { 6, 6, 6, 6 });
        c.Add(at, "rv_circle_mask", 128, 128, r => r.Fill(Shape.Circle(64, 64, 63), Rgba.White));
        // The corners of 20 px sit inside the border of 24, which leaves a 16 px middle to
        // stretch, so the mask keeps its rounding at any size.
        c.Add(at, "rv_rounded_mask", 64, 64, r => r.Fill(Shape.RoundRect(0, 0, 64, 64, 20), Rgba.White), new[] { 24, 24, 24, 24 });
        c.Add(at, "rv_loading_icon", 128, 128, r => Icons.Gear(r, 64, 64, 116, Palette.Sky));
        c.Add(at, "rv_settings_icon", 96, 96, r => Tile(r, Palette.Steel, (rr, x, y, s) => Icons.Gear(rr, x, y, s, Rgba.White)));
        c.Add(at, "rv_video_icon", 96, 96, r => Icons.Tv(r, 48, 50, 88, Palette.Orange));
        c.Add(at, "rv_time_small", 64, 64, r => Icons.Clock(r, 32, 32, 60, Palette.Sky));
    }

    private static void MainView(Catalog c)
    {
        var at = Catalog.Atlas("MainView");
        c.Add(at, "rv_main_top_bar", 240, 140, r =>
        {
            // The bar is drawn larger than its 240 x 140 canvas: it starts 60 px above the top and
            // runs 40 px past both sides, so only its lower edge, at y = 120, is seen. The 20 px
            // left under that edge give the shadow room.
            r.Shadow(Shape.RoundRect(-40, -60, 320, 180, 50), 0, 6, 12, new Rgba(0, 0, 0, 0.35f));
            // The dark shape is 6 px taller than the face painted over it, so it shows as a 6 px
            // line along the bottom edge, from 120 to 126. It has to come before the face.
            r.Fill(Shape.RoundRect(-40, -60, 320, 186, 50), Palette.Navy.Ink());
            r.Fill(Shape.RoundRect(-40, -60, 320, 180, 50), Paints.Vertical(0, Palette.Navy.Lighten(0.1f), 120, Palette.Navy));
        }, new[] { 60, 60, 60, 20 });
        // A pill this high has its curves end at x = 44, which is exactly the side border, so the
        // round ends stay undistorted when the field is widened.
        c.Add(at, "rv_main_cash_bg", 320, 90, r => Pill(r, Rgba.Hex("#2c2452"), 4), new[] { 44, 40, 44, 40 });
        c.Add(at, "rv_main_bottom_bar", 240, 180, r =>
        {
            // The top bar turned over: the shape runs off the bottom and the sides, the shadow is
            // shifted up instead of down, and the dark layer starts 6 px above the face, at y =
            // 14, to form the line along the upper edge.
            r.Shadow(Shape.RoundRect(-40, 20, 320, 220, 50), 0, -4, 12, new Rgba(0, 0, 0, 0.35f));
            r.Fill(Shape.RoundRect(-40, 14, 320, 220, 50), Palette.Ink);
            r.Fill(Shape.RoundRect(-40, 20, 320, 220, 50), Paints.Vertical(20, Rgba.Hex("#4d6fd1"), 180, Rgba.Hex("#3451a8")));
        }, new[] { 60, 20, 60, 70 });
        // Name, tile colour and icon painter of the main screen's buttons. Tile calls the painter
        // with the centre and the size it worked out, so an icon listed here holds no coordinates
        // of its own.
        var btns = new (string, Rgba, Action<Raster, float, float, float>)[]
        {
            ("rv_main_btn_shop", Palette.Pink, (r, x, y, s) => Icons.Bag(r, x, y, s, Palette.Yellow)),
            ("rv_main_btn_manager", Palette.Teal, (r, x, y, s) => Icons.Person(r, x, y, s, Palette.Navy)),
            ("rv_main_btn_map", Palette.Green, (r, x, y, s) => Icons.Globe(r, x, y, s)),
            ("rv_main_btn_research", Palette.Purple, (r, x, y, s) => Icons.Flask(r, x, y, s, Palette.Lime)),
            ("rv_main_btn_explor", Palette.Orange, (r, x, y, s) => Icons.Compass(r, x, y, s)),
            ("rv_main_btn_boost", Palette.Red, (r, x, y, s) => Icons.Tv(r, x, y, s, Palette.Yellow)),
            ("rv_main_btn_props", Palette.Sky, (r, x, y, s) => Icons.Bolt(r, x, y, s, Palette.Yellow)),
            ("rv_main_btn_quest", Palette.Gold, (r, x, y, s) => Icons.Check(r, x, y, s, Palette.Green)),
            ("rv_main_btn_settings", Palette.Steel, (r, x, y, s) => Icons.Gear(r, x, y, s, Rgba.White)),
            ("rv_main_btn_career", Palette.Blue, (r, x, y, s) => Icons.Trophy(r, x, y, s, Palette.Gold)),
            ("rv_main_btn_prestige", Palette.Purple, (r, x, y, s) => Icons.Arrow(r, x, y, s, Palette.Yellow)),
            ("rv_main_btn_daily", Palette.Pink, (r, x, y, s) => Icons.Gift(r, x, y, s, Palette.Red, Palette.Yellow)),
        };
        foreach (var (n, col, ic) in btns) c.Add(at, n, 140, 140, r => Tile(r, col, ic, 0.7f));
        c.Add(at, "rv_main_boost_badge", 120, 60, r => Pill(r, Palette.Red, 3), new[] { 28, 28, 28, 28 });
        c.Add(at, "rv_main_quest_bg", 400, 120, r => Pill(r, Rgba.Hex("#2c2452"), 4), new[] { 50, 50, 50, 50 });
    }

    private static void Career(Catalog c)
    {
        var at = Catalog.Atlas("UserCareerView");
        c.Add(at, "rv_career_icon", 128, 128, r => Tile(r, Palette.Blue, (rr, x, y, s) => Icons.Trophy(rr, x, y, s, Palette.Gold)));
        c.Add(at, "rv_career_vip_icon", 128, 128, r => Tile(r, Palette.Purple, (rr, x, y, s) => Icons.Crown(rr, x, y, s, Palette.Gold)));
        // The quest widget: a bright card while the task runs, a strong green one when it can be collected.
        c.Sliced(at, "Rv_prestige_bg", 160, 120, 44, r => Blob(r, Shape.RoundRect(10, 8, 140, 100, 26), Rgba.Hex("#fff8e8"), 4, true, true, Rgba.Hex("#3f5f9a")));
        // The three quest cards share canvas, rectangle and border, so switching the state changes
        // only the colours. The corners end at 10 + 26 = 36 px, inside the border of 44.
        c.Sliced(at, "rv_task_bg_complete", 160, 120, 44, r => Blob(r, Shape.RoundRect(10, 8, 140, 100, 26), Palette.Green, 4, true, true, Rgba.Hex("#2f6a20")));
        c.Sliced(at, "rv_task_bg_doing", 160, 120, 44, r => Blob(r, Shape.RoundRect(10, 8, 140, 100, 26), Rgba.Hex("#ffffff"), 4, true, true, Rgba.Hex("#8ea3c8")));
        // The pale disc of radius 62 on the gold one of radius 76 leaves a 14 px ring; the person
        // goes on last, over both discs.
        c.Add(at, "rv_career_avatar_frame", 180, 180, r => { Blob(r, Shape.Circle(90, 88, 76), Palette.Gold, 6); r.Fill(Shape.Circle(90, 88, 62), Rgba.Hex("#bfe3ff")); Icons.Person(r, 90, 96, 110, Palette.Blue); });
    }

    private static void Prestige(Catalog c)
    {
        var at = Catalog.Atlas("PrestigeView");
        c.Add(at, "rv_prestige_icon", 160, 160, r =>
        {
            Blob(r, Shape.Star(80, 80, 72, 52, 12, 4), Palette.Purple, 5);
            Icons.Arrow(r, 80, 78, 84, Palette.Yellow);
            Glint(r, 48, 44, 14);
        });
        c.Add(at, "rv_prestige_rays", 256, 256, r => Rays(r, Palette.Purple.Lighten(0.4f)));
        c.Add(at, "rv_prestige_star", 96, 96, r => Icons.Star(r, 48, 48, 88, Palette.Purple.Lighten(0.2f)));
    }

    private static void Props(Catalog c)
    {
        var at = Catalog.Atlas("PropsView");
        c.Sliced(at, "rv_prop_bg_boost", 160, 160, 50, r => Blob(r, Shape.RoundRect(10, 8, 140, 140, 34), Palette.Orange, 5));
        c.Sliced(at, "rv_prop_bg_no", 160, 160, 50, r => Blob(r, Shape.RoundRect(10, 8, 140, 140, 34), Rgba.Hex("#8b93ad"), 5));
        c.Add(at, "rv_prop_plus_btn", 96, 96, r => { Button(r, 10, 8, 76, 76, Palette.Green, 22); Icons.Plus(r, 48, 44, 48, Rgba.White); });
    }

    /// <summary>A prop icon: a lightning bolt badge with the multiplier written on it.</summary>
    public static void PropIcon(Raster r, int value, float richness)
    {
        // Richness works in steps: 0 is the plain badge, 1 adds a glint and 2 also puts rays
        // behind it. The rays come before the hexagon so that it covers their centre.
        float s = Math.Min(r.W, r.H);
        // The first limit that fits wins, so each entry of PropValues lands on its own colour: 2
        // green, 4 teal, 10 blue, up to 500 orange, with 1000 falling to gold. A value in between
        // takes the colour of the next limit, so 30 would be pink.
        var col = value switch { <= 2 => Palette.Green, <= 4 => Palette.Teal, <= 10 => Palette.Blue, <= 20 => Palette.Purple, <= 50 => Palette.Pink, <= 100 => Palette.Red, <= 500 => Palette.Orange, _ => Palette.Gold };
        if (richness > 1.5f) Rays(r, col.Lighten(0.5f), 0.5f);
        Blob(r, Shape.RegularPolygon(r.W / 2f, r.H / 2f, s * 0.4f, 6, s * 0.05f, 0), col, Math.Max(2, s * 0.04f));
        Icons.Bolt(r, r.W / 2f, r.H / 2f - s * 0.08f, s * 0.46f, Palette.Yellow);
        // From "x100" on the text is longer and is set smaller: on a 160 px sprite 32 instead of
        // 38.4.
        Text(r, "x" + value, r.W / 2f, r.H / 2f + s * 0.22f, s * (value >= 100 ? 0.2f : 0.24f), Rgba.White);
        if (richness > 0.5f) Glint(r, r.W * 0.78f, r.H * 0.22f, s * 0.08f);
    }

    private static void Store(Catalog c)
    {
        var at = Catalog.Atlas("StoreView");
        c.Add(at, "rv_store_diamond_icon", 96, 96, r => Icons.Diamond(r, 48, 50, 90, Palette.Diamond));
        foreach (int v in PropValues)
        {
            int k = v;
            c.Add(at, "rv_game_prop_" + v, 96, 96, r => PropIcon(r, k, 0));
            string[] sizes = { "low", "middle", "high" };
            for (int i = 0; i < 3; i++)
            {
                // The position in sizes serves as the richness as well: 0 for low, 1 for middle
                // and 2 for high, which PropIcon takes as it is.
                int rich = i;
                c.Add(at, "rv_store_prop_" + v + "_" + sizes[i], 160, 160, r =>
                {
                    // Longer props look richer: a glow for the middle size, rays and a crown of stars for the long one.
                    if (rich >= 2) Rays(r, Palette.Yellow, 0.9f);
                    if (rich >= 1) Glowing(r, Palette.Yellow);
                    PropIcon(r, k, rich);
                    // Draws rich + 1 stars, 30 px apart and centred on x = 80: one at 80, two at
                    // 65 and 95, three at 50, 80 and 110. They come last so that they lie over the
                    // badge and the rays.
                    for (int st = 0; st <= rich; st++) Icons.Star(r, 80 + (st - rich / 2f) * 30, 22, 30, Palette.Yellow);
                });
            }
        }
        // In the order of StoreTags, one colour for each tag.
        var tagColors = new[] { Palette.Red, Palette.Orange, Palette.Pink, Palette.Green, Palette.Blue };
        for (int i = 0; i < StoreTags.Length; i++)
        {
            var col = tagColors[i];
            int k = i;
            c.Add(at, "rv_store_tag_" + StoreTags[i], 140, 64, r => { Ribbon(r, col); TagSymbol(r, k); });
        }
        c.Sliced(at, "rv_daily_bg", 160, 180, 44, r => Blob(r, Shape.RoundRect(10, 8, 140, 160, 28), Rgba.Hex("#d8ecff"), 4, true, true, Rgba.Hex("#6e91c8")));
        c.Sliced(at, "rv_daily_select_bg", 160, 180, 44, r => { Glowing(r, Palette.Yellow); Blob(r, Shape.RoundRect(12, 10, 136, 156, 28), Rgba.Hex("#fff2b3"), 5, true, true, Palette.Orange.Darken(0.2f)); });
        c.Sliced(at, "rv_daily_select_big_bg", 340, 200, 50, r => { Glowing(r, Palette.Yellow); Blob(r, Shape.RoundRect(12, 10, 316, 176, 30), Rgba.Hex("#fff2b3"), 5, true, true, Palette.Orange.Darken(0.2f)); });
        // The day count is the name suffix and selects the colour; 30 has no case of its own and
        // takes the default, gold. Another day added to the list would be gold too until it gets a
        // case.
        foreach (int d in new[] { 7, 14, 21, 30 })
        {
            var col = d switch { 7 => Palette.Sky, 14 => Palette.Purple, 21 => Palette.Pink, _ => Palette.Gold };
            c.Add(at, "rv_daily_big_bg" + d, 340, 200, r => Blob(r, Shape.RoundRect(12, 10, 316, 176, 30), col.Lighten(0.45f), 5, true, true, col.Darken(0.35f)));
            c.Add(at, "rv_daily_add" + d, 72, 72, r => { Blob(r, Shape.Circle(36, 35, 26), col, 4); Icons.Plus(r, 36, 35, 36, Rgba.White); });
        }
        for (int n = 1; n <= 3; n++)
        {
            int k = n;
            c.Add(at, "rv_daily_diamonds" + n, 160, 160, r => DiamondPile(r, k));
        }
        c.Add(at, "rv_daily_income", 128, 128, r => { Icons.Cash(r, 58, 70, 96, Palette.Green, 0); Icons.Bolt(r, 96, 40, 50, Palette.Yellow); });
        c.Add(at, "rv_store_chest", 160, 160, r => Chest(r, Palette.Wood));
        c.Sliced(at, "rv_store_item_bg", 160, 200, 50, r => Blob(r, Shape.RoundRect(10, 8, 140, 180, 30), Rgba.Hex("#ffffff"), 4, true, true, Rgba.Hex("#7e96c4")));
        c.Sliced(at, "rv_store_banner_bg", 300, 160, 60, r => Blob(r, Shape.RoundRect(10, 8, 280, 140, 34), Palette.Purple, 5));
    }

    private static void StoreAsset(Catalog c)
    {
        var at = Catalog.Atlas("StoreViewAsset");
        for (int a = 0; a < 4; a++)
        {
            int k = a;
            c.Add(at, "rv_reward_cash" + a, 200, 200, r => { Glowing(r, Palette.Cash[k]); Icons.Cash(r, 100, 104, 170, Palette.Cash[k], k); });
            for (int v = 1; v <= 3; v++)
            {
                int pile = v;
                c.Add(at, "rv_store_cash_" + a + "_" + v, 180, 180, r => CashPile(r, Palette.Cash[k], k, pile));
            }
        }
        c.Add(at, "rv_reward_diamond_icon", 200, 200, r => { Glowing(r, Palette.Diamond); Icons.Diamond(r, 100, 104, 170, Palette.Diamond); });
        for (int i = 0; i < DiamondSkus.Length; i++)
        {
            // Integer division gives two neighbouring entries the same pile: positions 0 and 1
            // give size 1, 2 and 3 give size 2, 4 and 5 give size 3, which DiamondPile turns into
            // 1, 3 and 6 gems. The glow starts at position 3 and the chest at position 4, so
            // "1800Diamonds" is three gems with a glow. The cap holds longer lists at size 3.
            int k = Math.Min(3, 1 + i / 2);
            int i2 = i;
            c.Add(at, "rv_store_diamond_icon_" + DiamondSkus[i], 200, 200, r => { if (i2 >= 3) Glowing(r, Palette.Diamond); DiamondPile(r, k, i2 >= 4); });
        }
        // The packs the game ships, smallest to largest.
        for (int i = 0; i < PackSkus.Length; i++)
        {
            // Here the position plus one is the pile size itself, and only the last of the three
            // packs gets the glow.
            int k = i + 1;
            c.Add(at, "rv_store_diamond_icon_" + PackSkus[i], 200, 200, r => { if (k == 3) Glowing(r, Palette.Diamond); DiamondPile(r, k, false); });
        }
        // Number 0 is not a multiplier and is absent from PropValues, so it is added by hand, with
        // cash in place of a prop badge.
        c.Add(at, "rv_anim_prop_0", 256, 256, r => { Glowing(r, Palette.Green); Icons.Cash(r, 128, 132, 210, Palette.Green, 0); });
        foreach (int v in PropValues)
        {
            int k = v;
            c.Add(at, "rv_anim_prop_" + v, 256, 256, r => { Glowing(r, Palette.Yellow); PropIcon(r, k, 2); });
        }
    }

    private static void Manager(Catalog c)
    {
        var at = Catalog.Atlas("ManagerView");
        foreach (int id in ManagerEffectIds)
        {
            int k = id;
            c.Add(at, "rv_manager_skill_tab_" + id, 96, 96, r => EffectSymbol(r, k, Rgba.White, 48, 48, 84));
            c.Add(at, "rv_manager_effect_" + id + "_enable", 128, 128, r => { Blob(r, Shape.Circle(64, 62, 52), EffectColor(k), 5); EffectSymbol(r, k, Rgba.White, 64, 62, 72); Glint(r, 40, 36, 10); });
            // Painted like the enabled badge but without the glint, then drained of colour.
            // Desaturate works on what is already on the raster, so it has to come last.
            c.Add(at, "rv_manager_effect_" + id + "_disable", 128, 128, r => { Blob(r, Shape.Circle(64, 62, 52), EffectColor(k), 5); EffectSymbol(r, k, Rgba.White, 64, 62, 72); r.Desaturate(1f, 0.2f); });
        }
        for (int lv = 0; lv < 4; lv++)
        {
            var col = LevelColors[lv];
            int stars = lv + 1;
            c.Add(at, "rv_manager_avator_" + lv, 200, 200, r =>
            {
                Blob(r, Shape.RoundRect(14, 12, 172, 172, 44), col, 6);
                // The lighter square is inset by 14 px on each side of the 172 px tile, which
                // leaves the level colour visible as a frame around the portrait.
                r.Fill(Shape.RoundRect(28, 26, 144, 144, 32), Paints.Vertical(26, col.Lighten(0.65f), 170, col.Lighten(0.3f)));
                // The modulo keeps the index inside the hair table if it holds fewer entries than
                // there are levels; the styles then repeat.
                Figures.Bust(r, 100, 40, 112, 166, col.Darken(0.15f), Figures.Hair[lv % Figures.Hair.Length]);
                // The offset centres the row on x = 100 for any count. Four stars stand at 49, 83,
                // 117 and 151; a single one stands at 100. At y = 176 they overlap the lower edge
                // of the tile, which ends at 184.
                for (int s = 0; s < stars; s++) Icons.Star(r, 100 + (s - (stars - 1) / 2f) * 34, 176, 34, Palette.Yellow);
            });
        }
        c.Add(at, "rv_manager_assign_bg", 260, 110, r => ButtonSprite(r, Palette.Green), new[] { 44, 44, 44, 44 });
        c.Add(at, "rv_manager_unassign_bg", 260, 110, r => ButtonSprite(r, Palette.Orange), new[] { 44, 44, 44, 44 });
        c.Sliced(at, "rv_manager_card_bg", 200, 200, 60, r => Blob(r, Shape.RoundRect(10, 8, 180, 180, 36), Rgba.Hex("#e8f1ff"), 5, true, true, Rgba.Hex("#5f7fb8")));
    }

    /// <summary>
    /// Badge colour by effect id, used by the manager badges and by the skill tree's "10_" icons.
    /// The groups are close to those of EffectSymbol but not the same: 9 shares purple with 5 and
    /// 13, yet has its own symbol. Ids without a case, such as 2 or 6, give teal.
    /// </summary>
    public static Rgba EffectColor(int id) => id switch
    {
        1 or 8 or 11 => Palette.Orange,
        3 or 10 or 16 => Palette.Green,
        4 or 12 => Palette.Blue,
        5 or 9 or 13 => Palette.Purple,
        _ => Palette.Teal,
    };

    /// <summary>Symbol of a manager skill: speed, cost cut, load, capacity, by effect id.</summary>
    public static void EffectSymbol(Raster r, int id, Rgba col, float cx, float cy, float s)
    {
        // The col argument reaches only the speed symbol of ids 1, 8 and 11; the other symbols
        // bring their own colours. Offsets are fractions of s, so a combined symbol scales as one:
        // with s = 72 at (64, 62) the coin is 50.4 px and the arrow sits to its upper right at
        // about (82.7, 50.5), turned by 180 to point down.
        switch (id)
        {
            case 1: case 8: case 11: Icons.Speed(r, cx, cy, s, col); break;
            case 3: case 10: case 16: Icons.Coin(r, cx - s * 0.06f, cy + s * 0.04f, s * 0.7f, Palette.Gold); Icons.Arrow(r, cx + s * 0.26f, cy - s * 0.16f, s * 0.42f, Palette.Green, 180); break;
            case 4: case 12: Icons.Box(r, cx, cy, s * 0.8f, Palette.Wood); Icons.Plus(r, cx + s * 0.28f, cy - s * 0.26f, s * 0.36f, Palette.Green); break;
            case 5: case 13: Icons.Cash(r, cx, cy, s * 0.84f, Palette.Green, 0); Icons.Plus(r, cx + s * 0.3f, cy - s * 0.28f, s * 0.34f, Palette.Yellow); break;
            case 9: Icons.Bolt(r, cx, cy, s * 0.9f, Palette.Yellow); break;
            default: Icons.Magnet(r, cx, cy, s * 0.84f, Palette.Red); break;
        }
    }

    private static void Upgrade(Catalog c)
    {
        var at = Catalog.Atlas("UpgradeView");
        // The "_disable" twins repeat the size and position of the normal icons and change only
        // the colour, so swapping them does not make the picture jump.
        c.Add(at, "rv_upgrade_diamond", 80, 80, r => Icons.Diamond(r, 40, 42, 74, Palette.Diamond));
        c.Add(at, "rv_upgrade_diamond_disable", 80, 80, r => Icons.Diamond(r, 40, 42, 74, Rgba.Hex("#9aa0b3")));
        c.Add(at, "rv_upgrade_cash_disable", 80, 80, r => Icons.Cash(r, 40, 42, 76, Rgba.Hex("#9aa0b3"), 0));
        c.Add(at, "rv_upgrade_arrow", 64, 64, r => Icons.Arrow(r, 32, 32, 58, Palette.Green, 90));
        c.Add(at, "rv_upgrade_arrow_disable", 64, 64, r => Icons.Arrow(r, 32, 32, 58, Rgba.Hex("#9aa0b3"), 90));
        c.Sliced(at, "rv_upgrade_panel_bg", 240, 240, 80, r => Panel(r, 12, 10, 216, 216, 48, Palette.Navy, Rgba.Hex("#dbe8ff")));
        c.Add(at, "rv_upgrade_level_arrow", 96, 96, r => Icons.Arrow(r, 48, 48, 84, Palette.Green));
    }

    private static void Map(Catalog c)
    {
        var at = Catalog.Atlas("MapView");
        c.Add(at, "rv_map_city_locked", 96, 96, r => Icons.Lock(r, 48, 50, 90, Rgba.Hex("#9aa0b3")));
        c.Add(at, "rv_map_city_unlocked", 96, 96, r => Icons.Lock(r, 48, 50, 90, Palette.Gold, true));
        c.Add(at, "rv_map_disable", 300, 110, r => ButtonSprite(r, Palette.Grey), new[] { 48, 48, 48, 48 });
        c.Add(at, "rv_map_btn", 300, 110, r => ButtonSprite(r, Palette.Green), new[] { 48, 48, 48, 48 });
        c.Add(at, "rv_map_btn_blue", 300, 110, r => ButtonSprite(r, Palette.Blue), new[] { 48, 48, 48, 48 });
        c.Add(at, "ic_map_btn_prestige", 300, 110, r => ButtonSprite(r, Palette.Purple), new[] { 48, 48, 48, 48 });
        c.Add(at, "ic_map_btn_prestige_disable", 300, 110, r => ButtonSprite(r, Palette.Grey), new[] { 48, 48, 48, 48 });
        c.Add(at, "rv_map_boost", 80, 80, r => Icons.Tv(r, 40, 42, 74, Palette.Orange));
        c.Add(at, "rv_map_boost_disable", 80, 80, r => Icons.Tv(r, 40, 42, 74, Rgba.Hex("#9aa0b3")));
        c.Add(at, "rv_map_collect", 80, 80, r => Icons.Tv(r, 40, 42, 74, Palette.Green));
        c.Add(at, "rv_map_collect_disable", 80, 80, r => Icons.Tv(r, 40, 42, 74, Rgba.Hex("#9aa0b3")));
        // The pivot lies in the middle of the width and 5% from one end of the height, so the pin
        // is anchored by its end and not by its centre.
        c.Add(at, "rv_map_pin", 96, 96, r => Icons.Pin(r, 48, 46, 88, Palette.Red), pivot: new[] { 0.5f, 0.05f });
        c.Sliced(at, "rv_map_name_bg", 200, 80, 36, r => Pill(r, Rgba.Hex("#2c2452"), 3));
        c.Sliced(at, "rv_map_line_bg", 200, 120, 40, r => Blob(r, Shape.RoundRect(10, 8, 180, 100, 28), Rgba.Hex("#fff7e0"), 4, true, true, Palette.Brown));
    }

    private static void AreaMap(Catalog c, int a)
    {
        var at = Catalog.Atlas("AreaMap" + a);
        // Cities are numbered through all continents, five to each: area 0 has 1 to 5, area 2 has
        // 11 to 15, area 3 ends at 20. SkillTree turns a city number back into its area with (m -
        // 1) / 5, so the two must change together.
        for (int m = a * 5 + 1; m <= a * 5 + 5; m++)
        {
            int mk = m;
            c.Add(at, "rv_map_area" + a + "_city" + m + "_market", 260, 240, r => CityArt.MapMarket(r, a, mk));
        }
        c.Add(at, "rv_map_area" + a + "_bg", 540, 960, r => CityArt.MapBackground(r, a));
    }

    private static void Explor(Catalog c)
    {
        var at = Catalog.Atlas("ExplorView");
        c.Add(at, "rv_explor_icon", 140, 140, r => Tile(r, Palette.Orange, (rr, x, y, s) => Icons.Compass(rr, x, y, s), 0.7f));
        // Desaturate runs after the tile and its icon are painted, so both turn grey.
        c.Add(at, "rv_explor_icon_disable", 140, 140, r => { Tile(r, Palette.Orange, (rr, x, y, s) => Icons.Compass(rr, x, y, s), 0.7f); r.Desaturate(); });
        for (int i = 0; i < 4; i++)
        {
            var col = RarityColors[i];
            // The outline is the rarity colour darkened and the face is the same colour lightened,
            // so one entry of RarityColors sets the whole card.
            c.Sliced(at, "rv_item_bg_" + Rarities[i], 200, 160, 56, r => Blob(r, Shape.RoundRect(10, 8, 180, 140, 34), col.Lighten(0.35f), 5, true, true, col.Darken(0.45f)));
            c.Add(at, "rv_countDown_bg_" + Rarities[i], 200, 70, r => Pill(r, col.Darken(0.25f), 3), new[] { 32, 30, 32, 30 });
        }
        c.Add(at, "rv_time_icon", 64, 64, r => Icons.Clock(r, 32, 32, 60, Palette.Sky));
        c.Add(at, "rv_cash_icon_vague", 128, 128, r => Vague(r, (rr, x, y, s) => Icons.Cash(rr, x, y, s, Palette.Green, 0)));
        c.Add(at, "rv_boost_icon_vague", 128, 128, r => Vague(r, (rr, x, y, s) => Icons.Bolt(rr, x, y, s, Palette.Yellow)));
        c.Add(at, "rv_diamond_icon_vague", 128, 128, r => Vague(r, (rr, x, y, s) => Icons.Diamond(rr, x, y, s, Palette.Diamond)));
        c.Add(at, "rv_explor_unknown", 128, 128, r => { Blob(r, Shape.Circle(64, 62, 50), Rgba.Hex("#6c6f8c"), 5); Icons.Compass(r, 64, 62, 70); });
    }

    private static void RewardAds(Catalog c)
    {
        var at = Catalog.Atlas("RewardAdsView");
        // Draws an offer in three layers: a glow in a lighter tint, the badge, and a small TV over
        // its lower right. The TV is placed by fractions of the size: at 160 it is 54.4 px wide
        // around (124.8, 124.8).
        void Both(string name, Rgba col, Action<Raster, float, float, float> ic, int size = 160)
        {
            c.Add(at, name, size, size, r => { Glowing(r, col.Lighten(0.3f)); Badge(r, col, ic); Icons.Tv(r, size * 0.78f, size * 0.78f, size * 0.34f, Palette.Orange); });
        }
        Both("rv_rewardads_bus", Palette.Yellow, (r, x, y, s) => Icons.Bus(r, x, y, s, Palette.Orange));
        Both("rv_rewardads_vip", Palette.Purple, (r, x, y, s) => Icons.Crown(r, x, y, s, Palette.Gold));
        Both("rv_rewardads_customer", Palette.Pink, (r, x, y, s) => Icons.Cart(r, x, y, s, Palette.Blue));
        Both("rv_rewardads_elevator", Palette.Teal, (r, x, y, s) => Icons.Elevator(r, x, y, s, Palette.Steel));
        Both("rv_rewardads_worker", Palette.Orange, (r, x, y, s) => Icons.Box(r, x, y, s, Palette.Wood));
        c.Add(at, "rv_rewardads_boost_customer", 200, 200, r => { Glowing(r, Palette.Yellow); Badge(r, Palette.Pink, (rr, x, y, s) => Icons.Cart(rr, x, y, s, Palette.Blue)); Icons.Bolt(r, 160, 50, 64, Palette.Yellow); });
        c.Add(at, "rv_rewardads_boost_elevator", 200, 200, r => { Glowing(r, Palette.Yellow); Badge(r, Palette.Teal, (rr, x, y, s) => Icons.Elevator(rr, x, y, s, Palette.Steel)); Icons.Bolt(r, 160, 50, 64, Palette.Yellow); });
        c.Add(at, "rv_rewardads_boost_worker", 200, 200, r => { Glowing(r, Palette.Yellow); Badge(r, Palette.Orange, (rr, x, y, s) => Icons.Box(rr, x, y, s, Palette.Wood)); Icons.Bolt(r, 160, 50, 64, Palette.Yellow); });
        c.Add(at, "rv_rewardads_BUS", 110, 110, r => Badge(r, Palette.Yellow, (rr, x, y, s) => Icons.Bus(rr, x, y, s, Palette.Orange)));
        c.Add(at, "rv_rewardads_VIP", 110, 110, r => Badge(r, Palette.Purple, (rr, x, y, s) => Icons.Crown(rr, x, y, s, Palette.Gold)));
        c.Add(at, "rv_rewardads_FAST_CUSTOMER", 110, 110, r => Badge(r, Palette.Pink, (rr, x, y, s) => Icons.Cart(rr, x, y, s, Palette.Blue)));
        c.Add(at, "rv_rewardads_FAST_ELEVATOR", 110, 110, r => Badge(r, Palette.Teal, (rr, x, y, s) => Icons.Elevator(rr, x, y, s, Palette.Steel)));
        c.Add(at, "rv_rewardads_FAST_WORKER", 110, 110, r => Badge(r, Palette.Orange, (rr, x, y, s) => Icons.Box(rr, x, y, s, Palette.Wood)));
        // A translucent disc on the same 110 px canvas as the badges above. Its radius of 52 is
        // larger than their 44, so laid over a badge it dims the whole of it.
        c.Add(at, "rv_rewardads_countdown", 110, 110, r => r.Fill(Shape.Circle(55, 55, 52), new Rgba(0.05f, 0.05f, 0.15f, 0.55f)));
        c.Add(at, "rv_vip_tap_coin", 96, 96, r => Icons.Coin(r, 48, 49, 90, Palette.Gold));
        c.Add(at, "rv_vip_cash_bag", 180, 180, r => { Icons.Bag(r, 90, 96, 150, Palette.Green); Icons.Coin(r, 90, 110, 60, Palette.Gold); });
        c.Add(at, "rv_rewardads_airship", 270, 176, Airship);
    }

    // The airship of the airship offer, nose to the left (it crosses the screen from right to left).
    private static void Airship(Raster r)
    {
        // The parts go from back to front. The fins and the struts come first because the hull,
        // which spans x 18 to 250 and y 20 to 120, hides their inner ends.
        Blob(r, Shape.Polygon(3, Draw.V(218, 58), Draw.V(254, 20), Draw.V(258, 62)), Palette.Orange, 4);
        Blob(r, Shape.Polygon(3, Draw.V(218, 84), Draw.V(254, 122), Draw.V(258, 80)), Palette.Orange, 4);
        r.Fill(Shape.Line(118, 104, 112, 128, 4).Union(Shape.Line(162, 104, 168, 128, 4)), Palette.DarkGrey);
        Blob(r, Shape.Ellipse(134, 70, 116, 50), Palette.Red, 5);
        r.Fill(Shape.Ellipse(134, 70, 112, 14), Palette.Yellow);
        // The cabin begins at y = 124 and covers the lower ends of the struts, which reach 128, so
        // only a short piece of them shows between hull and cabin.
        Blob(r, Shape.RoundRect(102, 124, 78, 32, 9), Palette.Wood, 4);
        for (int i = 0; i < 3; i++) r.Fill(Shape.RoundRect(110 + i * 22, 131, 14, 12, 3), Palette.Sky.Lighten(0.3f));
        Blob(r, Shape.Ellipse(190, 140, 5, 16), Palette.Steel, 3);
        Icons.Tv(r, 76, 66, 50, Palette.Orange);
    }

    private static void SkillTree(Catalog c)
    {
        var at = Catalog.Atlas("SkillTreeView");
        for (int k = 1; k <= 4; k++)
        {
            // The names count from 1 and the palette from 0, hence the shift by one.
            var col = Palette.Continents[k - 1];
            c.Add(at, "rv_skilltree_icon" + k, 96, 96, r => { Blob(r, Shape.RegularPolygon(48, 48, 40, 6, 4, 0), col, 4); Icons.Star(r, 48, 49, 46, Palette.Yellow, false); });
            c.Add(at, "rv_skilltree_item_bg" + k, 200, 200, r => { Blob(r, Shape.RoundRect(14, 12, 172, 172, 40), col, 6); r.Fill(Shape.RoundRect(30, 28, 140, 140, 28), col.Lighten(0.55f)); });
        }
        c.Add(at, "rv_skilltree_icon_unlock", 160, 160, r => Tile(r, Palette.Purple, (rr, x, y, s) => Icons.Tree(rr, x, y, s, Palette.Green)));
        // The order matters here: the tile and tree are turned grey first and the padlock is
        // painted afterwards, so it keeps its gold.
        c.Add(at, "rv_skilltree_icon_lock", 160, 160, r => { Tile(r, Palette.Purple, (rr, x, y, s) => Icons.Tree(rr, x, y, s, Palette.Green)); r.Desaturate(); Icons.Lock(r, 116, 112, 56, Palette.Gold); });
        c.Add(at, "rv_skilltree_line_sideways", 360, 300, r => r.Fill(Shape.Polyline(16, Draw.V(344, 12), Draw.V(344, 120), Draw.V(16, 180), Draw.V(16, 288)).Grow(3), Rgba.Hex("#ffe9a8")));
        // Both strips run the full height without end caps, so pieces placed end to end join up.
        // The darker one is 20 px wide and the lighter 14, which leaves a 3 px rim on each side.
        // The border is zero across and 16 along, for stretching in length.
        c.Add(at, "rv_skilltree_line", 32, 64, r => { r.Fill(Shape.Rect(6, 0, 20, 64), Rgba.Hex("#7a5b2a")); r.Fill(Shape.Rect(9, 0, 14, 64), Rgba.Hex("#ffe9a8")); }, new[] { 0, 16, 0, 16 });
        // Cutting the smaller rounded square out of the larger leaves a ring 10 px wide with a
        // transparent middle. The outer corners end at 6 + 48 = 54 px, inside the border of 60.
        c.Add(at, "rv_skilltree_outline", 220, 220, r => r.Fill(Shape.RoundRect(6, 6, 208, 208, 48).Subtract(Shape.RoundRect(16, 16, 188, 188, 40)), Palette.Yellow), new[] { 60, 60, 60, 60 });
        // Gives the item icons a common canvas, centre and size: 112 px around (64, 64), which
        // leaves 8 px on each side. The painters below place their small extra signs as fractions
        // of s.
        void Item(string name, Rgba col, Action<Raster, float, float, float> ic) =>
            c.Add(at, "rv_skilltree_item_icon_" + name, 128, 128, r => ic(r, 64, 64, 112));
        Item("", Palette.Grey, (r, x, y, s) => Icons.Star(r, x, y, s, Palette.Grey));
        for (int m = 1; m <= 20; m++)
        {
            // Integer division by five gives the continent of a market: 1 to 5 give 0, 6 gives 1,
            // 20 gives 3. It selects both the cash colour and the emblem.
            int area = (m - 1) / 5;
            Item("1_" + m, Palette.Cash[area], (r, x, y, s) => { Icons.Cash(r, x, y + s * 0.05f, s * 0.9f, Palette.Cash[area], area); Icons.Pin(r, x + s * 0.3f, y - s * 0.25f, s * 0.4f, Palette.Red); });
        }
        Item("2", Palette.Green, (r, x, y, s) => { Icons.Cash(r, x, y, s * 0.9f, Palette.Green, 0); Icons.Globe(r, x + s * 0.3f, y - s * 0.26f, s * 0.4f); });
        Item("3", Palette.Steel, (r, x, y, s) => Icons.Lock(r, x, y, s * 0.9f, Palette.Steel, true));
        Item("4", Palette.Steel, (r, x, y, s) => Icons.Hourglass(r, x, y, s * 0.9f, Palette.Yellow));
        Item("5", Palette.Purple, (r, x, y, s) => { Icons.Arrow(r, x, y, s * 0.8f, Palette.Purple); Icons.Coin(r, x + s * 0.28f, y + s * 0.24f, s * 0.4f, Palette.Gold); });
        Item("6", Palette.Blue, (r, x, y, s) => { Icons.Clock(r, x, y, s * 0.85f, Palette.Blue); Icons.Cash(r, x + s * 0.26f, y + s * 0.24f, s * 0.44f, Palette.Green, 0); });
        Item("7", Palette.Orange, (r, x, y, s) => { Icons.Tv(r, x, y, s * 0.9f, Palette.Orange); Icons.Arrow(r, x + s * 0.3f, y - s * 0.26f, s * 0.38f, Palette.Green); });
        Item("8", Palette.Orange, (r, x, y, s) => { Icons.Tv(r, x, y, s * 0.9f, Palette.Orange); Icons.Clock(r, x + s * 0.3f, y - s * 0.26f, s * 0.38f, Palette.Sky); });
        Item("9", Palette.Orange, (r, x, y, s) => { Icons.Tv(r, x, y, s * 0.9f, Palette.Orange); Icons.Hourglass(r, x + s * 0.3f, y - s * 0.26f, s * 0.38f, Palette.Yellow); });
        Item("less_cost", Palette.Green, (r, x, y, s) => { Icons.Coin(r, x - s * 0.06f, y + s * 0.04f, s * 0.8f, Palette.Gold); Icons.Arrow(r, x + s * 0.28f, y - s * 0.2f, s * 0.44f, Palette.Green, 180); });
        for (int y = 1; y <= 16; y++)
        {
            // These three ids are the ones EffectSymbol draws as a coin with a downward arrow, the
            // picture that "less_cost" already provides, so no "10_3", "10_10" or "10_16" is
            // added. The loop leaves 13 icons; 2, 6, 7, 14 and 15 among them show the default
            // magnet on teal.
            if (y is 3 or 10 or 16) continue;
            int k = y;
            Item("10_" + y, UiArt.EffectColor(k), (r, x, yy, s) => { Blob(r, Shape.Circle(x, yy, s * 0.44f), EffectColor(k), 4); EffectSymbol(r, k, Rgba.White, x, yy, s * 0.66f); });
        }
        for (int y = 0; y <= 3; y++)
        {
            // The shirt colour ties the two icons of one number together: "11_" adds a clock and
            // "12_" an hourglass to the same person. Number 0 takes the default, blue.
            var shirt = y switch { 1 => Palette.Orange, 2 => Palette.Pink, 3 => Palette.Teal, _ => Palette.Blue };
            Item("11_" + y, shirt, (r, x, yy, s) => { Icons.Person(r, x - s * 0.08f, yy + s * 0.04f, s * 0.8f, shirt); Icons.Clock(r, x + s * 0.28f, yy - s * 0.26f, s * 0.4f, Palette.Green); });
            Item("12_" + y, shirt, (r, x, yy, s) => { Icons.Person(r, x - s * 0.08f, yy + s * 0.04f, s * 0.8f, shirt); Icons.Hourglass(r, x + s * 0.28f, yy - s * 0.26f, s * 0.4f, Palette.Sky); });
        }
    }

    private static void MarketUnlocked(Catalog c)
    {
        var at = Catalog.Atlas("MarketUnlocked");
        c.Add(at, "rv_market_unlocked_banner", 600, 160, r => { Ribbon(r, Palette.Red); Icons.Star(r, 300, 40, 60, Palette.Yellow); }, new[] { 140, 50, 140, 50 });
        c.Add(at, "rv_market_unlocked_rays", 512, 512, r => Rays(r, Palette.Yellow));
        c.Add(at, "rv_market_unlocked_key", 200, 200, r =>
        {
            Glowing(r, Palette.Yellow);
            // Ring, shaft and the two teeth are joined into one shape before painting, so Blob
            // outlines the key as a whole and no lines appear where the parts meet. The teeth
            // start on the diagonal shaft at 140 and 152 and stand at right angles to it.
            var key = Shape.Circle(70, 80, 40).Subtract(Shape.Circle(70, 80, 18)).Union(Shape.Line(100, 100, 160, 160, 20)).Union(Shape.Line(140, 140, 155, 125, 16)).Union(Shape.Line(152, 152, 167, 137, 16));
            Blob(r, key, Palette.Gold, 5);
        });
        c.Add(at, "rv_confetti", 48, 48, r => { Flat(r, Shape.RoundRect(12, 8, 22, 30, 4).Rotate(20, 24, 24), Palette.Pink, 2); });
        // The picture of a market just opened: five buildings, taken in turn.
        for (int n = 1; n <= 5; n++)
        {
            int m = n;
            // The area is fixed at 0, so these are the markets 1 to 5 of the first continent, at
            // the same 260 x 240 size as in its map atlas.
            c.Add(at, "Rv_market_unlocked" + n, 260, 240, r => CityArt.MapMarket(r, 0, m));
        }
    }

    private static void Merge(Catalog c)
    {
        var at = Catalog.Atlas("MergeView");
        c.Add(at, "rv_merge_buy_btn", 260, 110, r => ButtonSprite(r, Palette.Green), new[] { 44, 44, 44, 44 });
        c.Add(at, "rv_merge_btn_disable", 260, 110, r => ButtonSprite(r, Palette.Grey), new[] { 44, 44, 44, 44 });
        c.Add(at, "rv_merge_add_icon", 72, 72, r => Icons.Plus(r, 36, 36, 64, Palette.Yellow));
        c.Add(at, "rv_merge_add_disable_icon", 72, 72, r => Icons.Plus(r, 36, 36, 64, Rgba.Hex("#c4c8d4")));
        // One colour per merge level, ten in all; level i reads entry i - 1, so raising the loop's
        // limit needs more entries here.
        var tileCols = new[] { "#9ad0ff", "#8ff0a4", "#ffe27a", "#ffb36b", "#ff8a8a", "#f29bff", "#b09cff", "#7fe8e0", "#ffd1e6", "#ffd700" };
        for (int i = 1; i <= 10; i++)
        {
            var col = Rgba.Hex(tileCols[i - 1]);
            c.Add(at, "rv_merge_frame_" + i, 160, 160, r => { Blob(r, Shape.RoundRect(10, 8, 140, 140, 30), col, 5); r.Fill(Shape.RoundRect(22, 20, 116, 116, 22), col.Lighten(0.5f)); });
        }
        // Uses the same rectangle and corners as the level frames above, so an empty place lines
        // up with a filled one on the board.
        c.Add(at, "rv_merge_tile_empty", 160, 160, r => r.Fill(Shape.RoundRect(10, 8, 140, 140, 30), new Rgba(0.1f, 0.1f, 0.3f, 0.25f)));
        c.Sliced(at, "rv_merge_board_bg", 240, 240, 80, r => Panel(r, 12, 10, 216, 216, 48, Palette.Brown, Rgba.Hex("#ffe9c4")));
    }

    // ---- shared pieces ----

    public static void Bubble(Raster r, Rgba c, Action<Raster, float, float, float> icon)
    {
        // The tail starts at h - 30, which is 6 px above the bubble's lower edge, so the union has
        // no gap and gets a single outline. The icon is centred on the bubble without its tail: on
        // 110 x 100 the body spans y 6 to 76 and the icon sits at (55, 41) with 56 px.
        float w = r.W, h = r.H;
        var b = Shape.RoundRect(8, 6, w - 16, h - 30, (h - 30) * 0.45f).Union(Shape.Polygon(2, V(w * 0.4f, h - 30), V(w * 0.58f, h - 30), V(w * 0.42f, h - 8)));
        Blob(r, b, Rgba.White, 4, true, false, Palette.Ink);
        icon(r, w / 2, (h - 24) / 2f + 3, (h - 30) * 0.8f);
    }

    /// <summary>
    /// The expression comes from geometry given in fractions of s: the brows drop towards the
    /// middle, from 0.2 to 0.1 above the centre, and the mouth is the upper part of a circle
    /// centred below the eyes, which reads as a frown.
    /// </summary>
    public static void AngryFace(Raster r, float cx, float cy, float s)
    {
        Blob(r, Shape.Circle(cx, cy, s * 0.44f), Palette.Red, 3, false);
        r.Fill(Shape.Line(cx - s * 0.26f, cy - s * 0.2f, cx - s * 0.06f, cy - s * 0.1f, s * 0.07f).Union(Shape.Line(cx + s * 0.26f, cy - s * 0.2f, cx + s * 0.06f, cy - s * 0.1f, s * 0.07f)), Palette.Ink);
        r.Fill(Shape.Circle(cx - s * 0.14f, cy, s * 0.05f).Union(Shape.Circle(cx + s * 0.14f, cy, s * 0.05f)), Palette.Ink);
        r.Fill(Shape.Arc(cx, cy + s * 0.26f, s * 0.14f, 200, 340, s * 0.06f), Palette.Ink);
    }

    /// <summary>
    /// A banner with a darker tail at each end. The tails go first and reach under the main band,
    /// which covers their inner ends. The tail width is 12% of the width but at most half the
    /// height, so wide, low ribbons do not get overlong tails: 480 x 120 gives 57.6 and the band
    /// starts at about x = 40.
    /// </summary>
    public static void Ribbon(Raster r, Rgba c)
    {
        float w = r.W, h = r.H;
        float tail = Math.Min(w * 0.12f, h * 0.5f);
        var left = Shape.Polygon(2, V(6, h * 0.3f), V(tail + 10, h * 0.3f), V(tail + 10, h - 10), V(6, h - 10), V(tail * 0.55f, h * 0.65f));
        var right = Shape.Polygon(2, V(w - 6, h * 0.3f), V(w - tail - 10, h * 0.3f), V(w - tail - 10, h - 10), V(w - 6, h - 10), V(w - tail * 0.55f, h * 0.65f));
        Blob(r, left.Union(right), c.Darken(0.25f), 4, true, false);
        Blob(r, Shape.RoundRect(tail * 0.7f, 8, w - tail * 1.4f, h - 26, h * 0.18f), c, 4);
    }

    /// <summary>The tag's sign: flame (hot), star (best), heart (popular), coin (sale), sparkle (new).</summary>
    private static void TagSymbol(Raster r, int k)
    {
        // The argument is the position in StoreTags. The centre is raised by 6 px because the
        // ribbon's band sits above the middle of the canvas: on a height of 64 it spans 8 to 46,
        // and the sign is centred at 26.
        float cx = r.W / 2f, cy = r.H / 2f - 6, s = r.H * 0.62f;
        switch (k)
        {
            case 0:
                Blob(r, Shape.Circle(cx, cy + s * 0.12f, s * 0.26f).Union(Shape.Polygon(0, V(cx - s * 0.25f, cy + s * 0.08f), V(cx, cy - s * 0.45f), V(cx + s * 0.25f, cy + s * 0.08f))), Palette.Yellow, 3, false);
                r.Fill(Shape.Circle(cx, cy + s * 0.18f, s * 0.12f), Palette.Orange);
                break;
            case 1: Icons.Star(r, cx, cy, s, Palette.Yellow, false); break;
            case 2:
                Blob(r, Shape.Circle(cx - s * 0.16f, cy - s * 0.08f, s * 0.2f).Union(Shape.Circle(cx + s * 0.16f, cy - s * 0.08f, s * 0.2f))
                    .Union(Shape.Polygon(0, V(cx - s * 0.34f, cy), V(cx + s * 0.34f, cy), V(cx, cy + s * 0.38f))), Rgba.White, 3, false, true, Palette.Red.Darken(0.4f));
                break;
            case 3: Icons.Coin(r, cx, cy, s, Palette.Gold); break;
            default: Icons.Sparkle(r, cx, cy, s * 1.2f, Palette.Yellow); break;
        }
    }

    /// <summary>
    /// The shape is 20 px taller than the canvas and is cut off by it, so only the top is rounded
    /// and the tab seems to grow out of what lies below. A selected tab starts at y = 6 and an
    /// unselected one at 16, which makes the selected one stand 10 px higher.
    /// </summary>
    public static void Tab(Raster r, Rgba c, bool on)
    {
        float w = r.W, h = r.H;
        var t = Shape.RoundRect(8, on ? 6 : 16, w - 16, h + 20, 28);
        var clip = Shape.Rect(0, 0, w, h);
        r.Fill(t.Grow(4).Intersect(clip), c.Ink());
        r.Fill(t.Intersect(clip), Paints.Vertical(6, c.Lighten(0.25f), h, c));
    }

    /// <summary>
    /// Twelve rays, one every 30 degrees and 14 wide, which leaves gaps of 16. The triangles reach
    /// 1.2 times the radius and are then cut by the circle, since a triangle ending at the radius
    /// would have a flat outer edge. Alpha falls from the given value at the centre to zero at the
    /// rim.
    /// </summary>
    public static void Rays(Raster r, Rgba c, float alpha = 0.8f)
    {
        float cx = r.W / 2f, cy = r.H / 2f, radius = Math.Min(r.W, r.H) / 2f;
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * 30 * MathF.PI / 180f, a1 = (i * 30 + 14) * MathF.PI / 180f;
            var ray = Shape.Polygon(0, V(cx, cy), V(cx + MathF.Cos(a0) * radius * 1.2f, cy + MathF.Sin(a0) * radius * 1.2f), V(cx + MathF.Cos(a1) * radius * 1.2f, cy + MathF.Sin(a1) * radius * 1.2f))
                .Intersect(Shape.Circle(cx, cy, radius - 1));
            r.Fill(ray, Paints.Radial(cx, cy, radius, c.WithAlpha(alpha), c.WithAlpha(0)));
        }
    }

    /// <summary>
    /// A soft disc from 55% alpha in the centre to nothing at the rim, 1 px inside the canvas. It
    /// paints over what is already there, so callers run it before the icon.
    /// </summary>
    public static void Glowing(Raster r, Rgba c)
    {
        float cx = r.W / 2f, cy = r.H / 2f, radius = Math.Min(r.W, r.H) / 2f - 1;
        r.Fill(Shape.Circle(cx, cy, radius), Paints.Radial(cx, cy, radius, c.WithAlpha(0.55f), c.WithAlpha(0)));
    }

    public static void Vague(Raster r, Action<Raster, float, float, float> icon)
    {
        float s = Math.Min(r.W, r.H);
        Blob(r, Shape.Circle(r.W / 2f, r.H / 2f - 2, s * 0.42f), Rgba.Hex("#6c6f8c"), 5);
        // The icon gets a raster of its own so that the darkening below touches only its pixels;
        // painted straight on r, the grey disc would be darkened too.
        var tmp = new Raster(r.W, r.H);
        icon(tmp, r.W / 2f, r.H / 2f, s * 0.6f);
        // A veiled icon: darkened and faint, so the reward stays a surprise.
        for (int i = 0; i < tmp.Px.Length; i += 4) { tmp.Px[i] *= 0.35f; tmp.Px[i + 1] *= 0.35f; tmp.Px[i + 2] *= 0.45f; }
        // The target has the same size as the temporary raster, so this lays the icon over the
        // disc without resizing it. The pale film painted next then covers icon and disc alike.
        r.DrawScaled(tmp, 0, 0, r.W, r.H);
        r.Fill(Shape.Circle(r.W / 2f, r.H / 2f - 2, s * 0.42f), new Rgba(0.8f, 0.82f, 1f, 0.25f));
    }

    /// <summary>
    /// Size 1 draws one large gem, 2 draws three, and any other value draws six. With several gems
    /// the loop runs backwards, so the small ones go first and the largest, entry 0, ends up in
    /// front. Even entries are blue and odd ones pink. With a chest the gems move up by 10% of the
    /// side: on 200 px the front gem goes from y = 110 to 90.
    /// </summary>
    public static void DiamondPile(Raster r, int size, bool chest = false)
    {
        float w = r.W, h = r.H, s = Math.Min(w, h);
        if (chest) { Chest(r, Palette.Purple); }
        int n = size switch { 1 => 1, 2 => 3, _ => 6 };
        var pos = new (float x, float y, float k)[] { (0.5f, 0.55f, 0.7f), (0.3f, 0.62f, 0.5f), (0.7f, 0.62f, 0.5f), (0.5f, 0.36f, 0.45f), (0.22f, 0.42f, 0.36f), (0.78f, 0.42f, 0.36f) };
        if (n == 1) Icons.Diamond(r, w / 2, h / 2 + s * 0.03f, s * 0.8f, Palette.Diamond);
        else
            for (int i = n - 1; i >= 0; i--) Icons.Diamond(r, pos[i].x * w, pos[i].y * h + (chest ? -s * 0.1f : 0), pos[i].k * s, i % 2 == 0 ? Palette.Diamond : Palette.Pink.Lighten(0.2f));
    }

    /// <summary>
    /// The front note is drawn for any size. Size 2 adds a note behind it on the left and a coin at
    /// the lower left; size 3 mirrors both on the right. The rear notes are slightly darker and
    /// come before the front one, and the coins come last so that they lie on top.
    /// </summary>
    public static void CashPile(Raster r, Rgba c, int emblem, int size)
    {
        float w = r.W, h = r.H, s = Math.Min(w, h);
        if (size >= 2) Icons.Cash(r, w * 0.34f, h * 0.42f, s * 0.55f, c.Darken(0.05f), emblem);
        if (size >= 3) Icons.Cash(r, w * 0.66f, h * 0.4f, s * 0.55f, c.Darken(0.05f), emblem);
        Icons.Cash(r, w / 2, h * 0.6f, s * 0.7f, c, emblem);
        if (size >= 2) Icons.Coin(r, w * 0.2f, h * 0.74f, s * 0.26f, Palette.Gold);
        if (size >= 3) Icons.Coin(r, w * 0.8f, h * 0.74f, s * 0.26f, Palette.Gold);
    }

    /// <summary>
    /// Painted in the order body, lid, band, lock. The lid ends at 50% of the height and the body
    /// starts at 46%, so they overlap, and the gold band from 46% to 51% hides the seam. The lid is
    /// 2% of the width wider than the body on each side.
    /// </summary>
    public static void Chest(Raster r, Rgba c)
    {
        float w = r.W, h = r.H;
        Blob(r, Shape.RoundRect(w * 0.14f, h * 0.46f, w * 0.72f, h * 0.38f, w * 0.05f), c, 5);
        Blob(r, Shape.RoundRect(w * 0.12f, h * 0.26f, w * 0.76f, h * 0.24f, w * 0.1f), c.Lighten(0.1f), 5);
        r.Fill(Shape.Rect(w * 0.14f, h * 0.46f, w * 0.72f, h * 0.05f), Palette.Gold);
        Blob(r, Shape.RoundRect(w * 0.44f, h * 0.42f, w * 0.12f, h * 0.16f, w * 0.03f), Palette.Gold, 3, false);
    }
}
