/*
 * Builds the research screen, its unlock, missing-point and reset popups, and the node and line
 * templates. RegisterResearch ties the builders to their paths. The tree view fetches the node
 * template through Templates, and a tree node fetches the line template the same way, while the
 * upgrade panel and the unlock popup call BuildSkillItem directly for a node without the tree
 * parts. One index, 0 to 3, runs through tabs and counters and picks their colour, name and
 * sprite. The builders fill the views' fields and leave changing texts empty or at 0.
 */
namespace RavoView;

// The research tree, its nodes and lines, and its three popups.
public static partial class MetaTemplates
{
    /// <summary>Path of a research node.</summary>
    public const string SkillItemPath = "Prefabs/Item/RavoSkillItem";

    /// <summary>Path of the line between two research nodes.</summary>
    public const string SkillLinePath = "Prefabs/Item/RavoSkillLine";

    /// <summary>Size of a research node.</summary>
    public static readonly Vector2 SkillNode = new(200, 200);

    private static readonly Color TreeBg = new(0.07f, 0.16f, 0.3f);
    /// <summary>
    /// Centre x of each tab, 250 apart. Both loops over tabs and counters in BuildSkillTree run to
    /// this length, so an added entry adds one of each, and its index must be one that the
    /// RavoSkillTreeHelper and RavoMapNames lookups accept. The counters take only the length and
    /// space themselves.
    /// </summary>
    private static readonly float[] Columns = { -375, -125, 125, 375 };

    private static void RegisterResearch()
    {
        Templates.Register(SkillLinePath, BuildSkillLine);
        // The lambda supplies inTree, which a builder given just the parent cannot receive. This
        // path therefore yields the clickable node with arrow and line template.
        Templates.Register(SkillItemPath, p => BuildSkillItem(p, true));
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_SKILLTREEVIEW, BuildSkillTree);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_SKILLUNLOCKEDVIEW, BuildSkillUnlocked);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_SKILLPOINTMISSINGVIEW, BuildSkillPointMissing);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_SKILLPOINTRESETVIEW, BuildSkillPointReset);
    }

    private static GameObject BuildSkillLine(Transform? parent)
    {
        // Created inactive and switched on by Activate at the end, so the object is not active
        // while half built. BuildSkillItem and the row builders keep the same order; set new
        // fields before Activate.
        var root = new GameObject("RavoSkillLine", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24, 100));
        var img = root.AddComponent<Image>();
        img.RaycastTarget = false;
        // Without a runtime or a sprite the line stays a plain image of 24 by 100. Slicing comes
        // with the sprite, so that a line stretched to another length keeps its borders
        // undistorted.
        if (Runtime.HasCurrent && RavoSkillTreeHelper.LineSprite(false) is { } s)
        {
            img.Sprite = s;
            img.Type = ImageType.Sliced;
        }
        return ViewKit.Activate(root);
    }

    // A node; the tree's nodes draw their line from the line template, the panel's and the popup's do not.
    private static GameObject BuildSkillItem(Transform? parent, bool inTree)
    {
        // With inTree false, m_BtnSkill, m_TFTipArrow and m_LineTemplate are not set here, so code
        // shared by both kinds of node has to allow for that.
        var root = new GameObject("RavoSkillItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, SkillNode);
        var item = root.AddComponent<RavoSkillItem>();
        item.m_CanvasGroup = root.AddComponent<CanvasGroup>();
        var t = root.Transform;
        // 250 against the node's 200 leaves a rim of 25 on each side. It is made before Bg, which
        // covers its middle, and it starts hidden.
        item.m_ObjOutline = ViewKit.StaticIcon(t, "Outline", Vector2.Zero, new Vector2(250, 250), SpriteLoadHelper.Atl_SkillTreeView, "rv_skilltree_outline").GameObject;
        item.m_ObjOutline.SetActive(false);
        var bg = ViewKit.Image(t, "Bg", Vector2.Zero, SkillNode, Color.White);
        if (Runtime.HasCurrent && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_SkillTreeView, RavoSkillTreeHelper.SkillBgSpriteName(0)) is { } bgSprite) bg.Sprite = bgSprite;
        item.m_ImgBg = bg;
        bg.RaycastTarget = inTree;
        if (inTree)
        {
            item.m_BtnSkill = ViewKit.Clickable(bg);
        }
        item.m_ImgSkillIcon = ViewKit.StaticIcon(t, "Icon", new Vector2(0, 12), new Vector2(128, 128), SpriteLoadHelper.Atl_SkillTreeView, RavoSkillTreeHelper.IconPrefix);
        var lv = ViewKit.Image(t, "Lv", new Vector2(0, -84), new Vector2(130, 46), Color.White, "rv_tip_bg");
        lv.RaycastTarget = false;
        item.m_ObjLv = lv.GameObject;
        item.m_TxtLv = ViewKit.StaticLabel(lv.Transform, "TxtLv", Vector2.Zero, new Vector2(126, 44), "", 34, Color.White, true);
        item.m_TxtLv.OutlineWidth = 2f;
        item.m_TxtLv.OutlineColor = new Color(0f, 0f, 0f, 0.5f);
        item.m_ImgsChangeColor = new[] { lv };
        var stars = ViewKit.Rect(t, "Stars", new Vector2(0, 112), new Vector2(180, 50));
        item.m_ObjStars = stars.GameObject;
        var full = new List<Image>();
        var empty = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            // i = 0, 1, 2 gives x = -56, 0, 56, which leaves 6 between stars 50 wide.
            var x = (i - 1) * 56f;
            empty.Add(ViewKit.StaticIcon(stars, "StarBg" + i.ToString(CultureInfo.InvariantCulture), new Vector2(x, 0), new Vector2(50, 50), SpriteLoadHelper.Atl_UIBase, "rv_star_empty"));
            // The full star lies exactly over the empty one made just before it. As a horizontally
            // filled image it can show part of its width and let the empty star appear in the
            // rest. Both arrays use the same index for the same place.
            var star = ViewKit.StaticIcon(stars, "Star" + i.ToString(CultureInfo.InvariantCulture), new Vector2(x, 0), new Vector2(50, 50), SpriteLoadHelper.Atl_UIBase, "rv_star");
            star.Type = ImageType.Filled;
            star.FillMethod = FillMethod.Horizontal;
            full.Add(star);
        }
        item.m_ImgStars = full.ToArray();
        item.m_ImgStarsBg = empty.ToArray();
        if (inTree)
        {
            item.m_TFTipArrow = ViewKit.StaticIcon(t, "Arrow", new Vector2(78, 70), new Vector2(64, 64), SpriteLoadHelper.Atl_UIBase, "rv_arrow_up").Transform;
            item.m_TFTipArrow.GameObject.SetActive(false);
            item.m_LineTemplate = Templates.Get(SkillLinePath);
        }
        return ViewKit.Activate(root);
    }

    private static GameObject BuildSkillTree(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoSkillTreeView>(parent, "RavoSkillTreeView", new Vector2(1040, 1800));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 850, 720, Text("View_Static_Skill_Tip1"), 470);

        var tabs = ViewKit.Rect(p, "Tabs", new Vector2(0, 720), new Vector2(1000, 100));
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        view.m_TFTabsContent = tabs;
        for (var c = 0; c < Columns.Length; c++)
        {
            // The off image is the tab itself, and the coloured On image lies over it as the
            // toggle's graphic, shown while the tab is on. The label is made after both, so it
            // stays in front in either state.
            var off = ViewKit.Image(tabs, "Tab" + c.ToString(CultureInfo.InvariantCulture), new Vector2(Columns[c], 0), new Vector2(240, 96), new Color(0.16f, 0.3f, 0.5f), "rv_tab_off");
            var on = ViewKit.Art(off.Transform, "On", Vector2.Zero, new Vector2(240, 96), RavoSkillTreeHelper.CategoryColor(c), "rv_tab_on");
            on.RaycastTarget = false;
            ViewKit.StaticLabel(off.Transform, "TxtTab", Vector2.Zero, new Vector2(230, 90), RavoMapNames.GetMapAreaName(c), 40, Color.White, true);
            var toggle = off.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = off;
            toggle.Graphic = on;
            toggle.Group = group;
            // Sets the state without raising the change event. The build chooses no tab.
            toggle.SetIsOnWithoutNotify(false);
        }

        var counters = ViewKit.Rect(p, "TitleItems", new Vector2(-110, 600), new Vector2(800, 90));
        var items = new List<RavoSkillPointTitleItem>();
        for (var c = 0; c < Columns.Length; c++)
        {
            // Steps of 200 put the counters at -300, -100, 100 and 300. As their parent is shifted
            // by -110, the last one ends at 190 + 92 = 282, and the reset button starts at 400 -
            // 95 = 305. A wider counter has to fit into those 23.
            var bg = ViewKit.Image(counters, "TitleItem" + c.ToString(CultureInfo.InvariantCulture), new Vector2(-300 + c * 200, 0), new Vector2(184, 80), new Color(0.1f, 0.2f, 0.35f), "rv_tip_bg");
            var item = bg.GameObject.AddComponent<RavoSkillPointTitleItem>();
            item.m_Btn = ViewKit.Clickable(bg);
            item.m_ImgIcon = ViewKit.StaticIcon(bg.Transform, "Icon", new Vector2(-56, 0), new Vector2(64, 64), SpriteLoadHelper.Atl_SkillTreeView, RavoSkillTreeHelper.SkillPointSpriteName(c));
            item.m_TxtSkillPoint = ViewKit.StaticLabel(bg.Transform, "TxtPoints", new Vector2(30, 0), new Vector2(110, 70), "0", 42, Color.White, true);
            items.Add(item);
        }
        view.m_TitleItems = items.ToArray();
        view.m_BtnReset = Button(p, "BtnReset", new Vector2(400, 600), new Vector2(190, 90), Blue, "rv_btn_blue", Text("View_Static_Skill_Tip2"), out _, 40);

        var viewport = ViewKit.Image(p, "Viewport", new Vector2(0, -180), new Vector2(1000, 1440), TreeBg, "rv_panel_item_bg");
        // Clips the tree, so that nodes scrolled upwards do not show over the counters. The
        // viewport's top is at -180 + 720 = 540, and the counter row ends at 600 - 45 = 555.
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.MovementType = MovementType.Clamped;
        view.m_ScrollRect = scroll;
        view.m_SkillItemTemplate = Templates.Get(SkillItemPath);
        // An invisible button that has no size until Stretch fits it to the viewport. It is made
        // before any node, so nodes added later to the viewport come in front of it and keep their
        // own clicks.
        var clear = ViewKit.Image(viewport.Transform, "BtnClearSelected", Vector2.Zero, Vector2.Zero, Color.Clear);
        clear.RectTransform.Stretch();
        view.m_BtnClearSelected = ViewKit.Clickable(clear);

        // Covers y from -420 to -900, the lower third of the viewport, and is made after it so
        // that it comes in front.
        var upgrade = ViewKit.Image(p, "UpgradeContent", new Vector2(0, -660), new Vector2(1000, 480), ViewKit.PanelColor, "rv_popup_bg");
        view.m_ObjUpgradeContent = upgrade.GameObject;
        var u = upgrade.Transform;
        // Called directly to get the plain node. BuildSkillItem places its root at the centre, so
        // the position has to be set afterwards.
        view.m_SkillItem = BuildSkillItem(u, false).GetComponent<RavoSkillItem>();
        view.m_SkillItem!.GameObject.RectTransform.AnchoredPosition = new Vector2(-350, 40);
        view.m_TxtSkillInfo = ViewKit.StaticLabel(u, "TxtSkillInfo", new Vector2(120, 90), new Vector2(640, 220), "", 46, Ink, true);
        view.m_BtnSkillUpgrade = Button(u, "BtnUpgrade", new Vector2(120, -140), new Vector2(460, 140), ViewKit.Green, "rv_btn_green", "", out var caption, 46);
        // Moves the caption left and narrows it: it now runs from -210 to 50, clear of the point
        // icon, which starts at 65. A longer caption has to fit into these 260.
        caption.RectTransform.AnchoredPosition = new Vector2(-80, 0);
        caption.RectTransform.SizeDelta = new Vector2(260, 120);
        view.m_TxtButtonDes = caption;
        view.m_ImgCashIcon = ViewKit.StaticIcon(view.m_BtnSkillUpgrade.Transform, "PointIcon", new Vector2(100, 0), new Vector2(70, 70), SpriteLoadHelper.Atl_SkillTreeView, RavoSkillTreeHelper.SkillPointSpriteName(0));
        view.m_TxtCost = ViewKit.StaticLabel(view.m_BtnSkillUpgrade.Transform, "TxtCost", new Vector2(175, 0), new Vector2(90, 100), "", 50, Color.White, true);
        return Finish(root, p, dim);
    }

    private static GameObject BuildSkillUnlocked(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoSkillUnlockedView>(parent, "RavoSkillUnlockedView", new Vector2(860, 860));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 370, 700, Text("View_Static_Skill_Tip6"), 390);
        view.m_TFParticle = ViewKit.StaticIcon(p, "Particle", new Vector2(0, 110), new Vector2(460, 460), SpriteLoadHelper.Atl_UIBase, "rv_light_rays").Transform;
        // The node takes the same centre as the rays, (0, 110), and is made after them to lie in
        // front; move the two together.
        view.m_SkillItem = BuildSkillItem(p, false).GetComponent<RavoSkillItem>();
        view.m_SkillItem!.GameObject.RectTransform.AnchoredPosition = new Vector2(0, 110);
        view.m_TxtDes = ViewKit.StaticLabel(p, "TxtDes", new Vector2(0, -230), new Vector2(760, 200), "", 50, Ink, true);
        return Finish(root, p, dim);
    }

    private static GameObject BuildSkillPointMissing(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoSkillPointMissingView>(parent, "RavoSkillPointMissingView", new Vector2(860, 760));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 330, 700, Text("View_Static_Skill_Tip3"), 390, 50);
        view.m_ImgIcon = ViewKit.StaticIcon(p, "Icon", new Vector2(0, 120), new Vector2(170, 170), SpriteLoadHelper.Atl_SkillTreeView, RavoSkillTreeHelper.SkillPointSpriteName(0));
        view.m_TxtDes = ViewKit.StaticLabel(p, "TxtDes", new Vector2(0, -60), new Vector2(760, 110), "", 48, Ink, true);
        (view.m_BtnConfirm, view.m_TxtCost) = DiamondButton(p, new Vector2(0, -240), 420);
        return Finish(root, p, dim);
    }

    private static GameObject BuildSkillPointReset(Transform? parent)
    {
        var (root, dim, p, view) = ViewKit.Dialog<RavoSkillPointResetView>(parent, "RavoSkillPointResetView", new Vector2(860, 760));
        view.m_BackBtn = ViewKit.TitleAndClose(p, 330, 700, Text("View_Static_Skill_Tip4"), 390, 50);
        // This text is fixed when the popup is built, so the label is not kept in a field, unlike
        // m_TxtDes of the missing-point popup.
        ViewKit.StaticLabel(p, "TxtDes", new Vector2(0, 90), new Vector2(760, 200), Text("View_Static_Skill_Tip5"), 48, Ink, true);
        view.m_BtnCancel = Button(p, "BtnCancel", new Vector2(-200, -220), new Vector2(340, 130), Blue, "rv_btn_blue", Text("View_Static_Base_Tip1"), out _, 48);
        (view.m_BtnConfirm, view.m_TxtCost) = DiamondButton(p, new Vector2(200, -220), 340);
        return Finish(root, p, dim);
    }

    // A green confirm button priced in diamonds.
    private static (Button Button, Text Price) DiamondButton(Transform parent, Vector2 pos, float width)
    {
        // The caption stays empty and its label is dropped, since icon and price take its place.
        // Their offsets do not follow the width: the price box ends at 40 + 100 = 140, inside the
        // half width of 170 when the width is 340. A width under 280 would let it stick out.
        var button = Button(parent, "BtnConfirm", pos, new Vector2(width, 130), ViewKit.Green, "rv_btn_green", "", out _);
        ViewKit.StaticIcon(button.Transform, "DiamondIcon", new Vector2(-80, 0), new Vector2(70, 70), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        return (button, ViewKit.StaticLabel(button.Transform, "TxtCost", new Vector2(40, 0), new Vector2(200, 110), "", 56, Color.White, true));
    }
}
