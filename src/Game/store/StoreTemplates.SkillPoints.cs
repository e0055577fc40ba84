/*
 * Builds the skill-point part of the store: a hidden title with a two-column grid, and the card
 * template that fills it. BuildStoreView calls SkillPointSection last, which puts the section at
 * the end of the list and gives the view the title, the grid and the card template.
 * RegisterSkillPoints has to have run by then, because the section fetches the card by its path.
 * Card and grid sizes both come from constants of RavoStoreView, so they change together.
 */
namespace RavoView;

// The store's skill-point section and its cards.
public static partial class StoreTemplates
{
    /// <summary>Path of a skill-point card.</summary>
    public const string StoreSkillItemPath = "Prefabs/Item/RavoStoreSkillItem";

    /// <summary>Size of a skill-point card: two to a line of the store.</summary>
    public static readonly Vector2 SkillCard = new(440, RavoStoreView.SkillPointLineHeight - RavoStoreView.SkillPointLineSpacing);

    /// <summary>
    /// Called from Register; the path is the same constant that SkillPointSection passes to
    /// Templates.Get.
    /// </summary>
    private static void RegisterSkillPoints() => Templates.Register(StoreSkillItemPath, BuildStoreSkillItem);

    // The title and the grid of cards, both hidden until the store layout brings skill points.
    private static void SkillPointSection(RavoStoreView view, RectTransform content)
    {
        // StoreTitle names its object "Title", so it is renamed here to tell it from the other
        // section titles.
        var title = StoreTitle(content, Text("Store_Tip_11")).GameObject;
        title.Name = "SkillPointTitle";
        // The title and the grid are siblings in the list, not parent and child. Showing the
        // section therefore means activating both.
        title.SetActive(false);
        view.m_SkillPointTitleObj = title;
        var grid = GameObject.CreateUI("SkillPoints", content).RectTransform;
        // The height starts at 0 and no fitter is added, so the grid does not grow with its cards
        // by itself.
        grid.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(RavoStoreView.SectionWidth, 0), new Vector2(0.5f, 1f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // A card is one line height less the line spacing, so card plus spacing is exactly
        // RavoStoreView.SkillPointLineHeight. Three lines take three line heights less one
        // spacing.
        layout.CellSize = SkillCard;
        // The gap is what two cards leave of 900: 900 - 2 * 440 = 20. A card wider than 450 would
        // make it negative and the columns would overlap.
        layout.Spacing = new Vector2(900 - 2 * SkillCard.X, RavoStoreView.SkillPointLineSpacing);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        grid.GameObject.SetActive(false);
        view.m_SkillPointContent = grid;
        view.m_StoreSkillItemObj = Templates.Get(StoreSkillItemPath);
    }

    /// <summary>
    /// The parts reach from y 330, the top of the title, to -345, the bottom of the diamond button.
    /// The height of SkillCard therefore has to be at least 690 to hold them.
    /// </summary>
    private static GameObject BuildStoreSkillItem(Transform? parent)
    {
        var root = new GameObject("RavoStoreSkillItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, SkillCard, new Vector2(0.5f, 1f));
        var card = root.AddComponent<RavoStoreSkillItem>();
        var t = root.Transform;
        // The background takes no taps, so unlike a store row the card reacts just on its two
        // buttons.
        ViewKit.Image(t, "Bg", Vector2.Zero, SkillCard, RowColor, "rv_panel_item_bg").RaycastTarget = false;
        card.m_TitleText = ViewKit.StaticLabel(t, "TxtTitle", new Vector2(0, 290), new Vector2(420, 80), "", 40, Ink, true);
        card.m_IconImg = ViewKit.StaticIcon(t, "Icon", new Vector2(0, 150), new Vector2(170, 170), SpriteLoadHelper.Atl_SkillTreeView, "rv_skilltree_icon1");
        var x10 = ViewKit.StaticLabel(t, "X10", new Vector2(120, 200), new Vector2(120, 70), "x10", 48, ViewKit.Red, true);
        // The badge starts hidden; the card gets its GameObject to switch it on.
        x10.GameObject.SetActive(false);
        card.m_X10PointIconObj = x10.GameObject;

        // Icon and text hang under one rect, so the card can show or hide the whole line through
        // m_AreaSkillPointContent. The cash line below is grouped in the same way.
        var owned = ViewKit.Rect(t, "OwnedPoints", new Vector2(0, 20), new Vector2(400, 70));
        card.m_AreaSkillPointContent = owned.GameObject;
        card.m_AreaSkillPointImg = ViewKit.StaticIcon(owned, "Icon", new Vector2(-120, 0), new Vector2(64, 64), SpriteLoadHelper.Atl_SkillTreeView, "rv_skilltree_icon1");
        card.m_AreaSkillPointText = ViewKit.StaticLabel(owned, "TxtPoints", new Vector2(40, 0), new Vector2(240, 70), "", 44, Ink, true);

        var cash = ViewKit.Rect(t, "AreaCash", new Vector2(0, -60), new Vector2(400, 70));
        card.m_AreaCashContent = cash.GameObject;
        card.m_AreaCashImg = ViewKit.StaticIcon(cash, "Icon", new Vector2(-120, 0), new Vector2(60, 60), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        card.m_AreaCashText = ViewKit.StaticLabel(cash, "TxtCash", new Vector2(40, 0), new Vector2(240, 70), "", 40, Ink);

        // The cash button spans y -115 to -225 and the diamond button -235 to -345, which leaves
        // 10 between them.
        card.m_CashBtn = ViewKit.Button(t, "BtnCash", new Vector2(0, -170), new Vector2(380, 110), Blue, "rv_btn_blue", "", out _);
        // The card keeps this icon in a field next to m_AreaCashImg, so both cash pictures can be
        // changed; the diamond on the other button stays fixed.
        card.m_BtnAreaCashImg = ViewKit.StaticIcon(card.m_CashBtn.Transform, "CashIcon", new Vector2(-130, 0), new Vector2(64, 64), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        card.m_CashText = ViewKit.StaticLabel(card.m_CashBtn.Transform, "TxtPrice", new Vector2(30, 0), new Vector2(260, 90), "", 46, Color.White, true);
        card.m_DiamondBtn = ViewKit.Button(t, "BtnDiamond", new Vector2(0, -290), new Vector2(380, 110), ViewKit.Green, "rv_btn_green", "", out _);
        ViewKit.StaticIcon(card.m_DiamondBtn.Transform, "DiamondIcon", new Vector2(-130, 0), new Vector2(60, 60), SpriteLoadHelper.Atl_UIBase, "rv_top_icon_diamond");
        card.m_DiamondText = ViewKit.StaticLabel(card.m_DiamondBtn.Transform, "TxtPrice", new Vector2(30, 0), new Vector2(260, 90), "", 46, Color.White, true);
        return ViewKit.Activate(root);
    }
}
