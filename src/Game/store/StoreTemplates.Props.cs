/*
 * Builds the props popup with its running and owned cells and the highlight, and registers them by
 * path. The popup has a boost strip and two buttons on top, and below them one scrolling list that
 * contains two grids. It creates no cells itself: it gives the view the cell and highlight
 * templates along with the grids that are to hold them. Both cell kinds start from Cell, which
 * puts the background in as first child, and the order of the children added after it matters for
 * drawing and for placing the highlight.
 */
namespace RavoView;

// The props popup, its running cell, its owned entry and the highlight over an entry's use button.
public static partial class StoreTemplates
{
    /// <summary>Paths of the props popup's cells.</summary>
    public const string UsingPropItemPath = "Prefabs/Item/RavoUsingPropItem", NoUsedPropItemPath = "Prefabs/Item/RavoNoUsedPropItem",
        PropHighlightPath = "Prefabs/Item/RavoPropHighlight";

    /// <summary>Size of a running cell and of an owned entry.</summary>
    public static readonly Vector2 UsingPropCell = new(200, 270), NoUsedPropCell = new(280, 440);

    /// <summary>
    /// The popup fetches the three templates registered after it, so all four registrations have to
    /// be done before it is first built.
    /// </summary>
    private static void RegisterProps()
    {
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_PROPSVIEW, BuildPropsView);
        Templates.Register(UsingPropItemPath, BuildUsingPropItem);
        Templates.Register(NoUsedPropItemPath, BuildNoUsedPropItem);
        Templates.Register(PropHighlightPath, BuildPropHighlight);
        // The shop's templates are registered from here too, so leaving out RegisterProps would
        // also leave out the shop.
        RegisterShop();
    }

    /// <summary>
    /// Makes a grid hanging from the top centre of its parent. It starts one cell high, and an
    /// unfinished last line fills from the left. The column count is fixed and not checked against
    /// the width: four running cells of 200 with gaps of 20 take exactly 860, and three owned ones
    /// of 280 take exactly 880, so more columns or larger cells would stick out.
    /// </summary>
    private static RectTransform Grid(Transform parent, string name, Vector2 top, float width, Vector2 cell, Vector2 spacing, int columns)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform;
        rt.Place(new Vector2(0.5f, 1f), top, new Vector2(width, cell.Y), new Vector2(0.5f, 1f));
        var grid = rt.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        return rt;
    }

    /// <summary>
    /// Lays out the popup from top to bottom and stores each control the view works with in its
    /// fields.
    /// </summary>
    private static GameObject BuildPropsView(Transform? parent)
    {
        var (root, dim, panel, view) = ViewKit.Dialog<RavoPropsView>(parent, "RavoPropsView", new Vector2(960, 1400));
        panel.AnchoredPosition = new Vector2(0, -30);
        var p = panel.Transform;
        view.m_BackBtn = ViewKit.TitleAndClose(p, 640, 760, Text("View_Static_Props_Tip1"), 440);

        // The strip is the parent of the three boost labels, so they move and hide with it.
        view.m_BGImg = ViewKit.StaticIcon(p, "BoostBg", new Vector2(0, 480), new Vector2(880, 150), SpriteLoadHelper.Atl_PropsView, "rv_prop_bg_no");
        view.m_BoostNumText = ViewKit.StaticLabel(view.m_BGImg.Transform, "TxtBoostNum", new Vector2(-200, 0), new Vector2(360, 130), "", 90, Color.White, true);
        view.m_BoostNumText.OutlineWidth = 3f;
        view.m_BoostNumText.OutlineColor = new Color(0.55f, 0.28f, 0.05f);
        view.m_BoostTipsText = ViewKit.StaticLabel(view.m_BGImg.Transform, "TxtBoostTips", new Vector2(190, 0), new Vector2(440, 130), Text("View_Static_Props_Tip2"), 44, Color.White, true);
        view.m_BoostTipsText.OutlineWidth = 2f;
        view.m_BoostTipsText.OutlineColor = new Color(0.55f, 0.28f, 0.05f);
        // Lies across the same strip as the number and the tip. All three are built visible, so
        // choosing between them is left to the view.
        view.m_NoBoostText = ViewKit.StaticLabel(view.m_BGImg.Transform, "TxtNoBoost", Vector2.Zero, new Vector2(820, 130), Text("View_Static_Boost_Tip11"), 48, Color.White, true);
        view.m_NoBoostText.OutlineWidth = 2f;
        view.m_NoBoostText.OutlineColor = new Color(0.25f, 0.25f, 0.3f);
        view.m_BoostViewBtn = Button(p, "BtnBoostOverview", new Vector2(-220, 335), new Vector2(400, 110), Blue, "rv_btn_blue", "View_Static_Props_Tip3", 44);
        view.m_GoShopBtn = Button(p, "BtnGoShop", new Vector2(220, 335), new Vector2(400, 110), ViewKit.Green, "rv_btn_green", "View_Static_Props_Tip4", 44);

        // Running and owned props scroll together, so a second running line pushes the owned ones down.
        var viewport = ViewKit.Rect(p, "Scroll", new Vector2(0, -205), new Vector2(900, 930));
        // A fully transparent image still receives touches, so a drag can start in the gaps
        // between cells and on cell backgrounds, which let touches through.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = ViewKit.ScrollList(viewport, 880, 16, out var scroll);
        // Stops the list at its ends instead of letting it spring past them.
        scroll.MovementType = MovementType.Clamped;
        ViewKit.StaticLabel(content, "TxtRunning", Vector2.Zero, new Vector2(860, 60), Text("View_Static_Props_Tip5"), 44, Ink, true);
        view.m_UsingPropContentTra = Grid(content, "UsingProps", Vector2.Zero, 860, UsingPropCell, new Vector2(20, 20), RavoPropsView.RunningPerLine);
        view.m_UsingPropItemObj = Templates.Get(UsingPropItemPath);
        ViewKit.StaticLabel(content, "TxtOwned", Vector2.Zero, new Vector2(860, 60), Text("View_Static_Props_Tip6"), 44, Ink, true);
        var owned = Grid(content, "OwnedProps", Vector2.Zero, 880, NoUsedPropCell, new Vector2(20, 20), RavoPropsView.OwnedPerLine);
        // The list's first child is its header; it takes no place in the grid.
        var header = GameObject.CreateUI("Header", owned);
        // Otherwise the empty header would use up the first grid place and shift every owned entry
        // by one. It still counts as a child, so entries start at child index 1.
        header.AddComponent<LayoutElement>().IgnoreLayout = true;
        view.m_PropContentTra = owned;
        view.m_NoUsedPropItemObj = Templates.Get(NoUsedPropItemPath);
        // Only the template is passed on; no highlight exists in the popup until one is created
        // from it.
        view.m_HighlightObj = Templates.Get(PropHighlightPath);
        return Finish(root, panel, dim);
    }

    // A grid cell on its plain background, built inactive.
    private static (GameObject Root, T Item) Cell<T>(Transform? parent, string name, Vector2 size) where T : Behaviour, new()
    {
        // The root is returned still inactive: the caller adds its controls, fills the fields and
        // then calls Activate.
        var root = new GameObject(name, parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var item = root.AddComponent<T>();
        // Added before anything else, so it lies behind the cell's content and takes child index
        // 0. It ignores touches, leaving them to the scroll area behind.
        ViewKit.Image(root.Transform, "Bg", Vector2.Zero, size, RowColor, "rv_panel_item_bg").RaycastTarget = false;
        return (root, item);
    }

    /// <summary>
    /// One cell serves two states: a running prop with icon and time, or an add button that covers
    /// both.
    /// </summary>
    private static GameObject BuildUsingPropItem(Transform? parent)
    {
        var (root, item) = Cell<RavoUsingPropItem>(parent, "RavoUsingPropItem", UsingPropCell);
        var t = root.Transform;
        item.m_BoostImg = ViewKit.StaticIcon(t, "Icon", new Vector2(0, 30), new Vector2(150, 150), SpriteLoadHelper.Atl_StoreView, "rv_game_prop_2");
        var time = ViewKit.Rect(t, "Time", new Vector2(0, -95), new Vector2(190, 60));
        // The group is kept as well as its text, so the whole time display can be switched off at
        // once.
        item.m_GOTime = time.GameObject;
        item.m_RemainTimeText = ViewKit.StaticLabel(time, "TxtRemain", Vector2.Zero, new Vector2(190, 60), "", 36, Blue, true);
        // As large as the cell and created last, so when shown it hides the icon and time and
        // takes the taps.
        var plus = ViewKit.Button(t, "BtnAdd", Vector2.Zero, UsingPropCell, RowColor, "rv_panel_item_bg", "", out _);
        ViewKit.StaticIcon(plus.Transform, "Plus", Vector2.Zero, new Vector2(110, 110), SpriteLoadHelper.Atl_PropsView, "rv_prop_plus_btn");
        // Hidden at first, so a new cell shows its prop until m_BtnMask is switched on.
        plus.GameObject.SetActive(false);
        item.m_BtnMask = plus;
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// The background from Cell is child 0, so the use button must be the next one added; a control
    /// inserted before it would move the highlight's place.
    /// </summary>
    private static GameObject BuildNoUsedPropItem(Transform? parent)
    {
        var (root, item) = Cell<RavoNoUsedPropItem>(parent, "RavoNoUsedPropItem", NoUsedPropCell);
        var t = root.Transform;
        // The use button is the entry's second child, where the highlight goes in front of it.
        item._UseBtn = Button(t, "BtnUse", new Vector2(0, -165), new Vector2(240, 100), ViewKit.Green, "rv_btn_green", "View_Static_Use_Prop_Tip2", 44);
        item.m_UseTimeText = ViewKit.StaticLabel(t, "TxtUseTime", new Vector2(0, 185), new Vector2(260, 56), "", 38, Ink, true);
        item.m_IconImg = ViewKit.StaticIcon(t, "Icon", new Vector2(0, 40), new Vector2(200, 200), SpriteLoadHelper.Atl_StoreView, "rv_store_prop_2_low");
        item.m_RemainCountText = ViewKit.StaticLabel(t, "TxtCount", new Vector2(0, -92), new Vector2(260, 50), "", 34, Ink, true);
        // The cash line spans y -76 to -28 and the icon reaches down to -60, so it is created
        // after the icon to be drawn over it.
        item.m_cashIconImg = ViewKit.StaticIcon(t, "CashIcon", new Vector2(-80, -52), new Vector2(48, 48), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        item.m_CashCountText = ViewKit.StaticLabel(t, "TxtCash", new Vector2(30, -52), new Vector2(170, 48), "", 36, Ink, true);
        // Icon and amount start hidden and are separate siblings, so an entry that shows cash has
        // to switch on both.
        item.m_cashIconImg.GameObject.SetActive(false);
        item.m_CashCountText.GameObject.SetActive(false);
        return ViewKit.Activate(root);
    }

    /// <summary>
    /// Sets neither size nor position, so the code that places the highlight must do so.
    /// </summary>
    private static GameObject BuildPropHighlight(Transform? parent)
    {
        var root = new GameObject("RavoPropHighlight", parent, rect: true, active: false);
        var img = root.AddComponent<Image>();
        // The gold stays on as a tint over the glow sprite, and fills a plain rectangle if no
        // sprite is loaded.
        img.Color = ViewKit.Gold;
        if (Runtime.HasCurrent && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, "rv_glow") is { } s) img.Sprite = s;
        // The highlight lies over the use button, so it must let taps through or the button could
        // not be pressed.
        img.RaycastTarget = false;
        root.AddComponent<ButtonHighlightAnim>();
        return ViewKit.Activate(root);
    }
}
