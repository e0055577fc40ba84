/*
 * Builds the object trees of the upgrade dialogs and wires each view component's fields to the
 * labels, images and buttons it drives. Register stores one builder per template path and then has
 * ManagerTemplates add its own. The three station panels come from BuildPanel, which lays out the
 * shared parts and switches on the kind of station for the rest, while BuildTipView and
 * BuildTipItem make the milestone list and one row of it. Each builder starts from an inactive
 * root, adds and wires the components, and only then hands the tree to ViewKit, so no view wakes
 * with fields still unset. The list looks its row up by path when it is built, so Register has to
 * run before that.
 */
namespace RavoView;

/// <summary>Registers the view templates of the upgrade panels, the milestone list and the manager screens.</summary>
public static class UpgradeTemplates
{
    /// <summary>Path of the milestone row template.</summary>
    public const string TipItemPath = "Prefabs/Item/RavoUpgradeTipItem";

    /// <summary>Registers every template; calling it again replaces them with the same builders.</summary>
    public static void Register()
    {
        // A registered builder takes only a parent, so each lambda fixes the station kind and the
        // three paths can share BuildPanel.
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_CUSTOMERVIEW_UPGRADEVIEW, p => BuildPanel(p, StationKind.Customer));
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_ELEVATORVIEW_UPGRADEVIEW, p => BuildPanel(p, StationKind.Elevator));
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW, p => BuildPanel(p, StationKind.Worker));
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_UPGRADE_TIP_VIEW, BuildTipView);
        // BuildTipView asks for this same path; registering the row under another key would leave
        // the milestone list without its row template.
        Templates.Register(TipItemPath, BuildTipItem);
        ManagerTemplates.Register();
    }

    /// <summary>
    /// Chooses the root name, the view component and, through that component, the stat rows. Worker
    /// is reached through the default arms in BuildPanel, so a kind added here without arms of its
    /// own would come out as a worker panel.
    /// </summary>
    private enum StationKind
    {
        Customer,
        Elevator,
        Worker,
    }

    private static readonly Color Ink = ViewKit.Ink;

    /// <summary>
    /// Adds one line of the stat table and returns its two value labels, empty, for the view to
    /// fill. The current value is right-aligned and ends at x 230, the gain is left-aligned and
    /// starts at x 240, so the two read as a pair whatever their lengths.
    /// </summary>
    private static (Text current, Text add) StatRow(Transform parent, int index, string label)
    {
        // Rows are 80 high at a step of 92, which leaves 12 between them: index 0 sits at 330 and
        // index 4 at -38. Index 4 is the last that fits, as its lower edge at -78 is just above
        // the milestone block's top at -85.
        var y = 330 - index * 92;
        var row = UpgradeKit.Box(parent, "Row" + index, new Vector2(0, y), new Vector2(860, 80), new Color(0.93f, 0.88f, 0.78f));
        row.RaycastTarget = false;
        UpgradeKit.Label(row.Transform, "Name", new Vector2(-200, 0), new Vector2(420, 70), label, 38, Ink, align: TextAnchor.MiddleLeft);
        var cur = UpgradeKit.Label(row.Transform, "Current", new Vector2(110, 0), new Vector2(240, 70), "", 40, Ink, true, TextAnchor.MiddleRight);
        var add = UpgradeKit.Label(row.Transform, "Add", new Vector2(330, 0), new Vector2(180, 70), "", 38, new Color(0.25f, 0.65f, 0.2f), true, TextAnchor.MiddleLeft);
        return (cur, add);
    }

    // The checkout and elevator panels are titled with the level only: the station's name stands where a floor's panel
    // shows its goods.
    private static void StationLabel(Transform panel, string station) =>
        UpgradeKit.Label(panel, "TxtStation", new Vector2(0, 560), new Vector2(620, 60), station, 44, Ink, true);

    /// <summary>
    /// Positions below are relative to the centre of the 980 by 1400 panel, so its top edge is y
    /// 700 and its bottom edge y -700; moving the panel moves the whole content with it.
    /// </summary>
    private static GameObject BuildPanel(Transform? parent, StationKind kind)
    {
        var name = kind switch
        {
            StationKind.Customer => "RavoCustomerUpgradeView",
            StationKind.Elevator => "RavoElevatorUpgradeView",
            _ => "RavoWorkerUpgradeView",
        };
        var (root, dim, panel) = UpgradeKit.Popup(parent, name, new Vector2(0, -120), new Vector2(980, 1400));
        var p = panel.Transform;
        UpgradeKit.Box(p, "TitleBg", new Vector2(0, 640), new Vector2(700, 120), Color.White, "rv_popup_title_bg").RaycastTarget = false;
        var title = UpgradeKit.Label(p, "TxtTitle", new Vector2(0, 645), new Vector2(660, 100), "", 58, Color.White, true);
        title.OutlineWidth = 3;
        title.OutlineColor = new Color(0, 0, 0, 0.35f);

        // The component goes on while the root is still inactive, so the view does not wake until
        // its fields have been set.
        RavoStationUpgradeView view = kind switch
        {
            StationKind.Customer => root.AddComponent<RavoCustomerUpgradeView>(),
            StationKind.Elevator => root.AddComponent<RavoElevatorUpgradeView>(),
            _ => root.AddComponent<RavoWorkerUpgradeView>(),
        };
        view.m_TxtTitle = title;
        view.m_BtnBack = UpgradeKit.BackButton(p, new Vector2(430, 640));

        // Level line with the goods picture (floors) and the rating stars.
        var stars = new Image[5];
        // Stars are 70 wide at a step of 78, so their centres run from -170 to 142 and the last
        // ends at 177, just short of the rating text's box, which begins at 180.
        for (var i = 0; i < 5; i++) stars[i] = UpgradeKit.Star(p, new Vector2(-170 + i * 78, 470));
        view.m_StarsImg = stars;
        view.m_RatingText = UpgradeKit.Label(p, "TxtRating", new Vector2(260, 470), new Vector2(160, 70), "", 44, Ink, true);

        // The total is common to all three panels and takes row 0, which is why the
        // station-specific rows below count from 1.
        var (total, totalAdd) = StatRow(p, 0, "Total");
        view.m_TxtTotalCurrent = total;
        view.m_TxtTotalAdd = totalAdd;
        // Matching on the view's type rather than on the kind gives access to the fields that only
        // that view has.
        switch (view)
        {
            case RavoCustomerUpgradeView c:
                StationLabel(p, "Checkout");
                (c.m_TxtCustomersCurrent, c.m_TxtCustomersAdd) = StatRow(p, 1, "Customers");
                (c.m_TxtLoadPerCustomerCurrent, c.m_TxtLoadPerCustomerAdd) = StatRow(p, 2, "Goods per customer");
                (c.m_TxtLoadingSpeedCurrent, c.m_TxtLoadingSpeedAdd) = StatRow(p, 3, "Shopping speed");
                (c.m_TxtWalkingSpeedCurrent, c.m_TxtWalkingSpeedAdd) = StatRow(p, 4, "Walking speed");
                break;
            case RavoElevatorUpgradeView e:
                StationLabel(p, "Elevator");
                (e.m_TxtLoadCurrent, e.m_TxtLoadAdd) = StatRow(p, 1, "Load");
                (e.m_TxtMovementSpeedCurrent, e.m_TxtMovementSpeedAdd) = StatRow(p, 2, "Movement speed");
                (e.m_TxtLoadingSpeedCurrent, e.m_TxtLoadingSpeedAdd) = StatRow(p, 3, "Loading speed");
                break;
            case RavoWorkerUpgradeView w:
                w.m_ImgAvator = UpgradeKit.Icon(p, "ImgAvator", new Vector2(-390, 560), new Vector2(110, 110), SpriteLoadHelper.Atl_UIBase, "rv_coin");
                // Takes the place StationLabel uses on the other two panels, but is kept in a
                // field because its text is set by the view.
                w.m_TxtLevel = UpgradeKit.Label(p, "TxtLevel", new Vector2(0, 560), new Vector2(620, 60), "", 40, Ink, true);
                (w.m_TxtWorkerCurrent, w.m_TxtWorkerAdd) = StatRow(p, 1, "Workers");
                (w.m_TxtWalkingSpeedCurrent, w.m_TxtWalkingSpeedAdd) = StatRow(p, 2, "Walking speed");
                (w.m_TxtMiningSpeedCurrent, w.m_TxtMiningSpeedAdd) = StatRow(p, 3, "Production speed");
                (w.m_TxtWorkerCapacityCurrent, w.m_TxtWorkerCapacityAdd) = StatRow(p, 4, "Capacity");
                break;
        }

        // Milestone block: labels, bar, ratio and the reward preview with its diamond.
        var ms = UpgradeKit.Box(p, "Milestone", new Vector2(0, -210), new Vector2(900, 250), UpgradeKit.Navy);
        ms.RaycastTarget = false;
        var m = ms.Transform;
        view.m_ProcessCurLevelText = UpgradeKit.Label(m, "TxtCur", new Vector2(-300, 80), new Vector2(280, 60), "", 36, Color.White, true, TextAnchor.MiddleLeft);
        view.m_ProcessNextLevelText = UpgradeKit.Label(m, "TxtNext", new Vector2(200, 80), new Vector2(460, 60), "", 36, Color.White, true, TextAnchor.MiddleRight);
        UpgradeKit.LeftBar(m, "BarBack", new Vector2(-423, 10), new Vector2(846, 46), new Color(0.08f, 0.18f, 0.38f), "rv_progress_bg");
        // Shares the left edge and height of the bar behind it but starts at width 0. The pivot is
        // on the left, so widening it extends only the right end: width 423 is half full and 846
        // covers the back exactly. A change to the back's width changes what counts as full.
        view.m_ImgCurrentLevelProgress = UpgradeKit.LeftBar(m, "Bar", new Vector2(-423, 10), new Vector2(0, 46), Color.White, "rv_progress_fill_yellow");
        view.m_CashRatioText = UpgradeKit.Label(m, "TxtRatio", new Vector2(-250, -70), new Vector2(300, 60), "", 38, ViewKit.Gold, true);
        // Diamond and amount hang under one object, so switching m_RewardTip shows or hides both.
        var reward = GameObject.CreateUI("RewardTip", m).RectTransform;
        reward.Place(new Vector2(0.5f, 0.5f), new Vector2(180, -70), new Vector2(300, 80));
        UpgradeKit.Icon(reward, "Diamond", new Vector2(-80, 0), new Vector2(64, 64), SpriteLoadHelper.Atl_UpgradeView, "rv_upgrade_diamond");
        view.m_TxtSuperCash = UpgradeKit.Label(reward, "TxtSuperCash", new Vector2(40, 0), new Vector2(160, 70), "", 44, Color.White, true, TextAnchor.MiddleLeft);
        view.m_RewardTip = reward.GameObject;
        var tip = ViewKit.Button(m, "TipButton", new Vector2(400, -70), new Vector2(80, 80), UpgradeKit.Sky, "rv_btn_blue", "?", out _);
        view.m_TipButton = tip;

        // Buy button: price text with the currency icon as its first child.
        var buy = UpgradeKit.Button(p, "BtnUpgrade", new Vector2(0, -510), new Vector2(560, 170), "rv_btn_green", "", out var buyLabel);
        buyLabel.Value = "";
        // The price has its own label instead of the button's caption, which stays blank; the icon
        // is a child of that label and so moves and hides with it.
        var cost = UpgradeKit.Label(buy.Transform, "TxtCost", new Vector2(30, 0), new Vector2(380, 120), "", 58, Color.White, true);
        cost.OutlineWidth = 3;
        cost.OutlineColor = new Color(0, 0, 0, 0.35f);
        view.m_TxtCost = cost;
        view.m_cash1IconImg = UpgradeKit.Icon(cost.Transform, "CashIcon", new Vector2(-200, 0), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        // Unlike the icon above, this one belongs to the milestone block: its parent is m, and it
        // stands to the left of the cash ratio text.
        view.m_cash2IconImg = UpgradeKit.Icon(m, "CashIcon2", new Vector2(-420, -70), new Vector2(56, 56), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        view.m_BtnUpgrade = buy;
        // The ad button has the same position and size as the buy button and is added after it, so
        // while active it covers it. It therefore starts inactive, leaving the buy button in
        // reach.
        if (view is RavoAdStationUpgradeView ad)
        {
            var adBtn = ViewKit.Button(p, "BtnAdsUpgrade", new Vector2(0, -510), new Vector2(560, 170), ViewKit.Gold, "rv_btn_yellow", "Free +5", out _);
            UpgradeKit.Icon(adBtn.Transform, "Video", new Vector2(-200, 0), new Vector2(80, 80), SpriteLoadHelper.Atl_UIBase, "rv_video_icon");
            adBtn.GameObject.SetActive(false);
            ad.m_BtnAdsUpgradeBtn = adBtn;
        }

        view.m_BtnLast = ViewKit.Button(p, "BtnLast", new Vector2(-420, -510), new Vector2(110, 110), UpgradeKit.Sky, "rv_arrow_left", "", out _);
        view.m_BtnNext = ViewKit.Button(p, "BtnNext", new Vector2(420, -510), new Vector2(110, 110), UpgradeKit.Sky, "rv_arrow_right", "", out _);

        // The star burst over the buy button.
        var burst = GameObject.CreateUI("UpgradeProcessAni", buy.Transform);
        // Being a child of the buy button, the burst follows it and is hidden with it.
        burst.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(60, 60));
        var ani = burst.AddComponent<RavoUpgradeProcessAni>();
        var starImgs = new Image[4];
        for (var i = 0; i < starImgs.Length; i++)
        {
            // All four stars start stacked at the burst's centre. Icon turns off their raycast
            // target, so they do not take clicks meant for the buy button.
            starImgs[i] = UpgradeKit.Icon(burst.Transform, "Star" + i, Vector2.Zero, new Vector2(40, 40), SpriteLoadHelper.Atl_UIBase, "rv_sparkle");
        }
        ani.m_StartsImg = starImgs;
        view.m_UpgradeProcessAni = ani;

        // Swipes on the panel move the carousel.
        var swipe = panel.GameObject.AddComponent<UpgradeSwipeArea>();
        swipe.View = view;
        return ViewKit.Finish(root, panel, dim);
    }

    /// <summary>
    /// Builds the milestone dialog with an empty list: the view receives the scroll content and the
    /// row template, not finished rows.
    /// </summary>
    private static GameObject BuildTipView(Transform? parent)
    {
        var (root, dim, panel, view) = UpgradeKit.Dialog<RavoUpgradeTipView>(parent, "RavoUpgradeTipView", Vector2.Zero, new Vector2(900, 1200));
        var p = panel.Transform;
        view.m_BackBtn = UpgradeKit.TitleAndBack(p, 530, 390, "Milestones");
        // The rows scroll inside the panel: a long table has many milestones.
        var sr = GameObject.CreateUI("Scroll", p).RectTransform;
        // The scroll area runs from y 470 down to -550, which keeps it below the title, whose box
        // ends at 485, and inside the panel's lower edge at -600.
        sr.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(820, 1020));
        var content = ViewKit.ScrollList(sr, 820, 12, out _);
        view.m_TipItemContent = content;
        view.m_TipItemTemplate = Templates.Get(TipItemPath);
        return ViewKit.Finish(root, panel, dim);
    }

    /// <summary>
    /// Builds one milestone row, 800 wide to fit the 820 wide list. Its columns run left to right
    /// as level, arrow, diamond with amount, and cash with ratio, the last ending at x 390 against
    /// the row's edge at 400.
    /// </summary>
    private static GameObject BuildTipItem(Transform? parent)
    {
        var root = new GameObject("RavoUpgradeTipItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 100));
        var bg = root.AddComponent<Image>();
        var s = ViewKit.UiSprite("rv_white");
        // When the sprite is not found the image keeps its default state and the row is still
        // built.
        if (s != null) bg.Sprite = s;
        var item = root.AddComponent<RavoUpgradeTipItem>();
        item.m_BackgroundImg = bg;
        var t = root.Transform;
        item.m_CurLevelText = UpgradeKit.Label(t, "TxtLevel", new Vector2(-280, 0), new Vector2(200, 80), "", 42, Color.White, true);
        item.m_ArrowImg = UpgradeKit.Icon(t, "Arrow", new Vector2(-140, 0), new Vector2(60, 60), SpriteLoadHelper.Atl_UpgradeView, "rv_upgrade_arrow");
        item.m_DiamondImg = UpgradeKit.Icon(t, "Diamond", new Vector2(-40, 0), new Vector2(64, 64), SpriteLoadHelper.Atl_UpgradeView, "rv_upgrade_diamond");
        item.m_AddDiamondText = UpgradeKit.Label(t, "TxtDiamond", new Vector2(60, 0), new Vector2(120, 80), "", 40, Color.White, true, TextAnchor.MiddleLeft);
        item.m_CashRatioImg = UpgradeKit.Icon(t, "Cash", new Vector2(190, 0), new Vector2(64, 64), SpriteLoadHelper.Atl_UIBase, "rv_icon_cash0");
        item.m_CashRatioText = UpgradeKit.Label(t, "TxtRatio", new Vector2(310, 0), new Vector2(160, 80), "", 40, Color.White, true, TextAnchor.MiddleLeft);
        return ViewKit.Activate(root);
    }
}
