/*
 * Registers the templates of the meta features, holds the helpers their builders share, and builds
 * the prestige dialog, the prestige and collect lists with their rows, and the unlock
 * confirmation. Register maps each path to a builder that takes a parent and returns the root.
 * Dialog builders fill the view's fields and end with Finish; the two lists go through ListPopup,
 * which hands back that last step for the caller to run. Rows are built inactive and then
 * activated. Lists get their row template, and continent cards their line template, by path
 * through Templates.Get.
 */
namespace RavoView;

/// <summary>Builds the view templates of the meta features: the prestige list and confirmation, the collect popup and its rows, the unlock confirmation and the merge board.</summary>
public static partial class MetaTemplates
{
    /// <summary>Path of a prestige-list row.</summary>
    public const string PrestigeItemPath = "Prefabs/Item/RavoMapCityPrestigeItem";

    /// <summary>Path of a continent row of the collect popup.</summary>
    public const string MainlandItemPath = "Prefabs/Item/RavoMapMainlandItem";

    /// <summary>Path of a market line of the collect popup.</summary>
    public const string CityCollectItemPath = "Prefabs/Item/RavoMapCityCollectItem";

    /// <summary>Size of a market's line in the collect popup: inside its continent's card.</summary>
    public static readonly Vector2 CollectLine = new(820, 120);

    /// <summary>
    /// Ink and Blue also colour the research popups, so a change here shows there too.
    /// </summary>
    private static readonly Color Ink = ViewKit.Ink;
    private static readonly Color RowColor = new(0.93f, 0.88f, 0.78f);
    private static readonly Color Blue = new(0.24f, 0.55f, 0.9f);

    /// <summary>Registers every template (again: replaces them).</summary>
    public static void Register()
    {
        // Each call hands over a builder, and the Templates.Get calls sit inside the builders.
        // That is why the prestige list can be registered ahead of the row it fetches; what counts
        // is that the row's path is registered by the time the list is built.
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_PRESTIGEVIEW, BuildPrestige);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAPVIEW_PRESTIGEVIEW, BuildPrestigeList);
        Templates.Register(PrestigeItemPath, BuildPrestigeItem);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW, BuildCollect);
        Templates.Register(MainlandItemPath, BuildMainlandItem);
        Templates.Register(CityCollectItemPath, BuildCityCollectItem);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_UNLOCKCONFIRMVIEW, BuildUnlockConfirm);
        RegisterExpedition();
        RegisterMerge();
        RegisterResearch();
        RegisterMap();
    }

    // ------------------------------------------------------------------ shared pieces

    private static Button Button(Transform parent, string name, Vector2 pos, Vector2 size, Color color, string sprite, string caption, out Text label, float fontSize = 52, string? atlas = null)
    {
        // ViewKit.Button is given no font size, so it is set on the label afterwards. The label
        // comes back through out, so a caller can keep it for a caption that changes, as the
        // prestige row does, or drop it.
        var button = ViewKit.Button(parent, name, pos, size, color, sprite, caption, out label, atlas);
        label.FontSize = fontSize;
        return button;
    }

    private static Button Back(Transform parent, Vector2 pos) => ViewKit.BackButton(parent, pos);

    private static string Text(string key) => ViewKit.Text(key);

    private static GameObject Finish(GameObject root, Component panel, Image dim) => ViewKit.Finish(root, panel, dim);

    private static Image Cash(Transform parent, string name, Vector2 pos, float size) =>
        ViewKit.StaticIcon(parent, name, pos, new Vector2(size, size), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");

    // ------------------------------------------------------------------ prestige

    private static GameObject BuildPrestige(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoPrestigeView>(parent, "RavoPrestigeView", new Vector2(900, 1100));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 490, 720, Text("Map_Tip_3"), 410);
        ViewKit.StaticIcon(p, "Icon", new Vector2(0, 250), new Vector2(260, 260), SpriteLoadHelper.Atl_PrestigeView, "rv_prestige_icon");
        var icons = new List<Image?>();

        // Rows are placed against the panel's centre and their children against the row's centre.
        // Income covers y from 95 to -55, Reward -75 to -225 and Price -245 to -375, which leaves
        // 20 between them. Making one taller means moving those below it, and the button's top at
        // -400 as well.
        var income = ViewKit.Image(p, "Income", new Vector2(0, 20), new Vector2(780, 150), RowColor).Transform;
        ViewKit.StaticLabel(income, "TxtIncomeTitle", new Vector2(0, 48), new Vector2(760, 50), Text("View_Static_Prestige_Tip1"), 38, Ink);
        view.m_CurrentIncomeText = ViewKit.StaticLabel(income, "TxtCurrentIncome", new Vector2(-200, -22), new Vector2(300, 80), "", 64, Ink, true);
        ViewKit.StaticLabel(income, "Arrow", new Vector2(0, -22), new Vector2(100, 80), "→", 64, ViewKit.Green, true);
        view.m_NextIncomeText = ViewKit.StaticLabel(income, "TxtNextIncome", new Vector2(200, -22), new Vector2(300, 80), "", 64, ViewKit.Green, true);

        var reward = ViewKit.Image(p, "Reward", new Vector2(0, -150), new Vector2(780, 150), RowColor).Transform;
        ViewKit.StaticLabel(reward, "TxtRewardTitle", new Vector2(0, 48), new Vector2(760, 50), Text("View_Static_Prestige_Tip2"), 38, Ink);
        ViewKit.StaticIcon(reward, "DiamondIcon", new Vector2(-70, -22), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        view.m_DiamondText = ViewKit.StaticLabel(reward, "TxtDiamond", new Vector2(70, -22), new Vector2(220, 80), "", 60, Ink, true);

        var price = ViewKit.Image(p, "Price", new Vector2(0, -310), new Vector2(780, 130), RowColor).Transform;
        ViewKit.StaticLabel(price, "TxtPriceTitle", new Vector2(-200, 0), new Vector2(340, 80), Text("View_Static_Prestige_Tip3"), 42, Ink, true);
        icons.Add(Cash(price, "CashIcon", new Vector2(60, 0), 80));
        view.m_PriceText = ViewKit.StaticLabel(price, "TxtPrice", new Vector2(240, 0), new Vector2(260, 80), "", 56, Ink, true);

        view.m_PrestigeBtn = Button(p, "BtnPrestige", new Vector2(0, -470), new Vector2(480, 140), ViewKit.Green, "rv_btn_green", Text("Map_Tip_3"), out _);
        view.m_CashIcons = icons.ToArray();
        return Finish(root, p, dim);
    }

    private static GameObject BuildPrestigeList(Transform? parent)
    {
        // ListPopup hands back its last step without running it, which leaves room to set
        // m_ItemObj before the popup is finished.
        var (root, view, finish) = ListPopup<RavoMapPrestigeView>(parent, "RavoMapPrestigeView", "Map_Tip_3");
        view.m_ItemObj = Templates.Get(PrestigeItemPath);
        return finish();
    }

    // A tall popup of rows that scroll, with the title and the back button riding on the panel's top edge.
    private static (GameObject Root, T View, Func<GameObject> Finish) ListPopup<T>(Transform? parent, string name, string titleKey) where T : RavoBasePopupUIView, IRowList, new()
    {
        // The constraints on T are what give this method m_BackBtn and SetRows, so a new list view
        // has to meet both.
        var (root, dim, panel) = ViewKit.Popup(parent, name, new Vector2(960, 1500));
        var p = panel.Transform;
        var view = root.AddComponent<T>();
        // The y of 720 is provisional, since TopEdge moves the banner right after. TopEdge looks
        // it up by the child name TitleBg, and the back button by BtnBack; if ViewKit used other
        // names, both would silently stay where they were first placed.
        ViewKit.TitleBanner(p, 0, 720, 660, Text(titleKey));
        TopEdge(p, "TitleBg", 0);
        view.m_BackBtn = Back(p, new Vector2(440, 0));
        TopEdge(p, "BtnBack", 0);
        var viewport = ViewKit.Rect(p, "Viewport", Vector2.Zero, Vector2.Zero);
        // The viewport has no size until it is stretched to the panel less these insets. The 900
        // given to ScrollList equals the panel's 960 less 30 on either side, so change these
        // numbers together.
        viewport.Stretch(30, 110, 30, 40);
        view.SetRows(ViewKit.ScrollList(viewport, 900, 16, out _), panel.RectTransform);
        return (root, view, () => Finish(root, panel, dim));
    }

    /// <summary>
    /// Ties a child to the middle of the panel's top edge, so it stays there when the panel's
    /// height changes. x is kept, while y now counts from that edge: the back button at (440, 0)
    /// ends up 750 above the centre of a panel 1500 high. A child that is not found is skipped
    /// without an error.
    /// </summary>
    private static void TopEdge(Transform panel, string child, float y)
    {
        if (panel.Find(child)?.GameObject.RectTransform is not { } rt) return;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
    }

    // A row's box: the list's rounded card, sliced so its rim keeps one width.
    private static Image RowBox(GameObject row, Color color)
    {
        var bg = row.AddComponent<Image>();
        bg.Color = color;
        // The colour applies in any case, the sprite and its slicing only when a runtime exists
        // and the sprite is found. The image is returned so that a caller can go on with it, as
        // the market line does to turn off raycasts.
        if (Runtime.HasCurrent && ViewKit.UiSprite("rv_panel_item_bg") is { } s)
        {
            bg.Sprite = s;
            bg.Type = ImageType.Sliced;
        }
        return bg;
    }

    // One line of text that never wraps onto the line below it; the label is as wide as the longest name needs.
    private static Text OneLine(Text label)
    {
        // Changes the label it is given and returns that same label, so it can wrap the call that
        // creates it.
        label.WordWrap = false;
        return label;
    }

    // The row of one market: picture and level, name, income factor and idle income, and its button, all inside the card.
    private static GameObject BuildPrestigeItem(Transform? parent)
    {
        var root = new GameObject("RavoMapCityPrestigeItem", parent, rect: true, active: false);
        // Sets the size only and leaves the position to the list; 880 stays within the list's row
        // width of 900.
        root.RectTransform.SizeDelta = new Vector2(880, 250);
        RowBox(root, RowColor);
        var item = root.AddComponent<RavoMapCityPrestigeItem>();
        var t = root.Transform;
        item.m_MarketImg = ViewKit.StaticIcon(t, "ImgMarket", new Vector2(-320, 0), new Vector2(190, 190), SpriteLoadHelper.Atl_AreaMap0, "rv_map_area0_city1_market");
        // Lies over the lower right corner of the picture, which ends at (-225, -95); the white
        // outline sets the number off from it.
        item.m_PrestigeLevelText = ViewKit.StaticLabel(t, "TxtPrestigeLevel", new Vector2(-240, -85), new Vector2(80, 56), "", 40, ViewKit.TitleColor, true);
        item.m_PrestigeLevelText.OutlineWidth = 3f;
        item.m_PrestigeLevelText.OutlineColor = Color.White;
        item.m_NameText = OneLine(ViewKit.StaticLabel(t, "TxtName", new Vector2(-15, 75), new Vector2(450, 56), "", 30, Ink, true));
        item.m_IncomeRateText = ViewKit.StaticLabel(t, "TxtIncomeRate", new Vector2(-15, 5), new Vector2(400, 60), "", 46, ViewKit.Green, true);
        item.m_CashIcon = Cash(t, "CashIcon", new Vector2(-90, -70), 50);
        item.m_IdleIncomeText = OneLine(ViewKit.StaticLabel(t, "TxtIdleIncome", new Vector2(40, -70), new Vector2(200, 56), "", 38, Ink));
        // The cash icon ends at -90 + 25 = -65 and this box starts at 40 - 100 = -60. Aligned
        // left, the figure begins right after the icon whatever its length; centred, a short one
        // would drift away from it.
        item.m_IdleIncomeText.Alignment = TextAnchor.MiddleLeft;
        item.m_PrestigeBtn = Button(t, "BtnPrestige", new Vector2(315, 0), new Vector2(220, 110), Blue, "rv_btn_blue", "", out var caption, 38);
        item.m_BtnText = caption;
        return ViewKit.Activate(root);
    }

    // ------------------------------------------------------------------ collect

    private static GameObject BuildCollect(Transform? parent)
    {
        var (root, view, finish) = ListPopup<RavoMapCollectView>(parent, "RavoColloectView", "Base_Collect");
        view.m_ItemObj = Templates.Get(MainlandItemPath);
        return finish();
    }

    private static GameObject BuildMainlandItem(Transform? parent)
    {
        var root = new GameObject("RavoMapMainlandItem", parent, rect: true, active: false);
        // Head and Lines hang from the card's top edge and Foot stands on its bottom edge. The
        // card can therefore take another height than TallHeight while title and buttons keep
        // their distance from the edges, and the space for the lines gives way.
        root.RectTransform.SizeDelta = new Vector2(900, RavoMapMainlandItem.TallHeight);
        RowBox(root, new Color(0.86f, 0.92f, 1f));
        var item = root.AddComponent<RavoMapMainlandItem>();
        var t = root.Transform;
        var head = ViewKit.Rect(t, "Head", Vector2.Zero, new Vector2(880, 110));
        head.AnchorMin = head.AnchorMax = new Vector2(0.5f, 1f);
        // With its centre 70 below the top and a height of 110, the head covers 15 to 125; the
        // lines begin at 130.
        head.AnchoredPosition = new Vector2(0, -70);
        item.m_NameText = ViewKit.StaticLabel(head, "TxtName", new Vector2(-220, 0), new Vector2(420, 90), "", 50, ViewKit.TitleColor, true);
        item.m_CashIcon = Cash(head, "CashIcon", new Vector2(120, 0), 70);
        item.m_TotalText = ViewKit.StaticLabel(head, "TxtTotal", new Vector2(300, 0), new Vector2(280, 90), "", 50, Ink, true);
        var lines = ViewKit.Rect(t, "Lines", Vector2.Zero, new Vector2(CollectLine.X, 0));
        lines.AnchorMin = new Vector2(0.5f, 1f);
        lines.AnchorMax = new Vector2(0.5f, 1f);
        // The pivot on the top edge keeps the first line in place: the block starts with height 0,
        // and added height goes downwards.
        lines.Pivot = new Vector2(0.5f, 1f);
        lines.AnchoredPosition = new Vector2(0, -130);
        ViewKit.Column(lines, 8);
        item.m_LineParent = lines;
        item.m_LineObj = Templates.Get(CityCollectItemPath);
        var foot = ViewKit.Rect(t, "Foot", Vector2.Zero, new Vector2(880, 150));
        foot.AnchorMin = foot.AnchorMax = new Vector2(0.5f, 0f);
        // Covers 15 to 165 above the card's bottom edge, so a card's height has to leave the lines
        // ending above that.
        foot.AnchoredPosition = new Vector2(0, 90);
        item.m_BoostBtn = Button(foot, "BtnBoost", new Vector2(-210, 0), new Vector2(380, 130), Blue, "rv_btn_blue", Text("Base_Ad_Boost"), out _, 46);
        // A child of the button, so it moves and hides with it, while its own field lets it be
        // hidden alone.
        item.m_BoostVideoIcon = ViewKit.StaticIcon(item.m_BoostBtn.Transform, "VideoIcon", new Vector2(-140, 0), new Vector2(70, 70), SpriteLoadHelper.Atl_MapView, "rv_map_boost");
        item.m_CollectBtn = Button(foot, "BtnCollect", new Vector2(210, 0), new Vector2(380, 130), ViewKit.Green, "rv_btn_green", Text("Base_Collect"), out _, 46);
        item.m_CollectVideoIcon = ViewKit.StaticIcon(item.m_CollectBtn.Transform, "VideoIcon", new Vector2(-140, 0), new Vector2(70, 70), SpriteLoadHelper.Atl_MapView, "rv_map_collect");
        return ViewKit.Activate(root);
    }

    // A market's line inside its continent's card: picture, name over boost time, and its uncollected cash, whose
    // icon goes with the figure (the market on screen shows neither).
    private static GameObject BuildCityCollectItem(Transform? parent)
    {
        var root = new GameObject("RavoMapCityCollectItem", parent, rect: true, active: false);
        root.RectTransform.SizeDelta = CollectLine;
        RowBox(root, new Color(1f, 0.97f, 0.9f)).RaycastTarget = false;
        var item = root.AddComponent<RavoMapCityCollectItem>();
        var t = root.Transform;
        item.m_MarketImg = ViewKit.StaticIcon(t, "ImgMarket", new Vector2(-350, 0), new Vector2(96, 96), SpriteLoadHelper.Atl_AreaMap0, "rv_map_area0_city1_market");
        item.m_NameText = OneLine(ViewKit.StaticLabel(t, "TxtName", new Vector2(-60, 22), new Vector2(460, 50), "", 32, Ink, true));
        item.m_BoostTimeText = OneLine(ViewKit.StaticLabel(t, "TxtBoostTime", new Vector2(-60, -28), new Vector2(460, 44), "", 30, Blue));
        item.m_IdleCashText = OneLine(ViewKit.StaticLabel(t, "TxtIdleCash", new Vector2(310, 0), new Vector2(170, 64), "", 40, Ink, true));
        // Hiding the label's object hides the icon too, because the icon is its child. Its x
        // counts from the label's centre: 310 - 115 = 195 in the line, so its left edge is at 170,
        // just where the name's box ends (-60 + 230).
        item.m_CashIcon = Cash(item.m_IdleCashText.Transform, "CashIcon", new Vector2(-115, 0), 50);
        return ViewKit.Activate(root);
    }

    // ------------------------------------------------------------------ unlock confirmation

    private static GameObject BuildUnlockConfirm(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoUnlockConfirmView>(parent, "RavoUnlockConfirmView", new Vector2(860, 620));
        // Wide enough for the title on one line.
        view.m_BackBtn = ViewKit.TitleAndClose(p, 250, 760, Text("Base_Unlock_Business"), 405, 52);
        // The icon is fixed and not kept in a field; the cost below it starts empty and is kept,
        // so that the view can write it.
        ViewKit.StaticIcon(p, "DiamondIcon", new Vector2(0, 90), new Vector2(120, 120), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        view.m_CostText = ViewKit.StaticLabel(p, "TxtCost", new Vector2(0, -50), new Vector2(760, 130), "", 52, Ink, true);
        view.m_ConfirmBtn = Button(p, "BtnConfirm", new Vector2(0, -210), new Vector2(400, 130), ViewKit.Green, "rv_btn_green", Text("View_Static_Base_Tip4"), out _);
        return Finish(root, p, dim);
    }
}
